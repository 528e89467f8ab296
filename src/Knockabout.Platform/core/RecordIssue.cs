namespace Knockabout.Platform.Core;

/// <summary>Something of a read record that was not taken: a key it does not know or a value left out, by JSON path.</summary>
public readonly record struct RecordIssue(string Path, string Problem)
{
    public const string UnknownKey = "a key this record does not have";

    public bool IsUnknownKey => Problem == UnknownKey;

    public override string ToString() => $"{Path} ({Problem})";
}
