/*
 * Drives NarrativeTextController in a headless host and checks its text reveal, text hiding, link
 * colours and panel slides. The Panel helper builds a fresh host and view with the timings a test
 * wants; the test then sets words, starts an animation and steps the host until the callback
 * arrives. Progress is read from MaxVisibleCharacters for the per-character animations and from
 * LocalScale for the squash. Time moves only when the host is stepped, so frame counts can be
 * checked exactly.
 */
using System.Numerics;
using Dravik.Engine.Hosting;
using Dravik.Engine.Rendering;
using Dravik.Engine.UI;
using Dravik.Game.Story;

namespace Dravik.Game.Tests.Story;

public sealed class TextPanelTests
{
    private static readonly Color Highlight = new(1f, 0f, 0f);

    /// <summary>
    /// The two intervals choose the animation under test, and a zero in either one changes how
    /// hiding works. The fixed values, such as the slide positions 500 and -600, are what the slide
    /// test expects back.
    /// </summary>
    private static (HeadlessHost Host, NarrativeTextController Panel, RichText Words) Panel(float showPerChar, float hidePerChar, bool perChar = true)
    {
        var host = new HeadlessHost();
        host.Views.Register("Panel", root =>
        {
            var panel = root.AddChild("Panel").Place(0, 0, 1000, 400);
            var words = panel.AddChild("Words").Stretch().AddComponent<RichText>();
            panel.AddComponent<NarrativeTextController>(c =>
            {
                c.WordsText = words;
                c.UsePerCharAnimation = perChar;
                c.ShowTimePerChar = showPerChar;
                c.HideTimePerChar = hidePerChar;
                c.WordsShowHideSeconds = 0.2f;
                c.HighlightLinkColor = Highlight;
                c.ShownPosX = 500;
                c.HiddenPosX = -600;
            });
        });
        host.Views.Load("Panel");
        host.Step();
        var found = host.Find("Panel").RequireComponent<NarrativeTextController>();
        return (host, found, found.WordsText!);
    }

    /// <summary>
    /// The first character shows at once, so "abcd" at 0.1 s is complete at 0.3 s and calls back at
    /// 0.4 s, which is length times interval.
    /// </summary>
    [Theory]
    [InlineData("abcd", 0.1f, 0.4)]
    [InlineData("a", 0.25f, 0.25)]
    public void The_reveal_shows_one_character_per_interval_and_calls_back_one_interval_after_the_last(string text, float interval, double expected)
    {
        var (host, panel, words) = Panel(interval, 0.01f);
        panel.SetWords(text, false, false);
        var start = host.Clock.Time;
        double? calledAt = null;

        panel.ShowWords(() => calledAt = host.Clock.Time - start);
        Assert.Equal(1, words.MaxVisibleCharacters);
        host.RunUntil(() => calledAt is not null, 120);

        Assert.NotNull(calledAt);
        // A callback can only come on a frame, so it may be up to 1/60 s late; the extra 0.001
        // absorbs rounding.
        Assert.InRange(calledAt.Value, expected - 0.001, expected + (1 / 60.0) + 0.001);
        Assert.Equal(text.Length, words.MaxVisibleCharacters);
    }

    [Fact]
    public void Showing_empty_words_calls_back_at_once()
    {
        var (_, panel, _) = Panel(0.1f, 0.1f);
        panel.SetWords("", false, true);
        var called = false;

        panel.ShowWords(() => called = true);

        // Checked without stepping the host: with nothing to reveal, the callback must run inside
        // ShowWords itself.
        Assert.True(called);
    }

    /// <summary>
    /// The last argument is the expected outcome, not a setting; UsePerCharAnimation stays on in
    /// both rows. The reveal interval alone decides between erasing and squashing here.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f, false)]
    [InlineData(0.05f, 0.05f, true)]
    public void A_zero_reveal_interval_squashes_both_ways_even_with_a_hide_interval(float showPerChar, float hidePerChar, bool perCharacter)
    {
        var (host, panel, words) = Panel(showPerChar, hidePerChar);
        panel.SetWords("Some words", false, true);
        var hidden = false;

        panel.HideWords(() => hidden = true);
        host.RunUntil(() => hidden, 120);

        Assert.True(hidden);
        if (perCharacter)
        {
            Assert.Equal(0, words.MaxVisibleCharacters);
            Assert.Equal(Vector2.One, words.ViewObject.LocalScale);
        }
        else
        {
            Assert.Equal(1f, words.ViewObject.LocalScale.X, 0.0001f);
            Assert.Equal(0.1f, words.ViewObject.LocalScale.Y, 0.0001f);
            // The squash hides by height only and leaves the character limit wide open.
            Assert.Equal(9999, words.MaxVisibleCharacters);
        }
    }

    [Fact]
    public void With_no_hide_interval_hiding_takes_one_frame_per_character()
    {
        var (host, panel, words) = Panel(0.05f, 0f);
        panel.SetWords("abcdef", false, true);
        var hidden = false;
        panel.HideWords(() => hidden = true);
        // The first character goes at once, leaving 5 of 6. Five frames remove the rest, and the
        // callback needs one more frame after the last.
        Assert.Equal(5, words.MaxVisibleCharacters);

        host.Step(5);
        Assert.Equal(0, words.MaxVisibleCharacters);
        Assert.False(hidden);
        host.Step();
        Assert.True(hidden);
    }

    [Fact]
    public void Showing_while_a_hide_runs_cancels_the_hide_and_its_callback()
    {
        var (host, panel, words) = Panel(0.05f, 0.05f);
        panel.SetWords("abcdefgh", false, true);
        var hideCalled = false;
        var shown = false;
        panel.HideWords(() => hideCalled = true);
        host.Step(3);

        // New words go in while hidden without touching the limit; the reveal starts from nothing.
        panel.SetWords("xyz", false, false);
        // The hide has begun on 8 characters, so the limit is below 8 but not yet 0.
        Assert.InRange(words.MaxVisibleCharacters, 1, 7);
        panel.ShowWords(() => shown = true);
        host.RunUntil(() => shown, 120);

        Assert.True(shown);
        // Thirty frames are about half a second, longer than the 0.4 s the full hide could take,
        // so a callback still pending would have fired by now.
        host.Step(30);
        Assert.False(hideCalled);
        Assert.Equal(3, words.MaxVisibleCharacters);
    }

    [Fact]
    public void The_first_link_is_painted_except_its_blanks_and_a_second_link_keeps_the_normal_colour()
    {
        var (host, panel, words) = Panel(0.05f, 0.05f);
        panel.SetWords("Ask <link=\"person\">old Corwin</link> or <link=\"clue\">the knife</link>", true, true);
        host.Step();

        var chars = words.Characters;
        var first = words.Links[0];
        // Link positions count characters of the plain text without tags, so one index serves both
        // PlainText and Characters.
        for (var i = first.FirstCharacter; i < first.FirstCharacter + first.Length; i++)
            Assert.Equal(words.PlainText[i] == ' ' ? words.Color : Highlight, chars[i].Color);
        var second = words.Links[1];
        Assert.Equal(words.Color, chars[second.FirstCharacter].Color);
        Assert.Equal(words.Color, chars[0].Color);

        // New words without a link must also clear the paint left by the previous ones.
        panel.SetWords("Plain now", false, true);
        host.Step();
        Assert.All(words.Characters.ToArray(), c => Assert.Equal(words.Color, c.Color));
    }

    /// <summary>
    /// At 0.02 s per character, 200 characters would take 4 s; the cap of 0.12 s is about 7 frames,
    /// hence the limit of 8.
    /// </summary>
    [Fact]
    public void A_capped_erase_is_over_within_its_time_however_long_the_line()
    {
        const int length = 200;
        const int maxFrames = 8;
        var (host, panel, words) = Panel(0.05f, 0.02f);
        panel.MaxHideSeconds = 0.12f;
        panel.SetWords(new string('a', length), false, true);
        var hidden = false;

        panel.HideWords(() => hidden = true);
        host.Step();
        // At least two characters must be gone after one frame, as the cap needs several per
        // frame, yet the text may not vanish in one jump.
        Assert.InRange(words.MaxVisibleCharacters, 1, length - 2);
        host.RunUntil(() => hidden, maxFrames);

        Assert.True(hidden, $"The erase of {length} characters took more than {maxFrames} frames.");
        Assert.Equal(0, words.MaxVisibleCharacters);
    }

    [Fact]
    public void Slides_move_the_panel_between_its_hidden_and_shown_positions_and_call_back()
    {
        var (host, panel, _) = Panel(0.05f, 0.05f);
        var shown = false;
        panel.ShowPanel(() => shown = true);
        host.RunUntil(() => shown, 120);
        Assert.Equal(500f, panel.ViewObject.LocalPosition.X, 0.01f);

        var hidden = false;
        panel.HidePanel(() => hidden = true);
        host.RunUntil(() => hidden, 120);
        Assert.Equal(-600f, panel.ViewObject.LocalPosition.X, 0.01f);
    }
}
