/*
 * Checks the line breaker on random input against rules that must hold for any text, then on one
 * fixed text with a Windows line end. Both tests run a TextLayout directly with fixed metrics,
 * without a host or a component, and read its character boxes.
 */
using CsCheck;
using Dravik.Engine.Rendering;
using Dravik.Engine.Text;

namespace Dravik.Engine.Tests.Text;

public sealed class TextLayoutPropertyTests
{
    private static readonly TextStyle Style = new(20f, null, HorizontalAlignment.Left, VerticalAlignment.Top, Wrap: true, LineSpacing: 1f);

    // Characters advance 10 units at size 20.
    [Fact]
    public void Wrapped_lines_stay_inside_the_width_and_words_that_fit_are_never_split()
    {
        // Words have 1 to 12 letters and the width is at least 10, one character, so even the
        // narrowest case has room for a letter on each line.
        Gen.Select(Gen.Int[1, 12].Array[1, 15], Gen.Int[10, 300]).Sample((words, width) =>
        {
            string text = string.Join(' ', words.Select((n, i) => new string((char)('a' + (i % 26)), n)));
            var layout = new TextLayout();
            layout.Run(text, Style, width, 0f, new FixedFontMetrics());
            Span<LaidOutCharacter> chars = layout.Characters;

            int start = 0;
            foreach (int length in words)
            {
                // The line of the word's first letter is the reference: a 3-letter word needs 30
                // units, so at width 35 it must stay whole, while at width 25 it may break.
                int firstLine = chars[start].Line;
                for (int i = start; i < start + length; i++)
                {
                    Assert.True(chars[i].Box.Right <= width + 0.001f, $"'{text}' width {width}: char {i} ends at {chars[i].Box.Right}");
                    if (length * 10 <= width)
                    {
                        Assert.Equal(firstLine, chars[i].Line);
                    }

                    if (i > 0 && chars[i].Line == chars[i - 1].Line)
                    {
                        Assert.Equal(chars[i - 1].Box.Right, chars[i].Box.X, 3);
                    }
                    else if (i > 0)
                    {
                        // A break moves down exactly one line and restarts at x = 0, so no line is
                        // skipped and no blank indents the next word.
                        Assert.Equal(chars[i - 1].Line + 1, chars[i].Line);
                        Assert.Equal(0f, chars[i].Box.X);
                    }
                }

                // The extra 1 steps over the joining space, which is not itself held to the width.
                start += length + 1;
            }
        }, iter: 300);
    }

    [Fact]
    public void Windows_line_ends_break_once_and_take_no_room()
    {
        var layout = new TextLayout();
        // A width of 0 sets no limit here: "ab" stays on one line although wrapping is on. Index 2
        // is the carriage return, which keeps its slot in the characters but is not drawn and adds
        // nothing to the 20 units of "ab".
        layout.Run("ab\r\ncd", Style, 0f, 0f, new FixedFontMetrics());
        Assert.Equal(2, layout.LineCount);
        Assert.False(layout.Characters[2].Drawn);
        Assert.Equal(20f, layout.ContentWidth);
    }
}
