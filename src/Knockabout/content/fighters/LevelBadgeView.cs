using System.Numerics;
using Knockabout.Content.Screens;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Fighters;

/// <summary>
/// The level badge over a fighter: a round dark badge with the level number and, under it, a short bar of the
/// experience toward the next level (blue for the player's side, red for the others), with the player's bonus
/// icon above; on a screen canvas of its own under the name views.
/// </summary>
public static class LevelBadgeView
{
    public const int SortOrder = 4;

    public static readonly Template Template = new("Character Level View", Build);

    public static readonly Vector4 PlayerBlue = UIColor.Rgb(58, 160, 255);
    public static readonly Vector4 EnemyRed = UIColor.Rgb(240, 74, 84);

    private static void Build(SceneObject root)
    {
        var view = root.AddComponent<CharacterLevelViewRefs>();
        view.playerFillSprite = Bar("badge/fill_blue", PlayerBlue);
        view.enemyFillSprite = Bar("badge/fill_red", EnemyRed);

        var canvas = root.Engine.CreateObject("Badge Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        // The badge hangs under the point the name view stands on.
        var label = UIFactory.Element(canvas, "Badge", Vector2.Zero, Vector2.Zero, new Vector2(120, 96));
        label.Pivot = new Vector2(0.5f, 1);
        view.label = label;

        var disc = UIFactory.Image(label.SceneObject, "Disc", UIColor.Rgb(16, 22, 40, 210), Sprites.Circle);
        disc.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -32), new Vector2(60));
        disc.RaycastTarget = false;
        view.levelText = UIFactory.Text(disc.SceneObject, "Level", "1", 40, UIColor.White);
        view.levelText.RectTransform.Stretch();
        view.levelText.Style = FontStyles.Bold;
        view.levelText.RaycastTarget = false;

        var track = UIFactory.Image(label.SceneObject, "Track", UIColor.Rgb(16, 22, 40, 190), Sprites.Rounded);
        track.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(104, 20));
        track.RaycastTarget = false;
        view.fillImage = UIFactory.Image(track.SceneObject, "Fill", UIColor.White);
        view.fillImage.RectTransform.Stretch(3);
        view.fillImage.Type = ImageType.Filled;
        view.fillImage.FillMethod = FillMethod.Horizontal;
        view.fillImage.RaycastTarget = false;

        view.bonusIcon = UIFactory.Image(label.SceneObject, "Bonus Icon", UIColor.White);
        view.bonusIcon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, 40), new Vector2(64));
        view.bonusIcon.RaycastTarget = false;
        view.bonusIcon.SceneObject.SetActive(false);
        view.bonusIconsSprites = BonusIcons();
    }

    /// <summary>By bonus tile kind: gloves and helm on and off, the level up and down arrows, the dynamite.</summary>
    private static Sprite?[] BonusIcons()
    {
        var arrow = Sprites.Get(Sprites.Arrow);
        var helm = Sprites.Get(LobbyIcons.Get(LobbyIcons.Helm));
        var gloves = Sprites.Get(LobbyIcons.Get(LobbyIcons.Fighter));
        return [gloves, helm, gloves, helm, arrow, arrow, Sprites.Get(Sprites.Circle)];
    }

    private static Sprite Bar(string name, Vector4 colour) =>
        Sprites.GetOrCreate(name, () => new Sprite(name, 64, 16, p => p.FillRoundedRect(0, 0, 64, 16, 6, colour)));
}
