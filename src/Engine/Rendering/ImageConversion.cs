/*
 * Builds a PNG wholly in memory from a texture's pixels. EncodeToPNG lays the pixels out as rows,
 * compresses them with zlib, then has Chunk append the header, data and end records in the order
 * PNG requires. Chunk frames each record with its length and a CRC-32, looked up in a table
 * computed once when the class initialises.
 */
using System.IO.Compression;

namespace LaneRush.Engine;

/// <summary>Encodes pictures as files: PNG, 8-bit red, green, blue and alpha, top row first.</summary>
public static class ImageConversion
{
    private static readonly uint[] CrcTable = MakeCrcTable();

    /// <summary>The texture as PNG bytes. The texture's rows run bottom to top, the file's top to bottom.</summary>
    public static byte[] EncodeToPNG(this Texture2D texture)
    {
        ArgumentNullException.ThrowIfNull(texture);
        int w = texture.width, h = texture.height;
        var pixels = texture.RawPixels;
        // Each row takes one filter byte plus four bytes a pixel: a 2×3 texture needs 3 * (1 + 8)
        // = 27.
        var raw = new byte[h * (1 + w * 4)];
        int o = 0;
        for (int y = h - 1; y >= 0; y--)
        {
            raw[o++] = 0; // no filter
            for (int x = 0; x < w; x++)
            {
                var p = pixels[y * w + x];
                raw[o++] = p.r;
                raw[o++] = p.g;
                raw[o++] = p.b;
                raw[o++] = p.a;
            }
        }
        using var packed = new MemoryStream();
        // Disposing the zlib stream flushes its last block and checksum, so it must end before
        // packed is read.
        using (var z = new ZLibStream(packed, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raw);

        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        WriteBigEndian(header, 0, (uint)w);
        WriteBigEndian(header, 4, (uint)h);
        header[8] = 8; // bits a channel
        header[9] = 6; // red, green, blue, alpha
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", packed.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        var head = new byte[8];
        WriteBigEndian(head, 0, (uint)data.Length);
        for (int i = 0; i < 4; i++) head[4 + i] = (byte)type[i];
        s.Write(head);
        s.Write(data);
        uint crc = 0xFFFFFFFFu;
        // The CRC covers the type and the data but not the length, hence the start at 4.
        for (int i = 4; i < 8; i++) crc = CrcTable[(crc ^ head[i]) & 0xFF] ^ (crc >> 8);
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        var tail = new byte[4];
        WriteBigEndian(tail, 0, crc ^ 0xFFFFFFFFu);
        s.Write(tail);
    }

    private static void WriteBigEndian(byte[] b, int at, uint v)
    {
        b[at] = (byte)(v >> 24);
        b[at + 1] = (byte)(v >> 16);
        b[at + 2] = (byte)(v >> 8);
        b[at + 3] = (byte)v;
    }

    private static uint[] MakeCrcTable()
    {
        var t = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Reflected CRC-32, lowest bit first: n = 128 shifts down to 1 in seven steps, and the
            // eighth gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            t[n] = c;
        }
        return t;
    }
}
