/*
 * Assembles widgets from scene objects: Element creates a child with a RectTransform, Image and
 * Text add a graphic to such a child, and the larger builders nest those and then add the
 * behaviour component. That component sits on the widget's root object, and references such as
 * fill, handle or checkmark are assigned once it exists. Image and Text start centred in their
 * parent at a default size, so the builders and callers position them afterwards with Place,
 * Stretch or SizeDelta. Child order matters, because later siblings are drawn over earlier ones.
 */
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// Builds the usual widgets as small object trees with sensible looks, for scene builders and templates.
/// Each returns its main component; sizes are canvas units.
/// </summary>
public static class UIFactory
{
    public static readonly Vector4 ButtonColor = UIColor.Rgb(255, 196, 40);
    /// <summary>
    /// Alpha 235 is about 0.92, so a little of what lies behind a panel shows through.
    /// </summary>
    public static readonly Vector4 PanelColor = UIColor.Rgb(34, 44, 70, 235);
    public static readonly Vector4 TrackColor = UIColor.Rgb(18, 24, 40, 220);
    public static readonly Vector4 LabelColor = UIColor.Rgb(40, 30, 10);

    public static Canvas Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var canvas = scene.CreateObject(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        // The value is discarded, so the read matters only for what the getter does; keep it when
        // tidying.
        _ = canvas.RectTransform;
        return canvas;
    }

    /// <summary>An empty rectangle under a parent, anchored at a point of it.</summary>
    public static RectTransform Element(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = parent.Engine.CreateObject(name, parent).AddComponent<RectTransform>();
        return rect.Place(anchor, position, size);
    }

    /// <summary>Anchors and pivots the rectangle at a point of its parent (0..1), then offsets and sizes it.</summary>
    public static RectTransform Place(this RectTransform rect, Vector2 anchor, Vector2 position, Vector2 size)
    {
        // With both anchors and the pivot on one point, SizeDelta is the plain size and the
        // position offsets that same point of the rectangle: anchor (0, 0.5) with offset (84, 0)
        // puts the left edge 84 units inside the parent's left edge.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image Image(SceneObject parent, string name, Vector4 color, string? sprite = null)
    {
        var image = Element(parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(100)).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.Sprite = sprite == null ? null : Sprites.Get(sprite);
        // Slicing keeps the rounded corners from being stretched with the rectangle; other sprites
        // keep the image's default type.
        if (sprite == Sprites.Rounded) image.Type = ImageType.Sliced;
        return image;
    }

    /// <summary>A panel filling its parent: a rounded, sliced image.</summary>
    public static Image Panel(SceneObject parent, string name, Vector4 color, float inset = 0)
    {
        var panel = Image(parent, name, color, Sprites.Rounded);
        // Replaces the centred 100-unit default from Image, so the panel follows its parent's
        // size, less the inset.
        panel.RectTransform.Stretch(inset);
        return panel;
    }

    public static Text Text(SceneObject parent, string name, string value, float size = 36, Vector4? color = null)
    {
        // The box height leaves room around one line: size 36 gives 50.4 units. Longer text needs
        // a larger rectangle from the caller.
        var text = Element(parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(400, size * 1.4f)).SceneObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Color = color ?? UIColor.White;
        return text;
    }

    public static Button Button(SceneObject parent, string name, string label, Vector2 size, Vector4? color = null)
    {
        var background = Image(parent, name, color ?? ButtonColor, Sprites.Rounded);
        background.RectTransform.SizeDelta = size;
        // The caption scales with the button's height: 100 units high gives a font size of 42.
        var caption = Text(background.SceneObject, "Label", label, size.Y * 0.42f, LabelColor);
        caption.RectTransform.Stretch();
        caption.Style = FontStyles.Bold;
        // Added to the background object, the caption's parent, so an upward search such as
        // UIHandlers.FindUp reaches the button from either graphic.
        return background.SceneObject.AddComponent<Button>();
    }

    public static Toggle Toggle(SceneObject parent, string name, string label, bool isOn = true)
    {
        // The root has no graphic of its own; the box and caption inside it supply what is drawn
        // and hit.
        var root = Element(parent, name, new Vector2(0.5f), Vector2.Zero, new Vector2(360, 64));
        var box = Image(root.SceneObject, "Box", UIColor.White, Sprites.Rounded);
        box.RectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(64));
        var check = Image(box.SceneObject, "Checkmark", UIColor.Rgb(40, 170, 80), Sprites.Checkmark);
        check.RectTransform.Stretch(6);
        var caption = Text(root.SceneObject, "Label", label, 34);
        // Starts after the 64-unit box and a 20-unit gap, and 84 + 276 fills the root's width of
        // 360. Change these numbers together.
        caption.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(276, 64));
        caption.Alignment = Alignment.MiddleLeft;
        var toggle = root.SceneObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = check;
        // Comes after Checkmark is assigned, so the starting state has a mark to act on.
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    public static Slider Slider(SceneObject parent, string name, float min, float max, float value, Vector2 size)
    {
        var track = Image(parent, name, TrackColor, Sprites.Rounded);
        track.RectTransform.SizeDelta = size;
        // Fill and handle share this inset area as their parent, so both are placed in the same
        // coordinates, 4 units inside the track.
        var fillArea = Element(track.SceneObject, "Fill Area", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        fillArea.Stretch(4);
        var fill = Image(fillArea.SceneObject, "Fill", UIColor.Rgb(80, 200, 255), Sprites.Rounded);
        fill.RectTransform.Stretch();
        var handle = Image(fillArea.SceneObject, "Handle", UIColor.White, Sprites.Circle);
        // A square larger than the track is high: a height of 40 gives a 56-unit handle. It is
        // created after the fill so that it draws on top.
        handle.RectTransform.SizeDelta = new Vector2(size.Y * 1.4f);
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        slider.MinValue = min;
        slider.MaxValue = max;
        // Set last, once the range and both rectangles are in place, so the value is applied
        // against the caller's limits.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>A clipped viewport with a content rectangle anchored at its top, to fill with children.</summary>
    public static ScrollRect ScrollView(SceneObject parent, string name, Vector2 size, out RectTransform content)
    {
        var viewport = Image(parent, name, TrackColor, Sprites.Rounded);
        viewport.RectTransform.SizeDelta = size;
        // The mask shares the viewport's object, so UITree clips the content and its descendants
        // to this rectangle, within any outer clip.
        viewport.SceneObject.AddComponent<RectMask>();
        content = Element(viewport.SceneObject, "Content", new Vector2(0.5f, 1), Vector2.Zero, new Vector2(size.X, size.Y));
        // Anchors spread across the top edge make the width follow the viewport. SizeDelta.X must
        // then return to 0, since it adds to the anchored span: leaving 400 in a 400-unit viewport
        // would give 800. The pivot stays at the top from Element, so taller content grows
        // downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.SizeDelta = new Vector2(0, size.Y);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        return scroll;
    }

    public static InputField InputField(SceneObject parent, string name, string placeholder, Vector2 size)
    {
        var box = Image(parent, name, UIColor.White, Sprites.Rounded);
        box.RectTransform.SizeDelta = size;
        var hint = Text(box.SceneObject, "Placeholder", placeholder, size.Y * 0.45f, UIColor.Rgb(140, 140, 150));
        hint.RectTransform.Stretch(16);
        hint.Alignment = Alignment.MiddleLeft;
        hint.Overflow = TextOverflow.Ellipsis;
        // Uses the placeholder's font size, inset and alignment, so typed text lines up with the
        // hint; a box 60 high gives size 27.
        var value = Text(box.SceneObject, "Text", "", size.Y * 0.45f, UIColor.Rgb(30, 30, 40));
        value.RectTransform.Stretch(16);
        value.Alignment = Alignment.MiddleLeft;
        value.Overflow = TextOverflow.Ellipsis;
        var field = box.SceneObject.AddComponent<InputField>();
        field.TextComponent = value;
        field.Placeholder = hint;
        return field;
    }

    /// <summary>A clear image over the whole parent that relays every tap on it.</summary>
    public static PointerRelay TapCatcher(SceneObject parent, string name = "Tap Catcher")
    {
        // UITree collects graphics by their enabled and raycast flags, not their colour, so a
        // fully transparent image can still take the pointer. Siblings added later lie above it
        // and are hit first.
        var image = Image(parent, name, UIColor.Clear);
        image.RectTransform.Stretch();
        return image.SceneObject.AddComponent<PointerRelay>();
    }

    /// <summary>A stick over the left part of the parent (<paramref name="areaWidth"/> of its width).</summary>
    public static Joystick Joystick(SceneObject parent, string name = "Joystick", float areaWidth = 0.5f)
    {
        var area = Image(parent, name, UIColor.Clear);
        // Anchors alone define the area: 0.5 covers the left half at full height. SizeDelta is
        // zeroed because the default 100 would be added to that span.
        area.RectTransform.AnchorMin = Vector2.Zero;
        area.RectTransform.AnchorMax = new Vector2(areaWidth, 1);
        area.RectTransform.SizeDelta = Vector2.Zero;
        var background = Image(area.SceneObject, "Background", UIColor.Rgb(255, 255, 255, 110), Sprites.Circle);
        background.RectTransform.SizeDelta = new Vector2(260);
        // Nested in the background, so the handle moves and hides along with it.
        var handle = Image(background.SceneObject, "Handle", UIColor.Rgb(255, 255, 255, 230), Sprites.Circle);
        handle.RectTransform.SizeDelta = new Vector2(120);
        var joystick = area.SceneObject.AddComponent<Joystick>();
        joystick.Background = background.RectTransform;
        joystick.Handle = handle.RectTransform;
        joystick.HandleRange = 100;
        // Follows the Background assignment, because the call needs it; the stick starts with its
        // background hidden.
        joystick.ShowBackground(false);
        return joystick;
    }

    /// <summary>A view filling its parent; its children are the view's content.</summary>
    public static UIView View(SceneObject parent, string name)
    {
        var rect = Element(parent, name, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        // A new view counts as Visible, so Show does nothing until it is hidden; call Hide(true)
        // for one that should open later.
        return rect.SceneObject.AddComponent<UIView>();
    }
}
