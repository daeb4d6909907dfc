/*
 * Checks marked-up text from the parser through layout to the draw commands. TextMarkup.Parse is
 * tested alone, while the other tests build one RichText in a headless host and read back its
 * character boxes, link hits or the frame drawn last. Layout results are read straight from the
 * component, but drawn runs exist only after host.Step(). xUnit makes a new instance of the class
 * for each case, so no host or view carries over.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;

namespace Dravik.Engine.Tests.Text;

public sealed class RichTextTests
{
    // Fixed metrics: size 20 gives 10 units per character and 25-unit lines.
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The object's corner is at (100, 200), so a character's screen position is its layout box
    /// plus that offset. The default width of 200 holds 20 characters.
    /// </summary>
    private RichText Make(string value, float width = 200, float height = 100)
    {
        host.Views.Register("V", root => root.AddChild("T").Place(100, 200, width, height)
            .AddComponent<RichText>(t =>
            {
                t.FontSize = 20;
                t.Value = value;
            }));
        host.Views.Load("V");
        return host.Find("T").RequireComponent<RichText>();
    }

    /// <summary>
    /// Links are written as id:first:length, counted in the plain text after the tags are gone:
    /// "Have you met " is 13 characters, so the first link is 13:12. A link left open runs to the
    /// end of the text, a stray closing tag vanishes, and an unknown tag or a lone &lt; stays as
    /// text.
    /// </summary>
    public static TheoryData<string, string, string[]> MarkupCases => new()
    {
        { "Have you met <link=\"person\">my neighbour</link>?", "Have you met my neighbour?", ["person:13:12"] },
        { "<link=clue>knife</link> and <link=\"person\">Ann</link>", "knife and Ann", ["clue:0:5", "person:10:3"] },
        { "open <link=\"clue\">to the end", "open to the end", ["clue:5:10"] },
        { "a < b > c </link>", "a < b > c ", [] },
        { "<3 and <unknown>", "<3 and <unknown>", [] },
        { "<b>bold</b> <color=#FF0000>red</color>", "bold red", [] },
    };

    [Theory]
    [MemberData(nameof(MarkupCases))]
    public void Markup_gives_plain_text_and_links(string markup, string plain, string[] links)
    {
        ParsedText parsed = TextMarkup.Parse(markup);
        Assert.Equal(plain, parsed.Plain);
        Assert.Equal(links, parsed.Links.Select(l => $"{l.Id}:{l.FirstCharacter}:{l.Length}"));
    }

    [Fact]
    public void Words_wrap_at_spaces_and_a_long_word_breaks()
    {
        RichText text = Make("aaaa bbbb cccccccccccccccccccccc", width: 100);
        Span<LaidOutCharacter> chars = text.Characters;
        Assert.Equal(0, chars[0].Line);
        Assert.Equal(0, chars[4].Line); // the space stays at the end of line 0
        Assert.Equal(0, chars[5].Line); // "aaaa bbbb" is 9 characters: fits in 10
        Assert.Equal(1, chars[10].Line);
        Assert.Equal(2, chars[20].Line);
        Assert.Equal(4, text.LineCount);
        // Boxes are relative to the text's own corner: the (100, 200) of the object is not in
        // them.
        Assert.Equal(new Rect(0, 25, 10, 25), chars[10].Box);
    }

    [Fact]
    public void Link_under_a_point_follows_the_layout_and_the_object_position()
    {
        RichText text = Make("Ask <link=\"person\">Ann Lee</link> now", width: 300);
        host.Step();
        // "Ask " is 4 characters: the link starts at x = 100 + 40 on the design screen.
        Assert.Equal(-1, text.FindLinkAt(new Vector2(135, 210)));
        // The link's seven characters cover x 140 to 210 and y 200 to 225, so the points on either
        // side of each edge must differ. The result is an index into the links, or -1 for none.
        Assert.Equal(0, text.FindLinkAt(new Vector2(141, 210)));
        Assert.Equal(0, text.FindLinkAt(new Vector2(175, 224))); // the blank inside the link counts
        Assert.Equal(-1, text.FindLinkAt(new Vector2(211, 210)));
        Assert.Equal(-1, text.FindLinkAt(new Vector2(141, 226))); // below the line
        Assert.Equal("person", text.LinkAt(new Vector2(150, 210))!.Value.Id);
    }

    [Fact]
    public void Visible_limit_and_character_colours_shape_the_drawn_runs()
    {
        RichText text = Make("ab cd ef", width: 500);
        var red = new Color(1, 0, 0);
        text.SetCharacterColor(3, red);
        text.SetCharacterColor(4, red);
        // The limit counts blanks too: seven characters end at the "e", and the "f" is left out.
        // Each change of colour starts a new run, hence three runs.
        text.MaxVisibleCharacters = 7;
        host.Step();
        DrawCommand[] runs = host.Renderer.LastFrame.ToArray();
        Assert.Equal(["ab ", "cd", " e"], runs.Select(r => r.Chars.ToString()));
        Assert.Equal(red, runs[1].Color);
        // The red run starts at index 3, so x is 100 + 30, and its two characters are 20 wide.
        Assert.Equal(new Rect(130, 200, 20, 25), runs[1].Rect);

        text.MaxVisibleCharacters = 0;
        host.Step();
        Assert.Equal(0, host.Renderer.LastFrame.Count);
    }

    [Fact]
    public void A_link_range_recolours_without_its_blanks_and_a_new_text_resets_colours()
    {
        RichText text = Make("An <link=\"clue\">old red key</link>.", width: 500);
        TextLink link = text.Links[0];
        var gold = new Color(1, 0.8f, 0);
        // The link covers "old red key", 11 characters from index 3. With the blanks skipped they
        // keep the white colour and split the gold into separate runs.
        text.SetCharacterColors(link.FirstCharacter, link.Length, gold, skipBlanks: true);
        text.SetCharacterColors(40, 5, gold); // past the end: ignored
        host.Step();
        // Runs of blanks alone are not drawn, so the link shows as three gold words.
        Assert.Equal(["An ", "old", "red", "key", "."], host.Renderer.TextRuns());
        Assert.Equal(
            [Color.White, gold, gold, gold, Color.White],
            host.Renderer.LastFrame.ToArray().Select(c => c.Color));

        // The new text has characters at the indices that were gold, so a colour kept from the old
        // text would show here.
        text.Value = "Plain now";
        host.Step();
        Assert.All(host.Renderer.LastFrame.ToArray(), c => Assert.Equal(Color.White, c.Color));
    }
}
