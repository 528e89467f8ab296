using Knockabout.Platform.Core;

namespace Knockabout.Settings;

/// <summary>The bonus tiles' tuning: how often and how many light up, how long they stay lit, the dynamite.</summary>
public sealed class TileBonusSettings
{
    /// <summary>Seconds a lit tile stays lit.</summary>
    public float timeLife = 7f;

    /// <summary>Range of the pause, in seconds, between two lightings.</summary>
    public float timeForGenerationMin = 6f;
    public float timeForGenerationMax = 9f;

    /// <summary>Seconds of a dynamite charge's fuse.</summary>
    public float timeDetonate = 2.5f;

    /// <summary>Range of tiles lit at once, both ends included.</summary>
    public int countForGenerationMin = 1;
    public int countForGenerationMax = 3;

    public float impulseDetonator = 60f;
    public float radiusDetonator = 4f;

    /// <summary>The blast, made at the tile.</summary>
    public Template? explosionPrefab;

    /// <summary>The pick-up flash, made at the fighter.</summary>
    public Template? buffPrefab;
}
