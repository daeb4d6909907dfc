/*
 * Turns one raw line into a StoryLineInfo by a chain of tests in which the first match returns.
 * Parse trims the line and straightens its quotes, then looks for the end marker, the stage
 * commands and the reward tag; what is left is speech or narration, whose person or clue tag may
 * become a link. The static helpers split names from moods and read or rewrite tags. The only
 * state is the longest allowed speaker name, so calls do not affect one another.
 */
using System.Globalization;

namespace Dravik.Game.Story;

/// <summary>
/// Reads one raw story line with the game's line grammar. Authors rely on the exact order of the
/// tests below (end marker, commands, reward, speaker, clickable tag) and on their leniencies, so
/// the order is part of the contract. Never fails: text that fits no rule is narration.
/// </summary>
public sealed class StoryLineParser
{
#pragma warning disable CA1707 // the constants keep the authors' names
    /// <summary>
    /// Tags are put together from these pieces. Person and clue are searched as "[" plus the name,
    /// without the "]", because parameters may stand between them.
    /// </summary>
    public const string OPENING_TAG_FIRST_CHARACTERS = "[";
    public const string CLOSING_TAG_FIRST_CHARACTERS = "[/";
    public const string TAG_LAST_CHARACTERS = "]";
    public const string TAG_PERSON = "person";
    public const string TAG_CLUE = "clue";
    public const string TAG_ATTRIBUTE = "attribute";
    public const string TAG_ID = "id";
    public const string TAG_PARAMETER_1 = "label";
    public const string TAG_PARAMETER_2 = "popup_description";
    public const string END_OF_STORY = "<end_of_story>";
    public const string DARKEN_BACKGROUND_COMMAND = "_dark";
    /// <summary>
    /// The space at the end of each opening tag is part of the match: "(puzzle 3)" is a command,
    /// but "(puzzle)" is not and falls through to the later tests.
    /// </summary>
    public const string OPENING_TAG_FOR_PUZZLE = "(puzzle ";
    public const string OPENING_TAG_FOR_BACKGROUND_CHANGE = "(change background to ";
    public const string OPENING_TAG_FOR_FADE_TO_BACKGROUND = "(fade background to ";
    public const string OPENING_TAG_FOR_FADE_TO_BLACK = "(fade to black ";
    public const string OPENING_TAG_FOR_FADE_FROM_BLACK = "(fade from black ";
    public const string OPENING_TAG_FOR_DISABLING_CLUE = "(disable clue ";
    public const string OPENING_TAG_FOR_PLAY_SOUND = "(play sound ";
    public const string OPENING_TAG_FOR_MUSIC_CHANGE = "(change music to ";
    public const string OPENING_TAG_FOR_PREMIUM_CHAPTER = "(premium chapter ";
    public const string OPENING_TAG_FOR_OPEN_URL = "(open url ";
    public const string CLOSING_TAG_FOR_PUZZLE = ")";
    public const string CLOSING_TAG_FOR_BACKGROUND_CHANGE = ")";
    public const string CLOSING_TAG_FOR_FADE_TO_BACKGROUND = ")";
    public const string CLOSING_TAG_FOR_FADE_TO_BLACK = ")";
    public const string CLOSING_TAG_FOR_FADE_FROM_BLACK = ")";
    public const string CLOSING_TAG_FOR_DISABLING_CLUE = ")";
    public const string CLOSING_TAG_FOR_PLAY_SOUND = ")";
    public const string CLOSING_TAG_FOR_MUSIC_CHANGE = ")";
    public const string CLOSING_TAG_FOR_PREMIUM_CHAPTER = ")";
    public const string CLOSING_TAG_FOR_OPEN_URL = ")";

    /// <summary>
    /// The typographic double quotes that Parse turns into the plain one.
    /// ParseClickableTextParameter looks only for the plain quote, so a curly quote missing from
    /// this list would leave an id unread.
    /// </summary>
    public static readonly IReadOnlyList<string> QUOTATION_MARKS_OF_DIFFERENT_TYPES = ["\u201D", "\u201C", "\u201E"];
    public static readonly IReadOnlyList<string> SINGLE_QUOTE_MARKS_OF_DIFFERENT_TYPES = ["\u2019"];
#pragma warning restore CA1707

    /// <summary>
    /// The space counts: "Ann: Hi" has a speaker, "Ann:Hi" is narration.
    /// </summary>
    private const string SpeakerSeparator = ": ";
    private const string MoodSeparator = "_";
    /// <summary>
    /// Matched whole, so a reward's opening tag can hold no parameters, unlike the person and clue
    /// tags.
    /// </summary>
    private static readonly string AttributeOpening = OPENING_TAG_FIRST_CHARACTERS + TAG_ATTRIBUTE + TAG_LAST_CHARACTERS;
    private static readonly string AttributeClosing = CLOSING_TAG_FIRST_CHARACTERS + TAG_ATTRIBUTE + TAG_LAST_CHARACTERS;

    /// <summary>Commands in the order they are tested; the first found anywhere in the line decides.</summary>
    private static readonly (string OpeningTag, string ClosingTag, StoryLineType Type)[] Commands =
    [
        (OPENING_TAG_FOR_PUZZLE, CLOSING_TAG_FOR_PUZZLE, StoryLineType.Puzzle),
        (OPENING_TAG_FOR_BACKGROUND_CHANGE, CLOSING_TAG_FOR_BACKGROUND_CHANGE, StoryLineType.BackgroundChange),
        (OPENING_TAG_FOR_FADE_TO_BACKGROUND, CLOSING_TAG_FOR_FADE_TO_BACKGROUND, StoryLineType.FadeToBackground),
        (OPENING_TAG_FOR_FADE_TO_BLACK, CLOSING_TAG_FOR_FADE_TO_BLACK, StoryLineType.FadeToBlack),
        (OPENING_TAG_FOR_FADE_FROM_BLACK, CLOSING_TAG_FOR_FADE_FROM_BLACK, StoryLineType.FadeFromBlack),
        (OPENING_TAG_FOR_DISABLING_CLUE, CLOSING_TAG_FOR_DISABLING_CLUE, StoryLineType.DisablingClue),
        (OPENING_TAG_FOR_PLAY_SOUND, CLOSING_TAG_FOR_PLAY_SOUND, StoryLineType.PlaySound),
        (OPENING_TAG_FOR_MUSIC_CHANGE, CLOSING_TAG_FOR_MUSIC_CHANGE, StoryLineType.MusicChange),
        (OPENING_TAG_FOR_PREMIUM_CHAPTER, CLOSING_TAG_FOR_PREMIUM_CHAPTER, StoryLineType.PremiumChapter),
        (OPENING_TAG_FOR_OPEN_URL, CLOSING_TAG_FOR_OPEN_URL, StoryLineType.OpenUrl),
    ];

    /// <summary>
    /// The longest speaker name, counted without the mood; a name of exactly this length still
    /// passes.
    /// </summary>
    private readonly int _maxLengthOfName;

    public StoryLineParser(int maxLengthOfName)
    {
        _maxLengthOfName = maxLengthOfName;
    }

    /// <summary>The opening tags of every stage command, in the order they are tested.</summary>
    public static IEnumerable<string> CommandOpeningTags => Commands.Select(c => c.OpeningTag);

    /// <summary>
    /// Throws on a null argument, but a null StoryLine reads as an empty line and comes back as
    /// narration with empty text.
    /// </summary>
    public StoryLineInfo Parse(InkStoryLine inkStoryLine)
    {
        ArgumentNullException.ThrowIfNull(inkStoryLine);
        // Must come before the tests, since the id parameter is found by its plain double quotes.
        var line = NormaliseQuotes((inkStoryLine.StoryLine ?? "").Trim());

        // The marker counts anywhere in the line, and the other words and the choices are dropped
        // with it.
        if (line.Contains(END_OF_STORY, StringComparison.Ordinal))
            return new StoryLineInfo { Type = StoryLineType.EndOfStory };

        // The choices are attached before the type is known, so each result from here on carries
        // them.
        var record = new StoryLineInfo { HasChoices = inkStoryLine.HasChoices, Choices = inkStoryLine.Choices };

        // The order of the table decides, not the place in the line: "(play sound a) (puzzle b)"
        // is a puzzle, since that tag is tested first.
        foreach (var (openingTag, closingTag, type) in Commands)
        {
            if (!line.Contains(openingTag, StringComparison.Ordinal))
                continue;
            // Removes each closing bracket, not just the command's own, and keeps words outside
            // the command. "(change music to Rain (slow))" gives "Rain (slow".
            var argument = line.Replace(openingTag, "", StringComparison.Ordinal)
                .Replace(closingTag, "", StringComparison.Ordinal)
                .Trim();
            record.Type = type;
            if (type is StoryLineType.BackgroundChange or StoryLineType.FadeToBackground)
            {
                // "(change background to alley_dark)" gives the text "alley" with the darkening
                // on. For other commands "_dark" stays in the argument.
                record.DarkenBackground = argument.Contains(DARKEN_BACKGROUND_COMMAND, StringComparison.Ordinal);
                argument = argument.Replace(DARKEN_BACKGROUND_COMMAND, "", StringComparison.Ordinal);
            }

            record.Text = argument;
            return record;
        }

        if (line.Contains(AttributeOpening, StringComparison.Ordinal))
        {
            // Only the tags go, so the amount stays in the text: "You took the case
            // [attribute]+5[/attribute]" gives "You took the case +5" and 5 coins.
            var reward = line.Replace(AttributeOpening, "", StringComparison.Ordinal)
                .Replace(AttributeClosing, "", StringComparison.Ordinal)
                .Trim();
            record.Type = StoryLineType.Attribute;
            record.Text = reward;
            record.Coins = ReadCoins(reward);
            return record;
        }

        // Only the piece before the first separator can be the speaker. "Ann_sad: Look: there"
        // gives the name "Ann", the mood "sad" and the text "Look: there".
        var pieces = line.Split(SpeakerSeparator);
        var speaker = pieces[0];
        // The length limit keeps sentences with a colon as narration. With a limit of 10, "He had
        // one rule: never run" has 15 characters before the colon, so the whole line is narrated,
        // colon included.
        if (pieces.Length < 2 || speaker.Length == 0 || NameWithoutMood(speaker).Length > _maxLengthOfName)
        {
            record.Type = StoryLineType.Narrative;
        }
        else
        {
            var name = NameWithoutMood(speaker);
            // "YOU" and "you" both match, and the name is stored in one spelling.
            if (string.Equals(name.ToLowerInvariant(), "you", StringComparison.Ordinal))
            {
                record.Type = StoryLineType.You;
                record.PersonName = "You";
            }
            else
            {
                record.Type = StoryLineType.Person;
                record.PersonName = name;
            }

            record.PersonMood = MoodOfPerson(speaker);
            // Cuts the speaker and mood as written, wherever that prefix occurs in the line,
            // before the tags are looked for.
            line = line.Replace(speaker + SpeakerSeparator, "", StringComparison.Ordinal);
        }

        // One kind of tag is handled per line: with a person tag present, a clue tag stays in the
        // text as written.
        var tagName = line.Contains(OPENING_TAG_FIRST_CHARACTERS + TAG_PERSON, StringComparison.Ordinal) ? TAG_PERSON
            : line.Contains(OPENING_TAG_FIRST_CHARACTERS + TAG_CLUE, StringComparison.Ordinal) ? TAG_CLUE
            : null;
        if (tagName is null || !HasClosedOpeningTag(line, tagName))
        {
            // A tag with no "]" after it cannot become a link: the line is shown as written so the
            // author sees the mistake (the validator reports it too).
            record.HasClickableText = false;
            record.ClickableTextId = null;
            record.Text = line;
            return record;
        }

        record.HasClickableText = true;
        // The link mark-up holds only the tag name, so the id has to travel in the record.
        record.ClickableTextId = ParseClickableTextParameter(line, TAG_ID);
        record.Text = ReplaceGivenTagWithLinkTag(line, tagName);
        return record;
    }

    /// <summary>Whether the first opening tag of that name is followed by a "]" somewhere.</summary>
    public static bool HasClosedOpeningTag(string text, string tagName)
    {
        ArgumentNullException.ThrowIfNull(text);
        var opening = OPENING_TAG_FIRST_CHARACTERS + tagName;
        var at = text.IndexOf(opening, StringComparison.Ordinal);
        // The search starts after the tag name, so a "]" earlier in the line does not count as
        // closing it.
        return at >= 0 && text.IndexOf(TAG_LAST_CHARACTERS, at + opening.Length, StringComparison.Ordinal) >= 0;
    }

    /// <summary>
    /// Cuts at the first underscore: "Ann_sad" gives "Ann", and a name without one comes back
    /// whole.
    /// </summary>
    public static string NameWithoutMood(string personAndMood)
    {
        ArgumentNullException.ThrowIfNull(personAndMood);
        var at = personAndMood.IndexOf(MoodSeparator, StringComparison.Ordinal);
        return at < 0 ? personAndMood : personAndMood[..at];
    }

    /// <summary>
    /// Takes only the piece between the first and second underscore: "Ann_sad_old" gives "sad".
    /// Without an underscore the mood is empty, not null.
    /// </summary>
    public static string MoodOfPerson(string personAndMood)
    {
        ArgumentNullException.ThrowIfNull(personAndMood);
        var pieces = personAndMood.Split(MoodSeparator);
        return pieces.Length < 2 ? "" : pieces[1];
    }

    /// <summary>
    /// The quoted value given to the parameter anywhere in the text (first match, not only inside
    /// the tag); up to the next double quote or the end; empty when the parameter is absent.
    /// </summary>
    public static string ParseClickableTextParameter(string text, string parameterName)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(parameterName);
        // The quote is part of the marker, so a value written without quotes counts as absent.
        var marker = parameterName + "=\"";
        var at = text.IndexOf(marker, StringComparison.Ordinal);
        if (at < 0)
            return "";
        var start = at + marker.Length;
        var end = text.IndexOf('"', start);
        return end < 0 ? text[start..] : text[start..end];
    }

    /// <summary>
    /// The text with its first tag of that name turned into link mark-up whose id is the tag name;
    /// text after a second tag of the same name is dropped, an unclosed tag runs to the end.
    /// </summary>
    public static string ReplaceGivenTagWithLinkTag(string text, string tagName)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(tagName);
        // For "See [clue id="7"]the key[/clue] now", before is "See ", the parameters up to "]"
        // are dropped, label is "the key" and after is " now". Text without the tag would gain an
        // empty link at its end, so Parse checks HasClosedOpeningTag first.
        var pieces = text.Split(OPENING_TAG_FIRST_CHARACTERS + tagName);
        var before = pieces[0];
        var rest = pieces.Length > 1 ? pieces[1] : "";
        var close = rest.IndexOf(TAG_LAST_CHARACTERS, StringComparison.Ordinal);
        var inner = close < 0 ? rest : rest[(close + 1)..];
        var labelPieces = inner.Split(CLOSING_TAG_FIRST_CHARACTERS + tagName + TAG_LAST_CHARACTERS);
        var label = labelPieces[0];
        var after = labelPieces.Length > 1 ? labelPieces[1] : "";
        return before + "<link=\"" + tagName + "\">" + label + "</link>" + after;
    }

    private static string NormaliseQuotes(string line)
    {
        foreach (var mark in QUOTATION_MARKS_OF_DIFFERENT_TYPES)
            line = line.Replace(mark, "\"", StringComparison.Ordinal);
        foreach (var mark in SINGLE_QUOTE_MARKS_OF_DIFFERENT_TYPES)
            line = line.Replace(mark, "'", StringComparison.Ordinal);
        return line;
    }

    /// <summary>
    /// Reads the number after the last "+", or the whole text when there is none, so "-2" gives -2.
    /// Words after the number, as in "+5 coins", or a value too large for an int give 0 instead of
    /// an error.
    /// </summary>
    private static int ReadCoins(string reward)
    {
        var plus = reward.LastIndexOf('+');
        var number = plus < 0 ? reward : reward[(plus + 1)..];
        const NumberStyles Styles = NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite | NumberStyles.AllowLeadingSign;
        return int.TryParse(number, Styles, CultureInfo.InvariantCulture, out var coins) ? coins : 0;
    }
}
