/*
 * Turns a raw pixel buffer into a complete PNG in memory. Encode tries the five PNG row filters on
 * each row and keeps the one with the lowest score, compresses the filtered rows as one zlib
 * stream, and wraps that in chunks through WriteChunk. Filter both fills a candidate row and
 * scores it, calling Paeth for the last filter type.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Dravik.ContentGen.Imaging;

/// <summary>Minimal PNG encoder: 8-bit RGB or RGBA, adaptive per-row filters, zlib from the BCL.</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Rows run from top to bottom without padding, at 3 bytes a pixel or 4 with alpha; a buffer of
    /// another length throws.
    /// </summary>
    public static byte[] Encode(int width, int height, byte[] pixels, bool alpha)
    {
        int bpp = alpha ? 4 : 3;
        int stride = width * bpp;
        if (pixels.Length != stride * height)
            throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));

        // Each row gains one leading byte that tells the decoder which filter to undo.
        var filtered = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            var row = pixels.AsSpan(y * stride, stride);
            // Prediction uses the unfiltered row above, because a decoder has already restored it.
            // The first row has none, which Filter treats as zeros.
            var prev = y > 0 ? pixels.AsSpan((y - 1) * stride, stride) : Span<byte>.Empty;
            long bestScore = long.MaxValue;
            byte bestType = 0;
            for (byte type = 0; type <= 4; type++)
            {
                long score = Filter(type, row, prev, bpp, candidate);
                // Ties keep the lower filter type. The next trial overwrites candidate, so a
                // winner is copied out at once.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    candidate.CopyTo(best, 0);
                }
            }
            int o = y * (stride + 1);
            filtered[o] = bestType;
            best.CopyTo(filtered, o + 1);
        }

        using var compressed = new MemoryStream();
        // Must be disposed before compressed is read, since disposing writes the last of the zlib
        // data.
        using (var z = new ZLibStream(compressed, CompressionLevel.SmallestSize, leaveOpen: true))
            z.Write(filtered);

        using var png = new MemoryStream();
        png.Write(Signature);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB. The three bytes after it stay zero: standard
        // compression and filtering, no interlacing.
        ihdr[9] = (byte)(alpha ? 6 : 2);
        WriteChunk(png, "IHDR", ihdr);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    private static long Filter(byte type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> prev, int bpp, Span<byte> output)
    {
        long score = 0;
        for (int i = 0; i < row.Length; i++)
        {
            int a = i >= bpp ? row[i - bpp] : 0;
            int b = prev.IsEmpty ? 0 : prev[i];
            int c = i >= bpp && !prev.IsEmpty ? prev[i - bpp] : 0;
            int predictor = type switch
            {
                0 => 0,
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                _ => Paeth(a, b, c),
            };
            // The cast wraps modulo 256, which decoding reverses: 5 - 10 is stored as 251.
            byte v = (byte)(row[i] - predictor);
            output[i] = v;
            // Counts bytes as signed sizes, so 251 costs 5; rows of small differences tend to
            // compress better.
            score += v < 128 ? v : 256 - v;
        }
        return score;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c. The tie order a, b, c is part of the PNG format,
    /// so changing it would corrupt decoded pixels.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> len = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(len, data.Length);
        s.Write(len);
        var typeBytes = System.Text.Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        // The checksum runs over type and data together, leaving out the length.
        uint crc = Crc32.Update(Crc32.Update(0, typeBytes), data);
        Span<byte> crcBytes = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(crcBytes, crc);
        s.Write(crcBytes);
    }
}
