/*
 * Puts together the loading display and returns the refs through which its progress is driven.
 * Build adds the canvas to the object it is given, lays out background, texts and bar, and leaves
 * the view hidden. The bar moves by the width of its fill, kept within the range stored in the
 * refs.
 */
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>The loading view on its own canvas above everything: a title, a hint and a bar that fills.</summary>
public static class LoadingView
{
    public const float BarWidth = 1000;

    public static LoaderViewRefs Build(SceneObject canvasObject)
    {
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = 1000;
        var view = UIFactory.View(canvasObject, "LoadingView");
        UIFactory.Image(view.SceneObject, "Background", UIColor.Rgb(28, 36, 62)).RectTransform.Stretch();
        Label(view.SceneObject, "Title", "loading_title", 84, new Vector2(0, 90)).Style = FontStyles.Bold;
        Label(view.SceneObject, "Hint", "loading_hint", 40, new Vector2(0, -150));
        var track = UIFactory.Image(view.SceneObject, "Bar", UIFactory.TrackColor, Sprites.Rounded);
        // The track is 16 wider than the full bar, which leaves a margin of 8 at each end.
        track.RectTransform.SizeDelta = new Vector2(BarWidth + 16, 56);
        var fill = UIFactory.Image(track.SceneObject, "Progress", UIColor.Rgb(255, 196, 40), Sprites.Rounded);
        // Anchored at its left edge with no width, so it grows to the right as the width rises to
        // BarWidth.
        fill.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(8, 0), new Vector2(0, 40));
        var refs = canvasObject.AddComponent<LoaderViewRefs>();
        refs.view = view;
        refs.progressRect = fill.RectTransform;
        refs.progressWidthRange = new Vector2(0, BarWidth);
        view.Hide(instant: true);
        return refs;
    }

    private static Text Label(SceneObject parent, string name, string term, float size, Vector2 position)
    {
        // Starts empty; the words come from the term given to the Localize component.
        var text = UIFactory.Text(parent, name, "", size);
        text.RectTransform.Place(new Vector2(0.5f), position, new Vector2(1400, size * 1.5f));
        text.SceneObject.AddComponent<Localize>().Term = term;
        return text;
    }
}
