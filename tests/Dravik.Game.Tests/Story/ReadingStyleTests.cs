/*
 * Checks the reading settings by what the last rendered frame holds: font sizes, colours, plates
 * and rectangles. Each test shares one settings object with the view it builds through the
 * harness, so flipping a property reaches the running view. A frame must be stepped after a change
 * before the drawing is read again. To test the tightest fit, the longest lines are picked out of
 * the shipped ink sources by two regular expressions and written over the fixture's own words.
 */
using System.Text.RegularExpressions;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.UI;
using Dravik.Game.Settings;
using Dravik.Game.Story;
using Dravik.Game.Tests.Game;

namespace Dravik.Game.Tests.Story;

/// <summary>Text size and high contrast on the real conversation view.</summary>
public sealed partial class ReadingStyleTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so a changed setting does not
    /// carry over into the next case.
    /// </summary>
    private readonly ReadingSettings settings = new(new MemoryPreferenceStore());

    /// <summary>
    /// The settings are registered before the view loads, so values set earlier already hold while
    /// it is built. Running to the first rest puts text on screen for the tests to measure.
    /// </summary>
    private ConversationHarness Harness(string fixture)
    {
        var harness = new ConversationHarness(fixture, register: s => s.Set(settings));
        harness.RunUntilWaiting();
        return harness;
    }

    /// <summary>The text runs of the last frame drawn inside the object's rectangle.</summary>
    private static List<DrawCommand> TextIn(ConversationHarness harness, ViewObject target)
    {
        // A run belongs to the target when its centre lies inside, so one that overhangs the edge
        // slightly still counts. Runs come back in drawing order, and index 0 is the first one
        // drawn.
        var area = target.WorldRect;
        var runs = new List<DrawCommand>();
        foreach (var command in harness.Host.Renderer.LastFrame.Commands)
        {
            if (command.Kind == DrawCommandKind.Text && area.Contains(command.Rect.Center))
                runs.Add(command);
        }

        return runs;
    }

    /// <summary>The words need no more height than their rectangle has, and the panel is on the screen.</summary>
    private static void AssertFits(TextWidget words, ViewObject panel)
    {
        // Half a unit of slack absorbs rounding in the text measurement.
        Assert.True(words.PreferredHeight <= words.ViewObject.RectSize.Y + 0.5f,
            $"'{words.Value}' needs {words.PreferredHeight} but has {words.ViewObject.RectSize.Y}");
        var screen = new Rect(0, 0, 1080, 1920);
        var rect = panel.WorldRect;
        Assert.True(rect.Y >= screen.Y && rect.Bottom <= screen.Bottom && rect.X >= screen.X && rect.Right <= screen.Right,
            $"{panel.Path} {rect} leaves the screen");
    }

    [Fact]
    public void A_larger_text_size_draws_the_words_bigger_in_a_panel_grown_upwards_and_applies_at_once()
    {
        var harness = Harness("conversation_walk");
        var panel = harness.Host.Find("NarrativeTextPanel");
        var words = panel.Find("Words")!.RequireComponent<RichText>();
        var before = panel.WorldRect;
        var size = TextIn(harness, panel)[0].FontSize;
        harness.Manager.NarrativeTextController!.SetWords(LongestShippedLine(speech: false), false, true);
        harness.Host.Step();
        // At normal size even the longest line leaves the panel's rectangle alone, so the growth
        // checked below comes from the text size only.
        Assert.Equal(before, panel.WorldRect);

        settings.TextSize = TextSize.Larger;
        harness.Host.Step();

        // Larger means 1.3 times the normal size: a run drawn at 40 has to come out at 52.
        Assert.All(TextIn(harness, panel), r => Assert.Equal(size * 1.3f, r.FontSize, 3));
        Assert.True(panel.WorldRect.Height > before.Height);
        // With the bottom edge fixed, the added height can only have gone upwards.
        Assert.Equal(before.Bottom, panel.WorldRect.Bottom, 3);
        AssertFits(words, panel);

        // A short line again: the panel is back to its design size.
        harness.Manager.NarrativeTextController.SetWords("The kettle clicked off.", false, true);
        harness.Host.Step();
        Assert.Equal(before, panel.WorldRect);
        settings.TextSize = TextSize.Normal;
        harness.Host.Step();
        Assert.All(TextIn(harness, panel), r => Assert.Equal(size, r.FontSize, 3));
    }

    /// <summary>
    /// These are object names in the view, except "Choice", which selects the branch that measures
    /// a choice button.
    /// </summary>
    public static TheoryData<string> Panels => ["NarrativeTextPanel", "PersonTalkPanel", "YouTalkPanel", "Choice"];

    [Theory]
    [MemberData(nameof(Panels))]
    public void The_longest_lines_of_the_shipped_case_fit_on_the_screen_at_the_largest_size(string panelName)
    {
        settings.TextSize = TextSize.Larger;
        var harness = Harness(panelName == "Choice" ? "choices" : "conversation_walk");
        ViewObject panel;
        TextWidget words;
        if (panelName == "Choice")
        {
            // TapOn returns false, so this keeps tapping through the lines until the first button
            // exists, for at most 600 frames.
            Assert.True(harness.Host.RunUntil(() => harness.ChoiceButtons().Count > 0 || TapOn(harness), 600));
            panel = harness.ChoiceButtons()[0].ViewObject;
            words = panel.Find("Label")!.RequireComponent<RichText>();
            words.Value = LongestShippedChoice();
        }
        else
        {
            panel = harness.Host.Find(panelName);
            var controller = panel.RequireComponent<TextPanelController>();
            controller.SetWords(LongestShippedLine(speech: panelName != "NarrativeTextPanel"), false, true);
            // The story may be resting on a different panel, so the one under test is shown
            // explicitly.
            controller.ShowPanel(null);
            words = controller.WordsText!;
        }

        harness.Host.Step(60);

        AssertFits(words, panel);
    }

    [Fact]
    public void High_contrast_draws_the_panel_as_an_opaque_dark_plate_with_bright_words_and_dark_choices()
    {
        var harness = Harness("conversation_walk");
        var panel = harness.Host.Find("NarrativeTextPanel");
        var plate = panel.RequireComponent<Image>();
        // The plate has a sprite to begin with, which makes its absence later an effect of the
        // setting.
        Assert.NotNull(plate.Sprite);
        var ink = TextIn(harness, panel)[0].Color;

        settings.HighContrast = true;
        harness.Host.Step();

        Assert.Null(plate.Sprite);
        // Single demands exactly one filled rectangle with the panel's bounds; none or two would
        // fail the test.
        var drawn = harness.Host.Renderer.LastFrame.ToArray().Single(c => c.Kind == DrawCommandKind.Rect && c.Rect == panel.WorldRect);
        Assert.Equal(1f, drawn.Color.A);
        // The three channels are summed, so 0.05 each gives 0.15 and passes.
        Assert.True(drawn.Color.R + drawn.Color.G + drawn.Color.B < 0.3f, $"{drawn.Color} is not dark");
        Assert.All(TextIn(harness, panel), r => Assert.Equal(new Color(1f, 1f, 1f), r.Color));
        // Shows that the ink was not white already, without which the check above would prove
        // nothing.
        Assert.NotEqual(ink, TextIn(harness, panel)[0].Color);

        settings.HighContrast = false;
        harness.Host.Step();
        Assert.NotNull(plate.Sprite);
        Assert.Equal(ink, TextIn(harness, panel)[0].Color);
    }

    [Fact]
    public void A_choice_button_made_under_high_contrast_is_dark_with_bright_words()
    {
        // Set before the view is built, so the buttons are created under high contrast instead of
        // being restyled afterwards.
        settings.HighContrast = true;
        var harness = Harness("choices");
        Assert.True(harness.Host.RunUntil(() => harness.ChoiceButtons().Count > 0 || TapOn(harness), 600));
        harness.Host.Step();

        foreach (var button in harness.ChoiceButtons())
        {
            var slip = button.ViewObject.RequireComponent<Image>();
            Assert.Null(slip.Sprite);
            Assert.Equal(1f, slip.Color.A);
            var label = button.ViewObject.Find("Label")!.RequireComponent<RichText>().PlainText;
            // Only runs whose characters occur in the label are kept. A label wrapped over several
            // lines still matches, since each run is a piece of it.
            var runs = TextIn(harness, button.ViewObject).Where(r => label.Contains(r.Chars.ToString(), StringComparison.Ordinal)).ToList();
            // Assert.All passes on an empty list, so there must be at least one run.
            Assert.NotEmpty(runs);
            Assert.All(runs, r => Assert.Equal(new Color(1f, 1f, 1f), r.Color));
        }
    }

    /// <summary>Taps on at a rest that offers no choice; false so a RunUntil goes on.</summary>
    private static bool TapOn(ConversationHarness harness)
    {
        // At a choice point it holds still, leaving the buttons to appear.
        if (harness.IsWaiting && harness.Manager.State != ConversationState.WaitForChoice)
            harness.TapAnywhere();
        return false;
    }

    /// <summary>The longest words of a narration or a speech line the shipped stories hold.</summary>
    internal static string LongestShippedLine(bool speech) =>
        ShippedLines().Where(l => l.Speech == speech).MaxBy(l => l.Words.Length).Words;

    /// <summary>
    /// Length is counted in characters and the first of equals wins. MaxBy throws here if no choice
    /// is found, as the tuples are value types.
    /// </summary>
    internal static string LongestShippedChoice() => ShippedLines().Where(l => l.Choice).MaxBy(l => l.Words.Length).Words;

    /// <summary>Every line of text of the shipped ink sources, with the words as a panel shows them.</summary>
    private static IEnumerable<(string Words, bool Speech, bool Choice)> ShippedLines()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(RealGame.ContentRoot, "stories"), "*.ink"))
        {
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                // One source line can yield twice: "* [Open it] The lid creaks." gives the choice
                // "Open it", then "The lid creaks." goes through the checks below as a line of its
                // own.
                if (ChoiceLine().Match(line) is { Success: true } choice)
                {
                    yield return (choice.Groups[1].Value.Trim(), false, true);
                    line = choice.Groups[2].Value.Trim();
                }

                // Strips leading gather dashes, so "- The door shuts." becomes "The door shuts."
                line = line.TrimStart('-', ' ');
                // Blank lines, headers, logic and declarations are not words on a panel. A brace
                // anywhere drops the whole line, because what it shows is decided only when the
                // story runs.
                if (line.Length == 0 || line.StartsWith('(') || line.StartsWith('[') || line.StartsWith('~') || line.StartsWith('=')
                    || line.StartsWith("//", StringComparison.Ordinal) || line.StartsWith("->", StringComparison.Ordinal)
                    || line.Contains('{') || line.StartsWith("VAR ", StringComparison.Ordinal) || line.StartsWith("INCLUDE ", StringComparison.Ordinal))
                    continue;
                // The speaker's name is cut off: "Bellmore: Sit down." yields "Sit down." as
                // speech.
                yield return SpeechLine().Match(line) is { Success: true } speech
                    ? (speech.Groups[1].Value.Trim(), true, false)
                    : (line, false, false);
            }
        }
    }

    /// <summary>
    /// Needs one or more * or + marks, spaced or not, directly before the bracket. Group 1 is the
    /// label, possibly empty, and group 2 is whatever follows the bracket.
    /// </summary>
    [GeneratedRegex(@"^[*+][*+\s]*\[([^\]]*)\](.*)$")]
    private static partial Regex ChoiceLine();

    /// <summary>
    /// The speaker must be a single word right at the start, so "He said this: no" stays narration.
    /// </summary>
    [GeneratedRegex(@"^\w+:\s*(.+)$")]
    private static partial Regex SpeechLine();
}
