/*
 * Opens the settings popup in a booted game, clicks its buttons and checks that the sound,
 * vibration, light and render settings follow. Most tests go through the nested Popup, which
 * brings a LobbyRig to the lobby, opens the popup by its gear button and runs the host for half a
 * second after a change, so the views can catch up before they are read. The tests of the privacy
 * link and of the next run build a TestGame themselves, since they need a device of their own or a
 * restart.
 */
using System;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Levels;
using Knockabout.Platform.Device;
using Knockabout.Platform.Input;
using Knockabout.Platform.Render;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Tests.Levels.Screens;

/// <summary>
/// Tests that share no state: each one boots its own game and disposes of it.
/// </summary>
public class SettingsViewLogicTests
{
    /// <summary>
    /// A game in the lobby with the features the popup acts on. It is public because the public
    /// Rows table names it in its type, while the rig and the constructor stay internal. It owns
    /// the rig, so disposing of it ends the game.
    /// </summary>
    public sealed class Popup : IDisposable
    {
        internal readonly LobbyRig rig;
        public readonly SettingsViewFeature settings;
        public readonly AudioFeature audio;
        public readonly VibrationsFeature vibrations;

        internal Popup(bool tutorialDone = true)
        {
            rig = new LobbyRig(tutorialDone);
            settings = rig.game.Find<SettingsViewFeature>();
            audio = rig.game.Find<AudioFeature>();
            vibrations = rig.game.Find<VibrationsFeature>();
            // Whatever state the rig starts in, the lobby is entered here by a change from
            // Running, so the work done on entering it takes place.
            rig.levels.SetState(EnumLevelState.Running);
            rig.levels.SetState(EnumLevelState.Lobby);
            Settle();
        }

        public SettingsViewRefs View => settings.settingsView;

        public void Open()
        {
            // Goes through the gear as a player would. It must be called in the lobby, where the
            // constructor leaves the game.
            settings.openSettingsViewBtn.btn!.Click();
            Settle();
        }

        /// <summary>
        /// Needed between a change and a look at the views, which are updated as the host runs.
        /// </summary>
        public void Settle() => rig.game.Host.RunSeconds(0.5f);

        public void Dispose() => rig.Dispose();
    }

    /// <summary>
    /// The first row meets every condition and each of the others breaks just one, so a failing row
    /// names the condition that is not kept.
    /// </summary>
    [Theory]
    [InlineData(true, EnumLevelState.Lobby, EnumShopPart.None, true)]
    [InlineData(false, EnumLevelState.Lobby, EnumShopPart.None, false)] // before the controls tutorial is done
    [InlineData(true, EnumLevelState.Running, EnumShopPart.None, false)]
    [InlineData(true, EnumLevelState.Lobby, EnumShopPart.Characters, false)] // the back button is shown
    public void TheGearShowsInTheLobbyOnceTheControlsTutorialIsDoneAndNothingIsOpen(bool tutorialDone, EnumLevelState state,
        EnumShopPart part, bool shown)
    {
        using var popup = new Popup(tutorialDone);
        // The constructor has already ended in the lobby, so this moves the game on only in the
        // Running row.
        popup.rig.levels.SetState(state);
        popup.rig.shop.SetOpenedShopPart(part);
        popup.Settle();
        Assert.Equal(shown, popup.settings.openSettingsViewBtn.view!.IsVisible);
    }

    /// <summary>
    /// Each row holds a name, the check box, the starting value, how to read the value, and what it
    /// must be after one tap and after two. The expected values are boxed and compared with Equals,
    /// which also compares the type, so the volumes must be written as floats: 0f equals a float of
    /// zero, a plain 0 would not. The shadows are read from the main light and not from the
    /// setting, which shows that the scene follows.
    /// </summary>
    public static TheoryData<string, Func<SettingsViewRefs, CheckBoxBtnRefs>, Action<Popup>, Func<Popup, object>, object, object> Rows => new()
    {
        // Set elsewhere to 50, the sounds show off; the first tap switches them off, the second on.
        { "sounds", v => v.soundsBtn, p => p.audio.SoundVolumeInPercent = 50, p => p.audio.SoundVolumeInPercent, 0f, 100f },
        { "voices", v => v.voicesBtn, p => p.audio.VoiceVolumeInPercent = 50, p => p.audio.VoiceVolumeInPercent, 0f, 100f },
        { "haptics", v => v.hapticBtn, p => p.vibrations.IsActive = true, p => p.vibrations.IsActive, false, true },
        { "shadows", v => v.shadowsBtn, p => p.settings.shadowsActive = true, p => p.rig.levels.SceneRefs.mainLight!.Shadows, false, true },
        { "attack button", v => v.attackBtn, p => p.rig.characters.IsAttackBtnActive = true, p => p.rig.characters.IsAttackBtnActive, false, true },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachRowFlipsItsSwitchAtOnceAndItsCheckMarkFollows(string row, Func<SettingsViewRefs, CheckBoxBtnRefs> box,
        Action<Popup> start, Func<Popup, object> value, object afterOne, object afterTwo)
    {
        using var popup = new Popup();
        // The value is set before the popup opens, so the first check mark shows what opening
        // reads from the features.
        start(popup);
        popup.Open();
        var refs = box(popup.View);
        // Sounds and voices start at 50, which counts as off for the check mark, while the other
        // rows start on.
        var startsOn = row is not ("sounds" or "voices");
        Assert.True(startsOn == refs.checkImageObj!.ActiveSelf, row);
        Assert.Equal(startsOn ? popup.View.activeTextColor : popup.View.disabledTextColor, refs.texts[0].Color);
        refs.btn!.Click();
        // For the sounds the first tap goes from 50 to 0 and leaves the mark off, and the second
        // goes to 100 and sets it. For the haptics the same two taps go from true to false and
        // back.
        Assert.True(afterOne.Equals(value(popup)), $"{row}: {value(popup)}");
        Assert.False(refs.checkImageObj.ActiveSelf, row);
        Assert.Equal(popup.View.disabledTextColor, refs.texts[0].Color);
        refs.btn.Click();
        Assert.True(afterTwo.Equals(value(popup)), $"{row}: {value(popup)}");
        Assert.True(refs.checkImageObj.ActiveSelf, row);
    }

    /// <summary>
    /// One switch covers two things here: the click must bring the track volume to 0 and mute the
    /// music sources, and a second click must unmute them.
    /// </summary>
    [Fact]
    public void SwitchingTheSoundsOffSilencesTheMusicToo()
    {
        using var popup = new Popup();
        popup.Open();
        popup.View.soundsBtn.btn!.Click();
        Assert.Equal(0f, popup.audio.TrackVolumeInPercent);
        Assert.All(popup.audio.tracksAudioSources, s => Assert.True(s.Mute));
        popup.View.soundsBtn.btn.Click();
        Assert.All(popup.audio.tracksAudioSources, s => Assert.False(s.Mute));
    }

    [Theory]
    [InlineData(false, GraphicsQualityLogic.NormalShadowMapSize, GraphicsQualityLogic.NormalParticleBudget)]
    [InlineData(true, GraphicsQualityLogic.HighShadowMapSize, 1f)]
    public void TheQualityPairChoosesOneAndTheRendererFollows(bool high, int shadowMap, float particles)
    {
        using var popup = new Popup();
        popup.Open();
        var sets = 0;
        // The button of the other quality is clicked first, so the choice under test is a real
        // change whatever quality the game began with. Both clicks must raise the event, hence
        // two.
        popup.settings.OnIsHighQualityGraphicsSet += () => sets++;
        (high ? popup.View.normalQualityBtn : popup.View.highQualityBtn).btn!.Click();
        (high ? popup.View.highQualityBtn : popup.View.normalQualityBtn).btn!.Click();
        Assert.Equal(2, sets);
        Assert.Equal(high, popup.settings.IsHighQualityGraphics);
        // The chosen button shows its on image and hides its off image, and the other button does
        // the reverse. For high that is (true, false) here and (false, true) below.
        Assert.Equal((high, !high), (popup.View.highQualityBtn.onImageObj!.ActiveSelf, popup.View.highQualityBtn.offImageObj!.ActiveSelf));
        Assert.Equal((!high, high), (popup.View.normalQualityBtn.onImageObj!.ActiveSelf, popup.View.normalQualityBtn.offImageObj!.ActiveSelf));
        // Reads what the renderer was given and not what the popup remembers.
        var render = popup.rig.game.Engine.RequireSystem<RenderSystem>().Settings;
        Assert.Equal((shadowMap, particles), (render.ShadowMapSize, render.ParticleBudget));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingBringsTheArenaSelectionBackAndSavesOnce(bool byEscape)
    {
        using var popup = new Popup();
        popup.Open();
        Assert.True(popup.View.view!.IsVisible);
        // The popup takes the place of the arena selection, which must come back once it closes.
        Assert.False(popup.rig.levels.IsLevelSelectionViewActive);
        Assert.Equal(popup.rig.game.Engine.Device.AppVersion, popup.View.buildVersionText!.Value);
        // Two switches are changed, so a save for each change at closing would be counted as two.
        popup.View.hapticBtn.btn!.Click();
        popup.View.soundsBtn.btn!.Click();
        var saves = 0;
        // Subscribed after the clicks, so only saves from the closing on are counted.
        popup.rig.game.Find<SaveAndLoadDataFeature>().OnLocalDataSaved += () => saves++;
        // Both ways out, the Escape key and the back button, must give the same result.
        if (byEscape) popup.rig.game.Input.Press(Key.Escape);
        else popup.rig.levels.SceneRefs.backBtnView!.btn!.Click();
        popup.rig.game.Host.RunSeconds(1);
        Assert.False(popup.settings.IsSettingsViewActive);
        Assert.False(popup.View.view.IsVisible);
        Assert.True(popup.rig.levels.IsLevelSelectionViewActive);
        Assert.Equal(1, saves);
        // Set to closed again, the closed popup asks for nothing.
        popup.settings.IsSettingsViewActive = false;
        // A full second gives a needless second save time to show up in the count.
        popup.rig.game.Host.RunSeconds(1);
        Assert.Equal(1, saves);
    }

    [Theory]
    [InlineData(PlatformKind.Desktop, "androidPrivacyPolicyURL")]
    [InlineData(PlatformKind.Android, "androidPrivacyPolicyURL")]
    [InlineData(PlatformKind.IPhone, "iosPrivacyPolicyURL")]
    public void ThePrivacyLinkOfThePlatformOpensAndTheDesktopTakesTheAndroidOne(PlatformKind platform, string link)
    {
        // Takes the place of the real device: it reports the given platform and keeps the links it
        // was asked to open.
        var device = new LinkRecordingDevice(platform);
        using var game = new TestGame(device: device).PastTutorial().Boot();
        var settings = game.Find<SettingsViewFeature>();
        Assert.All(new[] { settings.settings.androidPrivacyPolicyURL, settings.settings.iosPrivacyPolicyURL },
            url => Assert.StartsWith("https://", url, StringComparison.Ordinal));
        // Opened by the property and not by the gear, as this test is only about the link.
        settings.IsSettingsViewActive = true;
        game.Host.RunSeconds(0.5f);
        settings.settingsView.privacyPolicyBtn!.Click();
        // Attribute arguments must be constants, so a row names the settings field and reflection
        // reads it. A renamed field compiles but fails here.
        var expected = typeof(SettingsViewSettings).GetField(link)!.GetValue(settings.settings);
        // Compares the whole list, so a second opened link would fail the test too.
        Assert.Equal([expected], device.Opened);
    }

    /// <summary>
    /// The rows turn on neither option, only the quality or only the shadows, so a mix-up of the
    /// two saved values would be noticed.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void QualityAndShadowsComeBackInTheNextRun(bool high, bool shadows)
    {
        var first = new TestGame().PastTutorial().Boot();
        var settings = first.Find<SettingsViewFeature>();
        settings.IsHighQualityGraphics = high;
        settings.shadowsActive = shadows;
        // Saved by hand before the restart, so the next run has something to read without waiting
        // for a save of the game's own.
        first.Find<SaveAndLoadDataFeature>().TrySaveData();
        using var next = first.Restart().Boot();
        var again = next.Find<SettingsViewFeature>();
        Assert.Equal((high, shadows), (again.IsHighQualityGraphics, again.shadowsActive));
        // The restored values must also reach the light and the shadow map, not only the feature's
        // own fields.
        Assert.Equal(shadows, next.Find<LevelsFeature>().SceneRefs.mainLight!.Shadows);
        var expectedMap = high ? GraphicsQualityLogic.HighShadowMapSize : GraphicsQualityLogic.NormalShadowMapSize;
        Assert.Equal(expectedMap, next.Engine.RequireSystem<RenderSystem>().Settings.ShadowMapSize);
    }
}
