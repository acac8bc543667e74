namespace Kihap.Desktop;

/// <summary>The game cannot run as things are. The message is one line that tells the player why.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
