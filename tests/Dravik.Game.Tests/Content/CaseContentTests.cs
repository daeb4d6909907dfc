/*
 * Plays the compiled ink stories without any user interface and compares what they hand out with
 * the catalogue, hints and tutorial. PlayAlong follows one path and records its choices, while
 * GuaranteedLinks explores all branches and keeps only the links that none of them can miss.
 * Investigate and the hint test feed those links into CanPlay and Play, which model what a player
 * knows so far. The catalogue and the guaranteed links are cached in static fields, so the tests
 * must only read them.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;
using InkStory = Dravik.Ink.Story;

namespace Dravik.Game.Tests.Content;

/// <summary>
/// Checks the shipped case as a player meets it: the compiled stories are there and readable,
/// the intro and Bellmore's chapter ask what the analytics count on, and the investigation can be
/// carried through to the last chapter, also by following the hints in order.
/// </summary>
public sealed partial class CaseContentTests
{
    private static readonly string ContentRoot = ContentFolder.Find();

    /// <summary>
    /// Loaded on first use and shared between tests. Loading problems are dropped here, and the
    /// test of the shipped catalogue loads it afresh to check them.
    /// </summary>
    private static readonly Lazy<ContentCatalogue> Catalogue = new(() =>
        CatalogueLoader.Load(new DirectoryContentFiles(ContentRoot)).Catalogue);

    // Links a chapter hands out on every path through it, whatever the player chooses.
    private static readonly Dictionary<string, HashSet<string>> GuaranteedLinksCache = new(StringComparer.Ordinal);

    [Fact]
    public void Every_story_source_has_compiled_json_without_a_byte_order_mark()
    {
        var sources = Directory.GetFiles(Path.Combine(ContentRoot, "stories"), "*.ink");
        // Without this, an empty folder would let the loop below pass having checked nothing.
        Assert.NotEmpty(sources);
        foreach (var source in sources)
        {
            var json = Path.ChangeExtension(source, ".json");
            Assert.True(File.Exists(json), $"{Path.GetFileName(source)} has no compiled JSON (run build-stories)");
            var bytes = File.ReadAllBytes(json);
            // Checked before parsing, so that a failure names the file instead of surfacing as a
            // JSON error.
            Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF,
                $"{Path.GetFileName(json)} starts with a byte-order mark");
            using var doc = JsonDocument.Parse(bytes);
            Assert.Equal(21, doc.RootElement.GetProperty("inkVersion").GetInt32());
        }
    }

    [Fact]
    public void The_shipped_catalogue_loads_without_problems()
    {
        var load = CatalogueLoader.Load(new DirectoryContentFiles(ContentRoot));
        // The problems are turned into text so that a failure prints what is wrong.
        Assert.Empty(load.Problems.Select(p => p.ToString()));
        Assert.True(load.Catalogue.StoryInfoSO.StoryInfoes.Length >= 24);
        Assert.NotNull(load.Catalogue.IntroStory);
        Assert.NotNull(load.Catalogue.OutroStory);
        Assert.NotNull(load.Catalogue.InkForLastStory);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_intro_asks_about_Osric_then_the_pool_then_Bellmore_and_shows_Bellmore_between(int pick)
    {
        // Entry i of the second list holds all links met before choice i. Bellmore is present at
        // index 2 and absent at index 1, so he is shown between the second and third choices.
        var (choicePoints, linksBeforeChoice) = PlayAlong("intro", pick);

        Assert.True(choicePoints.Count >= 3);
        Assert.All(choicePoints[0], text => Assert.Contains("Osric", text, StringComparison.Ordinal));
        Assert.All(choicePoints[1], text => Assert.Contains("pool", text, StringComparison.Ordinal));
        Assert.All(choicePoints[2], text => Assert.Contains("Bellmore", text, StringComparison.Ordinal));
        Assert.Contains("person:Bellmore", linksBeforeChoice[2]);
        Assert.DoesNotContain("person:Bellmore", linksBeforeChoice[1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Bellmores_introduction_asks_five_questions_then_hands_out_its_clue(int pick)
    {
        var (choicePoints, linksBeforeChoice) = PlayAlong("bellmore", pick);

        Assert.Equal(5, choicePoints.Count);
        Assert.All(choicePoints[0], text => Assert.Contains("coffee", text, StringComparison.OrdinalIgnoreCase));
        Assert.All(choicePoints[1], text => Assert.Contains("called", text, StringComparison.Ordinal));
        Assert.All(choicePoints[3], text => Assert.Matches("accident|happened", text));
        Assert.All(choicePoints[4], text => Assert.Contains("where", text, StringComparison.OrdinalIgnoreCase));
        // The sets stop at the last choice, so this proves that no clue comes before the fifth
        // question. The clue handed out after it is checked through GuaranteedLinks, which also
        // covers the paths not played here.
        Assert.DoesNotContain(linksBeforeChoice.SelectMany(l => l), l => l.StartsWith("clue:", StringComparison.Ordinal));
        Assert.Contains("clue:stopped_watch", GuaranteedLinks(StoryPath("bellmore")));
    }

    [Fact]
    public void Every_chapter_can_be_reached_whatever_the_player_chooses()
    {
        var catalogue = Catalogue.Value;
        // Only guaranteed links count as known, so a chapter reached here is reachable even with
        // the least helpful choices.
        var reached = Investigate(catalogue, chapters => chapters);

        var missing = catalogue.StoryInfoSO.StoryInfoes
            .Where(s => !reached.Contains(Key(s)))
            .Select(Key)
            .ToList();
        Assert.Empty(missing);
        // The last chapter is found by its story path, and Single fails if no chapter or more than
        // one uses it.
        var last = catalogue.StoryInfoSO.StoryInfoes.Single(s => s.InkJsonAsset!.Path == catalogue.InkForLastStory!.Path);
        Assert.Contains(Key(last), reached);
    }

    [Fact]
    public void Following_the_hints_in_order_always_leads_to_a_playable_chapter_and_the_end()
    {
        var catalogue = Catalogue.Value;
        // This is a copy, because Play adds to the set and the cached one must stay as it is.
        var known = new HashSet<string>(GuaranteedLinks(catalogue.IntroStory!.InkJsonAsset!.Path), StringComparer.Ordinal);
        var seenIntroductions = new HashSet<string>(StringComparer.Ordinal);

        foreach (var hint in catalogue.HintInfoSO.HintInfoes)
        {
            var chapter = catalogue.StoryInfoSO.StoryInfoes.FirstOrDefault(s => s.Key == hint.Key);
            Assert.True(chapter is not null, $"hint {hint.PersonId}/{hint.ClueId} names no chapter");
            // Checked before Play, so a hint may rely only on the intro and on the hints that
            // precede it.
            Assert.True(CanPlay(chapter!, known, seenIntroductions),
                $"hint {hint.PersonId}/{hint.ClueId} cannot be carried out after the hints before it");
            Play(chapter!, known, seenIntroductions);
        }

        // The hints must also finish at the last chapter, not merely remain playable.
        var lastHint = catalogue.HintInfoSO.HintInfoes[^1];
        var last = catalogue.StoryInfoSO.StoryInfoes.Single(s => s.InkJsonAsset!.Path == catalogue.InkForLastStory!.Path);
        Assert.Equal((last.PersonId, last.ClueId), (lastHint.PersonId, lastHint.ClueId));
    }

    [Fact]
    public void The_tutorial_meets_the_persons_the_hints_name_before_their_first_confrontation_and_guides_that_one()
    {
        var catalogue = Catalogue.Value;
        var tutorial = catalogue.Tutorial!;
        var hints = catalogue.HintInfoSO.HintInfoes;
        // Hints without a clue are introductions. If the first clue stands at index 2, the two
        // hints before it must name the same persons, in the same order, as the tutorial's Meet
        // steps.
        var firstConfrontation = Array.FindIndex(hints, h => !string.IsNullOrEmpty(h.ClueId));
        var confront = tutorial.Find(TutorialStepKind.Confront);

        Assert.Equal(hints.Take(firstConfrontation).Select(h => h.PersonId), tutorial.All(TutorialStepKind.Meet).Select(m => m.PersonId));
        Assert.Equal((hints[firstConfrontation].PersonId, hints[firstConfrontation].ClueId), (confront.PersonId, confront.ClueId));
        Assert.InRange(tutorial.FreeCoins, 1, 500);
        // The confront panel's first entry is the one the tutorial copies: the chapters before
        // it must hand out no other clue, so that it is the tutorial's.
        var before = new[] { catalogue.IntroStory! }.Concat(tutorial.All(TutorialStepKind.Meet)
            .Select(m => catalogue.StoryInfoSO.StoryInfoes.Single(s => s.PersonId == m.PersonId && string.IsNullOrEmpty(s.ClueId))));
        // The ink source is searched rather than played, so a clue on any branch counts, not just
        // a guaranteed one.
        var clues = before.SelectMany(s => LinkTag().Matches(File.ReadAllText(Path.Combine(ContentRoot, Path.ChangeExtension(s.InkJsonAsset!.Path, ".ink")))))
            .Where(m => m.Groups[1].Value == "clue").Select(m => m.Groups[2].Value).Distinct().ToList();
        Assert.Equal([confront.ClueId!], clues);
    }

    [Fact]
    public void A_chapter_disables_only_clues_that_no_other_chapter_uses()
    {
        // A disabled clue leaves the confront panel, so a chapter keyed by it elsewhere (perhaps
        // one the hints point to) could never be played.
        var chapters = Catalogue.Value.StoryInfoSO.StoryInfoes;
        foreach (var chapter in chapters)
        {
            // The command is looked for in the raw compiled text, so it is found on whichever
            // branch it stands.
            var json = File.ReadAllText(Path.Combine(ContentRoot, chapter.InkJsonAsset!.Path));
            foreach (var clue in DisableCommand().Matches(json).Select(m => m.Groups[1].Value))
            {
                // A chapter may disable the clue it is keyed by itself; only use by another
                // chapter is a conflict.
                var others = chapters.Where(c => c != chapter && c.ClueId == clue).Select(Key).ToList();
                Assert.True(others.Count == 0, $"{Key(chapter)} disables {clue}, which {string.Join(", ", others)} still need");
            }
        }
    }

    /// <summary>
    /// Goes over the chapters until a full pass plays nothing new. A chapter played late in one
    /// pass may open an earlier one, which the next pass picks up. What is known only grows, so the
    /// order changes how many passes are needed but not the result. The loop ends because no
    /// chapter is played twice.
    /// </summary>
    private static HashSet<string> Investigate(ContentCatalogue catalogue, Func<StoryInfo[], StoryInfo[]> order)
    {
        var known = new HashSet<string>(GuaranteedLinks(catalogue.IntroStory!.InkJsonAsset!.Path), StringComparer.Ordinal);
        var seenIntroductions = new HashSet<string>(StringComparer.Ordinal);
        var played = new HashSet<string>(StringComparer.Ordinal);
        bool progress;
        do
        {
            progress = false;
            foreach (var chapter in order(catalogue.StoryInfoSO.StoryInfoes))
            {
                if (played.Contains(Key(chapter)) || !CanPlay(chapter, known, seenIntroductions))
                    continue;
                Play(chapter, known, seenIntroductions);
                played.Add(Key(chapter));
                progress = true;
            }
        }
        while (progress);

        return played;
    }

    // A new person's slot plays the introduction; only a met person can be confronted with a clue.
    private static bool CanPlay(StoryInfo chapter, HashSet<string> known, HashSet<string> seenIntroductions) =>
        known.Contains("person:" + chapter.PersonId)
        && (string.IsNullOrEmpty(chapter.ClueId)
            || (seenIntroductions.Contains(chapter.PersonId ?? "") && known.Contains("clue:" + chapter.ClueId)));

    /// <summary>
    /// Adds what the chapter is sure to hand out. Only a chapter without a clue counts as an
    /// introduction, and that is what CanPlay requires before a confrontation.
    /// </summary>
    private static void Play(StoryInfo chapter, HashSet<string> known, HashSet<string> seenIntroductions)
    {
        known.UnionWith(GuaranteedLinks(chapter.InkJsonAsset!.Path));
        if (string.IsNullOrEmpty(chapter.ClueId))
            seenIntroductions.Add(chapter.PersonId ?? "");
    }

    /// <summary>
    /// A null and an empty clue give the same key, such as "Bellmore/".
    /// </summary>
    private static string Key(StoryInfo s) => s.PersonId + "/" + s.ClueId;

    private static string StoryPath(string name) => "stories/" + name + ".json";

    /// <summary>
    /// Returns the cached set itself, so callers may read or copy it but must not change it. The
    /// lock is held during the walk, so a story is explored only once.
    /// </summary>
    private static HashSet<string> GuaranteedLinks(string storyPath)
    {
        lock (GuaranteedLinksCache)
        {
            if (!GuaranteedLinksCache.TryGetValue(storyPath, out var links))
            {
                var story = new InkStory(File.ReadAllText(Path.Combine(ContentRoot, storyPath)));
                // The memo is new for each story, because its keys are states that have meaning
                // only within that story.
                links = Guaranteed(story, new Dictionary<string, HashSet<string>>(StringComparer.Ordinal), 0);
                GuaranteedLinksCache[storyPath] = links;
            }

            return links;
        }
    }

    // The links met before the next choice point, plus those every choice from there goes on to meet.
    private static HashSet<string> Guaranteed(InkStory story, Dictionary<string, HashSet<string>> memo, int depth)
    {
        // A story whose state differs at every choice would never hit the memo, so this limit
        // turns endless recursion into a test failure.
        Assert.True(depth < 200, "a story goes on choosing for ever");
        var links = new HashSet<string>(StringComparer.Ordinal);
        while (story.CanContinue)
            links.UnionWith(LinksIn(story.Continue()));
        if (story.CurrentChoices.Count == 0)
            return links;

        var state = story.State.ToJson();
        if (!memo.TryGetValue(state, out var after))
        {
            // A loop back to a state on the current path guarantees nothing more.
            memo[state] = [];
            HashSet<string>? common = null;
            // The count is taken up front because choosing and continuing replaces the current
            // choices.
            var count = story.CurrentChoices.Count;
            for (var i = 0; i < count; i++)
            {
                // The previous branch left the story at its own end, so the state is restored
                // before each choice.
                story.State.LoadJson(state);
                story.ChooseChoiceIndex(i);
                var branch = Guaranteed(story, memo, depth + 1);
                if (common is null)
                    common = branch;
                else
                    common.IntersectWith(branch);
            }

            after = common ?? [];
            memo[state] = after;
        }

        links.UnionWith(after);
        return links;
    }

    /// <summary>
    /// Plays a single path to its end, picking the same index at each choice. Links met after the
    /// last choice are not returned.
    /// </summary>
    private static (List<string[]> ChoicePoints, List<HashSet<string>> LinksBeforeChoice) PlayAlong(string name, int pick)
    {
        var story = new InkStory(File.ReadAllText(Path.Combine(ContentRoot, StoryPath(name))));
        var choicePoints = new List<string[]>();
        var linksBefore = new List<HashSet<string>>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        while (true)
        {
            while (story.CanContinue)
                seen.UnionWith(LinksIn(story.Continue()));
            if (story.CurrentChoices.Count == 0)
                return (choicePoints, linksBefore);
            choicePoints.Add(story.CurrentChoices.Select(c => c.Text).ToArray());
            // A copy is stored because seen goes on growing.
            linksBefore.Add([.. seen]);
            // With only one choice on offer, a pick of 1 falls back to index 0.
            story.ChooseChoiceIndex(Math.Min(pick, story.CurrentChoices.Count - 1));
        }
    }

    /// <summary>
    /// Turns a tag such as [person id="Bellmore"] into "person:Bellmore", the form CanPlay looks
    /// up.
    /// </summary>
    private static IEnumerable<string> LinksIn(string line) =>
        LinkTag().Matches(line).Select(m => m.Groups[1].Value + ":" + m.Groups[2].Value);

    /// <summary>
    /// Captures the clue id up to the closing bracket and does not match an id containing white
    /// space.
    /// </summary>
    [GeneratedRegex("\\(disable clue ([^)\\s]+)\\)")]
    private static partial Regex DisableCommand();

    /// <summary>
    /// Group 1 is the kind and group 2 the id, which may contain spaces or be empty.
    /// </summary>
    [GeneratedRegex("\\[(person|clue) id=\"([^\"]*)\"\\]")]
    private static partial Regex LinkTag();
}
