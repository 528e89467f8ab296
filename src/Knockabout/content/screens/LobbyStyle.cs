using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Content.Screens;

/// <summary>
/// The lobby's look: chunky rounded buttons standing on a darker rim, soft dark pills for information, white
/// icons and bold shadowed captions.
/// </summary>
public static class LobbyStyle
{
    public static readonly Vector4 Blue = UIColor.Rgb(58, 160, 255);
    public static readonly Vector4 Orange = UIColor.Rgb(255, 138, 61);
    public static readonly Vector4 Red = UIColor.Rgb(240, 74, 84);
    public static readonly Vector4 Gold = UIColor.Rgb(255, 201, 60);
    public static readonly Vector4 Night = UIColor.Rgb(20, 28, 52, 190);

    /// <summary>A square shop button, placed from the upper left, with an icon, a caption and a news badge in its corner.</summary>
    public static Button ShopButton(SceneObject parent, string name, string term, string icon, Vector4 color,
        Vector2 position, out SceneObject badge)
    {
        var size = new Vector2(156, 156);
        var button = Raised(parent, name, color, Sprites.Rounded, new Vector2(0, 1), position, size, 8);
        var face = button.SceneObject.Transform.Find("Face")!.SceneObject;
        var picture = UIFactory.Image(face, "Icon", UIColor.White, LobbyIcons.Get(icon));
        picture.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -14), new Vector2(88));
        picture.RaycastTarget = false;
        var caption = Label(face, "Caption", term, 27);
        caption.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 10), new Vector2(150, 38));
        badge = Badge(face);
        return button;
    }

    /// <summary>A round button with an icon.</summary>
    public static Button RoundButton(SceneObject parent, string name, string icon, Vector4 color, Vector2 anchor,
        Vector2 position, float diameter) =>
        PictureButton(parent, name, LobbyIcons.Get(icon), color, anchor, position, diameter);

    /// <summary>A raised rounded button with a translated caption on its face.</summary>
    public static Button TextButton(SceneObject parent, string name, string term, Vector4 color, Vector2 anchor,
        Vector2 position, Vector2 size)
    {
        var button = Raised(parent, name, color, Sprites.Rounded, anchor, position, size, 8);
        var caption = Label(button.SceneObject.Transform.Find("Face")!.SceneObject, "Caption", term, size.Y * 0.42f);
        caption.RectTransform.Stretch(8);
        return button;
    }

    /// <summary>A raised round button with a picture (a registered sprite) on its face.</summary>
    public static Button PictureButton(SceneObject parent, string name, string sprite, Vector4 color, Vector2 anchor,
        Vector2 position, float diameter)
    {
        var button = Raised(parent, name, color, Sprites.Circle, anchor, position, new Vector2(diameter), 6);
        var picture = UIFactory.Image(button.SceneObject.Transform.Find("Face")!.SceneObject, "Icon", UIColor.White, sprite);
        picture.RectTransform.Stretch(diameter * 0.22f);
        picture.RaycastTarget = false;
        return button;
    }

    /// <summary>A soft rounded information panel.</summary>
    public static Image Pill(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color)
    {
        var pill = UIFactory.Image(parent, name, color, Sprites.Rounded);
        pill.RectTransform.Place(anchor, position, size);
        return pill;
    }

    /// <summary>A translated bold white caption with a soft shadow (or the given font material term).</summary>
    public static Text Label(SceneObject parent, string name, string term, float size, string materialTerm = "FONT_MATERIAL_BROWN_SHADOW")
    {
        var text = UIFactory.Text(parent, name, "", size);
        text.Style = FontStyles.Bold;
        var localize = text.SceneObject.AddComponent<Localize>();
        localize.MaterialTerm = materialTerm;
        localize.Term = term;
        return text;
    }

    /// <summary>
    /// A button standing on a darker rim: the rim is the button (so hiding it hides all), its face sits a few
    /// units higher and carries the content; a press on the face reaches the button as one on the rim does.
    /// </summary>
    private static Button Raised(SceneObject parent, string name, Vector4 color, string sprite, Vector2 anchor,
        Vector2 position, Vector2 size, float height)
    {
        var rim = UIFactory.Image(parent, name, Darker(color), sprite);
        rim.RectTransform.Place(anchor, position + new Vector2(0, -height), size);
        var face = UIFactory.Image(rim.SceneObject, "Face", color, sprite);
        face.RectTransform.Place(new Vector2(0.5f), new Vector2(0, height), size);
        var shine = UIFactory.Image(face.SceneObject, "Shine", new Vector4(1, 1, 1, 0.16f), sprite);
        shine.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -size.Y * 0.06f), new Vector2(size.X * 0.84f, size.Y * 0.42f));
        shine.RaycastTarget = false;
        var button = rim.SceneObject.AddComponent<Button>();
        rim.SceneObject.AddComponent<ButtonSoundPlayer>();
        return button;
    }

    private static SceneObject Badge(SceneObject button)
    {
        var badge = UIFactory.Image(button, "Badge", Red, Sprites.Circle);
        badge.RectTransform.Place(new Vector2(1, 1), new Vector2(12, 12), new Vector2(50));
        badge.RaycastTarget = false;
        var mark = UIFactory.Text(badge.SceneObject, "Mark", "!", 34);
        mark.RectTransform.Stretch();
        mark.Style = FontStyles.Bold;
        badge.Transform.LocalScale = Vector3.Zero;
        return badge.SceneObject;
    }

    private static Vector4 Darker(Vector4 color) => new(color.X * 0.62f, color.Y * 0.62f, color.Z * 0.62f, color.W);
}
