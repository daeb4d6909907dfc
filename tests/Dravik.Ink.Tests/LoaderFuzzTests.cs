/*
 * Damages playable corpus stories at random and checks how the loader and the runtime cope. Apply
 * turns a list of mutations into new story text, either by cutting and splicing characters or by
 * editing the parsed JSON tree. One test then loads and plays the result, accepting StoryException
 * and letting other exceptions fail the run; the other loads it in both modes through
 * ParallelLoadTests.Outcome and compares the results. INK_FUZZ_SECONDS switches both from a fixed
 * number of cases to a time limit.
 */
using System.Text;
using System.Text.Json.Nodes;
using CsCheck;

namespace Dravik.Ink.Tests;

/// <summary>Mutated corpus JSON either loads and plays or fails with StoryException; nothing else
/// escapes and nothing hangs. Set INK_FUZZ_SECONDS for a longer run.</summary>
public sealed class LoaderFuzzTests
{
    /// <summary>
    /// Files of 40,000 bytes or more are left out, which bounds the cost of a single case.
    /// </summary>
    private static readonly string[] Sources = CorpusFiles.PlayableStories()
        .Where(s => new FileInfo(CorpusFiles.Compiled(s)).Length < 40_000)
        .Select(s => File.ReadAllText(CorpusFiles.Compiled(s)))
        .ToArray();

    private static readonly string[] Fragments =
    [
        "[", "]", "{", "}", ",", "null", "\"^x\"", "\"->\"", "{\"->\":\"0.0\"}", "{\"->\":\".^.^.^.^\"}", "\"ev\"", "\"/ev\"",
        "\"str\"", "\"/str\"", "\"done\"", "\"end\"", "\"->->\"", "\"~ret\"", "\"pop\"", "\"+\"", "\"/\"", "0", "-1", "2147483647",
        "1.5", "\"#\"", "\"/#\"", "{\"*\":\"0.c-0\",\"flg\":31}", "{\"VAR?\":\"x\"}", "{\"VAR=\":\"x\",\"re\":true}",
        "{\"f()\":\"0\"}", "{\"->t->\":\"0\"}", "\"thread\"", "\"rnd\"", "\"seq\"", "\"visit\"", "{\"#f\":7}", "\"\\u0000\"",
    ];

    /// <summary>
    /// Kinds 0 to 3 edit the text and 4 to 7 edit the tree. Position and Length are fractions, not
    /// offsets, so one mutation fits a story of any size and still applies after earlier mutations
    /// have changed that size.
    /// </summary>
    private sealed record Mutation(int Kind, double Position, double Length, int Fragment);

    private static readonly Gen<Mutation> GenMutation =
        Gen.Select(Gen.Int[0, 7], Gen.Double[0, 1], Gen.Double[0, 0.05], Gen.Int[0, Fragments.Length - 1])
            .Select((k, p, l, f) => new Mutation(k, p, l, f));

    /// <summary>
    /// Mutations build on each other. Once a text edit has broken the JSON, a later tree edit
    /// cannot parse it and takes the text path instead.
    /// </summary>
    private static string Apply(string json, Mutation[] mutations)
    {
        var sb = new StringBuilder(json);
        foreach (var m in mutations)
        {
            if (m.Kind >= 4)
            {
                // When this gives null, a kind of 4 or more goes on to the switch below and lands
                // in its default case, which cuts the text off at the chosen position.
                var structural = Structural(sb.ToString(), m);
                if (structural is not null)
                {
                    sb.Clear().Append(structural);
                    continue;
                }
            }
            // For 1000 characters, position 0.5 and length 0.02 give at = 500 and len = 21.
            // Position 1 gives at = 1000 and len = 0, so the removals stay within the text.
            int at = (int)(m.Position * sb.Length);
            int len = Math.Min(sb.Length - at, (int)(m.Length * sb.Length) + 1);
            switch (m.Kind)
            {
                case 0: sb.Remove(at, Math.Max(0, len)); break;
                case 1: sb.Insert(at, Fragments[m.Fragment]); break;
                case 2:
                    // At most 12 characters give way to the fragment, so the damage stays local
                    // even in a long story.
                    sb.Remove(at, Math.Max(0, Math.Min(len, 12)));
                    sb.Insert(at, Fragments[m.Fragment]);
                    break;
                default: sb.Length = at; break;
            }
        }
        return sb.ToString();
    }

    // Keeps the JSON valid and breaks the story: replaces, inserts or removes one array element.
    // Text the JSON library will not take as a tree (not JSON, a split surrogate pair, a repeated
    // key) is left to the text mutations.
    private static string? Structural(string json, Mutation m)
    {
        // JsonNode builds its objects lazily, so a repeated key or a bad string can show up during
        // the walk or in ToJsonString, after Parse has succeeded. This outer catch covers those
        // cases.
        try
        {
            return StructuralCore(json, m);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    private static string? StructuralCore(string json, Mutation m)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(json);
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
        // Arrays are collected from the outside in, so a low Position picks an outer container and
        // a high one picks an array found later in the walk.
        var arrays = new List<JsonArray>();
        void Walk(JsonNode? n)
        {
            if (n is JsonArray a)
            {
                arrays.Add(a);
                foreach (var c in a) Walk(c);
            }
            else if (n is JsonObject o)
                foreach (var (_, c) in o) Walk(c);
        }
        Walk(root);
        if (arrays.Count == 0) return null;
        var target = arrays[(int)(m.Position * (arrays.Count - 1))];
        // Length is at most 0.05, so multiplying by 20 stretches it over the whole array: with 9
        // elements, 0.025 gives index 4. An empty array is handled apart, because the remainder
        // would divide by zero.
        int index = target.Count == 0 ? 0 : (int)(m.Length * 20 * (target.Count - 1)) % target.Count;
        // A lone bracket, brace or comma is not JSON by itself, so an empty array stands in for
        // it. Parsing anew each time also matters, since a JsonNode can have only one parent.
        var fragment = JsonNode.Parse(Fragments[m.Fragment] is "[" or "]" or "{" or "}" or "," ? "[]" : Fragments[m.Fragment]);
        switch (m.Kind)
        {
            case 4 when target.Count > 0:
                target[index] = fragment;
                break;
            case 5:
                target.Insert(Math.Min(index, target.Count), fragment);
                break;
            case 6 when target.Count > 0:
                target.RemoveAt(index);
                break;
            // Kind 7 copies an element to another place and leaves the original: with 5 elements,
            // index 1 goes to (1 * 7 + 3) % 5 = 0. DeepClone is needed because the node already
            // has a parent. Kinds 4 and 6 also arrive here when the array is empty, and then
            // change nothing.
            default:
                if (target.Count > 1)
                {
                    var moved = target[index]?.DeepClone();
                    target.Insert((index * 7 + 3) % target.Count, moved);
                }
                break;
        }
        return root!.ToJsonString();
    }

    [Fact]
    public void Mutated_stories_fail_only_with_StoryException()
    {
        // An unset or non-numeric variable gives 0, which means 400 cases. A positive number turns
        // the case limit off and lets the time decide.
        int seconds = int.TryParse(Environment.GetEnvironmentVariable("INK_FUZZ_SECONDS"), out var s) ? s : 0;
        Gen.Select(Gen.Int[0, Sources.Length - 1], GenMutation.Array[1, 4], Gen.Int[0, 3])
            .Sample((story, mutations, policy) => PlayMutated(Apply(Sources[story], mutations), policy),
                iter: seconds > 0 ? -1 : 400, time: seconds > 0 ? seconds : -1, threads: 1);
    }

    // The parallel read skips knots on a first pass and falls back to one pass on any fault:
    // broken or not, every mutated story must come out of it exactly as from a one-pass read.
    [Fact]
    public void Mutated_stories_load_the_same_in_parallel_as_in_one_pass()
    {
        int seconds = int.TryParse(Environment.GetEnvironmentVariable("INK_FUZZ_SECONDS"), out var s) ? s : 0;
        Gen.Select(Gen.Int[0, Sources.Length - 1], GenMutation.Array[1, 4])
            .Sample((story, mutations) =>
            {
                var json = Apply(Sources[story], mutations);
                // Outcome includes the error text, so a story refused in both modes must also be
                // refused with the same message.
                Assert.Equal(ParallelLoadTests.Outcome(json, Json.LoadMode.Sequential), ParallelLoadTests.Outcome(json, Json.LoadMode.Parallel));
            }, iter: seconds > 0 ? -1 : 300, time: seconds > 0 ? seconds : -1, threads: 1);
    }

    private static void PlayMutated(string json, int policy)
    {
        Story story;
        try
        {
            story = new Story(json);
        }
        catch (StoryException)
        {
            return;
        }
        // A mutation can make a loop that never completes a line. This limit ends such a line,
        // while the 300 steps below limit the play as a whole.
        story.MaxStepsPerLine = 200_000;
        story.AllowExternalFunctionFallbacks = policy == 3;
        try
        {
            for (int step = 0; step < 300; step++)
            {
                // Halfway through, the state is saved and loaded again, so the rest of the play
                // runs on a restored state. Of the policies, 1 takes the last choice, the others
                // rotate by step number, and 3 also allows external function fallbacks.
                if (step == 150) story.State.LoadJson(story.State.ToJson());
                if (story.CanContinue) story.Continue();
                else if (story.CurrentChoices.Count > 0)
                    story.ChooseChoiceIndex(policy == 1 ? story.CurrentChoices.Count - 1 : step % story.CurrentChoices.Count);
                else return;
            }
        }
        catch (StoryException)
        {
        }
    }
}
