/*
 * Holds a picture as four float planes and offers drawing and whole-picture effects on them. Fill,
 * FillAll, Glow, Halo and Draw work out a colour and a coverage per pixel and hand both to Put,
 * which does the blending. Vignette, Grain, Texture, Grade, Blur, Soften and Bloom change the
 * planes directly, so the order of calls affects the result. Colours are stored without alpha
 * multiplied in and may leave 0..1 between steps; ToBytes clamps them at export.
 */
namespace Dravik.ContentGen.Imaging;

/// <summary>A float RGBA picture with anti-aliased shape fills, light, blur and finishing passes.</summary>
public sealed class Canvas
{
    public readonly int Width, Height;
    /// <summary>
    /// One value per pixel at index y * Width + x. The arrays are public and writable, so outside
    /// code can change pixels directly.
    /// </summary>
    public readonly float[] R, G, B, A;

    /// <summary>Drawing coordinates map to pixels as pixel = world * Zoom + Offset, so a painting can be reframed.</summary>
    public float Zoom = 1, OffsetX, OffsetY;

    /// <summary>
    /// New arrays are zeroed, so the default fill needs no work and leaves transparent black.
    /// </summary>
    public Canvas(int width, int height, Rgba fill = default)
    {
        Width = width;
        Height = height;
        int n = width * height;
        R = new float[n]; G = new float[n]; B = new float[n]; A = new float[n];
        if (fill != default)
        {
            Array.Fill(R, fill.R); Array.Fill(G, fill.G); Array.Fill(B, fill.B); Array.Fill(A, fill.A);
        }
    }

    /// <summary>
    /// Paints a shape with soft edges. Shape and feather are in drawing units; the paint is also
    /// asked for its colour in drawing units, so patterns follow Zoom and the offsets.
    /// </summary>
    public void Fill(Shape shape, Paint paint, float feather = 1.2f, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        float z = Zoom;
        // The feather becomes pixels and stays at least 0.5, which also keeps the division below
        // away from zero.
        feather = MathF.Max(feather * z, 0.5f);
        var (bx0, by0, bx1, by1) = shape.Bounds;
        bx0 = bx0 * z + OffsetX; bx1 = bx1 * z + OffsetX; by0 = by0 * z + OffsetY; by1 = by1 * z + OffsetY;
        // The box grows by the feather so the soft edge is not cut, then is clipped to the canvas.
        // A shape wholly outside leaves an empty range.
        int x0 = Math.Max(0, (int)MathF.Floor(bx0 - feather - 1)), y0 = Math.Max(0, (int)MathF.Floor(by0 - feather - 1));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(bx1 + feather + 1)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(by1 + feather + 1));
        for (int y = y0; y <= y1; y++)
        {
            // Adding 0.5 samples the pixel's centre.
            float py = (y + 0.5f - OffsetY) / z;
            for (int x = x0; x <= x1; x++)
            {
                float px = (x + 0.5f - OffsetX) / z;
                float d = shape.Distance(px, py) * z;
                // Coverage is 0.5 on the edge. With a feather of 1.2 pixels it reaches 1 at 0.6
                // inside and 0 at 0.6 outside.
                float cov = Math.Clamp(0.5f - d / feather, 0, 1);
                if (cov <= 0) continue;
                Put(y * Width + x, paint(px, py), cov * opacity, mode);
            }
        }
    }

    public void FillAll(Paint paint, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                Put(y * Width + x, paint((x + 0.5f - OffsetX) / Zoom, (y + 0.5f - OffsetY) / Zoom), opacity, mode);
    }

    /// <summary>Light falling off from a point (screen blend, so it never burns out hard).</summary>
    public void Glow(float cx, float cy, float radius, Rgba color, float intensity = 1f, float squashY = 1f)
    {
        // Works in pixels from here on, so the loop needs no mapping back.
        cx = cx * Zoom + OffsetX; cy = cy * Zoom + OffsetY; radius *= Zoom;
        int x0 = Math.Max(0, (int)(cx - radius)), x1 = Math.Min(Width - 1, (int)(cx + radius));
        int y0 = Math.Max(0, (int)(cy - radius * squashY)), y1 = Math.Min(Height - 1, (int)(cy + radius * squashY));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Distances are relative to the radius; squashY below 1 flattens the circle into a
                // wide ellipse.
                float dx = (x + 0.5f - cx) / radius, dy = (y + 0.5f - cy) / (radius * squashY);
                float d2 = dx * dx + dy * dy;
                if (d2 >= 1) continue;
                float f = (1 - d2);
                // The cube fades smoothly to zero at the rim: at half the radius it is 0.75 cubed,
                // about 0.42.
                f = f * f * f * intensity;
                Put(y * Width + x, color, Math.Clamp(f, 0, 1), BlendMode.Screen);
            }
    }

    /// <summary>Light spilling out of a shape, fading with distance from its edge.</summary>
    public void Halo(Shape shape, Rgba color, float reach, float intensity = 1f, BlendMode mode = BlendMode.Screen)
    {
        float z = Zoom;
        var (bx0, by0, bx1, by1) = shape.Bounds;
        bx0 = bx0 * z + OffsetX; bx1 = bx1 * z + OffsetX; by0 = by0 * z + OffsetY; by1 = by1 * z + OffsetY;
        float reachPx = reach * z;
        int x0 = Math.Max(0, (int)(bx0 - reachPx)), y0 = Math.Max(0, (int)(by0 - reachPx));
        int x1 = Math.Min(Width - 1, (int)(bx1 + reachPx)), y1 = Math.Min(Height - 1, (int)(by1 + reachPx));
        for (int y = y0; y <= y1; y++)
            for (int x = x0; x <= x1; x++)
            {
                // Points inside the shape count as distance 0, so the interior gets the full
                // intensity as well. Distance and reach are both in drawing units, so Zoom cancels
                // out.
                float d = MathF.Max(shape.Distance((x + 0.5f - OffsetX) / z, (y + 0.5f - OffsetY) / z), 0) / reach;
                if (d >= 1) continue;
                // Squared falloff: halfway through the reach a quarter of the intensity remains.
                float f = (1 - d) * (1 - d) * intensity;
                Put(y * Width + x, color, Math.Clamp(f, 0, 1), mode);
            }
    }

    /// <summary>Darkens towards the edges; the centre can be moved.</summary>
    public void Vignette(float strength, float cx = 0.5f, float cy = 0.45f, float inner = 0.35f)
    {
        // Half the diagonal is the unit of distance, so the effect looks alike at any picture
        // size. Zoom and the offsets play no part.
        float diag = MathF.Sqrt(Width * Width + Height * Height) / 2;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                float dx = x - cx * Width, dy = y - cy * Height;
                float d = MathF.Sqrt(dx * dx + dy * dy) / diag;
                // Nothing darkens within inner; the full strength is reached at 1.05
                // half-diagonals from the centre.
                float t = Math.Clamp((d - inner) / (1.05f - inner), 0, 1);
                float k = 1 - strength * t * t;
                int i = y * Width + x;
                R[i] *= k; G[i] *= k; B[i] *= k;
            }
    }

    /// <summary>Fine film grain; a fixed seed keeps it the same on every run.</summary>
    public void Grain(int seed, float amount)
    {
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Noise of 0.5 leaves the pixel as it is. The same amount goes to all three
                // channels, so the grain has no colour.
                float n = (Noise.Lattice(x, y, seed) - 0.5f) * 2 * amount;
                int i = y * Width + x;
                R[i] += n; G[i] += n; B[i] += n;
            }
    }

    /// <summary>Brush-like modulation of brightness over the whole picture.</summary>
    public void Texture(int seed, float along, float across, float amount, float angle = 0.3f)
    {
        float cs = MathF.Cos(angle), sn = MathF.Sin(angle);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Rotates the pixel position so u runs along the strokes and v across them; a
                // larger along value stretches the pattern that way.
                float u = x * cs + y * sn, v = -x * sn + y * cs;
                float k = 1 + amount * (Noise.Fbm(u / along, v / across, seed, 3) - 0.5f) * 2;
                int i = y * Width + x;
                R[i] *= k; G[i] *= k; B[i] *= k;
            }
    }

    /// <summary>Draws another canvas on top (same size), with its alpha.</summary>
    public void Draw(Canvas layer, BlendMode mode = BlendMode.Normal, float opacity = 1f)
    {
        // Pixels are paired by index, so a different width would shear the layer.
        if (layer.Width != Width || layer.Height != Height) throw new ArgumentException("layer size differs", nameof(layer));
        for (int i = 0; i < R.Length; i++)
        {
            float a = layer.A[i] * opacity;
            if (a <= 0) continue;
            // The layer's alpha travels in the coverage, so the colour's own alpha is 1; passing
            // it in both would apply it twice.
            Put(i, new Rgba(layer.R[i], layer.G[i], layer.B[i], 1), a, mode);
        }
    }

    /// <summary>Three box blurs approximate a Gaussian; alpha is blurred with the colour (premultiplied).</summary>
    public void Blur(int radius)
    {
        if (radius < 1) return;
        // Multiplying by alpha first keeps the hidden colour of transparent pixels from bleeding
        // into visible ones.
        for (int i = 0; i < R.Length; i++) { R[i] *= A[i]; G[i] *= A[i]; B[i] *= A[i]; }
        foreach (var ch in new[] { R, G, B, A })
        {
            var tmp = new float[ch.Length];
            for (int pass = 0; pass < 3; pass++)
            {
                BoxH(ch, tmp, radius);
                // The vertical step writes back into the channel, so each pass starts from the
                // previous result.
                BoxV(tmp, ch, radius);
            }
        }
        for (int i = 0; i < R.Length; i++)
        {
            // Divides alpha out again; where almost none is left, the colour is cleared rather
            // than divided by a near-zero number.
            if (A[i] > 1e-5f) { R[i] /= A[i]; G[i] /= A[i]; B[i] /= A[i]; }
            else { R[i] = G[i] = B[i] = 0; }
        }
    }

    /// <summary>
    /// Averages 2r + 1 pixels along each row. src and dst must be different arrays, because old
    /// values are still read after their position has been written.
    /// </summary>
    private void BoxH(float[] src, float[] dst, int r)
    {
        float inv = 1f / (2 * r + 1);
        for (int y = 0; y < Height; y++)
        {
            int row = y * Width;
            float acc = 0;
            // Starts with the window around x = 0, repeating the edge pixel for positions outside.
            for (int k = -r; k <= r; k++) acc += src[row + Math.Clamp(k, 0, Width - 1)];
            for (int x = 0; x < Width; x++)
            {
                dst[row + x] = acc * inv;
                // Adds the pixel that enters and drops the one that leaves, so cost does not grow
                // with the radius. With r = 1 and a row a, b, c, the sum goes from a + a + b to a
                // + b + c.
                acc += src[row + Math.Min(x + r + 1, Width - 1)] - src[row + Math.Max(x - r, 0)];
            }
        }
    }

    private void BoxV(float[] src, float[] dst, int r)
    {
        // Row by row with one running sum per column, so memory is read in order.
        float inv = 1f / (2 * r + 1);
        var acc = new float[Width];
        for (int k = -r; k <= r; k++)
        {
            int row = Math.Clamp(k, 0, Height - 1) * Width;
            for (int x = 0; x < Width; x++) acc[x] += src[row + x];
        }
        for (int y = 0; y < Height; y++)
        {
            int row = y * Width;
            // Clamping repeats the top and bottom rows, as BoxH does at the sides.
            int add = Math.Min(y + r + 1, Height - 1) * Width, sub = Math.Max(y - r, 0) * Width;
            for (int x = 0; x < Width; x++)
            {
                dst[row + x] = acc[x] * inv;
                acc[x] += src[add + x] - src[sub + x];
            }
        }
    }

    /// <summary>Warms or cools the whole picture and lifts contrast around mid-grey.</summary>
    public void Grade(Rgba tint, float amount, float contrast = 1f)
    {
        for (int i = 0; i < R.Length; i++)
        {
            // Amount 0 keeps the colour and 1 multiplies it fully by the tint. Contrast then
            // stretches around 0.5: a factor of 1.2 takes 0.75 to 0.8.
            R[i] = (R[i] * (1 - amount + amount * tint.R) - 0.5f) * contrast + 0.5f;
            G[i] = (G[i] * (1 - amount + amount * tint.G) - 0.5f) * contrast + 0.5f;
            B[i] = (B[i] * (1 - amount + amount * tint.B) - 0.5f) * contrast + 0.5f;
        }
    }

    /// <summary>
    /// Blends one colour into pixel i, with the colour's alpha times cov as its weight. Only Normal
    /// changes the pixel's alpha; the other modes recolour what is there, so on a transparent
    /// canvas their result stays invisible.
    /// </summary>
    private void Put(int i, Rgba c, float cov, BlendMode mode)
    {
        float a = c.A * cov;
        if (a <= 0) return;
        switch (mode)
        {
            case BlendMode.Normal:
            {
                float da = A[i];
                // Paint at 0.5 over a pixel at 0.5 gives 0.75. The colours are weighted by their
                // share and divided by this total, because they are stored unmultiplied.
                float oa = a + da * (1 - a);
                if (oa <= 0) return;
                R[i] = (c.R * a + R[i] * da * (1 - a)) / oa;
                G[i] = (c.G * a + G[i] * da * (1 - a)) / oa;
                B[i] = (c.B * a + B[i] * da * (1 - a)) / oa;
                A[i] = oa;
                break;
            }
            case BlendMode.Screen:
                // Brightens without passing 1 for inputs in 0..1: 0.5 over 0.5 gives 0.75.
                R[i] = 1 - (1 - R[i]) * (1 - c.R * a);
                G[i] = 1 - (1 - G[i]) * (1 - c.G * a);
                B[i] = 1 - (1 - B[i]) * (1 - c.B * a);
                break;
            case BlendMode.Multiply:
                // The weight fades the factor towards 1, so faint paint barely darkens and white
                // changes nothing.
                R[i] *= 1 - a + c.R * a;
                G[i] *= 1 - a + c.G * a;
                B[i] *= 1 - a + c.B * a;
                break;
            case BlendMode.Add:
                // The sum may pass 1; it stays that bright for later steps until export clamps it.
                R[i] += c.R * a; G[i] += c.G * a; B[i] += c.B * a;
                break;
        }
    }

    /// <summary>
    /// Copies the pixels into new arrays and keeps the framing, so drawing on the clone lands in
    /// the same place.
    /// </summary>
    public Canvas Clone()
    {
        var c = new Canvas(Width, Height) { Zoom = Zoom, OffsetX = OffsetX, OffsetY = OffsetY };
        R.CopyTo(c.R, 0); G.CopyTo(c.G, 0); B.CopyTo(c.B, 0); A.CopyTo(c.A, 0);
        return c;
    }

    /// <summary>Softens hard vector edges by mixing in a blurred copy, like paint that has been worked.</summary>
    public void Soften(int radius, float amount)
    {
        var soft = Clone();
        soft.Blur(radius);
        // Moves each colour towards its blurred value by amount. Alpha is left alone, so outlines
        // against transparency stay sharp.
        for (int i = 0; i < R.Length; i++)
        {
            R[i] += (soft.R[i] - R[i]) * amount;
            G[i] += (soft.G[i] - G[i]) * amount;
            B[i] += (soft.B[i] - B[i]) * amount;
        }
    }

    /// <summary>Lets bright parts bleed light into their surroundings.</summary>
    public void Bloom(int radius, float threshold, float amount)
    {
        var glow = new Canvas(Width, Height);
        for (int i = 0; i < R.Length; i++)
        {
            float l = 0.299f * R[i] + 0.587f * G[i] + 0.114f * B[i];
            // Fades in above the threshold, which must be below 1: at 0.7, a luma of 0.85 gives
            // 0.5.
            float k = Math.Clamp((l - threshold) / (1 - threshold), 0, 1);
            // Full alpha makes Blur's multiply and divide steps leave the colour unchanged.
            glow.R[i] = R[i] * k; glow.G[i] = G[i] * k; glow.B[i] = B[i] * k; glow.A[i] = 1;
        }
        glow.Blur(radius);
        for (int i = 0; i < R.Length; i++)
        {
            // Screens the glow over the picture, so light is added without a hard cut at white.
            R[i] = 1 - (1 - R[i]) * (1 - glow.R[i] * amount);
            G[i] = 1 - (1 - G[i]) * (1 - glow.G[i] * amount);
            B[i] = 1 - (1 - B[i]) * (1 - glow.B[i] * amount);
        }
    }

    /// <summary>
    /// Packs pixels row by row from the top as RGB or RGBA; without alpha, the stored colour is
    /// written as it is, not blended onto a background.
    /// </summary>
    public byte[] ToBytes(bool alpha)
    {
        int bpp = alpha ? 4 : 3;
        var bytes = new byte[Width * Height * bpp];
        for (int i = 0; i < R.Length; i++)
        {
            int o = i * bpp;
            bytes[o] = ToByte(R[i]);
            bytes[o + 1] = ToByte(G[i]);
            bytes[o + 2] = ToByte(B[i]);
            if (alpha) bytes[o + 3] = ToByte(A[i]);
        }
        return bytes;
    }

    /// <summary>
    /// Rounds, then clamps before the cast, so 1.2 becomes 255 instead of wrapping round to 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public byte[] EncodePng(bool alpha) => PngWriter.Encode(Width, Height, ToBytes(alpha), alpha);

    /// <summary>A smaller copy by box averaging (for checks and previews).</summary>
    public Canvas Downscale(int factor)
    {
        // Integer division drops leftover columns and rows: 1081 pixels at factor 2 give 540.
        var c = new Canvas(Width / factor, Height / factor);
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
            {
                float r = 0, g = 0, b = 0, a = 0;
                for (int j = 0; j < factor; j++)
                    for (int k = 0; k < factor; k++)
                    {
                        int i = (y * factor + j) * Width + x * factor + k;
                        // Weights colour by alpha, so transparent pixels do not tint the average.
                        r += R[i] * A[i]; g += G[i] * A[i]; b += B[i] * A[i]; a += A[i];
                    }
                int o = y * c.Width + x;
                c.A[o] = a / (factor * factor);
                // Here a is the block's summed alpha, which turns the sums into a weighted mean;
                // fully transparent blocks stay zero.
                if (a > 0) { c.R[o] = r / a; c.G[o] = g / a; c.B[o] = b / a; }
            }
        return c;
    }
}
