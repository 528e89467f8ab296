namespace Knockabout.Platform.Core;

/// <summary>The kinds of field value a plain record may hold.</summary>
internal enum ValueKind
{
    Bool,
    Int32,
    Int64,
    Single,
    Double,
    Text,
    Enumeration,
    List,
    Array,
    Record,
}
