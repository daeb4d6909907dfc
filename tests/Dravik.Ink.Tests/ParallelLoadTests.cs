/*
 * Loads the same story JSON in sequential and parallel mode and requires identical results.
 * Outcome makes that comparable by turning a load into text, either the error message or a full
 * dump of the container tree written by Dump and Describe. The inputs are the compiled stories on
 * disk and generated ones from StoryWithKnots, a chain of small knots that can carry one faulty
 * knot or calls to host functions. LoaderFuzzTests uses Outcome too, so a change to the dump
 * affects both.
 */
using System.Reflection;
using System.Text;
using Dravik.Ink.Json;
using Dravik.Ink.Model;

namespace Dravik.Ink.Tests;

/// <summary>Big stories read their knots on several threads; the result must be exactly what a
/// one-pass read gives, faults included.</summary>
public sealed class ParallelLoadTests
{
    /// <summary>
    /// The paths are relative and sorted ordinally, so the test cases have the same names and order
    /// on different machines.
    /// </summary>
    public static TheoryData<string> EveryCompiledStory()
    {
        var data = new TheoryData<string>();
        foreach (var dir in new[] { "Corpus", "Extra" })
            foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, dir, "compiled"), "*.json").Order(StringComparer.Ordinal))
                data.Add(Path.Combine(dir, "compiled", Path.GetFileName(f)));
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryCompiledStory))]
    public void A_parallel_load_builds_the_same_story_as_a_one_pass_load(string file)
    {
        var json = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, file));
        Assert.Equal(Outcome(json, LoadMode.Sequential), Outcome(json, LoadMode.Parallel));
    }

    // Faults inside knots, which the first pass of a parallel load skips over unread.
    [Theory]
    [InlineData("""["^a","frobnicate",null]""", "unknown token \"frobnicate\"")]
    [InlineData("""["^a" "^b",null]""", "not valid JSON")]
    [InlineData("""["^a",{"->":"x"]""", "not valid JSON")]
    [InlineData("""["^a",{"zz":1},null]""", "unknown key \"zz\"")]
    [InlineData("""["^a","done"]""", "does not end with a terminator")]
    [InlineData("""["^\ud800",null]""", "not valid JSON")]
    [InlineData("""["^a\"]""", "not valid JSON")]
    public void A_fault_inside_a_knot_is_reported_as_a_one_pass_load_reports_it(string badKnot, string expected)
    {
        // Knot 17 of 40 is the faulty one, with sound knots on both sides, so the fault is at
        // neither end of the list.
        var json = StoryWithKnots(40, badKnotIndex: 17, badKnot);
        var sequential = Assert.Throws<StoryException>(() => StoryJsonLoader.Load(json, LoadMode.Sequential));
        var parallel = Assert.Throws<StoryException>(() => StoryJsonLoader.Load(json, LoadMode.Parallel));
        Assert.Contains(expected, sequential.Message);
        // The whole message must match, not just the expected phrase, so a position or name given
        // in it has to agree as well.
        Assert.Equal(sequential.Message, parallel.Message);
    }

    [Fact]
    public void A_story_big_enough_to_load_in_parallel_plays_every_knot_in_order()
    {
        var json = StoryWithKnots(3000, badKnotIndex: -1, null);
        // Guards the test itself: if the threshold rises above the size of this story, the test
        // fails here instead of quietly no longer covering a story of parallel size.
        Assert.True(Encoding.UTF8.GetByteCount(json) >= StoryJsonLoader.ParallelMinBytes);
        var story = new Story(json);
        var text = story.ContinueMaximally();
        var expected = new StringBuilder("start\n");
        for (int i = 0; i < 3000; i++) expected.Append("knot ").Append(i).Append('\n');
        Assert.Equal(expected.ToString(), text);
        // Knots are numbered from 0, so k2999 is the last of the 3000, and a count of 1 shows that
        // the chain reached it once.
        Assert.Equal(1, story.State.VisitCountAtPathString("k2999"));
        // The same ids as a one-pass load, so a saved state means the same thing either way.
        Assert.Equal(Outcome(json, LoadMode.Sequential), Outcome(json, LoadMode.Parallel));
    }

    [Fact]
    public void Host_functions_called_from_any_knot_are_all_known()
    {
        var json = StoryWithKnots(200, badKnotIndex: -1, null, externalEvery: 7);
        var loaded = StoryJsonLoader.Load(json, LoadMode.Parallel);
        // Multiples of 7 from 0 to 196, which makes 29 names. The story is loaded but not played,
        // so none of these functions needs to be bound.
        var expected = Enumerable.Range(0, 200).Where(i => i % 7 == 0).Select(i => $"fn{i}").ToHashSet();
        Assert.True(expected.SetEquals(loaded.ExternalNames));
    }

    // Root content diverts to k0; each knot prints a line and diverts to the next; the last ends.
    private static string StoryWithKnots(int count, int badKnotIndex, string? badKnot, int externalEvery = 0)
    {
        // The opening text ends inside the object of named knots, which the loop fills and the
        // closing literal below ends.
        var sb = new StringBuilder("""{"inkVersion":21,"root":[["^start","\n",{"->":"k0"},null],"done",{""");
        for (int i = 0; i < count; i++)
        {
            if (i > 0) sb.Append(',');
            sb.Append("\"k").Append(i).Append("\":");
            if (i == badKnotIndex)
            {
                // The faulty knot goes in exactly as given, without a divert to the next one. An
                // index of -1 matches no knot and gives a sound story.
                sb.Append(badKnot);
                continue;
            }
            sb.Append("[\"^knot ").Append(i).Append("\",\"\\n\",");
            // Testing externalEvery first keeps the default of 0 from reaching the remainder,
            // where it would divide by zero.
            if (externalEvery > 0 && i % externalEvery == 0) sb.Append("{\"x()\":\"fn").Append(i).Append("\",\"exArgs\":0},\"pop\",");
            // With 3 knots, k0 diverts to k1, k1 to k2, and k2 ends with "done".
            sb.Append(i + 1 < count ? $"{{\"->\":\"k{i + 1}\"}}" : "\"done\"");
            sb.Append(",{\"#f\":1}]");
        }
        sb.Append("""}],"listDefs":{}}""");
        return sb.ToString();
    }

    /// <summary>
    /// A StoryException becomes part of the result, so two loads that fail alike compare as equal.
    /// Other exceptions pass through and fail the calling test.
    /// </summary>
    internal static string Outcome(string json, LoadMode mode)
    {
        LoadedStory loaded;
        try
        {
            loaded = StoryJsonLoader.Load(json, mode);
        }
        catch (StoryException e)
        {
            return "error: " + e.Message;
        }
        var sb = new StringBuilder();
        sb.Append("containers ").Append(loaded.ContainerCount).Append('\n');
        // Sorted, because the order in which names were collected may differ between the modes
        // without making the stories different.
        sb.Append("externals ").AppendJoin(',', loaded.ExternalNames.Order(StringComparer.Ordinal)).Append('\n');
        Dump(loaded.Root, sb, 0);
        return sb.ToString();
    }

    /// <summary>
    /// Writes a container's line, then its content in order, indented by depth. Ids and parent ids
    /// are included, so two trees of the same shape but numbered differently do not compare as
    /// equal.
    /// </summary>
    private static void Dump(Container c, StringBuilder sb, int depth)
    {
        sb.Append(' ', depth).Append($"[{c.Id} {c.Path} name={c.Name} flags={c.Flags} at={c.IndexInParent} parent={c.Parent?.Id}]\n");
        foreach (var e in c.Content)
        {
            if (e is Container child) Dump(child, sb, depth + 1);
            else sb.Append(' ', depth + 1).Append(Describe(e)).Append('\n');
        }
        foreach (var named in c.NamedChildren)
        {
            // A negative index marks a child that is reachable by name but not part of the
            // content, so it is dumped in full here. The others were already written by the loop
            // above, and their id is enough to check the name table.
            if (named.IndexInParent < 0) Dump(named, sb, depth + 1);
            else sb.Append(' ', depth + 1).Append("named ").Append(named.Id).Append('\n');
        }
    }

    private static string Describe(InkObject e)
    {
        var sb = new StringBuilder(e.GetType().Name);
        // Reflection picks up a property added later without a change here. Sorting by name is
        // needed because GetProperties promises no order. Values are written with ToString, so a
        // type that does not override it is compared by its type name alone.
        foreach (var p in e.GetType().GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.Name, StringComparer.Ordinal))
            sb.Append(' ').Append(p.Name).Append('=').Append(p.GetValue(e));
        return sb.ToString();
    }
}
