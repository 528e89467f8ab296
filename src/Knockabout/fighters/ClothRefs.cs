using Knockabout.Platform.Core;
using Knockabout.Settings;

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

    /// <summary>A worn helm's colliders, moved onto the head's body while it is worn; nothing for gloves.</summary>
    public SceneObject? colliders;

    /// <summary>Takes the data of the cloth this copy is made from, the helm's placement flags included.</summary>
    public void TakeFrom(ClothSettings cloth)
    {
        type = cloth.type;
        id = cloth.id;
        icon = cloth.icon;
        iconScaleMultiplier = cloth.iconScaleMultiplier;
        bonus = cloth.bonus.Clone();
        priorityAtShop = cloth.priorityAtShop;
        if (helm == null || cloth.helm == null) return;
        helm.isFullHead = cloth.helm.isFullHead;
        helm.hideHead = cloth.helm.hideHead;
        helm.isTall = cloth.helm.isTall;
    }
}
