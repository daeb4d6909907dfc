/*
 * Starts the real game from hand-made saves and lets the autoplay run until it gets stuck, has to
 * wait or fails. Most tests go through RunHeadless, which returns an exit code and writes its
 * message to a given writer; others ask TapDue for taps themselves or call ChoosePair alone. Each
 * save is built so that just one thing is left to do, or nothing at all. Tests that need a damaged
 * story change a copy of the case before the game is built on it.
 */
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Game;

public sealed class GameAutoplayTests
{
    [Fact]
    public void A_case_that_cannot_go_on_stops_with_a_message_naming_where()
    {
        // The only known person has been played, there is no clue to confront anyone with, and
        // zero coins rule out a hint.
        var game = new RealGame(RealGame.Saved(0, 3, ["Bellmore"], [], [("Bellmore", null)]));
        var error = new StringWriter();

        var code = GameAutoplay.RunHeadless(game.Host, game.Game, 50_000, game.Log, error);

        Assert.Equal(1, code);
        Assert.StartsWith("dravik: no person and clue left to confront", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("known persons: Bellmore", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void When_stuck_with_coins_it_buys_a_hint_before_giving_up()
    {
        // Differs from the stuck save above only in its 50 coins, so the hint attempt comes from
        // the money.
        var game = new RealGame(RealGame.Saved(50, 3, ["Bellmore"], [], [("Bellmore", null)]));
        var error = new StringWriter();

        GameAutoplay.RunHeadless(game.Host, game.Game, 50_000, game.Log, error);

        // The next hint names a person not met yet: the price comes back with the come-back-later message.
        Assert.Contains("HintPurchased:NotKnown", game.Events.Names);
        // The balance is back at its starting 50, so only the event shows that a purchase was
        // tried.
        Assert.Equal(50, game.Manager.Coins);
        Assert.StartsWith("dravik: no person and clue left to confront", error.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void With_a_dwell_before_each_tap_it_still_carries_each_step_through()
    {
        var game = new RealGame(RealGame.Saved(50, 3, ["Bellmore"], [], [("Bellmore", null)]));
        var autoplay = new GameAutoplay(game.Host.Engine, game.Game, dwellSeconds: 0.5);

        // The loop ends on the first failure; if none came within 600 rounds, Failure would still
        // be null and the assertion on its text would fail.
        for (var frame = 0; frame < 600 && autoplay.Failure is null; frame++)
        {
            if (autoplay.TapDue() is { } tap)
                game.Host.TapAt(tap);
            else
                game.Host.Step();
        }

        Assert.Contains("HintPurchased:NotKnown", game.Events.Names);
        // Failure holds the bare text; the "dravik: " prefix seen in the other tests appears only
        // in what RunHeadless writes.
        Assert.StartsWith("no person and clue left to confront", autoplay.Failure, StringComparison.Ordinal);
        Assert.Single(game.Log.Entries, e => e.Level == Dravik.Engine.Logging.LogLevel.Warning && e.Message.StartsWith("Autoplay stops: ", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_keys_it_waits_for_the_next_one_and_plays_on()
    {
        // Corwin's introduction is still unplayed, so there is something to do, but no key to do
        // it with.
        var game = new RealGame(RealGame.Saved(30, 0, ["Bellmore", "Corwin"], [], [("Bellmore", null)]));
        var start = game.Host.Clock.Now;
        var autoplay = new GameAutoplay(game.Host.Engine, game.Game, 0);

        // TapDue comes first because asking it drives the autoplay; a tap it returns is not
        // carried out here, so the waiting must be reached without one.
        Assert.True(game.Host.RunUntil(() => autoplay.TapDue() is null && autoplay.WaitingForKey, 600));
        // Moving the wall clock 31 minutes past the start replaces a real wait; exactly one key
        // must have come back by then.
        game.Host.Clock.SetWallClock(start + TimeSpan.FromMinutes(31));
        Assert.True(game.Host.RunUntil(() => game.Manager.Keys == 1, 200));
        Assert.Equal(("Corwin", null), GameAutoplay.ChoosePair(game.Manager));
    }

    [Fact]
    public void Pairs_come_in_the_order_of_the_hints_after_the_introductions_of_new_persons()
    {
        var gm = new RealGame(RealGame.Saved(30, 3, ["Bellmore", "Corwin", "Dunstan"], ["dry_towel", "stopped_watch", "pond_weed"],
            [("Bellmore", null), ("Corwin", null)])).Manager;

        Assert.Equal(("Dunstan", null), GameAutoplay.ChoosePair(gm));
        // Marking the introduction as seen directly in the list spares playing it; the next
        // ChoosePair call must notice the change.
        gm.seenStories.Add(StoryInfo.CreateIncompleteStoryInfo("Dunstan", null));
        // Bellmore and dry_towel both stand first in their lists, yet Corwin with stopped_watch is
        // chosen, so the order of the save does not decide.
        Assert.Equal(("Corwin", "stopped_watch"), GameAutoplay.ChoosePair(gm));
    }

    [Fact]
    public void A_chapter_whose_story_cannot_be_played_stops_the_autoplay_naming_it()
    {
        using var copy = new CaseCopy();
        // Read as a story by the catalogue, refused by the runtime when the chapter starts.
        File.WriteAllText(copy.Path("stories/corwin.json"), """{"inkVersion":9,"root":[],"listDefs":{}}""");
        // Corwin is the only person not yet played, so the autoplay has to start the damaged
        // chapter.
        var game = new RealGame(RealGame.Saved(30, 3, ["Bellmore", "Corwin"], [], [("Bellmore", null)]), contentRoot: copy.Root);
        var error = new StringWriter();

        var code = GameAutoplay.RunHeadless(game.Host, game.Game, 100_000, game.Log, error);

        Assert.Equal(1, code);
        Assert.StartsWith("dravik: chapter Corwin was started 3 times and never counted as played", error.ToString(), StringComparison.Ordinal);
        Assert.Contains(game.Log.Errors, e => e.StartsWith("stories/corwin.json: cannot be played", StringComparison.Ordinal));
    }

    [Fact]
    public void A_story_error_in_a_chapter_stops_the_autoplay_with_the_message()
    {
        using var copy = new CaseCopy();
        // Plays, then divides by zero on its second line.
        File.WriteAllText(copy.Path("stories/corwin.json"),
            """{"inkVersion":21,"root":[["^Corwin looks up.","\n","^He owes ","ev",10,{"VAR?":"zero"},"/","out","/ev","^.","\n","end",["done",{"#n":"g-0"}],null],"done",{"global decl":["ev",0,{"VAR=":"zero"},"/ev","end",null]}],"listDefs":{}}""");
        var game = new RealGame(RealGame.Saved(30, 3, ["Bellmore", "Corwin"], [], [("Bellmore", null)]), contentRoot: copy.Root);
        var error = new StringWriter();

        var code = GameAutoplay.RunHeadless(game.Host, game.Game, 100_000, game.Log, error);

        Assert.Equal(1, code);
        // The story error itself ends the run here, in contrast to the count of three starts
        // reported for a chapter that cannot start.
        Assert.StartsWith("dravik: stories/corwin.json: cannot be played: story error: ", error.ToString(), StringComparison.Ordinal);
        Assert.Contains("division by zero", error.ToString(), StringComparison.Ordinal);
    }
}
