namespace Kihap.Game;

/// <summary>Turns while the game waits for the cloud, and is hidden otherwise.</summary>
public sealed class Spinner : View
{
    private const double DegreesPerSecond = 180;

    public void Turn()
    {
        myObj.KillTweens();
        (myObj.Active, myObj.Rotation) = (true, 0);
        myObj.TweenRotate(DegreesPerSecond, 1).Eased(Ease.Linear).Looped(LoopKind.Incremental);
    }

    public void Stop()
    {
        myObj.KillTweens();
        myObj.Active = false;
    }

    protected override IElement Layout() => Picture(0, "spinner").Hidden();
}
