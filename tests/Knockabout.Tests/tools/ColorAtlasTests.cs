/*
 * Tests the swatch atlas from its parts up to the saved picture: removing duplicate colours,
 * placing squares, painting bands and refusing palettes that do not fit. Shade and Palette supply
 * the colours, and the PNG test reads its file back to compare single pixels.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Tools;

namespace Knockabout.Tests.Tools;

public class ColorAtlasTests
{
    /// <summary>
    /// Writes the index in base 251 across red, green and blue, so neighbouring squares differ.
    /// Index 513 gives 11, 2 and 0, each over 255; such steps survive storage in 8 bits per
    /// channel.
    /// </summary>
    private static Vector4 Shade(int i) => new((i % 251) / 255f, (i / 251 % 251) / 255f, (i / 63001) / 255f, 1);

    private static ColorPalette Palette(string name, int count) => new(name, Enumerable.Range(0, count).Select(Shade).ToList());

    [Fact]
    public void A_colour_shared_by_several_materials_is_kept_once_in_first_seen_order()
    {
        var red = new Vector4(1, 0, 0, 1);
        var blue = new Vector4(0, 0, 1, 1);
        var palette = ColorPalette.Distinct("brick", [red, blue, red, red, blue]);
        Assert.Equal([red, blue], palette.Colors);
    }

    /// <summary>
    /// A row holds 2048 / 4 = 512 squares. Index 1025 is therefore column 1 of row 2, at pixel (4,
    /// 8).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(511, 2044, 0)]
    [InlineData(512, 0, 4)]
    [InlineData(1025, 4, 8)]
    public void Colours_wrap_to_the_next_row_at_the_right_edge(int index, int x, int y) =>
        Assert.Equal((x, y), ColorAtlas.SquareAt(index, 0, 2048, 4));

    [Fact]
    public void Each_palette_starts_a_new_band_and_the_png_holds_the_squares()
    {
        // 513 colours fill one row and start a second, so the first band is 8 pixels high.
        var atlas = ColorAtlas.Paint([Palette("first", 513), Palette("second", 2)])!;
        var path = Path.Combine(Path.GetTempPath(), "knockabout-atlas-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            Assert.True(atlas.SavePng(path));
            var read = Knockabout.Platform.Render.Texture.LoadPng(path);
            Assert.Equal(Shade(0), read.GetPixel(3, 3));
            Assert.Equal(Shade(511), read.GetPixel(2047, 0));
            Assert.Equal(Shade(512), read.GetPixel(0, 4));
            // The second palette starts below the first one's second row, at the left edge.
            Assert.Equal(Shade(0), read.GetPixel(0, 8));
            Assert.Equal(Shade(1), read.GetPixel(4, 11));
            // The second palette has only two colours, so the third square of its row stays
            // unpainted.
            Assert.Equal(Vector4.Zero, read.GetPixel(8, 8));
        }
        finally { File.Delete(path); }
    }

    /// <summary>
    /// The first 128 colours take 8 rows, 32 pixels. Another 128 end exactly at pixel 64 and fit;
    /// the 129th would need rows down to 68.
    /// </summary>
    [Theory]
    [InlineData(128, 128, true)]
    [InlineData(128, 129, false)]
    public void A_palette_that_runs_past_the_bottom_stops_the_atlas_and_is_named(int firstColors, int secondColors, bool fits)
    {
        using var capture = Log.Capture();
        // A 64 × 64 atlas of squares of 4: 16 squares a row, 16 rows, room for 256 colours.
        var atlas = ColorAtlas.Paint([Palette("first", firstColors), Palette("crowded", secondColors)], 64, 64, 4);

        Assert.Equal(fits, atlas != null);
        Assert.Equal(!fits, capture.Entries.Any(e => e.Level == LogLevel.Error && e.Text.Contains("palette crowded", StringComparison.Ordinal)));
    }
}
