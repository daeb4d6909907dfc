/*
 * Loads a story file and runs it as a text dialogue: print lines while the story can continue,
 * list the choices, read one, repeat. Run returns the exit code: 2 for a wrong argument count, 1
 * for a load failure, the step limit or a story that ends with an error, 0 otherwise. The streams
 * are parameters, so another caller can drive the dialogue without a console.
 */
using Dravik.Ink;

namespace Dravik.Tools.Ink;

/// <summary><c>play STORY.json</c>: plays a story in the terminal, numbered choices, q to quit.</summary>
public static class PlayCommand
{
    public const string Help = "play a compiled story in the terminal: STORY.json (numbered choices, q quits)";

    public static int Run(string[] args) => Run(args, Console.In, Console.Out, Console.Error);

    public static int Run(string[] args, TextReader stdin, TextWriter stdout, TextWriter stderr)
    {
        if (args.Length != 1)
        {
            stderr.WriteLine("usage: play STORY.json");
            return 2;
        }
        var file = args[0];
        Story story;
        try
        {
            // Reading and parsing share one try, so an unreadable file and a malformed story are
            // reported alike; other exception types pass through.
            story = new Story(StorySizeLimit.ReadFile(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or StoryException)
        {
            stderr.WriteLine($"{file}: cannot load the story: {e.Message}");
            return 1;
        }
        story.OnError += (message, _) => stderr.WriteLine(message);

        while (true)
        {
            // Counted from the player's last choice: a long story played by hand is never cut,
            // one that runs on by itself for ever is.
            int steps = 0;
            while (story.CanContinue)
            {
                // Counted before the line is fetched, so exactly MaxSteps lines may appear between
                // two choices.
                if (++steps > TranscriptRunner.MaxSteps)
                {
                    stderr.WriteLine(TranscriptRunner.StepLimitMessage(file));
                    return 1;
                }
                var line = story.Continue();
                stdout.Write(line);
                if (story.CurrentTags.Count > 0) stdout.WriteLine("  # " + string.Join(" | ", story.CurrentTags));
            }
            var choices = story.CurrentChoices;
            if (choices.Count == 0)
            {
                stdout.WriteLine("-- the end --");
                return story.HasError ? 1 : 0;
            }
            for (int i = 0; i < choices.Count; i++) stdout.WriteLine($"{i + 1}: {choices[i].Text}");
            while (true)
            {
                stdout.Write("> ");
                var input = stdin.ReadLine();
                // Null means the input has ended; without this check a closed pipe would repeat
                // the prompt for ever.
                if (input is null || input.Trim() is "q" or "Q") return 0;
                // Choices are shown from 1 but indexed from 0, so typing 2 picks index 1. Text
                // that isn't a number falls through to the reminder.
                if (int.TryParse(input.Trim(), out int n) && n >= 1 && n <= choices.Count)
                {
                    story.ChooseChoiceIndex(n - 1);
                    break;
                }
                stdout.WriteLine($"type a number from 1 to {choices.Count}, or q to quit");
            }
        }
    }
}
