using Dravik.Game.Settings;

namespace Dravik.Game.Story;

/// <summary>
/// Which lines of the playing chapter the player has read in an earlier play. The chapter's
/// record is read from the store when its first line comes; each text line is looked up as it is
/// taken and added once it has been fully shown. A try-out (a game manager that keeps nothing)
/// reads the record but adds nothing to it.
/// </summary>
internal sealed class ChapterReading(ConversationManager conversation)
{
    /// <summary>
    /// Repeats of a line in one play beyond this count as the same line, so a chapter that loops
    /// keeps a record of at most eight ids for each of its lines.
    /// </summary>
    private const int MaxOccurrence = 7;

    private readonly Dictionary<uint, int> timesTakenThisPlay = [];
    private SeenLines? seen;
    private string? chapterPath;
    private string? chapterName;
    private StoryLineInfo? lastTaken;
    private bool lastTakenReadBefore;
    private StoryLineInfo? toRecord;
    private uint toRecordId;

    /// <summary>Whether this line is the last text line taken and was read in an earlier play.</summary>
    public bool ReadBefore(StoryLineInfo line) => lastTakenReadBefore && ReferenceEquals(line, lastTaken);

    /// <summary>Whether the line is shown whole and goes on quickly: skip-read is on and the line was read before.</summary>
    public bool Skips(StoryLineInfo line) =>
        ReadBefore(line) && !line.HasClickableText && conversation.Engine.Services.Get<ReadingSettings>() is { SkipRead: true };

    public void TakeLine(StoryLineInfo line)
    {
        lastTaken = line;
        lastTakenReadBefore = false;
        toRecord = null;
        if (string.IsNullOrEmpty(line.Text) || Record() is not { } lines)
            return;

        var first = SeenLines.IdOf(line, 0);
        timesTakenThisPlay.TryGetValue(first, out var before);
        timesTakenThisPlay[first] = before + 1;
        toRecordId = before == 0 ? first : SeenLines.IdOf(line, Math.Min(before, MaxOccurrence));
        toRecord = line;
        lastTakenReadBefore = lines.Contains(toRecordId);
    }

    /// <summary>The line is fully shown: from now on it counts as read.</summary>
    public void LineShown(StoryLineInfo line)
    {
        if (!ReferenceEquals(line, toRecord) || seen is null || chapterName is null)
            return;
        toRecord = null;
        if (conversation.GameManager is { AutoSave: false })
            return;
        if (seen.Add(toRecordId))
            seen.Write(conversation.Engine.Preferences, chapterName);
    }

    /// <summary>The playing chapter's record, read once; none when the conversation has no story file.</summary>
    private SeenLines? Record()
    {
        var path = conversation.InkStoryController?.InkJsonAsset?.Path;
        if (path is null)
            return null;
        if (seen is null || !string.Equals(path, chapterPath, StringComparison.Ordinal))
        {
            chapterPath = path;
            chapterName = Path.GetFileNameWithoutExtension(path);
            seen = SeenLines.Read(conversation.Engine.Preferences, chapterName, conversation.Engine.Log);
            timesTakenThisPlay.Clear();
        }
        return seen;
    }
}
