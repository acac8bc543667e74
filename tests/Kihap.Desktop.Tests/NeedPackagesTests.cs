/*
 * Runs scripts/need-packages with a PATH that holds just one temporary folder, so the script finds
 * there no tools but those the test puts in. The constructor links the real shell tools and writes
 * fakes for the package tools. Each case then adds a fake id and perhaps sudo, and compares the
 * exit status, the error text and the commands noted in the file at Asked.
 */
using System.Diagnostics;
using System.Runtime.Versioning;

namespace Kihap.Desktop.Tests;

/// <summary>The script that installs the Debian packages, among stand-ins for the package tools that note what they are asked.</summary>
[UnsupportedOSPlatform("windows")]
public sealed class NeedPackagesTests : IDisposable
{
    private const string Install = "install -y -qq --no-install-recommends libbar libssl3t64";

    private readonly string tools = Directory.CreateTempSubdirectory("kihap-packages-").FullName;

    public NeedPackagesTests()
    {
        foreach (string tool in (string[])["bash", "env", "grep"])
        {
            // The links let the script run although PATH leaves out /usr/bin, where a real sudo or
            // apt-get could be found.
            File.CreateSymbolicLink(Path.Combine(tools, tool), $"/usr/bin/{tool}");
        }

        // libfoo is installed, and of the two names for OpenSSL only the second is offered.
        Tool("dpkg-query", """[ "$4" != libfoo ] || echo 'install ok installed'""");
        Tool("apt-cache", """[ "$2" = libssl3t64 ] && echo '  Candidate: 3.0.13' || echo '  Candidate: (none)'""");
        // C# fills in the path of the notes as the fake is written; $* is left for the shell,
        // which puts in the arguments at each call.
        Tool("apt-get", $"echo \"apt-get $*\" >>{Asked}");
    }

    private string Asked => Path.Combine(tools, "asked");

    /// <summary>
    /// The fake sudo notes its arguments without running them, so in the second case apt-get adds
    /// no lines of its own.
    /// </summary>
    public static TheoryData<string, bool, int, string[], string> Users => new()
    {
        { "root", false, 0, ["apt-get update -qq", $"apt-get {Install}"], "" },
        { "1000", true, 0, ["sudo apt-get update -qq", $"sudo env DEBIAN_FRONTEND=noninteractive apt-get {Install}"], "" },
        {
            "1000", false, 1, [],
            "Kihap needs these Debian packages: libbar libssl3t64; install them as root with: apt-get install libbar libssl3t64"
        },
    };

    [LinuxTheory]
    [MemberData(nameof(Users))]
    public void ItInstallsWhatIsMissingAsRootOrWithSudoElseSaysHow(string user, bool sudo, int status, string[] asked, string told)
    {
        Tool("id", $"echo {(user == "root" ? 0 : user)}");
        // Without this file the command sudo does not exist for the script, which is how the third
        // case comes to status 1.
        if (sudo)
        {
            Tool("sudo", $"echo \"sudo $*\" >>{Asked}");
        }

        var start = new ProcessStartInfo(Path.Combine(ProjectFolders.Root, "scripts/need-packages"), ["libfoo", "libbar", "libssl3|libssl3t64"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["PATH"] = tools },
        };
        using var script = Process.Start(start)!;
        // Output is read to its end before the wait, since a child held up by a full pipe would
        // not exit.
        script.StandardOutput.ReadToEnd();
        string errors = script.StandardError.ReadToEnd().Trim();
        script.WaitForExit();

        Assert.Equal((status, told), (script.ExitCode, errors));
        // The fakes create the file at their first note, so no file means that nothing was asked.
        Assert.Equal(asked, File.Exists(Asked) ? File.ReadAllLines(Asked) : []);
    }

    public void Dispose() => Directory.Delete(tools, recursive: true);

    private void Tool(string name, string body)
    {
        string file = Path.Combine(tools, name);
        File.WriteAllText(file, $"#!/bin/sh\n{body}\n");
        // The bits are rwxr-xr-x; without the execute bits the script could not run the fake by
        // name.
        File.SetUnixFileMode(file, (UnixFileMode)0b111_101_101);
    }
}
