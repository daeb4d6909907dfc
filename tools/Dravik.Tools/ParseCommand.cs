/*
 * Runs story lines through the game's StoryLineParser and prints each result as one JSON object on
 * its own line. Standard input is read only when there are no arguments, and then to its end. One
 * parser serves the whole run, and ToJson does the formatting for both sources.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using Dravik.Game.Story;

namespace Dravik.Tools;

/// <summary>
/// `parse ["LINE" ...]`: shows how the game reads story lines, one JSON object per line; with no
/// argument the lines come from standard input.
/// </summary>
public static class ParseCommand
{
    /// <summary>The name limit the conversation uses for speakers.</summary>
    public const int MaxLengthOfName = 24;

    /// <summary>
    /// The relaxed encoder keeps accented letters and apostrophes readable on a console; it does
    /// not escape for HTML. Leaving indentation off is what keeps an object on one line.
    /// </summary>
    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static int Run(string[] args) => Run(args, Console.In, Console.Out);

    public static int Run(string[] args, TextReader input, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(output);
        var parser = new StoryLineParser(MaxLengthOfName);
        if (args.Length > 0)
        {
            foreach (var line in args)
                output.WriteLine(ToJson(parser.Parse(new InkStoryLine(line))));
            return 0;
        }

        // ReadLine gives null only at the end of input, so an empty line is still parsed and gets
        // its own output line.
        while (input.ReadLine() is { } read)
            output.WriteLine(ToJson(parser.Parse(new InkStoryLine(read))));
        return 0;
    }

    public static string ToJson(StoryLineInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        using var buffer = new MemoryStream();
        // Disposing the writer flushes it into the buffer, so this inner block has to close before
        // the bytes are read.
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("Type", info.Type.ToString());
            json.WriteString("Text", info.Text);
            json.WriteString("PersonName", info.PersonName);
            json.WriteString("PersonMood", info.PersonMood);
            json.WriteBoolean("HasClickableText", info.HasClickableText);
            json.WriteString("ClickableTextId", info.ClickableTextId);
            json.WriteNumber("Coins", info.Coins);
            json.WriteBoolean("DarkenBackground", info.DarkenBackground);
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
