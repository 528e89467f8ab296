/*
 * Fills a new record from a JSON object by walking the document's keys and looking each one up in
 * the record's contract. TryReadRecord, TryReadValue and TryReadList call one another, so the
 * recursion follows the nesting of the document. A value that does not fit makes its try method
 * return false, and the caller then skips that one field or list entry while the rest is still
 * read. The issue list and the JSON path are passed down together, and without a list no paths are
 * built.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using System.Text.Json;

namespace Knockabout.Platform.Core;

/// <summary>
/// Reads records from a parsed document. A value of the wrong kind (or JSON null) counts as absent, so the field
/// keeps its constructor default; a list element of the wrong kind is left out of its list; texts, lists and
/// sub-records are never left missing. When asked, every key that names no field and every value left out is
/// reported by its JSON path, never with the value itself.
/// </summary>
internal static class RecordReader
{
    public static bool TryReadRecord(JsonElement element, RecordContract contract, out object? record, List<RecordIssue>? issues = null,
        string path = "$")
    {
        // Only a value that is not an object makes this method return false; a bad value deeper
        // inside costs just that value.
        record = null;
        if (element.ValueKind != JsonValueKind.Object) return false;
        record = contract.Create();
        // A key that occurs twice is visited twice, so the last value that fits wins.
        foreach (var property in element.EnumerateObject())
        {
            var field = contract.Find(property.Name);
            // Paths grow by one step per level, for example "$", then "$.items", then
            // "$.items[2]", then "$.items[2].name".
            var fieldPath = issues == null ? "" : path + "." + property.Name;
            if (field == null) issues?.Add(new RecordIssue(fieldPath, RecordIssue.UnknownKey));
            else if (TryReadValue(property.Value, field.Shape, out var value, issues, fieldPath)) field.Set(record, value);
        }
        // Runs after the keys are read, so it also covers a field the constructor left null and
        // whose JSON value was unusable.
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

    private static bool TryReadValue(JsonElement element, ValueShape shape, out object? value, List<RecordIssue>? issues, string path)
    {
        // TryReadList reports a wrong kind itself, so adding an issue here would report it twice.
        // TryReadRecord and TryReadPlain do not, which is why their failures are reported below.
        if (shape.Kind is ValueKind.List or ValueKind.Array) return TryReadList(element, shape, out value, issues, path);
        if (shape.Kind == ValueKind.Record)
        {
            if (TryReadRecord(element, shape.Contract, out value, issues, path)) return true;
            issues?.Add(new RecordIssue(path, Mismatch(element, shape)));
            return false;
        }
        if (TryReadPlain(element, shape, out value)) return true;
        issues?.Add(new RecordIssue(path, Mismatch(element, shape)));
        return false;
    }

    /// <summary>
    /// Each case needs both the right JSON kind and a value that fits the type; when its guard
    /// fails, control falls to the default. For an Int32 field, 7 is taken, while 2.5, 3000000000
    /// and "7" are refused.
    /// </summary>
    private static bool TryReadPlain(JsonElement element, ValueShape shape, out object? value)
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
            // A number too large for the type can parse as infinity instead of failing, so the
            // finite check is what refuses it, here and for doubles.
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
                // Enum.ToObject does not check that the number names a member, so a number without
                // a name is kept as it is.
                value = Enum.ToObject(shape.Type, e);
                return true;
            default:
                return false;
        }
    }

    private static bool TryReadList(JsonElement element, ValueShape shape, out object? value, List<RecordIssue>? issues, string path)
    {
        value = null;
        if (element.ValueKind != JsonValueKind.Array)
        {
            issues?.Add(new RecordIssue(path, Mismatch(element, shape)));
            return false;
        }
        // An array cannot grow, and the number of entries that will fit is not known yet, so array
        // fields are gathered in a List of the element type first.
        var list = shape.Kind == ValueKind.Array
            ? (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(shape.Element!.Type))!
            : (IList)shape.CreateEmpty();
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            if (TryReadValue(item, shape.Element!, out var entry, issues, issues == null ? "" : $"{path}[{index}]")) list.Add(entry);
            // Counts refused items too, so a path gives the position in the document. With
            // whole-number elements, [1, "x", 3] reports index 1 and yields the list 1, 3.
            index++;
        }
        value = shape.Kind == ValueKind.Array ? ToArray(list, shape.Element!.Type) : list;
        return true;
    }

    private static Array ToArray(IList list, Type elementType)
    {
        // The array is created with the exact element type, since an object[] could not be
        // assigned to a field such as int[].
        var array = Array.CreateInstance(elementType, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    // What was found and what belongs there, never the value itself.
    private static string Mismatch(JsonElement element, ValueShape shape)
    {
        var expected = shape.Kind switch
        {
            ValueKind.Bool => "true or false",
            ValueKind.Int32 => "a 32-bit whole number",
            ValueKind.Int64 => "a 64-bit whole number",
            ValueKind.Single => "a float",
            ValueKind.Double => "a double",
            ValueKind.Text => "a text",
            ValueKind.Enumeration => "a whole number",
            ValueKind.List or ValueKind.Array => "a list",
            _ => "an object",
        };
        if (element.ValueKind != JsonValueKind.Number || !IsNumber(shape.Kind)) return $"{Found(element.ValueKind)} where {expected} belongs";
        // Reached only when a number was refused for a numeric field, which leaves range or
        // fraction as the reason. For Int32, 3000000000 equals its own floor and is called out of
        // range, while 2.5 is called a fraction. Float and double fields accept fractions, so only
        // the range applies to them.
        var whole = shape.Kind is ValueKind.Single or ValueKind.Double || (element.TryGetDouble(out var d) && Math.Floor(d) == d);
        return whole ? $"a number out of the range of {expected}" : $"a fraction where {expected} belongs";
    }

    private static bool IsNumber(ValueKind kind) =>
        kind is ValueKind.Int32 or ValueKind.Int64 or ValueKind.Single or ValueKind.Double or ValueKind.Enumeration;

    private static string Found(JsonValueKind kind) => kind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => "null",
    };
}
