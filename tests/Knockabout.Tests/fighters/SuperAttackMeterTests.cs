/*
 * The constructor builds the meter's view by hand, binds it to the characters feature and adds a
 * player and one enemy. Tests then change a fighter's points through Points or the level state
 * through the rig, run frames for the animations, and read which pictures are active and how full
 * the ring is.
 */
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Fighters;

public class SuperAttackMeterTests
{
    /// <summary>
    /// The test framework creates a new instance of the class for each test, so the rig, view and
    /// fighters are never shared between tests.
    /// </summary>
    private readonly FightLogicRig<PlayerSuperAttackViewLogic> rig = new();
    private readonly PlayerSuperAttackViewRefs view;
    private readonly CharacterRefs player, enemy;

    public SuperAttackMeterTests()
    {
        var e = rig.Engine;
        var button = e.CreateObject("Meter");
        view = new PlayerSuperAttackViewRefs
        {
            myButton = button.AddComponent<MyButton>(),
            baseIcon = e.CreateObject("Base", button),
            superAttackReadyImg = e.CreateObject("Ready", button),
            superAttackFillImg = e.CreateObject("Fill", button).AddComponent<Image>(),
        };
        rig.Characters.Bind(new CharactersSceneRefs { playerSuperAttackView = view });
        // With 100 points for a full meter, points read as percent: 40 points fill the ring to
        // 0.4.
        rig.Characters.settings.pointsForSuperAttack = 100;
        player = rig.Fighter(Vector3.Zero, isPlayer: true);
        enemy = rig.Fighter(Vector3.One);
        rig.SetAll(player, enemy);
    }

    private (bool baseIcon, bool fill, bool ready) Looks() =>
        (view.baseIcon!.ActiveSelf, view.superAttackFillImg!.SceneObject.ActiveSelf, view.superAttackReadyImg!.ActiveSelf);

    /// <summary>
    /// Writing the fields alone tells nobody, so the change event is raised by hand. The meter
    /// logic must already be subscribed, or the call throws.
    /// </summary>
    private void Points(CharacterRefs fighter, float points, bool ready = false)
    {
        (fighter.superAttackPoints, fighter.superAttackReady) = (points, ready);
        rig.Characters.OnCharacterSuperAttackPointsChanged!(fighter);
    }

    [Fact]
    public void ThePlayersPointsFillTheRingAndAFullMeterPopsUpReady()
    {
        Points(player, 40);
        // The ring moves to its new value over FillSeconds, so the exact fill is read only after
        // that time.
        rig.Host.RunSeconds(PlayerSuperAttackViewLogic.FillSeconds + 0.05f);
        Assert.Equal(0.4f, view.superAttackFillImg!.FillAmount, 3);
        Assert.Equal((true, true, false), Looks());

        Points(player, 100, ready: true);
        rig.Host.RunSeconds(PlayerSuperAttackViewLogic.FillSeconds + 0.1f);
        Assert.Equal((false, false, true), Looks());
        // The pop is caught 0.1 s after the fill ends, while the picture is still enlarged; 0.3 s
        // later it must be back at its normal size.
        Assert.True(view.superAttackReadyImg!.Transform.LocalScale.X > 1.02f, "the ready picture pops");
        rig.Host.RunSeconds(0.3f);
        Assert.Equal(1f, view.superAttackReadyImg.Transform.LocalScale.X, 3);

        Points(player, 0);
        // No frame runs after the reset: emptying the meter takes effect at once, unlike filling
        // it.
        Assert.Equal((true, true, false), Looks());
        Assert.Equal(0f, view.superAttackFillImg.FillAmount);
    }

    [Fact]
    public void AnAIFightersPointsLeaveTheMeterAlone()
    {
        // The player's 40 points come first, so the enemy's full meter would visibly change the
        // ring or show the ready picture if it were let through.
        Points(player, 40);
        rig.Host.RunSeconds(0.3f);
        Points(enemy, 100, ready: true);
        rig.Host.RunSeconds(0.3f);
        Assert.Equal(0.4f, view.superAttackFillImg!.FillAmount, 3);
        Assert.Equal((true, true, false), Looks());
    }

    [Theory]
    [InlineData(EnumLevelState.Running, true)]
    [InlineData(EnumLevelState.Lobby, false)]
    [InlineData(EnumLevelState.LevelComplete, false)]
    public void TheMeterAndItsButtonAreThereInABattleOnly(EnumLevelState state, bool shown)
    {
        rig.Levels.SetState(state);
        Assert.Equal((shown, shown), (view.myButton!.SceneObject.ActiveSelf, view.superAttackFillImg!.SceneObject.ActiveSelf));
        // Nobody has earned points here, so the ready picture stays hidden even in a running
        // battle.
        Assert.False(view.superAttackReadyImg!.ActiveSelf);
    }
}
