using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Services;

/// <summary>
/// The social service of the desktop: it only initialises (on the next frame, when given an application id).
/// Nobody logs in here, so no token ever exists.
/// </summary>
public sealed class LocalSocialService : IEngineSystem
{
    private readonly Engine engine;
    private readonly RealTimeTimers timers = new();

    public LocalSocialService(Engine engine) => this.engine = engine;

    public static LocalSocialService Of(Engine engine) =>
        engine.GetSystem<LocalSocialService>() ?? engine.AddSystem(new LocalSocialService(engine));

    public bool IsInitialized { get; private set; }
    public static bool IsLoggedIn => false;

    /// <summary>
    /// Starts the service; <paramref name="onInitComplete"/> follows either way. A phone's service may ask to
    /// hide or show the game (<paramref name="onHideGame"/>); the desktop's never does.
    /// </summary>
    public void Initialize(string applicationId, Action onInitComplete, Action<bool> onHideGame)
    {
        timers.After(engine.Time.UnscaledTime, 0f, () =>
        {
            IsInitialized = !string.IsNullOrEmpty(applicationId);
            onInitComplete();
        });
    }

    void IEngineSystem.Frame() => timers.RunDue(engine.Time.UnscaledTime);
}
