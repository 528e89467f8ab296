using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.UI;

/// <summary>
/// Finds the 3D object under a window point by a ray from the camera; the render or physics layer implements
/// it and adds it to <see cref="UISystem.WorldRaycasters"/>. UI elements always win over 3D objects.
/// </summary>
public interface IWorldPointerRaycaster
{
    /// <summary>The nearest object hit and its distance, or null.</summary>
    (SceneObject Hit, float Distance)? Raycast(Vector2 screenPosition);
}
