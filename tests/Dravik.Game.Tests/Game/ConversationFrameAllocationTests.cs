using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Game;

/// <summary>A chapter of the shipped case on the real views must not make garbage while the player reads.</summary>
public sealed class ConversationFrameAllocationTests
{
    private static readonly string[] Everyone = ["Bellmore", "Corwin", "Dunstan"];

    // Counts bytes, times nothing. The chapter is the one left open at the last close, with every
    // key held, so the menu's key countdown under it stays still and only the conversation counts.
    [Theory]
    [InlineData("Bellmore", "")]
    [InlineData("Corwin", "stopped_watch")]
    public void A_line_waiting_for_a_tap_allocates_nothing_per_frame(string person, string clue)
    {
        var game = WaitingOnFirstLine(person, clue);

        SteadyAllocations.AssertNonePerFrame(game.Host, 300);
        Assert.Equal(ConversationState.WaitForTapAnywhere, game.Conversation?.State);
    }

    // The tap and the start of the next line make their objects once; the frames of the typewriter after that must not.
    [Fact]
    public void A_line_being_revealed_allocates_nothing_per_frame()
    {
        var game = WaitingOnFirstLine("Bellmore", "");
        var conversation = game.Conversation!;
        game.Host.TapAt(ConversationAutoplay.NeutralPoint);
        // The tap first takes the shown words away a character at a time; the reveal is when the share grows.
        var shown = Revealed(conversation);
        bool Growing()
        {
            var now = Revealed(conversation);
            var grew = now > shown;
            shown = now;
            return grew && now < 0.5;
        }

        Assert.True(game.Host.RunUntil(Growing, 120), "The next line was not revealed.");
        // Steady state: the reveal's own first frames may meet code for the first time in the process.
        game.Host.Step(3);

        SteadyAllocations.AssertNonePerFrame(game.Host, 5);
        Assert.True(Revealed(conversation) is { } after && after > shown && after < 1, "The line was not still being revealed.");
    }

    /// <summary>The share of the current line's characters shown, or none without a line.</summary>
    private static double? Revealed(ConversationManager conversation) =>
        conversation.CurrentlyActiveTextPanel?.WordsText is { CharacterCount: > 0 } words
            ? (double)words.MaxVisibleCharacters / words.CharacterCount
            : null;

    private static RealGame WaitingOnFirstLine(string person, string clue)
    {
        var prefs = RealGame.Saved(30, 3, Everyone, ["stopped_watch"], [("Bellmore", null), ("Corwin", null), ("Dunstan", null)]);
        prefs.SetString(PrefsKeys.OpenedStoryPersonId, person);
        prefs.SetString(PrefsKeys.OpenedStoryClueId, clue);
        prefs.Flush();
        var game = new RealGame(prefs);
        Assert.True(game.Host.RunUntil(() => game.Conversation is { State: ConversationState.WaitForTapAnywhere }, 1200),
            $"The chapter's first line did not wait for a tap: {game.Conversation?.State}.");
        Assert.False(game.Host.Engine.Services.Get<KeyCounter>()?.IsCountdownActive() ?? false);
        // Past the fade back and the first frames of everything on screen: one-offs, not per frame.
        game.Host.StepSeconds(5);
        return game;
    }
}
