using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>The mediation starter for a scene without the loading's wait list: it starts with the scene.</summary>
public sealed class AdsInitLogic : Component
{
    public AdsSettings settings = new();

    public void ShowMediationDebugger() => LocalAdMediation.Of(Engine).ShowMediationDebugger();

    protected override void OnEnable() => LocalAdMediation.Of(Engine).SdkInitialized += MediationStart.LogInitialized;

    protected override void OnDisable() => LocalAdMediation.Of(Engine).SdkInitialized -= MediationStart.LogInitialized;

    protected override void Start()
    {
        MediationStart.Begin(Engine, settings);
        Log.Error("MAX INIT");
    }
}
