/*
 * Runs random sequences of operations on two copies of host_functions: a story that receives the
 * host calls, and a twin that does not. Moves go to both through Step, which must give the same
 * text. Calls that change something are matched on the twin by setting the global or random value
 * directly. The saved states are compared after each operation, so a failure points at the
 * operation that caused it.
 */
using CsCheck;

namespace Dravik.Ink.Tests;

/// <summary>Any mix of continuing, choosing and host function calls plays as the same story
/// without the calls would, once the globals and random state the calls changed are set on it
/// by hand.</summary>
public sealed class HostCallPropertyTests
{
    /// <summary>
    /// These calls need no matching change on the twin, so a function added here must leave the
    /// saved state untouched.
    /// </summary>
    private static readonly (string Name, object?[] Args)[] Pure =
    [
        ("add", [2, 3]), ("printer", []), ("gluey", []), ("noline", []), ("spaces", []), ("nested", []),
        ("blankfirst", []), ("cond", [2]), ("trailing", []), ("twice", []), ("withtag", []), ("twolines", []),
        ("target", []), ("scaled", [0.5]), ("shades", []), ("is_calm", []), ("hall_visits", []),
    ];

    [Fact]
    public void Interleaved_host_calls_change_only_what_they_assign()
    {
        // Each operation is a pair: a kind from 0 to 2 and a number that picks the choice, the
        // function or the call. A sequence may be empty.
        Gen.Select(Gen.Int[0, 2], Gen.Int[0, 1000]).Array[0, 40].Sample(ops =>
        {
            var story = HostCallTests.Load("host_functions");
            var twin = HostCallTests.Load("host_functions");
            foreach (var (kind, n) in ops)
            {
                switch (kind)
                {
                    case 0:
                        Assert.Equal(Step(twin, n), Step(story, n));
                        break;
                    case 1:
                        // The remainder selects the entry: with 17 entries, n = 20 gives index 3,
                        // noline.
                        var (name, args) = Pure[n % Pure.Length];
                        story.EvaluateFunction(name, args);
                        break;
                    default:
                        if (n % 2 == 0)
                        {
                            story.EvaluateFunction("say", "Eve");
                            // Adds to the twin's current value, since say may come up several
                            // times in one sequence.
                            twin.VariablesState["g"] = (int)twin.VariablesState["g"]! + 1;
                        }
                        else
                        {
                            story.EvaluateFunction("roll");
                            // The twin cannot work out the roll without making it, so it copies
                            // the random state that the call left.
                            twin.State.PreviousRandom = story.State.PreviousRandom;
                        }
                        break;
                }
                Assert.Equal(twin.State.ToJson(), story.State.ToJson());
            }
            // Plays both further, so that a difference the saves did not show can still come out
            // in the text.
            for (int i = 0; i < 20; i++) Assert.Equal(Step(twin, i), Step(story, i));
        }, iter: 200);
    }

    // One host move: continue, or take a choice; what it gave, or the error it raised.
    private static string Step(Story story, int n)
    {
        // An error becomes text as well, so both stories must fail at the same step with the same
        // message.
        try
        {
            if (story.CanContinue) return story.Continue() + string.Join("#", story.CurrentTags);
            var choices = story.CurrentChoices;
            if (choices.Count == 0) return "(end)";
            story.ChooseChoiceIndex(n % choices.Count);
            return "chose " + n % choices.Count;
        }
        catch (StoryException e)
        {
            return "error: " + e.Message;
        }
    }
}
