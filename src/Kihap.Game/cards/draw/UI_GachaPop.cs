namespace Kihap.Game;

/// <summary>Where every draw is bought and shown: the machine, the burst, then the prizes.</summary>
public sealed partial class UI_GachaPop : Popup
{
    private const double TileSeconds = 0.1;

    private IReadOnlyList<DrawnCard> kvNumList = [];
    private int returnNum;

    protected override bool IsModal => false;

    /// <summary>Buys a card draw. A repeat draw does without the machine.</summary>
    public void PayPrice(CardOffer offer, bool runsMachine)
    {
        if (TryPay(offer.Price))
        {
            DrawCards(offer.Count, runsMachine);
        }
    }

    public void Open5AdsKv() => DrawCards(Draws.FreeCards, runsMachine: true);

    public void OpenCollection(bool runsMachine)
    {
        if (!Draws.CanRaiseCollection || !TryPay(Draws.CollectionPrice))
        {
            return;
        }

        Core.UpdateAchive("getcoll", 1);
        Core.UpdateExStat("colnumber", 1);
        int collection = Draws.GetCol();
        Play("gacha1");
        BeginShow(runsMachine, "gacha_1", "collectioneffect", () => ShowCollection(collection));
    }

    public void ShowCards(IReadOnlyList<DrawnCard> cards, bool runsMachine)
    {
        (kvNumList, returnNum) = (cards, 0);
        Play("btn");
        Play("gacha0");
        firstRow.LocalPosition = new(0, cards.Count > CardOffer.Ten.Count ? LongDrawHeight : ShortDrawHeight);
        BeginShow(runsMachine, "gacha_0", "gachaeffect", () => StartRoutine(StartOpenKv()));
    }

    /// <summary>A tile has shown its card.</summary>
    public void GetReturnNum()
    {
        if (++returnNum == kvNumList.Count)
        {
            EndShow(kvObj);
        }
    }

    public override void CloseMe()
    {
        Play("btn");
        base.CloseMe();
        Send(Channel.Popup, Message.CardsChanged);
    }

    private static bool TryPay(string gold)
    {
        if (!Wallet.IsPossibleToPay(Currency.Gold, gold))
        {
            Refuse("lackgold");
            return false;
        }

        Wallet.PayReward(Currency.Gold, gold);
        return true;
    }

    private void DrawCards(int count, bool runsMachine)
    {
        Core.UpdateAchive("getkavrel", count);
        Core.UpdateExStat("kvnumber", count);
        Quests.Advance("kvcount", count);
        GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.Draw);
        ShowCards(Draws.GetRandomKv(count), runsMachine);
    }

    private void BeginShow(bool runsMachine, string animation, string cue, Action reveal)
    {
        grid.Node.Active = kvObj.Active = colObj_1.Active = colObj_2.Active = closeObj.Active = sk.Node.Active = false;
        Open();
        if (runsMachine)
        {
            sk.Node.Active = true;
            sk.StartAnim(animation, [cue], () => Burst(reveal));
        }
        else
        {
            Burst(reveal);
        }
    }

    private void Burst(Action reveal)
    {
        Play("gacha_open");
        DrawEffects.PlayBurst(() =>
        {
            sk.Node.Active = false;
            reveal();
        });
    }

    private IEnumerator<Wait> StartOpenKv()
    {
        grid.Node.Active = true;
        grid.Fill<GachaItem>(kvNumList.Count, (tile, _) => tile.Clear());
        foreach (var (tile, card) in grid.Cells<GachaItem>().Zip(kvNumList).ToList())
        {
            yield return Wait.Seconds(TileSeconds);
            tile.Open(card);
        }

        if (kvNumList.Count == 0)
        {
            EndShow(kvObj);
        }
    }

    private void ShowCollection(int index)
    {
        Play("collection");
        colSpr.SpriteName = $"collect_{index}";
        lb_ColTitle.Text = $"= Lv.{Save.colList[index].lv} {Texts.At("collection", "name", index)} =";
        lb_ColStat.Text = ColItem.StatLine(index);
        colObj_1.Active = true;
        Sparkle.On(colSpr);
        EndShow(colObj_2);
    }

    private void EndShow(Node repeatButtons)
    {
        repeatButtons.Active = closeObj.Active = true;
        lb_Gold.Text = StringMoneyChanger.ToStringMoney(Save.reward.gold);
        gold_10Btn.Offer(Wallet.IsPossibleToPay(Currency.Gold, CardOffer.Ten.Price), Face.Red);
        gold_30btn.Offer(Wallet.IsPossibleToPay(Currency.Gold, CardOffer.Thirty.Price), Face.Red);
        colBtn.Offer(Draws.CanRaiseCollection && Wallet.IsPossibleToPay(Currency.Gold, Draws.CollectionPrice), Face.Blue);
    }

    private void Open10KvIn() => PayPrice(CardOffer.Ten, runsMachine: false);

    private void Open30KvIn() => PayPrice(CardOffer.Thirty, runsMachine: false);

    private void OpenCollIn() => OpenCollection(runsMachine: false);

    private void OpenRatio() => UI_Controller.Instance.ui_04.OpenRatio();
}
