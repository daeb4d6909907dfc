/*
 * Checks how a chapter closes: after a reward, with a pop-up that stays up, and when a premium
 * chapter takes its place. The tests compare the complete, ordered Calls list of the recording
 * game manager, so a missing, repeated or misplaced step fails them. EndSteps holds the normal
 * closing sequence, and each test adds the calls expected before it or, with a fader, around its
 * last step.
 */
using System.Numerics;
using Dravik.Engine.UI;
using Dravik.Game.Progress;
using Dravik.Game.Story;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Story;

public sealed class ConversationEndTests
{
    /// <summary>
    /// Order and positions both matter: the first entry marks the start of closing, and the first
    /// three are sliced off where a fader surrounds the fourth.
    /// </summary>
    private static readonly string[] EndSteps = ["SetAllValuesForEndOfStory", "SaveOpenedStory none", "SaveGameProgress", "OpenMenuScreen"];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reward_just_before_the_end_grows_and_hides_again_before_the_chapter_closes(bool withFader)
    {
        var game = new RecordingGameManager();
        // The fader writes into the same list as the game manager, which is what lets the test
        // check the order between fades and game calls.
        var conversation = new ConversationHarness("reward_end", game,
            register: s => { if (withFader) s.Set<IConversationFader>(new RecordingFader(game.Calls)); });
        var popUp = conversation.Host.Find("AttributePopUp");
        var description = popUp.Find("Description")!.RequireComponent<RichText>();
        var amount = popUp.Find("Amount")!.RequireComponent<RichText>();
        conversation.RunUntilWaiting();
        conversation.TapAnywhere();

        var grown = false;
        // The full size is only passing, so every poll looks for it and grown remembers it. By the
        // time the first end step is recorded the scale must be back at zero.
        Assert.True(conversation.Host.RunUntil(() =>
        {
            grown |= popUp.LocalScale == AttributePopUp.ShownScale;
            return game.Calls.Contains(EndSteps[0]);
        }));

        Assert.True(grown);
        Assert.Equal(Vector2.Zero, popUp.LocalScale);
        Assert.Equal("Arrived at Ashcombe Hall", description.Value);
        Assert.Equal("+5 coins", amount.Value);
        Assert.True(conversation.Host.RunUntil(() => !conversation.IsLoaded, 120));
        // With a fader the menu opens between the two fades: three saving steps, FadeIn,
        // OpenMenuScreen, FadeOut. Without one the four steps run unchanged.
        string[] closing = withFader
            ? [.. EndSteps[..3], "FadeIn 0 0.4", "OpenMenuScreen", "FadeOut 0.2 0.4"]
            : EndSteps;
        Assert.Equal(["AddCoinsWhenChapterEnds 5", .. closing], game.Calls);
    }

    [Fact]
    public void A_reward_pop_up_that_never_hides_holds_the_end_back_only_briefly()
    {
        var game = new RecordingGameManager();
        var conversation = new ConversationHarness("reward_end", game);
        var host = conversation.Host;
        var manager = conversation.Manager;
        conversation.RunUntilWaiting();
        conversation.TapAnywhere();
        Assert.True(host.RunUntil(() => manager.State == ConversationState.Ended));
        host.Step();
        // Shown once more and never hidden: the end may not wait for it for ever.
        manager.AttributePopUp!.Show(null);

        // Turns the manager's own limit plus one second of slack into frames, rounded up. A limit
        // of 2 seconds and a step of 0.25 would give (2 + 1) / 0.25 = 12 frames.
        var frames = (int)Math.Ceiling((manager.MaxSecondsToWaitForRewardPopUp + 1.0) / host.FixedStep);
        Assert.True(host.RunUntil(() => !conversation.IsLoaded, frames));

        Assert.Equal(["AddCoinsWhenChapterEnds 5", .. EndSteps], game.Calls);
    }

    [Fact]
    public void A_bought_premium_chapter_replaces_the_running_one_which_ends_without_its_own_end_steps()
    {
        var game = new RecordingGameManager();
        var prompts = new RecordingPrompts();
        var conversation = new ConversationHarness("premium_restart", game, register: s => s.Set<IPremiumChapterPrompt>(prompts));
        var host = conversation.Host;
        var running = conversation.Manager;
        conversation.RunUntilWaiting();
        conversation.TapAnywhere();
        Assert.True(host.RunUntil(() => prompts.Shown.Count > 0));
        // Taken while the first chapter is still running, so that it can be called after that
        // chapter has been replaced.
        var staleNo = prompts.No!;
        // Drops what was recorded on the way to the prompt; the final comparison then starts with
        // the answer to it.
        game.Calls.Clear();

        // Yes: the prompt closes the running chapter's books, then the game manager restarts the view.
        game.SetAllValuesForEndOfStory(running.InkStoryController);
        var premium = new StoryInfo { PersonId = "premium_chapter", ClueId = "gold_room", InkJsonAsset = ConversationHarness.LoadFixture("gold_room") };
        game.PlayPremiumStory(host.Views, premium);
        host.Step(2);

        // The harness keeps the manager it found at construction, so the new one must be looked
        // up, and from here on the harness helpers that read Manager would watch the old chapter.
        var replacement = host.Find(ConversationView.ManagerObjectName).RequireComponent<ConversationManager>();
        Assert.NotSame(running, replacement);
        Assert.True(running.IsDestroyed);
        // A continuation of the old chapter that is still held somewhere must not bring it back.
        staleNo();
        Assert.True(host.RunUntil(() => replacement.State == ConversationState.WaitForTapAnywhere));
        Assert.Equal("The gold room glitters.", replacement.CurrentStoryLineInfo.Text);
        host.TapAt(ConversationAutoplay.NeutralPoint);
        Assert.True(host.RunUntil(() => !host.Views.IsLoaded(ConversationManager.ViewName)));

        // OpenMenuScreen occurs once, in the premium chapter's closing; the replaced chapter adds
        // only the three calls made on accepting the offer.
        Assert.Equal(["SetAllValuesForEndOfStory", "SaveOpenedStory premium_chapter", "SaveGameProgress", .. EndSteps], game.Calls);
        Assert.Single(conversation.Log.Messages, m => m == "End of story.");
    }
}
