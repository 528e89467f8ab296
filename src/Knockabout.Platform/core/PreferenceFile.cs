using System.Buffers;
using System.Collections.Generic;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Knockabout.Platform.Core;

/// <summary>The store's file form: one JSON object, a string entry as a JSON string, an integer entry as a number.</summary>
internal static class PreferenceFile
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Encode(IReadOnlyDictionary<string, object> entries)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                if (value is int number) writer.WriteNumber(key, number);
                else writer.WriteString(key, (string)value);
            }
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// False when the bytes are not a JSON object. An entry that is neither a string nor a 32-bit integer is left out
    /// alone and its key added to <paramref name="unusableKeys"/>; the other entries load.
    /// </summary>
    public static bool TryDecode(byte[] bytes, out Dictionary<string, object> entries, List<string> unusableKeys)
    {
        entries = new Dictionary<string, object>();
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return false;
            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (TryDecodeValue(property.Value, out var value)) entries[property.Name] = value;
                else unusableKeys.Add(property.Name);
            }
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static bool TryDecodeValue(JsonElement element, out object value)
    {
        value = "";
        if (element.ValueKind == JsonValueKind.String)
        {
            value = element.GetString()!;
            return true;
        }
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out var number)) return false;
        value = number;
        return true;
    }
}
