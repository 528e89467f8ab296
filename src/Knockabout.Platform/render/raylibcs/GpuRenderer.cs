/*
 * Turns a FrameData into GL calls through Draw, whose passes run in a fixed order because later
 * ones rely on the depth, culling and shader state left by earlier ones. DrawAll and DrawBatch
 * carry the batches, fetching GPU copies through MeshFor and TextureFor, which upload on first use
 * and stamp each copy with the current frameNumber. UnloadUnused reads those stamps to free copies
 * that have gone idle. A GL context must be up before an instance is made, since a field
 * initialiser already creates a vertex array.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Raylib_cs;

namespace Knockabout.Platform.Render.RaylibCs;

/// <summary>
/// Draws a collected frame with raylib's GL layer: shadow map, solid batches, outlines, sky, see-through
/// runs, particles. Leaves GL as raylib's 2D drawing expects it. Its GPU objects live as long as the window's GL context;
/// disposing it while the context is up frees the shadow map and the uploaded meshes and textures sooner.
/// </summary>
internal sealed class GpuRenderer : IDisposable
{
    private const int UnusedFramesBeforeUnload = 300;

    private readonly ShaderProgram lit = new(ShaderSources.LitVertex, ShaderSources.LitFragment);
    private readonly ShaderProgram depth = new(ShaderSources.ShadowVertex, ShaderSources.ShadowFragment);
    private readonly ShaderProgram outline = new(ShaderSources.OutlineVertex, ShaderSources.OutlineFragment);
    private readonly ShaderProgram sky = new(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
    private readonly Dictionary<Mesh, GpuMesh> meshes = new();
    private readonly Dictionary<Texture, GpuTexture> textures = new();
    private readonly uint emptyVertexArray = Rlgl.LoadVertexArray();
    private ShadowMap? shadowMap;
    /// <summary>
    /// Counts calls to Draw, not window frames, so a snapshot advances it too.
    /// </summary>
    private int frameNumber;

    public RenderStats Stats { get; } = new();

    /// <summary>True while a window's GL context is up.</summary>
    public static bool WindowReady => Raylib.IsWindowReady();

    /// <summary>The size of the window's drawing surface in pixels.</summary>
    public static (int Width, int Height) RenderSize => (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Draws into the window, or into <paramref name="framebuffer"/> when it is not 0.</summary>
    public void Draw(FrameData frame, RenderSettings settings, int width, int height, uint framebuffer = 0, bool measure = false)
    {
        frameNumber++;
        // Stats describe the latest call only, so the window's own draw replaces the numbers of
        // snapshots drawn before it.
        Stats.Reset();
        // Sends out the 2D shapes raylib has queued, before the state they depend on is changed
        // below.
        Rlgl.DrawRenderBatchActive();
        if (measure) GpuClock.Start();
        Light? light = frame.MainLight;
        bool shadows = frame.ShadowsOn && frame.Casters.Used.Count > 0;
        Matrix4x4 lightViewProjection = frame.LightViewProjection;
        float texel = frame.ShadowTexel;
        // The shadow pass comes first because the lit shader is given its map. The framebuffer
        // argument is used only here, to be handed to ShadowMap.End; the caller must already have
        // bound the target, as RenderSystem does with SnapshotTarget.Begin.
        if (shadows) DrawShadowMap(frame, settings.ShadowMapSize, lightViewProjection, width, height, framebuffer);
        if (measure) Stats.ShadowMs = GpuClock.Mark();
        Rlgl.EnableDepthTest();
        // A GL clear obeys the depth mask, so depth writing must be on before the clear or old
        // depths would stay.
        Rlgl.EnableDepthMask();
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(MatrixConvention.GlCullFaceForOurBackFaces);
        Rlgl.DisableColorBlend();
        PrepareLit(frame, settings, light, shadows, lightViewProjection, texel);
        DrawAll(frame.Opaque.Used);
        if (measure) Stats.SceneMs = GpuClock.Mark();
        if (frame.Outlines.Used.Count > 0) DrawOutlines(frame, settings);
        if (measure) Stats.OutlineMs = GpuClock.Mark();
        DrawSky(frame, settings);
        DrawBlended(frame);
        if (measure) Stats.BlendedMs = GpuClock.Mark();
        Restore();
        UnloadUnused();
    }

    private void DrawShadowMap(FrameData frame, int size, Matrix4x4 lightViewProjection, int width, int height, uint framebuffer)
    {
        // A changed ShadowMapSize takes effect here: the old map is freed before one of the new
        // size is made.
        if (shadowMap == null || shadowMap.Size != size)
        {
            shadowMap?.Dispose();
            shadowMap = new ShadowMap(size);
        }
        shadowMap.Begin();
        Rlgl.EnableDepthTest();
        Rlgl.DisableColorBlend();
        // Only the far sides of solids go into the map, so lit faces never shadow themselves.
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(MatrixConvention.GlCullFaceDefault);
        depth.Use();
        depth.Set("uLightViewProj", lightViewProjection);
        foreach (DrawBatch b in frame.Casters.Used)
        {
            Stats.ShadowCasters += b.Count;
            DrawBatch(b);
        }
        ShadowMap.End(width, height, framebuffer);
    }

    private void PrepareLit(FrameData frame, RenderSettings s, Light? light, bool shadows, Matrix4x4 lightViewProjection, float texel)
    {
        lit.Use();
        SetViewAndFog(lit, frame, s);
        lit.Set("uLightViewProj", lightViewProjection);
        // The offset scales with the texel: a texel of 0.02 world units gives 0.03.
        lit.Set("uShadowNormalOffset", texel * 1.5f);
        // Without a main light the direction is still a unit vector, straight down, and the colour
        // is zero.
        lit.Set("uLightDir", light != null ? Vector3.Normalize(light.Direction) : -Vector3.UnitY);
        lit.Set("uLightColor", light != null ? Rgb(light.Color) * light.Intensity : Vector3.Zero);
        lit.Set("uAmbient", Rgb(s.AmbientColor));
        lit.Set("uShadow", new Vector4(shadows ? 1 : 0, Math.Clamp(s.ShadowStrength, 0, 1), 1f / s.ShadowMapSize, 0.0006f));
        lit.Set("uRim", new Vector4(Rgb(s.RimColor), s.RimStrength));
        lit.Set("uClipSphere", s.ClipSphere);
        lit.SetSampler("uTexture", 0);
        lit.SetSampler("uShadowMap", 1);
        Rlgl.ActiveTextureSlot(1);
        // With shadows off, slot 1 gets raylib's default texture; shadowMap may still be null
        // then, so it is read only when the flag is set.
        Rlgl.EnableTexture(shadows ? shadowMap!.DepthTexture : Rlgl.GetTextureIdDefault());
        Rlgl.ActiveTextureSlot(0);
    }

    private void DrawOutlines(FrameData frame, RenderSettings s)
    {
        outline.Use();
        SetViewAndFog(outline, frame, s);
        // The hull shows its inner side only, so it peeks out round the object as a rim.
        Rlgl.SetCullFace(MatrixConvention.GlCullFaceDefault);
        foreach (DrawBatch b in frame.Outlines.Used) DrawBatch(b);
        // The see-through batches drawn later need this cull face back.
        Rlgl.SetCullFace(MatrixConvention.GlCullFaceForOurBackFaces);
    }

    private void DrawSky(FrameData frame, RenderSettings s)
    {
        sky.Use();
        Matrix4x4.Invert(frame.ViewProjection, out Matrix4x4 inverse);
        sky.Set("uInverseViewProj", inverse);
        sky.Set("uCameraPos", frame.CameraPosition);
        sky.Set("uTop", Rgb(s.SkyTopColor));
        sky.Set("uHorizon", Rgb(s.SkyHorizonColor));
        sky.Set("uBottom", Rgb(s.SkyBottomColor));
        sky.Set("uFogColor", new Vector4(Rgb(s.FogColor), s.Fog ? 0.85f : 0f));
        Material? m = s.SkyMaterial;
        sky.Set("uUseTexture", m?.MainTexture != null ? 1f : 0f);
        sky.Set("uSkyTint", m?.Color ?? Vector4.One);
        sky.SetSampler("uTexture", 0);
        BindTexture(m?.MainTexture);
        Rlgl.DisableBackfaceCulling();
        // The three vertices carry no attributes, but a core GL context refuses to draw without a
        // vertex array bound, hence the empty one.
        Rlgl.EnableVertexArray(emptyVertexArray);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Stats.DrawCalls++;
        Stats.Vertices += 3;
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawBlended(FrameData frame)
    {
        if (frame.Transparent.Count == 0 && frame.Particles.Used.Count == 0) return;
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        // Depth is still tested but no longer written: solids hide these batches, while the
        // batches cannot hide one another, so list order decides what ends up on top.
        Rlgl.DisableDepthMask();
        // The sky pass switched shaders. The uniforms set in PrepareLit are stored in the program,
        // so they still hold.
        lit.Use();
        DrawAll(frame.Transparent);
        Rlgl.DisableBackfaceCulling();
        DrawAll(frame.Particles.Used);
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawAll(IReadOnlyList<DrawBatch> batches)
    {
        foreach (DrawBatch b in batches)
        {
            BindTexture(b.Texture);
            DrawBatch(b);
        }
    }

    private void DrawBatch(DrawBatch b)
    {
        GpuMesh mesh = MeshFor(b.Mesh);
        mesh.DrawInstanced(b.Data, b.Count);
        Stats.DrawCalls++;
        Stats.Instances += b.Count;
        Stats.Triangles += mesh.TriangleCount * b.Count;
        // Counts indices, not distinct vertices: 36 indices and 10 copies add 360. The cast comes
        // first so that the product is computed in 64 bits.
        Stats.Vertices += (long)mesh.IndexCount * b.Count;
    }

    private static void SetViewAndFog(ShaderProgram p, FrameData frame, RenderSettings s)
    {
        p.Set("uViewProj", frame.ViewProjection);
        p.Set("uCameraPos", frame.CameraPosition);
        p.Set("uFog", new Vector4(s.FogStart, s.FogEnd, s.Fog ? 1 : 0, 0));
        p.Set("uFogColor", Rgb(s.FogColor));
    }

    private GpuMesh MeshFor(Mesh mesh)
    {
        if (!meshes.TryGetValue(mesh, out GpuMesh? gpu))
        {
            gpu = new GpuMesh(mesh);
            meshes[mesh] = gpu;
        }
        gpu.LastUsedFrame = frameNumber;
        return gpu;
    }

    private void BindTexture(Texture? texture)
    {
        Rlgl.ActiveTextureSlot(0);
        // No texture means raylib's 1x1 white one, so the sampler has something to read.
        Rlgl.EnableTexture(texture == null ? Rlgl.GetTextureIdDefault() : TextureFor(texture));
    }

    private uint TextureFor(Texture texture)
    {
        if (textures.TryGetValue(texture, out GpuTexture gpu) && gpu.Version == texture.Version)
        {
            textures[texture] = gpu with { LastUsedFrame = frameNumber };
            return gpu.Id;
        }
        // Reached on a miss or a changed Version. On a miss gpu is the default struct with Id 0,
        // so only an outdated copy is deleted.
        if (gpu.Id != 0) Rlgl.UnloadTexture(gpu.Id);
        uint id = GpuTexture.Upload(texture);
        textures[texture] = new GpuTexture(id, texture.Version, frameNumber);
        return id;
    }

    public void Dispose()
    {
        shadowMap?.Dispose();
        shadowMap = null;
        foreach (GpuMesh mesh in meshes.Values) mesh.Dispose();
        meshes.Clear();
        foreach (GpuTexture texture in textures.Values)
            if (texture.Id != 0) Rlgl.UnloadTexture(texture.Id);
        textures.Clear();
    }

    private void UnloadUnused()
    {
        // Looks only at every 120th frame. A mesh last used at frame 60 has been idle exactly 300
        // frames at 360, which is not more than 300, so it goes at 480.
        if (frameNumber % 120 != 0) return;
        var staleMeshes = new List<Mesh>();
        foreach (var pair in meshes)
            if (frameNumber - pair.Value.LastUsedFrame > UnusedFramesBeforeUnload) staleMeshes.Add(pair.Key);
        foreach (Mesh m in staleMeshes)
        {
            meshes[m].Dispose();
            meshes.Remove(m);
        }
        var staleTextures = new List<Texture>();
        foreach (var pair in textures)
            if (frameNumber - pair.Value.LastUsedFrame > UnusedFramesBeforeUnload) staleTextures.Add(pair.Key);
        foreach (Texture t in staleTextures)
        {
            Rlgl.UnloadTexture(textures[t].Id);
            textures.Remove(t);
        }
    }

    private static void Restore()
    {
        Rlgl.DisableVertexArray();
        // Slot 1 is cleared before slot 0 so that slot 0 is left active for raylib.
        Rlgl.ActiveTextureSlot(1);
        Rlgl.DisableTexture();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(MatrixConvention.GlCullFaceDefault);
    }

    private static Vector3 Rgb(Vector4 c) => new(c.X, c.Y, c.Z);
}
