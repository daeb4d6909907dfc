/*
 * Exercises the notebook from the player's side: a test fills a preference store with saved
 * progress, starts the game on it, waits for the menu and opens the notebook with its board button
 * or the N key. It then reads back the entries, the scroll offset, the input holder or the drawn
 * text. The store has to be complete before the game is created. Expected names and descriptions
 * are mostly taken from the manager's catalogue records, so rewording the shipped case does not
 * break the tests, while changing the ids they name does.
 */
using System.Numerics;
using Dravik.Engine.Input;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.UI;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Settings;
using Dravik.Game.Tests.Game;
using Dravik.Game.Tests.Views;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

/// <summary>The notebook over the real menu, with the shipped case, through the real input path.</summary>
public sealed class NotebookTests
{
    private const string Button = MenuView.ViewName + "/MenuCanvas/" + MenuView.BoardObjectName + "/" + MenuView.NotebookButtonObjectName;
    /// <summary>
    /// Ends in a slash so that the name of a control inside the frame can be added directly, as in
    /// Frame + "CluesTab".
    /// </summary>
    private const string Frame = MenuView.ViewName + "/" + MenuView.NotebookObjectName + "/Content/Frame/";

    private static readonly string[] Three = ["Bellmore", "Corwin", "Dunstan"];

    private static NotebookScreen Notebook(RealGame game) => game.Host.Engine.Services.Get<NotebookScreen>()!;

    /// <summary>
    /// Bellmore, Corwin and Dunstan met; the watch spent on Corwin (its only chapter seen), the towel
    /// switched off by a story, the weed still to be used.
    /// </summary>
    private static MemoryPreferenceStore ThreeMetThreeFound(TextSize size = TextSize.Normal)
    {
        // A pair with a null clue is a person's introduction. The third pair is the chapter that
        // uses up the watch.
        var prefs = RealGame.Saved(10, 3, Three, ["stopped_watch", "pond_weed", "dry_towel"],
            [("Bellmore", null), ("Corwin", null), ("Corwin", "stopped_watch")]);
        // The towel has no seen chapter, so this list of disabled clues is the one thing that
        // makes it spent.
        Helper.WriteListOfStrings(prefs, ["dry_towel"], PrefsKeys.DisabledClues);
        prefs.SetInt(PrefsKeys.TextSize, (int)size);
        prefs.Flush();
        return prefs;
    }

    /// <summary>Every id of a list of the shipped catalogue, in its order.</summary>
    private static string[] Ids(string file)
    {
        // Read from the shipped file rather than written out here, so the "everything known"
        // fixtures grow with the case.
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(RealGame.ContentRoot, "catalogue", file)));
        return [.. json.RootElement.EnumerateArray().Select(r => r.GetProperty("Id").GetString()!)];
    }

    private static RealGame OnMenu(MemoryPreferenceStore prefs)
    {
        var game = new RealGame(prefs);
        game.WaitForMenu();
        return game;
    }

    /// <summary>The notebook opened at a text size with every person and clue of the case known, one clue spent.</summary>
    private static RealGame OpenWithEveryoneAndEverything(TextSize size)
    {
        // Corwin's chapter about the watch is seen so that at least one entry has a spent mark and
        // a note, which makes it the tallest kind to lay out.
        var prefs = RealGame.Saved(10, 3, Ids("persons.json"), Ids("clues.json"), [("Corwin", null), ("Corwin", "stopped_watch")]);
        prefs.SetInt(PrefsKeys.TextSize, (int)size);
        prefs.Flush();
        var game = OnMenu(prefs);
        OpenWithButton(game);
        // Gives the opened notebook a full frame, so its layout is settled and the renderer's last
        // frame contains it.
        game.Host.Step();
        return game;
    }

    private static void OpenWithButton(RealGame game)
    {
        game.Tap(game.Host.Find(Button));
        // Checked straight after the tap, so a failed opening is reported here and not by a later
        // assertion on empty entries.
        Assert.True(Notebook(game).IsOpen);
    }

    /// <summary>
    /// Reduces entries to tuples, which compare by value, so one Assert.Equal covers number, order
    /// and content. A note that is missing and one that is hidden both become null, since the
    /// player sees neither.
    /// </summary>
    private static (string Name, string Description, string? Note, bool Spent)[] Shown(IEnumerable<NotebookEntry> entries) =>
        [.. entries.Select(e => (e.NameText!.Value, e.DescriptionText!.Value,
            e.NoteText is { ViewObject.ActiveInHierarchy: true } note ? note.Value : null, e.SpentMark is { ActiveInHierarchy: true }))];

    /// <summary>
    /// The expected tuple for a clue. An unspent clue must show no note even if the catalogue has a
    /// completed text for it; a spent clue without such a text expects null as well.
    /// </summary>
    private static (string, string, string?, bool) Clue(RealGame game, string id, bool spent)
    {
        var clue = game.Manager.GetClueInfo(id)!;
        return (clue.Name!, clue.Description!, spent ? clue.CompletedDescription : null, spent);
    }

    /// <summary>
    /// Persons have neither a note nor a spent mark, so those two places are fixed.
    /// </summary>
    private static (string, string, string?, bool) Person(RealGame game, string id)
    {
        var person = game.Manager.GetPersonInfo(id)!;
        return (person.Name!, person.Description!, null, false);
    }

    /// <summary>
    /// Three clues cover the three cases: the watch is spent through its seen chapter, the towel
    /// because it is disabled, and the weed is still open. The order expected is the order in the
    /// saved lists.
    /// </summary>
    [Fact]
    public void It_lists_exactly_the_persons_and_clues_known_with_their_names_and_descriptions_and_marks_the_spent_clues()
    {
        var game = OnMenu(ThreeMetThreeFound());
        OpenWithButton(game);
        var notebook = Notebook(game);

        Assert.Equal(NotebookTab.Persons, notebook.CurrentTab);
        Assert.Equal([Person(game, "Bellmore"), Person(game, "Corwin"), Person(game, "Dunstan")], Shown(notebook.PersonEntries));
        Assert.Equal("art/faces/corwin.png", notebook.PersonEntries[1].Picture!.Sprite?.Path);
        Assert.True(notebook.PersonsList!.ViewObject.ActiveInHierarchy);
        // The clue list exists while the persons are shown but is inactive, so one page at a time
        // is visible.
        Assert.False(notebook.CluesList!.ViewObject.ActiveInHierarchy);

        game.Tap(game.Host.Find(Frame + "CluesTab"));

        Assert.Equal(NotebookTab.Clues, notebook.CurrentTab);
        Assert.True(notebook.CluesList.ViewObject.ActiveInHierarchy);
        Assert.Equal([Clue(game, "stopped_watch", spent: true), Clue(game, "pond_weed", spent: false), Clue(game, "dry_towel", spent: true)],
            Shown(notebook.ClueEntries));
        Assert.Equal("art/clues/pond_weed.png", notebook.ClueEntries[1].Picture!.Sprite?.Path);
        // The number on the tab counts known clues, spent ones included.
        Assert.Equal("Clues (3)", notebook.CluesTabText!.Value);
        Assert.False(game.Host.Find(Frame + "NoCluesText").ActiveInHierarchy);
    }

    [Fact]
    public void An_empty_page_says_so()
    {
        // One person and no clues, so the two pages differ: the clue page must show its message
        // and the person page must not.
        var game = OnMenu(RealGame.Saved(10, 3, ["Bellmore"], [], [("Bellmore", null)]));
        OpenWithButton(game);
        Notebook(game).ShowClues();

        Assert.Empty(Notebook(game).ClueEntries);
        var none = game.Host.Find(Frame + "NoCluesText");
        Assert.True(none.ActiveInHierarchy);
        // Compares the opening words alone, which leaves the rest of the message free to change.
        Assert.StartsWith("No clues yet", none.RequireComponent<Label>().Value, StringComparison.Ordinal);
        Notebook(game).ShowPersons();
        Assert.False(none.ActiveInHierarchy);
        Assert.False(game.Host.Find(Frame + "NoPersonsText").ActiveInHierarchy);
    }

    [Fact]
    public void Each_opening_shows_what_is_known_at_that_moment()
    {
        var game = OnMenu(ThreeMetThreeFound());
        OpenWithButton(game);
        game.Tap(game.Host.Find(Frame + "CloseButton"));
        Assert.False(Notebook(game).IsOpen);

        // Progress made while the notebook is closed. Entries kept from the first opening would
        // lack these two, so the assertions show that opening reads the manager again.
        game.Manager.AddNewClue("trolley_tracks");
        game.Manager.AddNewPerson("Marla");
        game.Host.PressKey(Key.N);

        Assert.True(Notebook(game).IsOpen);
        Assert.Equal(Person(game, "Marla"), Shown(Notebook(game).PersonEntries)[^1]);
        Assert.Equal(Clue(game, "trolley_tracks", spent: false), Shown(Notebook(game).ClueEntries)[^1]);
        // The three saved clues plus the new one: a second opening must not add to the entries of
        // the first.
        Assert.Equal(4, Notebook(game).ClueEntries.Count);
    }

    [Fact]
    public void Pressing_in_the_notebook_changes_nothing_and_reaches_nothing_beneath()
    {
        var game = OnMenu(ThreeMetThreeFound());
        OpenWithButton(game);
        var notebook = Notebook(game);
        // Taken after opening and compared at the end, so any change in between counts as a
        // failure.
        var before = State(game);

        foreach (var tab in new[] { "PersonsTab", "CluesTab" })
        {
            game.Tap(game.Host.Find(Frame + tab));
            var entries = tab == "PersonsTab" ? notebook.PersonEntries : notebook.ClueEntries;
            foreach (var entry in entries)
            {
                // Presses points on the screen, the middle of the entry and then its picture, so
                // whatever lies in front there receives the tap.
                game.Host.TapAt(entry.ViewObject.WorldRect.Center);
                game.Host.TapAt(entry.Picture!.WorldRect.Center);
            }
        }

        // Where the first person's slot and the top bar's hint and gear are, under the notebook.
        game.Host.TapAt(game.Slot("Bellmore").ViewObject.WorldRect.Center);
        game.Host.TapAt(game.Host.Find(MenuView.ViewName + "/MenuCanvas/TopBar/HelpButton").WorldRect.Center);
        // Keys that have work to do elsewhere on the menu, such as picking a clue by its digit and
        // confronting with Enter.
        foreach (var key in new[] { Key.Enter, Key.Digit1, Key.Digit2, Key.Space, Key.Backspace })
            game.Host.PressKey(key);
        // Leaves time for an effect that starts a few frames late, such as a panel opening or a
        // story beginning.
        game.Host.Step(30);

        Assert.True(notebook.IsOpen);
        Assert.Equal(before, State(game));
        Assert.False(game.Menu.ConfrontPanel!.ActiveSelf);
        Assert.False(game.Menu.AskForHelpPanel!.ActiveSelf);
        Assert.False(SettingsTests.Settings(game).IsOpen);
        // Both flags are needed: a story can be on its way before the conversation is up.
        Assert.False(game.InConversation || game.Manager.storyIsStarting);
    }

    [Fact]
    public void A_closed_notebook_keeps_none_of_its_entries_alive()
    {
        var game = OpenWithEveryoneAndEverything(TextSize.Normal);
        var notebook = Notebook(game);
        // Without these two checks the empty lists below would also pass if nothing had ever been
        // listed.
        Assert.NotEmpty(notebook.PersonEntries);
        Assert.NotEmpty(notebook.ClueEntries);

        notebook.Close();
        // One frame for the removed entries to leave their parents before the children are
        // counted.
        game.Host.Step();

        Assert.Empty(notebook.PersonEntries);
        Assert.Empty(notebook.ClueEntries);
        Assert.Empty(notebook.PersonsContent!.Children);
        Assert.Empty(notebook.CluesContent!.Children);
    }

    /// <summary>
    /// Flattens progress into one string so that a failure shows both states side by side. With 10
    /// coins, 3 keys, one person, one clue, nothing disabled and two stories it reads
    /// "10|3|Bellmore|pond_weed||2". Seen stories go in as a number, so replacing one with another
    /// would not show.
    /// </summary>
    private static string State(RealGame game) =>
        string.Join("|", game.Manager.Coins, game.Manager.Keys, string.Join(",", game.Manager.knownPersons),
            string.Join(",", game.Manager.knownClues), string.Join(",", game.Manager.disabledClues), game.Manager.seenStories.Count);

    /// <summary>
    /// False sends the back key and true the mouse's back button; both must follow the same path.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_back_key_closes_the_notebook_without_opening_the_settings_and_then_works_on_the_menu(bool mouseButton)
    {
        var game = OnMenu(ThreeMetThreeFound());
        OpenWithButton(game);

        Back(game, mouseButton);

        Assert.False(Notebook(game).IsOpen);
        Assert.False(SettingsTests.Settings(game).IsOpen);
        // An open layer holds the input. If the hold outlived the notebook, the second press could
        // not reach the menu and open the settings.
        Assert.Null(game.Host.Engine.Input.HeldBy);
        // The menu has its input back: the next press is the menu's own.
        Back(game, mouseButton);
        Assert.True(SettingsTests.Settings(game).IsOpen);
    }

    private static void Back(RealGame game, bool mouseButton)
    {
        if (mouseButton)
            game.Host.PressBackButton();
        else
            game.Host.PressBack();
        // The step lets the press take effect before the caller looks at what is open.
        game.Host.Step();
    }

    [Fact]
    public void N_opens_and_closes_it_on_the_person_page_only()
    {
        var game = OnMenu(ThreeMetThreeFound());
        game.Host.PressKey(Key.N);
        Assert.True(Notebook(game).IsOpen);
        // A few idle frames show that one press counts once and does not close the notebook again.
        game.Host.Step(3);
        Assert.True(Notebook(game).IsOpen);
        game.Host.PressKey(Key.N);
        Assert.False(Notebook(game).IsOpen);

        // Corwin's introduction is already seen, so tapping his slot opens the confront panel,
        // where N must do nothing.
        game.Tap(game.Slot("Corwin").ViewObject);
        Assert.True(game.Menu.ConfrontPanel!.ActiveSelf);
        game.Host.PressKey(Key.N);
        Assert.False(Notebook(game).IsOpen);
    }

    [Fact]
    public void A_long_list_scrolls_within_its_bounds_by_keys_wheel_and_drag()
    {
        var everything = Ids("clues.json");
        var game = OnMenu(RealGame.Saved(10, 3, Three, everything, [("Bellmore", null)]));
        OpenWithButton(game);
        // The notebook opens on the persons; the right arrow moves to the clues, the longer list.
        game.Host.PressKey(Key.Right);
        var notebook = Notebook(game);
        var list = notebook.CluesList!;
        Assert.Equal(NotebookTab.Clues, notebook.CurrentTab);
        Assert.Equal(everything.Length, notebook.ClueEntries.Count);
        // MaxOffset is the content height less the visible height, so exceeding one visible height
        // means the content is over two. The page and drag checks below need that room.
        Assert.True(list.MaxOffset > list.ViewObject.RectSize.Y, "The fixture should make a list longer than two screens.");

        game.Host.PressKey(Key.Down);
        Assert.Equal(notebook.LineStep, list.ScrollOffset, 0.01f);
        game.Host.PressKey(Key.Up);
        // The first Up undoes the Down and the second has nowhere to go, so the offset must stop
        // at 0 and not turn negative.
        game.Host.PressKey(Key.Up);
        Assert.Equal(0f, list.ScrollOffset);

        // Enough presses to run past the end; landing on MaxOffset shows that paging stops there.
        for (var i = 0; i < 40; i++)
            game.Host.PressKey(Key.PageDown);
        Assert.Equal(list.MaxOffset, list.ScrollOffset, 0.01f);
        // The last entry is then whole inside the list, not cut off at the bottom.
        var last = notebook.ClueEntries[^1].ViewObject.WorldRect;
        // The half unit allows for rounding in the layout.
        Assert.InRange(last.Bottom, list.WorldRect.Y, list.WorldRect.Bottom + 0.5f);

        game.Host.PressKey(Key.Home);
        Assert.Equal(0f, list.ScrollOffset);
        // A negative wheel value moves down the list, here by two wheel steps. The large positive
        // one after it must stop at the top.
        game.Host.Wheel(list.WorldRect.Center, -2f);
        Assert.Equal(2 * list.WheelStep, list.ScrollOffset, 0.01f);
        game.Host.Wheel(list.WorldRect.Center, 50f);
        Assert.Equal(0f, list.ScrollOffset);

        var centre = list.WorldRect.Center;
        // Y grows downwards, so the pointer goes from 300 below the centre to 300 above it. The
        // content follows by 600, which from offset 0 gives 600.
        game.Host.Drag(centre + new Vector2(0, 300), centre - new Vector2(0, 300));
        Assert.Equal(600f, list.ScrollOffset, 1f);
        game.Host.PressKey(Key.End);
        Assert.Equal(list.MaxOffset, list.ScrollOffset, 0.01f);
        game.Host.PressKey(Key.PageUp);
        // Starting at the very end, a page up must move by at least one unit and still not pass
        // the top.
        Assert.InRange(list.ScrollOffset, 0f, list.MaxOffset - 1f);
        Assert.True(notebook.IsOpen);
    }

    [Theory]
    [InlineData(TextSize.Normal)]
    [InlineData(TextSize.Larger)]
    public void Every_entry_is_tall_enough_for_its_wrapped_texts(TextSize size)
    {
        var game = OpenWithEveryoneAndEverything(size);
        var notebook = Notebook(game);
        // Makes sure a spent entry is among those measured, since its note is the extra text that
        // could overflow.
        Assert.Contains(notebook.ClueEntries, e => e.IsSpent);

        foreach (var entry in notebook.PersonEntries.Concat(notebook.ClueEntries))
        {
            var box = entry.ViewObject.RectSize;
            // OfType drops a missing note and the filter drops a hidden one, leaving the texts
            // that take up room, from top to bottom.
            var texts = new[] { entry.NameText!, entry.DescriptionText!, entry.NoteText }.OfType<TextWidget>().Where(t => t.ViewObject.ActiveSelf).ToList();
            // Proves that the chosen text size reached the entry; otherwise the larger case would
            // measure the normal layout twice.
            Assert.Equal(38f * game.Host.Engine.Services.Get<ReadingSettings>()!.TextScale, entry.DescriptionText!.FontSize, 0.01f);
            var previousBottom = 0f;
            foreach (var text in texts)
            {
                var rect = text.ViewObject.LocalRect;
                Assert.True(text.PreferredHeight <= rect.Height + 0.5f, $"{entry.NameText!.Value}: '{text.Value}' needs {text.PreferredHeight}, has {rect.Height}.");
                // With previousBottom starting at 0, the name must not begin above the entry's
                // top, and each later text must begin at or below the end of the one before.
                Assert.True(rect.Y >= previousBottom, $"{entry.NameText!.Value}: '{text.Value}' overlaps the text above it.");
                Assert.True(rect.Bottom <= box.Y, $"{entry.NameText!.Value}: '{text.Value}' runs past the bottom of its entry.");
                previousBottom = rect.Bottom;
            }

            // The picture's parent is its frame, which is the larger box and so the one that has
            // to fit.
            Assert.True(entry.Picture!.ViewObject.Parent!.LocalRect.Bottom <= box.Y);
        }
    }

    /// <summary>
    /// Reads what was drawn rather than the layout boxes, because a box can fit while the words in
    /// it run too far right.
    /// </summary>
    [Theory]
    [InlineData(TextSize.Normal)]
    [InlineData(TextSize.Larger)]
    public void Every_line_of_an_entry_stays_clear_of_its_frame_on_the_right(TextSize size)
    {
        var game = OpenWithEveryoneAndEverything(size);
        // Copied to an array so that it can be searched once for each entry.
        var frame = game.Host.Renderer.LastFrame.ToArray();

        var checkedLines = 0;
        foreach (var entry in Notebook(game).PersonEntries.Where(e => e.ViewObject.ActiveInHierarchy))
        {
            var box = entry.ViewObject.WorldRect;
            var words = entry.NameText!.Value + " " + entry.DescriptionText!.Value;
            // Picks the text commands that lie within the entry's height, begin inside it and
            // whose trimmed characters occur in its name or description, as a wrapped line does.
            // The right edge is left out of the filter: a line that runs over must be picked to be
            // caught.
            var lines = frame.Where(c => c.Kind == Dravik.Engine.Rendering.DrawCommandKind.Text && c.Rect.Y >= box.Y && c.Rect.Bottom <= box.Bottom
                && c.Rect.X >= box.X && c.Rect.X < box.Right && words.Contains(c.Chars.Trim().ToString(), StringComparison.Ordinal)).ToList();
            // The frame's border is drawn about 25 in from the edge; the words keep clear of it.
            Assert.All(lines, c => Assert.True(DrawnText.InkRight(c) <= box.Right - 40f, $"\"{c.Chars}\" ends at {DrawnText.InkRight(c)}, the entry at {box.Right}."));
            checkedLines += lines.Count;
        }
        // Assert.All passes on an empty list, so this count keeps the test from succeeding with no
        // lines matched.
        Assert.True(checkedLines > 5, $"Only {checkedLines} lines were on screen.");
    }

    [Theory]
    [InlineData("Confront")]
    [InlineData("Done")]
    public void While_a_tutorial_step_shows_it_cannot_be_opened_and_its_control_shows_once_the_tutorial_is_over(string step)
    {
        // The last step shows with the tutorial already marked finished; the one before it with the tutorial running.
        var confronted = step == "Done";
        // For "Done" the watch has been used on Corwin and the weed found; for "Confront" that
        // chapter is still to come. The saved progress decides which step appears.
        var prefs = RealGame.Saved(40, 3, Three, confronted ? ["stopped_watch", "pond_weed"] : ["stopped_watch"],
            confronted ? [("Bellmore", null), ("Corwin", null), ("Corwin", "stopped_watch")] : [("Bellmore", null), ("Corwin", null)]);
        prefs.SetInt(PrefsKeys.TutorialCompleted, 0);
        // With the hint part marked as seen, the tutorial goes on to the steps about confronting.
        prefs.SetInt(PrefsKeys.TutorialHintSeen, 1);
        prefs.Flush();
        var game = OnMenu(prefs);
        var tutorial = game.Host.Engine.Services.Get<TutorialController>()!;
        Assert.True(game.Host.RunUntil(() => tutorial.CurrentStep?.ViewObject.Name == step, 600));
        var button = game.Host.Find(Button);

        Assert.False(button.ActiveInHierarchy);
        game.Host.PressKey(Key.N);
        Assert.False(Notebook(game).IsOpen);
        // Calling Open directly is refused too and reports it by returning false, so the rule does
        // not rest on the hidden button or on the key handling.
        Assert.False(Notebook(game).Open());
        // Pressing the control of the "Confront" step would lead on into the tutorial, so the
        // ending is checked from the last step alone.
        if (!confronted)
            return;

        game.Tap(tutorial.CurrentStep!.ControlToPress!);
        Assert.True(game.Host.RunUntil(() => tutorial.CurrentStep is null, 120));
        Assert.True(tutorial.IsTutorialFinished());
        // The button is looked at one frame after the tutorial ends, when the menu has had a
        // chance to show it again.
        game.Host.Step();

        Assert.True(button.ActiveInHierarchy);
        OpenWithButton(game);
    }

    [Fact]
    public void A_person_without_a_face_is_listed_with_an_empty_frame_not_a_blank_square()
    {
        // Works on a copy of the case, since the test rewrites a catalogue file that the other
        // tests read.
        using var copy = new CaseCopy();
        var persons = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(copy.Path("catalogue/persons.json")))!.AsArray();
        // Single throws unless exactly one person has this id, so a renamed Dunstan stops the test
        // here instead of leaving the face in place.
        persons.Single(p => (string?)p!["Id"] == "Dunstan")!.AsObject().Remove("FaceImage");
        File.WriteAllText(copy.Path("catalogue/persons.json"), persons.ToJsonString());
        // The others keep their faces: the catalogue names only pictures that are there.
        Directory.CreateDirectory(copy.Path("art/faces"));
        foreach (var face in Directory.GetFiles(Path.Combine(RealGame.ContentRoot, "art", "faces")))
            File.Copy(face, copy.Path("art/faces/" + Path.GetFileName(face)));
        // Created once the copy is complete, because the game loads its catalogue from this
        // folder.
        var game = new RealGame(ThreeMetThreeFound(), contentRoot: copy.Root);
        game.WaitForMenu();
        OpenWithButton(game);
        game.Host.Step();

        var entries = Notebook(game).PersonEntries;
        Assert.Equal([Person(game, "Bellmore"), Person(game, "Corwin"), Person(game, "Dunstan")], Shown(entries));
        // The picture component itself must be off for Dunstan. Corwin, checked next, shows that
        // the faces in the copy do load, so the result is not simply that no picture works.
        Assert.False(entries[2].Picture!.IsActiveAndEnabled);
        Assert.True(entries[1].Picture!.IsActiveAndEnabled);
    }
}
