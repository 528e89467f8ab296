using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Screens;

/// <summary>The red-light yard's "don't move" banner in the lower middle, over the battle; it takes no input.</summary>
public static class DontMoveBanner
{
    public const int SortOrder = 13;

    public static UIView Build(SceneObject root, LevelsSceneRefs refs)
    {
        var canvasObject = root.Engine.CreateObject("Dont Move Canvas", root);
        canvasObject.AddComponent<Canvas>().SortOrder = SortOrder;
        RoundModeView.NoInput(canvasObject);
        var view = UIFactory.View(canvasObject, "Dont Move View");
        view.ShowAnimation = ViewAnimation.Pop;
        var band = UIFactory.Image(view.SceneObject, "Ribbon", UIColor.Rgb(150, 18, 24).WithAlpha(0.85f), Sprites.Rounded);
        band.RaycastTarget = false;
        // Low in the middle, clear of the battle-start caption above and of the stick and attack button at the sides.
        band.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(-80, 190), new Vector2(540, 110));
        var text = ScreenKit.Label(band.SceneObject, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(520, 100), 78);
        text.Color = UIColor.Rgb(255, 236, 90);
        text.Material = FontMaterials.Get("Sans Black Alpha Shadow");
        ScreenKit.Localized(text, "dont_move");
        view.Hide(instant: true);
        refs.dontMoveView = view;
        return view;
    }
}
