/*
 * Checks the PNG encoder by decoding its output with a small hand-written reader and comparing
 * pixels. The round-trip test encodes random RGBA bytes, and Decode walks the chunks, inflates the
 * image data and undoes the row filters to get the same bytes back. Decode also asserts the
 * signature, pixel format and chunk order on the way, so a change in what the encoder emits can
 * fail there before the pixels are compared.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Herencia.Engine.Graphics;

namespace Herencia.Tests.Art;

public class PngWriterTests
{
    // Reads back only what PngWriter writes: 8-bit RGBA, one IDAT, filters None and Up.
    private static (int W, int H, byte[] Rgba) Decode(byte[] png)
    {
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        int pos = 8, w = 0, h = 0;
        var idat = new MemoryStream();
        var types = new List<string>();
        while (pos < png.Length)
        {
            // A chunk is a big-endian length, a four-letter type, the data and a four-byte CRC.
            // The length counts the data alone, hence the 12 extra bytes when moving on to the
            // next chunk.
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            string type = System.Text.Encoding.ASCII.GetString(png, pos + 4, 4);
            types.Add(type);
            var data = png.AsSpan(pos + 8, len);
            if (type == "IHDR")
            {
                w = BinaryPrimitives.ReadInt32BigEndian(data);
                h = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Bit depth 8 and colour type 6 mean four bytes per pixel, which the stride below
                // relies on.
                Assert.Equal(8, data[8]);
                Assert.Equal(6, data[9]);
            }
            if (type == "IDAT") idat.Write(data);
            pos += 12 + len;
        }
        Assert.Equal(["IHDR", "IDAT", "IEND"], types);
        idat.Position = 0;
        var raw = new MemoryStream();
        using (var z = new ZLibStream(idat, CompressionMode.Decompress)) z.CopyTo(raw);
        var bytes = raw.ToArray();
        int stride = w * 4;
        var rgba = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            // Each inflated row is one filter byte followed by its pixels, so rows start stride +
            // 1 bytes apart here but stride apart in the result.
            byte filter = bytes[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                byte v = bytes[y * (stride + 1) + 1 + i];
                // Up stores the difference from the byte above, modulo 256: 10 stored under 250
                // gives 4. It needs the decoded row above, so rows must be rebuilt from top to
                // bottom; the first row counts the one above as zero.
                rgba[y * stride + i] = filter switch
                {
                    0 => v,
                    2 => (byte)(v + (y > 0 ? rgba[(y - 1) * stride + i] : 0)),
                    _ => throw new InvalidDataException("unexpected filter " + filter),
                };
            }
        }
        return (w, h, rgba);
    }

    [Fact]
    public void RoundTripKeepsSizeAndPixels()
    {
        // Width and height differ so that swapping them would show, and the fixed seed keeps the
        // noise the same on each run.
        var rgba = new byte[5 * 3 * 4];
        new Random(3).NextBytes(rgba);
        var (w, h, back) = Decode(PngWriter.Encode(5, 3, rgba));
        Assert.Equal(5, w);
        Assert.Equal(3, h);
        Assert.Equal(rgba, back);
    }

    /// <summary>
    /// A 4 by 4 image needs 64 bytes, so 10 must be refused.
    /// </summary>
    [Fact]
    public void SizeMismatchIsRefused() =>
        Assert.Throws<ArgumentException>(() => PngWriter.Encode(4, 4, new byte[10]));
}
