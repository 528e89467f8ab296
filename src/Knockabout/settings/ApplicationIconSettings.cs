namespace Knockabout.Settings;

/// <summary>The game's icon: the sprite painted for it and the size the window asks of it, in pixels.</summary>
public sealed class ApplicationIconSettings
{
    public string windowIcon = "app_icon";
    public int windowIconSize = 64;
}
