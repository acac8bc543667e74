using System.CommandLine;
using System.Runtime.InteropServices;

namespace Kihap.Tools;

public static class BenchCommand
{
    private static readonly Dictionary<string, Action<VirtualDisplay>> Cases = new()
    {
        ["sprites"] = _ => WindowBench.Sprites(),
        ["frames"] = _ => WindowBench.BusiestScene(),
        ["screens"] = _ => WindowBench.FirstOpenings(),
        ["launch"] = ProcessBench.Launch,
        ["process"] = ProcessBench.MemoryAndIdleLoad,
        ["memory"] = ProcessBench.MemoryOverTime,
        ["speed"] = _ => HeadlessBench.Speed(),
        ["day"] = _ => HeadlessBench.HeapOverADay(),
    };

    public static Command Create()
    {
        var names = new Argument<string[]>("case") { Description = "Only these cases.", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("bench", "Measures speed and memory under Xvfb, at 540 x 960. Run it in Release.") { names };
        names.AcceptOnlyFromAmong([.. Cases.Keys]);
        command.SetAction(result =>
        {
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

    // The window library reads the process's own environment, which the runtime's copy of it does not change.
    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);
}
