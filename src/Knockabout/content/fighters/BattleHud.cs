using System.Numerics;
using Knockabout.Content.Screens;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Fighters;

/// <summary>The battle's own widgets on the battle controls' canvas: the player's helm.</summary>
public static class BattleHud
{
    public static void Build(SceneObject canvas, CharactersSceneRefs refs)
    {
        refs.helmDurabilityView = HelmWidget(canvas);
    }

    private static HelmDurabilityViewRefs HelmWidget(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Helm Durability View");
        view.Hide(instant: true);
        var pill = LobbyStyle.Pill(view.SceneObject, "Helm", new Vector2(0, 1), new Vector2(40, -150), new Vector2(190, 90),
            LobbyStyle.Night);
        pill.RaycastTarget = false;
        var icon = UIFactory.Image(pill.SceneObject, "Icon", UIColor.White, LobbyIcons.Get(LobbyIcons.Helm));
        icon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(68));
        icon.RaycastTarget = false;
        var text = UIFactory.Text(pill.SceneObject, "Durability", "0", 52);
        text.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(92, 0), new Vector2(90, 80));
        text.Style = FontStyles.Bold;
        text.Alignment = Alignment.MiddleLeft;
        text.RaycastTarget = false;
        return new HelmDurabilityViewRefs { view = view, text = text };
    }
}
