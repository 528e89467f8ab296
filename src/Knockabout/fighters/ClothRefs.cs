using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>A helm or a pair of gloves worn by a fighter: the live copy of a cloth of the settings.</summary>
public sealed class ClothRefs : Component
{
    public EnumClothType type;

    /// <summary>Unique among the clothes of the settings; worn clothes are saved by id.</summary>
    public string id = "";

    public string icon = "";
    public float iconScaleMultiplier = 1f;
    public BonusData bonus = new();
    public int priorityAtShop;

    public GlovesRefs? gloves;
    public HelmRefs? helm;
}
