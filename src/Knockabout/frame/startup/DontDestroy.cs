using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

/// <summary>Keeps its object alive across scene loads.</summary>
public sealed class DontDestroy : Component
{
    protected override void Awake() => Engine.Scenes.KeepAlive(SceneObject);
}
