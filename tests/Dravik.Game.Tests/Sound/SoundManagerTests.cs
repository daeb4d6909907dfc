/*
 * Exercises SoundManager through SoundRig, which starts it on a headless host with a small
 * catalogue and an audio device that only records. The tests cover start-up music and sound,
 * stored volumes, unknown or undecodable clips, overlapping one-shots, menu music and a second
 * manager. By the time a rig is constructed the start-up clips have already been played, so the
 * expected lists begin with "title" on the music channel and "chime" on the effects channel.
 */
using Dravik.Engine.Audio;
using Dravik.Engine.Scene;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;
using Dravik.Game.Sound;

namespace Dravik.Game.Tests.Sound;

public sealed class SoundManagerTests
{
    [Fact]
    public void At_start_the_title_music_and_the_title_sound_play_at_the_authored_volumes()
    {
        var rig = new SoundRig();

        Assert.Equal(["title"], rig.Started(AudioChannel.Music));
        // The chime comes from the rig's "titleSceneOpened" record, which shares its clip with the
        // "chime" record.
        Assert.Equal(["chime"], rig.Started(AudioChannel.Sfx));
        Assert.True(rig.Music.Loop);
        Assert.Equal(0.6f, rig.Music.Volume);
        Assert.Equal(0.8f, rig.Sound.CurrentlyPlayingSounds.Single().Volume);
    }

    public static TheoryData<string, float?> StoredVolumes => new()
    {
        // what the store holds under both keys, and the volume read (none: the authored one)
        { "nothing", null },
        { "float 0", 0f },
        { "float 0.25", 0.25f },
        { "float 1", 1f },
        { "float 1.5", null },
        { "float -0.1", null },
        { "float NaN", null },
        { "float Infinity", null },
        { "string 0.3", null },
        { "int 1", null },
    };

    [Theory]
    [MemberData(nameof(StoredVolumes))]
    public void Stored_volumes_are_restored_at_start_and_one_that_is_not_a_volume_reads_as_the_default(string stored, float? expected)
    {
        var prefs = new MemoryPreferenceStore();
        foreach (var key in new[] { PrefsKeys.MusicVolume, PrefsKeys.SoundVolume })
        {
            // "float 0.25" splits into the type "float" and the text "0.25". "nothing" has no
            // space, so both parts are "nothing", no case matches and the key stays unset.
            var (type, text) = (stored.Split(' ')[0], stored.Split(' ').Last());
            switch (type)
            {
                case "float":
                    prefs.SetFloat(key, float.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
                    break;
                case "string":
                    prefs.SetString(key, text);
                    break;
                case "int":
                    prefs.SetInt(key, int.Parse(text, System.Globalization.CultureInfo.InvariantCulture));
                    break;
            }
        }

        // The store is filled before the rig is built, because the volumes are read while the
        // manager starts.
        var rig = new SoundRig(prefs);

        // Where no volume is expected, the values the rig sets on the manager must remain: 0.6 for
        // music and 0.8 for sounds. The players are checked as well as the properties, since the
        // start-up clips must already use the restored volume.
        Assert.Equal(expected ?? 0.6f, rig.Sound.MusicVolume);
        Assert.Equal(expected ?? 0.6f, rig.Music.Volume);
        Assert.Equal(expected ?? 0.8f, rig.Sound.SoundVolume);
        Assert.Equal(expected ?? 0.8f, rig.Sound.CurrentlyPlayingSounds.Single().Volume);
        if (stored.StartsWith("float", StringComparison.Ordinal) && expected is null)
            Assert.Contains(rig.Log.Messages, m => m.StartsWith("Saved volume \"musicVolume\" is", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unknown_id_is_said_once_per_id_and_the_current_music_goes_on()
    {
        var rig = new SoundRig();
        rig.Sound.PlayMusic("tension");

        rig.Sound.PlaySound("bang");
        rig.Sound.PlaySound("bang");
        // Ids are case-sensitive: "Knock" is not the catalogue's "knock", so it counts as a second
        // unknown id beside "bang".
        rig.Sound.PlaySound("Knock");
        rig.Sound.PlayMusic("polka");
        rig.Sound.PlayMusic("polka");
        rig.Sound.PlayMusic("waltz");
        // A record without a clip plays nothing and says nothing.
        rig.Sound.PlaySound("silent");
        rig.Host.Step();

        // Three failed calls on each side give two messages, one for each distinct id: bang and
        // Knock, then polka and waltz.
        Assert.Equal(2, rig.Count("Sound not found."));
        Assert.Equal(2, rig.Count("Music not found."));
        Assert.Same(SoundRig.Tension, rig.Music.Clip);
        Assert.True(rig.Music.IsPlaying);
        Assert.Equal(["chime"], rig.Started(AudioChannel.Sfx));
    }

    [Fact]
    public void A_clip_that_cannot_be_made_ready_counts_as_missing_without_a_word()
    {
        // With these three clips refused, the start-up music and sound fail as well, so both
        // channels must still be empty after the explicit calls.
        var rig = new SoundRig(undecodable: [SoundRig.Chime, SoundRig.Tension, SoundRig.TitleTrack]);

        rig.Sound.PlaySound("chime");
        rig.Sound.PlayMusic("tension");
        rig.Sound.PlayTitleMusic();
        rig.Host.Step();

        Assert.Empty(rig.Started(AudioChannel.Sfx));
        Assert.Empty(rig.Started(AudioChannel.Music));
        Assert.DoesNotContain(rig.Log.Messages, m => m.Contains("not found", StringComparison.Ordinal));
        // A clip that can be made ready still plays, so the earlier failures have not silenced the
        // manager.
        rig.Sound.PlaySound("knock");
        Assert.Equal(["knock"], rig.Started(AudioChannel.Sfx));
    }

    [Fact]
    public void One_shots_overlap_on_players_of_their_own_each_let_go_one_frame_after_it_ends()
    {
        var rig = new SoundRig();
        // The start-up chime lasts half a second, so after one second it has ended and been let
        // go, and the counts below start from zero.
        rig.Host.StepSeconds(1);
        Assert.Empty(rig.Sound.CurrentlyPlayingSounds);

        rig.Sound.PlaySound("knock");
        rig.Sound.PlaySound("knock");
        // Plays a clip directly rather than by id. The null clip on the next line is ignored,
        // which is why three sounds are playing and not four.
        rig.Sound.PlaySound(SoundRig.Chime);
        rig.Sound.PlaySound((Dravik.Engine.Assets.AudioClip?)null);

        Assert.Equal(3, rig.Sound.CurrentlyPlayingSounds.Count);
        // The first record of an id wins.
        Assert.Equal(["chime", "knock", "knock", "chime"], rig.Started(AudioChannel.Sfx));
        // Right after their length the sounds have stopped but are still listed, and the next
        // frame removes them. The one player left in the audio is the music's.
        rig.Host.StepSeconds(SoundRig.SoundSeconds);
        Assert.All(rig.Sound.CurrentlyPlayingSounds, p => Assert.False(p.IsPlaying));
        rig.Host.Step();
        Assert.Empty(rig.Sound.CurrentlyPlayingSounds);
        Assert.Single(rig.Audio.Players);
    }

    [Fact]
    public void The_sound_volume_is_for_the_next_sounds_and_the_music_volume_is_heard_at_once()
    {
        var rig = new SoundRig();
        rig.Sound.PlaySound("knock");
        // New sounds are added at the end of the list, so the last entry is the knock just
        // started. It has to keep 0.8 after the volume changes.
        var playing = rig.Sound.CurrentlyPlayingSounds[^1];

        rig.Sound.SoundVolume = 0.2f;
        rig.Sound.MusicVolume = 0.1f;
        rig.Sound.PlaySound("knock");

        Assert.Equal(0.8f, playing.Volume);
        Assert.Equal(0.2f, rig.Sound.CurrentlyPlayingSounds[^1].Volume);
        Assert.Equal(0.1f, rig.Music.Volume);
        // A music volume above the range is clamped, so 7 is heard as 1.
        rig.Sound.MusicVolume = 7f;
        Assert.Equal(1f, rig.Music.Volume);
    }

    [Theory]
    [InlineData("Menu", true)]
    [InlineData("MENU", true)]
    [InlineData("menu", true)]
    [InlineData("MainMenu", false)]
    public void The_menu_view_and_every_opening_of_the_menu_screen_start_the_menu_music_from_its_beginning(string view, bool isMenu)
    {
        var rig = new SoundRig(view: view);
        // The view's whole name is compared without regard to case, so "MENU" matches and
        // "MainMenu" does not. In a menu view the menu track is started first and the title track
        // after it.
        Assert.Equal(isMenu ? ["menu", "title"] : ["title"], rig.Started(AudioChannel.Music));

        // Opened twice on purpose: the second opening must start the track again although it is
        // already the current one.
        rig.Game.OpenMenuScreen();
        rig.Game.OpenMenuScreen();

        Assert.Equal(isMenu ? ["menu", "title", "menu", "menu"] : ["title", "menu", "menu"], rig.Started(AudioChannel.Music));
        Assert.True(rig.Music.IsPlaying);
    }

    [Fact]
    public void A_second_sound_manager_leaves_and_the_first_ones_music_plays_on()
    {
        var rig = new SoundRig();
        // The later manager gets a different title track, so if it ever started its own music,
        // "tension" would show up in the started list.
        rig.Host.Views.Register("Later", root => root.AddChild("Duplicate").AddComponent<SoundManager>(s =>
        {
            s.PlayMusicAtStart = true;
            s.MusicInTitleScreen = SoundRig.Tension;
        }));

        rig.Host.Views.Load("Later", LoadMode.Additive);
        // Gives the duplicate time to be removed before the view tree is searched for it.
        rig.Host.Step(2);

        Assert.Same(rig.Sound, rig.Host.Engine.Services.Get<SoundManager>());
        Assert.Same(rig.Sound, rig.Host.Engine.Services.Get<Dravik.Game.Story.IConversationSoundManager>());
        Assert.Null(rig.Host.Views.Find("Duplicate"));
        Assert.Equal(["title"], rig.Started(AudioChannel.Music));
        Assert.True(rig.Music.IsPlaying);
        Assert.Single(rig.Audio.Players, p => p.Channel == AudioChannel.Music);
    }

    [Theory]
    [InlineData(true, new[] { "chime", "click" })]
    [InlineData(false, new[] { "chime" })]
    public void The_click_sound_plays_only_when_the_buttons_have_one(bool clicks, string[] expected)
    {
        // This callback runs after the rig's own setup, which switches click sounds on, so the
        // value given here is the one that counts.
        var rig = new SoundRig(configure: s => s.AddOnClickSoundToAllButtons = clicks);

        rig.Sound.PlayClickSound();

        Assert.Equal(expected, rig.Started(AudioChannel.Sfx));
    }
}
