namespace Knockabout.Settings;

/// <summary>How a helm sits on the head.</summary>
public sealed class HelmSettings
{
    public bool isFullHead;
    public bool hideHead;
    public bool isTall;

    /// <summary>A wide brim under a pointed crown (the witch's hat).</summary>
    public bool isPointed;
}
