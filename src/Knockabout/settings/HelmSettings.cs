namespace Knockabout.Settings;

/// <summary>How a helm sits on the head.</summary>
public sealed class HelmSettings
{
    public bool isFullHead;
    public bool hideHead;
    public bool isTall;
}
