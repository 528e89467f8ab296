/*
 * Fills a FrameData for one frame from the render system's lists. Collect sets the camera
 * matrices, main light and shadow fit first, because the renderer pass builds its culling frustums
 * from them and reads ShadowsOn. Renderers then go to the caster, opaque or see-through batches,
 * followed by outlines, particles and gizmo bars, which are added without culling. The see-through
 * list is a scratch buffer shared between calls, so one collector must not run two collections at
 * once.
 */
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Render;

/// <summary>Turns the active components into the batches of a frame (CPU only, so it runs in tests).</summary>
internal sealed class FrameCollector
{
    /// <summary>
    /// One shared quad and dot give all billboard emitters the same batch key, so their particles
    /// land in a single batch.
    /// </summary>
    private static readonly Mesh BillboardQuad = MakeQuad();
    private static readonly Texture Dot = ProceduralTextures.SoftDot();
    private readonly List<(float Distance, MeshRenderer Renderer)> seeThrough = new();

    /// <summary>Collects what the camera sees; with <paramref name="only"/>, just that object tree.</summary>
    public void Collect(FrameData frame, RenderSystem system, CameraPose camera, float aspect, Transform? only = null)
    {
        frame.Clear();
        Camera? main = system.MainCamera;
        // The clip planes come from the main camera even though the pose is passed in separately;
        // without a main camera, Camera's own defaults stand in.
        float near = main?.NearClip ?? 0.1f, far = main?.FarClip ?? 400f;
        frame.View = MatrixConvention.View(camera.Position, camera.Rotation);
        frame.Projection = MatrixConvention.Perspective(camera.FieldOfView, aspect, near, far);
        frame.CameraPosition = camera.Position;
        frame.CameraForward = Vector3.Transform(Vector3.UnitZ, camera.Rotation);
        frame.MainLight = MainLight(system.Lights);
        RenderSettings settings = system.Settings;
        // The pattern also fails on a null light, which is what makes the null-forgiving access
        // below valid. If the brightest light has Shadows off, no dimmer light takes over.
        frame.ShadowsOn = settings.Shadows && frame.MainLight is { Shadows: true };
        if (frame.ShadowsOn)
            (frame.LightViewProjection, frame.ShadowTexel) = ShadowFrustum.Fit(frame.CameraPosition, frame.CameraForward,
                frame.MainLight!.Direction, settings.ShadowDistance, settings.ShadowMapSize);
        CollectRenderers(frame, system.Renderers, only);
        if (system.Settings.Outlines && only == null) CollectOutlines(frame, system.Outlines);
        if (only == null) CollectParticles(frame, system.Emitters, camera.Rotation);
        if (only == null) CollectGizmos(frame, system.Gizmos);
    }

    private static void CollectGizmos(FrameData frame, Gizmos gizmos)
    {
        // BatchSet.For lists a batch as used while it is still empty, so it is asked for only when
        // at least one Add follows.
        if (gizmos.Bars.Count == 0) return;
        var unlit = new Vector4(0, 1, 0, 0);
        var uv = new Vector4(0, 0, 1, 1);
        DrawBatch batch = frame.Opaque.For(PrimitiveMeshes.Box, null);
        foreach (Gizmos.Bar bar in gizmos.Bars) batch.Add(bar.Model, bar.Color, uv, unlit);
    }

    private void CollectRenderers(FrameData frame, List<MeshRenderer> renderers, Transform? only)
    {
        seeThrough.Clear();
        var view = new Frustum(frame.ViewProjection);
        // With shadows off this is built from the identity matrix, and the ShadowsOn test below
        // keeps it from being consulted.
        var light = new Frustum(frame.LightViewProjection);
        foreach (MeshRenderer r in renderers)
        {
            if (r.Mesh == null || !r.IsActiveAndEnabled) continue;
            if (only != null && !r.Transform.IsChildOf(only)) continue;
            Material m = r.Material;
            Matrix4x4 model = r.Transform.LocalToWorld;
            (Vector3 centre, float radius) = Frustum.Bounds(r.Mesh, model);
            // Casters are tested before the camera cull, since an object out of view can still
            // throw a shadow into it. The null texture lets copies of a mesh share a batch
            // whatever their materials.
            if (frame.ShadowsOn && r.CastShadows && !m.IsBlended && light.Touches(centre, radius))
                frame.Casters.For(r.Mesh, null).Add(model, Vector4.One, Vector4.Zero, Vector4.Zero);
            if (!view.Touches(centre, radius)) continue;
            if (m.IsBlended) seeThrough.Add((Vector3.DistanceSquared(centre, frame.CameraPosition), r));
            else frame.Opaque.For(r.Mesh, m.MainTexture).Add(model, m.Color, UvOf(m), FlagsOf(m, r.ReceiveShadows));
        }
        // Farthest first: squared distances 4, 25, 9 become 25, 9, 4. The sort is unstable, so
        // equal distances may come out in either order.
        seeThrough.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        foreach ((_, MeshRenderer r) in seeThrough)
        {
            Material m = r.Material;
            // Only neighbours in the sorted order may merge, or blending order would break: keys
            // A, A, B, A make three runs.
            frame.NextTransparentRun(r.Mesh!, m.MainTexture).Add(r.Transform.LocalToWorld, m.Color, UvOf(m), FlagsOf(m, r.ReceiveShadows));
        }
    }

    private static void CollectOutlines(FrameData frame, List<Outline> outlines)
    {
        foreach (Outline o in outlines)
        {
            if (!o.IsActiveAndEnabled) continue;
            // Here the fourth flag carries the outline width, where FlagsOf puts the clip mode.
            var flags = new Vector4(0, 1, 0, o.Width);
            foreach (MeshRenderer r in o.Targets)
            {
                if (r.Mesh == null || !r.IsActiveAndEnabled) continue;
                frame.Outlines.For(r.Mesh, null).Add(r.Transform.LocalToWorld, o.Color, Vector4.Zero, flags);
            }
        }
    }

    private static void CollectParticles(FrameData frame, List<ParticleEmitter> emitters, Quaternion cameraRotation)
    {
        Vector3 right = Vector3.Transform(Vector3.UnitX, cameraRotation);
        Vector3 up = Vector3.Transform(Vector3.UnitY, cameraRotation);
        Vector3 forward = Vector3.Transform(Vector3.UnitZ, cameraRotation);
        var unlit = new Vector4(0, 1, 0, 0);
        var lit = new Vector4(0, 0, 1, 0);
        var uv = new Vector4(0, 0, 1, 1);
        foreach (ParticleEmitter e in emitters)
        {
            if (!e.IsActiveAndEnabled || e.ParticleCount == 0) continue;
            // Billboards go to the particle batches, while mesh particles join the opaque ones and
            // can share a batch with untextured renderers.
            DrawBatch batch = e.Mesh == null ? frame.Particles.For(BillboardQuad, Dot) : frame.Opaque.For(e.Mesh, null);
            foreach (ref readonly Particle p in e.Particles)
            {
                float size = e.SizeAt(p.Life01);
                // Billboards take the camera's axes and ignore the particle's rotation. Forward
                // stays unscaled because the quad has no depth. Mesh particles scale, then turn,
                // then move, as row vectors require.
                Matrix4x4 model = e.Mesh == null
                    ? Billboard(right * size, up * size, forward, p.Position)
                    : Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(p.Rotation) * Matrix4x4.CreateTranslation(p.Position);
                batch.Add(model, e.ColorAt(p), uv, e.Mesh == null ? unlit : lit);
            }
        }
    }

    private static Light? MainLight(List<Light> lights)
    {
        Light? best = null;
        // The strict comparison keeps the earlier light in the list when intensities tie.
        foreach (Light l in lights)
            if (l.IsActiveAndEnabled && (best == null || l.Intensity > best.Intensity)) best = l;
        return best;
    }

    private static Vector4 UvOf(Material m) =>
        new(m.MainTextureOffset.X, m.MainTextureOffset.Y, m.MainTextureScale.X, m.MainTextureScale.Y);

    /// <summary>
    /// Packs shading kind, unlit, shadow receiving and clip mode. SimpleLit overrides Fresnel; a
    /// Lit material with Fresnel, receiving shadows and cut inside the sphere gives (1, 0, 1, 1).
    /// </summary>
    private static Vector4 FlagsOf(Material m, bool receiveShadows) =>
        new(m.Shader == MaterialShader.SimpleLit ? 2 : m.Fresnel ? 1 : 0, m.Unlit ? 1 : 0, receiveShadows ? 1 : 0, (int)m.Clip);

    private static Matrix4x4 Billboard(Vector3 right, Vector3 up, Vector3 forward, Vector3 position) =>
        new(right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, position.X, position.Y, position.Z, 1);

    private static Mesh MakeQuad()
    {
        var b = new MeshBuilder();
        // A unit square facing -Z: Billboard maps +Z to the camera's forward, so this side turns
        // towards the viewer.
        b.AddFace(new Vector3(-0.5f, -0.5f, 0), new Vector3(0.5f, -0.5f, 0), new Vector3(0.5f, 0.5f, 0), new Vector3(-0.5f, 0.5f, 0), -Vector3.UnitZ);
        return b.Build("Billboard");
    }
}
