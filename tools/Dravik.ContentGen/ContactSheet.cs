/*
 * Lays pictures out in a grid of up to six columns and saves it as one opaque PNG. Each is scaled
 * to 270 pixels wide by nearest-pixel lookup, and its transparent parts show a checkerboard. An
 * empty list writes nothing.
 */
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen;

/// <summary>Tiles previews into one picture so a whole batch can be looked at together.</summary>
public static class ContactSheet
{
    public static void Write(string path, IReadOnlyList<Canvas> pictures)
    {
        if (pictures.Count == 0) return;
        const int cell = 270;
        int cols = Math.Min(6, pictures.Count);
        // The tallest scaled picture sets every row's height: 540 by 960 becomes 480 high.
        int rowH = pictures.Max(p => p.Height * cell / p.Width);
        // Rounds up, so 7 pictures in 6 columns take 2 rows.
        int rows = (pictures.Count + cols - 1) / cols;
        var sheet = new Canvas(cols * cell, rows * rowH, Rgba.Hex("#404040"));
        for (int k = 0; k < pictures.Count; k++)
        {
            var p = pictures[k];
            int ox = k % cols * cell, oy = k / cols * rowH;
            float scale = p.Width / (float)cell;
            int h = (int)(p.Height / scale);
            for (int y = 0; y < h; y++)
                for (int x = 0; x < cell; x++)
                {
                    // Min keeps float rounding from stepping past the last row or column.
                    int si = Math.Min(p.Height - 1, (int)(y * scale)) * p.Width + Math.Min(p.Width - 1, (int)(x * scale));
                    int di = (oy + y) * sheet.Width + ox + x;
                    float a = p.A[si];
                    float checker = ((x / 16 + y / 16) % 2 == 0) ? 0.5f : 0.35f;
                    sheet.R[di] = p.R[si] * a + checker * (1 - a);
                    sheet.G[di] = p.G[si] * a + checker * (1 - a);
                    sheet.B[di] = p.B[si] * a + checker * (1 - a);
                }
        }
        File.WriteAllBytes(path, sheet.EncodePng(false));
    }
}
