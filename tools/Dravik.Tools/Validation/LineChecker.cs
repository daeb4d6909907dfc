/*
 * Judges a story line from two views of it: the parsed StoryLineInfo, which gives the type and the
 * ids to look up in the catalogue, and the raw text, which still shows tags as the author typed
 * them. Check first switches on the type to test ids, then passes speech and narration on to
 * CheckText for clickable tags and likely typing mistakes. Findings are yielded lazily as a
 * message and a flag that is true for a warning. CheckChoiceText stands apart: it needs no
 * catalogue and returns at most one fault for a choice button.
 */
using System.Text.RegularExpressions;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Tools.Validation;

/// <summary>
/// Checks one story line, as the game's grammar reads it, against the catalogue: every id a line
/// names must exist, and narration that looks like a mistyped speaker, tag or command is flagged
/// (the grammar silently turns those into narration, which players would see as raw text).
/// </summary>
public sealed partial class LineChecker
{
    private readonly ContentCatalogue catalogue;

    public LineChecker(ContentCatalogue catalogue)
    {
        this.catalogue = catalogue;
    }

    /// <summary>Problems of one line: (message, is warning).</summary>
    public IEnumerable<(string Message, bool IsWarning)> Check(string rawLine, StoryLineInfo info)
    {
        // In an iterator these guards run when the caller starts enumerating, not at the call
        // itself.
        ArgumentNullException.ThrowIfNull(rawLine);
        ArgumentNullException.ThrowIfNull(info);
        var text = info.Text ?? "";
        switch (info.Type)
        {
            case StoryLineType.BackgroundChange or StoryLineType.FadeToBackground:
                if (catalogue.BackgroundInfoSO.FindBackground(text) is null)
                    yield return ($"unknown background \"{text}\"", false);
                break;
            case StoryLineType.PlaySound:
                if (catalogue.SoundInfoSO.FindSound(text) is null)
                    yield return ($"unknown sound id \"{text}\"", false);
                break;
            case StoryLineType.MusicChange:
                if (catalogue.MusicInfoSO.FindSound(text) is null)
                    yield return ($"unknown music id \"{text}\"", false);
                break;
            case StoryLineType.DisablingClue:
                if (catalogue.ClueInfoSO.FindClue(text) is null)
                    yield return ($"unknown clue id \"{text}\"", false);
                break;
            case StoryLineType.PremiumChapter:
                if (catalogue.PremiumChapterInfoSO.FindPremiumChapter(text) is null)
                    yield return ($"unknown premium chapter id \"{text}\"", false);
                break;
            case StoryLineType.Puzzle:
                if (catalogue.PuzzleInfoSO.FindPuzzle(text) is null)
                    yield return ($"unknown puzzle id \"{text}\"", false);
                break;
            case StoryLineType.OpenUrl:
                if (catalogue.UrlInfoSO.FindUrl(text) is null)
                    yield return ($"unknown link id \"{text}\"", false);
                break;
            case StoryLineType.Attribute:
                // Zero and negative rewards are both flagged, but only as a warning, since the
                // line names no id that could be missing.
                if (info.Coins <= 0)
                    yield return ($"reward \"{text}\" gives {info.Coins} coins (write \"+N\" at its end)", true);
                break;
            case StoryLineType.Person or StoryLineType.You:
                // The face key joins name and mood: "Corwin" with mood "sad" is looked up as
                // "Corwin_sad", and without a mood as plain "Corwin".
                var faceKey = string.IsNullOrEmpty(info.PersonMood) ? info.PersonName! : info.PersonName + "_" + info.PersonMood;
                // A space in the name is taken as a sign of narration: "He whispered: run" would
                // give the speaker "He whispered". The face lookup is skipped then, as a second
                // message about an unknown face would only mislead. It also means a person's name
                // with a space is an error even if a face exists for it.
                if (info.Type == StoryLineType.Person && info.PersonName!.Contains(' ', StringComparison.Ordinal))
                {
                    yield return ($"narration read as the speech of \"{info.PersonName}\" (up to {ParseCommand.MaxLengthOfName} characters before \": \" name a speaker)", false);
                }
                else if (catalogue.FaceImageInfoSO.FindFace(faceKey) is null)
                {
                    // The player's panel may do without a face; a person's never should.
                    yield return ($"unknown face \"{faceKey}\"", info.Type == StoryLineType.You);
                }

                break;
        }

        // For these types the text is prose shown to the player; for the others handled above it
        // is mostly an id, where the prose checks would make no sense.
        if (info.Type is StoryLineType.Narrative or StoryLineType.Person or StoryLineType.You)
        {
            foreach (var problem in CheckText(rawLine, info))
                yield return problem;
        }
    }

    /// <summary>Choice buttons show their text as written: the line grammar does not apply there.</summary>
    public static string? CheckChoiceText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        // The order of this list, not the position in the text, decides which markup is named when
        // a choice holds several. Tags that carry an id are matched by their opening alone, so the
        // id does not matter.
        var markup = new[] { "[person", "[clue", "[attribute]", StoryLineParser.END_OF_STORY }
            .Concat(StoryLineParser.CommandOpeningTags)
            .FirstOrDefault(m => text.Contains(m, StringComparison.Ordinal));
        return markup is null ? null : $"choice \"{text}\" holds \"{markup.Trim()}\", which choices show as plain text";
    }

    private IEnumerable<(string, bool)> CheckText(string rawLine, StoryLineInfo info)
    {
        var line = rawLine.Trim();
        if (info.HasClickableText)
        {
            // The parsed text already has the tag turned into a link, and the link's kind decides
            // which table the id is looked up in; anything but a person link is treated as a clue.
            var isPerson = (info.Text ?? "").Contains("<link=\"person\">", StringComparison.Ordinal);
            var id = info.ClickableTextId ?? "";
            if (id.Length == 0)
                yield return ("clickable words without an id=\"...\"", false);
            else if (isPerson && catalogue.PersonInfoSO.FindPerson(id) is null)
                yield return ($"unknown person id \"{id}\" in a clickable tag", false);
            else if (!isPerson && catalogue.ClueInfoSO.FindClue(id) is null)
                yield return ($"unknown clue id \"{id}\" in a clickable tag", false);

            // Openings are counted in the raw line, because the parsed text no longer shows them
            // as typed. One [person and one [clue make 2 and are reported; "[/person]" does not
            // count, as a slash follows its bracket. The closing tag is only examined when there
            // is a single opening, and either kind of closing tag satisfies it.
            if (CountOf(line, "[person") + CountOf(line, "[clue") > 1)
                yield return ("more than one clickable tag in a line; only the first becomes a link", false);
            else if (!line.Contains("[/person]", StringComparison.Ordinal) && !line.Contains("[/clue]", StringComparison.Ordinal))
                yield return ("clickable tag without its closing tag; the link runs to the end of the line", false);
        }
        else if (line.Contains("[person", StringComparison.Ordinal) || line.Contains("[clue", StringComparison.Ordinal))
        {
            yield return ("clickable tag without \"]\"; shown as plain text", false);
        }

        if (info.Type != StoryLineType.Narrative)
        {
            // Speech gets only the tag test, on its text without the speaker; the tests further
            // down concern lines that failed to become a command, an end marker or speech. "[persn
            // id=" matches, while "[clue id=" and "[/clue]" are excluded by the pattern's
            // lookahead.
            if (MistypedTag().IsMatch(info.Text ?? ""))
                yield return ($"looks like a mistyped tag: \"{MistypedTag().Match(info.Text ?? "").Value}\"", false);
            yield break;
        }

        // The chain yields at most one finding per narration line, so the order sets which
        // explanation wins. Narration wholly in parentheses, such as "(He sighed.)", stops here as
        // an error. "Corwin:hello" passes the first two tests and is reported as "Corwin:", since
        // the lookahead leaves the next letter out of the match.
        if (line.StartsWith('(') && line.EndsWith(')'))
            yield return ("narration in parentheses looks like a mistyped command (commands need their argument)", false);
        else if (line.Contains("end_of_story", StringComparison.OrdinalIgnoreCase) || line.Contains("end of story>", StringComparison.OrdinalIgnoreCase))
            yield return ("looks like a mistyped end marker (write <end_of_story>)", false);
        else if (MistypedSpeaker().Match(line) is { Success: true } speaker)
            yield return ($"looks like mistyped speech: \"{speaker.Value}\" (write \"Name: text\")", false);
        else if (MistypedTag().Match(line) is { Success: true } tag)
            yield return ($"looks like a mistyped tag: \"{tag.Value}\"", false);
    }

    private static int CountOf(string text, string part)
    {
        // Counts matches that do not overlap, resuming after each one. The part must not be empty,
        // or the search would never move forward.
        var count = 0;
        for (var at = text.IndexOf(part, StringComparison.Ordinal); at >= 0; at = text.IndexOf(part, at + part.Length, StringComparison.Ordinal))
            count++;
        return count;
    }

    // "Corwin:hello", "Corwin :hello", "Corwin_sad :hello": a one-word capitalised speaker whose
    // separator is not exactly ": ".
    [GeneratedRegex(@"^[A-Z][A-Za-z'\-]*(_[A-Za-z]+)?( +:|:(?=\S))")]
    private static partial Regex MistypedSpeaker();

    // A square-bracket tag the grammar does not know: "[Person", "[persn id=", "[/attribute" alone...
    [GeneratedRegex(@"\[/?(?!person\b|clue\b|/person\]|/clue\])[A-Za-z]+( +[a-z_]+=|\])")]
    private static partial Regex MistypedTag();
}
