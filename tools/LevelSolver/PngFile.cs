/*
 * Encodes raw RGB bytes as a PNG. Write emits the signature and then the header, pixel and end
 * chunks in the order the format demands, with Chunk framing each one. Compress packs the whole
 * picture in memory first, because a chunk's length precedes its data.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Text;

namespace TessalyGame.Tools;

/// <summary>Writes an 8-bit RGB picture as a PNG file: one IDAT chunk, no filtering.</summary>
public static class PngFile
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };
    private static readonly uint[] CrcTable = BuildCrcTable();

    public static void Write(string path, int width, int height, byte[] rgb)
    {
        // Checked before File.Create, so a wrong buffer leaves an existing file untouched. A 2 by
        // 3 picture needs 18 bytes.
        if (rgb.Length != width * height * 3) throw new ArgumentException("the pixels do not fill the picture", nameof(rgb));
        using var file = File.Create(path);
        file.Write(Signature);
        var header = new byte[13];
        BigEndian(header, 0, (uint)width);
        BigEndian(header, 4, (uint)height);
        header[8] = 8; // bits per sample
        header[9] = 2; // RGB
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", Compress(width, height, rgb));
        Chunk(file, "IEND", Array.Empty<byte>());
    }

    private static byte[] Compress(int width, int height, byte[] rgb)
    {
        using var packed = new MemoryStream();
        // Disposing the zlib stream writes its last bytes, so this block must end before ToArray;
        // leaveOpen keeps the memory stream readable afterwards.
        using (var zlib = new ZLibStream(packed, CompressionLevel.Optimal, leaveOpen: true))
        {
            for (int y = 0; y < height; y++)
            {
                zlib.WriteByte(0); // no filter on this row
                zlib.Write(rgb, y * width * 3, width * 3);
            }
        }
        return packed.ToArray();
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers type and data.
    /// </summary>
    private static void Chunk(Stream file, string type, byte[] data)
    {
        var length = new byte[4];
        BigEndian(length, 0, (uint)data.Length);
        file.Write(length);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        file.Write(typeBytes);
        file.Write(data);
        var crc = new byte[4];
        BigEndian(crc, 0, Crc(typeBytes, data));
        file.Write(crc);
    }

    /// <summary>
    /// Runs one checksum across both arrays as if they were joined.
    /// </summary>
    private static uint Crc(byte[] type, byte[] data)
    {
        uint c = 0xFFFFFFFFu;
        foreach (var b in type) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        foreach (var b in data) c = CrcTable[(c ^ b) & 0xFF] ^ (c >> 8);
        return c ^ 0xFFFFFFFFu;
    }

    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // One step per bit: 128 shifts down to 1 in seven steps, and the eighth gives
            // 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    /// <summary>
    /// Most significant byte first: 258 becomes 0, 0, 1, 2.
    /// </summary>
    private static void BigEndian(byte[] buffer, int at, uint value)
    {
        buffer[at] = (byte)(value >> 24);
        buffer[at + 1] = (byte)(value >> 16);
        buffer[at + 2] = (byte)(value >> 8);
        buffer[at + 3] = (byte)value;
    }
}
