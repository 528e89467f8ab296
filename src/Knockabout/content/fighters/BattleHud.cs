/*
 * Builds two widgets on the given canvas, the helm durability pill and the super-attack meter, and
 * puts their references into CharactersSceneRefs. Both start hidden with empty values, so whoever
 * holds the references has to show and update them. Images and texts laid over or inside the
 * widgets ignore the pointer: on the meter only the disc takes clicks, and the helm pill takes
 * none.
 */
using System.Numerics;
using Knockabout.Content.Screens;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Fighters;

/// <summary>
/// The battle's own widgets on the battle controls' canvas: the player's helm, and the super-attack meter by
/// the attack button (a ring that fills, "READY" once full, with the key that fires it on a cap).
/// </summary>
public static class BattleHud
{
    public static void Build(SceneObject canvas, CharactersSceneRefs refs)
    {
        refs.helmDurabilityView = HelmWidget(canvas);
        refs.playerSuperAttackView = SuperAttackMeter(canvas);
    }

    /// <summary>
    /// Shared by the filling ring and the ready disc, so the meter keeps its colour when it becomes
    /// full.
    /// </summary>
    public static readonly Vector4 MeterGold = UIColor.Rgb(255, 201, 60);

    private static PlayerSuperAttackViewRefs SuperAttackMeter(SceneObject canvas)
    {
        const float size = 170;
        var disc = UIFactory.Image(canvas, "Super Attack Button", UIColor.Rgb(16, 22, 40, 200), Sprites.Circle);
        disc.RectTransform.Place(new Vector2(1, 0), new Vector2(-470, 160), new Vector2(size));
        // The button sits on the disc itself, so every child below turns its RaycastTarget off;
        // one left on would catch the click in the disc's place.
        var button = disc.SceneObject.AddComponent<Knockabout.Frame.UI.MyButton>();

        var fill = UIFactory.Image(disc.SceneObject, "Fill", MeterGold, Sprites.Ring);
        fill.RectTransform.Stretch(4);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        // Starts empty; the amount is raised from outside through superAttackFillImg.
        fill.FillAmount = 0;
        fill.RaycastTarget = false;

        var icon = UIFactory.Image(disc.SceneObject, "Base Icon", UIColor.Rgb(255, 255, 255, 150), FightIcons.Get(FightIcons.Fist));
        // The inset follows the disc's size: 170 * 0.24 = 40.8 on each side leaves an icon about
        // 88 wide.
        icon.RectTransform.Stretch(size * 0.24f);
        icon.RaycastTarget = false;

        // Made after the ring and the base icon and stretched over the whole disc, so switching
        // this one object on covers both of them.
        var ready = UIFactory.Image(disc.SceneObject, "Ready", MeterGold, Sprites.Circle);
        ready.RectTransform.Stretch();
        ready.RaycastTarget = false;
        var readyIcon = UIFactory.Image(ready.SceneObject, "Fist", UIColor.White, FightIcons.Get(FightIcons.Fist));
        // The fist is 85 high and centred 18 above the middle, so it starts at 60.5 from the
        // bottom, just clear of the caption, which spans 16 to 60.
        readyIcon.RectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(0, 18), new Vector2(size * 0.5f));
        readyIcon.RaycastTarget = false;
        var caption = LobbyStyle.Label(ready.SceneObject, "Caption", "super_attack_ready", 34);
        caption.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 16), new Vector2(size, 44));
        caption.RaycastTarget = false;
        ready.SceneObject.SetActive(false);

        // A child of the disc and not of the ready image, so the key shows in both states; made
        // last, it is drawn over the gold.
        var cap = UIFactory.Image(disc.SceneObject, "Key Cap", UIColor.Rgb(245, 245, 245), Sprites.Rounded);
        cap.RectTransform.Place(new Vector2(1, 1), new Vector2(-6, -6), new Vector2(52));
        cap.RaycastTarget = false;
        var key = UIFactory.Text(cap.SceneObject, "Key", "E", 34, UIColor.Rgb(20, 28, 52));
        key.RectTransform.Stretch();
        key.Style = FontStyles.Bold;
        key.RaycastTarget = false;

        // The whole meter starts switched off. The disc has no field of its own in the result, but
        // it is the object myButton sits on.
        disc.SceneObject.SetActive(false);
        return new PlayerSuperAttackViewRefs
        {
            baseIcon = icon.SceneObject, superAttackFillImg = fill, superAttackReadyImg = ready.SceneObject, myButton = button,
        };
    }

    private static HelmDurabilityViewRefs HelmWidget(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Helm Durability View");
        // Hidden at once, before it has any contents; the pill is then built under it and appears
        // when the view is shown.
        view.Hide(instant: true);
        var pill = LobbyStyle.Pill(view.SceneObject, "Helm", new Vector2(0, 1), new Vector2(40, -150), new Vector2(190, 90),
            LobbyStyle.Night);
        pill.RaycastTarget = false;
        var icon = UIFactory.Image(pill.SceneObject, "Icon", UIColor.White, LobbyIcons.Get(LobbyIcons.Helm));
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(68));
        icon.RaycastTarget = false;
        var text = UIFactory.Text(pill.SceneObject, "Durability", "0", 52);
        // The icon spans 12 to 80 and the number 92 to 182, so both fit the 190-wide pill.
        text.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(92, 0), new Vector2(90, 80));
        text.Style = FontStyles.Bold;
        text.Alignment = Alignment.MiddleLeft;
        text.RaycastTarget = false;
        return new HelmDurabilityViewRefs { view = view, text = text };
    }
}
