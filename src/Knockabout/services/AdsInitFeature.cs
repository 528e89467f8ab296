using Knockabout.Frame.Startup;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>Starts the ad mediation; the loading waits for it, offline not at all.</summary>
public sealed class AdsInitFeature : Initable
{
    public AdsSettings settings = new();

    public override void Init()
    {
        var mediation = MediationStart.Begin(Engine, settings);
        mediation.VerboseLogging = settings.amazonDebugMode;
        mediation.CreativeDebuggerEnabled = settings.amazonDebugMode;
        // Offline the mediation cannot answer yet; the loading screen must not wait for it.
        if (!Engine.Device.IsReachable) isInited = true;
    }

    public void ShowMediationDebugger() => LocalAdMediation.Of(Engine).ShowMediationDebugger();

    protected override void OnEnable() => LocalAdMediation.Of(Engine).SdkInitialized += OnInit;

    protected override void OnDisable() => LocalAdMediation.Of(Engine).SdkInitialized -= OnInit;

    private void OnInit(AdSdkConfiguration configuration)
    {
        MediationStart.LogInitialized(configuration);
        isInited = true;
    }
}
