/*
 * Builds picture names from a league and a part, and registers a painter under each of those
 * names. Register walks the league enum, takes the two colours from Colours and binds them into
 * the painters, which share Shield, Outline and Star. The public name methods only build strings,
 * so Register must have run before a name is of use. The shapes are laid out as fractions of the
 * sprite's width, so one painter serves both the 64 and the 160 pixel sizes.
 */
using System;
using System.Numerics;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Content.Screens;

/// <summary>
/// The code-drawn pictures of the hero-path leagues, one set per league in its colours: a small badge for
/// rows, a shield with and without its ribbon, a frame background and a pale watermark.
/// </summary>
public static class LeagueSprites
{
    /// <summary>
    /// These give a name for None too, but Register skips that value and puts no picture under it.
    /// </summary>
    public static string Small(EHeroPathLeagueType league) => Name(league, "small");
    public static string Icon(EHeroPathLeagueType league) => Name(league, "icon");
    public static string IconWithoutFlag(EHeroPathLeagueType league) => Name(league, "plain");
    public static string Background(EHeroPathLeagueType league) => Name(league, "background");
    public static string Watermark(EHeroPathLeagueType league) => Name(league, "watermark");

    /// <summary>Makes every league's pictures known by name; each is painted the first time it is drawn.</summary>
    public static void Register()
    {
        foreach (var league in Enum.GetValues<EHeroPathLeagueType>())
        {
            if (league == EHeroPathLeagueType.None) continue;
            // Declared inside the loop, so each painter captures its own league's colours even
            // though it runs later.
            var (fill, rim) = Colours(league);
            Sprites.GetOrCreate(Small(league), () => new Sprite(Small(league), 64, 64, p => Shield(p, fill, rim, false)));
            Sprites.GetOrCreate(Icon(league), () => new Sprite(Icon(league), 160, 160, p => Shield(p, fill, rim, true)));
            Sprites.GetOrCreate(IconWithoutFlag(league), () => new Sprite(IconWithoutFlag(league), 160, 160, p => Shield(p, fill, rim, false)));
            Sprites.GetOrCreate(Background(league), () => new Sprite(Background(league), 256, 128, p =>
            {
                p.FillRoundedRect(0, 0, 256, 128, 18, Vector4.One);
                // The plate is filled in white first, then tinted between the face colour, moved a
                // quarter of the way to white, and the rim.
                p.TintVertical(Vector4.Lerp(fill, Vector4.One, 0.25f), rim);
            }, new Vector4(24)));
            Sprites.GetOrCreate(Watermark(league), () => new Sprite(Watermark(league), 160, 160, p => Outline(p, 1f, Vector4.One)));
        }
    }

    /// <summary>The league's face colour and its darker rim.</summary>
    public static (Vector4 Fill, Vector4 Rim) Colours(EHeroPathLeagueType league) => league switch
    {
        EHeroPathLeagueType.Bronze => (Material.Hex("#d98c4a"), Material.Hex("#7a4520")),
        EHeroPathLeagueType.Silver => (Material.Hex("#d4dbe4"), Material.Hex("#6f7b8a")),
        EHeroPathLeagueType.Gold => (Material.Hex("#ffcc33"), Material.Hex("#a87300")),
        EHeroPathLeagueType.Platinum => (Material.Hex("#9fe8e2"), Material.Hex("#3d8f8c")),
        EHeroPathLeagueType.Emerald => (Material.Hex("#3ddc84"), Material.Hex("#17723f")),
        EHeroPathLeagueType.Diamond => (Material.Hex("#8fd8ff"), Material.Hex("#2a6fb0")),
        EHeroPathLeagueType.Ruby => (Material.Hex("#ff4d7a"), Material.Hex("#8a0f33")),
        _ => (Material.Hex("#9aa5b8"), Material.Hex("#4f5a6b")),
    };

    /// <summary>
    /// Gold and "small" give "league/gold_small". The invariant lowering keeps the keys the same
    /// under any system language.
    /// </summary>
    private static string Name(EHeroPathLeagueType league, string part) => "league/" + league.ToString().ToLowerInvariant() + "_" + part;

    /// <summary>A shield: dark rim, league face, a pale star, and on request a ribbon across its foot.</summary>
    private static void Shield(SpritePainter p, Vector4 fill, Vector4 rim, bool ribbon)
    {
        // Each fill covers part of the one before: the full outline in the rim colour, then the
        // face at 0.8 of its size, which leaves the rim showing as a border.
        Outline(p, 1f, rim);
        Outline(p, 0.8f, fill);
        // Width alone sets the scale in both directions, so the sprite has to be square.
        var size = p.Width;
        // The star sits above the middle so that it clears the ribbon: its lowest points reach
        // about 0.59 of the height, and the ribbon starts at 0.62.
        p.FillPolygon(Star(size / 2f, size * 0.43f, size * 0.2f, size * 0.085f), Vector4.Lerp(fill, Vector4.One, 0.65f));
        if (!ribbon) return;
        p.FillRoundedRect(size * 0.02f, size * 0.62f, size * 0.96f, size * 0.18f, size * 0.04f, rim);
        p.FillRoundedRect(size * 0.06f, size * 0.64f, size * 0.88f, size * 0.14f, size * 0.03f, Vector4.Lerp(fill, rim, 0.35f));
    }

    /// <summary>The shield's outline, scaled about its middle.</summary>
    private static void Outline(SpritePainter p, float scale, Vector4 colour)
    {
        var s = p.Width;
        var middle = new Vector2(s / 2f, s / 2f);
        Span<Vector2> points =
        [
            new(0.10f, 0.12f), new(0.5f, 0.03f), new(0.90f, 0.12f), new(0.88f, 0.55f), new(0.5f, 0.97f), new(0.12f, 0.55f),
        ];
        // Turns fractions into pixels, then pulls each point towards the middle. At width 160 and
        // scale 0.8 the top point goes from y 4.8 to 80 - 75.2 * 0.8, about 19.8.
        for (var i = 0; i < points.Length; i++) points[i] = middle + (points[i] * s - middle) * scale;
        p.FillPolygon(points, colour);
    }

    private static Vector2[] Star(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < points.Length; i++)
        {
            // Ten corners 36 degrees apart, starting straight up because y grows downwards; even
            // ones lie on the outer radius and odd ones on the inner.
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var radius = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + radius * MathF.Cos(angle), cy + radius * MathF.Sin(angle));
        }
        return points;
    }
}
