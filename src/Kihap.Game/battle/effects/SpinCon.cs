namespace Kihap.Game;

/// <summary>A dropped page, which floats up before turning rays.</summary>
public sealed class SpinCon(Node spinTr, Sprite spr) : GameComponent
{
    private const int DarkBook = Counts.Books - 1;
    private const double Rise = 0.7;

    /// <summary>Draws the kind of page, and grants it.</summary>
    public void StartSpin()
    {
        var book = Lib.GetGachaNum(Project["ratio"]["bookdrop"].Floats);
        Save.PieceList[book] = Lib.PlusCount(Save.PieceList[book], 1);
        Show(book);
    }

    /// <summary>Only shows a dark page: the dark school's panel counts it.</summary>
    public void StartDarkSpin() => Show(DarkBook);

    protected override void OnDisable()
    {
        spinTr.KillTweens();
        Node.KillTweens();
    }

    private void Show(int book)
    {
        spr.SpriteName = Currency.Page(book);
        spinTr.Rotation = 0;
        spinTr.TweenRotate(360, 4).Eased(Ease.Linear).Looped();
        Node.Scaled(0.3).TweenScale(1, 0.3).Eased(Ease.OutBack);
        Node.TweenMoveY(Node.Position.Y + Rise, 0.8).OnComplete(() => After(1, () => Node.Active = false));
    }
}
