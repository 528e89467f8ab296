using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>One bonus tile: its kind, its looks (unlit, lit, armed dynamite) and its timers.</summary>
public sealed class TileBonusRef : Component
{
    /// <summary>The tile's fixed kind, or <see cref="EnumTileBonus.Random"/>.</summary>
    public EnumTileBonus type = EnumTileBonus.Random;

    /// <summary>A marker switched off when the arena is built.</summary>
    public SceneObject? toDisableAtLevelSpawned;

    /// <summary>The lit look.</summary>
    public SceneObject? visibleObject;

    public SceneObject? tile;

    /// <summary>The armed charge's look.</summary>
    public SceneObject? dynamite;

    public bool isActive;

    /// <summary>Seconds the lit tile has left.</summary>
    public float timeLife;

    /// <summary>Seconds left before an armed charge blows; 0 while none is armed.</summary>
    public float timeDetonate;
}
