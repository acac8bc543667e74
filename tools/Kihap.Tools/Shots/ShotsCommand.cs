/*
 * Builds the "shots" command, which renders views to PNG files. All gathers the shots of the
 * IShotSet classes by reflection, and Run narrows them by name, pairs them with languages and
 * renders the pairs in parallel. The exit code is 0, or 1 if no name matches.
 */
using System.CommandLine;
using SkiaSharp;

namespace Kihap.Tools;

public static class ShotsCommand
{
    /// <summary>
    /// The order counts: a shot that is not per language is rendered in the first one only.
    /// </summary>
    public static readonly string[] Languages = ["English", "Korean", "Japanese"];

    /// <summary>
    /// A shot set needs a public constructor without parameters, or CreateInstance throws.
    /// </summary>
    public static IEnumerable<Shot> All(Resources resources) => typeof(IShotSet).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(IShotSet)))
        .SelectMany(type => ((IShotSet)Activator.CreateInstance(type)!).Shots(resources))
        .OrderBy(shot => shot.Name, StringComparer.Ordinal);

    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "The folder for the PNG files.", Required = true };
        var language =
            new Option<string>("--language") { Description = "One language in place of all three." }.AcceptOnlyFromAmong(Languages);
        var names =
            new Argument<string[]>("name") { Description = "Only the views whose names begin so.", Arity = ArgumentArity.ZeroOrMore };
        var command = new Command("shots", "Renders named views to PNG files, with no display.") { folder, language, names };
        command.SetAction(result =>
            Run(result.GetRequiredValue(folder), result.GetValue(language) is { } one ? [one] : Languages, result.GetValue(names) ?? []));
        return command;
    }

    private static int Run(DirectoryInfo folder, string[] languages, string[] names)
    {
        var resources = ProjectFolders.Resources;
        // Names are case-sensitive prefixes, and matching one is enough. By default a per-language
        // shot gives three jobs and another gives one, in English; with "--language Korean" both
        // give one, in Korean.
        var jobs = All(resources)
            .Where(shot => names.Length == 0 || names.Any(name => shot.Name.StartsWith(name, StringComparison.Ordinal)))
            .SelectMany(
                shot => languages.Take(shot.PerLanguage ? languages.Length : 1), (shot, language) => (Shot: shot, Language: language))
            .ToList();
        if (jobs.Count == 0)
        {
            Console.Error.WriteLine($"No such view. There are: {string.Join(' ', All(resources).Select(shot => shot.Name))}");
            return 1;
        }

        folder.Create();
        // Jobs share the resources and run at once, so a Render must not change state that another
        // uses. Shot names must differ, or two jobs write the same file.
        Parallel.ForEach(jobs, job =>
        {
            string file =
                Path.Combine(folder.FullName, job.Shot.PerLanguage ? $"{job.Shot.Name}.{job.Language}.png" : $"{job.Shot.Name}.png");
            using var picture = job.Shot.Render(new ShotContext(resources, job.Language));
            using var png = picture.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(file, png.ToArray());
            Console.WriteLine(file);
        });
        return 0;
    }
}
