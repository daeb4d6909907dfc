using Dravik.Engine.Logging;
using Dravik.Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Dravik.Engine.Raylib;

/// <summary>
/// The real fonts. Layout measures every font at one reference size and scales linearly, so a
/// line wraps the same at any window size; drawing uses an atlas rasterised for the pixel size
/// on screen, so glyphs stay crisp at any scale.
/// </summary>
internal sealed unsafe class RaylibFonts : IFontMetrics, IDisposable
{
    public const float LineRatio = 1.25f;
    private const int ReferenceSize = 64;
    private const int MaxAtlasesPerFont = 12;

    // Latin, Latin-1, Latin Extended-A and the typographic marks stories use.
    private static readonly int[] Codepoints =
    [
        .. Enumerable.Range(32, 95), .. Enumerable.Range(160, 224),
        0x2013, 0x2014, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2192,
    ];

    private readonly FontLocator locator;
    private readonly ILog log;
    private readonly Dictionary<string, Face> faces = new(StringComparer.Ordinal);

    public RaylibFonts(ILog log)
    {
        this.log = log;
        locator = new FontLocator(log);
    }

    public float Advance(char character, float fontSize, string? font) => Get(font).Advance(character) * fontSize;

    public float LineHeight(float fontSize, string? font) => fontSize * LineRatio;

    /// <summary>An atlas of <paramref name="font"/> rasterised at about <paramref name="pixelSize"/>.</summary>
    public Font Atlas(string? font, int pixelSize) => Get(font).Atlas(pixelSize);

    /// <summary>Atlas sizes: exact while small (where a pixel shows), in steps above.</summary>
    public static int QuantizePixelSize(float pixels)
    {
        var p = (int)MathF.Round(pixels);
        if (p <= 48)
            return Math.Max(p, 6);
        return Math.Min((p + 2) / 4 * 4, 320);
    }

    public void Dispose()
    {
        foreach (var face in faces.Values)
            face.Dispose();
        faces.Clear();
    }

    private Face Get(string? font)
    {
        var key = font ?? "";
        if (!faces.TryGetValue(key, out var face))
        {
            face = new Face(locator.Find(font), log);
            faces[key] = face;
        }

        return face;
    }

    private sealed class Face : IDisposable
    {
        private readonly string? path;
        private readonly ILog log;
        private readonly Font reference;
        private readonly Dictionary<char, float> advances = [];
        private readonly Dictionary<int, Font> atlases = [];
        private readonly LinkedList<int> recent = new();

        public Face(string? path, ILog log)
        {
            this.log = log;
            if (path is not null)
            {
                reference = RL.LoadFontEx(path, ReferenceSize, Codepoints, Codepoints.Length);
                if (reference.GlyphCount == 0 || reference.Texture.Id == 0)
                {
                    log.Warning($"Font {path} could not be loaded; using Raylib's built-in font.");
                    path = null;
                }
                else
                {
                    RL.SetTextureFilter(reference.Texture, TextureFilter.Bilinear);
                }
            }

            this.path = path;
            if (path is null)
                reference = RL.GetFontDefault();
        }

        private bool IsBuiltIn => path is null;

        /// <summary>Advance of one character per unit of font size.</summary>
        public float Advance(char c)
        {
            if (advances.TryGetValue(c, out var a))
                return a;
            var index = RL.GetGlyphIndex(reference, c);
            var glyph = reference.Glyphs[index];
            float pixels = glyph.AdvanceX != 0 ? glyph.AdvanceX : reference.Recs[index].Width;
            if (IsBuiltIn)
                pixels += 1; // the built-in bitmap font is drawn with one pixel of spacing at its size
            a = pixels / reference.BaseSize;
            advances[c] = a;
            return a;
        }

        public Font Atlas(int pixelSize)
        {
            if (IsBuiltIn)
                return reference;
            if (pixelSize == ReferenceSize)
                return reference;
            if (atlases.TryGetValue(pixelSize, out var font))
            {
                // Every text drawn comes here: its node moves to the front, no new one is made.
                if (recent.First!.Value != pixelSize)
                {
                    var node = recent.Find(pixelSize)!;
                    recent.Remove(node);
                    recent.AddFirst(node);
                }

                return font;
            }

            font = RL.LoadFontEx(path!, pixelSize, Codepoints, Codepoints.Length);
            if (font.GlyphCount == 0)
            {
                log.Warning($"Font {path} could not be rasterised at {pixelSize} px.");
                return reference;
            }

            RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            atlases[pixelSize] = font;
            recent.AddFirst(pixelSize);
            if (recent.Count > MaxAtlasesPerFont)
            {
                var oldest = recent.Last!.Value;
                recent.RemoveLast();
                RL.UnloadFont(atlases[oldest]);
                atlases.Remove(oldest);
            }

            return font;
        }

        public void Dispose()
        {
            foreach (var font in atlases.Values)
                RL.UnloadFont(font);
            atlases.Clear();
            if (!IsBuiltIn)
                RL.UnloadFont(reference);
        }
    }
}
