using System;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

/// <summary>
/// A picture of one object tree drawn off screen: only the renderers under <see cref="Root"/> are drawn, from
/// <see cref="Pose"/>, with <see cref="Settings"/> (the world's own when null). <see cref="Done"/> receives the
/// pixels as the GPU holds them (row 0 is the bottom of the picture).
/// </summary>
public sealed record SnapshotRequest(Transform Root, CameraPose Pose, int Width, int Height, Action<Texture> Done)
{
    public RenderSettings? Settings { get; init; }
}
