namespace Knockabout.Platform.UI;

/// <summary>A typeface by name: TrueType files for the regular and bold cuts; no file means the built-in font.</summary>
public sealed record FontAsset(string Name, string? RegularPath, string? BoldPath = null)
{
    public bool IsBuiltIn => RegularPath == null;
}
