/*
 * Plays a story with a fixed seed and choice policy, collects what happens as JSON steps and
 * writes the result as text. Run builds the story through NewStory, loops until the story ends,
 * fails or reaches the step limit, and then adds the final globals. The story's error handler only
 * queues messages; the local Flush turns them into steps once the line or choice that raised them
 * has been added. Format uses its own recursive writer, so the layout does not depend on the JSON
 * library. HitStepLimit works on the finished transcript and therefore relies on the keys that Run
 * writes.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Dravik.Ink;
using Dravik.Ink.Values;

namespace Dravik.Tools.Ink;

/// <summary>Plays a story under a choice policy and records the run in the corpus transcript format.</summary>
public static class TranscriptRunner
{
    /// <summary>Steps (lines and choice points) a run may take before it is taken as endless; the recorder's bound.</summary>
    public const int MaxSteps = 2000;

    /// <summary>What the tools say when a story reaches <see cref="MaxSteps"/> without an end.</summary>
    public static string StepLimitMessage(string file) =>
        $"{file}: stopped after {MaxSteps} steps without reaching the end (an endless loop?)";

    /// <summary>True when the run was cut at the step limit rather than ended or stopped by an error.</summary>
    public static bool HitStepLimit(JsonObject transcript) =>
        transcript["ended"]?.GetValue<bool>() == false
        && transcript["steps"] is JsonArray { Count: >= MaxSteps } steps
        && steps[^1] is JsonObject last && !last.ContainsKey("error");

    /// <summary>
    /// Run checks the policy against this list, but its switch treats whatever is not first or last
    /// as cycle, so a new policy needs an entry here and a case there.
    /// </summary>
    public static readonly string[] Policies = ["first", "last", "cycle"];

    /// <param name="saveLoadAfterStep">When set, the state is saved after that many steps and
    /// loaded into a fresh story, which plays on.</param>
    public static JsonObject Run(string json, string storyFile, string policy, int seed,
        JsonObject? preset = null, int? saveLoadAfterStep = null)
    {
        if (Array.IndexOf(Policies, policy) < 0) throw new ArgumentException($"unknown policy '{policy}' (first, last or cycle)", nameof(policy));
        var story = NewStory(json, seed, preset);
        var errors = new List<(string Message, ErrorKind Kind)>();
        // A message can arrive while Continue is still running, before its line is a step;
        // queueing it keeps the line first and its messages after it.
        story.OnError += (m, k) => errors.Add((m, k));

        var steps = new JsonArray();
        int choicePoint = 0;
        bool failed = false;
        bool reloaded = false;

        // Writes the queued messages in the order they were raised. A kind other than Warning sets
        // failed, which stops the loop, but the messages queued behind it are still written.
        void Flush()
        {
            foreach (var (message, kind) in errors)
            {
                if (kind == ErrorKind.Warning) steps.Add(new JsonObject { ["warning"] = message });
                else
                {
                    steps.Add(new JsonObject { ["error"] = message });
                    failed = true;
                }
            }
            errors.Clear();
        }

        try
        {
            // Warnings and errors count as steps too and one pass can add several, so the count
            // may go past MaxSteps; HitStepLimit compares with >= for that reason.
            while (steps.Count < MaxSteps && !failed)
            {
                // The reload happens once, at the first pass where the count has reached the
                // number: with 3 asked for and a pass that goes from 2 to 4 steps, the state is
                // saved at 4. Zero reloads before the first line.
                if (!reloaded && saveLoadAfterStep is int at && steps.Count >= at)
                {
                    reloaded = true;
                    var saved = story.State.ToJson();
                    story = new Story(json);
                    story.State.LoadJson(saved);
                    // The fresh story has no handler yet, so without this its messages would never
                    // reach the steps. Seed and preset are not applied again and must come with
                    // the saved state.
                    story.OnError += (m, k) => errors.Add((m, k));
                }
                if (story.CanContinue)
                {
                    var line = story.Continue();
                    var tags = new JsonArray();
                    foreach (var t in story.CurrentTags) tags.Add(t);
                    steps.Add(new JsonObject { ["line"] = line, ["tags"] = tags });
                    Flush();
                    continue;
                }
                var choices = story.CurrentChoices;
                // Nothing to continue and nothing to choose is the normal end of a story; leaving
                // here also keeps the modulo below from dividing by zero.
                if (choices.Count == 0) break;
                // The cycle policy counts choice points over the whole run, not per place in the
                // story: the fifth one (choicePoint 4) with 3 choices picks 4 % 3 = 1.
                int picked = policy switch
                {
                    "first" => 0,
                    "last" => choices.Count - 1,
                    _ => choicePoint % choices.Count,
                };
                choicePoint++;
                var texts = new JsonArray();
                foreach (var c in choices) texts.Add(c.Text);
                var step = new JsonObject { ["choices"] = texts, ["picked"] = picked };
                bool anyTags = false;
                foreach (var c in choices) anyTags |= c.Tags.Count > 0;
                // The key is written only when some choice has tags; it then holds one array per
                // choice, empty ones included, so its indexes match those of choices.
                if (anyTags)
                {
                    var all = new JsonArray();
                    foreach (var c in choices)
                    {
                        var ct = new JsonArray();
                        foreach (var t in c.Tags) ct.Add(t);
                        all.Add(ct);
                    }
                    step["choiceTags"] = all;
                }
                // The step goes in before the choice is made, so if choosing throws, the
                // transcript still shows which pick led to the error.
                steps.Add(step);
                story.ChooseChoiceIndex(picked);
                Flush();
            }
        }
        catch (StoryException e)
        {
            // Queued errors are written first, and the exception's own message is added only when
            // none of them was an error, so one failure is not listed twice.
            Flush();
            if (!failed) steps.Add(new JsonObject { ["error"] = e.Message });
            failed = true;
        }

        // This asks the story's state, not the step count, so a story that finishes exactly on the
        // last allowed step still counts as ended.
        bool ended = !failed && !story.CanContinue && story.CurrentChoices.Count == 0;
        var result = new JsonObject
        {
            ["story"] = storyFile,
            ["policy"] = policy,
            ["seed"] = seed,
        };
        // A JsonNode can have only one parent, so the caller's preset is cloned rather than moved
        // into the result.
        if (preset is not null) result["preset"] = preset.DeepClone();
        result["steps"] = steps;
        result["ended"] = ended;
        result["globals"] = Globals(story);
        return result;
    }

    private static Story NewStory(string json, int seed, JsonObject? preset)
    {
        var story = new Story(json);
        // Both values feed the story's random numbers, so they are fixed before play to make a run
        // repeatable for the same seed.
        story.State.StorySeed = seed;
        story.State.PreviousRandom = 0;
        if (preset is not null)
        {
            // Preset values replace the initial globals before the first line is played.
            foreach (var (name, node) in preset)
                story.VariablesState[name] = PlainToHost(node);
        }
        return story;
    }

    private static object? PlainToHost(JsonNode? node)
    {
        // JSON null, arrays and objects all fail here, since none of them is a JsonValue.
        if (node is not JsonValue v) throw new StoryException("a preset value must be a number, string or boolean");
        if (v.TryGetValue<bool>(out var b)) return b;
        if (v.TryGetValue<string>(out var s)) return s;
        // What is left of a parsed preset is a number. 3 becomes an int, while 2.5, 3.0 and
        // integers outside the int range become a float.
        var el = v.GetValue<JsonElement>();
        if (el.TryGetInt32(out int i)) return i;
        return el.GetSingle();
    }

    private static JsonObject Globals(Story story)
    {
        var globals = new JsonObject();
        foreach (var name in story.VariablesState)
            globals[name] = PlainValue(story.VariablesState[name]);
        return globals;
    }

    /// <summary>
    /// Whole floats are written as integers, so 2.0 appears as 2 and cannot be told from an int;
    /// the 1e15 bound keeps the cast to long in range. List items are sorted by full name so that
    /// their order in the list does not affect the output. A value of another type becomes null.
    /// </summary>
    private static JsonNode? PlainValue(object? value) => value switch
    {
        int i => JsonValue.Create(i),
        float f => float.IsInteger(f) && Math.Abs(f) < 1e15 ? JsonValue.Create((long)f) : JsonValue.Create(f),
        bool b => JsonValue.Create(b),
        string s => JsonValue.Create(s),
        InkList l => new JsonArray([.. l.Items.Select(i => i.FullName).Order(StringComparer.Ordinal).Select(n => (JsonNode?)JsonValue.Create(n))]),
        DivertTarget t => JsonValue.Create("->" + t.Path),
        _ => null,
    };

    /// <summary>Writes a transcript as the recorder does: one-space indentation, text unescaped
    /// except quotes, backslashes and control characters.</summary>
    public static string Format(JsonObject transcript)
    {
        var sb = new System.Text.StringBuilder();
        Write(sb, transcript, 0);
        return sb.Append('\n').ToString();
    }

    private static void Write(System.Text.StringBuilder sb, JsonNode? node, int depth)
    {
        switch (node)
        {
            case null:
                sb.Append("null");
                break;
            // Empty objects and arrays stay on one line. Otherwise children are indented by depth
            // + 1 spaces and the closing bracket by depth.
            case JsonObject o:
                if (o.Count == 0)
                {
                    sb.Append("{}");
                    break;
                }
                sb.Append("{\n");
                int i = 0;
                foreach (var (key, value) in o)
                {
                    sb.Append(' ', depth + 1);
                    WriteString(sb, key);
                    sb.Append(": ");
                    Write(sb, value, depth + 1);
                    sb.Append(++i < o.Count ? ",\n" : "\n");
                }
                sb.Append(' ', depth).Append('}');
                break;
            case JsonArray a:
                if (a.Count == 0)
                {
                    sb.Append("[]");
                    break;
                }
                sb.Append("[\n");
                for (int k = 0; k < a.Count; k++)
                {
                    sb.Append(' ', depth + 1);
                    Write(sb, a[k], depth + 1);
                    sb.Append(k + 1 < a.Count ? ",\n" : "\n");
                }
                sb.Append(' ', depth).Append(']');
                break;
            default:
                // The probes run from narrow to wide, so a whole number is written as an integer
                // before float is tried. A float is widened to double first, which shows its exact
                // stored value: 0.1f is written as 0.10000000149011612.
                var v = node.AsValue();
                if (v.TryGetValue<string>(out var str)) WriteString(sb, str);
                else if (v.TryGetValue<bool>(out var b)) sb.Append(b ? "true" : "false");
                else if (v.TryGetValue<int>(out var n)) sb.Append(n.ToString(CultureInfo.InvariantCulture));
                else if (v.TryGetValue<long>(out var l)) sb.Append(l.ToString(CultureInfo.InvariantCulture));
                else if (v.TryGetValue<float>(out var f)) sb.Append(((double)f).ToString("R", CultureInfo.InvariantCulture));
                else sb.Append(node.ToJsonString());
                break;
        }
    }

    private static void WriteString(System.Text.StringBuilder sb, string s)
    {
        sb.Append('"');
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                case '\b': sb.Append("\\b"); break;
                case '\f': sb.Append("\\f"); break;
                default:
                    // True for half of a surrogate pair without its partner, which has no valid
                    // UTF-8 form. Both halves of a proper pair see each other and are copied as
                    // they are.
                    bool lone = char.IsSurrogate(c) && !(char.IsHighSurrogate(c) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1]))
                                && !(char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(s[i - 1]));
                    if (c < 0x20 || lone) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }

}
