using System;
using System.Collections.Generic;

namespace Knockabout.Platform.Core;

/// <summary>How one field type is written and read: its kind and, for lists, the shape of the elements.</summary>
internal sealed class ValueShape
{
    private ValueShape(Type type, ValueKind kind, ValueShape? element)
    {
        Type = type;
        Kind = kind;
        Element = element;
    }

    public Type Type { get; }
    public ValueKind Kind { get; }
    public ValueShape? Element { get; }

    /// <summary>Resolved on first use so that a record may hold a list of its own type.</summary>
    public RecordContract Contract => RecordContract.For(Type);

    public static ValueShape For(Type type, string where)
    {
        if (type == typeof(bool)) return new ValueShape(type, ValueKind.Bool, null);
        if (type == typeof(int)) return new ValueShape(type, ValueKind.Int32, null);
        if (type == typeof(long)) return new ValueShape(type, ValueKind.Int64, null);
        if (type == typeof(float)) return new ValueShape(type, ValueKind.Single, null);
        if (type == typeof(double)) return new ValueShape(type, ValueKind.Double, null);
        if (type == typeof(string)) return new ValueShape(type, ValueKind.Text, null);
        if (type.IsEnum) return new ValueShape(type, ValueKind.Enumeration, null);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return new ValueShape(type, ValueKind.List, For(type.GetGenericArguments()[0], where + "[]"));
        if (type.IsArray && type.GetArrayRank() == 1)
            return new ValueShape(type, ValueKind.Array, For(type.GetElementType()!, where + "[]"));
        if (RecordContract.CanHold(type)) return new ValueShape(type, ValueKind.Record, null);
        throw new NotSupportedException($"{where}: a plain record cannot hold a value of type {type}.");
    }

    public object CreateEmpty() => Kind switch
    {
        ValueKind.Text => "",
        ValueKind.Array => Array.CreateInstance(Element!.Type, 0),
        _ => Activator.CreateInstance(Type)!,
    };

    /// <summary>Texts, lists and sub-records are never missing in memory.</summary>
    public bool IsReference => Kind is ValueKind.Text or ValueKind.List or ValueKind.Array or ValueKind.Record;
}
