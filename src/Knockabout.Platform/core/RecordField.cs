using System.Reflection;

namespace Knockabout.Platform.Core;

/// <summary>One public field of a record with the shape of its value.</summary>
internal sealed class RecordField(FieldInfo info, ValueShape shape)
{
    public string Name => info.Name;
    public ValueShape Shape => shape;

    public object? Get(object record) => info.GetValue(record);

    public void Set(object record, object? value) => info.SetValue(record, value);
}
