/*
 * Checks the JSON that ParseCommand prints for story lines. Without arguments it reads lines from
 * the given reader and prints one object per line; with an argument it parses that text instead.
 * The tests parse the output again and look at the fields rather than compare raw JSON text.
 */
using System.Text.Json;
using Dravik.Tools;

namespace Dravik.Tools.Tests;

public class ParseCommandTests
{
    [Fact]
    public void Standard_input_gives_one_object_per_line_with_every_field()
    {
        var output = new StringWriter();
        // The empty argument list is what makes the command read the reader.
        var code = ParseCommand.Run([], new StringReader("Corwin_angry: Have you met [person id=\"Bellmore\"]my neighbour[/person]?\n(change background to office_dark)\n"), output);

        Assert.Equal(0, code);
        var lines = output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(2, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        var root = first.RootElement;
        Assert.Equal("Person", root.GetProperty("Type").GetString());
        Assert.Equal("Have you met <link=\"person\">my neighbour</link>?", root.GetProperty("Text").GetString());
        Assert.Equal("Corwin", root.GetProperty("PersonName").GetString());
        Assert.Equal("angry", root.GetProperty("PersonMood").GetString());
        Assert.True(root.GetProperty("HasClickableText").GetBoolean());
        Assert.Equal("Bellmore", root.GetProperty("ClickableTextId").GetString());
        Assert.Equal(0, root.GetProperty("Coins").GetInt32());
        Assert.False(root.GetProperty("DarkenBackground").GetBoolean());

        using var second = JsonDocument.Parse(lines[1]);
        // A field that does not apply is present with the value null; GetProperty would throw if
        // it were left out.
        Assert.Equal(JsonValueKind.Null, second.RootElement.GetProperty("PersonName").ValueKind);
        Assert.True(second.RootElement.GetProperty("DarkenBackground").GetBoolean());
    }

    [Fact]
    public void An_argument_is_parsed_as_one_line()
    {
        var output = new StringWriter();
        ParseCommand.Run(["[attribute]Sharp eye +10[/attribute]"], new StringReader("ignored"), output);
        // Parse accepts a single JSON value, so this would throw if the "ignored" input were
        // printed as a second object.
        using var doc = JsonDocument.Parse(output.ToString());
        Assert.Equal("Attribute", doc.RootElement.GetProperty("Type").GetString());
        Assert.Equal(10, doc.RootElement.GetProperty("Coins").GetInt32());
    }
}
