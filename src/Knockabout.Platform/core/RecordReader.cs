using System;
using System.Collections;
using System.Text.Json;

namespace Knockabout.Platform.Core;

/// <summary>
/// Reads records from a parsed document. A value of the wrong kind (or JSON null) counts as absent, so the field
/// keeps its constructor default; texts, lists and sub-records are never left missing.
/// </summary>
internal static class RecordReader
{
    public static bool TryReadRecord(JsonElement element, RecordContract contract, out object? record)
    {
        record = null;
        if (element.ValueKind != JsonValueKind.Object) return false;
        record = contract.Create();
        foreach (var property in element.EnumerateObject())
        {
            var field = contract.Find(property.Name);
            if (field != null && TryReadValue(property.Value, field.Shape, out var value)) field.Set(record, value);
        }
        FillMissing(contract, record);
        return true;
    }

    private static void FillMissing(RecordContract contract, object record)
    {
        foreach (var field in contract.Fields)
        {
            if (field.Shape.IsReference && field.Get(record) == null) field.Set(record, field.Shape.CreateEmpty());
        }
    }

    private static bool TryReadValue(JsonElement element, ValueShape shape, out object? value)
    {
        value = null;
        switch (shape.Kind)
        {
            case ValueKind.Bool when element.ValueKind is JsonValueKind.True or JsonValueKind.False:
                value = element.GetBoolean();
                return true;
            case ValueKind.Int32 when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var i):
                value = i;
                return true;
            case ValueKind.Int64 when element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var l):
                value = l;
                return true;
            case ValueKind.Single when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var f) && float.IsFinite(f):
                value = f;
                return true;
            case ValueKind.Double when element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out var d) && double.IsFinite(d):
                value = d;
                return true;
            case ValueKind.Text when element.ValueKind == JsonValueKind.String:
                value = element.GetString();
                return true;
            case ValueKind.Enumeration when element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var e):
                value = Enum.ToObject(shape.Type, e);
                return true;
            case ValueKind.List or ValueKind.Array:
                return TryReadList(element, shape, out value);
            case ValueKind.Record:
                return TryReadRecord(element, shape.Contract, out value);
            default:
                return false;
        }
    }

    private static bool TryReadList(JsonElement element, ValueShape shape, out object? value)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Array) return false;
        var list = shape.Kind == ValueKind.Array
            ? (IList)Array.CreateInstance(shape.Element!.Type, element.GetArrayLength())
            : (IList)shape.CreateEmpty();
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            if (!TryReadValue(item, shape.Element!, out var entry)) return false;
            if (shape.Kind == ValueKind.Array) list[index++] = entry;
            else list.Add(entry);
        }
        value = list;
        return true;
    }
}
