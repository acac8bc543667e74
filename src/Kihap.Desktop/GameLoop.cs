using System.Diagnostics;
using Kihap.Game;

namespace Kihap.Desktop;

/// <summary>Input, a step, a picture, a rest. Out of sight the game goes on at full speed and draws nothing.</summary>
public sealed class GameLoop(World world, GameWindow window)
{
    public const string FirstFrameNote = "Drew the first frame";

    private static readonly TimeSpan UnseenRest = TimeSpan.FromMilliseconds(100);

    // A frame ends a little early, so that on a 60 Hz display it is the display that sets the pace.
    private static readonly TimeSpan Headroom = TimeSpan.FromMilliseconds(0.5);

    private readonly WindowInput input = new(world, window);
    private readonly Pacemaker pacemaker = new(world, world.Device.Clock);
    private string scene = "";

    public void Run(Func<bool> shouldStop)
    {
        pacemaker.Tick();
        window.Draw(world);
        world.Log.Information(FirstFrameNote);
        while (!world.QuitRequested && !shouldStop())
        {
            long begun = Stopwatch.GetTimestamp();
            input.Pump();
            if (pacemaker.Tick())
            {
                NativeHeap.Trim();
            }

            TrimOnEnteringTheGame();
            if (!window.IsVisible)
            {
                WindowInput.WaitForEvent(UnseenRest);
                continue;
            }

            window.Draw(world);
            var rest = TimeSpan.FromSeconds(1.0 / world.Device.TargetFrameRate) - Headroom - Stopwatch.GetElapsedTime(begun);
            if (rest > TimeSpan.Zero)
            {
                SDL.SDL3.SDL_DelayNS((ulong)rest.TotalNanoseconds);
            }
        }
    }

    // Loading leaves garbage that steady play would never be in a hurry to collect. The curtain hides the pause.
    private void TrimOnEnteringTheGame()
    {
        if (scene != world.Scenes.Name && (scene = world.Scenes.Name) == SceneNames.Main)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
        }
    }
}
