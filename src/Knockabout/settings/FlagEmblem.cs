namespace Knockabout.Settings;

/// <summary>The one shape a flag may carry over its stripes.</summary>
public enum FlagEmblem
{
    None = 0,

    /// <summary>A disc in the middle.</summary>
    Disc = 1,

    /// <summary>A cross shifted towards the hoist.</summary>
    NordicCross = 2,

    /// <summary>A centred upright cross.</summary>
    Cross = 3,

    /// <summary>A rectangle in the upper hoist corner.</summary>
    Canton = 4,

    /// <summary>A triangle from the hoist edge.</summary>
    HoistTriangle = 5,

    /// <summary>A five-pointed star in the middle.</summary>
    Star = 6,

    /// <summary>A diamond touching the middle of each edge.</summary>
    Diamond = 7,
}
