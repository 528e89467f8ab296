/*
 * Registers the shop pictures by name, each with a function that paints it on a small canvas.
 * Register goes through the characters, clothes and bonus icons of the settings and then adds
 * three fixed marks. Portrait, ClothIcon and BonusIcon choose shapes from the entry they are
 * given, and PaintFrame cuts one shape out of another. It has to run before a screen asks for one
 * of these names.
 */
using System.Numerics;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Content.Screens;

/// <summary>
/// The shops' code-drawn pictures, registered under the names the settings give: a portrait per fighter, an
/// icon per cloth, one per bonus kind, and the lock, plus and arrow marks.
/// </summary>
public static class ShopSprites
{
    public const string Lock = "shop/lock";
    public const string Plus = "shop/plus";
    public const string Frame = "shop/frame";

    private static readonly Vector4 White = Vector4.One;

    /// <summary>
    /// The settings' names are the keys, so entries that share a name share one picture, the first
    /// one registered. Calling this again does not repaint names already present.
    /// </summary>
    public static void Register(CharactersSettings settings)
    {
        foreach (var skin in settings.characters)
            Sprites.GetOrCreate(skin.sprite, () => new Sprite(skin.sprite, 128, 128, p => Portrait(p, skin.look)));
        foreach (var cloth in settings.clothes)
            Sprites.GetOrCreate(cloth.icon, () => new Sprite(cloth.icon, 128, 128, p => ClothIcon(p, cloth)));
        foreach (var icon in settings.bonusIcons)
            Sprites.GetOrCreate(icon.sprite, () => new Sprite(icon.sprite, 64, 64, p => BonusIcon(p, icon.type)));
        Sprites.GetOrCreate(Lock, () => new Sprite(Lock, 64, 64, p =>
        {
            // The ring is the shackle; the body drawn after it covers its lower part.
            p.FillRing(32, 24, 14, 6, White);
            p.FillRoundedRect(12, 28, 40, 30, 6, White);
        }));
        Sprites.GetOrCreate(Plus, () => new Sprite(Plus, 64, 64, p =>
        {
            p.FillRoundedRect(26, 8, 12, 48, 5, White);
            p.FillRoundedRect(8, 26, 48, 12, 5, White);
        }));
        Sprites.GetOrCreate(Frame, () => new Sprite(Frame, 64, 64, PaintFrame, new Vector4(24)));
    }

    /// <summary>A rounded outline 6 pixels wide: the outer rounded square less the inner one.</summary>
    private static void PaintFrame(SpritePainter p)
    {
        // A scratch canvas used only as a mask. It must be the same size as the target, because
        // the loop compares them pixel by pixel.
        var inner = new SpritePainter(64, 64);
        inner.FillRoundedRect(6, 6, 52, 52, 13, White);
        p.FillRoundedRect(0, 0, 64, 64, 18, White);
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                var outer = p.GetPixel(x, y);
                // Only the alpha changes. In the rim the inner alpha is 0 and the outer stays; in
                // the middle it is 1 and the result is 0; a half-covered inner edge of 0.5 leaves
                // 0.5, so the edge stays smooth.
                p.SetPixel(x, y, outer with { W = outer.W * (1 - inner.GetPixel(x, y).W) });
            }
    }

    /// <summary>A head and shoulders in the skin's colours.</summary>
    private static void Portrait(SpritePainter p, SkinLookSettings look)
    {
        // The body spans y 78 to 138 in a picture 128 high, so its rounded foot falls below the
        // edge and the shoulders end flat. Later shapes lie over earlier ones: collar, head, eyes,
        // hair.
        p.FillRoundedRect(18, 78, 92, 60, 28, look.bodyColour);
        p.FillRoundedRect(44, 74, 40, 14, 6, look.accentColour);
        p.FillCircle(64, 46, 30, UIColor.Rgb(246, 206, 170));
        p.FillCircle(53, 44, 4, UIColor.Rgb(40, 30, 30));
        p.FillCircle(75, 44, 4, UIColor.Rgb(40, 30, 30));
        // Only whether a style is named counts, not which one. The string must not be null.
        if (look.hairStyle.Length > 0) p.FillRoundedRect(36, 12, 56, 20, 10, look.accentColour);
    }

    private static void ClothIcon(SpritePainter p, ClothSettings cloth)
    {
        // Darkens the colour to 70 percent and keeps its alpha, so a channel of 0.5 becomes 0.35.
        var shade = cloth.colour * new Vector4(0.7f, 0.7f, 0.7f, 1);
        if (cloth.type == EnumClothType.Helm)
        {
            p.FillPolygon(LobbyIcons.Arc(64, 80, 50, 180, 360, 18), cloth.colour);
            p.FillRoundedRect(12, 74, 104, 16, 5, shade);
            // A cloth without helm data compares as not true and gets the plain dome and brim.
            if (cloth.helm?.isFullHead == true) p.FillRoundedRect(30, 84, 68, 34, 10, shade);
            if (cloth.helm?.isTall == true) p.FillPolygon([new(64, 2), new(84, 40), new(44, 40)], shade);
            return;
        }
        // Every type other than Helm gets this one shape: a body, a side piece and a darker band
        // across the foot.
        p.FillRoundedRect(30, 30, 66, 76, 26, cloth.colour);
        p.FillRoundedRect(14, 50, 26, 40, 12, cloth.colour);
        p.FillRoundedRect(34, 96, 58, 24, 8, shade);
    }

    /// <summary>
    /// Drawn in plain white on 64 pixels, with the shape alone telling the kinds apart.
    /// </summary>
    private static void BonusIcon(SpritePainter p, EnumBonusType type)
    {
        switch (type)
        {
            case EnumBonusType.MovementSpeed:
                p.FillPolygon([new(8, 14), new(34, 32), new(8, 50)], White);
                p.FillPolygon([new(30, 14), new(56, 32), new(30, 50)], White);
                break;
            case EnumBonusType.AttackSpeed:
                p.FillPolygon([new(38, 4), new(14, 36), new(30, 36), new(24, 60), new(50, 26), new(34, 26)], White);
                break;
            case EnumBonusType.AttackPower:
                p.FillRoundedRect(12, 18, 40, 34, 12, White);
                p.FillRoundedRect(8, 28, 14, 18, 6, White);
                break;
            case EnumBonusType.Armor:
                p.FillPolygon([new(32, 4), new(56, 14), new(52, 40), new(32, 60), new(12, 40), new(8, 14)], White);
                break;
            // Any kind not named above, a newly added one included, gets the dome-and-brim picture
            // instead of an empty sprite.
            default:
                p.FillPolygon(LobbyIcons.Arc(32, 40, 26, 180, 360, 12), White);
                p.FillRoundedRect(4, 38, 56, 10, 4, White);
                break;
        }
    }
}
