/*
 * Builds the flag table and the country weights as fresh arrays on each call. Each row of the flag
 * table goes through H or V, which fix the stripe direction, and then through Flag, which turns
 * 0xRRGGBB numbers into colour vectors. The two tables are joined only by the lower-case country
 * code, so a country added to one needs a row in the other.
 */
using System;
using static Knockabout.Settings.ContentColours;

namespace Knockabout.Settings;

/// <summary>
/// The flags of the countries AI fighters come from, as stripes and one emblem each, and how often each
/// country turns up. "us" is also the flag of every code without one.
/// </summary>
public static class CountryFlags
{
    /// <summary>
    /// Shades shared by several rows; a flag whose own shade differs spells out its number in the
    /// row instead.
    /// </summary>
    private const uint Red = 0xD52B1E, White = 0xFFFFFF, Navy = 0x0A3161, Blue = 0x0055A4, Green = 0x009246,
        Yellow = 0xFFCD00, Black = 0x000000, Saffron = 0xFF9933, SkyBlue = 0x74ACDF;

    /// <summary>
    /// Stripes are equal in width, so a wider band is written by repeating its colour: "es" lists
    /// yellow twice between two reds for a 1:2:1 split. A single colour gives a plain field for the
    /// emblem.
    /// </summary>
    public static CountryFlagSettings[] Create() =>
    [
        H("us", [Red, White, Red, White, Red, White, Red], FlagEmblem.Canton, Navy),
        H("gb", [0x012169], FlagEmblem.Cross, 0xC8102E),
        H("de", [Black, 0xDD0000, 0xFFCE00]),
        V("fr", [Blue, White, 0xEF4135]),
        H("es", [0xAA151B, 0xF1BF00, 0xF1BF00, 0xAA151B]),
        V("it", [Green, White, 0xCE2B37]),
        H("br", [0x009C3B], FlagEmblem.Diamond, 0xFFDF00),
        V("mx", [0x006847, White, 0xCE1126], FlagEmblem.Disc, 0x8C5A2B),
        V("ca", [Red, White, White, Red], FlagEmblem.Star, Red),
        H("jp", [White], FlagEmblem.Disc, 0xBC002D),
        H("kr", [White], FlagEmblem.Disc, 0x003478),
        H("in", [Saffron, White, 0x138808], FlagEmblem.Disc, 0x000080),
        H("tr", [0xE30A17], FlagEmblem.Star, White),
        H("pl", [White, 0xDC143C]),
        H("ua", [0x0057B7, 0xFFD700]),
        H("se", [0x006AA7], FlagEmblem.NordicCross, 0xFECC00),
        H("nl", [0xAE1C28, White, 0x21468B]),
        H("id", [0xFF0000, White]),
        H("ph", [0x0038A8, 0xCE1126], FlagEmblem.HoistTriangle, White),
        V("ng", [0x008751, White, 0x008751]),
        H("eg", [0xCE1126, White, Black], FlagEmblem.Disc, 0xC09300),
        H("ar", [SkyBlue, White, SkyBlue], FlagEmblem.Disc, 0xF6B40E),
        H("au", [0x00008B], FlagEmblem.Star, White),
        H("vn", [0xDA251D], FlagEmblem.Star, Yellow),
    ];

    /// <summary>Weights, not shares: the big player bases come up most.</summary>
    public static CountryChanceSettings[] CreateCountryChances() =>
    [
        new("us", 10), new("gb", 6), new("de", 6), new("fr", 5), new("es", 5), new("it", 5), new("br", 7),
        new("mx", 5), new("ca", 4), new("jp", 5), new("kr", 4), new("in", 5), new("tr", 4), new("pl", 4),
        new("ua", 3), new("se", 3), new("nl", 3), new("id", 4), new("ph", 4), new("ng", 3), new("eg", 3),
        new("ar", 3), new("au", 3), new("vn", 3),
    ];

    /// <summary>
    /// The default emblemColour of 0 is not black here: with no emblem, Flag ignores it.
    /// </summary>
    private static CountryFlagSettings H(string code, uint[] stripes, FlagEmblem emblem = FlagEmblem.None, uint emblemColour = 0) =>
        Flag(code, FlagStripeDirection.Horizontal, stripes, emblem, emblemColour);

    private static CountryFlagSettings V(string code, uint[] stripes, FlagEmblem emblem = FlagEmblem.None, uint emblemColour = 0) =>
        Flag(code, FlagStripeDirection.Vertical, stripes, emblem, emblemColour);

    /// <summary>
    /// Without an emblem the colour stays all zeros, alpha included, while Rgb(0) would give opaque
    /// black (0, 0, 0, 1).
    /// </summary>
    private static CountryFlagSettings Flag(string code, FlagStripeDirection direction, uint[] stripes, FlagEmblem emblem,
        uint emblemColour) =>
        new(code, direction, Array.ConvertAll(stripes, Rgb), emblem, emblem == FlagEmblem.None ? default : Rgb(emblemColour));
}
