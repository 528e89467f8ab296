using System;
using System.Buffers;
using System.Collections.Generic;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Knockabout.Platform.Core;

/// <summary>
/// Writes plain records (their public instance fields) as compact JSON and reads them back, with rules a save can
/// rely on: keys in declaration order, every field written, enumerations as integers, a missing text as "", a missing
/// list as [], a missing sub-record as its defaults, 64-bit values exact, floats that read back equal. Reading sets the
/// keys present, keeps the constructor's defaults for the others and ignores keys that name no field.
/// </summary>
public static class RecordJson
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = false,
        // The text lands in a file, never in a web page: keep names in other scripts readable.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Serialize(object record)
    {
        ArgumentNullException.ThrowIfNull(record);
        var buffer = new ArrayBufferWriter<byte>(4096);
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            RecordWriter.WriteRecord(writer, RecordContract.For(record.GetType()), record);
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>The record the text holds, or null when the text is not a JSON object.</summary>
    public static T? Deserialize<T>(string? json) where T : class, new() => (T?)Deserialize(typeof(T), json);

    /// <summary>
    /// As <see cref="Deserialize{T}(string?)"/>, adding to <paramref name="issues"/> every key that names no field
    /// and every value left out, by JSON path: a record read with no issue was taken over whole.
    /// </summary>
    public static T? Deserialize<T>(string? json, List<RecordIssue> issues) where T : class, new() => (T?)Deserialize(typeof(T), json, issues);

    /// <inheritdoc cref="Deserialize{T}(string?)"/>
    public static object? Deserialize(Type recordType, string? json, List<RecordIssue>? issues = null)
    {
        var contract = RecordContract.For(recordType);
        if (string.IsNullOrWhiteSpace(json)) return null;
        try
        {
            using var document = JsonDocument.Parse(json);
            return RecordReader.TryReadRecord(document.RootElement, contract, out var record, issues) ? record : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
