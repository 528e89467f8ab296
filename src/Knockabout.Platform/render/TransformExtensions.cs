/*
 * Tells whether a possibly null transform still has a living scene object.
 */
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

internal static class TransformExtensions
{
    public static bool Exists(this Transform? transform) => transform != null && !transform.SceneObject.IsDestroyed;
}
