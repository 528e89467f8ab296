using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Levels.Screens;

/// <summary>
/// Runs the settings popup and its gear button in the lobby: the button shows once the controls tutorial is
/// done while nothing else is open; the popup hides the arena selection while open, and closing it brings the
/// selection back and asks for one save. Each row flips its switch at once: sounds (music with them), voices,
/// haptics, shadows, the attack button, and the graphics quality.
/// </summary>
public sealed class SettingsViewLogic : Component
{
    [SimpleInject] private SettingsViewFeature _settingsView = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private VibrationsFeature _vibrations = null!;
    [SimpleInject] private AudioFeature _audio = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveAndLoadData = null!;
    [SimpleInject] private GdprFeature _gdpr = null!;

    private SettingsViewRefs View => _settingsView.settingsView;

    protected override void OnEnable()
    {
        _settingsView.OnInit += Refresh;
        _levels.OnStateSet += RefreshOpenButton;
        _levels.OnIsBackBtnViewActiveSet += RefreshOpenButton;
        _settingsView.OnSettingsViewActiveSet += ShowOrHide;
        Listen(_settingsView.openSettingsViewBtn.btn, Open, true);
        ListenToButtons(true);
        RefreshOpenButton();
        Refresh();
    }

    protected override void OnDisable()
    {
        _settingsView.OnInit -= Refresh;
        _levels.OnStateSet -= RefreshOpenButton;
        _levels.OnIsBackBtnViewActiveSet -= RefreshOpenButton;
        _settingsView.OnSettingsViewActiveSet -= ShowOrHide;
        Listen(_settingsView.openSettingsViewBtn.btn, Open, false);
        ListenToButtons(false);
    }

    private void ListenToButtons(bool on)
    {
        var view = View;
        Listen(view.soundsBtn.btn, ToggleSounds, on);
        Listen(view.voicesBtn.btn, ToggleVoices, on);
        Listen(view.hapticBtn.btn, ToggleHaptics, on);
        Listen(view.shadowsBtn.btn, ToggleShadows, on);
        Listen(view.attackBtn.btn, ToggleAttackButton, on);
        Listen(view.normalQualityBtn.btn, ChooseNormalQuality, on);
        Listen(view.highQualityBtn.btn, ChooseHighQuality, on);
        Listen(view.privacyPolicyBtn, OpenPrivacyPolicy, on);
        Listen(view.privacyChoicesBtn, _gdpr.Open, on);
    }

    private static void Listen(Button? button, System.Action handler, bool on)
    {
        if (button == null) return;
        if (on) button.Clicked += handler;
        else button.Clicked -= handler;
    }

    /// <summary>The gear shows in the lobby once the controls tutorial is done, while the back button is not shown.</summary>
    public bool OpenButtonShown =>
        _levels.isControlsTutorialCompleted && _levels.state == EnumLevelState.Lobby && !_levels.IsBackBtnViewActive;

    private void RefreshOpenButton()
    {
        var view = _settingsView.openSettingsViewBtn.view;
        if (view == null) return;
        if (OpenButtonShown) view.Show();
        else view.Hide();
    }

    private void Open() => _settingsView.IsSettingsViewActive = true;

    // A close is a set to false while the popup is open; another false set (nothing was open) changes nothing,
    // so it never brings the arena selection over a battle or asks for a save.
    private bool _open;

    private void ShowOrHide()
    {
        var view = View;
        if (_settingsView.IsSettingsViewActive)
        {
            _open = true;
            view.shade?.Show();
            view.view?.Show();
            _levels.IsLevelSelectionViewActive = false;
            Refresh();
        }
        else if (_open)
        {
            _open = false;
            view.shade?.Hide();
            view.view?.Hide();
            _levels.IsLevelSelectionViewActive = true;
            _saveAndLoadData.TrySaveData();
        }
    }

    /// <summary>Sets every row to the switches as they stand, the version text and the main light's shadows.</summary>
    public void Refresh()
    {
        var view = View;
        SetCheckBox(view.soundsBtn, _audio.SoundVolumeInPercent == 100f);
        SetCheckBox(view.voicesBtn, _audio.VoiceVolumeInPercent == 100f);
        SetCheckBox(view.hapticBtn, _vibrations.IsActive);
        SetCheckBox(view.shadowsBtn, _settingsView.shadowsActive);
        SetCheckBox(view.attackBtn, _characters.IsAttackBtnActive);
        var high = _settingsView.IsHighQualityGraphics;
        SetAlternative(view.normalQualityBtn, !high);
        SetAlternative(view.highQualityBtn, high);
        if (view.buildVersionText != null) view.buildVersionText.Value = Engine.Device.AppVersion;
        if (_levels.SceneRefs.mainLight is { } light) light.Shadows = _settingsView.shadowsActive;
        if (view.panelGroup != null) LayoutRebuilder.Rebuild(view.panelGroup);
    }

    private void SetCheckBox(CheckBoxBtnRefs box, bool on)
    {
        box.checkImageObj?.SetActive(on);
        Colour(box.texts, on);
    }

    private void SetAlternative(AlternativeBtnRefs button, bool on)
    {
        button.onImageObj?.SetActive(on);
        button.offImageObj?.SetActive(!on);
        Colour(button.texts, on);
    }

    private void Colour(System.Collections.Generic.List<Text> texts, bool on)
    {
        var colour = on ? View.activeTextColor : View.disabledTextColor;
        foreach (var text in texts) text.Color = colour;
    }

    private void ToggleSounds()
    {
        _audio.SoundVolumeInPercent = _audio.SoundVolumeInPercent == 0 ? 100 : 0;
        Refresh();
    }

    private void ToggleVoices()
    {
        _audio.VoiceVolumeInPercent = _audio.VoiceVolumeInPercent == 0 ? 100 : 0;
        Refresh();
    }

    private void ToggleHaptics()
    {
        _vibrations.IsActive = !_vibrations.IsActive;
        Refresh();
    }

    private void ToggleShadows()
    {
        _settingsView.shadowsActive = !_settingsView.shadowsActive;
        Refresh();
    }

    private void ToggleAttackButton()
    {
        _characters.IsAttackBtnActive = !_characters.IsAttackBtnActive;
        Refresh();
    }

    private void ChooseNormalQuality()
    {
        _settingsView.IsHighQualityGraphics = false;
        Refresh();
    }

    private void ChooseHighQuality()
    {
        _settingsView.IsHighQualityGraphics = true;
        Refresh();
    }

    /// <summary>The desktop, like every platform but the iPhone, takes the Android link; only a web link is opened.</summary>
    private void OpenPrivacyPolicy()
    {
        var links = _settingsView.settings;
        Engine.Device.OpenUrl(Engine.Device.Platform == PlatformKind.IPhone ? links.iosPrivacyPolicyURL : links.androidPrivacyPolicyURL);
    }
}
