/*
 * Splits marked-up text into plain characters plus link and colour ranges, in one left-to-right
 * pass. Range offsets are taken from the length of the plain text built so far, so they index the
 * output and not the mark-up: "a<color=#FF0000>bc</color>" gives "abc" with a span at 1 of length
 * 2. TryLinkOpen and TryColor decide whether a tag is valid; a refused one falls through and stays
 * in the text. Links are held one at a time, colours on a stack.
 */
using System.Globalization;
using System.Text;
using Dravik.Engine.Rendering;

namespace Dravik.Engine.Text;

/// <summary>
/// Parses the rich-text mark-up: <c>&lt;link="id"&gt;words&lt;/link&gt;</c> (quotes optional),
/// <c>&lt;color=#RRGGBB[AA]&gt;...&lt;/color&gt;</c>, and <c>&lt;b&gt;</c>/<c>&lt;i&gt;</c> (taken out,
/// not styled). Anything else that looks like a tag, or a tag that is not closed by '&gt;', is
/// kept as written, so stray '&lt;' characters in a story show as they are. A link without its
/// closing tag runs to the end of the text; a closing tag with nothing open is dropped.
/// </summary>
public static class TextMarkup
{
    public static ParsedText Parse(string? markup)
    {
        if (string.IsNullOrEmpty(markup))
        {
            return ParsedText.Empty;
        }

        if (markup.IndexOf('<') < 0)
        {
            return new ParsedText(markup, [], []);
        }

        var plain = new StringBuilder(markup.Length);
        var links = new List<TextLink>();
        var colors = new List<ColorSpan>();
        var colorStack = new Stack<(int Start, Color Color)>();
        string? openLink = null;
        int linkStart = 0;

        int i = 0;
        while (i < markup.Length)
        {
            char c = markup[i];
            // A result of -1 covers both an ordinary character and a '<' with no '>' after it;
            // both are copied as they stand.
            int close = c == '<' ? markup.IndexOf('>', i + 1) : -1;
            if (close < 0)
            {
                plain.Append(c);
                i++;
                continue;
            }

            string tag = markup.Substring(i + 1, close - i - 1);
            if (TryLinkOpen(tag, out string? id))
            {
                // Links do not nest: a new opening tag ends the previous link here, so link ranges
                // cannot overlap.
                if (openLink is not null)
                {
                    links.Add(new TextLink(openLink, linkStart, plain.Length - linkStart));
                }

                openLink = id;
                linkStart = plain.Length;
            }
            else if (tag.Equals("/link", StringComparison.OrdinalIgnoreCase))
            {
                if (openLink is not null)
                {
                    links.Add(new TextLink(openLink, linkStart, plain.Length - linkStart));
                    openLink = null;
                }
            }
            else if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase) && TryColor(tag[6..], out Color color))
            {
                colorStack.Push((plain.Length, color));
            }
            else if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
            {
                if (colorStack.TryPop(out var open))
                {
                    colors.Add(new ColorSpan(open.Start, plain.Length - open.Start, open.Color));
                }
            }
            else if (tag is "b" or "/b" or "i" or "/i" or "B" or "/B" or "I" or "/I")
            {
                // Taken out: the backends draw one face per run.
            }
            else
            {
                // Copies just the '<' and resumes right after it, because the rejected stretch may
                // contain a real tag: in "a < b <b>x</b>" the first '<' pairs with the '>' of
                // "<b>", yet the result is "a < b x".
                plain.Append(c);
                i++;
                continue;
            }

            i = close + 1;
        }

        if (openLink is not null)
        {
            links.Add(new TextLink(openLink, linkStart, plain.Length - linkStart));
        }

        while (colorStack.TryPop(out var open))
        {
            colors.Add(new ColorSpan(open.Start, plain.Length - open.Start, open.Color));
        }

        // Spans are added as they close, so an inner one precedes its outer one; sorting by start
        // turns starts 2, 0 into 0, 2.
        colors.Sort(static (a, b) => a.Start.CompareTo(b.Start));
        return new ParsedText(plain.ToString(), links, colors);
    }

    private static bool TryLinkOpen(string tag, out string? id)
    {
        id = null;
        if (!tag.StartsWith("link=", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        string value = tag[5..];
        // The length test keeps a lone quote from counting as both ends, where the slice would
        // throw.
        if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
        {
            value = value[1..^1];
        }
        else if (value.Length >= 2 && value[0] == '\'' && value[^1] == '\'')
        {
            value = value[1..^1];
        }

        id = value;
        return true;
    }

    private static bool TryColor(string value, out Color color)
    {
        color = default;
        value = value.Trim('"');
        if (value.Length is not (7 or 9) || value[0] != '#')
        {
            return false;
        }

        if (!uint.TryParse(value.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgba))
        {
            return false;
        }

        if (value.Length == 7)
        {
            // Six digits carry no alpha, so they move up one byte and get full alpha: #FF8000
            // becomes 0xFF8000FF, the same layout as nine-character input.
            rgba = (rgba << 8) | 0xFF;
        }

        color = Color.FromBytes((byte)(rgba >> 24), (byte)(rgba >> 16), (byte)(rgba >> 8), (byte)rgba);
        return true;
    }
}
