/*
 * Turns the JSON files of content/catalogue/ into one ContentCatalogue and a list of the problems
 * met on the way. Load creates a loader for a single run, and LoadAll then reads the files in a
 * fixed order through List (arrays of records) or Object (single objects), both of which parse
 * through Document. A RecordReader wraps the JSON object being read, and the static Read methods
 * pull the fields out of it by name. Loader and readers write to the same problem list, which Load
 * logs and returns after duplicates have been looked for.
 */
using System.Text.Json;
using Dravik.Engine.Logging;

namespace Dravik.Game.Progress.Loading;

/// <summary>
/// Loads the authored lists from content/catalogue/ at start-up. Faults never stop the game: each is
/// reported with the file, the record and the field, the broken record is left out and the rest
/// loads; a missing or unreadable file loads as an empty list.
/// </summary>
public sealed class CatalogueLoader
{
    /// <summary>
    /// Relative to the content root and joined with '/', which is also the separator
    /// CatalogueAssets.CheckPath asks for in asset references.
    /// </summary>
    public const string Folder = "catalogue";
    /// <summary>
    /// Assistance messages, special chapters, case and tutorial files must hold one JSON object at
    /// the root; the other files here must hold an array of records.
    /// </summary>
    public const string StoriesFile = "stories.json";
    public const string PersonsFile = "persons.json";
    public const string CluesFile = "clues.json";
    public const string HintsFile = "hints.json";
    public const string PremiumChaptersFile = "premium_chapters.json";
    public const string PuzzlesFile = "puzzles.json";
    public const string UrlsFile = "urls.json";
    public const string BackgroundsFile = "backgrounds.json";
    public const string FacesFile = "faces.json";
    public const string SoundsFile = "sounds.json";
    public const string MusicFile = "music.json";
    public const string AssistanceMessagesFile = "assistance_messages.json";
    public const string SpecialChaptersFile = "special_chapters.json";
    public const string CaseFile = "case.json";
    public const string CreditsFile = "credits.json";
    public const string TutorialFile = "tutorial.json";

    /// <summary>
    /// Shared by two cases in Document: text that parses but holds an unreadable escape, and text
    /// the parser cannot take in at all.
    /// </summary>
    private const string BrokenCharacter = "not valid JSON (it holds a broken character); loaded as empty";

    /// <summary>
    /// Lets catalogue files carry comments and a comma after the last item. Compiled stories do not
    /// get this: CatalogueAssets parses them with the default, strict options.
    /// </summary>
    private static readonly JsonDocumentOptions DocumentOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    private readonly IContentFiles files;
    /// <summary>
    /// One instance for the whole run, handed to the readers of all files, so a story named in both
    /// stories.json and premium_chapters.json can resolve to the same object.
    /// </summary>
    private readonly CatalogueAssets assets;
    /// <summary>
    /// Shared with the RecordReaders and kept in the order of finding. List and ReadTutorial use
    /// its Count as the position of the next problem, so nothing may be removed or inserted while a
    /// record is being read.
    /// </summary>
    private readonly List<CatalogueProblem> problems = [];

    /// <summary>
    /// Private because an instance serves one run only: the problem list is not cleared, so a
    /// second LoadAll would report on top of the first.
    /// </summary>
    private CatalogueLoader(IContentFiles files)
    {
        this.files = files;
        assets = new CatalogueAssets(files);
    }

    /// <summary>Loads the catalogue of a content folder on disk, logging every problem.</summary>
    public static ContentCatalogue LoadFolder(string contentRoot, ILog log) =>
        Load(new DirectoryContentFiles(contentRoot), log).Catalogue;

    /// <summary>Loads everything; every problem is also logged when a log is given.</summary>
    public static CatalogueLoadResult Load(IContentFiles files, ILog? log = null)
    {
        // A null source is a mistake of the caller, not a content fault, so it throws instead of
        // becoming a problem in the list.
        ArgumentNullException.ThrowIfNull(files);
        var loader = new CatalogueLoader(files);
        var catalogue = loader.LoadAll();
        if (log is not null)
        {
            // Logging waits until LoadAll is done, because List may still extend the message of a
            // problem after it was added.
            foreach (var problem in loader.problems)
            {
                if (problem.IsWarning)
                    log.Warning(problem.ToString());
                else
                    log.Error(problem.ToString());
            }
        }

        // The result holds the loader's own list, not a copy. The loader is dropped here, so the
        // list no longer grows.
        return new CatalogueLoadResult(catalogue, loader.problems);
    }

    /// <summary>
    /// Reads the files first and looks for duplicates last, since that check needs the finished
    /// arrays. The order of the statements is also the order in which problems are listed and
    /// logged.
    /// </summary>
    private ContentCatalogue LoadAll()
    {
        // List gives an empty array when a file fails, so none of these arrays is null and the
        // checks below can walk them without asking.
        var catalogue = new ContentCatalogue
        {
            StoryInfoSO = new StoryInfoSO { StoryInfoes = List(StoriesFile, ReadStory) },
            PersonInfoSO = new PersonInfoSO { PersonInfoes = List(PersonsFile, ReadPerson) },
            ClueInfoSO = new ClueInfoSO { ClueInfoes = List(CluesFile, ReadClue) },
            HintInfoSO = new HintInfoSO { HintInfoes = List(HintsFile, ReadHint) },
            PremiumChapterInfoSO = new PremiumChapterInfoSO { PremiumChapterInfoes = List(PremiumChaptersFile, ReadPremiumChapter) },
            PuzzleInfoSO = new PuzzleInfoSO { PuzzleInfoes = List(PuzzlesFile, ReadPuzzle) },
            UrlInfoSO = new UrlInfoSO { UrlInfoes = List(UrlsFile, ReadUrl) },
            BackgroundInfoSO = new BackgroundInfoSO { BackgroundInfoes = List(BackgroundsFile, ReadBackground) },
            FaceImageInfoSO = new FaceImageInfoSO { PersonInfoes = List(FacesFile, ReadFace) },
            SoundInfoSO = new SoundInfoSO { SoundInfoes = List(SoundsFile, ReadSound) },
            MusicInfoSO = new SoundInfoSO { SoundInfoes = List(MusicFile, ReadSound) },
        };

        // When the file is missing or is not an object, Object has already recorded why, and the
        // property keeps the value it has in a new ContentCatalogue.
        if (Object(AssistanceMessagesFile) is { } messages)
            catalogue.AssistanceMessages = ReadAssistanceMessages(messages);
        // Passed the catalogue itself because this one file fills three of its properties.
        if (Object(SpecialChaptersFile) is { } special)
            ReadSpecialChapters(special, catalogue);
        if (Object(CaseFile) is { } settings)
            catalogue.Case = ReadCase(settings);
        // Credits are optional: a case without them rolls only the game's name and the maker's seal.
        if (files.Exists(FilePath(CreditsFile)))
            catalogue.Credits = List(CreditsFile, ReadCredits);
        // Optional: a case without the file simply has no tutorial.
        if (files.Exists(FilePath(TutorialFile)) && Object(TutorialFile) is { } tutorial)
            catalogue.Tutorial = ReadTutorial(tutorial);

        // Stories and hints are compared by their whole chapter key, so one person may appear many
        // times with different clues. The second function only supplies the text shown in the
        // warning.
        WarnDuplicates(StoriesFile, catalogue.StoryInfoSO.StoryInfoes, s => s.Key, s => s.Key.ToString());
        WarnDuplicates(PersonsFile, catalogue.PersonInfoSO.PersonInfoes, p => p.Id);
        WarnDuplicates(CluesFile, catalogue.ClueInfoSO.ClueInfoes, c => c.Id);
        WarnDuplicates(HintsFile, catalogue.HintInfoSO.HintInfoes, h => h.Key, h => h.Key.ToString());
        WarnDuplicates(PremiumChaptersFile, catalogue.PremiumChapterInfoSO.PremiumChapterInfoes, p => p.PremiumChapterId);
        WarnDuplicates(PuzzlesFile, catalogue.PuzzleInfoSO.PuzzleInfoes, p => p.PuzzleId);
        WarnDuplicates(UrlsFile, catalogue.UrlInfoSO.UrlInfoes, u => u.Id);
        // Compared in lower case, so "Office" and "office" count as the same background, while the
        // warning shows the name as it was written. Faces are treated the same way.
        WarnDuplicates(BackgroundsFile, catalogue.BackgroundInfoSO.BackgroundInfoes, b => b.Name?.ToLowerInvariant(), b => b.Name);
        WarnDuplicates(FacesFile, catalogue.FaceImageInfoSO.PersonInfoes, f => f.NameAndMood?.ToLowerInvariant(), f => f.NameAndMood);
        WarnDuplicates(SoundsFile, catalogue.SoundInfoSO.SoundInfoes, s => s.Id);
        WarnDuplicates(MusicFile, catalogue.MusicInfoSO.SoundInfoes, s => s.Id);
        return catalogue;
    }

    /// <summary>
    /// Gives for example "catalogue/stories.json", used both to open the file and to name it in
    /// problems.
    /// </summary>
    private static string FilePath(string file) => Folder + "/" + file;

    /// <summary>
    /// Returns the parsed file, or null after recording exactly one problem that says why. The
    /// caller owns the returned document and must dispose it.
    /// </summary>
    private JsonDocument? Document(string file)
    {
        var path = FilePath(file);
        if (!files.Exists(path))
        {
            problems.Add(new CatalogueProblem(path, null, null, null, "file is missing; loaded as empty"));
            return null;
        }

        var text = files.ReadText(path);
        if (text is null)
        {
            problems.Add(new CatalogueProblem(path, null, null, null, "file cannot be read; loaded as empty"));
            return null;
        }

        try
        {
            // Not in a using statement, because on success the document goes out to the caller
            // still open.
            var document = JsonDocument.Parse(text, DocumentOptions);
            if (!HoldsBrokenText(document.RootElement))
                return document;
            // This document is refused and does not reach a caller, so it has to be released here
            // to give its pooled memory back.
            document.Dispose();
            problems.Add(new CatalogueProblem(path, null, null, null, BrokenCharacter));
            return null;
        }
        catch (JsonException e)
        {
            // The parser counts lines from 0 and editors from 1, so a LineNumber of 4 is reported
            // as "path:5". Without a position the first line is named.
            var line = (e.LineNumber ?? 0) + 1;
            problems.Add(new CatalogueProblem($"{path}:{line}", null, null, null, $"not valid JSON ({e.Message}); loaded as empty"));
            return null;
        }
        catch (ArgumentException)
        {
            // Text handed over with half of a UTF-16 pair cannot be turned into UTF-8 for the parser.
            problems.Add(new CatalogueProblem(path, null, null, null, BrokenCharacter));
            return null;
        }
    }

    // An escape naming half of a UTF-16 pair ("\ud800") parses, but reading the text throws;
    // checked once here so no reader meets it.
    private static bool HoldsBrokenText(JsonElement element)
    {
        // The recursion cannot run deep: the parser refuses nesting beyond its default limit of 64
        // levels before this method sees the document.
        try
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.String:
                    // Called only to see whether it throws; the text itself is dropped.
                    element.GetString();
                    return false;
                case JsonValueKind.Array:
                    // Stops at the first broken element, as one is enough to refuse the whole
                    // file.
                    return element.EnumerateArray().Any(HoldsBrokenText);
                case JsonValueKind.Object:
                    foreach (var property in element.EnumerateObject())
                    {
                        _ = property.Name; // a name is unescaped on reading, like a string value
                        if (HoldsBrokenText(property.Value))
                            return true;
                    }
                    return false;
                // Numbers, true, false and null carry no escaped text, so they cannot be broken in
                // this way.
                default:
                    return false;
            }
        }
        catch (InvalidOperationException)
        {
            // Reached when a value or property name at this level throws. Deeper levels catch
            // their own exception and hand true upwards.
            return true;
        }
    }

    /// <summary>
    /// Reads an array file into records, leaving out the failed ones and keeping the order of the
    /// rest. A file that cannot be used gives an empty array, not null.
    /// </summary>
    private T[] List<T>(string file, Func<RecordReader, T> read) where T : class
    {
        // The readers work on elements inside this document, so whatever a record needs must be
        // taken out before this method returns and disposes it.
        using var document = Document(file);
        if (document is null)
            return [];
        var path = FilePath(file);
        if (document.RootElement.ValueKind != JsonValueKind.Array)
        {
            problems.Add(new CatalogueProblem(path, null, null, null, "must be a JSON array of records; loaded as empty"));
            return [];
        }

        var records = new List<T>();
        var index = 0;
        foreach (var element in document.RootElement.EnumerateArray())
        {
            if (element.ValueKind != JsonValueKind.Object)
            {
                problems.Add(new CatalogueProblem(path, index, null, null, "must be an object; left out"));
            }
            else
            {
                // Position the first problem of this record will take. With 5 problems already
                // listed, a record that adds two puts them at 5 and 6, and entry 5 gets the
                // "record left out" note.
                var before = problems.Count;
                var reader = new RecordReader(element, path, index, assets, problems);
                // A record object comes back even when a field is bad; only Failed decides whether
                // it is kept.
                var record = read(reader);
                // Has to come after read, when the reader has been asked for the fields of this
                // record type, and before Failed is looked at.
                reader.RejectUnknownFields();
                // Relies on a failed reader having added at least one problem since the count was
                // taken; otherwise the position would lie past the end of the list.
                if (reader.Failed)
                    problems[before] = problems[before] with { Message = problems[before].Message + "; record left out" };
                else
                    records.Add(record);
            }

            // Counted for left-out elements too, so the reported index is the position in the
            // file: with a bad element at 1, the next one is still 2.
            index++;
        }

        return records.ToArray();
    }

    /// <summary>
    /// Returns the root object of a file, or null with the problem recorded. Used for the files
    /// that hold one set of fields instead of a list.
    /// </summary>
    private JsonElement? Object(string file)
    {
        using var document = Document(file);
        if (document is null)
            return null;
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            problems.Add(new CatalogueProblem(FilePath(file), null, null, null, "must be a JSON object; not loaded"));
            return null;
        }

        // The document is disposed on leaving this method, which would make its elements unusable.
        // The clone stands on its own and can be read afterwards.
        return document.RootElement.Clone();
    }

    // Most records are named by their key as it stands.
    private void WarnDuplicates<T>(string file, T[] records, Func<T, string?> id) => WarnDuplicates(file, records, id, id);

    /// <summary>
    /// Only warns: the later record stays in the array. Keys a, b, a give one warning, for index 2,
    /// and a third a would give another. A null key is skipped, so records without one are not
    /// taken for duplicates of each other.
    /// </summary>
    private void WarnDuplicates<T, TKey>(string file, T[] records, Func<T, TKey?> key, Func<T, string?> id) where TKey : notnull
    {
        var seen = new HashSet<TKey>();
        for (var i = 0; i < records.Length; i++)
        {
            if (key(records[i]) is { } k && !seen.Add(k))
                problems.Add(new CatalogueProblem(FilePath(file), i, id(records[i]), null, "has the same key as an earlier record, which wins", IsWarning: true));
        }
    }

    /// <summary>
    /// Reads a chapter named by person and clue. Used for stories.json and, through SpecialChapter,
    /// for the intro and outro, so a change to its required fields affects both files.
    /// </summary>
    private static StoryInfo ReadStory(RecordReader r)
    {
        var personId = r.String(nameof(StoryInfo.PersonId), required: true);
        var clueId = r.String(nameof(StoryInfo.ClueId));
        // Set before the remaining fields are read, so the reader knows which record it is in when
        // one of them is at fault. The other record types do the same.
        r.RecordId = new ChapterKey(personId, clueId).ToString();
        return new StoryInfo
        {
            PersonId = personId,
            ClueId = clueId,
            InkJsonAsset = r.Story(nameof(StoryInfo.InkJsonAsset), required: true),
            DefaultBackgroundImage = r.Image(nameof(StoryInfo.DefaultBackgroundImage)),
            DarkenBackground = r.Bool(nameof(StoryInfo.DarkenBackground)),
            DefaultMusic = r.Audio(nameof(StoryInfo.DefaultMusic)),
        };
    }

    /// <summary>
    /// Besides the id, the place in the menu is required; name, description and face may be absent.
    /// </summary>
    private static PersonInfo ReadPerson(RecordReader r)
    {
        var id = r.RecordId = r.String(nameof(PersonInfo.Id), required: true);
        return new PersonInfo
        {
            Id = id,
            Name = r.String(nameof(PersonInfo.Name)),
            Description = r.String(nameof(PersonInfo.Description)),
            FaceImage = r.Image(nameof(PersonInfo.FaceImage)),
            PositionInMenu = r.Enum<PositionInMenu>(nameof(PersonInfo.PositionInMenu), required: true),
        };
    }

    private static ClueInfo ReadClue(RecordReader r)
    {
        var id = r.RecordId = r.String(nameof(ClueInfo.Id), required: true);
        return new ClueInfo
        {
            Id = id,
            Name = r.String(nameof(ClueInfo.Name)),
            Description = r.String(nameof(ClueInfo.Description)),
            CompletedDescription = r.String(nameof(ClueInfo.CompletedDescription)),
            NotPlayable = r.Bool(nameof(ClueInfo.NotPlayable)),
        };
    }

    /// <summary>
    /// A hint record carries no text of its own, only the person and clue of a chapter, and its
    /// place in the file is kept.
    /// </summary>
    private static HintInfo ReadHint(RecordReader r)
    {
        var personId = r.String(nameof(HintInfo.PersonId), required: true);
        var clueId = r.String(nameof(HintInfo.ClueId));
        r.RecordId = new ChapterKey(personId, clueId).ToString();
        return new HintInfo { PersonId = personId, ClueId = clueId };
    }

    /// <summary>
    /// Like a story, but named by a single id instead of person and clue, and with a price. The
    /// pop-up texts are optional, so their absence does not make the record fail.
    /// </summary>
    private static PremiumChapterInfo ReadPremiumChapter(RecordReader r)
    {
        var id = r.RecordId = r.String(nameof(PremiumChapterInfo.PremiumChapterId), required: true);
        return new PremiumChapterInfo
        {
            PremiumChapterId = id,
            Cost = r.Int(nameof(PremiumChapterInfo.Cost), required: true),
            InkJsonAsset = r.Story(nameof(PremiumChapterInfo.InkJsonAsset), required: true),
            DefaultBackgroundImage = r.Image(nameof(PremiumChapterInfo.DefaultBackgroundImage)),
            DarkenBackground = r.Bool(nameof(PremiumChapterInfo.DarkenBackground)),
            DefaultMusic = r.Audio(nameof(PremiumChapterInfo.DefaultMusic)),
            PopUpPromptText = r.String(nameof(PremiumChapterInfo.PopUpPromptText)),
            PopUpYesButtonText = r.String(nameof(PremiumChapterInfo.PopUpYesButtonText)),
            PopUpNoButtonText = r.String(nameof(PremiumChapterInfo.PopUpNoButtonText)),
        };
    }

    private static PuzzleInfo ReadPuzzle(RecordReader r)
    {
        var id = r.RecordId = r.String(nameof(PuzzleInfo.PuzzleId), required: true);
        return new PuzzleInfo
        {
            PuzzleId = id,
            SkipCost = r.Int(nameof(PuzzleInfo.SkipCost), required: true),
            PopUpPromptText = r.String(nameof(PuzzleInfo.PopUpPromptText)),
            PopUpSkipButtonText = r.String(nameof(PuzzleInfo.PopUpSkipButtonText)),
            PopUpPlayButtonText = r.String(nameof(PuzzleInfo.PopUpPlayButtonText)),
        };
    }

    /// <summary>
    /// Only the Android address is required; a record without the other two still loads.
    /// </summary>
    private static UrlInfo ReadUrl(RecordReader r)
    {
        var id = r.RecordId = r.String(nameof(UrlInfo.Id), required: true);
        return new UrlInfo
        {
            Id = id,
            AndroidUrl = r.String(nameof(UrlInfo.AndroidUrl), required: true),
            IOSUrl = r.String(nameof(UrlInfo.IOSUrl)),
            AndroidAmazonUrl = r.String(nameof(UrlInfo.AndroidAmazonUrl)),
        };
    }

    /// <summary>
    /// Name and image are both required, as a background lacking either could not be looked up or
    /// shown.
    /// </summary>
    private static BackgroundInfo ReadBackground(RecordReader r)
    {
        var name = r.RecordId = r.String(nameof(BackgroundInfo.Name), required: true);
        return new BackgroundInfo { Name = name, Image = r.Image(nameof(BackgroundInfo.Image), required: true) };
    }

    private static FaceImageInfo ReadFace(RecordReader r)
    {
        var key = r.RecordId = r.String(nameof(FaceImageInfo.NameAndMood), required: true);
        return new FaceImageInfo { NameAndMood = key, Image = r.Image(nameof(FaceImageInfo.Image), required: true) };
    }

    /// <summary>
    /// Serves both sounds.json and music.json. The two arrays are checked for duplicates
    /// separately, so the same id may stand once in each.
    /// </summary>
    private static SoundInfo ReadSound(RecordReader r)
    {
        var id = r.RecordId = r.String(nameof(SoundInfo.Id), required: true);
        return new SoundInfo { Id = id, SoundFile = r.Audio(nameof(SoundInfo.SoundFile), required: true) };
    }

    /// <summary>
    /// There is no list to leave this object out of, so it is returned even when a message is
    /// missing; the fault then shows only in the problems.
    /// </summary>
    private AssistanceMessagesSO ReadAssistanceMessages(JsonElement element)
    {
        var r = new RecordReader(element, FilePath(AssistanceMessagesFile), null, assets, problems);
        var messages = new AssistanceMessagesSO
        {
            NoMoreHintsMessage = r.String(nameof(AssistanceMessagesSO.NoMoreHintsMessage), required: true),
            NotEnoughCoinsMessage = r.String(nameof(AssistanceMessagesSO.NotEnoughCoinsMessage), required: true),
            ComeBackLaterMessage = r.String(nameof(AssistanceMessagesSO.ComeBackLaterMessage), required: true),
            HintPart1SpeakToMessage = r.String(nameof(AssistanceMessagesSO.HintPart1SpeakToMessage), required: true),
            HintPart1ConfrontMessage = r.String(nameof(AssistanceMessagesSO.HintPart1ConfrontMessage), required: true),
            HintPart2ConfrontMessage = r.String(nameof(AssistanceMessagesSO.HintPart2ConfrontMessage), required: true),
        };
        r.RejectUnknownFields();
        return messages;
    }

    /// <summary>
    /// Returns settings in any case. Numbers out of range are reported and replaced one by one, so
    /// a single bad value does not cost the rest of the file.
    /// </summary>
    private CaseSettings ReadCase(JsonElement element)
    {
        var path = FilePath(CaseFile);
        var r = new RecordReader(element, path, null, assets, problems);
        // A fresh object holds the built-in defaults, which supply the replacement for a bad key
        // period or key limit.
        var fallback = new CaseSettings();
        var settings = new CaseSettings
        {
            PersonYouKnowAtStart = r.String(nameof(CaseSettings.PersonYouKnowAtStart), required: true),
            StartingCoins = r.Int(nameof(CaseSettings.StartingCoins), required: true),
            StartingKeys = r.Int(nameof(CaseSettings.StartingKeys), required: true),
            MaxKeys = r.Int(nameof(CaseSettings.MaxKeys), required: true),
            HintCost = r.Int(nameof(CaseSettings.HintCost), required: true),
            NextKeyHours = r.Int(nameof(CaseSettings.NextKeyHours)),
            NextKeyMinutes = r.Int(nameof(CaseSettings.NextKeyMinutes)),
            ChoiceAboutLeaveReview = r.Int(nameof(CaseSettings.ChoiceAboutLeaveReview)),
            KeysFullMessage = r.String(nameof(CaseSettings.KeysFullMessage)),
            Day2Message = r.String(nameof(CaseSettings.Day2Message)),
            Day4Message = r.String(nameof(CaseSettings.Day4Message)),
            GameCompleteMessage = r.String(nameof(CaseSettings.GameCompleteMessage)),
            Title = r.String(nameof(CaseSettings.Title)),
            TitleFigureLeft = r.String(nameof(CaseSettings.TitleFigureLeft)),
            TitleFigureRight = r.String(nameof(CaseSettings.TitleFigureRight)),
        };
        r.RejectUnknownFields();

        // A period of no time would hand out every key at once and never end the catch-up.
        if (settings.NextKeyHours < 0 || settings.NextKeyMinutes < 0 || settings.NextKeyHours * 60L + settings.NextKeyMinutes <= 0)
        {
            // Hours and minutes are judged together: 0 h 30 min is fine, 0 h 0 min is not, and 1 h
            // -30 min is refused although its sum is positive. The sum is taken as a long so that
            // a huge hour count cannot overflow.
            problems.Add(new CatalogueProblem(path, null, null, "NextKeyHours", $"the period between two keys must be positive; {fallback.NextKeyHours} h {fallback.NextKeyMinutes} min is used"));
            // Both parts are replaced even if only one was wrong, so the result is the default
            // period and not a mix of the two.
            settings.NextKeyHours = fallback.NextKeyHours;
            settings.NextKeyMinutes = fallback.NextKeyMinutes;
        }

        // Zero is a valid start or price here, so only values below it are changed: -5 coins
        // become 0.
        settings.StartingCoins = NotNegative(path, nameof(CaseSettings.StartingCoins), settings.StartingCoins);
        settings.StartingKeys = NotNegative(path, nameof(CaseSettings.StartingKeys), settings.StartingKeys);
        settings.HintCost = NotNegative(path, nameof(CaseSettings.HintCost), settings.HintCost);

        // Unlike the amounts above, zero is refused here, and the replacement is the default limit
        // instead of 0.
        if (settings.MaxKeys < 1)
        {
            problems.Add(new CatalogueProblem(path, null, null, nameof(CaseSettings.MaxKeys), $"must be at least 1; {fallback.MaxKeys} is used"));
            settings.MaxKeys = fallback.MaxKeys;
        }

        return settings;
    }

    private static CreditsInfo ReadCredits(RecordReader r) => new()
    {
        Heading = r.String(nameof(CreditsInfo.Heading)),
        Text = r.String(nameof(CreditsInfo.Text), required: true),
    };

    /// <summary>
    /// Returns the value itself from 0 up. A negative one is recorded without the warning flag, so
    /// it counts as an error although loading goes on with 0.
    /// </summary>
    private int NotNegative(string path, string field, int value)
    {
        if (value >= 0)
            return value;
        problems.Add(new CatalogueProblem(path, null, null, field, "must not be negative; 0 is used"));
        return 0;
    }

    /// <summary>
    /// Reads the outer fields through one reader and then walks the steps by hand, with a reader
    /// for each. The tutorial is returned even with faults; only single steps are left out.
    /// </summary>
    private TutorialInfoSO ReadTutorial(JsonElement element)
    {
        var path = FilePath(TutorialFile);
        var r = new RecordReader(element, path, null, assets, problems);
        var tutorial = new TutorialInfoSO
        {
            FreeCoins = r.Int(nameof(TutorialInfoSO.FreeCoins), required: true),
            SkipButtonText = r.String(nameof(TutorialInfoSO.SkipButtonText)),
        };
        // Steps is read straight from the element below, not through this reader, so it must be
        // named as known before unknown fields are rejected.
        r.MarkKnown(nameof(TutorialInfoSO.Steps));
        r.RejectUnknownFields();

        var steps = new List<TutorialStepInfo>();
        // A missing list and one of the wrong type are reported alike. The steps then stay empty,
        // and the check further down also names the step kinds that have no step.
        if (!element.TryGetProperty(nameof(TutorialInfoSO.Steps), out var list) || list.ValueKind != JsonValueKind.Array)
        {
            problems.Add(new CatalogueProblem(path, null, null, nameof(TutorialInfoSO.Steps), "must be an array of steps"));
        }
        else
        {
            // Starts at -1 and is raised at the top of the loop, so the continue below cannot skip
            // the count and the first step has index 0.
            var index = -1;
            foreach (var item in list.EnumerateArray())
            {
                index++;
                if (item.ValueKind != JsonValueKind.Object)
                {
                    problems.Add(new CatalogueProblem(path + ": Steps", index, null, null, "must be an object; left out"));
                    continue;
                }

                // Same scheme as in List: marks where this step's first problem will land, so the
                // note about leaving it out is added to that one.
                var before = problems.Count;
                var s = new RecordReader(item, path + ": Steps", index, assets, problems);
                // The kind is read first because it serves as the record's id while the other
                // fields are read.
                var step = new TutorialStepInfo { Step = s.Enum<TutorialStepKind>(nameof(TutorialStepInfo.Step), required: true) };
                s.RecordId = step.Step.ToString();
                step.PersonId = s.String(nameof(TutorialStepInfo.PersonId));
                step.ClueId = s.String(nameof(TutorialStepInfo.ClueId));
                step.Title = s.String(nameof(TutorialStepInfo.Title));
                step.Text = s.String(nameof(TutorialStepInfo.Text));
                step.Button = s.String(nameof(TutorialStepInfo.Button));
                step.Event = s.String(nameof(TutorialStepInfo.Event));
                s.RejectUnknownFields();
                if (s.Failed)
                    problems[before] = problems[before] with { Message = problems[before].Message + "; step left out" };
                else
                    steps.Add(step);
            }
        }

        tutorial.Steps = [.. steps];
        // Looks only at the steps that were kept, so a kind whose only step was left out is
        // reported here as well. Meet is the one kind that may be absent without a problem.
        foreach (var kind in Enum.GetValues<TutorialStepKind>())
        {
            if (kind != TutorialStepKind.Meet && !steps.Any(s => s.Step == kind))
                problems.Add(new CatalogueProblem(path, null, null, nameof(TutorialInfoSO.Steps), $"has no step \"{kind}\"; it is shown without words"));
        }

        // The limits themselves are allowed: 1 and 500 pass, 0 and 501 give a warning. FreeCoins
        // is left as read.
        if (tutorial.FreeCoins is < 1 or > 500)
            problems.Add(new CatalogueProblem(path, null, null, nameof(TutorialInfoSO.FreeCoins), "must be from 1 to 500; the tutorial gives 10", IsWarning: true));
        return tutorial;
    }

    /// <summary>
    /// The three entries must all be read or marked before unknown fields are rejected, as they
    /// share the outer reader.
    /// </summary>
    private void ReadSpecialChapters(JsonElement element, ContentCatalogue catalogue)
    {
        var path = FilePath(SpecialChaptersFile);
        var r = new RecordReader(element, path, null, assets, problems);
        catalogue.IntroStory = SpecialChapter(element, path, "IntroStory", r);
        catalogue.OutroStory = SpecialChapter(element, path, "OutroStory", r);
        catalogue.InkForLastStory = r.Story("InkForLastStory", required: true);
        r.RejectUnknownFields();
    }

    /// <summary>
    /// Gives null both when the chapter is absent and when one of its fields failed; the problems
    /// list tells the two apart.
    /// </summary>
    private StoryInfo? SpecialChapter(JsonElement element, string path, string name, RecordReader outer)
    {
        // Marked before the check, so an entry of the wrong type is already known to the outer
        // reader when that reader looks for unknown fields.
        outer.MarkKnown(name);
        if (!element.TryGetProperty(name, out var chapter) || chapter.ValueKind != JsonValueKind.Object)
        {
            problems.Add(new CatalogueProblem(path, null, name, name, "is missing or not an object"));
            return null;
        }

        // The inner object gets its own reader, because its field names are separate from the
        // outer ones. Problems then name, for example, "catalogue/special_chapters.json:
        // IntroStory".
        var r = new RecordReader(chapter, $"{path}: {name}", null, assets, problems);
        var story = ReadStory(r);
        r.RejectUnknownFields();
        return r.Failed ? null : story;
    }
}
