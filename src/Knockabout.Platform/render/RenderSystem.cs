using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render.RaylibCs;

namespace Knockabout.Platform.Render;

/// <summary>
/// The 3D renderer. Add it to the engine before building scenes: renderers, lights, cameras, outlines and
/// emitters register with it while enabled. After LateUpdate it places the virtual cameras and the
/// rendering camera (headless too); in the window host it draws the world (GPU work only there).
/// </summary>
public sealed class RenderSystem : IEngineSystem, IPresenter, IDisposable
{
    private static readonly CameraPose FallbackPose =
        new(new Vector3(0, 6, -12), MathUtil.LookRotation(new Vector3(0, -6, 12)), 50f);

    private readonly FrameCollector collector = new();
    private readonly FrameData frame = new();
    private readonly Queue<SnapshotRequest> snapshots = new();
    private GpuRenderer? gpu;
    private bool gpuFailed;
    private bool caughtUp;

    public int Order => 900;
    public int PresentOrder => 0;

    public RenderSettings Settings { get; } = new();

    /// <summary>This frame's guide shapes, drawn with the world (not in snapshots) and forgotten at the frame's end.</summary>
    public Gizmos Gizmos { get; } = new();

    /// <summary>Waits for GL after each pass to time it into <see cref="Stats"/> (benchmarks only: it stalls the GPU).</summary>
    public bool MeasurePasses { get; set; }

    /// <summary>Cost of the last drawn frame (zero headless).</summary>
    public RenderStats Stats { get; private set; } = new();

    /// <summary>The first active rendering camera.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (Camera c in Cameras)
                if (c.IsActiveAndEnabled) return c;
            return null;
        }
    }

    internal List<MeshRenderer> Renderers { get; } = new();
    internal List<Light> Lights { get; } = new();
    internal List<Camera> Cameras { get; } = new();
    internal List<VirtualCamera> VirtualCameras { get; } = new();
    internal List<Outline> Outlines { get; } = new();
    internal List<ParticleEmitter> Emitters { get; } = new();

    /// <summary>Where a world point lands on the window (y down, z = depth, negative behind the camera).</summary>
    public Vector3 WorldToScreen(Vector3 world, Vector2 screenSize)
    {
        Camera? camera = MainCamera;
        return camera != null ? camera.WorldToScreen(world, screenSize)
            : MatrixConvention.WorldToScreen(ViewProjection(FallbackPose, screenSize.X / screenSize.Y), world, screenSize);
    }

    /// <summary>True while a window's GL is up: snapshots asked for now are drawn with the next frame.</summary>
    public bool CanDrawSnapshots => !gpuFailed && GpuRenderer.WindowReady;

    /// <summary>Snapshots asked for and not drawn yet (headless they wait for a window that never comes).</summary>
    public int PendingSnapshots => snapshots.Count;

    /// <summary>Asks for an off-screen picture, drawn before the next presented frame.</summary>
    public void RequestSnapshot(SnapshotRequest request)
    {
        if (request.Width <= 0 || request.Height <= 0) throw new ArgumentException("A snapshot needs a positive size.");
        snapshots.Enqueue(request);
    }

    public void LateFrame()
    {
        if (!caughtUp) CatchUp();
        if (VirtualCameras.Count == 0) return;
        float dt = Engine.Current?.Time.UnscaledDeltaTime ?? 0f;
        foreach (VirtualCamera v in VirtualCameras)
            if (v.IsActiveAndEnabled) v.UpdatePose(dt);
        MainCamera?.FollowVirtualCameras(VirtualCameras, dt);
    }

    public void Present()
    {
        if (gpuFailed) return;
        try
        {
            gpu ??= new GpuRenderer();
            Stats = gpu.Stats;
            (int width, int height) = GpuRenderer.RenderSize;
            if (width <= 0 || height <= 0) return;
            DrawSnapshots(gpu);
            collector.Collect(frame, this, MainCamera?.Pose ?? FallbackPose, (float)width / height);
            gpu.Draw(frame, Settings, width, height, measure: MeasurePasses);
        }
        catch (InvalidOperationException e)
        {
            // A GL without our shaders cannot draw the world; say so once instead of every frame.
            gpuFailed = true;
            Log.Exception(e, "The 3D renderer is off");
        }
    }

    private void DrawSnapshots(GpuRenderer gpu)
    {
        while (snapshots.Count > 0)
        {
            SnapshotRequest request = snapshots.Dequeue();
            Texture pixels;
            using (var target = new SnapshotTarget(request.Width, request.Height))
            {
                target.Begin();
                collector.Collect(frame, this, request.Pose, (float)request.Width / request.Height, request.Root);
                gpu.Draw(frame, request.Settings ?? Settings, request.Width, request.Height, target.Framebuffer);
                SnapshotTarget.End();
                pixels = target.ReadPixels();
            }
            try { request.Done(pixels); }
            catch (Exception e) { Log.Exception(e, "A snapshot's receiver failed"); }
        }
    }

    /// <summary>Frees the GPU objects early; only while the window's GL context is up (closing it frees them too).</summary>
    public void Dispose()
    {
        gpu?.Dispose();
        gpu = null;
    }

    public void EndFrame()
    {
        Gizmos.Clear();
        frame.Opaque.Trim();
        frame.Casters.Trim();
        frame.Outlines.Trim();
    }

    /// <summary>Takes in the components that were enabled before this system was added to the engine.</summary>
    private void CatchUp()
    {
        caughtUp = true;
        Engine? engine = Engine.Current;
        if (engine == null) return;
        Adopt(engine, Renderers);
        Adopt(engine, Lights);
        Adopt(engine, Cameras);
        Adopt(engine, VirtualCameras);
        Adopt(engine, Outlines);
        Adopt(engine, Emitters);
    }

    private static void Adopt<T>(Engine engine, List<T> registered) where T : Component
    {
        foreach (T c in engine.FindAll<T>())
            if (c.IsActiveAndEnabled && !registered.Contains(c)) registered.Add(c);
    }

    private static Matrix4x4 ViewProjection(CameraPose pose, float aspect) =>
        MatrixConvention.View(pose.Position, pose.Rotation) * MatrixConvention.Perspective(pose.FieldOfView, aspect, 0.1f, 400f);
}
