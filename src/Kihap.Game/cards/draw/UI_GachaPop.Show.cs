/*
 * ShowCards and ShowCollection both go through BeginShow, which clears the last show and plays the
 * machine if asked. Burst follows, and then the reveal that was handed in. Cards are opened one by
 * one by a routine and report back through GetReturnNum; a collection is revealed in one step.
 * Both finish in EndShow.
 */
namespace Kihap.Game;

// The show of a draw: the machine, the burst, then the prizes.
public sealed partial class UI_GachaPop
{
    /// <summary>
    /// The gap between tiles: 30 cards take 3 seconds to start opening.
    /// </summary>
    private const double TileSeconds = 0.1;

    private IReadOnlyList<DrawnCard> kvNumList = [];
    private int returnNum;

    public void ShowCards(IReadOnlyList<DrawnCard> cards, bool runsMachine)
    {
        (kvNumList, returnNum) = (cards, 0);
        Play("btn");
        Play("gacha0");
        BeginShow(runsMachine, "gacha_0", "gachaeffect", () => StartRoutine(StartOpenKv()));
    }

    /// <summary>A tile has shown its card.</summary>
    public void GetReturnNum()
    {
        // Counts reports, not positions, because a rare card with its 3-second wait can finish
        // after tiles dealt later.
        if (++returnNum == kvNumList.Count)
        {
            EndShow(kvObj);
        }
    }

    private void ShowCollection(int index, bool runsMachine)
    {
        Play("gacha1");
        BeginShow(runsMachine, "gacha_1", "collectioneffect", () => RevealCollection(index));
    }

    private void BeginShow(bool runsMachine, string animation, string cue, Action reveal)
    {
        // Old tiles go first, so that only the new draw's tiles are in the grid when Deal adds to
        // it.
        grid.DisableGrid();
        kvObj.Active = colObj_1.Active = colObj_2.Active = closeObj.Active = sk.Node.Active = false;
        Open();
        if (runsMachine)
        {
            sk.Node.Active = true;
            // The burst hangs on the animation's cue, so the cue name must be one that the
            // animation raises.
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
        // Deal lays out all the tiles before the first wait, so their places are fixed while they
        // open in turn.
        foreach (var (tile, card) in grid.Deal(kvNumList.Count).Zip(kvNumList))
        {
            yield return Wait.Seconds(TileSeconds);
            tile.Open(card);
        }

        // A draw can yield no cards. No tile would then report, and the buttons would stay hidden,
        // so the show is ended here.
        if (kvNumList.Count == 0)
        {
            EndShow(kvObj);
        }
    }

    private void RevealCollection(int index)
    {
        Play("collection");
        colSpr.SpriteName = $"collect_{index}";
        // The save was raised before the show began, so this is the new level.
        lb_ColTitle.Text = $"= Lv.{Save.colList[index].lv} {Texts.At("collection", "name", index)} =";
        lb_ColStat.Text = ColItem.StatLine(index);
        colObj_1.Active = true;
        Sparkle.On(colSpr);
        EndShow(colObj_2);
    }

    private void EndShow(Node repeatButtons)
    {
        repeatButtons.Active = closeObj.Active = true;
        WritePay();
        SetButton();
    }
}
