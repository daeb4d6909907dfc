/*
 * Composes the background themes as loops. Each public method creates its own Score with a tempo
 * and a bar count, places notes on it by beat, and ends with Render, which filters the mix, adds
 * the room and returns the samples. Most themes walk a table of bars for the accompaniment and
 * then lay a tune over it with Melody. Score.Add wraps, so a note ringing past the last beat
 * continues at the start of the loop. Notes must all be placed before Render, because it works on
 * a copy of the mix.
 */
namespace Dravik.ContentGen.Sound;

/// <summary>The looping themes: slow, 1930s-noir moods on piano, pads, upright bass and brushes.</summary>
public static class Music
{
    /// <summary>
    /// Bass and Chord are MIDI notes. The themes slice Chord and index it up to entry 3, so a bar
    /// needs at least four notes, listed low to high.
    /// </summary>
    private sealed record Bar(int Bass, int[] Chord);

    private static Bar B(int bass, params int[] chord) => new(bass, chord);

    /// <summary>Swing brushes: a swish across two and four, taps on the off-beats.</summary>
    private static void Brushes(Score s, int beatsPerBar, float vel)
    {
        for (int beat = 0; beat < s.Beats; beat++)
        {
            // Beats count from 0, so odd ones are two and four. The swish starts 0.2 of a beat
            // early to lean into the beat.
            if (beat % 2 == 1) s.Brush(beat - 0.2f, vel, true);
            // 0.66 puts the tap near the last third of the beat, which gives the swing; an even
            // off-beat would be 0.5.
            s.Brush(beat + 0.66f, vel * 0.45f, false);
            if (beat % beatsPerBar == 0) s.Brush(beat, vel * 0.6f, false);
        }
    }

    /// <summary>
    /// Plays a single line through whichever Score voice the caller's lambda picks, all at one
    /// velocity. Beats count from the start of the loop, not the bar, and an incomplete triple at
    /// the end is ignored.
    /// </summary>
    private static void Melody(Score s, Action<Score, float, float, float, float> voice, float vel, params float[] notes)
    {
        // Triples of (start beat, length in beats, midi).
        for (int i = 0; i + 2 < notes.Length; i += 3) voice(s, notes[i], notes[i + 1], notes[i + 2], vel);
    }

    public static float[] Title()
    {
        // 32 beats at 60/72 s each make a loop of about 26.7 s. The bar count must match the table
        // below: an extra row would wrap round and sound over the first bar.
        var s = new Score(72, 4, 8);
        Bar[] bars =
        [
            B(38, 53, 57, 60, 64), B(34, 50, 53, 57, 62), B(31, 58, 62, 65, 69), B(33, 49, 55, 58, 61),
            B(38, 53, 57, 60, 64), B(34, 50, 53, 57, 64), B(40, 55, 58, 62, 65), B(33, 49, 52, 55, 61),
        ];
        for (int b = 0; b < bars.Length; b++)
        {
            float t = b * 4;
            s.Pad(t, 4, 0.05f, 0.8f, bars[b].Chord[..3]);
            s.Bass(t, 1.8f, bars[b].Bass, 0.5f);
            // Beat three takes the fifth above the root, a little softer than the root on beat
            // one.
            s.Bass(t + 2, 1.8f, bars[b].Bass + 7, 0.4f);
            // Eight half-beat steps that rise and fall through the chord; the first bar gives 53,
            // 57, 60, 64, 60, 57, 64, 60.
            int[] arp = [bars[b].Chord[0], bars[b].Chord[1], bars[b].Chord[2], bars[b].Chord[3], bars[b].Chord[2], bars[b].Chord[1], bars[b].Chord[3], bars[b].Chord[2]];
            for (int k = 0; k < 8; k++) s.Piano(t + k * 0.5f, 0.5f, arp[k] - 12 + 12, 0.09f + (k == 0 ? 0.04f : 0));
        }
        // Rests are simply beats without a triple: 4, 3, 62 holds a D for three beats of the
        // second bar and leaves its fourth empty.
        Melody(s, (sc, a, l, m, v) => sc.Piano(a, l, m, v), 0.26f,
            0, 2, 69, 2, 1, 65, 3, 1, 64,
            4, 3, 62,
            8, 1.5f, 70, 9.5f, 0.5f, 69, 10, 1, 67, 11, 1, 65,
            12, 2, 64, 14, 1, 67, 15, 1, 70,
            16, 1, 69, 17, 2, 74, 19, 1, 72,
            20, 2, 70, 22, 2, 69,
            24, 1.5f, 67, 25.5f, 0.5f, 65, 26, 1, 64, 27, 1, 62,
            28, 3, 61, 31, 1, 64);
        Brushes(s, 4, 0.05f);
        return s.Render(0.75f, 0.4f, 0.35f);
    }

    public static float[] Menu()
    {
        var s = new Score(66, 4, 8);
        Bar[] bars =
        [
            B(38, 53, 57, 60, 64), B(31, 53, 57, 59, 64), B(36, 52, 55, 59, 62), B(33, 52, 55, 60, 64),
            B(38, 53, 57, 60, 65), B(31, 53, 55, 59, 64), B(40, 55, 58, 62, 65), B(33, 55, 57, 61, 64),
        ];
        for (int b = 0; b < bars.Length; b++)
        {
            float t = b * 4;
            s.Pad(t, 4, 0.035f, 0.6f, bars[b].Chord[..2]);
            // Walking bass: root, third-ish, fifth, approach note.
            int r = bars[b].Bass, next = bars[(b + 1) % bars.Length].Bass;
            // The last step sits a semitone from the next root, on the side the line comes from.
            // Bar one, 38 going to 31, walks 38, 41, 45, 32; bar two, 31 going to 36, ends on 35.
            // The modulo makes the last bar lead back into the first.
            int[] walk = [r, r + 3, r + 7, next + (next > r ? -1 : 1)];
            for (int k = 0; k < 4; k++) s.Bass(t + k, 0.9f, walk[k], k == 0 ? 0.5f : 0.38f);
            s.Chord(t, 1.4f, 0.15f, bars[b].Chord);
            // A softer repeat halfway through beat two, which keeps the chords off the bass's
            // steady beat.
            s.Chord(t + 1.5f, 0.9f, 0.1f, bars[b].Chord);
        }
        Melody(s, (sc, a, l, m, v) => sc.Vibes(a, l, m, v), 0.2f,
            2, 1, 76, 3, 1, 74, 6, 2, 72,
            10, 1, 71, 11, 1, 72, 14, 2, 67,
            18, 1, 77, 19, 1, 76, 22, 2, 74,
            26, 1, 70, 27, 1, 69, 30, 2, 73);
        Brushes(s, 4, 0.04f);
        return s.Render(0.7f, 0.45f, 0.3f);
    }

    public static float[] Mystery()
    {
        var s = new Score(60, 4, 6);
        Bar[] bars =
        [
            B(33, 57, 60, 64, 71), B(29, 57, 60, 64, 71), B(38, 57, 59, 62, 65),
            B(40, 57, 59, 62, 64), B(33, 57, 60, 64, 71), B(40, 56, 59, 62, 65),
        ];
        for (int b = 0; b < bars.Length; b++)
        {
            float t = b * 4;
            // Dropping the two lowest notes an octave opens a wide gap: 57, 60, 64 becomes 45, 48,
            // 64.
            s.Pad(t, 4, 0.05f, 0.5f, bars[b].Chord[0] - 12, bars[b].Chord[1] - 12, bars[b].Chord[2]);
            s.Bass(t, 0.6f, bars[b].Bass, 0.55f);
            s.Bass(t + 2.5f, 0.5f, bars[b].Bass, 0.3f);
        }
        Melody(s, (sc, a, l, m, v) => sc.Vibes(a, l, m, v), 0.2f,
            0, 1, 76, 1, 1, 72, 2, 2, 71,
            4.5f, 0.5f, 76, 5, 1, 77, 6, 2, 71,
            8, 1, 74, 9, 1, 72, 10, 2, 69,
            12, 1, 68, 13, 1, 71, 14, 2, 74,
            16, 1, 76, 17, 1, 72, 18, 2, 71,
            20, 1, 68, 21, 1, 65, 22, 2, 64);
        // A low A half a beat before bars two, four and six, held across the bar line.
        for (int b = 0; b < 6; b += 2) s.Piano(b * 4 + 3.5f, 1, 45, 0.12f);
        return s.Render(0.85f, 0.35f, 0.45f);
    }

    public static float[] Tension()
    {
        var s = new Score(96, 4, 8);
        int[] ost = [26, 26, 27, 26, 26, 26, 29, 27];
        for (int b = 0; b < 8; b++)
        {
            float t = b * 4;
            // Raises the ostinato by three semitones in bars five and six, then lets it fall back
            // for the last two.
            int lift = b >= 4 && b < 6 ? 3 : 0;
            for (int k = 0; k < 8; k++)
            {
                // The bass plays the pattern an octave up and the piano two octaves up, so the
                // first 26 sounds as 38 and 50. Both stress beats one and three.
                s.Bass(t + k * 0.5f, 0.3f, ost[k] + lift + 12, 0.42f + (k % 4 == 0 ? 0.12f : 0));
                s.Piano(t + k * 0.5f, 0.25f, ost[k] + lift + 24, k % 4 == 0 ? 0.1f : 0.06f);
            }
            // Heartbeat on the downbeat.
            s.Add(Audio.Voices.Thump(90, 52, 0.35f, 0.32f), t);
            s.Add(Audio.Voices.Thump(80, 48, 0.3f, 0.22f), t + 0.35f);
        }
        // Each pad holds two notes a semitone apart for friction. The second half repeats the
        // shape three semitones higher.
        s.Pad(0, 16, 0.045f, 0.7f, 50, 51, 57);
        s.Pad(16, 16, 0.05f, 0.8f, 53, 54, 60);
        s.Pad(0, 8, 0.035f, 1.3f, 81, 82);
        s.Pad(16, 8, 0.04f, 1.3f, 84, 85);
        s.Chord(12, 2, 0.22f, 26, 38, 39);
        s.Chord(28, 2, 0.25f, 29, 41, 42);
        for (int b = 0; b < 32; b += 2) s.Brush(b + 1, 0.025f, false);
        return s.Render(0.65f, 0.5f, 0.3f);
    }

    public static float[] Melancholy()
    {
        var s = new Score(56, 4, 6);
        Bar[] bars =
        [
            B(36, 55, 60, 62, 63), B(32, 55, 60, 63, 67), B(29, 56, 60, 63, 65),
            B(31, 53, 55, 59, 62), B(36, 55, 60, 63, 67), B(31, 53, 56, 59, 62),
        ];
        for (int b = 0; b < bars.Length; b++)
        {
            float t = b * 4;
            s.Pad(t, 4, 0.04f, 0.5f, bars[b].Chord[..3]);
            s.Bass(t, 3.5f, bars[b].Bass, 0.45f);
            // Spells the chord out from the bottom, one note a beat.
            for (int k = 0; k < 4; k++) s.Piano(t + k, 1, bars[b].Chord[k % 4], 0.07f);
        }
        // The last note ends at beat 23.5, leaving half a beat of breath before the loop restarts.
        Melody(s, (sc, a, l, m, v) => sc.Reed(a, l, m, v), 0.14f,
            0, 1.5f, 67, 1.5f, 0.5f, 63, 2, 2, 62,
            4, 1, 60, 5, 1, 63, 6, 2, 67,
            8, 1.5f, 68, 9.5f, 0.5f, 67, 10, 2, 65,
            12, 2, 62, 14, 1, 59, 15, 1, 62,
            16, 1.5f, 63, 17.5f, 0.5f, 62, 18, 2, 60,
            20, 2, 59, 22, 1.5f, 62);
        return s.Render(0.8f, 0.45f, 0.4f);
    }

    public static float[] Discovery()
    {
        var s = new Score(84, 4, 8);
        Bar[] bars =
        [
            B(39, 55, 58, 62, 67), B(36, 55, 58, 63, 67), B(41, 56, 60, 63, 67), B(34, 56, 58, 62, 65),
            B(43, 58, 62, 65, 69), B(36, 58, 60, 64, 67), B(41, 56, 60, 63, 68), B(34, 56, 58, 63, 65),
        ];
        for (int b = 0; b < bars.Length; b++)
        {
            float t = b * 4;
            s.Pad(t, 4, 0.04f, 0.9f, bars[b].Chord[..3]);
            int r = bars[b].Bass, next = bars[(b + 1) % bars.Length].Bass;
            // The approach note is a semitone above the next root whichever way the line moves:
            // bar one walks 39, 43, 46, 37 into 36.
            int[] walk = [r, r + 4, r + 7, next + 1];
            for (int k = 0; k < 4; k++) s.Bass(t + k, 0.85f, walk[k], k == 0 ? 0.5f : 0.36f);
            // The second half of the bar repeats the four chord notes an octave higher.
            for (int k = 0; k < 8; k++) s.Piano(t + k * 0.5f, 0.45f, bars[b].Chord[k % 4] + (k >= 4 ? 12 : 0), 0.1f);
        }
        Melody(s, (sc, a, l, m, v) => sc.Vibes(a, l, m, v), 0.17f,
            0, 1, 70, 1, 1, 74, 2, 2, 79,
            4, 1, 77, 5, 1, 75, 6, 2, 74,
            8, 1, 72, 9, 1, 75, 10, 2, 79,
            12, 1, 77, 13, 1, 74, 14, 2, 70,
            16, 1, 74, 17, 1, 77, 18, 2, 81,
            20, 1, 79, 21, 1, 76, 22, 2, 72,
            24, 1, 75, 25, 1, 79, 26, 2, 80,
            28, 2, 77, 30, 2, 75);
        Brushes(s, 4, 0.05f);
        return s.Render(0.7f, 0.4f, 0.3f);
    }
}
