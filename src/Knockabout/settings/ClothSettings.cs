using System.Numerics;
using Knockabout.Fighters;

namespace Knockabout.Settings;

/// <summary>
/// One helm or pair of gloves of the settings, with the field names of <see cref="ClothRefs"/>; a fighter
/// wears a live copy made from it.
/// </summary>
public sealed class ClothSettings
{
    public EnumClothType type;

    /// <summary>Unique among the clothes; what the player wears is stored by it.</summary>
    public string id = "";

    public string icon = "";
    public float iconScaleMultiplier = 1f;
    public BonusData bonus = new();
    public int priorityAtShop;

    /// <summary>Only for helms.</summary>
    public HelmSettings? helm;

    public Vector4 colour = Vector4.One;
}
