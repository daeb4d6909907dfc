/*
 * Builds small PNG files in memory and checks two things with them: that PngPixels.Read restores
 * the exact pixels, and that CheckScreenshotCommand.Run turns a picture into the right exit code.
 * Encode filters and compresses the raw pixels, then Chunk frames the parts as PNG chunks. The
 * decoder tests hand those bytes straight to the reader, while the command tests write them to a
 * file first. xUnit makes a new instance for every case, so the constructor and Dispose give each
 * its own temporary folder.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Dravik.Tools;

namespace Dravik.Tools.Tests;

public sealed class CheckScreenshotTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "dravik-png-" + Guid.NewGuid().ToString("N"));

    public CheckScreenshotTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData(6, 4)]   // RGBA, as the window host writes
    [InlineData(2, 3)]   // RGB
    [InlineData(0, 1)]   // grey
    public void Rows_come_back_exactly_through_every_row_filter(byte colorType, int bytesPerPixel)
    {
        // Ten rows run through the five filters twice, so filters 1 to 4 are met below a row with
        // real data as well as near the top.
        var (w, h) = (7, 10);
        var pixels = new byte[w * h * bytesPerPixel];
        // The fixed seed gives the same bytes on each run, so a failure can be repeated.
        new Random(3).NextBytes(pixels);

        var png = PngPixels.Read(Encode(w, h, colorType, bytesPerPixel, pixels));

        Assert.Equal((w, h, bytesPerPixel), (png.Width, png.Height, png.BytesPerPixel));
        Assert.Equal(pixels, png.Pixels);
    }

    [Fact]
    public void A_flat_screenshot_fails_and_one_with_a_single_different_pixel_passes()
    {
        var flat = new byte[20 * 20 * 4];
        Array.Fill(flat, (byte)40);
        Assert.Equal(1, Check("flat.png", Encode(20, 20, 6, 4, flat)));

        // Four bytes make a pixel, so this is the first channel of pixel 210: row 10, column 10 of
        // the 20 by 20 picture. A change of one step, 40 to 41, is enough to pass.
        flat[4 * 210] = 41;
        Assert.Equal(0, Check("drawn.png", Encode(20, 20, 6, 4, flat)));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("text")]
    [InlineData("truncated")]
    public void A_missing_or_broken_screenshot_fails(string fault)
    {
        var good = Encode(8, 8, 2, 3, new byte[8 * 8 * 3]);
        var path = Path.Combine(dir, "shot.png");
        // "missing" matches neither branch, so nothing is written and the path does not exist.
        if (fault == "text")
            File.WriteAllText(path, "no picture here");
        else if (fault == "truncated")
            File.WriteAllBytes(path, good[..(good.Length / 2)]);

        Assert.Equal(1, CheckScreenshotCommand.Run([path]));
    }

    private int Check(string name, byte[] png)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllBytes(path, png);
        return CheckScreenshotCommand.Run([path]);
    }

    // Row y uses filter y % 5, so all five filters are decoded.
    private static byte[] Encode(int w, int h, byte colorType, int bpp, byte[] pixels)
    {
        var stride = w * bpp;
        // Each row is its filter byte followed by stride bytes; 7 RGBA pixels give 28 + 1 = 29.
        var raw = new byte[(stride + 1) * h];
        for (var y = 0; y < h; y++)
        {
            var filter = (byte)(y % 5);
            raw[y * (stride + 1)] = filter;
            for (var x = 0; x < stride; x++)
            {
                // Neighbours come from the unfiltered pixels, because the decoder has already
                // rebuilt them when it reaches this byte. Those outside the picture count as 0.
                int a = x >= bpp ? pixels[(y * stride) + x - bpp] : 0;
                int b = y > 0 ? pixels[((y - 1) * stride) + x] : 0;
                int c = x >= bpp && y > 0 ? pixels[((y - 1) * stride) + x - bpp] : 0;
                int predictor = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    _ => Paeth(a, b, c),
                };
                // The cast keeps the difference modulo 256: pixel 10 with predictor 250 is stored
                // as 16, and 16 + 250 wraps back to 10.
                raw[(y * (stride + 1)) + 1 + x] = (byte)(pixels[(y * stride) + x] - predictor);
            }
        }

        using var compressed = new MemoryStream();
        // The inner block closes the compressor before ToArray is called; until then the end of
        // the zlib data may be missing.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
            z.Write(raw);

        using var file = new MemoryStream();
        file.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        // The last three bytes stay 0, which in PNG means standard compression, standard filtering
        // and no interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteUInt32BigEndian(header, (uint)w);
        BinaryPrimitives.WriteUInt32BigEndian(header.AsSpan(4), (uint)h);
        header[8] = 8;
        header[9] = colorType;
        Chunk(file, "IHDR", header);
        Chunk(file, "IDAT", compressed.ToArray());
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    // The reader does not check CRCs, so zeros stand in for them.
    private static void Chunk(Stream s, string type, byte[] data)
    {
        // The length counts the data only, without the type or the CRC.
        var length = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(length, (uint)data.Length);
        s.Write(length);
        s.Write(System.Text.Encoding.ASCII.GetBytes(type));
        s.Write(data);
        s.Write(new byte[4]);
    }

    /// <summary>
    /// Ties go to a, then b, then c, and the decoder must use the same order. With a = 10, b = 20,
    /// c = 15, p is 15 and the distances are 5, 5 and 0, so c is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var (pa, pb, pc) = (Math.Abs(p - a), Math.Abs(p - b), Math.Abs(p - c));
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
