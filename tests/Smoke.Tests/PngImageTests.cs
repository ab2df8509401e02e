using System.Buffers.Binary;
using System.IO.Compression;

namespace Smoke.Tests;

public sealed class PngImageTests
{
    // A 3×2 RGB picture whose rows use the Sub and Paeth filters.
    private static byte[] TinyPng()
    {
        var rows = new byte[]
        {
            1, 10, 20, 30, 5, 5, 5, 5, 5, 5,        // Sub: (10,20,30) (15,25,35) (20,30,40)
            4, 1, 1, 1, 0, 0, 0, 0, 0, 0,           // Paeth: each byte plus the pixel above (or left)
        };
        using var zipped = new MemoryStream();
        using (var z = new ZLibStream(zipped, CompressionLevel.Optimal, leaveOpen: true)) z.Write(rows);
        using var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        Chunk(png, "IHDR", new byte[] { 0, 0, 0, 3, 0, 0, 0, 2, 8, 2, 0, 0, 0 });
        Chunk(png, "IDAT", zipped.ToArray());
        Chunk(png, "IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    private static void Chunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(len, (uint)data.Length);
        s.Write(len);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]); // the decoder does not check checksums
    }

    [Fact]
    public void Filtered_rows_decode_to_the_right_pixels()
    {
        var png = PngImage.Decode(TinyPng());
        Assert.Equal((3, 2), (png.Width, png.Height));
        Assert.Equal(0x0A141EFFu, png.Pixel(0, 0));
        Assert.Equal(0x141E28FFu, png.Pixel(2, 0));
        Assert.Equal(0x0B151FFFu, png.Pixel(0, 1));
        Assert.Equal(0x141E28FFu, png.Pixel(2, 1)); // Paeth picks the pixel above, which it then copies
    }

    [Fact]
    public void Files_that_are_not_png_are_refused()
    {
        Assert.Throws<InvalidDataException>(() => PngImage.Decode(new byte[] { 1, 2, 3 }));
    }
}
