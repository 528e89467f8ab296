namespace Knockabout.Frame.UI;

/// <summary>The address a text's link opens: <see cref="ID"/> is the link's index in the text.</summary>
public sealed record LinkData(int ID, string link);
