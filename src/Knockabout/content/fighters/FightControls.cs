using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Content.Fighters;

/// <summary>
/// The fight's scene parts: the parent of spawned fighters, the player's free-look marker, the battle
/// controls (the stick over the left part of the screen, the attack button on the right), the legend shown
/// in the lobby before the first battle, and the fighter logics. Their record is bound into the fighter hub
/// each time the game scene starts, as the hub outlives the scene.
/// </summary>
public static class FightControls
{
    public const int SortOrder = 10;

    public static void Build(SceneObject root, SceneObject logics, ReviveViewRefs reviveView)
    {
        var engine = root.Engine;
        var canvas = UIFactory.Canvas(root.Scene!, "Battle Controls", SortOrder).SceneObject;
        canvas.Transform.SetParent(root.Transform, false);
        var joystick = UIFactory.Joystick(canvas, "Joystick", 0.5f);
        var attack = AttackButton(canvas);
        var legend = ControlsLegend.Build(canvas);
        var refs = root.AddComponent<CharactersSceneBinding>().refs;
        refs.charactersParent = engine.CreateObject("Characters", root).Transform;
        refs.playerFreeLookTarget = engine.CreateObject("Player Free Look Target", root).Transform;
        refs.countyAndNameViewsParent = engine.CreateObject("Name And Flag Views", root).Transform;
        refs.levelViewsParent = engine.CreateObject("Level Views", root).Transform;
        refs.joystick = joystick;
        refs.attackBtn = attack;
        refs.reviveView = reviveView;
        BattleHud.Build(canvas, refs);
        Screens.BoostWidget.Build(root, refs);
        logics.AddComponent<CharactersSpawnLogic>();
        logics.AddComponent<SumoCharacterSpawnLogic>();
        logics.AddComponent<CharactersAnimationsLogic>();
        logics.AddComponent<CharactersTakeDamageLogic>();
        logics.AddComponent<HelmsLogic>();
        logics.AddComponent<CharactersClothesLogic>();
        logics.AddComponent<CharactersLevelsLogic>();
        logics.AddComponent<CharactersSuperAttackLogic>();
        logics.AddComponent<PlayerSuperAttackViewLogic>();
        logics.AddComponent<CharactersDeathLogic>();
        logics.AddComponent<CharactersFallenBodiesLogic>();
        logics.AddComponent<CharactersAILogic>();
        logics.AddComponent<FirstFightEdgeGuardLogic>();
        logics.AddComponent<ControlsLegendLogic>().legend = legend;
    }

    private static MyButton AttackButton(SceneObject canvas)
    {
        var image = UIFactory.Image(canvas, "Attack Button", UIColor.Rgb(255, 87, 51, 230), Sprites.Circle);
        image.RectTransform.Place(new Vector2(1, 0), new Vector2(-230, 230), new Vector2(250, 250));
        var label = UIFactory.Text(image.SceneObject, "Label", "", 44, UIColor.White);
        label.RectTransform.Stretch();
        label.Style = FontStyles.Bold;
        label.SceneObject.AddComponent<Localize>().Term = "attack_button";
        var button = image.SceneObject.AddComponent<MyButton>();
        image.SceneObject.SetActive(false);
        return button;
    }
}
