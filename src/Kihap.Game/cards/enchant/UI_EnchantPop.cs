namespace Kihap.Game;

/// <summary>Raises a card by chance, one paid attempt at a time, by hand or automatically.</summary>
public sealed partial class UI_EnchantPop : Popup
{
    private const double SuspenseSeconds = 1;
    private const double ResultPopScale = 1.5;

    private int myNum;
    private bool isAutoEnchant;

    /// <summary>The roll of the attempt under way, and the book it spends, until they are in the save.</summary>
    private (bool Success, int? Book)? unwritten;

    /// <summary>The card's level and the chosen kind's stock when the attempt under way was paid for.</summary>
    private (int Level, int Books) paidAs;

    /// <summary>
    /// From the payment to the end of the reveal. Meanwhile the pop-up shows the card and the books as they were when the
    /// attempt was paid for, even once a save has written its outcome.
    /// </summary>
    public bool IsBusy { get; private set; }

    private Kavrel Card => Save.KvList[myNum];
    private int Level => IsBusy ? paidAs.Level : Card.lv;
    private string curPrice => EnchantRules.GetEnPrice(myNum, Level);
    private int totalPer => EnchantRules.ratioPer(Level, selectBookNum);
    private bool CanAttempt => Level < Cards.MaxLevel && Wallet.IsPossibleToPay(Currency.DarkTicket, curPrice);

    public void Open(int card)
    {
        myNum = card;
        FirstSetUI();
    }

    protected override void OnCreate()
    {
        // A run in the Dark School may pay out while the pop-up is open.
        Listen(Channel.UI, (_, message) =>
        {
            if (message == Message.BottomReward && IsShown)
            {
                ResetUI();
            }
        });

        // A save that holds the price holds the outcome too, though the reveal has still to show it.
        Listen(Channel.Saving, (_, _) => WriteOutcome());
    }

    // An attempt that was paid for is not lost with the window.
    protected override void OnClosing()
    {
        if (IsBusy)
        {
            Settle();
        }
    }

    private void FirstSetUI()
    {
        SetDesableBook();
        Open();
    }

    private void ResetUI()
    {
        lb_Title.Text = $"LV.{(Level >= Cards.MaxLevel ? "MAX" : Level)} {Cards.Name(myNum)}";
        // A book may lift the chance past a whole, which only makes the attempt certain.
        lb_Ratio.Text = $"{Texts.Common("pos_suc")}: {Hundredths.Exact(Math.Min(totalPer, Lib.Whole))}%";
        lb_AutoEnBtn.Text = Texts.Common(isAutoEnchant ? "autoenchanting" : "autoenchant");
        lb_Tickets.Text = $"{Texts.Common("possess")}: {StringMoneyChanger.ToStringMoney(Save.reward.darkTicket)}";
        price.SetUI(curPrice, Currency.DarkTicket);
        kvIcon.Show(myNum, Level);
        SetBooks();
        SliderChanged();
        SetButton();
    }

    // Automatic mode can always be stopped, and while it runs the other two show that they are out of use.
    private void SetButton()
    {
        autoEnBtn.Offer(CanAttempt || isAutoEnchant, isAutoEnchant ? Face.Yellow : Face.Blue);
        enchantBtn.Offer(CanAttempt && !isAutoEnchant, Face.Blue);
        closeBtn.Offer(!isAutoEnchant, Face.Red);

        // The count needs a book to count: with none of the chosen kind, or no kind chosen, there is nothing to queue.
        minusBtn.Offer(bookMax > 0, Face.Night);
        plusBtn.Offer(bookMax > 0, Face.Night);
        maxBtn.Offer(bookMax > 0);
    }

    private void ClickEnchant()
    {
        if (!IsBusy)
        {
            Play("btn");
            Attempt();
        }
    }

    private void ClickAutoEnchant()
    {
        if (isAutoEnchant)
        {
            Play("btn");
            isAutoEnchant = false;
            ResetUI();
        }
        else if (!IsBusy)
        {
            Play("btn");
            isAutoEnchant = true;
            Attempt();
        }
    }

    private void CloseMine()
    {
        if (!IsBusy)
        {
            Send(Channel.Popup, Message.CardsChanged);
            UI.ui_03.CloseEnPop();
        }
    }

    private void Attempt()
    {
        Wallet.PayReward(Currency.DarkTicket, curPrice);
        bool success = Lib.TrueFalsePer(totalPer / 100.0);
        (unwritten, paidAs, IsBusy) = ((success, selectBookNum), (Card.lv, bookMax), true);
        GameManager.Instance.nwManger.UpdateTutorial(TutorialStep.EnchantCard);
        ResetUI();
        StartRoutine(StartEff(success));
    }

    private IEnumerator<Wait> StartEff(bool success)
    {
        var effect = success ? sucEff : failEff;
        effect.Active = true;
        yield return Wait.Seconds(SuspenseSeconds);

        effect.Active = false;
        Play(success ? "kavre_success" : "kavre_fail");
        lb_SucFail.Text = Texts.Common(success ? "suc" : "fail") + "!";
        lb_SucFail.Tinted(success ? Theme.Yellow : Theme.Red).Node.Active = true;
        TweenCon.TweenScaleUpToDown(lb_SucFail, ResultPopScale, EndAttempt);
        if (success)
        {
            Sparkle.On(kvIcon.myObj);
        }
        else
        {
            smoke.Play();
        }
    }

    private void EndAttempt()
    {
        lb_SucFail.Node.Active = false;
        if (isAutoEnchant && b_Numbers == 1)
        {
            // The last queued book ends automatic mode.
            ClickAutoEnchant();
        }

        Settle();
        ContinuAuto();
    }

    private void ContinuAuto()
    {
        isAutoEnchant &= CanAttempt;
        if (isAutoEnchant)
        {
            Attempt();
        }
        else
        {
            ResetUI();
        }
    }

    private void Settle()
    {
        WriteOutcome();
        IsBusy = false;
        SetBooksAfter();
    }

    private void WriteOutcome()
    {
        if (unwritten is not var (success, book))
        {
            return;
        }

        unwritten = null;
        if (success)
        {
            UpgradeData();
        }

        if (book is { } kind)
        {
            Save.bookList[kind].count--;
        }
    }

    private void UpgradeData()
    {
        CardAlbum.LevelUp(myNum);
        Core.UpdateAchive("enchantkavrel", 1);
        Core.UpdateExStat("enkv", 1);
        Quests.Advance("kven", 1);
    }
}
