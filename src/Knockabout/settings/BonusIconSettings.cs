namespace Knockabout.Settings;

public sealed class BonusIconSettings
{
    public EnumBonusType type;

    /// <summary>The icon's sprite name.</summary>
    public string sprite = "";
}
