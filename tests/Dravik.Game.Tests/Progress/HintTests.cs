/*
 * Tests how GameManager walks its ordered hint list. GetNextHint passes over hints already seen or
 * done, returns the first one left and adds its position to seenHints, or gives a placeholder when
 * that hint's person is not yet known. GetSeenHintYetToBeDone goes back to the recorded positions.
 * The tests set knownPersons, seenStories and seenHints directly, and calls build on the state
 * left by earlier ones, so their order matters.
 */
using Dravik.Game.Progress;
using static Dravik.Game.Tests.Progress.Fixtures;

namespace Dravik.Game.Tests.Progress;

public class HintTests
{
    // Speak to A, confront A with c1, confront B with c2.
    private static GameManager WithHints(params HintInfo[] hints)
    {
        var gm = Manager();
        // Calling this with no hints selects the default three, so it can't be used to test an
        // empty list.
        gm.hintInfoes = hints.Length > 0 ? hints : [Hint("A"), Hint("A", "c1"), Hint("B", "c2")];
        return gm;
    }

    [Fact]
    public void The_next_hint_skips_done_ones_records_its_position_and_waits_for_an_unknown_person()
    {
        var gm = WithHints();
        gm.knownPersons = ["A"];
        gm.seenStories = [Seen("A", null)];

        var first = gm.GetNextHint();
        Assert.Same(gm.hintInfoes[1], first);
        Assert.Equal([1], gm.seenHints);

        var placeholder = gm.GetNextHint();
        Assert.Equal(("NotKnown", null), (placeholder!.PersonId, placeholder.ClueId));
        Assert.DoesNotContain(placeholder, gm.hintInfoes);
        // The placeholder leaves no position behind, so the held-back hint is still given once B
        // becomes known.
        Assert.Equal([1], gm.seenHints);

        gm.knownPersons.Add("B");
        Assert.Same(gm.hintInfoes[2], gm.GetNextHint());
        Assert.Equal([1, 2], gm.seenHints);
        Assert.Null(gm.GetNextHint());
    }

    [Fact]
    public void An_earlier_hint_with_an_unknown_person_holds_back_the_later_ones()
    {
        var gm = WithHints(Hint("B", "c2"), Hint("A"));
        gm.knownPersons = ["A"];
        Assert.Equal("NotKnown", gm.GetNextHint()!.PersonId);
        // A is known and its hint is open, yet the list is not searched past the blocked first
        // entry.
        Assert.Empty(gm.seenHints);
    }

    [Fact]
    public void A_given_hint_is_repeated_until_it_is_carried_out()
    {
        var gm = WithHints();
        gm.knownPersons = ["A"];
        gm.seenStories = [Seen("A", null)];
        gm.GetNextHint();
        Assert.Same(gm.hintInfoes[1], gm.GetSeenHintYetToBeDone());
        gm.seenStories.Add(Seen("A", "c1"));
        Assert.Null(gm.GetSeenHintYetToBeDone());
    }

    [Fact]
    public void Positions_a_longer_hint_list_left_in_the_store_are_passed_over()
    {
        var gm = WithHints();
        // With three hints the valid positions are 0 to 2, so 7 and -1 are skipped and 2 gives the
        // last hint.
        gm.seenHints = [7, -1, 2];
        Assert.Same(gm.hintInfoes[2], gm.GetSeenHintYetToBeDone());
    }

    [Fact]
    public void A_hint_listed_twice_counts_as_seen_for_both_positions()
    {
        var gm = WithHints(Hint("A", "c1"), Hint("A"), Hint("A", "c1"), Hint("B"));
        gm.knownPersons = ["A", "B"];
        Assert.Same(gm.hintInfoes[0], gm.GetNextHint());
        // Only position 0 is recorded, but position 2 has the same person and clue and so counts
        // as seen. The walk therefore goes 0, 1, 3.
        Assert.True(gm.IsHintAlreadySeenOrDone(gm.hintInfoes[2]));
        Assert.Same(gm.hintInfoes[1], gm.GetNextHint());
        Assert.Same(gm.hintInfoes[3], gm.GetNextHint());
        Assert.Equal([0, 1, 3], gm.seenHints);
    }

    [Fact]
    public void A_confrontation_played_before_any_hint_is_skipped_without_being_recorded()
    {
        var gm = WithHints(Hint("A", "c1"), Hint("B", "c2"));
        gm.knownPersons = ["A", "B"];
        // The story that matches the first hint makes it done, so its position never enters
        // seenHints.
        gm.seenStories = [Seen("A", "c1")];
        Assert.Same(gm.hintInfoes[1], gm.GetNextHint());
        Assert.Equal([1], gm.seenHints);
    }

    [Fact]
    public void A_speak_to_hint_is_done_only_when_the_person_is_known_and_no_longer_new()
    {
        var gm = WithHints();
        var speak = gm.hintInfoes[0];
        Assert.False(gm.IsHintAlreadyDone(speak));
        gm.seenStories = [Seen("A", null)];
        // The introduction has been seen, but A is missing from knownPersons; both conditions must
        // hold.
        Assert.False(gm.IsHintAlreadyDone(speak));
        gm.knownPersons = ["A"];
        Assert.True(gm.IsHintAlreadyDone(speak));
    }

    /// <summary>
    /// B is listed only with "c2", so B without a clue is not on the list, while A is listed
    /// without one and matches both null and empty.
    /// </summary>
    [Theory]
    [InlineData("A", "c1", true)]
    [InlineData("A", null, true)]
    [InlineData("A", "", true)]
    [InlineData(null, "c1", false)]
    [InlineData("B", null, false)]
    [InlineData("A", "c2", false)]
    public void The_hint_list_names_the_important_confrontations(string? person, string? clue, bool expected)
    {
        Assert.Equal(expected, WithHints().IsOnHintList(person, clue));
    }
}
