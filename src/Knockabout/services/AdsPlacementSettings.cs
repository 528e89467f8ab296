namespace Knockabout.Services;

/// <summary>The text analytics reports for one ad placement.</summary>
public sealed class AdsPlacementSettings
{
    public EnumAdPlacementType placement;
    public string nameAtEvent = "";
}
