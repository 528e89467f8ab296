using System.Numerics;
using Knockabout.Content.Screens;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Fighters;

/// <summary>
/// The name and flag over a fighter: a soft dark pill with the country's flag and the name in the language's
/// font with a dark outline, on a screen canvas of its own under the battle controls, kept over a point above
/// the fighter's helm.
/// </summary>
public static class OverheadNameView
{
    public const int SortOrder = 5;

    private static readonly Vector2 LabelSize = new(300, 58);
    private static readonly Vector2 FlagSize = new(48, 32);

    public static readonly Template Template = new("Country And Name View", Build);

    private static void Build(SceneObject root)
    {
        var view = root.AddComponent<CharacterCountryAndNameViewRefs>();
        view.transformToMove = root.Transform;
        view.flagSprites = BattleLoopSprites.Flag;
        view.nameMaterialTerm = "FONT_MATERIAL_DARK_BLUE_OUTLINE";

        var canvas = root.Engine.CreateObject("Label Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var label = UIFactory.Image(canvas, "Label", UIColor.Rgb(16, 22, 40, 150), Sprites.Rounded);
        label.RaycastTarget = false;
        label.RectTransform.Place(Vector2.Zero, Vector2.Zero, LabelSize);
        label.RectTransform.Pivot = new Vector2(0.5f, 0);
        view.label = label.RectTransform;

        view.countryImage = UIFactory.Image(label.SceneObject, "Flag", UIColor.White);
        view.countryImage.RectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, FlagSize);
        view.countryImage.RaycastTarget = false;

        view.nameText = UIFactory.Text(label.SceneObject, "Name", "", 34, UIColor.White);
        view.nameText.RectTransform.Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(LabelSize.X, LabelSize.Y));
        view.nameText.Style = FontStyles.Bold;
        view.nameText.Alignment = Alignment.MiddleLeft;
        view.nameText.Overflow = TextOverflow.Ellipsis;
    }
}
