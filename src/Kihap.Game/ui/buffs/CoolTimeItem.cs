namespace Kihap.Game;

/// <summary>Lies over a button and keeps it switched off until a time of the game clock.</summary>
public sealed class CoolTimeItem(PointerTarget col) : View
{
    private Sprite spr = null!;
    private Label lb_Time = null!;
    private DateTime endTime;
    private double total;

    private Countdown TimeLeft => field ??= new(lb_Time);

    public void OpenTime(DateTime end)
    {
        endTime = end;
        total = (end - Now).TotalSeconds;
        myObj.Active = true;
        CountDown();
    }

    protected override IElement Layout() => Area(
        spr = Area().Add(new Sprite { SpriteName = "cooldown_shade", Fill = FillKind.Clockwise }),
        lb_Time = Caption(size: 20)).Hidden();

    // The clock is read, not counted along, so the time is right again after the button was hidden for a dungeon.
    protected override void Update(double delta)
    {
        if (IsShown)
        {
            CountDown();
        }
    }

    private void CountDown()
    {
        double left = (endTime - Now).TotalSeconds;
        col.Interactable = left <= 0;
        myObj.Active = left > 0;
        if (IsShown)
        {
            spr.FillAmount = left / total;
            TimeLeft.Show(left);
        }
    }
}
