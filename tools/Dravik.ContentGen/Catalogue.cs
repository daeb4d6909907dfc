/*
 * Lists the generator's output as jobs, each pairing a relative path with a function that produces
 * the bytes. Enumerating All only creates jobs; the painting and synthesis happen when a job's
 * function is called. Pictures go through ImageCheck.Encode, while sounds go through EncodeSound,
 * which levels, checks and previews them. The paths matter beyond writing, because Coverage
 * compares references in the stories with paths of this same form.
 */
using Dravik.ContentGen.Art.Backgrounds;
using Dravik.ContentGen.Art.Clues;
using Dravik.ContentGen.Art.Faces;
using Dravik.ContentGen.Art.Ui;
using Dravik.ContentGen.Audio;
using Dravik.ContentGen.Sound;

namespace Dravik.ContentGen;

/// <summary>Every file the generator writes, relative to the content directory.</summary>
public static class Catalogue
{
    /// <summary>
    /// Yields lazily, so a caller that walks the sequence twice gets new jobs, and with them new
    /// shared background paintings.
    /// </summary>
    public static IEnumerable<Job> All(string root)
    {
        foreach (var job in Background("manor_hall", ManorHall.Draw)) yield return job;
        foreach (var job in Background("pool", Pool.Draw)) yield return job;
        foreach (var job in Background("study", Study.Draw)) yield return job;
        foreach (var job in Background("kitchen", Kitchen.Draw)) yield return job;
        foreach (var job in Background("garden", Garden.Draw)) yield return job;
        foreach (var job in Background("library", Library.Draw)) yield return job;
        foreach (var job in Background("boathouse", Boathouse.Draw)) yield return job;
        foreach (var job in Background("guest_room", GuestRoom.Draw)) yield return job;
        foreach (var job in Background("village_street", VillageStreet.Draw)) yield return job;
        foreach (var person in Person.Cast)
        {
            var moods = Mood.All;
            foreach (var mood in moods)
            {
                // A mood with an empty suffix takes the bare person id as its file name; others
                // append an underscore and the suffix. Coverage builds face paths by the same
                // pattern.
                string name = mood.Suffix.Length == 0 ? person.Id : $"{person.Id}_{mood.Suffix}";
                // The lambda captures this iteration's person and mood, so it still draws the
                // right face when run later. Preview factor 1 keeps the preview at full size.
                yield return new Job($"art/faces/{name}.png", () => ImageCheck.Encode(FacePainter.Draw(person, mood), 512, 512, alpha: false, previewFactor: 1));
            }
        }
        foreach (var (id, draw) in ClueIcons.All)
            yield return new Job($"art/clues/{id}.png", () => ImageCheck.Encode(draw(), 256, 256, alpha: true, previewFactor: 1));
        // Each piece states its own size, and the check compares the drawn canvas with it.
        foreach (var piece in UiPainter.Pieces)
            yield return new Job($"art/ui/{piece.Name}.png", () => ImageCheck.Encode(piece.Draw(), piece.Width, piece.Height, alpha: true, previewFactor: 1));
        // The listing is plain text, so it skips the picture checks and reports an empty problem
        // list.
        yield return new Job("art/ui/UI.md", () => new JobResult(System.Text.Encoding.UTF8.GetBytes(UiPainter.Listing()), []));
        foreach (var job in Sounds()) yield return job;
        // Full-screen pictures leave the preview factor at its default of 2, which halves the
        // preview to 540 by 960.
        yield return new Job("art/ui/title.png", () => ImageCheck.Encode(Title.Draw(), 1080, 1920, alpha: false));
        yield return new Job("art/ui/menu_bg.png", () => ImageCheck.Encode(MenuBackground.Draw(), 1080, 1920, alpha: false));
    }

    /// <summary>RMS targets: music sits under speech and effects; interface cues are quieter than story sounds.</summary>
    private const float MusicRms = 0.10f, CueRms = 0.12f, StoryRms = 0.15f, AmbienceRms = 0.09f;

    /// <summary>
    /// The id becomes the file name and must match what stories write after "play sound" or "change
    /// music to". Make is stored as a delegate, so building the table renders nothing.
    /// </summary>
    private static IEnumerable<Job> Sounds()
    {
        (string Id, Func<float[]> Make, float Rms)[] sfx =
        [
            ("titleSceneOpened", Effects.TitleSceneOpened, CueRms),
            ("gotAttribute", Effects.GotAttribute, CueRms),
            ("newPerson", Effects.NewPerson, CueRms),
            ("newClue", Effects.NewClue, CueRms),
            ("error", Effects.Error, CueRms),
            ("playStory", Effects.PlayStory, CueRms),
            ("playImportantStory", Effects.PlayImportantStory, CueRms),
            ("playPremiumStory", Effects.PlayPremiumStory, CueRms),
            ("newHint", Effects.NewHint, CueRms),
            ("noMoreHints", Effects.NoMoreHints, CueRms),
            ("comeBackLaterForHint", Effects.ComeBackLaterForHint, CueRms),
            ("keyAnimation", Effects.KeyAnimation, CueRms),
            ("buyCoins", Effects.BuyCoins, CueRms),
            ("click", Effects.Click, CueRms),
            ("door_knock", Effects.DoorKnock, StoryRms),
            ("door_creak", Effects.DoorCreak, StoryRms),
            ("splash", Effects.Splash, StoryRms),
            ("thunder", Effects.Thunder, StoryRms),
            ("footsteps", Effects.Footsteps, StoryRms),
            ("glass_break", Effects.GlassBreak, StoryRms),
            ("phone_ring", Effects.PhoneRing, StoryRms),
            ("clock_chime", Effects.ClockChime, StoryRms),
            ("paper_rustle", Effects.PaperRustle, StoryRms),
            ("car_engine", Effects.CarEngine, StoryRms),
            ("rain", Effects.Rain, AmbienceRms),
            ("bell", Effects.BellStrike, StoryRms),
        ];
        // Effects are checked as one-shots, so a jump between last and first sample is not
        // reported.
        foreach (var (id, make, rms) in sfx)
            yield return new Job($"sound/sfx/{id}.wav", () => EncodeSound(make(), rms, loop: false));

        (string Id, Func<float[]> Make)[] music =
        [
            ("title", Music.Title), ("menu", Music.Menu), ("mystery", Music.Mystery),
            ("tension", Music.Tension), ("melancholy", Music.Melancholy), ("discovery", Music.Discovery),
        ];
        // Music is checked as a loop: ends that differ by more than 0.05 become a problem.
        foreach (var (id, make) in music)
            yield return new Job($"sound/music/{id}.wav", () => EncodeSound(make(), MusicRms, loop: true));
    }

    /// <summary>
    /// Normalises before checking, so the problems, the figures and the preview describe the
    /// samples that are written. Problems are returned with the encoded file and do not stop it.
    /// </summary>
    private static JobResult EncodeSound(float[] raw, float rms, bool loop)
    {
        var s = Loudness.Normalise(raw, Voices.Rate, rms);
        var problems = Loudness.Check(s, Voices.Rate, rms, loop);
        // The tiny offset keeps silence from giving minus infinity; it reads as -180 dB instead.
        float peakDb = 20 * MathF.Log10(Loudness.Peak(s) + 1e-9f), rmsDb = 20 * MathF.Log10(Loudness.ActiveRms(s, Voices.Rate) + 1e-9f);
        string info = $"{s.Length / (float)Voices.Rate:F1} s{(loop ? ", seamless loop" : "")}, RMS {rmsDb:F1} dBFS, peak {peakDb:F1} dBFS";
        return new JobResult(WavWriter.Encode(s, Voices.Rate), problems, SoundPicture.Draw(s, Voices.Rate), info);
    }

    /// <summary>
    /// Yields the normal and the dark version of one scene.
    /// </summary>
    private static IEnumerable<Job> Background(string name, Func<Imaging.Canvas> draw)
    {
        // Both files come from one painting; whichever job runs first paints it.
        var painted = new Lazy<Imaging.Canvas>(draw, LazyThreadSafetyMode.ExecutionAndPublication);
        // The lazy value is thread-safe, so two jobs running at once still share a single call to
        // draw.
        yield return new($"art/backgrounds/{name}.png", () => ImageCheck.Encode(painted.Value, 1080, 1920, alpha: false));
        // Darkens a clone, because the other job may encode the shared canvas before, after or
        // during this one.
        yield return new($"art/backgrounds/{name}_dark.png", () => ImageCheck.Encode(Art.Kit.Darken(painted.Value.Clone()), 1080, 1920, alpha: false));
    }
}
