using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Tutorial;

/// <summary>The small pieces the tutorial's views are made of: localized labels, key caps, pulses.</summary>
internal static class TutorialUI
{
    public static readonly Vector4 Ink = UIColor.Rgb(28, 34, 51);
    public static readonly Vector4 Gold = UIColor.Rgb(255, 204, 60);

    public static Text Label(SceneObject parent, string term, float size, Vector4 color, Vector2 anchor, Vector2 position, Vector2 box,
        string materialTerm = "")
    {
        var text = UIFactory.Text(parent, term, "", size, color);
        text.RectTransform.Place(anchor, position, box);
        var localize = text.SceneObject.AddComponent<Localize>();
        localize.MaterialTerm = materialTerm;
        localize.Term = term;
        return text;
    }

    /// <summary>A keyboard key: a light cap over its darker side, with its letter or, by a term, its name.</summary>
    public static RectTransform Key(SceneObject parent, string label, Vector2 position, Vector2 size, string term = "")
    {
        var side = UIFactory.Image(parent, "Key " + label + term, UIColor.Rgb(122, 134, 170), Sprites.Rounded);
        side.RectTransform.Place(new Vector2(0, 0.5f), position - new Vector2(0, 6), size);
        var cap = UIFactory.Image(side.SceneObject, "Cap", UIColor.Rgb(246, 247, 252), Sprites.Rounded);
        cap.RectTransform.Stretch();
        cap.RectTransform.AnchoredPosition = new Vector2(0, 6);
        var text = UIFactory.Text(cap.SceneObject, "Label", label, size.Y * 0.5f, Ink);
        text.RectTransform.Stretch();
        text.Style = FontStyles.Bold;
        if (term != "") text.SceneObject.AddComponent<Localize>().Term = term;
        return side.RectTransform;
    }

    /// <summary>Grows and shrinks without end, on real time, so it breathes while the game waits.</summary>
    public static void Pulse(SceneObject target, float scale, float seconds) =>
        target.Transform.TweenScale(scale, seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo).SetUnscaled().BindTo(target);
}
