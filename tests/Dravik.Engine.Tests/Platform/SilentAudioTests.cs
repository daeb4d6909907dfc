/*
 * Checks the audio backend that makes no sound but keeps time and volume as a real one would.
 * Players are created per channel, and calling Update with seconds moves their playback on, so a
 * test decides when a sound ends. The Started list keeps what was played, in order.
 */
using Dravik.Engine.Assets;
using Dravik.Engine.Audio;

namespace Dravik.Engine.Tests.Platform;

public sealed class SilentAudioTests
{
    private static readonly AudioClip Click = new("sound/click.wav");
    private static readonly AudioClip Theme = new("sound/menu.ogg");

    [Fact]
    public void One_shot_sounds_end_after_their_length_while_looping_music_goes_on()
    {
        // The callback gives the length of a clip in seconds: a quarter for the click, a minute
        // for anything else.
        var audio = new SilentAudio(clip => clip == Click ? 0.25f : 60f);
        var music = audio.CreatePlayer(AudioChannel.Music);
        music.Clip = Theme;
        music.Loop = true;
        music.Play();
        var sound = audio.CreatePlayer(AudioChannel.Sfx);
        sound.Clip = Click;
        sound.Play();

        audio.Update(0.2f);
        Assert.True(sound.IsPlaying);
        // Together 0.3 s have passed, more than the 0.25 s of the click, so it ends within this
        // update.
        audio.Update(0.1f);
        Assert.False(sound.IsPlaying);
        // Far more than the theme's 60 s, so only looping can keep it playing.
        audio.Update(1000f);
        Assert.True(music.IsPlaying);

        music.Clip = Click; // a new clip stops the old one
        Assert.False(music.IsPlaying);
        // Each entry holds the channel, clip, player volume and loop flag of one Play call.
        // Assigning the new clip to the music player adds none, because it stops playback without
        // starting it again.
        Assert.Equal([(AudioChannel.Music, Theme, 1f, true), (AudioChannel.Sfx, Click, 1f, false)], audio.Started);
    }

    [Fact]
    public void Volumes_multiply_and_are_clamped()
    {
        var audio = new SilentAudio { MasterVolume = 0.5f, MusicVolume = 2f, SfxVolume = 0.5f };
        var music = audio.CreatePlayer(AudioChannel.Music);
        var sound = audio.CreatePlayer(AudioChannel.Sfx);
        music.Volume = 0.8f;
        sound.Volume = -1f;

        // Master 0.5 times music 2, which counts as 1, times the player's 0.8 gives 0.4; without
        // the clamp it would be 0.8.
        Assert.Equal(0.4f, audio.EffectiveVolume(music), 5);
        // A negative volume counts as 0, not as a negative factor.
        Assert.Equal(0f, audio.EffectiveVolume(sound));
        sound.Volume = 1f;
        Assert.Equal(0.25f, audio.EffectiveVolume(sound), 5);
    }

    [Fact]
    public void Play_without_a_clip_does_nothing()
    {
        var audio = new SilentAudio();
        var player = audio.CreatePlayer(AudioChannel.Sfx);
        player.Play();
        Assert.False(player.IsPlaying);
        Assert.Empty(audio.Started);
    }
}
