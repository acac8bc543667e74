/*
 * Checks the backend's settings before anything opens the database, and words what is wrong.
 * BackendOf binds the options and has BackendCheck judge them; Say reduces the exceptions of this
 * and later checks to one line for the operator. Wrong gives the checks of single values a common
 * wording.
 */
using Kihap.Backend;
using Microsoft.Extensions.Options;

namespace Kihap.Server;

/// <summary>The checks that the server makes of its settings before it starts: a bad one stops it, in one line.</summary>
internal static class Settings
{
    public static ValidateOptionsResult Wrong(string setting, object? value, string expected) =>
        ValidateOptionsResult.Fail($"The setting {setting} must be {expected}; it is {value}.");

    /// <exception cref="OptionsValidationException">A setting of the backend is wrong.</exception>
    public static BackendOptions BackendOf(IConfiguration settings)
    {
        // The backend is made before the web application has a container, so a small one lives
        // here just long enough to bind and validate.
        using var services = new ServiceCollection()
            .AddSingleton<IValidateOptions<BackendOptions>, BackendCheck>()
            .AddOptions<BackendOptions>().Bind(settings).Services
            .BuildServiceProvider();
        // Binding and checking happen on this read of Value. Text that does not convert to the
        // property's type throws InvalidOperationException instead, which the command line reports
        // as well.
        return services.GetRequiredService<IOptions<BackendOptions>>().Value;
    }

    /// <summary>What is wrong, in one line.</summary>
    public static string Say(Exception failure) => failure switch
    {
        OptionsValidationException wrong => string.Join(" ", wrong.Failures),
        AggregateException all => string.Join(" ", all.InnerExceptions.Select(Say)),
        _ => failure.Message,
    };

    private sealed class BackendCheck : IValidateOptions<BackendOptions>
    {
        /// <summary>
        /// Stops at the first fault, so one is reported at a time and the file is looked at only
        /// when both numbers are in range.
        /// </summary>
        public ValidateOptionsResult Validate(string? name, BackendOptions options) =>
            options.HashIterations < 1 ? Wrong(nameof(options.HashIterations), options.HashIterations, "1 or more")
            : options.TokenLifetime < TimeSpan.FromSeconds(1) ? Wrong(nameof(options.TokenLifetime), options.TokenLifetime, "one second or longer")
            : BadWordFileFault(options.BadWordFile) is { } fault ? ValidateOptionsResult.Fail($"The setting {nameof(options.BadWordFile)} {fault}.")
            : ValidateOptionsResult.Success;

        /// <summary>
        /// Returns null for a usable file, else the end of a sentence that begins with the
        /// setting's name.
        /// </summary>
        private static string? BadWordFileFault(string file)
        {
            if (string.IsNullOrWhiteSpace(file))
            {
                return "must name a file";
            }

            try
            {
                // Inside the try, since a path with a null character throws ArgumentException. A
                // relative path counts from the current folder.
                var path = Path.GetFullPath(file);
                // Asked first because File.Exists is false for a folder too, and would give the
                // less helpful reason.
                if (Directory.Exists(path))
                {
                    return $"names {path}, which is a folder and not a file";
                }

                if (!File.Exists(path))
                {
                    return $"names {path}, where there is no file";
                }

                // Existence does not prove that the file may be read; opening it does.
                File.OpenRead(path).Dispose();
                return null;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException)
            {
                return $"names {file}, which cannot be read: {failure.Message}";
            }
        }
    }
}
