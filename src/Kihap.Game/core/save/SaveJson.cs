using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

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

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Form);

    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Form);

    /// <summary>Reads a save that is fit to play, or says what is wrong with it.</summary>
    public static bool TryReadSave(string json, [NotNullWhen(true)] out Data? save, [NotNullWhen(false)] out string? fault)
    {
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
