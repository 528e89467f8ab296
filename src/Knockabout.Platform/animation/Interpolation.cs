namespace Knockabout.Platform.Animation;

/// <summary>How a track moves between two keys.</summary>
public enum Interpolation
{
    /// <summary>Constant speed from key to key.</summary>
    Linear,

    /// <summary>Eases out of and into every key (smoothstep), so poses hold a moment.</summary>
    Smooth,
}
