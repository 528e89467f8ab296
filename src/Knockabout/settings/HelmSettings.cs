namespace Knockabout.Settings;

/// <summary>How a helm sits on the head.</summary>
public sealed class HelmSettings
{
    public bool isFullHead;
    public bool hideHead;
    public bool isTall;

    /// <summary>A wide brim under a pointed crown (the witch's hat); set with <see cref="isTall"/> for the name above it.</summary>
    public bool isPointed;
}
