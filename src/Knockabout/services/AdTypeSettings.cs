namespace Knockabout.Services;

/// <summary>The text analytics reports for one ad type.</summary>
public sealed class AdTypeSettings
{
    public EnumAdType type;
    public string nameAtEvent = "";
}
