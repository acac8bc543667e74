namespace Kihap.Desktop;

/// <summary>The game cannot go on as things are, and has been saved. The message is one line that tells the player why.</summary>
public sealed class StopException(string message) : Exception(message);
