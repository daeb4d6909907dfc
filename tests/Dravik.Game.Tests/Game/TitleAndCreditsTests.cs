/*
 * Checks the two ends of the game: the title screen that starts it and the credits that lead to
 * the outro and then to a new beginning. Title tests build the game with throughTitle off and tap
 * for themselves, while credits tests let the constructor pass the title on a store in which the
 * last chapter has been seen. Each test then steps the host and compares places, flags, loaded
 * views and stored values. Frame limits are seconds multiplied by 60. Screen coordinates run from
 * 0 to 1080 across and from 0 to 1920 down.
 */
using System.Numerics;
using Dravik.Engine.Input;
using Dravik.Engine.Storage;
using Dravik.Game.Effects;
using Dravik.Game.Progress;

namespace Dravik.Game.Tests.Game;

/// <summary>The title before the game and the credits after it, on the real views over the shipped case.</summary>
public sealed class TitleAndCreditsTests
{
    private static readonly string[] Everyone = ["Bellmore", "Corwin", "Dunstan", "Marla", "Osric", "Tamsin", "Rosalind"];

    /// <summary>
    /// A null clue marks a person's own chapter, heard without a confrontation. Adding Tamsin with
    /// draft_codicil to these is what makes the last chapter count as seen.
    /// </summary>
    private static readonly (string, string?)[] Met = [("Bellmore", null), ("Corwin", null), ("Dunstan", null)];

    /// <summary>A player who has seen the chapter that ends the case (or not yet).</summary>
    private static MemoryPreferenceStore Saved(bool lastChapterSeen, int coins = 40, int keys = 2) =>
        RealGame.Saved(coins, keys, Everyone, ["stopped_watch", "draft_codicil"], lastChapterSeen ? [.. Met, ("Tamsin", "draft_codicil")] : Met);

    /// <summary>
    /// One tap is the plain case and twelve are an impatient player. The returning player must land
    /// in the menu and the new one in the introduction.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(12, false)]
    [InlineData(12, true)]
    public void The_titles_tap_fades_to_black_and_starts_the_game_exactly_once(int taps, bool returning)
    {
        var game = new RealGame(returning ? Saved(lastChapterSeen: false) : null, throughTitle: false);
        var conversations = 0;
        var menuOpenings = 0;
        // Subscribed before the first tap, so a conversation loaded during the burst of taps is
        // counted too.
        game.Host.Views.ViewLoaded += view => conversations += view.Name == GameManager.CONVERSATION_VIEW_NAME ? 1 : 0;
        game.Manager.OnMenuScreenOpened += () => menuOpenings++;
        Assert.True(game.Host.RunUntil(() => game.Title.nextScreenCanBeShown, 600));
        Assert.False(game.Manager.gameStateRestored);
        Assert.False(game.Menu.MenuCanvas!.Enabled);

        // The point is taken once, while the prompt is showing, so the later taps land on the same
        // place after the prompt has gone.
        var prompt = game.Title.TapToPlayText!.WorldRect.Center;
        for (var i = 0; i < taps; i++)
        {
            game.Host.TapAt(prompt);
            // With twelve taps, Enter is pressed as well after taps 1, 5 and 9, counted from zero;
            // with one tap it is not pressed.
            if (i % 4 == 1)
                game.Host.PressKey(Key.Enter);
        }

        Assert.True(game.Host.RunUntil(() => game.Manager.gameStateRestored, 120));
        // Three more seconds give a second start, if the extra taps had caused one, time to show
        // up in the counters.
        game.Host.StepSeconds(3);
        Assert.False(game.Title.TitleBackgroundCanvas!.Enabled);
        Assert.False(game.Title.TitleObjectsCanvas!.Enabled);
        Assert.False(game.Title.TapToPlayText!.ActiveSelf);
        if (returning)
        {
            Assert.Equal(1, menuOpenings);
            Assert.True(game.MenuAtRest);
            Assert.Equal(0, conversations);
        }
        else
        {
            // A new player goes straight into the introduction: one conversation view, holding the
            // intro story, and one start event.
            Assert.Equal(1, conversations);
            Assert.Same(game.Manager.IntroStory, game.Manager.StoryToBePlayed);
            Assert.Single(game.Events.Names, n => n == "Tutorial:0_IntroSceneStart");
        }
    }

    [Fact]
    public void Before_the_logo_has_arrived_a_tap_does_nothing_and_then_the_prompt_shows_with_everything_in_place()
    {
        var game = new RealGame(throughTitle: false);
        var title = game.Title;

        // This is the middle of the screen, tapped on the first frames while the logo is still on
        // its way. A key press follows, because the keyboard can start the game too.
        game.Host.TapAt(new Vector2(540, 960));
        game.Host.PressKey(Key.Space);
        game.Host.StepSeconds(0.3);

        Assert.False(title.TapToPlayText!.ActiveSelf);
        Assert.False(title.nextScreenCanBeShown);
        Assert.False(game.Manager.gameStateRestored);
        // A fade image still at alpha zero shows that the early tap did not even begin the fade to
        // black.
        Assert.Equal(0f, game.Host.Engine.Services.Get<CanvasFadeInOut>()!.ImageToFade!.Alpha);

        Assert.True(game.Host.RunUntil(() => title.nextScreenCanBeShown, 600));
        Assert.True(title.TapToPlayText.ActiveInHierarchy);
        // Everything has arrived on screen, from beyond the edges its slide started behind.
        var screen = new Dravik.Engine.Rendering.Rect(0, 0, 1080, 1920);
        // The far corner is pulled in by one unit, so an object ending exactly on the screen's
        // edge still passes: a right edge at 1080 is tested at 1079.
        foreach (var shown in new[] { title.Heroine!, title.Corwin!, title.DravikLogo!, title.TapToPlayText })
            Assert.True(screen.Contains(shown.WorldRect.Position) && screen.Contains(shown.WorldRect.Position + shown.WorldRect.Size - Vector2.One), shown.Name);
        // Taking the move distance away from the resting place gives the starting place. The
        // heroine's right edge began at or left of 0, Corwin's left edge at or beyond 1080, and
        // the logo's top above 0.
        Assert.True(title.Heroine!.WorldRect.Right - title.HeroineMoveDistance <= 0f);
        Assert.True(title.Corwin!.WorldRect.X + title.CorwinMoveDistance >= 1080f);
        Assert.True(title.DravikLogo!.WorldRect.Y - title.DravikMoveDistance < 0f);

        // The maker's logo has faded in and pulses between its own size and the largest.
        game.Host.StepSeconds(title.ZorvaLogoAppearingDelay + title.ZorvaLogoAppearingDuration);
        Assert.Equal(1f, title.ZorvaLogo!.Alpha);
        Assert.Equal(1f, title.ZorvaLogoCaption!.Alpha);
        // 240 frames are four seconds of pulsing, sampled on each frame to catch the smallest and
        // largest scale.
        var scales = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            game.Host.Step();
            scales.Add(title.ZorvaLogo.ViewObject.LocalScale.X);
        }

        Assert.InRange(scales.Min(), 1f, 1.02f);
        // The pulse may fall short of its largest scale by up to 0.02, because a frame need not
        // land on the peak, but it may not go past it.
        Assert.InRange(scales.Max(), title.ZorvaLogoMaxScale - 0.02f, title.ZorvaLogoMaxScale);
    }

    [Fact]
    public void Showing_the_title_a_second_time_does_not_start_its_animations_again()
    {
        var game = new RealGame(throughTitle: false);
        var title = game.Title;
        game.Host.StepSeconds(0.5);
        // Taken half a second in, while the heroine is still sliding, to prove below that she had
        // further to go.
        var midway = title.Heroine!.LocalPosition.X;

        // The title is switched off and on twice: here in the middle of the slide, and again after
        // everything has arrived.
        title.ViewObject.SetActive(false);
        title.ViewObject.SetActive(true);
        Assert.True(game.Host.RunUntil(() => title.nextScreenCanBeShown, 600));
        var arrived = title.Heroine.LocalPosition.X;
        title.ViewObject.SetActive(false);
        title.ViewObject.SetActive(true);
        // Waiting longer than a whole slide lets a wrongly repeated move finish, so it would show
        // as a different resting place.
        game.Host.StepSeconds(title.MoveDuration + 0.5);

        Assert.True(arrived > midway);
        Assert.Equal(arrived, title.Heroine.LocalPosition.X);
        Assert.True(title.nextScreenCanBeShown);
        Assert.True(title.TapToPlayText!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_credits_roll_when_the_menu_opens_only_once_the_last_chapter_has_been_seen(bool lastChapterSeen)
    {
        var game = new RealGame(Saved(lastChapterSeen));
        var credits = game.Credits;
        game.Host.StepSeconds(5);

        // The same two checks serve both cases: canvas and roll are on exactly when the last
        // chapter has been seen.
        Assert.Equal(lastChapterSeen, credits.CreditsCanvas!.Enabled);
        Assert.Equal(lastChapterSeen, credits.IsRolling);
        if (!lastChapterSeen)
        {
            // Opening the menu once more must not bring the credits up either while the last
            // chapter is unseen.
            game.Manager.OpenMenuScreen();
            game.Host.StepSeconds(1);
            Assert.False(credits.CreditsCanvas.Enabled);
            Assert.False(game.InConversation);
            return;
        }

        // Mid-roll: the column is on its way up, and the menu beneath takes no tap.
        var y = credits.TextTransform!.WorldRect.Center.Y;
        // The column moves up, towards smaller Y, so mid-roll its centre lies below the target and
        // above the start, at least one unit from each.
        Assert.InRange(y, credits.TextTargetPosition!.WorldRect.Center.Y + 1f, credits.TextStartPosition!.WorldRect.Center.Y - 1f);
        game.Tap(game.Slot("Corwin").ViewObject);
        Assert.False(game.Menu.ConfrontPanel!.ActiveInHierarchy);
        game.Host.StepSeconds(1);
        Assert.True(credits.TextTransform.WorldRect.Center.Y < y);
    }

    [Fact]
    public void The_credits_roll_again_from_the_start_when_the_menu_opens_again_and_hand_over_to_the_outro_once()
    {
        var game = new RealGame(Saved(lastChapterSeen: true));
        var outros = 0;
        // Only a conversation view loaded while the outro is the story to be played is counted.
        game.Host.Views.ViewLoaded += view => outros += view.Name == GameManager.CONVERSATION_VIEW_NAME
            && ReferenceEquals(game.Manager.StoryToBePlayed, game.Manager.OutroStory) ? 1 : 0;
        var credits = game.Credits;
        game.Host.StepSeconds(4);
        // The menu is opened twice during a roll, so two unfinished rolls are left behind whose
        // endings must not trigger the outro.
        game.Manager.OpenMenuScreen();
        game.Host.StepSeconds(2);
        game.Manager.OpenMenuScreen();
        var lastOpening = game.Host.Clock.Time;
        game.Host.Step();
        // One frame has already moved the column, hence the tolerance of 20 units around the start
        // position.
        Assert.Equal(credits.TextStartPosition!.WorldRect.Center.Y, credits.TextTransform!.WorldRect.Center.Y, 20f);

        var frames = (int)((credits.Duration + CreditsController.FallbackMargin + 3) * 60);
        Assert.True(game.Host.RunUntil(() => game.InConversation, frames));
        // Measured from the last opening: a hand-over timed from an earlier roll would come too
        // soon and fail here.
        Assert.True(game.Host.Clock.Time - lastOpening >= credits.Duration, "The outro came before the last roll had ended.");
        // Runs for another whole roll and its margin, so a late second hand-over would raise the
        // count above one.
        game.Host.StepSeconds(credits.Duration + CreditsController.FallbackMargin + 2);

        Assert.Equal(1, outros);
        Assert.Same(game.Manager.OutroStory, game.Manager.StoryToBePlayed);
        Assert.False(credits.CreditsCanvas!.Enabled);
        Assert.True(credits.creditsAnimationHasFinished);
    }

    [Fact]
    public void Under_reduced_motion_the_credits_turn_like_pages_showing_every_line_and_hand_over_after_their_time()
    {
        var prefs = Saved(lastChapterSeen: true);
        // Written to the store before the game is built, so the setting already holds when the
        // credits first open.
        prefs.SetInt(PrefsKeys.ReduceMotion, 1);
        prefs.Flush();
        var game = new RealGame(prefs);
        var credits = game.Credits;
        var start = game.Host.Clock.Time;
        var column = credits.TextTransform!;
        var tops = new List<float>();
        // NaN is unequal to every number, so the first top seen during the roll is recorded
        // without a special case.
        var lastTop = float.NaN;

        Assert.True(game.Host.RunUntil(() =>
        {
            var top = column.WorldRect.Y;
            // Only a changed position is added, which leaves one entry for each page instead of
            // one for each frame.
            if (top != lastTop && credits.IsRolling)
                tops.Add(lastTop = top);
            return game.InConversation;
        }, (int)((credits.Duration + CreditsController.FallbackMargin + 3) * 60)));

        Assert.True(game.Host.Clock.Time - start >= credits.Duration, "The outro came before the credits' time.");
        Assert.Same(game.Manager.OutroStory, game.Manager.StoryToBePlayed);
        // Few places, not a slide; from a first page with the column's top on screen to the last
        // with its bottom on screen, each turn less than a screen, so no line goes unseen.
        Assert.InRange(tops.Count, 3, 12);
        Assert.InRange(tops[0], 0f, 1920f);
        var height = column.WorldRect.Height;
        // The top plus the height is the column's bottom edge, which must be on screen for at
        // least one page.
        Assert.Contains(tops, t => t + height is > 0f and < 1920f);
        // Each page is paired with the next. A positive difference means the column went up, and
        // at most 1919 units keeps it under one screen height.
        Assert.All(tops.Zip(tops.Skip(1)), p => Assert.InRange(p.First - p.Second, 1f, 1920f - 1f));
    }

    [Fact]
    public void A_roll_that_never_reports_its_end_still_hands_over_after_its_time_and_a_margin()
    {
        var game = new RealGame(Saved(lastChapterSeen: true));
        var credits = game.Credits;
        game.Host.Step();
        Assert.True(credits.IsRolling);
        // Removing the column's tween takes away the roll's own end, which leaves only the timed
        // fallback to start the outro.
        game.Host.Engine.Tweens.KillTweensOf(credits.TextTransform!);

        // The outro must still be absent 1.5 seconds after the roll's time and must come within
        // the next three seconds, which puts the fallback between those two points.
        Assert.False(game.Host.RunUntil(() => game.InConversation, (int)((credits.Duration + 1.5f) * 60)));
        Assert.True(game.Host.RunUntil(() => game.InConversation, 3 * 60));
        Assert.Same(game.Manager.OutroStory, game.Manager.StoryToBePlayed);
    }

    [Fact]
    public void After_the_outro_the_game_starts_over_from_the_introduction_keeping_the_purse_and_the_purchases()
    {
        // 77 coins and one key differ from the helper's defaults of 40 and 2, so a kept purse can
        // be told from a default one.
        var prefs = Saved(lastChapterSeen: true, coins: 77, keys: 1);
        prefs.SaveListOfStringsToPrefs(["midnight_walk"], PrefsKeys.BoughtPremiumStoriesIds);
        prefs.Flush();
        var game = new RealGame(prefs);
        var credits = game.Credits;
        Assert.True(game.Host.RunUntil(() => game.InConversation, (int)((credits.Duration + 5) * 60)));
        Assert.Same(game.Manager.OutroStory, game.Manager.StoryToBePlayed);

        // Both conditions are needed: the introduction must be the chosen story and its
        // conversation view must be open.
        game.PlayConversationUntil(() => ReferenceEquals(game.Manager.StoryToBePlayed, game.Manager.IntroStory) && game.InConversation);
        game.Host.StepSeconds(2);

        var gm = game.Manager;
        var stored = game.Prefs.Reopen();
        Assert.Equal(1, stored.GetInt(PrefsKeys.GameFinishedOnce));
        Assert.Equal(0, stored.GetInt(PrefsKeys.HasIntroBeenPlayed));
        // Only a lower bound, since coins may be added on the way; the exact amount is then
        // compared with the store.
        Assert.True(gm.Coins >= 77);
        Assert.Equal(stored.GetInt(PrefsKeys.Coins), gm.Coins);
        // The keys are refilled to the maximum, although the player came in with one.
        Assert.Equal(gm.MaxKeys, gm.Keys);
        Assert.Equal(["Bellmore"], gm.knownPersons);
        Assert.Empty(gm.knownClues);
        Assert.False(gm.IsLastStorySeen());
        Assert.True(gm.IsPremiumStoryAlreadyBought("midnight_walk"));
        // The introduction's start event belongs to a first play, so this second beginning must
        // not send it.
        Assert.DoesNotContain("Tutorial:0_IntroSceneStart", game.Events.Names);
        Assert.Single(game.Events.Names, n => n == "EndScene:OutroStory");
        Assert.False(credits.CreditsCanvas!.Enabled);
        Assert.False(game.Title.TitleObjectsCanvas!.Enabled);

        // The introduction again, then a menu with only its person and no credits.
        game.PlayChapterToEnd();
        // Hearing the introduction again adds nobody: Bellmore's slot is marked new and Corwin's
        // is locked.
        Assert.Equal(["Bellmore"], gm.knownPersons);
        Assert.False(credits.CreditsCanvas.Enabled);
        Assert.True(game.Slot("Bellmore").NewLabel!.ActiveSelf);
        Assert.True(game.Slot("Corwin").ImageLocked!.ActiveSelf);
        Assert.Equal(gm.Coins.ToString(System.Globalization.CultureInfo.InvariantCulture), game.Menu.CoinsTexts[0].Value);
    }
}
