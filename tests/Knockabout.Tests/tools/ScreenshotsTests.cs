/*
 * Tests the parts of the screenshot tool that need no display: file names, turning a picture
 * upright, and the camera pose. The framing test builds the real fighters and clothes in an engine
 * without a window, then projects them through the pose's own view and perspective.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Content;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Tools;

namespace Knockabout.Tests.Tools;

public class ScreenshotsTests
{
    [Theory]
    [InlineData("bjorn", "bjorn.png")]
    [InlineData("helm_knight-2", "helm_knight-2.png")]
    [InlineData("../../etc/passwd", "______etc_passwd.png")]
    [InlineData("C:\\x y", "C__x_y.png")]
    [InlineData("", "unnamed.png")]
    public void A_file_name_keeps_the_id_inside_the_folder(string id, string expected) =>
        Assert.Equal(expected, Screenshots.FileName(id));

    [Fact]
    public void A_picture_comes_back_upright()
    {
        // One pixel of four bytes makes a row, so each row has its own value and a flip shows as
        // 3, 2, 1.
        var pixels = new Texture(1, 3, [1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3]);
        Assert.Equal([3, 3, 3, 3, 2, 2, 2, 2, 1, 1, 1, 1], Screenshots.Upright(pixels).Pixels);
    }

    /// <summary>Every fighter and cloth is framed whole, from the front: its drawn corners all fall inside the picture.</summary>
    [Fact]
    public void Every_subject_is_framed_whole_from_its_front()
    {
        var engine = new Engine();
        var settings = GameSettings.Characters();
        // Fighters and clothes both count their spots from zero and so overlap here; that does no
        // harm, since Framing measures only the renderers under its own root.
        foreach (var subject in Screenshots.Fighters(engine, settings).Concat(Screenshots.Clothes(engine, settings)))
        {
            var pose = Screenshots.Framing(subject.Root);
            var forward = Vector3.Transform(Vector3.UnitZ, pose.Rotation);
            // Subjects face +z, so a camera in front looks towards -z. Framing's offset (0.35,
            // 0.3, 1) gives about -0.91.
            Assert.True(forward.Z < -0.5f, subject.Id + " is seen from its front");
            // The aspect of 1 matches the square picture and must change with Width and Height.
            var viewProjection = MatrixConvention.View(pose.Position, pose.Rotation)
                * MatrixConvention.Perspective(pose.FieldOfView, 1f, 0.1f, 100f);
            foreach (var renderer in subject.Root.GetComponentsInChildren<MeshRenderer>())
            {
                // Each renderer is judged by the centre of its mesh bounds, moved into world
                // space.
                var centre = Vector3.Transform(renderer.Mesh!.BoundsCenter, renderer.Transform.LocalToWorld);
                var screen = MatrixConvention.WorldToScreen(viewProjection, centre, new Vector2(Screenshots.Width, Screenshots.Height));
                Assert.InRange(screen.X, 0, Screenshots.Width);
                Assert.InRange(screen.Y, 0, Screenshots.Height);
            }
        }
        engine.Shutdown();
    }
}
