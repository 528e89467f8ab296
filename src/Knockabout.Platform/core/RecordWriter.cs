/*
 * Streams a record to a JSON writer in the order of its contract's fields. WriteRecord writes each
 * name and passes the value to WriteValue, which chooses the output by shape and goes back to
 * WriteRecord or WriteList for nested data. Visited objects are not tracked, so a record must not
 * contain itself.
 */
using System;
using System.Collections;
using System.Text.Json;

namespace Knockabout.Platform.Core;

/// <summary>Writes records field by field; a missing text, list or sub-record is written as its empty form.</summary>
internal static class RecordWriter
{
    public static void WriteRecord(Utf8JsonWriter writer, RecordContract contract, object? record)
    {
        // A null sub-record or list entry arrives here too and is written with the values its
        // constructor sets.
        record ??= contract.Create();
        writer.WriteStartObject();
        foreach (var field in contract.Fields)
        {
            writer.WritePropertyName(field.Name);
            WriteValue(writer, field.Shape, field.Get(record));
        }
        writer.WriteEndObject();
    }

    private static void WriteValue(Utf8JsonWriter writer, ValueShape shape, object? value)
    {
        switch (shape.Kind)
        {
            case ValueKind.Bool: writer.WriteBooleanValue((bool)value!); break;
            case ValueKind.Int32: writer.WriteNumberValue((int)value!); break;
            case ValueKind.Int64: writer.WriteNumberValue((long)value!); break;
            case ValueKind.Single: WriteSingle(writer, (float)value!); break;
            case ValueKind.Double: WriteDouble(writer, (double)value!); break;
            case ValueKind.Text: writer.WriteStringValue((string?)value ?? ""); break;
            // Converts from whichever integer type underlies the enumeration; the reader takes the
            // number back as 64 bits as well.
            case ValueKind.Enumeration: writer.WriteNumberValue(Convert.ToInt64(value)); break;
            case ValueKind.List or ValueKind.Array: WriteList(writer, shape.Element!, (IList?)value); break;
            case ValueKind.Record: WriteRecord(writer, shape.Contract, value); break;
        }
    }

    private static void WriteList(Utf8JsonWriter writer, ValueShape element, IList? list)
    {
        // The brackets are written outside the null check, so a null list still gives a valid [].
        writer.WriteStartArray();
        if (list != null)
        {
            foreach (var item in list) WriteValue(writer, element, item);
        }
        writer.WriteEndArray();
    }

    // JSON has no NaN or infinity; a save must still be written, so such a value is stored as 0.
    private static void WriteSingle(Utf8JsonWriter writer, float value) =>
        writer.WriteNumberValue(float.IsFinite(value) ? value : 0f);

    /// <summary>
    /// Kept apart from WriteSingle because a float widened to double would print extra digits: 0.1f
    /// would become 0.10000000149011612.
    /// </summary>
    private static void WriteDouble(Utf8JsonWriter writer, double value) =>
        writer.WriteNumberValue(double.IsFinite(value) ? value : 0d);
}
