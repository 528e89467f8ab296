using System;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;

namespace Knockabout.Services;

/// <summary>
/// Asks the player, once, whether ads may be personalised: the popup opens at start and at the mediation's
/// "initialised" notice while no answer is kept, and from the settings' privacy choices to change an answer.
/// Accept and decline hand the answer to the mediation, which keeps it, and close the popup. While it is open
/// it is modal: it lies over every screen, takes the pointer, and holds the keys (the back key among them; the
/// focus keys move over the popup alone) until it is answered.
/// </summary>
public sealed class GdprFeature : Component
{
    /// <summary>Raised when the popup opens and when it closes.</summary>
    public event Action? OnIsOpenSet;

    public GdprViewRefs viewRefs = new();

    [SimpleInject] private SettingsViewFeature _settingsView = null!;

    private LocalAdMediation _mediation = null!;

    public bool IsOpen { get; private set; }

    /// <summary>Opens the popup, whatever the kept answer; an open popup stays as it is.</summary>
    public void Open()
    {
        if (IsOpen) return;
        IsOpen = true;
        HoldKeys(true);
        viewRefs.shadeView?.Show();
        viewRefs.view?.Show();
        OnIsOpenSet.SafeInvoke();
    }

    /// <summary>Opens the popup when the player has not answered yet.</summary>
    public void CheckConsent()
    {
        if (_mediation.Consent == UserConsent.None) Open();
    }

    protected override void Awake() => _mediation = LocalAdMediation.Of(Engine);

    protected override void Start() => CheckConsent();

    protected override void OnEnable()
    {
        _mediation.SdkInitialized += OnSdkInitialized;
        Listen(viewRefs.privacyPolicyUrlBtn, OpenPrivacyPolicy, true);
        Listen(viewRefs.termsUrlBtn, OpenTerms, true);
        Listen(viewRefs.acceptBtn, Accept, true);
        Listen(viewRefs.declineBtn, Decline, true);
    }

    protected override void OnDisable()
    {
        _mediation.SdkInitialized -= OnSdkInitialized;
        Listen(viewRefs.privacyPolicyUrlBtn, OpenPrivacyPolicy, false);
        Listen(viewRefs.termsUrlBtn, OpenTerms, false);
        Listen(viewRefs.acceptBtn, Accept, false);
        Listen(viewRefs.declineBtn, Decline, false);
        // A popup that goes with its scene must not leave the keys held for the next one.
        if (IsOpen) HoldKeys(false);
    }

    private void HoldKeys(bool held)
    {
        Engine.Input.BackKeyBlocked = held;
        Engine.Input.KeysHeld = held;
    }

    private static void Listen(Platform.UI.Button? button, Action handler, bool on)
    {
        if (button == null) return;
        if (on) button.Clicked += handler;
        else button.Clicked -= handler;
    }

    private void OnSdkInitialized(AdSdkConfiguration configuration) => CheckConsent();

    private void Accept() => Answer(true);

    /// <summary>Ads still load after a decline, only not personalised.</summary>
    private void Decline() => Answer(false);

    private void Answer(bool consent)
    {
        if (!IsOpen) return;
        _mediation.HasUserConsent = consent;
        IsOpen = false;
        HoldKeys(false);
        viewRefs.shadeView?.Hide();
        viewRefs.view?.Hide();
        OnIsOpenSet.SafeInvoke();
    }

    private bool OnIPhone => Engine.Device.Platform == PlatformKind.IPhone;

    private void OpenPrivacyPolicy()
    {
        var links = _settingsView.settings;
        Engine.Device.OpenUrl(OnIPhone ? links.iosPrivacyPolicyURL : links.androidPrivacyPolicyURL);
    }

    private void OpenTerms()
    {
        var links = _settingsView.settings;
        Engine.Device.OpenUrl(OnIPhone ? links.iosTermsOfServiceURL : links.androidTermsOfServiceURL);
    }
}
