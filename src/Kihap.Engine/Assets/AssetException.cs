namespace Kihap.Engine;

/// <summary>An asset is missing or malformed. The message is one line that names it.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause);
