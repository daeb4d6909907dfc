/*
 * Checks that ChapterOnlyGame serves a chapter from a ContentCatalogue alone: descriptions are
 * looked up by id, sounds and music go to the audio it was given, and unknown ids are logged.
 * SilentAudio records what was started, and ListLog what was reported, so both can be compared
 * afterwards.
 */
using Dravik.Engine.Assets;
using Dravik.Engine.Audio;
using Dravik.Engine.Logging;
using Dravik.Game.Progress;

namespace Dravik.Tests;

public sealed class ChapterOnlyGameTests
{
    /// <summary>
    /// Shared by both tests, which only read it. Each list holds one entry, so any other id is
    /// unknown.
    /// </summary>
    private static readonly ContentCatalogue Catalogue = new()
    {
        PersonInfoSO = new PersonInfoSO { PersonInfoes = [new PersonInfo { Id = "Bellmore", Description = "The butler." }] },
        ClueInfoSO = new ClueInfoSO { ClueInfoes = [new ClueInfo { Id = "ledger", Description = "The guest ledger." }] },
        SoundInfoSO = new SoundInfoSO { SoundInfoes = [new SoundInfo { Id = "bell", SoundFile = new AudioClip("sound/sfx/bell.wav") }] },
        MusicInfoSO = new SoundInfoSO { SoundInfoes = [new SoundInfo { Id = "mystery", SoundFile = new AudioClip("sound/music/mystery.wav") }] },
    };

    [Fact]
    public void A_chapter_on_its_own_gets_the_catalogue_descriptions_sounds_and_music()
    {
        var audio = new SilentAudio();
        var log = new ListLog();
        var game = new ChapterOnlyGame(Catalogue, audio, log);

        Assert.Equal("The butler.", game.GetPersonInfo("Bellmore")?.Description);
        Assert.Equal("The guest ledger.", game.GetClueInfo("ledger")?.Description);
        // Ids are case-sensitive: "bellmore" does not find "Bellmore".
        Assert.Null(game.GetPersonInfo("bellmore"));

        game.PlaySound("bell");
        game.PlaySound("bell");
        game.ChangeMusic("mystery");
        game.ChangeMusic("mystery");
        game.PlaySound("nothing");
        game.ChangeMusic("nothing");

        // Six calls give three starts. A repeated sound plays again, a repeated music id does not
        // restart the track, and the unknown ids start nothing. Only music loops.
        Assert.Equal(
            [
                (AudioChannel.Sfx, "sound/sfx/bell.wav", false),
                (AudioChannel.Sfx, "sound/sfx/bell.wav", false),
                (AudioChannel.Music, "sound/music/mystery.wav", true),
            ],
            audio.Started.Select(s => (s.Channel, s.Clip.Path, s.Loop)));
        Assert.Equal(["Sound not found.", "Music not found."], log.Messages);
    }

    [Fact]
    public void Fades_complete_at_once_so_a_background_fade_goes_on()
    {
        var game = new ChapterOnlyGame(Catalogue, new SilentAudio(), new ListLog());
        var steps = new List<string>();

        // Nothing advances a frame or waits before the check, so each callback must have run
        // inside its own call, in call order.
        game.FadeToBlack(() => steps.Add("black"));
        game.FadeFromBlack(() => steps.Add("back"));

        Assert.Equal(["black", "back"], steps);
    }
}
