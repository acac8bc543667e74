using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kihap.Tools;

public static class BenchCommand
{
    private const string AloneOption = "--alone";

    /// <summary>The cases with no window, each run in a fresh process of its own, so that what ran before cannot change them.</summary>
    private static readonly Dictionary<string, Action> Alone = new()
    {
        ["speed"] = HeadlessBench.Speed,
        ["day"] = HeadlessBench.HeapOverADay,
    };

    private static readonly Dictionary<string, Action<VirtualDisplay>> Cases = new()
    {
        ["sprites"] = _ => WindowBench.Sprites(),
        ["frames"] = _ => WindowBench.BusiestScene(),
        ["screens"] = _ => WindowBench.FirstOpenings(),
        ["launch"] = ProcessBench.Launch,
        ["process"] = ProcessBench.MemoryAndIdleLoad,
        ["memory"] = ProcessBench.MemoryOverTime,
        ["speed"] = _ => RunAlone("speed"),
        ["day"] = _ => RunAlone("day"),
    };

    public static Command Create()
    {
        var names = new Argument<string[]>("case") { Description = "Only these cases.", Arity = ArgumentArity.ZeroOrMore };
        var alone = new Option<string>(AloneOption) { Hidden = true };
        var command = new Command("bench", "Measures speed and memory under Xvfb, at 540 x 960. Run it in Release.") { names, alone };
        names.AcceptOnlyFromAmong([.. Cases.Keys]);
        alone.AcceptOnlyFromAmong([.. Alone.Keys]);
        command.SetAction(result =>
        {
            if (result.GetValue(alone) is { } only)
            {
                Alone[only]();
                return;
            }

            using var display = new VirtualDisplay();
            SetNativeVariable("DISPLAY", display.Name, overwrite: 1);
            foreach (string name in result.GetValue(names) is { Length: > 0 } chosen ? chosen : [.. Cases.Keys])
            {
                Cases[name](display);
            }
        });
        return command;
    }

    public static void Report(string figure, FormattableString value) =>
        Console.WriteLine($"{figure,-52}{FormattableString.Invariant(value)}");

    /// <summary>Starts this tool again on one case, which writes its figures to the same console.</summary>
    private static void RunAlone(string name)
    {
        string tool = Path.Combine(AppContext.BaseDirectory, "Kihap.Tools.dll");
        using var child = Process.Start(new ProcessStartInfo("dotnet", [tool, "bench", AloneOption, name]))!;
        child.WaitForExit();
        if (child.ExitCode != 0)
        {
            throw new InvalidOperationException($"The case {name} stopped with exit code {child.ExitCode}.");
        }
    }

    // The window library reads the process's own environment, which the runtime's copy of it does not change.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
