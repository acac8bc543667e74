using System.Globalization;
using System.Text.Json;

namespace Kihap.Backend;

/// <summary>
/// The shape of a save, which the game raises whenever an older version could no longer read a newer save whole. The backend
/// reads it only to keep a newer version's copy from being replaced by an older one.
/// </summary>
public static class SaveFormat
{
    /// <summary>The save's top-level member that holds its format.</summary>
    public const string Member = "saveFormat";

    /// <summary>The format of a save that does not say, written before it was kept.</summary>
    public const int First = 1;

    /// <summary>The format that the save in JSON says it has: <see cref="First"/> when it has none or is not JSON at all.</summary>
    public static double Of(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(Member, out var format)
                && format.ValueKind == JsonValueKind.Number
                && double.TryParse(format.GetRawText(), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
                    ? value
                    : First;
        }
        catch (JsonException)
        {
            return First;
        }
    }
}
