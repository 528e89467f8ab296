namespace Knockabout.Platform.Core;

/// <summary>Null-or-destroyed tests for references that may outlive their objects.</summary>
public static class ComponentExtensions
{
    public static bool Exists(this Component? component) => component != null && !component.IsDestroyed;
    public static bool Exists(this SceneObject? sceneObject) => sceneObject != null && !sceneObject.IsDestroyed;
}
