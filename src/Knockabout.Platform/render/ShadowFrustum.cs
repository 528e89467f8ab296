using System;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

/// <summary>The main light's orthographic view over the part of the world in front of the camera.</summary>
internal static class ShadowFrustum
{
    private const float DepthReach = 80f;

    /// <summary>The light's view-projection and the world size of one shadow-map texel.</summary>
    public static (Matrix4x4 ViewProjection, float TexelWorldSize) Fit(
        Vector3 cameraPosition, Vector3 cameraForward, Vector3 lightDirection, float distance, int mapSize)
    {
        float radius = distance * 0.55f;
        Vector3 centre = cameraPosition + cameraForward * (distance * 0.45f);
        Quaternion rotation = MathUtil.LookRotation(lightDirection, MathF.Abs(lightDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        Matrix4x4 view = MatrixConvention.View(Vector3.Zero, rotation);
        float texel = 2f * radius / mapSize;
        // Moving the box in whole texels keeps shadow edges from crawling as the camera moves.
        Vector3 local = Vector3.Transform(centre, view);
        local = new Vector3(MathF.Floor(local.X / texel) * texel, MathF.Floor(local.Y / texel) * texel, local.Z);
        Matrix4x4 snapped = view * Matrix4x4.CreateTranslation(-local);
        Matrix4x4 projection = MatrixConvention.Orthographic(radius, radius, -DepthReach, radius + DepthReach * 0.25f);
        return (snapped * projection, texel);
    }
}
