/*
 * Checks the window icon's pixel buffer at two sizes, and that WindowIcon rejects buffers that
 * don't fit its dimensions.
 */
using System;
using Knockabout.Content;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Content;

public class ApplicationIconTests
{
    [Theory]
    [InlineData(64)]
    [InlineData(32)]
    public void The_icon_is_a_square_of_the_asked_size_with_see_through_corners_and_a_solid_middle(int size)
    {
        var icon = ApplicationIcon.ForWindow(new ApplicationIconSettings { windowIcon = "test_icon_" + size, windowIconSize = size });
        Assert.Equal((size, size, size * size * 4), (icon.Width, icon.Height, icon.Rgba.Length));
        Assert.Equal(0, Alpha(icon, 0, 0));
        Assert.Equal(0, Alpha(icon, size - 1, size - 1));
        Assert.Equal(255, Alpha(icon, size / 2, size / 2));
    }

    /// <summary>
    /// A 4 by 4 icon needs 64 bytes, so 63 and 65 miss by one on either side. Zero by zero matches
    /// its empty buffer and is still refused.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 4, 63)]
    [InlineData(4, 4, 65)]
    public void An_icon_whose_pixels_do_not_fill_its_size_is_refused(int width, int height, int bytes) =>
        Assert.Throws<ArgumentException>(() => new WindowIcon(width, height, new byte[bytes]));

    /// <summary>
    /// Four bytes a pixel, row by row, alpha last: the far corner of a 64-pixel icon is (63 * 64 +
    /// 63) * 4 + 3 = 16383, the final byte.
    /// </summary>
    private static byte Alpha(WindowIcon icon, int x, int y) => icon.Rgba[(y * icon.Width + x) * 4 + 3];
}
