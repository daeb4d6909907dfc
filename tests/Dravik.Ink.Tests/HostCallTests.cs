/*
 * Replays scenarios from calls.json and compares each step's result with the recorded JSON at the
 * same index. Replay loads the story, Run carries out one step and describes its outcome as a JSON
 * object, and Arg and Plain convert values into and out of the story. The same scenarios run once
 * on a single story and once with a save and load before each step. Load and ListOf also serve the
 * other host call tests.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Dravik.Ink.Values;

namespace Dravik.Ink.Tests;

/// <summary>Host calls into a story — functions evaluated between lines, at choices, inside a
/// tunnel and after the end; knots entered with arguments — replayed step by step against what
/// the reference runtime gave for the same scenario (HostCalls/calls.json, HostCalls/recorded).</summary>
public sealed class HostCallTests
{
    private static string Folder => Path.Combine(AppContext.BaseDirectory, "HostCalls");

    private static JsonArray Scenarios() =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, "calls.json")))!["scenarios"]!.AsArray();

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var s in Scenarios()) data.Add((string)s!["name"]!);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Plays_as_the_reference_does(string name) => Replay(name, reloadEachStep: false);

    // Everything a step leaves behind must be in the saved state: replayed with the story saved
    // and loaded into a fresh copy before every step, the steps give the same. (The current
    // line's text and tags and change notices belong to the call that made them, not the state.)
    [Theory]
    [MemberData(nameof(Names))]
    public void Plays_the_same_when_saved_and_loaded_before_every_step(string name) => Replay(name, reloadEachStep: true);

    private static void Replay(string name, bool reloadEachStep)
    {
        // Single makes a scenario name that is missing or used twice fail at once.
        var scenario = Scenarios().Single(s => (string)s!["name"]! == name)!;
        var expected = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, "recorded", name + ".json")))!.AsArray();
        var story = Load((string)scenario["story"]!);
        var observed = new List<string>();
        // Collects changes only for the variables that the scenario lists under "observe"; a
        // scenario without that list collects nothing.
        story.VariablesState.VariableChanged += (n, v) =>
        {
            if (scenario["observe"] is JsonArray watch && watch.Any(w => (string)w! == n))
                observed.Add(n + "=" + Plain(v)!.ToJsonString());
        };

        var steps = scenario["steps"]!.AsArray();
        // Steps and recordings are paired by index, so their counts must agree before the loop.
        Assert.Equal(expected.Count, steps.Count);
        for (int i = 0; i < steps.Count; i++)
        {
            // Cleared for each step, so that a notice is credited to the step that caused it.
            observed.Clear();
            var step = steps[i]!.AsArray();
            if (reloadEachStep)
            {
                // The save moves into a new Story, so anything kept only in the old object is lost
                // and would show as a difference.
                var fresh = Load((string)scenario["story"]!);
                fresh.State.LoadJson(story.State.ToJson());
                story = fresh;
            }
            var got = Run(story, step);
            // The key is added only when there were notices, because the comparison is exact and
            // an empty array would not equal a missing key.
            if (observed.Count > 0) got["observed"] = new JsonArray(observed.Select(o => (JsonNode)o).ToArray());
            var want = expected[i]!.DeepClone().AsObject();
            if (reloadEachStep)
            {
                // The observer is attached to the first story object, not to the reloaded copies,
                // so no notices arrive in this mode.
                want.Remove("observed");
                // Only the "state" step reads text and tags left by an earlier call, which the
                // reload drops. A "continue" step makes its own, so there they are still compared.
                if ((string)step[0]! == "state")
                {
                    want.Remove("text");
                    want.Remove("tags");
                    got.Remove("text");
                    got.Remove("tags");
                }
            }
            Assert.True(JsonNode.DeepEquals(want, got),
                $"{name} step {i} {step.ToJsonString()}:\n expected {want.ToJsonString()}\n got      {got.ToJsonString()}");
        }
    }

    /// <summary>
    /// The fixed seed makes random results repeatable, so that recordings and twin stories can be
    /// compared.
    /// </summary>
    internal static Story Load(string name)
    {
        var story = new Story(File.ReadAllText(Path.Combine(Folder, "compiled", name + ".json")));
        story.State.StorySeed = 7;
        story.AllowExternalFunctionFallbacks = true;
        return story;
    }

    /// <summary>
    /// The first element of a step is its kind and the rest are its operands. Steps such as
    /// "choose" and "path" give an empty object on success, so their effect shows in later steps.
    /// </summary>
    private static JsonObject Run(Story story, JsonArray step)
    {
        var kind = (string)step[0]!;
        var rest = step.Skip(1).ToList();
        var r = new JsonObject();
        try
        {
            switch (kind)
            {
                case "continue":
                    r["text"] = story.Continue();
                    r["tags"] = Strings(story.CurrentTags);
                    break;
                case "continue_all":
                    r["text"] = story.ContinueMaximally();
                    break;
                case "choose":
                    story.ChooseChoiceIndex((int)rest[0]!);
                    break;
                case "eval":
                    {
                        var returned = story.EvaluateFunction((string)rest[0]!, out var text, rest.Skip(1).Select(a => Arg(story, a)).ToArray());
                        // Plain evens out number forms: 3f becomes 3, and 0.1f goes through
                        // decimal to become 0.1 rather than 0.10000000149.
                        r["returned"] = Plain(returned);
                        r["output"] = text;
                        break;
                    }
                case "path":
                    story.ChoosePathString((string)rest[0]!, (bool)rest[1]!, rest.Skip(2).Select(a => Arg(story, a)).ToArray());
                    break;
                case "state":
                    r["canContinue"] = story.CanContinue;
                    r["text"] = story.CurrentText;
                    r["tags"] = Strings(story.CurrentTags);
                    r["choices"] = Strings(story.CurrentChoices.Select(c => c.Text));
                    var globals = new JsonObject();
                    // Only the globals named in the step are reported, so the recording need not
                    // list them all.
                    foreach (var g in rest) globals[(string)g!] = Plain(story.VariablesState[(string)g!]);
                    r["globals"] = globals;
                    break;
                default:
                    // Not a StoryException, so the catch below lets it through and a misspelt step
                    // fails the test instead of counting as a story error.
                    throw new InvalidOperationException("unknown step " + kind);
            }
        }
        catch (StoryException)
        {
            // Replaces the object, so fields set before the failure are dropped. Only the fact of
            // an error is compared, not its message.
            r = new JsonObject { ["error"] = true };
        }
        return r;
    }

    /// <summary>A list value of the story's items, named "List.item".</summary>
    internal static InkList ListOf(Story story, params string[] names)
    {
        // Grows by union from an empty list, so no names give an empty list and a repeated name
        // adds nothing.
        var list = new InkList();
        foreach (var n in names)
        {
            Assert.True(story.Loaded.Lists.TryGetItem(n, out var item), n);
            list = list.Union(InkList.Single(item));
        }
        return list;
    }

    private static JsonArray Strings(IEnumerable<string> items) => new(items.Select(s => (JsonNode)s).ToArray());

    private static object? Arg(Story story, JsonNode? a)
    {
        // An object with a "list" array stands for a list value; its names are looked up in this
        // story's own items.
        if (a is JsonObject o && o["list"] is JsonArray names)
            return ListOf(story, names.Select(n => (string)n!).ToArray());
        // The number cases depend on order: what fits an int is taken first, so 2 becomes an int,
        // while 0.5 and 2.0 become doubles. An unsupported kind throws an exception that Run does
        // not catch.
        var e = a!.GetValue<JsonElement>();
        return e.ValueKind switch
        {
            JsonValueKind.String => e.GetString(),
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            JsonValueKind.Number when e.TryGetInt32(out int i) => i,
            JsonValueKind.Number => e.GetDouble(),
            _ => throw new InvalidOperationException("argument " + a.ToJsonString()),
        };
    }

    /// <summary>A value as the recorder writes it: whole floats as integers (the reference's
    /// numbers do not keep the difference), lists as sorted item names, divert targets as
    /// "-> path".</summary>
    private static JsonNode? Plain(object? v) => v switch
    {
        null => null,
        int i => i,
        float f when f == MathF.Round(f) && MathF.Abs(f) < 1e9f => (long)f,
        float f => (double)(decimal)f,
        bool b => b,
        string s => s,
        InkList l => new JsonObject { ["list"] = Strings(l.Items.Select(it => it.FullName).Order(StringComparer.Ordinal)) },
        DivertTarget t => "-> " + t.Path,
        _ => throw new InvalidOperationException("value " + v.GetType().Name),
    };
}
