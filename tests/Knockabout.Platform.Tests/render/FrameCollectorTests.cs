/*
 * Checks what a FrameCollector puts into a FrameData: batches of opaque, see-through and outline
 * draws, and gizmo bars. Renderer places objects in the engine's scene, and Collect gathers them
 * for a camera at the origin looking along +Z. Most tests need no engine step between the two.
 * BarsHolding tests gizmo geometry by asking which bars contain a point.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Tests.Render;

public class FrameCollectorTests
{
    private readonly Engine engine = new();
    private readonly RenderSystem render;
    private readonly FrameCollector collector = new();
    private readonly FrameData frame = new();
    private readonly CameraPose camera = new(Vector3.Zero, Quaternion.Identity, 60);

    public FrameCollectorTests() => render = engine.AddSystem(new RenderSystem());

    [Fact]
    public void CopiesOfOneMeshShareOneBatchWhateverTheirColours()
    {
        // Lays out a grid 20 wide and 15 deep, X from -10 to 9 and Z from 10 to 24, inside the
        // camera's view so that nothing is culled. Each copy has its own red value.
        for (int i = 0; i < 300; i++) Renderer(new Vector3(i % 20 - 10, 0, 10 + i / 20), new Vector4(i / 300f, 0, 0, 1));
        Collect();
        Assert.Single(frame.Opaque.Used);
        Assert.Equal(300, frame.Opaque.Used[0].Count);
    }

    [Fact]
    public void SeeThroughObjectsAreDrawnFarthestFirst()
    {
        Renderer(new Vector3(0, 0, 5), new Vector4(1, 0, 0, 0.5f));
        // The sphere is created between the boxes but lies farthest away, so creation order cannot
        // pass for depth order.
        Renderer(new Vector3(0, 0, 20), new Vector4(0, 1, 0, 0.5f), PrimitiveMeshes.Sphere);
        Renderer(new Vector3(0, 0, 10), new Vector4(0, 0, 1, 0.5f));
        Collect();
        Assert.Equal([PrimitiveMeshes.Sphere, PrimitiveMeshes.Box], frame.Transparent.ConvertAll(b => b.Mesh));
        // After the sphere at 20, the boxes at 10 and 5 are neighbours in draw order and can share
        // a batch.
        Assert.Equal(2, frame.Transparent[1].Count);
        Assert.Empty(frame.Opaque.Used);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void OutlinesFollowTheirOwnAndTheGlobalSwitch(bool globalSwitch, bool outlineEnabled, int expectedBatches)
    {
        MeshRenderer r = Renderer(new Vector3(0, 0, 5), Vector4.One);
        r.SceneObject.AddComponent<Outline>().Enabled = outlineEnabled;
        // Both switches have to be on; either one off leaves no outline batch.
        render.Settings.Outlines = globalSwitch;
        Collect();
        Assert.Equal(expectedBatches, frame.Outlines.Used.Count);
    }

    [Fact]
    public void WhatTheCameraCannotSeeIsNotDrawnAndInactiveRenderersNeverAre()
    {
        // Three boxes, one counted: this one is behind the camera, the next is disabled, and the
        // last is in view.
        Renderer(new Vector3(0, 0, -20), Vector4.One);
        Renderer(new Vector3(0, 0, 10), Vector4.One).Enabled = false;
        Renderer(new Vector3(0, 0, 10), Vector4.One);
        Collect();
        Assert.Equal(1, frame.Opaque.Used[0].Count);
    }

    [Fact]
    public void RenderersEnabledBeforeTheSystemWasAddedAreDrawnToo()
    {
        // Needs its own engine, because the shared one already has a RenderSystem when a test
        // begins.
        var late = new Engine();
        SceneObject o = late.CreateObject("Early");
        o.AddComponent<MeshRenderer>().Mesh = PrimitiveMeshes.Box;
        o.Transform.Position = new Vector3(0, 0, 5);
        RenderSystem system = late.AddSystem(new RenderSystem());
        new HeadlessHost(late).Step();
        collector.Collect(frame, system, camera, 16f / 9f);
        Assert.Single(frame.Opaque.Used);
    }

    [Fact]
    public void ASnapshotOfOneTreeDrawsOnlyThatTree()
    {
        MeshRenderer inside = Renderer(new Vector3(0, 0, 10), Vector4.One);
        Renderer(new Vector3(1, 0, 10), Vector4.One);
        // A child of the requested root, so it is drawn along with it. The second box is just as
        // visible but outside the tree, which makes the expected count 2, not 3.
        Renderer(new Vector3(0, 0, 10), Vector4.One).Transform.SetParent(inside.Transform);
        collector.Collect(frame, render, camera, 16f / 9f, inside.Transform);
        Assert.Equal(2, frame.Opaque.Used[0].Count);
    }

    [Fact]
    public void WithoutAWindowSnapshotsWaitAndNothingIsDrawn()
    {
        Assert.False(render.CanDrawSnapshots);
        var drawn = 0;
        render.RequestSnapshot(new SnapshotRequest(Renderer(Vector3.Zero, Vector4.One).Transform, camera, 32, 16, _ => drawn++));
        new HeadlessHost(engine).Step(3);
        // After three frames the request is still queued and its callback has not run, so it was
        // neither dropped nor completed.
        Assert.Equal((1, 0), (render.PendingSnapshots, drawn));
    }

    [Theory]
    [InlineData(MaterialShader.Lit, false, 0)]
    [InlineData(MaterialShader.Lit, true, 1)]
    [InlineData(MaterialShader.SimpleLit, true, 2)]
    [InlineData(MaterialShader.SimpleLit, false, 2)]
    public void TheSimpleVariantDropsTheRimWhateverFresnelSays(MaterialShader shader, bool fresnel, float rimFlag)
    {
        MeshRenderer r = Renderer(new Vector3(0, 0, 5), Vector4.One);
        r.Material.Shader = shader;
        r.Material.Fresnel = fresnel;
        Collect();
        // Slot 24 of the first instance's data holds the rim flag: 0 for lit without Fresnel, 1
        // for lit with it, 2 for the simple shader either way. Changing the instance layout means
        // changing this index.
        Assert.Equal(rimFlag, frame.Opaque.Used[0].Data[24]);
    }

    [Fact]
    public void AWireBoxHasEveryCornerOnThreeBarsAndItsMiddleOnNone()
    {
        var centre = new Vector3(1, 2, 12);
        var size = new Vector3(2, 4, 6);
        Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f);
        render.Gizmos.WireBox(centre, turn, size, Vector4.One);
        Collect();
        DrawBatch bars = Assert.Single(frame.Opaque.Used);
        // One bar for each edge of the box.
        Assert.Equal(12, bars.Count);
        for (int c = 0; c < 8; c++)
        {
            // The three low bits of c pick the signs of X, Y and Z: c = 5 gives (1, -1, 1), and
            // with half the size (1, -2, 3). The corner is then turned and moved as the box was.
            // Three edges meet there, hence three bars.
            var corner = new Vector3((c & 1) == 0 ? -1 : 1, (c & 2) == 0 ? -1 : 1, (c & 4) == 0 ? -1 : 1) * size * 0.5f;
            Assert.Equal(3, BarsHolding(Vector3.Transform(corner, turn) + centre));
        }
        Assert.Equal(0, BarsHolding(centre));
    }

    [Fact]
    public void AWireSphereRingsItsCentreOnEachAxisAndIsGoneAfterTheFrame()
    {
        var centre = new Vector3(0, 0, 8);
        render.Gizmos.WireSphere(centre, 0.2f, Vector4.One);
        Collect();
        Assert.Equal(3 * Gizmos.CircleSegments, frame.Opaque.Used[0].Count);
        // The tip of an axis lies on the two circles whose planes contain that axis. The check is
        // "at least" because the point may also touch a neighbouring segment.
        foreach (Vector3 axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            Assert.True(BarsHolding(centre + axis * 0.2f) >= 2, $"{axis} lies on two circles");
        Assert.Equal(0, BarsHolding(centre));
        // Gizmos last one frame: the step clears them, so they must be requested again to stay
        // visible.
        new HeadlessHost(engine).Step();
        Assert.Equal(0, render.Gizmos.BarCount);
    }

    /// <summary>How many gizmo bars of the frame hold the point inside their box.</summary>
    private int BarsHolding(Vector3 point)
    {
        // Reads the bars from the render system, not from the collected frame, so it has to run
        // before a step clears them.
        int holding = 0;
        foreach (Gizmos.Bar bar in render.Gizmos.Bars)
        {
            // The inverse takes the point into the bar's own space, where the bar is a cube from
            // -0.5 to 0.5. Abs then needs one comparison per axis, and the extra 0.0001 keeps
            // points on a face inside despite rounding.
            Matrix4x4.Invert(bar.Model, out Matrix4x4 inverse);
            Vector3 local = Vector3.Abs(Vector3.Transform(point, inverse));
            if (local.X <= 0.5001f && local.Y <= 0.5001f && local.Z <= 0.5001f) holding++;
        }
        return holding;
    }

    /// <summary>
    /// Adds an enabled renderer, a box unless another mesh is given. Each call makes a new
    /// Material, so shared batches in these tests do not come from a shared material instance.
    /// </summary>
    private MeshRenderer Renderer(Vector3 position, Vector4 color, Mesh? mesh = null)
    {
        SceneObject o = engine.CreateObject("Thing");
        o.Transform.Position = position;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? PrimitiveMeshes.Box;
        r.Material = new Material(color);
        return r;
    }

    /// <summary>
    /// Passes no root, so the whole scene is considered, and refills the one frame the assertions
    /// read.
    /// </summary>
    private void Collect() => collector.Collect(frame, render, camera, 16f / 9f);
}
