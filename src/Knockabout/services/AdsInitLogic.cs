using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Services;

/// <summary>The mediation starter for a scene without the loading's wait list: it starts with the scene.</summary>
public sealed class AdsInitLogic : Component
{
    public AdsSettings settings = new();

    private LocalAdMediation? mediation;

    public void ShowMediationDebugger() => LocalAdMediation.Of(Engine).ShowMediationDebugger();

    protected override void Start()
    {
        mediation = MediationStart.Begin(Engine, settings, MediationStart.LogInitialized);
        Log.Error("MAX INIT");
    }

    protected override void OnDisable()
    {
        if (mediation != null) mediation.SdkInitialized -= MediationStart.LogInitialized;
    }
}
