/*
 * Checks that the startup notice covers a running conversation and keeps input to itself until it
 * is dismissed. OpenWithNotice starts a conversation and lays a notice over it. The tests then
 * wait until the story itself would accept a tap, send a tap or key, and compare the current story
 * line before and after.
 */
using Dravik.Engine.Input;
using Dravik.Engine.Platform;
using Dravik.Engine.UI;
using Dravik.Game.Story;
using Dravik.Game.Tests.Story;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Views;

public sealed class StartupNoticeViewTests
{
    private const string Message = "The preferences file prefs.db cannot be read (not a database). It was moved aside.";

    private static ConversationHarness OpenWithNotice()
    {
        var conversation = new ConversationHarness("conversation_walk");
        var notices = new StartupNotices();
        notices.Add(Message);
        Assert.True(StartupNoticeView.ShowOver(conversation.Host.Views, notices));
        return conversation;
    }

    [Fact]
    public void A_notice_shows_over_the_conversation_and_a_tap_dismisses_it_without_moving_the_story_on()
    {
        var conversation = OpenWithNotice();
        var host = conversation.Host;
        // The story must already be waiting for a tap; otherwise an unchanged line would not prove
        // that the notice held the tap back.
        conversation.RunUntilWaiting();
        Assert.True(host.Views.IsLoaded(StartupNoticeView.ViewName));
        var shown = host.Find(StartupNoticeView.ViewName + "/" + StartupNoticeView.CardObjectName + "/Message").RequireComponent<Label>();
        Assert.Equal(Message, shown.Value);
        var line = conversation.Manager.CurrentStoryLineInfo.Text;

        conversation.TapAnywhere();
        host.Step(3);

        Assert.False(host.Views.IsLoaded(StartupNoticeView.ViewName));
        // The closed notice must also let go of the input, or the next tap would not reach the
        // story.
        Assert.Null(host.Engine.Input.HeldBy);
        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
        Assert.Equal(line, conversation.Manager.CurrentStoryLineInfo.Text);

        // With the notice gone the next tap reaches the story again.
        conversation.TapAnywhere();
        // Lets the next line play out before it is compared with the old one.
        conversation.RunUntilWaiting();
        Assert.NotEqual(line, conversation.Manager.CurrentStoryLineInfo.Text);
    }

    [Fact]
    public void Keys_reach_only_the_notice_while_it_shows()
    {
        var conversation = OpenWithNotice();
        var host = conversation.Host;
        conversation.RunUntilWaiting();
        var line = conversation.Manager.CurrentStoryLineInfo.Text;

        // The key has to close the notice and still leave the story on the same line, so both are
        // checked.
        host.PressKey(Key.Space);
        host.Step(3);

        Assert.False(host.Views.IsLoaded(StartupNoticeView.ViewName));
        Assert.Equal(line, conversation.Manager.CurrentStoryLineInfo.Text);
    }

    [Fact]
    public void No_messages_no_notice()
    {
        var conversation = new ConversationHarness("conversation_walk");
        Assert.False(StartupNoticeView.ShowOver(conversation.Host.Views, new StartupNotices()));
        // Null counts as having no messages: the call returns false and loads no view, just as for
        // an empty list.
        Assert.False(StartupNoticeView.ShowOver(conversation.Host.Views, null));
        Assert.False(conversation.Host.Views.IsLoaded(StartupNoticeView.ViewName));
    }
}
