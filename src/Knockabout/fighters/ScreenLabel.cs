using System.Numerics;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;

namespace Knockabout.Fighters;

/// <summary>Keeps a label of a screen canvas over a point of the world, as the camera sees it.</summary>
public static class ScreenLabel
{
    /// <summary>Puts the label over the point; hidden while the point is behind the camera.</summary>
    public static void KeepOver(RectTransform label, Vector3 world, Camera camera)
    {
        if (label.Canvas is { } canvas) KeepOver(label, canvas, world, camera);
    }

    /// <summary>As above, on the label's canvas found once by the caller (the search walks up the objects).</summary>
    public static void KeepOver(RectTransform label, Canvas canvas, Vector3 world, Camera camera)
    {
        var point = camera.WorldToScreen(world, canvas.ScreenSize);
        var inFront = point.Z > camera.NearClip;
        if (label.SceneObject.ActiveSelf != inFront) label.SceneObject.SetActive(inFront);
        if (inFront) label.AnchoredPosition = canvas.ScreenToCanvas(new Vector2(point.X, point.Y));
    }
}
