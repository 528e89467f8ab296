using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>
/// Lets the game scene be started directly: when no loader context exists yet it is created from its
/// template, which then loads the game scene the normal way.
/// </summary>
[CreationOrder(-1000)]
public sealed class ProjectContextFastLoader : Component
{
    public Template? _loaderEntryPointPrefab;
    public LoaderEntryPoint? loaderEntryPoint;

    protected override void Awake()
    {
        if (DIContainer.IsProjectContextInited) return;
        loaderEntryPoint = Engine.FindFirst<LoaderEntryPoint>();
        if (loaderEntryPoint != null || _loaderEntryPointPrefab == null) return;
        var context = _loaderEntryPointPrefab.Instantiate();
        loaderEntryPoint = context.GetComponentInChildren<LoaderEntryPoint>();
    }
}
