using System.Numerics;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Content.Screens;

/// <summary>
/// The code-drawn pictures of the fight overlays: the finishing-blow and super-punch icons, and a portrait for
/// every skin (a head in the skin's colours on a disc of its accent), kept where a portrait is already registered.
/// </summary>
public static class RoundModeSprites
{
    public const string FatalityReady = "round/fatality_ready";
    public const string FatalityEmpty = "round/fatality_empty";
    public const string SuperPunchReady = "round/super_punch_ready";
    public const string SuperPunchEmpty = "round/super_punch_empty";

    public static void Register()
    {
        Icon(FatalityReady, "#b71c1c", "#ffeb3b");
        Icon(FatalityEmpty, "#37404f", "#7b8596");
        Icon(SuperPunchReady, "#ff6f00", "#fff8e1");
        Icon(SuperPunchEmpty, "#37404f", "#7b8596");
        foreach (var skin in FighterSkins.CreateShopSkins()) Portrait(skin);
        Portrait(FighterSkins.CreateVexhorn());
        Portrait(FighterSkins.CreateDrumolt());
        Portrait(FighterSkins.CreateSumo());
    }

    public static void Portrait(CharacterSkinSettings skin)
    {
        if (string.IsNullOrEmpty(skin.sprite)) return;
        var look = skin.look;
        Sprites.GetOrCreate(skin.sprite, () => new Sprite(skin.sprite, 96, 96, p =>
        {
            p.FillCircle(48, 48, 47, look.accentColour);
            p.FillRoundedRect(16, 66, 64, 40, 18, look.bodyColour);
            p.FillCircle(48, 42, 24, look.skinColour);
            p.FillRoundedRect(24, 16, 48, 18, 9, look.hairColour);
            p.FillCircle(39, 44, 3.2f, new Vector4(0.1f, 0.1f, 0.12f, 1));
            p.FillCircle(57, 44, 3.2f, new Vector4(0.1f, 0.1f, 0.12f, 1));
        }));
    }

    /// <summary>A round badge with a fist-like mark.</summary>
    private static void Icon(string name, string disc, string mark)
    {
        Sprites.GetOrCreate(name, () => new Sprite(name, 64, 64, p =>
        {
            p.FillCircle(32, 32, 30, Material.Hex("#14181f"));
            p.FillCircle(32, 32, 27, Material.Hex(disc));
            p.FillRoundedRect(19, 22, 26, 22, 7, Material.Hex(mark));
            p.FillRoundedRect(41, 27, 7, 12, 3, Material.Hex(mark));
        }));
    }
}
