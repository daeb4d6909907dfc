/*
 * Takes a valid save, damages it and loads it into a story that is itself mid-run, so that a
 * half-applied load would show up. One test cuts the JSON text short; the other lists the path to
 * each leaf value with Collect and swaps one leaf at a time with Replace. Both compare ToJson
 * before and after a refused load. A damaged save that does load is then driven by PlayOn, where
 * StoryException is the one failure allowed.
 */
using System.Text.Json.Nodes;

namespace Dravik.Ink.Tests;

/// <summary>A damaged save (cut short, or any one value replaced by something of the wrong kind or
/// out of range) is either refused with StoryException, leaving the state as it was, or loads into
/// a state that plays on or fails only with StoryException.</summary>
public sealed class CorruptSaveTests
{
    private static string StoryJson(string name) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Extra", "compiled", name + ".json"));

    // A save taken mid-run: inside a tunnel with threads open and choices on offer, with lists,
    // temps, pointers and divert targets about.
    private static Story Played(string name)
    {
        var story = new Story(StoryJson(name));
        story.State.StorySeed = 7;
        for (int step = 0; step < 6; step++)
        {
            // Takes the last choice on offer; once the story can neither continue nor offer a
            // choice, the remaining steps do nothing.
            if (story.CanContinue) story.Continue();
            else if (story.CurrentChoices.Count > 0) story.ChooseChoiceIndex(story.CurrentChoices.Count - 1);
        }
        return story;
    }

    [Fact]
    public void A_save_cut_short_anywhere_is_refused_and_the_state_is_unchanged()
    {
        var save = Played("threads_tunnels").State.ToJson();
        var story = Played("threads_tunnels");
        var before = story.State.ToJson();
        // Lengths run 0, 3, 6 and so on, staying below the full length, so the complete save is
        // not among the cuts.
        for (int length = 0; length < save.Length; length += 3)
        {
            // Record.Exception gives null when the load succeeds, which the message below reports
            // as "loaded".
            var e = Record.Exception(() => story.State.LoadJson(save[..length]));
            Assert.True(e is StoryException, $"cut at {length}: {e?.GetType().Name ?? "loaded"}: {e?.Message}");
        }
        Assert.Equal(before, story.State.ToJson());
    }

    private static readonly JsonNode?[] Replacements = [null, JsonValue.Create(-1), JsonValue.Create(1_000_000), JsonValue.Create("x"), new JsonArray(), new JsonObject(), JsonValue.Create(true)];

    [Theory]
    [InlineData("threads_tunnels")]
    [InlineData("realistic_manor")]
    [InlineData("refs_deep")]
    [InlineData("divert_values")]
    public void A_save_with_any_one_value_replaced_fails_only_with_StoryException(string name)
    {
        var save = Played(name).State.ToJson();
        var paths = new List<List<object>>();
        Collect(JsonNode.Parse(save), [], paths);
        foreach (var path in paths)
        {
            foreach (var replacement in Replacements)
            {
                // Parsed afresh for each replacement, so that the document differs from the good
                // save in exactly one value.
                var root = JsonNode.Parse(save)!;
                // The clone is needed because a JsonNode can have only one parent, and each
                // replacement goes into many documents.
                Replace(root, path, replacement?.DeepClone());
                var story = Played(name);
                var before = story.State.ToJson();
                var where = $"{string.Join("/", path)} := {replacement?.ToJsonString() ?? "null"}";
                try
                {
                    story.State.LoadJson(root.ToJsonString());
                }
                catch (StoryException)
                {
                    Assert.True(before == story.State.ToJson(), $"{where}: a refused save changed the state");
                    continue;
                }
                catch (Exception e)
                {
                    Assert.Fail($"{where}: {e.GetType().Name}: {e.Message}");
                }
                PlayOn(story, where);
            }
        }
    }

    private static void PlayOn(Story story, string where)
    {
        try
        {
            // The bound ends stories that loop; taking step modulo the count varies which choice
            // is picked.
            for (int step = 0; step < 200; step++)
            {
                if (story.CanContinue) story.Continue();
                else if (story.CurrentChoices.Count > 0) story.ChooseChoiceIndex(step % story.CurrentChoices.Count);
                else return;
            }
        }
        catch (StoryException)
        {
        }
        catch (Exception e)
        {
            Assert.Fail($"{where}: playing on: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>
    /// Gathers paths to leaves, with a string for an object key and an int for an array index:
    /// {"a":[5,null]} gives [a, 0] and [a, 1]. Empty objects and arrays add no path.
    /// </summary>
    private static void Collect(JsonNode? node, List<object> path, List<List<object>> into)
    {
        switch (node)
        {
            case JsonObject o:
                foreach (var (k, v) in o) Collect(v, [.. path, k], into);
                break;
            case JsonArray a:
                for (int i = 0; i < a.Count; i++) Collect(a[i], [.. path, i], into);
                break;
            // A JSON null arrives here as a C# null, so it counts as a leaf like a number or
            // string.
            default:
                into.Add(path);
                break;
        }
    }

    /// <summary>
    /// Walks to the parent of the leaf and assigns there, since a node is replaced through its
    /// container. The path must hold at least one step, so the root itself cannot be replaced.
    /// </summary>
    private static void Replace(JsonNode root, List<object> path, JsonNode? value)
    {
        JsonNode parent = root;
        for (int i = 0; i < path.Count - 1; i++)
            parent = path[i] is string k ? parent[k]! : parent[(int)path[i]]!;
        if (path[^1] is string key) parent[key] = value;
        else parent[(int)path[^1]] = value;
    }
}
