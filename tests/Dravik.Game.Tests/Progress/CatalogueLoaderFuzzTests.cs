/*
 * Builds a full in-memory catalogue, damages one of its files with one to four random edits, loads
 * it and checks the outcome. A Mutation is plain data: Mutated applies it to a fresh copy, Apply
 * turns it into a text edit, and Structural tries an edit on the parsed JSON first for the higher
 * kinds. LoadMutated then calls the loader and holds its problems against two regular expressions,
 * so a new loader message needs a new alternative there. The static fields depend on being
 * initialised from top to bottom. The remaining tests pin the undamaged catalogue and broken
 * characters.
 */
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using CsCheck;
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;

namespace Dravik.Game.Tests.Progress;

/// <summary>
/// Mutated catalogue files load whatever is still valid and report the rest as problems in the
/// documented form; nothing escapes. Set CATALOGUE_FUZZ_SECONDS for a longer run.
/// </summary>
public sealed partial class CatalogueLoaderFuzzTests
{
    /// <summary>
    /// Shared by the tests here and only read: Mutated copies its entries. It has to stay above
    /// CatalogueFiles, whose initialiser reads it, because static fields are initialised in textual
    /// order.
    /// </summary>
    private static readonly MemoryContentFiles Valid = MemoryContentFiles.ValidCatalogue();

    /// <summary>
    /// The fuzz test picks a file by its index in this array. The ordinal sort keeps an index tied
    /// to the same file whatever order the dictionary yields, so a failing case can be replayed.
    /// </summary>
    private static readonly string[] CatalogueFiles =
    [
        .. Valid.Files.Keys.Where(k => k.StartsWith(CatalogueLoader.Folder + "/", StringComparison.Ordinal)).Order(StringComparer.Ordinal),
        CatalogueLoader.Folder + "/" + CatalogueLoader.CreditsFile,
        CatalogueLoader.Folder + "/" + CatalogueLoader.TutorialFile,
    ];

    // The optional files start valid too, so their readers are reached before they are broken.
    private static readonly Dictionary<string, string> OptionalFiles = new(StringComparer.Ordinal)
    {
        [CatalogueLoader.Folder + "/" + CatalogueLoader.CreditsFile] = """[ { "Heading": "Story", "Text": "Ada" } ]""",
        [CatalogueLoader.Folder + "/" + CatalogueLoader.TutorialFile] = """
            { "FreeCoins": 10, "SkipButtonText": "Skip",
              "Steps": [ { "Step": "Welcome", "Title": "t", "Text": "x", "Button": "ok" }, { "Step": "FreeCoins" }, { "Step": "Meet", "PersonId": "Bellmore" },
                         { "Step": "HintButton" }, { "Step": "BuyHint" }, { "Step": "HintRead" }, { "Step": "Confront", "ClueId": "knife" },
                         { "Step": "PickClue" }, { "Step": "PressConfront" }, { "Step": "Done", "Event": "e" }, { "Step": "OutOfKeys" } ] }
            """,
    };

    /// <summary>
    /// Whole JSON values, used both as parsed nodes and as raw text. They include edges such as
    /// 2147483648, one above the largest 32-bit integer, and -2147483649, one below the smallest.
    /// Must stay above GenMutation, which takes its upper index from the length.
    /// </summary>
    private static readonly string[] Fragments =
    [
        "null", "true", "false", "0", "-1", "1.5", "2147483648", "-2147483649", "1e308", "1e999", "123456789012345678901234567890",
        "\"\"", "\"x\"", "\"slot_3\"", "\"3\"", "\"Bellmore\"", "\"stories/knife.json\"", "\"../secret\"", "\"/etc/passwd\"",
        "\"C:\\\\x\"", "\"a\\\\b\"", "\"art/./pool.png\"", "\"art/corwin.png\"", "\"sound/click.ogg\"", "\"\\u0000\"", "\"\\ud800\"",
        "[]", "{}", "[[[[[[[[[[]]]]]]]]]]", "{\"a\":{\"b\":{\"c\":[1,{\"d\":null}]}}}", "[1,\"x\",null,{}]", "{\"Id\":\"x\"}",
    ];

    /// <summary>
    /// Pieces that are mostly not JSON on their own, for breaking the syntax. The list is shorter
    /// than Fragments, so the index is reduced by a remainder: with 15 entries, Fragment 17 picks
    /// entry 2, the opening brace.
    /// </summary>
    private static readonly string[] TextFragments = ["[", "]", "{", "}", ",", ":", "\"", "\\", "/*", "//", "\u00e9", "\ud83d", "\0", ",,", "}{"];

    /// <summary>
    /// Position and Length are fractions, not offsets, so one mutation fits a text or a list of
    /// whatever size. Fragment is an index into Fragments, and its remainders also decide smaller
    /// choices such as which bit to flip.
    /// </summary>
    private sealed record Mutation(int Kind, double Position, double Length, int Fragment);

    /// <summary>
    /// Kinds 0 to 4 edit text, 5 to 11 edit the JSON tree and 12 acts on files. Length stops at 0.2
    /// so that a removal leaves much of the text; StructuralCore multiplies it by 5 to get back to
    /// the range 0 to 1.
    /// </summary>
    private static readonly Gen<Mutation> GenMutation =
        Gen.Select(Gen.Int[0, 12], Gen.Double[0, 1], Gen.Double[0, 0.2], Gen.Int[0, Fragments.Length - 1])
            .Select((k, p, l, f) => new Mutation(k, p, l, f));

    /// <summary>
    /// Mutations run in order on the same target file, each seeing the result of the one before.
    /// With an empty array the result is the valid catalogue plus the optional files, which the
    /// fixed tests use as their starting point.
    /// </summary>
    private static MemoryContentFiles Mutated(int file, Mutation[] mutations)
    {
        var files = new MemoryContentFiles();
        foreach (var (path, text) in Valid.Files)
            files[path] = text;
        foreach (var (path, text) in OptionalFiles)
            files[path] = text;

        var target = CatalogueFiles[file];
        foreach (var m in mutations)
        {
            // Handled before Apply because it works on files, not on text. An even Fragment
            // removes the target; an odd one overwrites the knife story, so Fragment 1 leaves that
            // story holding just true.
            if (m.Kind == 12)
            {
                // A file gone, or a story it names no longer a story.
                if (m.Fragment % 2 == 0)
                    files.Files.Remove(target);
                else
                    files["stories/knife.json"] = Fragments[m.Fragment];
                continue;
            }
            // An earlier mutation may have removed the target, and later text edits then have
            // nothing to work on.
            if (files.Files.TryGetValue(target, out var json))
                files[target] = Apply(json, m);
        }
        return files;
    }

    private static string Apply(string json, Mutation m)
    {
        // When the tree edit returns null, control falls through to the switch below, where kinds
        // 5 and up land in the default case and cut the text short.
        if (m.Kind >= 5 && Structural(json, m) is { } structural)
            return structural;

        var sb = new StringBuilder(json);
        // For 200 characters, Position 0.5 and Length 0.1 give offset 100 and length 21. The added
        // 1 makes a removal take at least one character, and the minimum keeps it inside the text;
        // at the very end, or in empty text, the length is 0.
        var at = (int)(m.Position * sb.Length);
        var len = Math.Min(sb.Length - at, (int)(m.Length * sb.Length) + 1);
        var fragment = TextFragments[m.Fragment % TextFragments.Length];
        switch (m.Kind)
        {
            case 0: sb.Remove(at, len); break;
            case 1: sb.Insert(at, fragment); break;
            case 2:
                if (at < sb.Length)
                    sb[at] = (char)(sb[at] ^ (1 << (m.Fragment % 7)));
                break;
            case 3:
                sb.Remove(at, Math.Min(len, 8));
                sb.Insert(at, Fragments[m.Fragment]);
                break;
            default: sb.Length = at; break;
        }
        return sb.ToString();
    }

    // Keeps the text JSON and breaks the records: a value of another kind, a field removed, copied
    // or added, a record repeated, or another root. Text the JSON library will not take as a tree
    // (already broken, or a repeated key) is left to the text mutations.
    private static string? Structural(string json, Mutation m)
    {
        try
        {
            // The tree reads its contents lazily, so a repeated key can throw during the walk and
            // not in the parse. The try therefore has to cover the whole edit.
            return StructuralCore(json, m);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>
    /// Returns the changed text, or null when the tree holds no array or object of the sort the
    /// kind needs.
    /// </summary>
    private static string? StructuralCore(string json, Mutation m)
    {
        var root = JsonNode.Parse(json, documentOptions: new() { AllowTrailingCommas = true, CommentHandling = System.Text.Json.JsonCommentHandling.Skip });
        // The fragment null parses to a C# null, hence the null-conditional calls below. A node
        // can have only one parent, so a second use of the fragment needs a clone.
        var fragment = JsonNode.Parse(Fragments[m.Fragment]);
        // Kind 11 changes the root: the fragment replaces it, or it is wrapped in an array, which
        // turns an object file into a list with one record.
        if (m.Kind == 11)
            return m.Position < 0.5 ? fragment?.ToJsonString() ?? "null" : new JsonArray(root).ToJsonString();

        var objects = new List<JsonObject>();
        var arrays = new List<JsonArray>();
        void Walk(JsonNode? n)
        {
            if (n is JsonArray a)
            {
                arrays.Add(a);
                foreach (var c in a) Walk(c);
            }
            else if (n is JsonObject o)
            {
                objects.Add(o);
                foreach (var (_, c) in o) Walk(c);
            }
        }
        Walk(root);

        if (m.Kind == 10)
        {
            if (arrays.Count == 0)
                return null;
            // Picks by fraction, so with three arrays a Position of 0.5 gives index 1. The root
            // counts too if it is an array.
            var array = arrays[(int)(m.Position * (arrays.Count - 1))];
            // Repeats an existing element, cloned because the original already has a parent. With
            // 4 elements, Length 0.1 picks index 2, while 0.2 would give 4 and the remainder
            // brings it back to 0.
            if (array.Count > 0)
                array.Add(array[(int)(m.Length * 5 * array.Count) % array.Count]?.DeepClone());
            else
                array.Add(fragment);
            return root!.ToJsonString();
        }

        if (objects.Count == 0)
            return null;
        var target = objects[(int)(m.Position * (objects.Count - 1))];
        var names = target.Select(p => p.Key).ToList();
        // An object without fields gets Id as its name, so the kinds that set a field still add
        // one.
        var name = names.Count == 0 ? "Id" : names[(int)(m.Length * 5 * names.Count) % names.Count];
        switch (m.Kind)
        {
            case 5: target[name] = fragment; break;
            case 6: target.Remove(name); break;
            // Adds a wrongly cased or unknown name beside the real field: for Id, an even Fragment
            // writes id and an odd one idX.
            case 7: target[name.ToLowerInvariant() + (m.Fragment % 2 == 0 ? "" : "X")] = fragment; break;
            case 8:
                // The same field twice: the JSON library keeps the last, a hand-written file can hold both.
                var text = root!.ToJsonString();
                // Done on the text since a JsonObject cannot hold a key twice. Fragment 3 turns
                // {"Id":"knife"} into {"Id":0,"Id":"knife"}. The first match in the text may
                // belong to another object than the target, and without a match the text is
                // returned as it is.
                var key = "\"" + name + "\":";
                var first = text.IndexOf(key, StringComparison.Ordinal);
                return first < 0 ? text : text.Insert(first, key + Fragments[m.Fragment] + ",");
            default:
                target[name] = new JsonObject { ["junk"] = fragment, ["deeper"] = new JsonArray(new JsonArray(fragment?.DeepClone())) };
                break;
        }
        return root!.ToJsonString();
    }

    // Every message the loader writes, with the suffix a left-out record or step gets.
    [GeneratedRegex(
        """^(file is missing; loaded as empty|file cannot be read; loaded as empty|not valid JSON \(.*\); loaded as empty"""
        + """|must be a JSON array of records; loaded as empty|must be a JSON object; not loaded|must be an object; left out"""
        + """|has the same key as an earlier record, which wins|is missing or not an object|must be an array of steps"""
        + """|has no step "\w+"; it is shown without words|must be from 1 to 500; the tutorial gives 10"""
        + """|must not be negative; 0 is used|must be at least 1.*|the period between two keys must be positive.*"""
        + """|is missing|unknown field( \(did you mean \w+\?\))?|must be a string, not .*|must be true or false, not .*"""
        + """|must be a whole number \(32-bit\), not .*|must be one of [\w, ]+, not .*"""
        + """|".*" (is empty|must use '/' separators|must be relative to content/|must not contain '\.', '\.\.' or empty parts|does not exist under content/)"""
        + """|".*" (cannot be read|is not a compiled story: .*|is .*))(; (record|step) left out)?$""",
        RegexOptions.Singleline)]
    private static partial Regex DocumentedMessage();

    /// <summary>
    /// Accepts a plain file, one with a line number such as catalogue/clues.json:1, or one naming a
    /// part such as Steps.
    /// </summary>
    [GeneratedRegex("""^catalogue/[a-z_]+\.json(:\d+|: Steps|: IntroStory|: OutroStory)?$""")]
    private static partial Regex DocumentedFile();

    /// <summary>
    /// An exception out of Load fails the test by itself; the assertions cover what is reported and
    /// what was kept.
    /// </summary>
    private static void LoadMutated(MemoryContentFiles files)
    {
        var result = CatalogueLoader.Load(files);
        foreach (var problem in result.Problems)
        {
            Assert.Matches(DocumentedFile(), problem.File);
            Assert.True(problem.Index is null or >= 0, problem.ToString());
            Assert.Matches(DocumentedMessage(), problem.Message);
            Assert.StartsWith(problem.File, problem.ToString(), StringComparison.Ordinal);
        }

        var c = result.Catalogue;
        object?[][] lists =
        [
            c.StoryInfoSO.StoryInfoes, c.PersonInfoSO.PersonInfoes, c.ClueInfoSO.ClueInfoes, c.HintInfoSO.HintInfoes,
            c.PremiumChapterInfoSO.PremiumChapterInfoes, c.PuzzleInfoSO.PuzzleInfoes, c.UrlInfoSO.UrlInfoes,
            c.BackgroundInfoSO.BackgroundInfoes, c.FaceImageInfoSO.PersonInfoes, c.SoundInfoSO.SoundInfoes, c.MusicInfoSO.SoundInfoes,
        ];
        // A record that was left out must shrink its list, not leave a null in it.
        foreach (var list in lists)
            Assert.DoesNotContain(null, list);
        // A record that made it in has its key.
        Assert.All(c.StoryInfoSO.StoryInfoes, s => Assert.False(string.IsNullOrEmpty(s.PersonId) && s.InkJsonAsset is null));
    }

    [Fact]
    public void The_unmutated_catalogue_loads_without_problems()
    {
        // No mutations are given, so the file index has no effect. This is the baseline the
        // fuzzing relies on: a problem here would come from the starting data.
        var files = Mutated(0, []);
        var result = CatalogueLoader.Load(files);
        Assert.Empty(result.Problems);
        Assert.NotNull(result.Catalogue.Tutorial);
    }

    // Found by the fuzzing: half of a UTF-16 pair, in the text or as a JSON escape in a value or a
    // field name, made the JSON library throw past the loader.
    [Theory]
    [InlineData("[ { \"Id\": \"knife{half}\" } ]")]
    [InlineData("[ { \"Id\": \"knife\\ud800\" } ]")]
    [InlineData("[ { \"Id\": 1.5, \"Name\": \"\\udc00\" } ]")]
    [InlineData("[ { \"Id\": \"knife\", \"N\\ud800\": 1 } ]")]
    [InlineData("[ { \"Id\": \"knife\", \"Name\": [[{ \"x\": \"\\ud83d\\u0041\" }]] } ]")]
    public void A_catalogue_file_with_a_broken_character_is_reported_and_the_rest_loads(string clues)
    {
        var files = Mutated(0, []);
        // The test runner would replace a lone half in the data itself.
        files["catalogue/clues.json"] = clues.Replace("{half}", "\ud800", StringComparison.Ordinal);
        var result = CatalogueLoader.Load(files);
        var problem = Assert.Single(result.Problems);
        // One exact text covers all the inputs, whether the half is raw or escaped, in a value or
        // in a name, and however deeply it is nested.
        Assert.Equal("catalogue/clues.json: not valid JSON (it holds a broken character); loaded as empty", problem.ToString());
        Assert.Empty(result.Catalogue.ClueInfoSO.ClueInfoes);
        Assert.Single(result.Catalogue.PersonInfoSO.PersonInfoes);
    }

    [Fact]
    public void A_story_with_a_broken_character_is_reported_on_the_record_that_names_it()
    {
        var files = Mutated(0, []);
        files["stories/knife.json"] = "{\"inkVersion\":21,\"root\":[\"^\udc00\"]}";
        var result = CatalogueLoader.Load(files);
        // Contains, not Single, because the premium chapter and InkForLastStory use the same story
        // file and may be reported as well.
        Assert.Contains(result.Problems, p => p.ToString() ==
            "catalogue/stories.json: record 0 (\"Bellmore/knife\"): field InkJsonAsset: \"stories/knife.json\" is not a compiled story: it holds a broken character; record left out");
        Assert.All(result.Problems, p => Assert.Matches(DocumentedMessage(), p.Message));
    }

    [Fact]
    public void Mutated_catalogues_report_only_documented_problems()
    {
        // A variable that is unset, not a number or not positive gives the normal run of 4000
        // iterations; a positive number sets a time limit instead.
        var seconds = int.TryParse(Environment.GetEnvironmentVariable("CATALOGUE_FUZZ_SECONDS"), out var s) ? s : 0;
        Gen.Select(Gen.Int[0, CatalogueFiles.Length - 1], GenMutation.Array[1, 4])
            .Sample((file, mutations) => LoadMutated(Mutated(file, mutations)),
                iter: seconds > 0 ? -1 : 4000, time: seconds > 0 ? seconds : -1, threads: 1);
    }
}
