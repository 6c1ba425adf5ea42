/*
 * Decodes a PNG into plain RGB bytes so that tests can look at single pixels. Read walks the
 * chunks, gathers the compressed data, inflates it and hands the result to Unfilter, which
 * restores the real colour values. An instance comes only from Read and is not changed afterwards.
 */
using System;
using System.IO;
using System.IO.Compression;

namespace TessalyGame.Tests;

/// <summary>Reads the 8-bit RGB, non-interlaced PNG files the game writes, into rows from the top.</summary>
internal sealed class PngReader
{
    public int width { get; private init; }
    public int height { get; private init; }
    private byte[] rgb = Array.Empty<byte>();

    /// <summary>
    /// Rows lie one after another, three bytes a pixel: in an image 4 wide, pixel (1, 2) starts at
    /// (2 * 4 + 1) * 3 = 27. x must be below width and yFromTop below height.
    /// </summary>
    public (byte r, byte g, byte b) Pixel(int x, int yFromTop)
    {
        int i = (yFromTop * width + x) * 3;
        return (rgb[i], rgb[i + 1], rgb[i + 2]);
    }

    public static PngReader Read(string path)
    {
        using var file = new BinaryReader(File.OpenRead(path));
        var signature = file.ReadBytes(8);
        if (signature.Length != 8 || signature[1] != 'P' || signature[2] != 'N' || signature[3] != 'G') throw new InvalidDataException("not a PNG file");
        int w = 0, h = 0;
        var compressed = new MemoryStream();
        // A chunk is a length, a four-letter type, the data and a four-byte checksum, which is
        // read only to get past it. Chunks of other types are skipped, and IEND ends the loop.
        while (true)
        {
            int length = BigEndian(file.ReadBytes(4));
            string type = System.Text.Encoding.ASCII.GetString(file.ReadBytes(4));
            var data = file.ReadBytes(length);
            file.ReadBytes(4);
            if (type == "IHDR")
            {
                w = BigEndian(data.AsSpan(0, 4).ToArray());
                h = BigEndian(data.AsSpan(4, 4).ToArray());
                if (data[8] != 8 || data[9] != 2 || data[12] != 0) throw new InvalidDataException("only 8-bit RGB, non-interlaced");
            }
            else if (type == "IDAT") compressed.Write(data);
            else if (type == "IEND") break;
        }
        // The IDAT pieces form a single zlib stream, so they are inflated only once all are
        // joined, from the start of the buffer.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngReader { width = w, height = h, rgb = Unfilter(raw.ToArray(), w, h) };
    }

    private static byte[] Unfilter(byte[] raw, int w, int h)
    {
        int stride = w * 3;
        var pixels = new byte[stride * h];
        for (int y = 0; y < h; y++)
        {
            // In the raw data each row has one filter byte in front, hence stride + 1 there and
            // plain stride in pixels.
            int filter = raw[y * (stride + 1)];
            for (int x = 0; x < stride; x++)
            {
                int at = y * stride + x;
                int value = raw[y * (stride + 1) + 1 + x];
                // Neighbours are taken from the restored output, so rows and bytes must be handled
                // in this order. Left means the same channel one pixel back, three bytes; beyond
                // the edge a neighbour counts as 0.
                int left = x >= 3 ? pixels[at - 3] : 0;
                int up = y > 0 ? pixels[at - stride] : 0;
                int upLeft = x >= 3 && y > 0 ? pixels[at - stride - 3] : 0;
                // The cast keeps the low eight bits, as the filters add modulo 256: 200 + 100
                // gives 44.
                pixels[at] = (byte)(value + filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"unknown filter {filter}"),
                });
            }
        }
        return pixels;
    }

    /// <summary>
    /// Returns the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and the result is 20.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static int BigEndian(byte[] b) => (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3];
}
