/*
 * Letters props by looking up each character's polylines in a fixed table, scaling and rotating
 * the points, and filling each line as a stroke on the canvas. Draw moves a pen along in grid
 * units, and Width repeats the same advances without drawing, so the two must change together for
 * measured text to match what is drawn.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art;

/// <summary>A tiny hand-made capital font of polylines, for lettering on props (tags, stamps, monograms).</summary>
public static class StrokeFont
{
    // Each glyph is a list of polylines on a 4-wide, 6-high grid, y downwards.
    private static readonly Dictionary<char, float[][]> Glyphs = new()
    {
        ['A'] = [[0, 6, 2, 0, 4, 6], [0.8f, 3.6f, 3.2f, 3.6f]],
        ['B'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3], [3, 3, 4, 4, 4, 5, 3, 6, 0, 6]],
        ['C'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5]],
        ['D'] = [[0, 0, 0, 6, 2.5f, 6, 4, 4.5f, 4, 1.5f, 2.5f, 0, 0, 0]],
        ['E'] = [[4, 0, 0, 0, 0, 6, 4, 6], [0, 3, 3, 3]],
        ['F'] = [[4, 0, 0, 0, 0, 6], [0, 3, 3, 3]],
        ['G'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 5, 1, 6, 3, 6, 4, 5, 4, 3.5f, 2.2f, 3.5f]],
        ['H'] = [[0, 0, 0, 6], [4, 0, 4, 6], [0, 3, 4, 3]],
        ['I'] = [[2, 0, 2, 6], [1, 0, 3, 0], [1, 6, 3, 6]],
        ['J'] = [[3, 0, 3, 5, 2, 6, 1, 6, 0, 5]],
        ['L'] = [[0, 0, 0, 6, 4, 6]],
        ['M'] = [[0, 6, 0, 0, 2, 3.5f, 4, 0, 4, 6]],
        ['N'] = [[0, 6, 0, 0, 4, 6, 4, 0]],
        ['O'] = [[1, 0, 3, 0, 4, 1, 4, 5, 3, 6, 1, 6, 0, 5, 0, 1, 1, 0]],
        ['R'] = [[0, 6, 0, 0, 3, 0, 4, 1, 4, 2, 3, 3, 0, 3], [2, 3, 4, 6]],
        ['S'] = [[4, 1, 3, 0, 1, 0, 0, 1, 0, 2, 1, 3, 3, 3, 4, 4, 4, 5, 3, 6, 1, 6, 0, 5]],
        ['T'] = [[0, 0, 4, 0], [2, 0, 2, 6]],
        ['U'] = [[0, 0, 0, 5, 1, 6, 3, 6, 4, 5, 4, 0]],
        ['.'] = [[1.8f, 5.8f, 2.2f, 6]],
        ['£'] = [[3.5f, 1, 3, 0, 2, 0, 1.2f, 1, 1.2f, 6], [0, 6, 4, 6], [0, 3, 2.6f, 3]],
        ['?'] = [[0, 1.5f, 1, 0, 3, 0, 4, 1, 4, 2, 2, 3.3f, 2, 4.3f], [1.8f, 5.8f, 2.2f, 6]],
    };

    /// <summary>Draws text with its top-left at (x, y), capitals of the given height, rotated about the start.</summary>
    public static void Draw(Canvas c, string text, float x, float y, float height, float weight, Paint paint, float angle = 0)
    {
        // Six grid rows span the height, so height 60 gives 10 canvas units per grid unit. The
        // weight is not scaled by this.
        float k = height / 6f, cs = MathF.Cos(angle), sn = MathF.Sin(angle);
        float pen = 0;
        foreach (var ch in text)
        {
            // Lower case shares the capitals' glyphs. A character with no glyph, such as a space,
            // draws nothing but still advances the pen.
            if (Glyphs.TryGetValue(char.ToUpperInvariant(ch), out var strokes))
            {
                foreach (var line in strokes)
                {
                    var pts = new float[line.Length];
                    for (int i = 0; i < line.Length; i += 2)
                    {
                        // Scaling comes before rotation about (x, y), so an angle of pi/2 sends
                        // the baseline direction towards greater y.
                        float gx = (pen + line[i]) * k, gy = line[i + 1] * k;
                        pts[i] = x + gx * cs - gy * sn;
                        pts[i + 1] = y + gx * sn + gy * cs;
                    }
                    c.Fill(Shape.Stroke(pts, weight), paint, 1.1f);
                }
            }
            pen += ch == '.' ? 3 : 5.6f;
        }
    }

    /// <summary>
    /// Takes off the 1.6 gap after the last letter: two letters at height 60 give (11.2 - 1.6) * 10
    /// = 96. Empty text gives a negative width.
    /// </summary>
    public static float Width(string text, float height) => text.Sum(ch => ch == '.' ? 3 : 5.6f) * height / 6f - 1.6f * height / 6f;
}
