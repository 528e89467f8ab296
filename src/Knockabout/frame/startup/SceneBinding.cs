using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>
/// Holds a scene's record for a hub of the loader context: binds it when the scene's objects wake (before
/// its logics, which read it) and unbinds it when they are destroyed with the scene.
/// </summary>
[CreationOrder(-5)]
public abstract class SceneBinding<THub, TRefs> : Component
    where THub : Component, ISceneBound<TRefs>
    where TRefs : class, new()
{
    public TRefs refs = new();

    [SimpleInject] private THub hub = null!;

    protected override void Awake() => hub.Bind(refs);

    protected override void OnDestroy() => hub.Unbind(refs);
}
