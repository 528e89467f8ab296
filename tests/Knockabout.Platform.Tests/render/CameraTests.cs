/*
 * Checks how a Camera takes its pose from virtual cameras and how it projects points to the
 * screen. The constructor wires an engine, a RenderSystem, a headless host and one camera; the
 * tests add virtual cameras through Virtual and step the host, which makes the camera choose one
 * and adopt its pose. Blending is off unless a test sets BlendTime, so a single step is enough
 * elsewhere.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;

namespace Knockabout.Platform.Tests.Render;

public class CameraTests
{
    private readonly Engine engine = new();
    private readonly HeadlessHost host;
    private readonly Camera camera;

    public CameraTests()
    {
        engine.AddSystem(new RenderSystem());
        host = new HeadlessHost(engine);
        camera = engine.CreateObject("Camera").AddComponent<Camera>();
        // Zero makes a switch of virtual camera immediate; a longer blend would leave the camera
        // short of the expected pose after one step.
        camera.BlendTime = 0;
    }

    [Theory]
    [InlineData(10, 20, true, "B")]
    [InlineData(30, 20, true, "A")]
    [InlineData(10, 20, false, "A")]
    [InlineData(15, 15, true, "B")]
    public void HighestActivePriorityWinsAndTheLatestEnabledBreaksTies(int priorityA, int priorityB, bool bActive, string expected)
    {
        VirtualCamera a = Virtual("A", priorityA, new Vector3(1, 0, 0));
        // Created after A and therefore enabled later, which is why the 15 to 15 tie goes to B.
        VirtualCamera b = Virtual("B", priorityB, new Vector3(2, 0, 0));
        b.SceneObject.SetActive(bActive);
        host.Step();

        Assert.Equal(expected, camera.ActiveVirtualCamera?.SceneObject.Name);
        Assert.Equal(expected == "A" ? a.Transform.Position : b.Transform.Position, camera.Transform.Position);
    }

    [Fact]
    public void RaisingAPriorityBlendsOverTheBlendTime()
    {
        camera.BlendTime = 0.5f;
        Virtual("A", 10, new Vector3(0, 0, 0));
        VirtualCamera b = Virtual("B", 5, new Vector3(10, 0, 0));
        // Lets the camera settle on A first, so that raising B starts a blend from X = 0 to 10.
        host.Step();
        b.Priority = 20;
        host.Step(15);

        Assert.True(camera.IsBlending);
        // Fifteen steps must fall inside the half second blend and 45 beyond it, so both counts
        // depend on the host's frame length. The wide range avoids fixing the easing curve.
        Assert.InRange(camera.Transform.Position.X, 1f, 9f);
        host.Step(30);
        Assert.False(camera.IsBlending);
        Assert.Equal(10f, camera.Transform.Position.X, 3);
    }

    [Fact]
    public void FollowKeepsTheOffsetAndLooksAtTheTarget()
    {
        SceneObject target = engine.CreateObject("Target");
        VirtualCamera v = Virtual("Follow", 10, Vector3.Zero);
        v.Follow = target.Transform;
        v.LookAt = target.Transform;
        v.FollowOffset = new Vector3(0, 5, -10);
        v.FieldOfView = 35;
        // Moved after the virtual camera was set up, so the target has to be read during the step.
        // Target plus offset is (3, 5, -6), and the view back to the target runs along (0, -5,
        // 10).
        target.Transform.Position = new Vector3(3, 0, 4);
        host.Step();

        Assert.Equal(new Vector3(3, 5, -6), camera.Transform.Position, new Vector3Tolerance(1e-4f));
        Assert.Equal(Vector3.Normalize(new Vector3(0, -5, 10)), camera.Transform.Forward, new Vector3Tolerance(1e-4f));
        Assert.Equal(35f, camera.FieldOfView);
    }

    /// <summary>
    /// The path has two legs of 10, so 0.25 is 5 along the first and 0.75 is 15 in all: the corner
    /// plus 5 in Z. 1.5 is held at the end. The 100 in X comes from the parent rig.
    /// </summary>
    public static TheoryData<float, Vector3> DollyCases => new()
    {
        { 0f, new Vector3(100, 0, 0) },
        { 0.25f, new Vector3(105, 0, 0) },
        { 0.5f, new Vector3(110, 0, 0) },
        { 0.75f, new Vector3(110, 0, 5) },
        { 1.5f, new Vector3(110, 0, 10) },
    };

    [Theory]
    [MemberData(nameof(DollyCases))]
    public void DollyPositionIsSpreadEvenlyAlongThePathAndMovesWithItsParent(float position, Vector3 expected)
    {
        SceneObject rig = engine.CreateObject("Rig");
        rig.Transform.Position = new Vector3(100, 0, 0);
        DollyTrack track = engine.CreateObject("Track", rig).AddComponent<DollyTrack>();
        // Waypoints are local to the track, which inherits the rig's offset.
        track.Waypoints.AddRange([Vector3.Zero, new Vector3(10, 0, 0), new Vector3(10, 0, 10)]);
        VirtualCamera v = Virtual("Dolly", 10, Vector3.Zero);
        v.Dolly = track;
        v.PathPosition = position;
        host.Step();

        Assert.Equal(expected, camera.Transform.Position, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void WorldToScreenFollowsTheCamera()
    {
        // No step follows: WorldToScreen has to use the transform as it stands now.
        camera.Transform.SetPositionAndRotation(new Vector3(0, 0, -10), Quaternion.Identity);
        Vector2 size = new(1280, 720);

        // The origin is 10 straight ahead, so it lands in the centre of 1280 by 720, with the
        // distance in Z. A point behind the camera gives a negative Z.
        Assert.Equal(new Vector3(640, 360, 10), camera.WorldToScreen(Vector3.Zero, size), new Vector3Tolerance(1e-3f));
        Assert.True(camera.WorldToScreen(new Vector3(2, 0, 0), size).X > 640);
        Assert.True(camera.WorldToScreen(new Vector3(0, 0, -20), size).Z < 0);
    }

    /// <summary>
    /// Creates an enabled virtual camera on its own object. Call order matters, because it decides
    /// ties between equal priorities.
    /// </summary>
    private VirtualCamera Virtual(string name, int priority, Vector3 position)
    {
        SceneObject o = engine.CreateObject(name);
        o.Transform.Position = position;
        VirtualCamera v = o.AddComponent<VirtualCamera>();
        v.Priority = priority;
        return v;
    }
}
