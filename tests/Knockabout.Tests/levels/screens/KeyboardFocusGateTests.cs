/*
 * Checks when keyboard focus may take the keys and what it can reach. Focus is suspended during a
 * running battle and is available in the lobby, in a pause and on the level-complete screen. The
 * tests set up a state, step the host so that input and focus are processed, then read the UI
 * system's KeyboardFocus.
 */
using System.Linq;
using Knockabout.Levels;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Levels.Screens;

public class KeyboardFocusGateTests
{
    /// <summary>
    /// Both conditions are needed: the state is Running and time moves. Running at time scale 0
    /// gives the keys back to the menus.
    /// </summary>
    [Theory]
    [InlineData(EnumLevelState.Lobby, 1f, false)]
    [InlineData(EnumLevelState.Running, 1f, true)]
    [InlineData(EnumLevelState.Running, 0f, false)]
    [InlineData(EnumLevelState.LevelComplete, 1f, false)]
    public void TheFocusKeysWaitOnlyWhileABattleSteersByThem(EnumLevelState state, float timeScale, bool suspended)
    {
        using var rig = new LobbyRig();
        rig.levels.SetState(state);
        rig.game.Engine.Time.TimeScale = timeScale;
        rig.game.Host.Step();
        Assert.Equal(suspended, UISystem.Of(rig.game.Engine).KeyboardFocus.Suspended);
    }

    [Fact]
    public void AfterABattleTheKeysReachTheRewardButtonAndEnterTakesTheCoins()
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, online: false);
        loop.StartBattle(0);
        loop.EndBattle(hits: 1, kills: 0, won: true);
        game.Host.RunSeconds(1);
        var booked = new System.Collections.Generic.List<string>();
        loop.Shop.OnMoneySet += (_, category, item) => booked.Add(category + " " + item);
        var focus = UISystem.Of(game.Engine).KeyboardFocus;
        // At most ten presses, so an unreachable button fails the next assertion instead of
        // looping forever.
        for (int i = 0; i < 10 && focus.Current != loop.Buttons.moneyBtn; i++) Press(game, Key.Tab);
        Assert.Same(loop.Buttons.moneyBtn, focus.Current);

        Press(game, Key.Enter);
        // The whole list is compared, so Enter has to click exactly once; a second booking would
        // fail.
        Assert.Equal(["battle_reward battle_reward_no_ads"], booked);
    }

    /// <summary>
    /// Steps the host after the press so that the key is handled before the caller looks at the
    /// focus.
    /// </summary>
    private static void Press(TestGame game, Key key)
    {
        game.Input.Press(key);
        game.Host.Step(2);
    }

    [Fact]
    public void InTheLobbyTabReachesTheShopButtonsAndTheArenaCardsAlike()
    {
        using var rig = new LobbyRig(battles: 2);
        rig.game.Host.RunSeconds(1);
        rig.game.Input.Press(Key.Tab);
        rig.game.Host.Step(2);
        // Candidates holds what focus can move to, so one Tab is enough and the test does not
        // depend on the tab order.
        var names = UISystem.Of(rig.game.Engine).KeyboardFocus.Candidates.Select(c => c.SceneObject.Name).ToList();
        var menu = rig.levels.SceneRefs.bottomLobbyMenuView!;
        Assert.Contains(menu.openSkinShopBtn!.SceneObject.Name, names);
        Assert.Contains(menu.openClothesShopBtn!.SceneObject.Name, names);
        Assert.Contains(names, n => n.Contains("Arena Card", System.StringComparison.Ordinal) || n.Contains("Play", System.StringComparison.Ordinal));
    }
}
