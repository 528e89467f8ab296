namespace Knockabout.Platform.UI;

/// <summary>A marked-up link in a text: its id and where its characters stand in the shown text.</summary>
public readonly record struct TextLink(string Id, int Start, int Length)
{
    public bool Contains(int index) => index >= Start && index < Start + Length;
}
