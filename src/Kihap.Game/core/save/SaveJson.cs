using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Kihap.Backend;

namespace Kihap.Game;

/// <summary>The JSON form that the save file and the cloud copy share.</summary>
public static class SaveJson
{
    private static readonly JsonSerializerOptions Form = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new PointedFloat() },
    };

    /// <summary>The format of the save that this version writes. docs/content.md says when it rises.</summary>
    public const int Format = 2;

    /// <summary>The format of a save that does not say, written before it was kept.</summary>
    public const int FirstFormat = SaveFormat.First;

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Form);

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Form);

    /// <summary>Reads a save that is fit to play, or says what is wrong with it.</summary>
    public static bool TryReadSave(string json, [NotNullWhen(true)] out Data? save, [NotNullWhen(false)] out string? fault) =>
        TryReadSave(json, out save, out fault, out _);

    /// <summary>Reads a save that is fit to play, or says what is wrong with it and whether a later version wrote it.</summary>
    public static bool TryReadSave(
        string json, [NotNullWhen(true)] out Data? save, [NotNullWhen(false)] out string? fault, out bool isNewer)
    {
        // A later version's save is not read into today's shape at all: whatever that shape lacks would be lost.
        isNewer = IsNewer(json);
        if (isNewer)
        {
            (save, fault) = (null, "a later version of the game wrote it");
            return false;
        }

        try
        {
            save = Read<Data>(json);
            fault = SaveChecker.FindFault(save);
        }
        catch (Exception error) when (error is JsonException or FormatException)
        {
            save = null;
            fault = error.Message;
        }

        return fault is null && save is not null;
    }

    /// <summary>Whether the save says that it is of a later format than <see cref="Format"/>.</summary>
    private static bool IsNewer(string json) => SaveFormat.Of(json) > Format;

    /// <summary>Writes 1 as 1.0.</summary>
    private sealed class PointedFloat : JsonConverter<float>
    {
        public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetSingle();

        public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options)
        {
            var text = Math.Clamp(value, float.MinValue, float.MaxValue).ToString(CultureInfo.InvariantCulture);
            writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
        }
    }
}
