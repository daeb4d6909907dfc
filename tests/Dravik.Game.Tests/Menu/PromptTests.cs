/*
 * Exercises the two prompts that can interrupt a running chapter: the offer of a premium chapter
 * and the choice between skipping and playing a puzzle. Case builds a menu with one record for
 * each prompt, a purse and a chapter in progress; Runner supplies the story runner that the
 * prompts take. A test shows a prompt with callbacks, runs a frame, answers by tap or key, then
 * compares the callbacks, coins, stories and recorded events. A paid yes to the premium offer
 * calls nothing back and changes the game itself, while the other accepted answers arrive through
 * a callback.
 */
using Dravik.Engine.Input;
using Dravik.Engine.UI;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Tests.Story;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

public sealed class PromptTests
{
    /// <summary>
    /// Both records cost this much, but the expected texts "5" and the results 8 and -2 are written
    /// out below and must change with it.
    /// </summary>
    private const int Price = 5;

    /// <summary>
    /// Builds the menu with the purse set and a chapter of Bellmore running. The optional action
    /// runs last, so it can add to or override both.
    /// </summary>
    private static MenuHarness Case(int coins, Action<GameManager>? more = null)
    {
        var catalogue = MenuHarness.SmallCase();
        catalogue.PremiumChapterInfoSO.PremiumChapterInfoes =
        [
            new PremiumChapterInfo
            {
                PremiumChapterId = "old mill",
                Cost = Price,
                PopUpPromptText = "Visit the old mill tonight?",
                PopUpYesButtonText = "Go",
                PopUpNoButtonText = "Stay",
            },
        ];
        catalogue.PuzzleInfoSO.PuzzleInfoes =
        [
            new PuzzleInfo
            {
                PuzzleId = "study safe",
                SkipCost = Price,
                PopUpPromptText = "Open the safe yourself?",
                PopUpSkipButtonText = "Let her",
                PopUpPlayButtonText = "Myself",
            },
        ];
        return new MenuHarness(game =>
        {
            game.Coins = coins;
            game.StoryToBePlayed = game.FindStoryToBePlayed("Bellmore", "dry_towel");
            more?.Invoke(game);
        }, catalogue);
    }

    /// <summary>The running chapter's story runner, started as the conversation would.</summary>
    private static InkStoryController Runner()
    {
        // The runner needs its story asset before StartStory is called.
        var runner = new InkStoryController();
        runner.SetInkJsonAsset(ConversationHarness.LoadFixture("conversation_walk"));
        runner.StartStory();
        return runner;
    }

    private static PremiumChapterPupUpController Premium(MenuHarness menu) =>
        menu.Find(MenuView.PremiumPromptObjectName).RequireComponent<PremiumChapterPupUpController>();

    private static PuzzlePopUpController Puzzle(MenuHarness menu) =>
        menu.Find(MenuView.PuzzlePromptObjectName).RequireComponent<PuzzlePopUpController>();

    /// <summary>
    /// Taps the button's view object through the host, as a player would. The tests run a Step
    /// between showing a prompt and the first tap on it.
    /// </summary>
    private static void Tap(MenuHarness menu, Button? button) => menu.Host.TapObject(button!.ViewObject);

    [Fact]
    public void The_prompts_are_found_in_the_registry_and_drawn_over_the_views()
    {
        var menu = Case(0);
        // The registry must hand out the very component that sits in the scene, or the story would
        // talk to a prompt nobody sees.
        Assert.Same(Premium(menu), menu.Host.Engine.Services.Get<IPremiumChapterPrompt>());
        Assert.Same(Puzzle(menu), menu.Host.Engine.Services.Get<IPuzzlePrompt>());
        Assert.True(menu.Find(MenuView.PremiumPromptObjectName).RequireComponent<Layer>().SortingOrder > 0);
        Assert.False(Premium(menu).IsShown);
        Assert.False(Puzzle(menu).IsShown);
    }

    /// <summary>
    /// Coins afterwards are purse plus delayed coins minus cost: 5 + 0 - 5 = 0, then 3 + 10 - 5 =
    /// 8, and 0 + 0 - 0 = 0 for a chapter already bought.
    /// </summary>
    [Theory]
    [InlineData(Price, 0, false, 0)]  // exactly the price
    [InlineData(3, 10, false, 8)]     // short, but the chapter's own rewards cover it
    [InlineData(0, 0, true, 0)]       // bought before: free
    public void Yes_pays_closes_the_running_chapter_and_starts_the_premium_one(int coins, int delayed, bool bought, int coinsAfter)
    {
        var menu = Case(coins, game =>
        {
            game.delayedCoins = delayed;
            if (bought)
                game.boughtPremiumStories.Add("old mill");
        });
        var prompt = Premium(menu);
        var noCalls = 0;

        prompt.ShowPupUp("old mill", Runner(), () => noCalls++);
        menu.Host.Step();

        Assert.True(prompt.IsShown);
        Assert.Equal("Visit the old mill tonight?", prompt.PromptText!.Value);
        Assert.Equal("Go", prompt.YesButtonText!.Value);
        Assert.Equal("Stay", prompt.NoButtonText!.Value);
        Assert.Equal(bought ? "0" : "5", prompt.CostText!.Value);

        Tap(menu, prompt.YesButton);

        Assert.Equal(coinsAfter, menu.Game.Coins);
        // Closing the running chapter pays its delayed coins into the purse. Without that the
        // second case would end at -2 and not at 8.
        Assert.Equal(0, menu.Game.GetDelayedCoins());
        Assert.True(menu.Game.IsPremiumStoryAlreadyBought("old mill"));
        Assert.Contains(menu.Game.seenStories, s => s.HasKey("Bellmore", "dry_towel"));
        Assert.True(menu.Game.StoryToBePlayed!.HasKey(StoryInfo.PREMIUM_CHAPTER_PERSON_ID, "old mill"));
        // An accepted yes disables the button, unlike a refused one, which leaves it usable.
        Assert.False(prompt.YesButton!.Interactable);
        Assert.False(prompt.IsShown);
        // The callback belongs to the no answer alone; after yes the old chapter must not be
        // resumed.
        Assert.Equal(0, noCalls);
        // The space in the id becomes an underscore in the event name.
        Assert.Equal(["PremiumChapter:old_mill_Yes"], menu.Events.Names);
    }

    [Fact]
    public void Without_enough_coins_yes_buys_nothing_and_the_prompt_waits_for_no()
    {
        // One coin short, with no delayed coins to make up the difference.
        var menu = Case(Price - 1);
        var prompt = Premium(menu);
        var noCalls = 0;
        prompt.ShowPupUp("old mill", Runner(), () => noCalls++);
        menu.Host.Step();

        Assert.False(prompt.NotEnoughCoinsText!.ActiveSelf);
        Tap(menu, prompt.YesButton);

        Assert.True(prompt.IsShown);
        Assert.True(prompt.NotEnoughCoinsText.ActiveSelf);
        Assert.True(prompt.YesButton!.Interactable);
        Assert.Equal(Price - 1, menu.Game.Coins);
        Assert.False(menu.Game.IsPremiumStoryAlreadyBought("old mill"));
        Assert.True(menu.Game.StoryToBePlayed!.HasKey("Bellmore", "dry_towel"));

        Tap(menu, prompt.NoButton);

        Assert.Equal(1, noCalls);
        Assert.False(prompt.IsShown);
        // The refused yes is recorded as well, so a Yes event means the button was pressed and not
        // that the chapter was bought.
        Assert.Equal(["PremiumChapter:old_mill_Yes", "PremiumChapter:old_mill_No"], menu.Events.Names);
    }

    [Fact]
    public void With_the_focus_on_the_second_answer_Enter_gives_that_answer_and_not_the_first()
    {
        var menu = Case(Price - 1);
        var prompt = Premium(menu);
        var noCalls = 0;
        prompt.ShowPupUp("old mill", Runner(), () => noCalls++);
        menu.Host.Step();

        // The first Tab lands on yes and the second moves on to no. Enter with nothing focused
        // means yes, so the focused button has to win; a stray yes would show up in the event
        // list.
        menu.Host.PressKey(Key.Tab);
        Assert.Same(prompt.YesButton, menu.Host.Engine.Services.Get<MenuFocus>()!.FocusedButton);
        menu.Host.PressKey(Key.Tab);
        menu.Host.PressKey(Key.Enter);

        Assert.Equal(1, noCalls);
        Assert.False(prompt.IsShown);
        Assert.Equal(["PremiumChapter:old_mill_No"], menu.Events.Names);
    }

    [Fact]
    public void An_unknown_offer_opens_nothing_and_the_story_goes_on_at_once()
    {
        var menu = Case(50);
        var noCalls = 0;
        var playCalls = 0;

        Premium(menu).ShowPupUp("nowhere", Runner(), () => noCalls++);
        Puzzle(menu).ShowPopUp("", Runner(), () => Assert.Fail("skip"), () => playCalls++);

        // No Step has run, so the callbacks were called inside the Show calls. An unknown puzzle
        // continues as played and never as skipped.
        Assert.Equal(1, noCalls);
        Assert.Equal(1, playCalls);
        Assert.False(Premium(menu).IsShown);
        Assert.False(Puzzle(menu).IsShown);
        Assert.Empty(menu.Events.Names);
    }

    [Fact]
    public void Skipping_a_puzzle_pays_stores_the_coins_and_costs_nothing_the_next_time()
    {
        // 3 coins and 10 from this chapter: the skip goes through and leaves the purse at -2 until the chapter ends.
        var menu = Case(3, game => game.delayedCoins = 10);
        var prompt = Puzzle(menu);
        var skips = 0;
        prompt.ShowPopUp("study safe", Runner(), () => skips++, () => Assert.Fail("play"));
        menu.Host.Step();
        Assert.Equal("5", prompt.CostText!.Value);
        Assert.Equal("Let her", prompt.SkipButtonText!.Value);
        Assert.Equal("Myself", prompt.PlayButtonText!.Value);

        Tap(menu, prompt.SkipButton);

        Assert.Equal(1, skips);
        Assert.Equal(-2, menu.Game.Coins);
        // The negative purse is written to the preferences at once, without waiting for the
        // chapter to end.
        Assert.Equal(-2, menu.Host.Preferences.GetInt(PrefsKeys.Coins, 0));
        Assert.True(menu.Game.IsPuzzleAlreadyFinished("study safe"));
        Assert.False(prompt.IsShown);
        Assert.Equal(["Puzzle:study_safe_Skipped"], menu.Events.Names);

        // The puzzle now counts as finished, so the price is 0 and the purse stays at -2. The
        // button is checked before the Step, so ShowPopUp itself must leave it usable after an
        // earlier answer.
        prompt.ShowPopUp("study safe", Runner(), () => skips++, () => Assert.Fail("play"));
        Assert.True(prompt.SkipButton!.Interactable);
        Assert.Equal("0", prompt.CostText.Value);
        menu.Host.Step();
        Tap(menu, prompt.SkipButton);
        Assert.Equal(2, skips);
        Assert.Equal(-2, menu.Game.Coins);
    }

    [Fact]
    public void Playing_a_puzzle_is_free_and_does_not_mark_it_finished()
    {
        var menu = Case(0);
        var prompt = Puzzle(menu);
        var plays = 0;
        prompt.ShowPopUp("study safe", Runner(), () => Assert.Fail("skip"), () => plays++);
        menu.Host.Step();

        // With no coins the skip is refused: its callback would fail the test, and the prompt
        // stays open for the other answer. The press is still recorded.
        Tap(menu, prompt.SkipButton);
        Assert.True(prompt.IsShown);
        Tap(menu, prompt.PlayButton);

        Assert.Equal(1, plays);
        Assert.Equal(0, menu.Game.Coins);
        Assert.False(menu.Game.IsPuzzleAlreadyFinished("study safe"));
        Assert.False(prompt.IsShown);
        Assert.Equal(["Puzzle:study_safe_Skipped", "Puzzle:study_safe_Played"], menu.Events.Names);
    }

    [Theory]
    [InlineData(Key.Enter, "yes")]
    [InlineData(Key.Digit1, "yes")]
    [InlineData(Key.Digit2, "no")]
    [InlineData(Key.Escape, "no")]
    public void The_prompts_answer_to_keys_even_while_the_menu_is_covered(Key key, string answer)
    {
        var menu = Case(50);
        // Hiding the menu's canvases shows that the prompts do not depend on them for display or
        // keys.
        menu.Menu.HideAllMenuSceneCanvases();
        var answers = new List<string>();
        // The premium prompt reports only a no, so its yes is seen through the purchase. Enter
        // therefore leaves one "yes", from the puzzle, while Escape leaves "no" twice. The 50
        // coins cover both prices, 5 + 5.
        Premium(menu).ShowPupUp("old mill", Runner(), () => answers.Add("no"));
        Puzzle(menu).ShowPopUp("study safe", Runner(), () => answers.Add("yes"), () => answers.Add("no"));
        menu.Host.Step();

        // The premium prompt is answered first, then the puzzle (the back key on its release, a frame later).
        menu.Host.PressKey(key);
        menu.Host.PressKey(key);
        menu.Host.Step();

        var premiumYes = answer == "yes";
        Assert.Equal(premiumYes, menu.Game.IsPremiumStoryAlreadyBought("old mill"));
        Assert.Equal(premiumYes ? ["yes"] : ["no", "no"], answers);
    }
}
