using Dravik.Engine.Text;

namespace Dravik.Game.Story;

/// <summary>
/// The lines of the chapter read so far and the choices taken, oldest first. Kept in memory
/// only: the conversation that owns it belongs to one chapter. Stage commands, rewards and lines
/// with nothing to read are not lines to show and are not kept.
/// </summary>
public sealed class BacklogLines
{
    private readonly List<BacklogEntry> entries = [];

    public int Count => entries.Count;

    public BacklogEntry this[int index] => entries[index];

    /// <summary>Grows by one at every clearing: entries are only ever added between two of them.</summary>
    public int Generation { get; private set; }

    /// <summary>Keeps a narration or speech line; anything else is passed over.</summary>
    public void AddLine(StoryLineInfo line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.Type is not (StoryLineType.Narrative or StoryLineType.Person or StoryLineType.You))
            return;
        var text = Plain(line.Text);
        if (text.Length == 0)
            return;
        var speaker = line.Type == StoryLineType.Narrative ? null : line.PersonName;
        Add(new BacklogEntry(string.IsNullOrWhiteSpace(speaker) ? null : speaker, text, false));
    }

    public void AddChoice(StoryChoice choice)
    {
        ArgumentNullException.ThrowIfNull(choice);
        var text = Plain(choice.Text);
        if (text.Length > 0)
            Add(new BacklogEntry(null, text, true));
    }

    public void Clear()
    {
        if (entries.Count == 0)
            return;
        entries.Clear();
        Generation++;
    }

    private void Add(BacklogEntry entry) => entries.Add(entry);

    private static string Plain(string? text) => TextMarkup.Parse(text).Plain.Trim();
}
