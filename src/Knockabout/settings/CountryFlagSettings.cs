using System.Numerics;

namespace Knockabout.Settings;

/// <summary>
/// A flag as a few equal stripes and at most one emblem, small enough to draw in code at any size. Flags
/// are looked up by <see cref="name"/>, the lower-case country code.
/// </summary>
public sealed class CountryFlagSettings
{
    public string name = "";
    public FlagStripeDirection direction;

    /// <summary>Stripe colours (RGBA, 0 to 1) from top to bottom or from hoist to fly.</summary>
    public Vector4[] stripes = [];

    public FlagEmblem emblem;
    public Vector4 emblemColour;

    public CountryFlagSettings() { }

    public CountryFlagSettings(string name, FlagStripeDirection direction, Vector4[] stripes,
        FlagEmblem emblem = FlagEmblem.None, Vector4 emblemColour = default)
    {
        this.name = name;
        this.direction = direction;
        this.stripes = stripes;
        this.emblem = emblem;
        this.emblemColour = emblemColour;
    }
}
