/*
 * Checks what a press of Escape does in the lobby and in a battle. Each test opens views on a
 * LobbyRig, or starts a battle, subscribes to the events it wants to count or order, and then
 * calls PressBack, which sends the key and runs one frame. The lobby tests first let half a second
 * pass so that the back button can appear, because the key acts only while that button is shown.
 */
using System.Collections.Generic;
using Knockabout.Frame.UI;
using Knockabout.Levels;
using Knockabout.Platform.Input;
using Knockabout.Progression;
using Knockabout.Services;

namespace Knockabout.Tests.Levels.Screens;

public class BackBtnViewLogicTests
{
    [Fact]
    public void OneBackPressClosesEverythingOpenInOrder()
    {
        using var rig = new LobbyRig();
        var settings = rig.game.Find<SettingsViewFeature>();
        var rateUs = rig.game.Find<RateUsViewFeature>();
        // A win count of seven lets the test see that closing the rate us view copies it into
        // lastRatedWinsCount.
        rig.levels.WinsCount = 7;
        rig.shop.SetOpenedShopPart(EnumShopPart.Clothes);
        rig.levels.IsLevelSelectionViewActive = false;
        settings.IsSettingsViewActive = true;
        rateUs.IsActive = true;
        // The button is put on the blocked list and switched off by hand, so that the press has
        // something to release.
        var blocked = rig.levels.SceneRefs.bottomLobbyMenuView!.openSkinShopBtn!;
        ButtonBlockerState.Of(rig.game.Engine).blockingButtons.Add(blocked);
        blocked.Interactable = false;
        var heard = new List<string>();
        // Each entry records the state at the moment of its event. "back False" therefore proves
        // that the back event is raised before the blocked button is released, though it is usable
        // once the press is done.
        rig.levels.OnBackButtonClicked += () => heard.Add("back " + blocked.Interactable);
        rig.shop.OnOpenedShopPartSet += () => heard.Add("shop " + rig.shop.openedShopPart);
        settings.OnSettingsViewActiveSet += () => heard.Add("settings " + settings.IsSettingsViewActive);
        rateUs.OnIsActiveSet += () => heard.Add("rate us " + rateUs.IsActive);
        rig.game.Host.RunSeconds(0.5f);

        PressBack(rig);

        Assert.Equal(["back False", "shop None", "settings False", "rate us False"], heard);
        Assert.True(rig.levels.IsLevelSelectionViewActive);
        Assert.True(blocked.Interactable);
        Assert.Equal(7, rateUs.lastRatedWinsCount);
        ButtonBlockerState.Of(rig.game.Engine).blockingButtons.Remove(blocked);
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("shop", true)]
    [InlineData("settings", true)]
    [InlineData("rate us", true)]
    public void TheBackButtonShowsAndTheKeyActsOnlyWhileSomethingIsOpen(string open, bool acts)
    {
        using var rig = new LobbyRig();
        var settings = rig.game.Find<SettingsViewFeature>();
        if (open == "shop") rig.shop.SetOpenedShopPart(EnumShopPart.Characters);
        if (open == "settings") settings.IsSettingsViewActive = true;
        if (open == "rate us") rig.game.Find<RateUsViewFeature>().IsActive = true;
        rig.game.Host.RunSeconds(0.5f);
        Assert.Equal(acts, rig.levels.SceneRefs.backBtnView!.view!.IsVisible);
        // Counting starts after the view was opened, so only the key press can add to it.
        var presses = 0;
        rig.levels.OnBackButtonClicked += () => presses++;

        PressBack(rig);

        Assert.Equal(acts ? 1 : 0, presses);
        // These hold for every row: with nothing open they were already true, and otherwise the
        // single press must have made them so.
        Assert.Equal(EnumShopPart.None, rig.shop.openedShopPart);
        Assert.False(settings.IsSettingsViewActive);
        Assert.False(rig.levels.IsBackBtnViewActive);
    }

    [Fact]
    public void TheKeyDoesNothingMidBattleWhenNoBackButtonIsShown()
    {
        using var rig = new LobbyRig();
        rig.levels.SetState(EnumLevelState.Running);
        // A back press that acted would set the selection view. Subscribing after the state change
        // keeps the battle's own start out of the count.
        var selections = 0;
        rig.levels.OnLevelSelectionViewActiveSet += () => selections++;
        PressBack(rig);
        Assert.Equal(0, selections);
    }

    private static void PressBack(LobbyRig rig)
    {
        // The press is only seen when a frame runs, hence the step after it.
        rig.game.Input.Press(Key.Escape);
        rig.game.Host.Step();
    }
}
