/*
 * Plays fixture chapters through the real conversation view and checks the backlog: what it
 * records, how it opens, scrolls and closes, and that the story stands still beneath it. PlayUntil
 * taps its way to a given line, Backlog fetches the panel from the host's services and Entries
 * turns its lines into comparable tuples. The scrolling and layout tests start from OpenLong,
 * which brings a long chapter to a backlog several screens high. Scroll offsets run from 0 at the
 * oldest line to MaxScrollOffset at the newest.
 */
using System.Numerics;
using Dravik.Engine.Input;
using Dravik.Engine.Rendering;
using Dravik.Engine.Storage;
using Dravik.Game.Menu;
using Dravik.Game.Settings;
using Dravik.Game.Story;
using Dravik.Game.Tests.Game;
using Dravik.Game.Tests.Menu;
using Dravik.Game.Tests.Views;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Story;

/// <summary>The backlog on the real conversation view over fixture chapters.</summary>
public sealed class BacklogTests
{
    /// <summary>
    /// What the walk chapter leaves behind when the second choice, "Leave", is taken. The choice is
    /// at index 7 and its answer at 8; the fast-forward test replaces just those two.
    /// </summary>
    private static readonly (string? Speaker, string Text, bool IsChoice)[] WalkTakingLeave =
    [
        (null, "Rain beat against the window of the office.", false),
        (null, "The kettle clicked off.", false),
        ("Corwin", "You came at last.", false),
        ("Corwin", "Have you met my neighbour?", false),
        ("You", "I have.", false),
        ("You", "More than once.", false),
        ("Bellmore", "What do you want to know about the knife?", false),
        (null, "Leave", true),
        ("You", "Nothing. Goodbye.", false),
        (null, "The rain stopped.", false),
    ];

    /// <summary>
    /// Looked up on each call rather than kept, because reloading the conversation view puts a new
    /// panel in the registry.
    /// </summary>
    private static BacklogPanel Backlog(ConversationHarness conversation) =>
        conversation.Host.Engine.Services.Get<BacklogPanel>()!;

    /// <summary>
    /// Copies the entries into a list of tuples, so a later change to the backlog does not alter a
    /// result already taken.
    /// </summary>
    private static List<(string? Speaker, string Text, bool IsChoice)> Entries(BacklogPanel backlog) =>
        Enumerable.Range(0, backlog.Lines.Count).Select(i => backlog.Lines[i]).Select(e => (e.Speaker, e.Text, e.IsChoice)).ToList();

    /// <summary>Plays on as a player would, taking the choice at <paramref name="choice"/>, until the condition holds at a rest.</summary>
    private static void PlayUntil(ConversationHarness conversation, Func<bool> done, int choice = 0)
    {
        // The bound turns a condition that never comes true into a failure with a description,
        // instead of an endless loop.
        for (var i = 0; i < 200; i++)
        {
            // Runs to a rest before the condition is tested, so a condition that already holds at
            // the first rest ends the method without a tap.
            conversation.RunUntilWaiting();
            Assert.True(conversation.IsLoaded, "The chapter ended first.");
            if (done())
                return;
            switch (conversation.Manager.State)
            {
                case ConversationState.WaitForTapLink:
                    conversation.TapLink();
                    break;
                case ConversationState.WaitForChoice:
                    conversation.TapChoice(choice);
                    break;
                default:
                    conversation.TapAnywhere();
                    break;
            }
        }
        Assert.Fail("Never got there: " + conversation.Describe());
    }

    /// <summary>
    /// Matching text is not enough: the line must also be complete and waiting for a tap, so that
    /// the next input is taken as "go on".
    /// </summary>
    private static bool AtLine(ConversationHarness conversation, string text) =>
        conversation.Manager.State == ConversationState.WaitForTapAnywhere && conversation.Manager.CurrentStoryLineInfo.Text == text;

    [Fact]
    public void After_a_chapter_is_played_the_backlog_holds_every_line_and_the_choice_taken_in_order()
    {
        var conversation = new ConversationHarness("conversation_walk");

        // Choice index 1 is "Leave", the branch that the expected list describes.
        PlayUntil(conversation, () => AtLine(conversation, "The rain stopped."), choice: 1);

        Assert.Equal(WalkTakingLeave, Entries(Backlog(conversation)));
    }

    [Fact]
    public void A_fast_forward_keeps_every_line_of_the_chapter_once()
    {
        var conversation = new ConversationHarness("conversation_walk");
        PlayUntil(conversation, () => AtLine(conversation, "You came at last."));
        var backlog = Backlog(conversation);
        // The line on screen is already in the backlog, so the fast-forward must add the remaining
        // seven without repeating this one.
        Assert.Equal(3, backlog.Lines.Count);

        conversation.Manager.SkipConversation();
        Assert.True(conversation.Host.RunUntil(() => conversation.Manager.State == ConversationState.Ended, 60));

        // The fast-forward takes the first choice.
        var expected = WalkTakingLeave.ToList();
        // Index 7 is the choice and 8 the line that answers it. The branches join again at "The
        // rain stopped.", so the other eight entries are the same.
        expected[7] = (null, "Ask about the knife", true);
        expected[8] = ("You", "Where were you last night?", false);
        Assert.Equal(expected, Entries(backlog));
    }

    [Fact]
    public void Open_through_a_fast_forward_it_shows_the_lines_as_they_are_after_it()
    {
        var conversation = new ConversationHarness("conversation_walk");
        var host = conversation.Host;
        PlayUntil(conversation, () => AtLine(conversation, "You came at last."));
        var backlog = Backlog(conversation);
        backlog.Open();
        // Scrolls to the oldest line before the skip, so the rows on show were made while the
        // backlog was still short.
        host.PressKey(Key.Home);

        conversation.Manager.SkipConversation();
        Assert.True(host.RunUntil(() => conversation.Manager.State == ConversationState.Ended, 60));
        host.PressKey(Key.End);

        Assert.Equal(10, backlog.Lines.Count);
        // Compared by reference: the last row must show the very entry that is now last in the
        // list, not one left from before the skip.
        Assert.Same(backlog.Lines[^1], backlog.ShownRows.Last().Entry);
        Assert.All(backlog.ShownRows, row => Assert.Contains(row.Entry, Enumerable.Range(0, backlog.Lines.Count).Select(i => backlog.Lines[i])));
    }

    [Fact]
    public void A_new_chapter_starts_with_an_empty_backlog_and_the_registry_holds_the_new_one()
    {
        var conversation = new ConversationHarness("conversation_walk");
        PlayUntil(conversation, () => AtLine(conversation, "The kettle clicked off."));
        var first = Backlog(conversation);
        var host = conversation.Host;

        // Unloading and loading the view stands for the start of another chapter. The host and its
        // services live on, so a stale registration would be found below.
        host.Views.Unload(ConversationManager.ViewName);
        host.Views.Load(ConversationManager.ViewName);
        host.Step();

        var second = host.Engine.Services.Get<IBacklog>();
        Assert.NotSame(first, second);
        // The panel is registered under its interface and its own type, and both must lead to the
        // new one.
        Assert.Same(second, host.Engine.Services.Get<BacklogPanel>());
        Assert.Equal([(null, "Rain beat against the window of the office.", false)], Entries((BacklogPanel)second!));
    }

    [Fact]
    public void While_open_the_story_does_not_move_on_and_its_controls_open_and_close_it()
    {
        var conversation = new ConversationHarness("conversation_walk");
        var host = conversation.Host;
        PlayUntil(conversation, () => AtLine(conversation, "The kettle clicked off."));
        var backlog = Backlog(conversation);

        host.TapObject(BacklogScreen.ButtonObjectName);
        Assert.True(backlog.IsOpen);
        // From here on come a tap and the keys that could move the story or pick a choice. With
        // the backlog open they must neither advance the line nor close the panel, and the thirty
        // frames leave time for a late effect.
        conversation.TapAnywhere();
        host.PressKey(Key.Space);
        host.PressKey(Key.Enter);
        host.PressKey(Key.Right);
        host.PressKey(Key.Digit1);
        host.Step(30);
        Assert.True(AtLine(conversation, "The kettle clicked off."));
        Assert.True(backlog.IsOpen);

        host.TapObject(BacklogScreen.ObjectName + "/Content/Frame/" + BacklogScreen.CloseButtonObjectName);
        Assert.False(backlog.IsOpen);
        // The tap on the close button must not reach the story as well, so some frames pass before
        // the line is checked again.
        host.Step(5);
        Assert.True(AtLine(conversation, "The kettle clicked off."));

        // Once the backlog is closed, the same key that was swallowed before moves the story on.
        host.PressKey(Key.Space);
        conversation.RunUntilWaiting();
        Assert.Equal("You came at last.", conversation.Manager.CurrentStoryLineInfo.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_closes_it_and_the_next_press_goes_on(bool mouseBackButton)
    {
        var conversation = new ConversationHarness("conversation_walk");
        var host = conversation.Host;
        PlayUntil(conversation, () => AtLine(conversation, "The kettle clicked off."));
        var backlog = Backlog(conversation);
        backlog.Open();
        host.Step();

        // The two rows send back by different routes, a mouse button and the back key, and both
        // must have the same effect.
        if (mouseBackButton)
            host.PressBackButton();
        else
            host.PressBack();
        // If the press that closes the panel also reached the conversation, it would show within
        // these frames.
        host.Step(3);

        Assert.False(backlog.IsOpen);
        Assert.True(AtLine(conversation, "The kettle clicked off."));
        host.PressKey(Key.Space);
        conversation.RunUntilWaiting();
        Assert.Equal("You came at last.", conversation.Manager.CurrentStoryLineInfo.Text);
    }

    [Fact]
    public void In_the_game_the_back_key_closes_the_backlog_and_leaves_the_settings_shut()
    {
        var game = new RealGame();
        // Taps and keys before the first line would act on another state, so the game is brought
        // to a readable line first.
        SettingsTests.WaitForFirstLine(game);
        var line = game.Conversation!.CurrentStoryLineInfo.Text;
        var backlog = game.Host.Engine.Services.Get<IBacklog>()!;

        game.Tap(game.Host.Find(ConversationManager.ViewName + "/" + BacklogScreen.ButtonObjectName));
        Assert.True(backlog.IsOpen);
        game.Host.PressBack();
        game.Host.Step(3);
        Assert.False(backlog.IsOpen);
        // In the full game the back key also opens the settings, so one press must be used up by
        // the backlog and go no further.
        Assert.False(SettingsTests.Settings(game).IsOpen);

        // Called for the screen in front, the back action closes the backlog first too.
        backlog.Open();
        // Calls the menu's back action directly, without a key press, to show that the action
        // itself looks for an open backlog first.
        game.Host.Find(MenuView.ViewName + "/" + MenuView.BackKeyObjectName).RequireComponent<AndroidBackButton>().GoBack();
        Assert.False(backlog.IsOpen);
        Assert.False(SettingsTests.Settings(game).IsOpen);
        Assert.Equal(line, game.Conversation.CurrentStoryLineInfo.Text);

        // With the backlog shut, the back key is the conversation's again: it opens the settings.
        game.Host.PressBack();
        game.Host.Step();
        Assert.True(SettingsTests.Settings(game).IsOpen);
    }

    /// <summary>The long fixture played far enough that its backlog is several screens high, then opened.</summary>
    private static (ConversationHarness Conversation, BacklogPanel Backlog) OpenLong(Action<Dravik.Engine.Hosting.ServiceRegistry>? register = null)
    {
        var conversation = new ConversationHarness("long_read", register: register);
        // Stops at the first rest with at least sixteen lines, whatever line that is.
        PlayUntil(conversation, () => Backlog(conversation).Lines.Count >= 16);
        var backlog = Backlog(conversation);
        backlog.Open();
        conversation.Host.Step();
        Assert.True(backlog.IsOpen);
        // Guards the tests that follow: with less room, a page or a 300-unit drag could run into
        // the top and be clamped, and their expected offsets would be wrong.
        Assert.True(backlog.MaxScrollOffset > 2000f, $"Only {backlog.MaxScrollOffset} to scroll.");
        return (conversation, backlog);
    }

    /// <summary>
    /// Pointer input goes to this spot, since the wheel and drags have to land on the column to
    /// scroll it.
    /// </summary>
    private static Vector2 ColumnCentre(ConversationHarness conversation) =>
        conversation.Host.Find(BacklogScreen.ObjectName + "/Content/Frame/" + BacklogScreen.ColumnObjectName).WorldRect.Center;

    [Fact]
    public void It_opens_at_the_newest_line_shown_at_the_bottom()
    {
        var (conversation, backlog) = OpenLong();

        Assert.Equal(backlog.MaxScrollOffset, backlog.ScrollOffset);
        var shown = backlog.ShownRows.ToList();
        // The last row made must be the newest entry itself, and below its lower edge has to meet
        // the column's, within half a unit.
        Assert.Same(backlog.Lines[^1], shown[^1].Entry);
        var column = conversation.Host.Find(BacklogScreen.ObjectName + "/Content/Frame/" + BacklogScreen.ColumnObjectName).WorldRect;
        Assert.Equal(column.Bottom, shown[^1].ViewObject.WorldRect.Bottom, 0.5f);
        // Only the rows in view exist, not one per line.
        Assert.True(shown.Count < backlog.Lines.Count / 2);
    }

    /// <summary>
    /// The ways to scroll towards older lines. DragDown names the pointer's direction: pulling the
    /// content down brings earlier lines into view.
    /// </summary>
    public enum Scroll
    {
        WheelUp,
        Up,
        PageUp,
        Home,
        DragDown,
    }

    [Theory]
    [InlineData(Scroll.WheelUp)]
    [InlineData(Scroll.Up)]
    [InlineData(Scroll.PageUp)]
    [InlineData(Scroll.Home)]
    [InlineData(Scroll.DragDown)]
    public void Wheel_keys_and_drag_move_the_column_up_from_the_newest_line(Scroll how)
    {
        var (conversation, backlog) = OpenLong();
        var host = conversation.Host;
        var max = backlog.MaxScrollOffset;
        // A page is the column's height less one line step, so one step of the old view stays
        // visible after Page Up.
        var page = host.Find(BacklogScreen.ObjectName + "/Content/Frame/" + BacklogScreen.ColumnObjectName).RectSize.Y - backlog.LineStep;

        // Each arm sends its input and yields the offset it should lead to. Moving up lowers the
        // offset, so the step is taken from max; a drag of 300 counts as exactly 300, and Home
        // goes to 0.
        var expected = how switch
        {
            Scroll.WheelUp => Do(() => host.Wheel(ColumnCentre(conversation), 1f), max - backlog.WheelStep),
            Scroll.Up => Do(() => host.PressKey(Key.Up), max - backlog.LineStep),
            Scroll.PageUp => Do(() => host.PressKey(Key.PageUp), max - page),
            Scroll.Home => Do(() => host.PressKey(Key.Home), 0f),
            _ => Do(() => host.Drag(ColumnCentre(conversation), ColumnCentre(conversation) + new Vector2(0, 300)), max - 300f),
        };
        host.Step();

        Assert.Equal(expected, backlog.ScrollOffset, 0.5f);
        Assert.True(backlog.IsOpen);
        var first = backlog.ShownRows.First();
        // Y grows downwards, so this fails if the first row made lies wholly more than 700 above
        // the column's centre, as a row scrolled far out of view would.
        Assert.True(first.ViewObject.WorldRect.Bottom > ColumnCentre(conversation).Y - 700f);
    }

    /// <summary>
    /// Lets a switch arm perform an input and give a value. The expected offset is an argument, so
    /// it is worked out before the input runs.
    /// </summary>
    private static float Do(Action input, float expected)
    {
        input();
        return expected;
    }

    [Fact]
    public void Scrolling_stays_within_the_column_at_both_ends()
    {
        var (conversation, backlog) = OpenLong();
        var host = conversation.Host;

        host.PressKey(Key.PageUp);
        host.Drag(ColumnCentre(conversation), ColumnCentre(conversation) + new Vector2(0, 900));
        // Forty turns of three notches push well beyond the top, and the offset must stop at
        // exactly 0 instead of going negative.
        for (var i = 0; i < 40; i++)
            host.Wheel(ColumnCentre(conversation), 3f);
        Assert.Equal(0f, backlog.ScrollOffset);
        Assert.Same(backlog.Lines[0], backlog.ShownRows.First().Entry);

        host.Drag(ColumnCentre(conversation), ColumnCentre(conversation) - new Vector2(0, 900));
        host.PressKey(Key.End);
        // Already at the end, the Down key, pressed or held, and a further drag must neither pass
        // the maximum nor close the panel. Closing by scrolling on is left to the wheel and Page
        // Down.
        host.PressKey(Key.Down);
        host.HoldKey(Key.Down);
        host.StepSeconds(1);
        host.ReleaseKey(Key.Down);
        host.Drag(ColumnCentre(conversation), ColumnCentre(conversation) - new Vector2(0, 900));
        Assert.Equal(backlog.MaxScrollOffset, backlog.ScrollOffset);
        Assert.True(backlog.IsOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Wheel_down_or_Page_Down_past_the_end_closes_it_but_not_before(bool wheel)
    {
        var (conversation, backlog) = OpenLong();
        var host = conversation.Host;
        void Down()
        {
            if (wheel)
                host.Wheel(ColumnCentre(conversation), -1f);
            else
                host.PressKey(Key.PageDown);
        }

        // Moves one line off the end, so that the first Down only returns to the end and the
        // second one starts from there.
        host.PressKey(Key.Up);
        Down();
        Assert.True(backlog.IsOpen);
        Assert.Equal(backlog.MaxScrollOffset, backlog.ScrollOffset);

        // Only a step begun at the very end closes the panel.
        Down();
        Assert.False(backlog.IsOpen);
        host.Step(3);
        // The closing input must not count as a tap, so the conversation is still waiting at its
        // line.
        Assert.Equal(ConversationState.WaitForTapAnywhere, conversation.Manager.State);
    }

    [Fact]
    public void The_rows_are_set_at_the_reading_text_size()
    {
        // Both harnesses below share this one settings object, so the text size set between them
        // is in force when the second is built.
        var settings = new ReadingSettings(new MemoryPreferenceStore());
        var (normal, normalBacklog) = OpenLong(services => services.Set(settings));
        // Taken before the size changes, because the first host listens to the same settings and
        // its height might no longer be the normal one.
        var normalHeight = normalBacklog.MaxScrollOffset;
        settings.TextSize = TextSize.Larger;
        var (larger, largerBacklog) = OpenLong(services => services.Set(settings));

        var words = largerBacklog.ShownRows.Last().Words!;
        // The words have a base size of 48, multiplied by the reading scale.
        Assert.Equal(48f * settings.TextScale, words.FontSize, 0.01f);
        // Larger words wrap into more and taller lines, so the same chapter must need clearly more
        // room to scroll.
        Assert.True(largerBacklog.MaxScrollOffset > normalHeight + 1000f);
        // Every shown row is as high as its words need.
        foreach (var row in largerBacklog.ShownRows)
            Assert.True(row.Words!.ViewObject.RectSize.Y >= row.Words.PreferredHeight - 0.5f);
        Assert.NotSame(normal.Host, larger.Host);
    }

    [Theory]
    [InlineData(TextSize.Normal)]
    [InlineData(TextSize.Larger)]
    public void Its_lines_end_well_short_of_the_scroll_track(TextSize size)
    {
        // The size is set before the view is built, so the rows are laid out with it from the
        // start.
        var settings = new ReadingSettings(new MemoryPreferenceStore()) { TextSize = size };
        var (conversation, _) = OpenLong(services => services.Set(settings));
        var frame = BacklogScreen.ObjectName + "/Content/Frame/";
        var track = conversation.Host.Find(frame + "ScrollTrack").WorldRect;
        var column = conversation.Host.Find(frame + BacklogScreen.ColumnObjectName).WorldRect;

        // Picks from the last frame the text that overlaps the column's height and starts within
        // its width, which leaves out text drawn elsewhere on the screen.
        var lines = conversation.Host.Renderer.LastFrame.ToArray()
            .Where(c => c.Kind == DrawCommandKind.Text && c.Rect.Bottom > column.Y && c.Rect.Y < column.Bottom
                && c.Rect.X >= column.X - 0.5f && c.Rect.X < column.Right).ToList();
        Assert.NotEmpty(lines);
        // The longest lines fill the column; the track is a clear gap further on.
        Assert.Contains(lines, c => DrawnText.InkRight(c) > column.Right - 150f);
        // Measured on the drawn glyphs rather than on the text's box, whose right edge says
        // nothing about where the words really end.
        Assert.All(lines, c => Assert.True(DrawnText.InkRight(c) <= track.X - 30f, $"\"{c.Chars}\" ends at {DrawnText.InkRight(c)}, the track starts at {track.X}."));
    }
}
