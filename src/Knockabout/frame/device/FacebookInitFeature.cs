using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;

namespace Knockabout.Frame.Device;

/// <summary>Starts the social service and nothing more: no login, no sharing, no events.</summary>
public sealed class FacebookInitFeature : Component
{
    public SocialSettings settings = new();

    private LocalSocialService? social;

    protected override void Start()
    {
        social = LocalSocialService.Of(Engine);
        social.Initialize(settings.appId, OnInitComplete, OnHideGame);
        // The app id is a service id: the log says only whether one is set.
        Log.Info("Social SDK init requested, app id " + (settings.appId.Length > 0 ? "set" : "missing"));
    }

    private void OnInitComplete() =>
        Log.Info($"Social SDK initialized : {social?.IsInitialized == true}, logged in : {social != null && LocalSocialService.IsLoggedIn}");

    private static void OnHideGame(bool isGameShown) => Log.Info($"Social SDK game shown : {isGameShown}");
}
