using System.Buffers.Binary;
using System.Text;
using System.Text.Json;

namespace GameLib;

// Byte buffers and small files. The save file does not go through these.
public static partial class Lib
{
    private static readonly JsonSerializerOptions StoredForm = new() { IncludeFields = true };

    public static void setInt32Len(byte[] buffer, int value, ref int position)
    {
        BinaryPrimitives.WriteInt32LittleEndian(buffer.AsSpan(position), value);
        position += sizeof(int);
    }

    public static int getInt32Len(byte[] buffer, ref int position)
    {
        var value = BinaryPrimitives.ReadInt32LittleEndian(buffer.AsSpan(position));
        position += sizeof(int);
        return value;
    }

    /// <summary>Writes the text alone. <see cref="getString(byte[], ref int)"/> expects its length to be written first.</summary>
    public static void setString(byte[] buffer, string text, ref int position) =>
        position += Encoding.UTF8.GetBytes(text, buffer.AsSpan(position));

    public static byte[] setString(byte[] buffer, string text) => Encoding.UTF8.GetBytes(text);

    public static string getString(byte[] buffer, ref int position)
    {
        var length = getInt32Len(buffer, ref position);
        var text = Encoding.UTF8.GetString(buffer, position, length);
        position += length;
        return text;
    }

    public static string getString(byte[] buffer) => Encoding.UTF8.GetString(buffer);

    public static void BinarySerialize<T>(T value, string path) =>
        File.WriteAllText(path, JsonSerializer.Serialize(new Stored<T>(typeof(T).ToString(), value), StoredForm));

    public static void SaveData<T>(T value, string path) => BinarySerialize(value, path);

    /// <summary>The caller names the type. The name in the file is only compared with it, so a file cannot choose what is built.</summary>
    public static T? BinaryDeserialize<T>(string path)
    {
        var stored = JsonSerializer.Deserialize<Stored<JsonElement>>(File.ReadAllText(path), StoredForm);
        return stored.Type == typeof(T).ToString()
            ? stored.Value.Deserialize<T>(StoredForm)
            : throw new InvalidDataException($"{path} does not hold a {typeof(T).Name}.");
    }

    private readonly record struct Stored<T>(string Type, T Value);
}
