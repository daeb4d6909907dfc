/*
 * Checks the settings layer end to end: volumes, the reminders switch, the layout of the tabbed
 * pages, quitting, and how the open layer holds back a conversation. A test usually gets a running
 * game from OnMenu, opens the layer with OpenWithGear, acts through taps and drags, then reads the
 * sound manager, the controls and the preference store. Persistence is checked by reopening the
 * store and starting a second game on it. Two tests set themselves up differently, because one
 * needs the layer open before the first frame and the other needs a first launch with its
 * introduction running.
 */
using System.Numerics;
using Dravik.Engine.Audio;
using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Menu;
using Dravik.Game.Progress;
using Dravik.Game.Sound;
using Dravik.Game.Story;
using Dravik.Game.Tests.Game;
using Dravik.Game.Views;

namespace Dravik.Game.Tests.Menu;

/// <summary>The settings layer and its volume sliders in the real game over the shipped case.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// Ends with a slash so that a control's name can be appended directly; the layout test trims
    /// the slash to find the frame itself.
    /// </summary>
    private const string Frame = MenuView.ViewName + "/" + MenuView.SettingsObjectName + "/Content/Frame/";

    /// <summary>
    /// Without a store the game starts from a save with progress in it, so it arrives at the menu.
    /// Passing the result of Reopen from an earlier game plays the part of the next start. It
    /// returns only after the menu has been waited for.
    /// </summary>
    internal static RealGame OnMenu(MemoryPreferenceStore? prefs = null)
    {
        var game = new RealGame(prefs ?? RealGame.Saved(10, 3, ["Bellmore"], ["stopped_watch"], [("Bellmore", null)]));
        game.WaitForMenu();
        return game;
    }

    /// <summary>Waits until a first launch's introduction shows its first line with the screen faded in.</summary>
    internal static void WaitForFirstLine(RealGame game) =>
        Assert.True(game.Host.RunUntil(() => game.Conversation?.State == ConversationState.WaitForTapAnywhere
            && game.Host.Engine.Services.Get<CanvasFadeInOut>()?.ImageToFade is not { Alpha: > 0f }, 600));

    internal static SettingsScreen Settings(RealGame game) => game.Host.Engine.Services.Get<SettingsScreen>()!;

    private static SoundManager Sound(RealGame game) => game.Host.Engine.Services.Get<SoundManager>()!;

    private static Slider Slider(RealGame game, string name) => game.Host.Find(Frame + name).RequireComponent<Slider>();

    /// <summary>Opens the settings with the menu's gear and waits until the sliders show the manager's volumes.</summary>
    private static void OpenWithGear(RealGame game)
    {
        // The layer must report itself open right after the tap. The wait that follows matters
        // because both slider components have to start before their values mean anything, so tests
        // read or drag sliders only after this method.
        game.Tap(game.Host.Find(MenuView.ViewName + "/MenuCanvas/TopBar/" + MenuView.SettingsButtonObjectName));
        Assert.True(Settings(game).IsOpen);
        Assert.True(game.Host.RunUntil(() =>
            game.Host.Find(Frame + "MusicVolume").RequireComponent<MusicSlider>().Started &&
            game.Host.Find(Frame + "SoundVolume").RequireComponent<SoundFXSlider>().Started, 60));
    }

    /// <summary>Drags a slider's handle to a point of its track (0 = left end, 1 = right end).</summary>
    private static void DragTo(RealGame game, string name, float at)
    {
        // The drag begins on the handle, whose place follows from the current value. With a track
        // at X 100 and width 400, a slider at 1 is gripped at 500 and a target of 0.5 lets go at
        // 300. The target may lie outside 0 to 1: -0.5 lets go at -100, left of the track.
        var rect = game.Host.Find(Frame + name).WorldRect;
        var from = new Vector2(rect.X + (rect.Width * Slider(game, name).NormalizedValue), rect.Center.Y);
        game.Host.Drag(from, new Vector2(rect.X + (rect.Width * at), rect.Center.Y));
    }

    [Fact]
    public void Volumes_chosen_on_the_sliders_are_heard_stored_at_once_and_restored_at_the_next_start()
    {
        var game = OnMenu();
        var audio = (SilentAudio)game.Host.Audio;
        OpenWithGear(game);
        Assert.Equal(1f, Slider(game, "MusicVolume").Value);

        // The music goes past the left end on purpose, so the exact 0 expected below also shows
        // that the value is held at the minimum instead of turning negative.
        DragTo(game, "MusicVolume", -0.5f);
        DragTo(game, "SoundVolume", 0.5f);

        Assert.Equal(0f, Sound(game).MusicVolume);
        Assert.Equal(0f, Sound(game).MusicAudioSource!.Volume);
        // Compared with a tolerance because the value comes from a pointer position in the middle
        // of the track; the clamped end can be compared exactly.
        Assert.Equal(0.5f, Sound(game).SoundVolume, 0.01f);
        // Letting go of the sound slider plays the test sound at the volume just chosen.
        var test = audio.Started.Last(s => s.Channel == AudioChannel.Sfx);
        // Last picks the most recently started effect, so sounds played earlier, while the menu
        // was being operated, do not disturb the check.
        Assert.Equal("sound/sfx/" + MenuView.TestVolumeSoundId + ".wav", test.Clip.Path);
        Assert.Equal(0.5f, test.Volume, 0.01f);
        // What a kill now would leave behind.
        var stored = game.Prefs.Reopen();
        // The default of -1 lies outside the volume range, so a key that was never written cannot
        // pass for a stored 0.
        Assert.Equal(0f, stored.GetFloat(PrefsKeys.MusicVolume, -1f));
        Assert.Equal(0.5f, stored.GetFloat(PrefsKeys.SoundVolume, -1f), 0.01f);

        // Only the reopened store links the two games. The manager and its music source are
        // checked before the settings are opened, so the restored volumes cannot come from the
        // sliders.
        var again = OnMenu(stored);
        Assert.Equal(0f, Sound(again).MusicVolume);
        Assert.Equal(0f, Sound(again).MusicAudioSource!.Volume);
        Assert.Equal(0.5f, Sound(again).SoundVolume, 0.01f);
        OpenWithGear(again);
        Assert.Equal(0f, Slider(again, "MusicVolume").Value);
        Assert.Equal(0.5f, Slider(again, "SoundVolume").Value, 0.01f);
    }

    [Fact]
    public void Opened_again_the_sliders_show_the_volumes_as_they_are_now()
    {
        var game = OnMenu();
        OpenWithGear(game);
        game.Tap(game.Host.Find(Frame + "CloseButton"));
        Assert.False(Settings(game).IsOpen);

        // The volumes change behind the closed layer, so the sliders can show 0.3 and 0.7 only if
        // opening reads the manager again instead of keeping their earlier positions.
        Sound(game).MusicVolume = 0.3f;
        Sound(game).SoundVolume = 0.7f;
        OpenWithGear(game);

        Assert.Equal(0.3f, Slider(game, "MusicVolume").Value);
        Assert.Equal(0.7f, Slider(game, "SoundVolume").Value);
    }

    [Fact]
    public void A_slider_shown_before_the_sound_manager_restored_the_stored_volume_does_not_overwrite_it()
    {
        // The stored 0.2 differs from the full volume that a game without a stored choice shows,
        // so an overwrite by a starting value would be visible.
        var prefs = RealGame.Saved(10, 3, ["Bellmore"], [], []);
        prefs.SetFloat(PrefsKeys.MusicVolume, 0.2f);
        prefs.Flush();
        // The host is built by hand because OnMenu runs frames until the menu is there, and by
        // then the sound manager would have started.
        var host = new HeadlessHost(new HeadlessOptions { Preferences = prefs });
        Assert.NotNull(DravikGame.Install(host.Engine, new GameSetup { ContentRoot = RealGame.ContentRoot }, out _));
        // Opened before the first frame, so before the sound manager has started.
        host.Engine.Services.Get<SettingsScreen>()!.Open();
        var slider = host.Find(Frame + "MusicVolume");

        Assert.True(host.RunUntil(() => slider.RequireComponent<MusicSlider>().Started, 60));
        Assert.Equal(0.2f, host.Engine.Services.Get<SoundManager>()!.MusicVolume);
        Assert.Equal(0.2f, slider.RequireComponent<Slider>().Value);
        // Read back from the store as well, since a slider that wrote its own first value would
        // damage the player's choice even if the manager looked right.
        Assert.Equal(0.2f, prefs.Reopen().GetFloat(PrefsKeys.MusicVolume));
    }

    [Fact]
    public void The_reminders_switch_is_on_at_first_and_turning_it_off_is_stored_and_shown_at_the_next_start()
    {
        var game = OnMenu();
        OpenWithGear(game);
        var button = game.Host.Find(Frame + MenuView.RemindersSwitchObjectName);
        var state = button.RequireComponent<RemindersSwitch>();
        Assert.True(state.IsOn);
        Assert.Equal(RemindersSwitch.OnText, state.StateText!.Value);

        game.Tap(button);

        Assert.False(state.IsOn);
        Assert.Equal(RemindersSwitch.OffText, state.StateText.Value);
        var stored = game.Prefs.Reopen();
        // The default of 1 means that a missing entry fails the check: turning the switch off has
        // to write an explicit 0.
        Assert.Equal(0, stored.GetInt(PrefsKeys.RemindersEnabled, 1));

        var next = OnMenu(stored);
        OpenWithGear(next);
        Assert.Equal(RemindersSwitch.OffText, next.Host.Find(Frame + MenuView.RemindersSwitchObjectName).RequireComponent<RemindersSwitch>().StateText!.Value);
    }

    [Fact]
    public void On_every_page_the_settings_rows_do_not_overlap_whatever_the_sliders_show_and_stay_in_the_frame()
    {
        var game = OnMenu();
        OpenWithGear(game);
        // At full volume the handles sit at the right ends of their tracks, where they reach
        // furthest towards whatever stands beside them.
        Slider(game, "SoundVolume").Value = 1f;
        Slider(game, "MusicVolume").Value = 1f;
        var frame = game.Host.Find(Frame.TrimEnd('/'));
        string[] common = ["Title", "SoundTab", "ReadingTab", "KeysTab", "Rule", "CloseButton", "QuitButton"];
        var settings = Settings(game);

        for (var page = 0; page < settings.Pages.Length; page++)
        {
            // Tapping the page's own tab switches to it, and one frame runs before any rectangle
            // is read.
            game.Tap(settings.Pages[page].ViewObject);
            game.Host.Step();
            // Gathers the controls shared by the pages and the members of the current one. Their
            // handles and child buttons are added next from a finished list, since a list must not
            // grow while it is being enumerated.
            var objects = common.Select(c => game.Host.Find(Frame + c)).Concat(settings.Pages[page].Members).ToList();
            // The handle overhangs its track; the buttons of a row of options sit side by side.
            objects.AddRange(objects.SelectMany(o => o.Children.Where(c => c.Name == "Handle" || c.GetComponent<Button>() is not null)).ToList());
            var rects = objects.Select(o => (Name: o.Path, o.WorldRect)).ToList();
            foreach (var a in rects)
            {
                // An object counts as inside when its centre is, which leaves room for parts such
                // as a handle that overhang an edge.
                Assert.True(frame.WorldRect.Contains(a.WorldRect.Center), $"{a.Name} is outside the frame");
                foreach (var b in rects)
                {
                    // Skips an object paired with itself or with its own ancestor or descendant,
                    // as a handle lies on its track by design. The slash in the prefix keeps
                    // siblings apart: a path ending in "Sound" is no parent of one ending in
                    // "SoundTab".
                    if (a.Name == b.Name || a.Name.StartsWith(b.Name + "/", StringComparison.Ordinal) || b.Name.StartsWith(a.Name + "/", StringComparison.Ordinal))
                        continue;
                    // The comparisons are strict, so rectangles that merely touch pass: one ending
                    // at X 100 does not overlap one starting at X 100.
                    var overlap = a.WorldRect.X < b.WorldRect.Right && b.WorldRect.X < a.WorldRect.Right && a.WorldRect.Y < b.WorldRect.Bottom && b.WorldRect.Y < a.WorldRect.Bottom;
                    Assert.False(overlap, $"{a.Name} {a.WorldRect} overlaps {b.Name} {b.WorldRect}");
                }
            }

            // Large enough to hit at the smallest window, where a design unit is half a pixel.
            foreach (var button in objects.Where(o => o.GetComponent<Button>() is not null))
                Assert.True(button.WorldRect.Width >= 100 && button.WorldRect.Height >= 100, $"{button.Path} {button.WorldRect} is small");
        }
    }

    [Fact]
    public void Quit_on_the_settings_asks_the_host_to_close_the_game()
    {
        var game = OnMenu();
        OpenWithGear(game);
        Assert.False(game.Host.Engine.QuitRequested);

        game.Tap(game.Host.Find(Frame + "QuitButton"));

        Assert.True(game.Host.Engine.QuitRequested);
    }

    [Fact]
    public void While_open_over_a_conversation_the_story_does_not_move_on_and_the_menu_does_not_react()
    {
        // Started without a save, so the introduction runs and there is a conversation to cover.
        var game = new RealGame();
        SettingsTests.WaitForFirstLine(game);
        var conversation = game.Conversation!;
        var line = conversation.CurrentStoryLineInfo;

        // The gear's own press is not a tap that goes on.
        game.Tap(game.Host.Find(ConversationManager.ViewName + "/" + MenuView.SettingsButtonObjectName));
        Assert.True(Settings(game).IsOpen);
        // Three kinds of input are tried, two keys and a tap on a neutral point, and then 30
        // frames pass so that a delayed reaction would show too.
        game.Host.PressKey(Key.Space);
        game.Host.PressKey(Key.Digit1);
        game.Host.TapAt(ConversationAutoplay.NeutralPoint);
        game.Host.Step(30);
        // Compared by reference: the conversation must still hold the very same line object.
        Assert.Same(line, conversation.CurrentStoryLineInfo);

        game.Tap(game.Host.Find(Frame + "CloseButton"));
        Assert.False(Settings(game).IsOpen);
        Assert.Same(line, conversation.CurrentStoryLineInfo);
        // The same key moves the story on once the layer is closed, which shows that the open
        // layer held the input back and that the conversation had not simply stalled.
        game.Host.PressKey(Key.Space);
        Assert.NotSame(line, conversation.CurrentStoryLineInfo);
    }
}
