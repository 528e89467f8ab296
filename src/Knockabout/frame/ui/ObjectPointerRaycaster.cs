using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>
/// Finds the collider under the pointer by a ray from the camera, so pointer events reach 3D objects
/// (<see cref="ObjectTapCatcher"/>). Triggers are not hit.
/// </summary>
public sealed class ObjectPointerRaycaster(Engine engine, int layerMask = Layers.Everything) : IWorldPointerRaycaster
{
    public (SceneObject Hit, float Distance)? Raycast(Vector2 screenPosition)
    {
        if (engine.GetSystem<PhysicsWorld>() is not { } physics || engine.FindFirst<Camera>() is not { } camera) return null;
        if (!Ray(camera, screenPosition, out var origin, out var direction)) return null;
        if (!physics.Raycast(origin, direction, out var hit, camera.FarClip, layerMask, TriggerQuery.Ignore)) return null;
        return (hit.SceneObject, hit.Distance);
    }

    /// <summary>The camera ray through a window point: two points unprojected inside the depth range.</summary>
    public static bool Ray(Camera camera, Vector2 screen, out Vector3 origin, out Vector3 direction)
    {
        origin = camera.Transform.Position;
        direction = default;
        var size = camera.Engine.Input.ScreenSize;
        if (size.X <= 0 || size.Y <= 0) return false;
        var viewProjection = camera.ViewMatrix * camera.ProjectionMatrix(size.X / size.Y);
        if (!Matrix4x4.Invert(viewProjection, out var inverse)) return false;
        var ndc = new Vector2(screen.X / size.X * 2 - 1, 1 - screen.Y / size.Y * 2);
        var near = Unproject(inverse, ndc, 0.2f);
        var far = Unproject(inverse, ndc, 0.8f);
        direction = Vector3.Normalize(far - near);
        return float.IsFinite(direction.X);
    }

    private static Vector3 Unproject(Matrix4x4 inverse, Vector2 ndc, float depth)
    {
        var p = Vector4.Transform(new Vector4(ndc, depth, 1), inverse);
        return new Vector3(p.X, p.Y, p.Z) / p.W;
    }
}
