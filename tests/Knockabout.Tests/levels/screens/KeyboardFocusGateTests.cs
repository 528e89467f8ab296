using System.Linq;
using Knockabout.Levels;
using Knockabout.Platform.Input;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Levels.Screens;

public class KeyboardFocusGateTests
{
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
    public void InTheLobbyTabReachesTheShopButtonsAndTheArenaCardsAlike()
    {
        using var rig = new LobbyRig(battles: 2);
        rig.game.Host.RunSeconds(1);
        rig.game.Input.Press(Key.Tab);
        rig.game.Host.Step(2);
        var names = UISystem.Of(rig.game.Engine).KeyboardFocus.Candidates.Select(c => c.SceneObject.Name).ToList();
        var menu = rig.levels.SceneRefs.bottomLobbyMenuView!;
        Assert.Contains(menu.openSkinShopBtn!.SceneObject.Name, names);
        Assert.Contains(menu.openClothesShopBtn!.SceneObject.Name, names);
        Assert.Contains(names, n => n.Contains("Arena Card", System.StringComparison.Ordinal) || n.Contains("Play", System.StringComparison.Ordinal));
    }
}
