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
        for (int i = 0; i < 300; i++) Renderer(new Vector3(i % 20 - 10, 0, 10 + i / 20), new Vector4(i / 300f, 0, 0, 1));
        Collect();
        Assert.Single(frame.Opaque.Used);
        Assert.Equal(300, frame.Opaque.Used[0].Count);
    }

    [Fact]
    public void SeeThroughObjectsAreDrawnFarthestFirst()
    {
        Renderer(new Vector3(0, 0, 5), new Vector4(1, 0, 0, 0.5f));
        Renderer(new Vector3(0, 0, 20), new Vector4(0, 1, 0, 0.5f), PrimitiveMeshes.Sphere);
        Renderer(new Vector3(0, 0, 10), new Vector4(0, 0, 1, 0.5f));
        Collect();
        Assert.Equal([PrimitiveMeshes.Sphere, PrimitiveMeshes.Box], frame.Transparent.ConvertAll(b => b.Mesh));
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
        render.Settings.Outlines = globalSwitch;
        Collect();
        Assert.Equal(expectedBatches, frame.Outlines.Used.Count);
    }

    [Fact]
    public void WhatTheCameraCannotSeeIsNotDrawnAndInactiveRenderersNeverAre()
    {
        Renderer(new Vector3(0, 0, -20), Vector4.One);
        Renderer(new Vector3(0, 0, 10), Vector4.One).Enabled = false;
        Renderer(new Vector3(0, 0, 10), Vector4.One);
        Collect();
        Assert.Equal(1, frame.Opaque.Used[0].Count);
    }

    [Fact]
    public void RenderersEnabledBeforeTheSystemWasAddedAreDrawnToo()
    {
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
        Assert.Equal((1, 0), (render.PendingSnapshots, drawn));
    }

    private MeshRenderer Renderer(Vector3 position, Vector4 color, Mesh? mesh = null)
    {
        SceneObject o = engine.CreateObject("Thing");
        o.Transform.Position = position;
        MeshRenderer r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh ?? PrimitiveMeshes.Box;
        r.Material = new Material(color);
        return r;
    }

    private void Collect() => collector.Collect(frame, render, camera, 16f / 9f);
}
