/*
 * Checks the command line, loads the story and the optional preset, then lets TranscriptRunner
 * play the story and prints the formatted result. Arguments are settled before a file is read, and
 * the story is constructed once on its own so that a file that will not load is reported apart
 * from trouble during the run. The transcript goes to stdout and messages go to stderr, so the
 * output can be redirected. Exit code 2 means bad arguments, 1 a file that cannot be loaded or a
 * StoryException that escapes the runner, and 0 a printed transcript.
 */
using System.Text.Json.Nodes;
using Dravik.Ink;

namespace Dravik.Tools.Ink;

/// <summary><c>transcript STORY.json --policy first|last|cycle --seed N [--preset PRESET.json]</c>:
/// prints the run in the corpus transcript format.</summary>
public static class TranscriptCommand
{
    public const string Help = "print the transcript of a story run: STORY.json --policy first|last|cycle --seed N [--preset FILE]";

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        string? file = null, policy = "first", presetFile = null;
        int seed = 7;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // An option given last has no value, so its guard fails and the default case
                // reports it as unexpected.
                case "--policy" when i + 1 < args.Length: policy = args[++i]; break;
                case "--seed" when i + 1 < args.Length:
                    if (!int.TryParse(args[++i], out seed))
                    {
                        stderr.WriteLine($"transcript: --seed needs an integer, not '{args[i]}'");
                        return 2;
                    }
                    break;
                case "--preset" when i + 1 < args.Length: presetFile = args[++i]; break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal) || file is not null)
                    {
                        stderr.WriteLine($"transcript: unexpected argument '{args[i]}'");
                        return 2;
                    }
                    file = args[i];
                    break;
            }
        }
        if (file is null)
        {
            stderr.WriteLine("usage: transcript STORY.json --policy first|last|cycle --seed N [--preset PRESET.json]");
            return 2;
        }
        if (Array.IndexOf(TranscriptRunner.Policies, policy) < 0)
        {
            stderr.WriteLine($"transcript: unknown policy '{policy}' (first, last or cycle)");
            return 2;
        }

        string json;
        try
        {
            json = StorySizeLimit.ReadFile(file);
            // The object is dropped; constructing it only proves that the text loads, while this
            // catch can still name the file.
            new Story(json);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or StoryException)
        {
            stderr.WriteLine($"{file}: cannot load the story: {e.Message}");
            return 1;
        }

        JsonObject? preset = null;
        if (presetFile is not null)
        {
            try
            {
                // The cast gives null for an array, a plain value or the literal null, and the
                // throw sends them to the same catch as malformed JSON.
                preset = JsonNode.Parse(File.ReadAllText(presetFile)) as JsonObject
                    ?? throw new System.Text.Json.JsonException("not a JSON object");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Text.Json.JsonException)
            {
                stderr.WriteLine($"{presetFile}: cannot read the preset: {e.Message}");
                return 1;
            }
        }

        try
        {
            var transcript = TranscriptRunner.Run(json, Path.GetFileName(file), policy, seed, preset);
            stdout.Write(TranscriptRunner.Format(transcript));
            // Hitting the limit only adds a message on stderr; the transcript is already printed
            // and the exit code stays 0.
            if (TranscriptRunner.HitStepLimit(transcript))
                stderr.WriteLine(TranscriptRunner.StepLimitMessage(file));
            return 0;
        }
        catch (StoryException e)
        {
            // Errors while playing are recorded as steps and do not come here; a preset value of
            // an unsupported kind does.
            stderr.WriteLine($"{file}: {e.Message}");
            return 1;
        }
    }
}
