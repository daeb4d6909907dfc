/*
 * Makes the preference store refuse its flushes and follows the notice that tells the player. One
 * test lets the saves fail in the middle of a game and later work again; the other has them fail
 * from the start, while a start-up notice is already showing. Both read the card through Card and
 * close it with a tap at the centre of the screen.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Engine.UI;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Game;

/// <summary>Saves that fail while the game runs, as on a full disk: the player is told once and plays on.</summary>
public sealed class ProgressSaveFailureTests
{
    private const string Full = "database or disk is full";
    private static readonly Vector2 Centre = new(540f, 960f);

    /// <summary>
    /// Gives null when the notice view is not loaded, so a null heading means that no card is up.
    /// </summary>
    private static string? Card(HeadlessHost host, string part) =>
        host.Views.IsLoaded(StartupNoticeView.ViewName)
            ? host.Find($"{StartupNoticeView.ViewName}/{StartupNoticeView.CardObjectName}/{part}").RequireComponent<Label>().Value
            : null;

    [Fact]
    public void A_save_that_fails_mid_game_shows_the_notice_once_over_the_chapter_and_the_game_plays_on()
    {
        var prefs = RealGame.Saved(30, 2, ["Bellmore", "Corwin", "Dunstan"], ["stopped_watch"], [("Bellmore", null), ("Corwin", null), ("Dunstan", null)]);
        var game = new RealGame(prefs);
        var host = game.Host;
        game.WaitForMenu();
        Assert.Null(Card(host, "Heading"));

        // Set only once the menu is up, so the first failing save is the one made by starting the
        // chapter.
        prefs.FailFlushesWith = Full;
        game.Tap(game.Slot("Corwin").ViewObject);
        host.Step();
        game.Tap(game.ClueEntry("stopped_watch"));
        game.Tap(game.Panel.ConfrontButton!.ViewObject);
        Assert.True(host.RunUntil(() => game.InConversation && game.Conversation?.State == ConversationState.WaitForTapAnywhere, 600));

        // The chapter's start could not be saved; its screen was loaded after the card, yet the card is on top.
        Assert.Equal(ProgressSaveWatcher.Heading, Card(host, "Heading"));
        Assert.Contains(Full, Card(host, "Message"), StringComparison.Ordinal);
        Assert.Equal(StartupNoticeView.ViewName, host.Engine.Tree.HitTest(Centre)?.ViewObject.View?.Name);
        // The last text drawn belongs to the card, so it is on top in drawing as well as in the
        // hit test.
        Assert.Equal("Tap to continue", host.Renderer.TextRuns()[^1]);

        host.TapAt(Centre);
        host.Step(2);
        Assert.Null(Card(host, "Heading"));
        // Closing the card must also release the input, or the chapter beneath would get no taps.
        Assert.Null(host.Engine.Input.HeldBy);

        // The chapter's end fails to save too: no second card, and the menu comes back.
        game.PlayChapterToEnd();
        Assert.Null(Card(host, "Heading"));
        // The store still has the 2 keys from before; the one spent on the chapter is gone in
        // memory only.
        Assert.Equal(2, prefs.Reopen().GetInt(PrefsKeys.Keys));

        // The first save that works keeps everything the failed ones could not.
        prefs.FailFlushesWith = null;
        game.Manager.SaveGameProgress();
        var stored = prefs.Reopen();
        Assert.Null(prefs.FlushProblem);
        Assert.Equal(1, stored.GetInt(PrefsKeys.Keys));
        // The default "none" tells a stored empty name from a missing key: the open chapter was
        // really cleared.
        Assert.Equal("", stored.GetString(PrefsKeys.OpenedStoryPersonId, "none"));
        Assert.Equal(5, stored.GetInt(PrefsKeys.SeenStoriesInfoes + PrefsKeys.LengthSuffix));
    }

    [Fact]
    public void With_a_start_up_notice_showing_the_save_notice_waits_for_it()
    {
        var prefs = new MemoryPreferenceStore { FailFlushesWith = Full };
        var host = new HeadlessHost(new HeadlessOptions { Preferences = prefs, Log = new ListLog(), StartWallClock = RealGame.Launch });
        var notices = new[] { "The preferences file was moved aside." };
        // The game is installed directly, not through RealGame, so that a start-up notice can be
        // passed in.
        Assert.NotNull(DravikGame.Install(host.Engine, new GameSetup { ContentRoot = RealGame.ContentRoot, Notices = notices }, out _));
        host.Step(3);

        // A flush has already failed by now, yet the card showing is still the start-up notice.
        Assert.NotNull(prefs.FlushProblem);
        Assert.Equal(StartupNoticeView.StartupHeading, Card(host, "Heading"));
        host.TapAt(Centre);
        host.Step(2);
        Assert.Equal(ProgressSaveWatcher.Heading, Card(host, "Heading"));

        host.TapAt(Centre);
        // Flushes go on failing during these 30 frames, and still no second save notice may
        // appear.
        host.Step(30);
        Assert.Null(Card(host, "Heading"));
    }
}
