namespace Kihap.Game;

/// <summary>A sandbag and the trainee who hits it without end. The hit after the one that fills its bar yields a page.</summary>
public sealed class SandbagObj(int myNum) : View
{
    private const double RigScale = 0.52;
    private const double BagX = 94;
    private const double SwayDegrees = -13;

    // Neighbours start a moment apart, so that the room does not move as one.
    private const double StaggerSeconds = 0.37;

    private static readonly string[] Hits = ["sandhit_0", "sandhit_1", "sandhit_2"];
    private static readonly Vec2 OriginPos = new(BagX, 104);

    private Skeleton sk = null!;
    private Sprite bookIcon = null!;
    private Sprite sandIcon = null!;
    private Node foot = null!;
    private ProgressBar slider = null!;

    /// <summary>The hits that fill the bar.</summary>
    public int total { get; private set; }

    private Sandbag Record => Save.SandList[myNum];

    public void Open()
    {
        myObj.Active = true;
        slider.Value = 0;
        bookIcon.Node.Active = false;
        SetInit();
        UpdateSlider();
        sk.TimeScale = 0;
        After(myNum * StaggerSeconds % 1, () => sk.TimeScale = 1);
    }

    /// <summary>Follows a new level or a new bonus. The bar catches up at the next hit.</summary>
    public void ResetSand()
    {
        total = Math.Max(1, Core.GetSandbagHit($"{Sandbags.GetHitNum(Record.lv)}"));
        sandIcon.SpriteName = Sandbags.Icon(Record.lv);
    }

    protected override IElement Layout()
    {
        sk = new Node().Scaled(RigScale).Add(new Skeleton("hero"));
        sk.Event += HandleEvent;
        return new Node().Holding(
            foot = new Node().Holding((sandIcon = Picture(112)).FreeAt(0, 52)).FreeAt(BagX, 0),
            sk,
            Track(16, slider = Bar(Theme.Green)).Wide(64).FreeAt(BagX, -2),
            bookIcon = Picture(52)).Hidden();
    }

    private void HandleEvent(string name)
    {
        if (name == "nhit")
        {
            Sway();
        }
        else if (name == "end")
        {
            Strike();
            Record.curHit++;
            UpdateSlider();
        }
    }

    private void Strike() => sk.Play(Hits[World.Random.Next(Hits.Length)], loop: false);

    private void Sway()
    {
        foot.Rotation = SwayDegrees;
        foot.TweenRotate(0, 0.45).Eased(Ease.OutBack);
    }

    private void SetInit()
    {
        sk.SetSkin($"avartar{World.Random.Next(Counts.Avatars)}");
        Strike();
        ResetSand();
    }

    private void UpdateSlider()
    {
        if (slider.Value < 1)
        {
            slider.Value = (double)Record.curHit / total;
            return;
        }

        (Record.curHit, slider.Value) = (0, 0);
        GetBookAndTicket();
        SetInit();
    }

    /// <summary>Draws the kind of a page and adds it to the player's.</summary>
    private int GetTicketRanNum()
    {
        int kind = Lib.GetGachaNum_2(Sandbags.PageWeights(Record.lv).Floats);
        Save.PieceList[kind] = Lib.PlusCount(Save.PieceList[kind], 1);
        return kind;
    }

    private void GetBookAndTicket()
    {
        int kind = GetTicketRanNum();
        Core.UpdateExStat("piecenumber", 1);

        bookIcon.KillTweens();
        bookIcon.SpriteName = Currency.Page(kind);
        (bookIcon.Node.LocalPosition, bookIcon.Node.Active) = (OriginPos, true);
        TweenCon.TweenUp(bookIcon, 0, () => bookIcon.Node.Active = false);
    }
}
