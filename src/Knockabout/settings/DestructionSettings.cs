namespace Knockabout.Settings;

/// <summary>Tuning of breakable objects and their fragments.</summary>
public sealed class DestructionSettings
{
    /// <summary>How fast fragments shrink: the share of the remaining scale lost per second.</summary>
    public float partsDownscaleSpeed = 2f;

    /// <summary>Seconds after the shatter before the fragments start to shrink.</summary>
    public float partsDownscaleDelay = 2.5f;

    /// <summary>A fragment whose scale vector is this short or shorter is gone.</summary>
    public float minPartScaleMagnitudeToDestroy = 0.05f;

    /// <summary>The layer of fragments that pass through fighters.</summary>
    public int ignoreCharactersLayer = FighterLayers.FragmentsPassFighters;

    /// <summary>The layer of fragments that knock against fighters.</summary>
    public int collideWithCharactersLayer = FighterLayers.FragmentsHitFighters;

    // Helms destruction (not read yet)
    public float persentToRandomScaleAtHittedHelm;
    public float downScaleMultiplier = 1f;
    public float helmsShatterPartsVelocityMultiplier = 1f;
}
