using Dravik.Game.Story;

namespace Dravik.Game.Progress;

public sealed partial class GameManager
{
    /// <summary>Real seconds since start-up already added to "playtime" in this run.</summary>
    private double playTimeCountedUntil;

    /// <summary>
    /// Writes the progress record. Everything goes out in one flush at the end, so a crash in
    /// the middle leaves the previous progress whole rather than a mix of old and new lists
    /// (a chapter marked seen without the clue it handed out would leave the player stuck).
    /// </summary>
    public void SaveGameProgress()
    {
        prefs.SetInt(PrefsKeys.Coins, Coins);
        prefs.SetInt(PrefsKeys.Keys, Keys);
        prefs.SetString(PrefsKeys.LastSeenHint, LastSeenHint ?? "");
        SaveSeenStoriesToPrefs(seenStories, PrefsKeys.SeenStoriesInfoes);
        Helper.WriteListOfStrings(prefs, boughtPremiumStories, PrefsKeys.BoughtPremiumStoriesIds);
        Helper.WriteListOfStrings(prefs, finishedPuzzles, PrefsKeys.FinishedPuzzles);
        Helper.WriteListOfInts(prefs, seenHints, PrefsKeys.SeenHints);
        Helper.WriteListOfStrings(prefs, knownPersons, PrefsKeys.KnownPersons);
        Helper.WriteListOfStrings(prefs, knownClues, PrefsKeys.KnownClues);
        Helper.WriteListOfStrings(prefs, disabledClues, PrefsKeys.DisabledClues);
        if (KeyCountdown is not null)
            Helper.WriteDateTime(prefs, PrefsKeys.LastKeyGivenDateTime, KeyCountdown.LastKeyGivenDateTime);
        WriteVariablesState(VariablesState, PrefsKeys.Variables);
        prefs.Flush();
    }

    /// <summary>
    /// Reads the progress record back. Without a saved "coins" nothing was ever saved and the
    /// state keeps its initial values. Damaged entries read as their defaults with a warning.
    /// </summary>
    public void LoadGameProgress()
    {
        if (!prefs.HasKey(PrefsKeys.Coins))
            return;

        Coins = Helper.ReadInt(prefs, PrefsKeys.Coins, 0, log);
        Keys = Helper.ReadInt(prefs, PrefsKeys.Keys, 0, log);
        LastSeenHint = Helper.ReadString(prefs, PrefsKeys.LastSeenHint, "", log);
        VariablesState = LoadVariablesStateFromPrefs(PrefsKeys.Variables);
        hasIntroBeenPlayed = Helper.ReadInt(prefs, PrefsKeys.HasIntroBeenPlayed, 0, log) == 1;

        Menu?.UpdateCoinsTexts(Coins);
        Menu?.UpdateKeysTexts(Keys);

        if (KeyCountdown is not null)
        {
            // The keys due for the time the game was closed are handed out here.
            KeyCountdown.LastKeyGivenDateTime = prefs.GetLastKeyGivenDateFromPrefs(clock.Now, log);
            KeyCountdown.StartCountdown();
        }

        seenStories = LoadSeenStoriesFromPrefs(PrefsKeys.SeenStoriesInfoes) ?? seenStories;
        boughtPremiumStories = prefs.GetListOfStringsFromPrefs(PrefsKeys.BoughtPremiumStoriesIds, log) ?? boughtPremiumStories;
        finishedPuzzles = prefs.GetListOfStringsFromPrefs(PrefsKeys.FinishedPuzzles, log) ?? finishedPuzzles;
        seenHints = prefs.GetListOfIntsFromPrefs(PrefsKeys.SeenHints, log) ?? seenHints;
        var loadedPersons = prefs.GetListOfStringsFromPrefs(PrefsKeys.KnownPersons, log);
        if (loadedPersons is not null)
        {
            knownPersons = loadedPersons;
            if (PersonYouKnowAtStart is not null && !knownPersons.Contains(PersonYouKnowAtStart))
                knownPersons.Add(PersonYouKnowAtStart);
        }
        knownClues = prefs.GetListOfStringsFromPrefs(PrefsKeys.KnownClues, log) ?? knownClues;
        disabledClues = prefs.GetListOfStringsFromPrefs(PrefsKeys.DisabledClues, log) ?? disabledClues;
        DropEntriesTheCatalogueNoLongerHas();
    }

    /// <summary>
    /// A case edited since the progress was saved can lose persons, clues or chapters; entries
    /// that name them are skipped with a warning, so the menu never shows a slot or a clue
    /// without a record. Without a catalogue (the tools) everything is kept.
    /// </summary>
    private void DropEntriesTheCatalogueNoLongerHas()
    {
        if (PersonInfoSO?.PersonInfoes is { Length: > 0 } persons)
            knownPersons.RemoveAll(id => Unknown(id, "person", persons.Any(p => p?.Id == id)));
        if (ClueInfoSO?.ClueInfoes is { Length: > 0 } clues)
            knownClues.RemoveAll(id => Unknown(id, "clue", clues.Any(c => c?.Id == id)));
        if (storyInfoes.Length > 0)
            seenStories.RemoveAll(s => Unknown($"{s.PersonId}/{s.ClueId}", "chapter", IsChapterOfTheCase(s)));
    }

    private bool Unknown(string id, string what, bool known)
    {
        if (!known)
            log.Warning($"Saved progress names the {what} \"{id}\", which the catalogue no longer has; it is skipped.");
        return !known;
    }

    private bool IsChapterOfTheCase(StoryInfo seen) =>
        FindStoryToBePlayed(seen.PersonId, seen.ClueId) is not null
        || (IntroStory is not null && seen.HasKey(IntroStory.PersonId, IntroStory.ClueId))
        || seen.HasKey(OutroStory.PersonId, OutroStory.ClueId)
        || seen.HasKey(StoryInfo.OUTRO_PERSON_ID, null)
        || (seen.PersonId == StoryInfo.PREMIUM_CHAPTER_PERSON_ID && GetPremiumChapterInfo(seen.ClueId) is not null);

    /// <summary>Writes the keys of the seen chapters (no flush of its own).</summary>
    public void SaveSeenStoriesToPrefs(IReadOnlyList<StoryInfo>? seenStoriesToSave, string seenStoriesKey)
    {
        if (seenStoriesToSave is null)
            return;
        prefs.SetInt(seenStoriesKey + PrefsKeys.LengthSuffix, seenStoriesToSave.Count);
        for (var i = 0; i < seenStoriesToSave.Count; i++)
        {
            var key = seenStoriesKey + Helper.Index(i);
            prefs.SetString(key + PrefsKeys.PersonIdSuffix, seenStoriesToSave[i]?.PersonId ?? "");
            prefs.SetString(key + PrefsKeys.ClueIdSuffix, seenStoriesToSave[i]?.ClueId ?? "");
        }
    }

    /// <summary>The seen chapters as key-only records; entries without a person are dropped.</summary>
    public List<StoryInfo>? LoadSeenStoriesFromPrefs(string seenStoriesKey)
    {
        if (Helper.ReadRawLength(prefs, seenStoriesKey) < 0)
        {
            log.Warning($"Saved count \"{seenStoriesKey}{PrefsKeys.LengthSuffix}\" is negative; the seen chapters are left as they are.");
            return null;
        }
        Helper.TryReadLength(prefs, seenStoriesKey, PrefsKeys.PersonIdSuffix, log, out var n);
        var list = new List<StoryInfo>(n);
        for (var i = 0; i < n; i++)
        {
            var key = seenStoriesKey + Helper.Index(i);
            var person = Helper.ReadString(prefs, key + PrefsKeys.PersonIdSuffix, "", log);
            var clue = Helper.ReadString(prefs, key + PrefsKeys.ClueIdSuffix, "", log);
            if (person.Length == 0)
                continue;
            list.Add(StoryInfo.CreateIncompleteStoryInfo(person, clue.Length == 0 ? null : clue));
        }
        return list;
    }

    public void SaveVariablesStateToPrefs(StoryVariablesState? variablesState, string variablesStateKey)
    {
        if (variablesState is null)
            return;
        WriteVariablesState(variablesState, variablesStateKey);
        prefs.Flush();
    }

    private void WriteVariablesState(StoryVariablesState? variablesState, string key)
    {
        if (variablesState is null)
            return;
        var map = variablesState.GetVariablesStateDictionary();
        prefs.SetInt(key + PrefsKeys.LengthSuffix, map.Count);
        var i = 0;
        foreach (var (name, value) in map)
        {
            var entry = key + Helper.Index(i++);
            prefs.SetString(entry + PrefsKeys.NameSuffix, name);
            switch (value)
            {
                case int integer:
                    prefs.SetString(entry + PrefsKeys.TypeSuffix, PrefsKeys.TypeInt);
                    prefs.SetInt(entry + PrefsKeys.ValueSuffix, integer);
                    break;
                case bool flag:
                    // The format has no boolean: a flag is kept as the integer 1 or 0, which the
                    // stories read the same way, so it survives a restart instead of being dropped.
                    prefs.SetString(entry + PrefsKeys.TypeSuffix, PrefsKeys.TypeInt);
                    prefs.SetInt(entry + PrefsKeys.ValueSuffix, flag ? 1 : 0);
                    break;
                case float real:
                    prefs.SetString(entry + PrefsKeys.TypeSuffix, PrefsKeys.TypeFloat);
                    prefs.SetFloat(entry + PrefsKeys.ValueSuffix, real);
                    break;
                case double real:
                    prefs.SetString(entry + PrefsKeys.TypeSuffix, PrefsKeys.TypeFloat);
                    prefs.SetFloat(entry + PrefsKeys.ValueSuffix, (float)real);
                    break;
                case string text:
                    prefs.SetString(entry + PrefsKeys.TypeSuffix, PrefsKeys.TypeString);
                    prefs.SetString(entry + PrefsKeys.ValueSuffix, text);
                    break;
                default:
                    log.Warning("Not saved variable of unknown type.");
                    prefs.SetString(entry + PrefsKeys.TypeSuffix, PrefsKeys.TypeUnknown);
                    prefs.SetString(entry + PrefsKeys.ValueSuffix, PrefsKeys.TypeUnknown);
                    break;
            }
        }
    }

    /// <summary>A new variables state from the store; none when no variable was saved.</summary>
    public StoryVariablesState? LoadVariablesStateFromPrefs(string variablesStateKey)
    {
        if (!Helper.TryReadLength(prefs, variablesStateKey, PrefsKeys.NameSuffix, log, out var n) || n <= 0)
            return null;
        var state = new StoryVariablesState();
        for (var i = 0; i < n; i++)
        {
            var entry = variablesStateKey + Helper.Index(i);
            var name = Helper.ReadString(prefs, entry + PrefsKeys.NameSuffix, PrefsKeys.TypeUnknown, log);
            var type = Helper.ReadString(prefs, entry + PrefsKeys.TypeSuffix, PrefsKeys.TypeUnknown, log);
            var valueKey = entry + PrefsKeys.ValueSuffix;
            if (name == PrefsKeys.TypeUnknown)
                log.Warning("Loaded variable name is unknown.");
            else if (type == PrefsKeys.TypeUnknown)
                log.Warning("Loaded variable type is unknown.");
            else if (type == PrefsKeys.TypeInt)
                state.AddVariable(name, Helper.ReadInt(prefs, valueKey, 0, log));
            else if (type == PrefsKeys.TypeFloat)
                state.AddVariable(name, Helper.ReadFloat(prefs, valueKey, 0f, log));
            else if (type == PrefsKeys.TypeString)
                state.AddVariable(name, Helper.ReadString(prefs, valueKey, PrefsKeys.TypeUnknown, log));
        }
        return state;
    }

    /// <summary>
    /// Names the chapter being played, so a game closed in the middle restarts it. Clearing it at a
    /// chapter's end also writes the progress the chapter gave (when progress is saved at all) in
    /// the same flush: a kill in between must not forget the chapter without keeping its clues.
    /// </summary>
    public void SaveOpenedStory(StoryInfo? openedStory)
    {
        if (openedStory is null && AutoSave)
        {
            WriteOpenedStory(null);
            SaveGameProgress();
            return;
        }

        WriteOpenedStory(openedStory);
        prefs.Flush();
    }

    private void WriteOpenedStory(StoryInfo? openedStory)
    {
        prefs.SetString(PrefsKeys.OpenedStoryPersonId, openedStory?.PersonId ?? "");
        prefs.SetString(PrefsKeys.OpenedStoryClueId, openedStory?.ClueId ?? "");
    }

    /// <summary>The chapter open at the last close, or none (never written, cleared, or gone from the catalogue).</summary>
    public StoryInfo? LoadOpenedStory()
    {
        var person = Helper.ReadStringOrNone(prefs, PrefsKeys.OpenedStoryPersonId, log);
        var clue = Helper.ReadStringOrNone(prefs, PrefsKeys.OpenedStoryClueId, log);
        if (clue is null || string.IsNullOrEmpty(person))
            return null;
        if (person == StoryInfo.PREMIUM_CHAPTER_PERSON_ID)
            return StoryInfo.CreateFromPremiumChapterInfo(GetPremiumChapterInfo(clue));
        if (person == StoryInfo.OUTRO_PERSON_ID)
            return OutroStory;
        return FindStoryToBePlayed(person, clue);
    }

    /// <summary>
    /// Adds the real time played since the last count to "playtime". Counting from the last call,
    /// not from start-up, keeps a run from being counted twice when the completion report asks
    /// for the total before the game closes.
    /// </summary>
    public void SavePlayTimeToPrefs()
    {
        var now = clock.RealTimeSinceStartup;
        // Only whole seconds are stored; the fraction is kept for the next count.
        var wholeSeconds = Math.Floor(Math.Max(0, now - playTimeCountedUntil));
        playTimeCountedUntil += wholeSeconds;
        var played = TimeSpan.FromSeconds(wholeSeconds);
        var stored = prefs.GetTimeSpanFromPrefs(PrefsKeys.Playtime, log);
        var total = stored > TimeSpan.MaxValue - played ? TimeSpan.MaxValue : stored + played;
        prefs.SaveTimeSpanToPrefs(PrefsKeys.Playtime, total);
    }
}
