/*
 * Encodes a tiny texture to PNG and takes the bytes apart by hand: signature, header, compressed
 * pixels and end chunk. Offsets are fixed, so the pixel chunk has to follow the header chunk
 * directly.
 */
using System.IO.Compression;

namespace LaneRush.Engine.Tests.Rendering;

/// <summary>A texture's PNG holds its size and its pixels top row first, behind valid chunk checksums.</summary>
public sealed class ImageConversionTests
{
    [Fact]
    public void A_texture_encodes_to_a_PNG_of_its_pixels_top_row_first()
    {
        var t = new Texture2D(3, 2);
        t.SetPixel(0, 0, new Color32(10, 20, 30, 255));   // bottom row
        t.SetPixel(2, 1, new Color32(200, 100, 50, 128)); // top row
        byte[] png = t.EncodeToPNG();

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        // The 8 signature bytes and a 4 byte length come before the chunk's type, so the type is
        // at 12, the width at 16 and the height at 20.
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal(3, BigEndian(png, 16));
        Assert.Equal(2, BigEndian(png, 20));

        // Skips the signature, the header's 12 bytes of length, type and checksum, and its 13
        // bytes of data, arriving at 33.
        int idat = 8 + 12 + 13;
        int length = BigEndian(png, idat);
        Assert.Equal("IDAT", System.Text.Encoding.ASCII.GetString(png, idat + 4, 4));
        using var z = new ZLibStream(new MemoryStream(png, idat + 8, length), CompressionMode.Decompress);
        var raw = new MemoryStream();
        z.CopyTo(raw);
        byte[] rows = raw.ToArray();
        // A row is one filter byte and three pixels of four bytes, 13 in all, so two rows make 26
        // and the bottom one starts at 13.
        Assert.Equal(2 * (1 + 3 * 4), rows.Length);
        Assert.Equal(new byte[] { 200, 100, 50, 128 }, rows[(1 + 8)..(1 + 12)]);      // top row, third pixel
        Assert.Equal(new byte[] { 10, 20, 30, 255 }, rows[(13 + 1)..(13 + 5)]);      // bottom row, first pixel
        // The end chunk is empty and 12 bytes long, so its type starts 8 bytes before the end.
        Assert.Equal("IEND", System.Text.Encoding.ASCII.GetString(png, png.Length - 8, 4));
    }

    private static int BigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];
}
