/*
 * Checks what the lobby shows and does by driving a LobbyRig, a booted game with its features at
 * hand. The usual path is to set progress or flags on the rig, leave and re-enter the lobby
 * through ReenterLobby so that it is drawn from those values, let some time run, and then read the
 * views through SceneRefs. The two tests that only watch the change to Running start straight from
 * the lobby the rig boots into.
 */
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Tests.Levels.Screens;

public class LobbyLogicTests
{
    /// <summary>
    /// The first row is the one that shows; each later row changes a single condition, so a failing
    /// row names the condition that was ignored.
    /// </summary>
    [Theory]
    [InlineData(true, EnumShopPart.None, false, true)]
    [InlineData(false, EnumShopPart.None, false, false)]
    [InlineData(true, EnumShopPart.Characters, false, false)]
    [InlineData(true, EnumShopPart.None, true, false)]
    public void TheMenuAndTheWinsShowInTheLobbyWithNothingOpenOverIt(bool tutorialDone, EnumShopPart part, bool settingsOpen, bool shown)
    {
        using var rig = new LobbyRig(tutorialDone);
        ReenterLobby(rig);
        rig.shop.SetOpenedShopPart(part);
        rig.game.Find<SettingsViewFeature>().IsSettingsViewActive = settingsOpen;
        rig.game.Host.RunSeconds(0.5f);
        Assert.Equal(shown, rig.levels.SceneRefs.bottomLobbyMenuView!.view!.IsVisible);
        Assert.Equal(shown, rig.levels.SceneRefs.winsCountView!.view!.IsVisible);
        // The open settings popup takes the arena selection's place.
        Assert.Equal(tutorialDone && part == EnumShopPart.None && !settingsOpen, rig.levels.IsLevelSelectionViewActive);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheShopButtonsAndTheWinsWaitForTheFirstBattle(int battles, bool shown)
    {
        using var rig = new LobbyRig(battles: battles);
        // Set before the lobby is re-entered, because the label checked at the end is expected to
        // carry this count.
        rig.levels.WinsCount = 3;
        ReenterLobby(rig);
        var menu = rig.levels.SceneRefs.bottomLobbyMenuView!;
        Assert.Equal(shown, menu.openSkinShopBtn!.SceneObject.ActiveSelf);
        Assert.Equal(shown, menu.openClothesShopBtn!.SceneObject.ActiveSelf);
        Assert.Equal(shown, rig.levels.SceneRefs.winsCountView!.view!.IsVisible);
        if (shown) Assert.Equal("3", rig.levels.SceneRefs.winsCountView.text!.Value);
    }

    [Fact]
    public void TheShopButtonsOpenTheirShopParts()
    {
        using var rig = new LobbyRig();
        ReenterLobby(rig);
        rig.game.Host.RunSeconds(0.5f);
        rig.levels.SceneRefs.bottomLobbyMenuView!.openClothesShopBtn!.Click();
        Assert.Equal(EnumShopPart.Clothes, rig.shop.openedShopPart);
    }

    /// <summary>
    /// The second row separates what is stored from what is shown: the stored name stays as typed,
    /// and the default appears only in the field on the next entry, without being written to the
    /// record.
    /// </summary>
    [Theory]
    [InlineData("Rocky", "Rocky", "Rocky")]
    [InlineData("", "", "Player")]
    public void TheNameIsSavedWhenEditingEndsAndAnEmptyOneShowsTheDefault(string typed, string stored, string shownNext)
    {
        using var rig = new LobbyRig();
        ReenterLobby(rig);
        var field = rig.levels.SceneRefs.bottomLobbyMenuView!.playerNameInputField!;
        // The value is set between focus and unfocus because the end of editing is what triggers
        // the save.
        field.Focus();
        field.Value = typed;
        field.Unfocus();
        rig.game.Host.RunSeconds(0.5f);
        Assert.Equal(stored, rig.characters.playerName);
        Assert.Equal(stored, rig.game.Find<SaveAndLoadDataFeature>().data.playerName);
        ReenterLobby(rig);
        Assert.Equal(shownNext, field.Value);
    }

    [Fact]
    public void ABadgeWithNewsPulsesAndOneWithoutIsScaledAway()
    {
        using var rig = new LobbyRig();
        rig.shop.shopWithClothesHasNewOpenedClothes = true;
        ReenterLobby(rig);
        rig.game.Host.RunSeconds(0.25f);
        var menu = rig.levels.SceneRefs.bottomLobbyMenuView!;
        // The lower bound of 1.01 rules out a badge that is merely visible at rest size, and the
        // upper one keeps the pulse within its peak.
        Assert.InRange(menu.clothNotificationIcon[0].Transform.LocalScale.X, 1.01f, LobbyLogic.BadgePulseScale);
        Assert.Equal(0, menu.skinNotificationIcon[0].Transform.LocalScale.X);
    }

    [Fact]
    public void TheTapCatcherIsOnInTheLobbyOnly()
    {
        using var rig = new LobbyRig();
        Assert.True(rig.levels.SceneRefs.tapCatcher!.Active);
        rig.levels.SetState(EnumLevelState.Running);
        Assert.False(rig.levels.SceneRefs.tapCatcher.Active);
        Assert.False(rig.levels.SceneRefs.bottomLobbyMenuView!.view!.IsVisible);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void GetReadyShowsHalfWayThroughTheSpawnDelaysOutsideTheTutorial(bool tutorialDone, bool shows)
    {
        using var rig = new LobbyRig(tutorialDone);
        rig.levels.SetState(EnumLevelState.Running);
        var range = rig.characters.settings.spawnDelayRange;
        var view = rig.levels.SceneRefs.prepareToBattleView!;
        // Checks 0.1 seconds before and after the middle of the range: for delays of 2 to 4
        // seconds the middle is 3, so the view must be hidden at 2.9 and may show at 3.1.
        rig.game.Host.RunSeconds((range.X + range.Y) / 2 - 0.1f);
        Assert.False(view.IsVisible);
        rig.game.Host.RunSeconds(0.2f);
        Assert.Equal(shows, view.IsVisible);
    }

    /// <summary>
    /// Goes through Running and back so that the code for entering the lobby runs again, now with
    /// the values the test has set since boot; the single step gives the views one frame to follow.
    /// </summary>
    private static void ReenterLobby(LobbyRig rig)
    {
        rig.levels.SetState(EnumLevelState.Running);
        rig.levels.SetState(EnumLevelState.Lobby);
        rig.game.Host.Step();
    }
}
