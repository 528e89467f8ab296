/*
 * Decodes a PNG file into a flat byte array that the indexer turns into colours from 0 to 1. Read
 * walks the chunks, takes size and format from IHDR, joins the IDAT data and inflates it, and
 * Unfilter then undoes the per-row prediction. Instances come only from Read, because the
 * constructor is private.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Numerics;

namespace Knockabout.Tests.Content;

/// <summary>Reads the pixels of an 8-bit RGB or RGBA PNG (what screenshots are), enough to check a colour.</summary>
internal sealed class PngPixels
{
    private readonly byte[] pixels;
    private readonly int channels;

    private PngPixels(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public Vector4 this[int x, int y]
    {
        get
        {
            // Pixels lie row by row from the top left; without an alpha channel the pixel counts
            // as opaque.
            int i = (y * Width + x) * channels;
            return new Vector4(pixels[i], pixels[i + 1], pixels[i + 2], channels == 4 ? pixels[i + 3] : 255) / 255f;
        }
    }

    public static PngPixels Read(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        file.ReadBytes(8);
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        while (true)
        {
            // A chunk is a big-endian length, a four-letter type, the data and a four-byte
            // checksum, which is read past so the next length lines up.
            int length = BigEndian(file.ReadBytes(4));
            string type = System.Text.Encoding.ASCII.GetString(file.ReadBytes(4));
            var data = file.ReadBytes(length);
            file.ReadBytes(4);
            if (type == "IHDR")
            {
                width = BigEndian(data[..4]);
                height = BigEndian(data[4..8]);
                if (data[8] != 8 || (data[9] != 2 && data[9] != 6)) throw new NotSupportedException("Only 8-bit RGB(A) PNGs.");
                channels = data[9] == 6 ? 4 : 3;
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
        }
        // The IDAT chunks form one zlib stream together, so inflating waits for IEND and starts
        // from the rewound beginning.
        compressed.Position = 0;
        using var inflated = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionMode.Decompress)) z.CopyTo(inflated);
        return new PngPixels(width, height, channels, Unfilter(inflated.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        int stride = width * channels;
        var result = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Each raw row has a filter byte in front: 2 RGB pixels give a stride of 6, so rows
            // start at 0, 7 and 14.
            byte filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                // Left, upper and upper-left neighbours come from bytes already restored, and
                // count as 0 outside the image.
                int a = x >= channels ? result[y * stride + x - channels] : 0;
                int b = y > 0 ? result[(y - 1) * stride + x] : 0;
                int c = x >= channels && y > 0 ? result[(y - 1) * stride + x - channels] : 0;
                int value = raw[y * (stride + 1) + 1 + x];
                // The cast keeps the sum modulo 256, as the filters require: 250 + 10 gives 4.
                result[y * stride + x] = (byte)(filter switch
                {
                    1 => value + a,
                    2 => value + b,
                    3 => value + (a + b) / 2,
                    4 => value + Paeth(a, b, c),
                    _ => value,
                });
            }
        }
        return result;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20, 15 the
        // estimate is 15, so c wins.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int BigEndian(byte[] bytes) => (bytes[0] << 24) | (bytes[1] << 16) | (bytes[2] << 8) | bytes[3];
}
