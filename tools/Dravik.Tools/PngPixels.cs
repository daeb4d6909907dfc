/*
 * Decodes a PNG in three stages: it walks the chunks to get the header and join the image data,
 * inflates that data, and undoes the row filters. Instances come only from Read, which throws
 * InvalidDataException for a format it does not handle. Palette images keep their indexes instead
 * of looked-up colours, and DistinctColors compares those stored bytes.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Dravik.Tools;

/// <summary>
/// Reads the pixels of a non-interlaced 8-bit PNG (grey, RGB, palette, grey+alpha, RGBA), enough
/// to look at screenshots the game wrote.
/// </summary>
public sealed class PngPixels
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngPixels(int width, int height, int bytesPerPixel, byte[] pixels)
    {
        Width = width;
        Height = height;
        BytesPerPixel = bytesPerPixel;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int BytesPerPixel { get; }

    /// <summary>Unfiltered rows, top to bottom, <see cref="BytesPerPixel"/> bytes per pixel.</summary>
    public byte[] Pixels { get; }

    /// <exception cref="InvalidDataException">The file is not a PNG this reader understands.</exception>
    public static PngPixels Read(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException("not a PNG file");

        // These stay zero until a header chunk is seen, which the check after the loop relies on.
        int width = 0, height = 0, bpp = 0;
        // A PNG may split one compressed stream over several IDAT chunks, so the pieces are joined
        // before inflating.
        using var idat = new MemoryStream();
        var pos = 8;
        while (pos + 8 <= file.Length)
        {
            // A length of 2^31 or more turns negative in this cast and is refused by the check
            // below.
            var length = (int)BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(pos));
            var type = System.Text.Encoding.ASCII.GetString(file, pos + 4, 4);
            // The 12 covers four bytes each for length, type and checksum around the data.
            if (length < 0 || pos + 12 + length > file.Length)
                throw new InvalidDataException($"chunk {type} runs past the end of the file");
            var data = file.AsSpan(pos + 8, length);
            if (type == "IHDR")
            {
                width = (int)BinaryPrimitives.ReadUInt32BigEndian(data);
                height = (int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]);
                // Byte 8 of the header is the bit depth, byte 9 the colour type and byte 12 the
                // interlace method.
                if (data[8] != 8 || data[12] != 0)
                    throw new InvalidDataException($"only 8-bit non-interlaced images are read (bit depth {data[8]}, interlace {data[12]})");
                bpp = data[9] switch
                {
                    0 or 3 => 1,
                    4 => 2,
                    2 => 3,
                    6 => 4,
                    _ => throw new InvalidDataException($"unknown colour type {data[9]}"),
                };
            }
            else if (type == "IDAT")
            {
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }

            pos += 12 + length;
        }

        // Catches a missing header as well as a size that is zero or turned negative in the cast.
        if (width <= 0 || height <= 0 || bpp == 0)
            throw new InvalidDataException("no image header");

        var stride = width * bpp;
        // Each row is preceded by one filter byte. A 2x2 RGB image has a stride of 6, so raw holds
        // 14 bytes and pixels 12.
        var raw = new byte[(stride + 1) * height];
        idat.Position = 0;
        using (var z = new ZLibStream(idat, CompressionMode.Decompress))
        {
            var read = 0;
            while (read < raw.Length)
            {
                // Read may return fewer bytes than asked for, so it is repeated; zero means the
                // stream ended before the last row.
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0)
                    throw new InvalidDataException("image data ends early");
                read += n;
            }
        }

        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            var src = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            var up = y == 0 ? default : pixels.AsSpan((y - 1) * stride, stride);
            for (var x = 0; x < stride; x++)
            {
                // a, b and c are the bytes to the left, above and above left, with 0 outside the
                // image. They come from rows already restored, so the loops must run top to bottom
                // and left to right.
                int a = x >= bpp ? row[x - bpp] : 0;
                int b = y > 0 ? up[x] : 0;
                int c = x >= bpp && y > 0 ? up[x - bpp] : 0;
                // The byte cast wraps modulo 256 as PNG filters require: 250 + 10 gives 4. The
                // average is taken on ints, so 200 and 100 give 150 without wrapping first.
                row[x] = filter switch
                {
                    0 => src[x],
                    1 => (byte)(src[x] + a),
                    2 => (byte)(src[x] + b),
                    3 => (byte)(src[x] + ((a + b) / 2)),
                    4 => (byte)(src[x] + Paeth(a, b, c)),
                    _ => throw new InvalidDataException($"unknown row filter {filter}"),
                };
            }
        }

        return new PngPixels(width, height, bpp, pixels);
    }

    /// <summary>How many different pixel values the image holds, counting up to <paramref name="limit"/>.</summary>
    public int DistinctColors(int limit = 1000)
    {
        var seen = new HashSet<uint>();
        for (var i = 0; i < Pixels.Length && seen.Count < limit; i += BytesPerPixel)
        {
            uint v = 0;
            // Packs a pixel's one to four bytes into a uint, so RGB 1, 2, 3 becomes 0x010203.
            // Alpha is part of the value, so two pixels that differ only in alpha count as two.
            for (var k = 0; k < BytesPerPixel; k++)
                v = (v << 8) | Pixels[i + k];
            seen.Add(v);
        }

        return seen.Count;
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a=10, b=20,
        // c=15 the estimate is 15 and c wins at distance 0. Changing the tie order would decode
        // rows wrongly.
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
