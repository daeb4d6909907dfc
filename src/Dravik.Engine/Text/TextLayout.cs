using Dravik.Engine.Rendering;

namespace Dravik.Engine.Text;

/// <summary>
/// Lays plain text out in a box: words wrap at spaces to the width (a word longer than a line is
/// broken between characters), '\n' breaks a line, spaces at a wrap point stay at the end of the
/// line and do not count for alignment. Every character of the text gets a box, so indices match
/// the plain text one for one (line breaks get an empty, undrawn box).
/// </summary>
public sealed class TextLayout
{
    private LaidOutCharacter[] characters = [];
    private float[] lineWidths = new float[8];

    public int Count { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>Height the lines take, in local units.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>Width of the longest line, trailing spaces excluded.</summary>
    public float ContentWidth { get; private set; }

    public Span<LaidOutCharacter> Characters => characters.AsSpan(0, Count);

    public void Run(string plain, TextStyle style, float width, float height, IFontMetrics fonts)
    {
        int n = plain.Length;
        if (characters.Length < n)
        {
            characters = new LaidOutCharacter[Math.Max(n, characters.Length * 2)];
        }

        Count = n;
        float lineHeight = fonts.LineHeight(style.FontSize, style.Font) * style.LineSpacing;
        bool wrap = style.Wrap && width > 0f;
        int line = 0;
        int lineStart = 0;
        int lastSpace = -1;
        float x = 0f;
        for (int i = 0; i < n; i++)
        {
            char c = plain[i];
            if (c == '\n')
            {
                characters[i] = new LaidOutCharacter { Character = c, Box = new Rect(x, 0f, 0f, 0f), Line = line, Drawn = false };
                line++;
                lineStart = i + 1;
                lastSpace = -1;
                x = 0f;
                continue;
            }

            if (c == '\r')
            {
                // Windows line ends: the '\n' that follows does the breaking.
                characters[i] = new LaidOutCharacter { Character = c, Box = new Rect(x, 0f, 0f, 0f), Line = line, Drawn = false };
                continue;
            }

            float advance = fonts.Advance(c, style.FontSize, style.Font);
            if (wrap && c != ' ' && i > lineStart && x + advance > width)
            {
                line++;
                x = 0f;
                if (lastSpace >= lineStart)
                {
                    for (int j = lastSpace + 1; j < i; j++)
                    {
                        characters[j].Line = line;
                        characters[j].Box = characters[j].Box with { X = x };
                        x += characters[j].Box.Width;
                    }

                    lineStart = lastSpace + 1;
                }
                else
                {
                    lineStart = i;
                }

                lastSpace = -1;
            }

            characters[i] = new LaidOutCharacter { Character = c, Box = new Rect(x, 0f, advance, lineHeight), Line = line, Drawn = true };
            x += advance;
            if (c == ' ')
            {
                lastSpace = i;
            }
        }

        LineCount = n == 0 ? 0 : line + 1;
        if (lineWidths.Length < LineCount)
        {
            lineWidths = new float[Math.Max(LineCount, lineWidths.Length * 2)];
        }

        Array.Clear(lineWidths, 0, LineCount);
        for (int i = 0; i < n; i++)
        {
            ref LaidOutCharacter ch = ref characters[i];
            if (ch.Drawn && ch.Character != ' ')
            {
                lineWidths[ch.Line] = MathF.Max(lineWidths[ch.Line], ch.Box.Right);
            }
        }

        ContentHeight = LineCount * lineHeight;
        ContentWidth = 0f;
        for (int l = 0; l < LineCount; l++)
        {
            ContentWidth = MathF.Max(ContentWidth, lineWidths[l]);
        }

        float top = style.VerticalAlignment switch
        {
            VerticalAlignment.Middle => (height - ContentHeight) / 2f,
            VerticalAlignment.Bottom => height - ContentHeight,
            _ => 0f,
        };
        for (int i = 0; i < n; i++)
        {
            ref LaidOutCharacter ch = ref characters[i];
            float shift = style.Alignment switch
            {
                HorizontalAlignment.Center => (width - lineWidths[ch.Line]) / 2f,
                HorizontalAlignment.Right => width - lineWidths[ch.Line],
                _ => 0f,
            };
            ch.Box = ch.Box with { X = ch.Box.X + shift, Y = top + (ch.Line * lineHeight), Height = ch.Drawn ? lineHeight : 0f };
        }
    }
}
