/*
 * Serves content files from a dictionary, so that catalogue loading can be tested without a disk.
 * ValidCatalogue builds a set whose records refer to each other and to files in the same set; a
 * test can then replace or remove single entries to see how a loader reacts. Reading or measuring
 * an absent path gives null and does not throw.
 */
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Progress;

/// <summary>A content folder in memory, by relative path.</summary>
internal sealed class MemoryContentFiles : IContentFiles
{
    /// <summary>
    /// Paths match by exact case, so a wrongly cased path in a record is not found here, whatever
    /// the disk of the machine would allow.
    /// </summary>
    public Dictionary<string, string> Files { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The setter allows the index entries in the initialiser of ValidCatalogue and lets a test
    /// overwrite a file in place.
    /// </summary>
    public string this[string path]
    {
        set => Files[path] = value;
    }

    public bool Exists(string path) => Files.ContainsKey(path);

    public string? ReadText(string path) => Files.GetValueOrDefault(path);

    /// <summary>
    /// Counts UTF-8 bytes and not characters, as a file on disk would: "png" is 3, but a letter
    /// with an accent takes two.
    /// </summary>
    public long? SizeOf(string path) => Files.TryGetValue(path, out var text) ? System.Text.Encoding.UTF8.GetByteCount(text) : null;

    /// <summary>
    /// A compiled ink story that says one line, "Hello.", and ends. In the raw string the \n stays
    /// an escape for the JSON reader.
    /// </summary>
    public const string MinimalStory = """{"inkVersion":21,"root":[["^Hello.","\n",["done",{"#n":"g-0"}],null],"done",null],"listDefs":{}}""";

    /// <summary>A complete, valid catalogue with one record in every list.</summary>
    public static MemoryContentFiles ValidCatalogue()
    {
        // The ids and paths below hang together. Both chapters belong to the person Bellmore, one
        // with the clue knife and one without, and the two hints name the same two pairs. The
        // images, sounds and stories named in the records are among the first entries. Renaming an
        // id or a path means changing it wherever it is used. ProgressReaderFuzzTests also puts
        // the ids Bellmore, knife, secret room and lock into its random values.
        var files = new MemoryContentFiles
        {
            ["stories/intro.json"] = MinimalStory,
            ["stories/knife.json"] = MinimalStory,
            ["stories/outro.json"] = MinimalStory,
            ["art/pool.png"] = "png",
            ["art/corwin.png"] = "png",
            ["sound/click.ogg"] = "ogg",
            ["catalogue/stories.json"] = """
                [ { "PersonId": "Bellmore", "ClueId": "knife", "InkJsonAsset": "stories/knife.json",
                    "DefaultBackgroundImage": "art/pool.png", "DarkenBackground": true, "DefaultMusic": "sound/click.ogg" },
                  { "PersonId": "Bellmore", "InkJsonAsset": "stories/intro.json" } ]
                """,
            ["catalogue/persons.json"] = """[ { "Id": "Bellmore", "Name": "Ada", "Description": "d", "FaceImage": "art/corwin.png", "PositionInMenu": "slot_3" } ]""",
            ["catalogue/clues.json"] = """[ { "Id": "knife", "Name": "Knife", "Description": "d", "CompletedDescription": "done", "NotPlayable": true } ]""",
            ["catalogue/hints.json"] = """[ { "PersonId": "Bellmore" }, { "PersonId": "Bellmore", "ClueId": "knife" } ]""",
            ["catalogue/premium_chapters.json"] = """[ { "PremiumChapterId": "secret room", "Cost": 30, "InkJsonAsset": "stories/knife.json", "PopUpPromptText": "Buy?", "PopUpYesButtonText": "Yes", "PopUpNoButtonText": "No" } ]""",
            ["catalogue/puzzles.json"] = """[ { "PuzzleId": "lock", "SkipCost": 5, "PopUpPromptText": "Skip?", "PopUpSkipButtonText": "Skip", "PopUpPlayButtonText": "Play" } ]""",
            ["catalogue/urls.json"] = """[ { "Id": "site", "AndroidUrl": "https://example.org", "IOSUrl": "", "AndroidAmazonUrl": "" } ]""",
            ["catalogue/backgrounds.json"] = """[ { "Name": "Pool", "Image": "art/pool.png" } ]""",
            ["catalogue/faces.json"] = """[ { "NameAndMood": "Corwin_angry", "Image": "art/corwin.png" } ]""",
            ["catalogue/sounds.json"] = """[ { "Id": "click", "SoundFile": "sound/click.ogg" } ]""",
            ["catalogue/music.json"] = """[ { "Id": "menu", "SoundFile": "sound/click.ogg" } ]""",
            ["catalogue/assistance_messages.json"] = """
                { "NoMoreHintsMessage": "a", "NotEnoughCoinsMessage": "b", "ComeBackLaterMessage": "c",
                  "HintPart1SpeakToMessage": "d", "HintPart1ConfrontMessage": "e", "HintPart2ConfrontMessage": "f" }
                """,
            ["catalogue/special_chapters.json"] = """
                { "IntroStory": { "PersonId": "intro", "InkJsonAsset": "stories/intro.json" },
                  "OutroStory": { "PersonId": "outro", "InkJsonAsset": "stories/outro.json" },
                  "InkForLastStory": "stories/knife.json" }
                """,
            ["catalogue/case.json"] = """
                { "PersonYouKnowAtStart": "Bellmore", "StartingCoins": 10, "StartingKeys": 3, "MaxKeys": 5,
                  "HintCost": 4, "NextKeyMinutes": 30, "ChoiceAboutLeaveReview": 2, "Day2Message": "Come back" }
                """,
        };
        // Each call builds a new set, so a test may change its copy freely.
        return files;
    }
}
