using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

/// <summary>
/// The rendering camera. While virtual cameras are active it takes the pose of the winning one, cutting
/// to it or blending over <see cref="BlendTime"/> when the winner changes.
/// </summary>
public sealed class Camera : Component
{
    private CameraPose blendFrom;
    private float blendElapsed;
    private bool cutNext;

    public float FieldOfView { get; set; } = 50f;
    public float NearClip { get; set; } = 0.1f;
    public float FarClip { get; set; } = 400f;

    /// <summary>Seconds of the blend to a new virtual camera; 0 cuts.</summary>
    public float BlendTime { get; set; } = 0.5f;

    public VirtualCamera? ActiveVirtualCamera { get; private set; }
    public bool IsBlending => ActiveVirtualCamera != null && blendElapsed < BlendTime;

    public CameraPose Pose => new(Transform.Position, Transform.Rotation, FieldOfView);

    /// <summary>The next change of virtual camera cuts instead of blending.</summary>
    public void CutToNext() => cutNext = true;

    public Matrix4x4 ViewMatrix => MatrixConvention.View(Transform.Position, Transform.Rotation);

    public Matrix4x4 ProjectionMatrix(float aspect) =>
        MatrixConvention.Perspective(FieldOfView, aspect, NearClip, FarClip);

    /// <summary>Pixel position (y down) of a world point on a screen of the given size; z is its depth, negative behind.</summary>
    public Vector3 WorldToScreen(Vector3 world, Vector2 screenSize) =>
        MatrixConvention.WorldToScreen(ViewMatrix * ProjectionMatrix(screenSize.X / screenSize.Y), world, screenSize);

    /// <summary>As above on the current window (1280×720 when there is none).</summary>
    public Vector3 WorldToScreen(Vector3 world)
    {
        Vector2 size = Engine.Input.ScreenSize;
        return WorldToScreen(world, size.X > 0 && size.Y > 0 ? size : new Vector2(1280, 720));
    }

    /// <summary>Takes the pose of the winning virtual camera (called by the render system after LateUpdate).</summary>
    public void FollowVirtualCameras(IReadOnlyList<VirtualCamera> candidates, float deltaTime)
    {
        VirtualCamera? best = PickWinner(candidates);
        if (best == null) { ActiveVirtualCamera = null; return; }
        if (best != ActiveVirtualCamera)
        {
            bool cut = ActiveVirtualCamera == null || BlendTime <= 0 || cutNext;
            blendFrom = Pose;
            blendElapsed = cut ? BlendTime : 0f;
            ActiveVirtualCamera = best;
            cutNext = false;
        }
        else blendElapsed += deltaTime;
        CameraPose pose = blendElapsed < BlendTime ? CameraPose.Blend(blendFrom, best.Pose, blendElapsed / BlendTime) : best.Pose;
        Transform.SetPositionAndRotation(pose.Position, pose.Rotation);
        FieldOfView = pose.FieldOfView;
    }

    internal static VirtualCamera? PickWinner(IReadOnlyList<VirtualCamera> candidates)
    {
        VirtualCamera? best = null;
        for (int i = 0; i < candidates.Count; i++)
        {
            VirtualCamera c = candidates[i];
            if (!c.IsActiveAndEnabled) continue;
            if (best == null || c.Priority > best.Priority || (c.Priority == best.Priority && c.ActivationStamp > best.ActivationStamp))
                best = c;
        }
        return best;
    }

    protected override void OnEnable() => Engine.GetSystem<RenderSystem>()?.Cameras.Add(this);
    protected override void OnDisable() => Engine.GetSystem<RenderSystem>()?.Cameras.Remove(this);
}
