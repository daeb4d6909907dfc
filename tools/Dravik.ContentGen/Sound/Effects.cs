/*
 * Synthesises short sounds as float sample buffers at Rate. Each public method allocates a silent
 * buffer of fixed length, mixes voices or hand-computed samples into it at offsets in seconds,
 * then returns it through Tidy, in most cases after Room has added reverb. There are no static
 * fields: filters, phases and noise generators are created inside each call with constant seeds.
 * Filters and generators advance with every sample, so the order of loops and of random draws is
 * part of the sound.
 */
using Dravik.ContentGen.Audio;
using static Dravik.ContentGen.Audio.Voices;

namespace Dravik.ContentGen.Sound;

/// <summary>The one-shot sounds, game cues first, then the story's sound effects.</summary>
public static class Effects
{
    /// <summary>
    /// A new array is all zeros, so callers can mix into it or use += without clearing it first.
    /// </summary>
    private static float[] Buf(float seconds) => new float[Samples(seconds)];

    /// <summary>
    /// The tail is given in seconds and converted to samples here. The fixed 0.5f sits in the
    /// position where Score.Render passes its damp value.
    /// </summary>
    private static float[] Room(float[] s, float size = 0.5f, float wet = 0.25f, float tail = 0.8f) =>
        Reverb.Apply(s, Rate, size, 0.5f, wet, Samples(tail));

    /// <summary>Fades the last stretch so nothing ends on a click.</summary>
    private static float[] Tidy(float[] s, float fadeSeconds = 0.05f)
    {
        // Capped at the buffer length, so a sound shorter than the fade never indexes below zero;
        // an empty buffer gives n = 0 and skips the loop.
        int n = Math.Min(s.Length, Samples(fadeSeconds));
        // Walks backwards from the end: i = 0 silences the very last sample, and the gain climbs
        // to just under 1 at the start of the fade.
        for (int i = 0; i < n; i++) s[s.Length - 1 - i] *= i / (float)n;
        // A 16-sample ramp does the same for the start, with sample 0 forced to zero. Both ramps
        // work in place, so the caller's own array is returned.
        int m = Math.Min(s.Length, 16);
        for (int i = 0; i < m; i++) s[i] *= i / (float)m;
        return s;
    }

    public static float[] TitleSceneOpened()
    {
        var o = Buf(3.2f);
        // Pairs of MIDI note and start time. The gaps widen from 20 ms to 60 ms, which rolls the D
        // minor seventh upwards instead of striking it as a block. The note number doubles as the
        // piano's seed.
        foreach (var (m, d) in new[] { (38, 0f), (50, 0.02f), (57, 0.05f), (60, 0.09f), (65, 0.14f), (69, 0.2f) })
            Mix(o, Piano(m, 2.4f, 0.35f, (uint)m), d);
        Mix(o, Pad(62, 1.6f, 0.12f, 0.6f, 1.2f), 0.1f);
        return Tidy(Room(o, 0.8f, 0.4f, 1.2f));
    }

    public static float[] GotAttribute()
    {
        var o = Buf(1.0f);
        Mix(o, Bell(88, 0.9f, 0.4f), 0);
        Mix(o, Bell(95, 0.8f, 0.35f), 0.09f);
        Mix(o, Vibes(83, 0.5f, 0.3f), 0);
        return Tidy(Room(o, 0.4f, 0.2f, 0.5f));
    }

    // A warm two-note rise: someone new to talk to.
    public static float[] NewPerson()
    {
        var o = Buf(1.2f);
        // The rise is a fifth, 67 to 74; the bell enters with the second note, an octave above it.
        Mix(o, Vibes(67, 0.5f, 0.35f), 0);
        Mix(o, Vibes(74, 0.8f, 0.35f), 0.14f);
        Mix(o, Bell(86, 0.6f, 0.2f), 0.14f);
        return Tidy(Room(o, 0.45f, 0.22f, 0.55f));
    }

    // A brighter three-bell figure than a new person: a piece of evidence.
    public static float[] NewClue()
    {
        var o = Buf(1.3f);
        // The bells climb a C major triad, 84, 88, 91, and the vibes double the top note an octave
        // lower.
        Mix(o, Bell(84, 0.5f, 0.3f), 0);
        Mix(o, Bell(88, 0.5f, 0.3f), 0.08f);
        Mix(o, Bell(91, 0.9f, 0.35f), 0.16f);
        Mix(o, Vibes(79, 0.6f, 0.25f), 0.16f);
        return Tidy(Room(o, 0.45f, 0.22f, 0.55f));
    }

    public static float[] Error()
    {
        var o = Buf(0.5f);
        // Two buzzes of 0.13 s start at 0 and 0.17 s, leaving a 40 ms gap. The filter is created
        // inside the loop, so the second buzz starts from fresh state and matches the first.
        for (int k = 0; k < 2; k++)
        {
            float start = k * 0.17f;
            var tone = Buf(0.13f);
            var lp = Biquad.LowPass(700, 0.8f, Rate);
            for (int i = 0; i < tone.Length; i++)
            {
                float t = i / (float)Rate;
                // The sign of a sine makes a 110 Hz square wave, with a plain sine an octave below
                // for weight; the low-pass then rounds off the square's hard edges.
                float sq = MathF.Sign(MathF.Sin(2 * MathF.PI * 110 * t)) * 0.6f + MathF.Sin(2 * MathF.PI * 55 * t);
                // The attack reaches full level after 1/300 s, about 3 ms, which avoids a click;
                // the exponential then decays with a 90 ms time constant.
                tone[i] = lp.Process(sq) * MathF.Min(1, t * 300) * MathF.Exp(-t / 0.09f);
            }
            Mix(o, tone, start);
        }
        return Tidy(o);
    }

    /// <summary>
    /// Filtered noise whose centre frequency glides between two values. Here t is the fraction of
    /// the duration, not seconds, so the shape stretches with dur.
    /// </summary>
    private static float[] Swish(float dur, float from, float to, uint seed, float vel = 1)
    {
        var o = Buf(dur);
        var rng = new Rng(seed);
        var bp = new Biquad();
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)o.Length;
            // The glide is geometric, so each octave takes equal time: 1200 to 4000 Hz passes
            // about 2190 Hz halfway. Coefficients are refreshed every 32 samples to save work, and
            // i = 0 qualifies, so the filter is set before its first use. Both frequencies must be
            // above zero.
            if (i % 32 == 0) bp.Set(from * MathF.Pow(to / from, t), 1.2f, Rate, 2);
            o[i] = bp.Process(rng.Bipolar()) * MathF.Sin(MathF.PI * t) * vel;
        }
        return o;
    }

    public static float[] PlayStory()
    {
        var o = Buf(1.8f);
        Mix(o, Swish(0.35f, 1200, 4000, 3, 0.5f), 0);
        Mix(o, Piano(62, 1.0f, 0.3f), 0.15f);
        Mix(o, Piano(69, 1.0f, 0.3f), 0.3f);
        Mix(o, Piano(74, 1.0f, 0.25f), 0.45f);
        return Tidy(Room(o, 0.6f, 0.3f, 0.8f));
    }

    public static float[] PlayImportantStory()
    {
        var o = Buf(2.8f);
        // Everything tonal here is D in several octaves plus one A (57). With no third, the chord
        // is neither major nor minor.
        Mix(o, Piano(26, 2.2f, 0.5f), 0);
        Mix(o, Piano(38, 2.2f, 0.45f), 0);
        Mix(o, Pad(50, 1.6f, 0.15f, 0.9f, 0.8f), 0);
        Mix(o, Pad(57, 1.6f, 0.12f, 0.9f, 0.8f), 0);
        Mix(o, Pad(62, 1.6f, 0.1f, 0.9f, 0.8f, 1.3f), 0.2f);
        Mix(o, Thump(70, 38, 0.8f, 0.5f), 0);
        return Tidy(Room(o, 0.8f, 0.35f, 1.0f));
    }

    public static float[] PlayPremiumStory()
    {
        var o = Buf(2.6f);
        // A D major triad over two octaves. Bells start 70 ms apart, the last at 0.35 s, above
        // pads holding the same triad an octave below the first bell.
        int[] arp = [74, 78, 81, 86, 90, 93];
        for (int k = 0; k < arp.Length; k++) Mix(o, Bell(arp[k], 1.4f, 0.22f), k * 0.07f);
        Mix(o, Pad(62, 1.4f, 0.12f, 0.3f, 1), 0);
        Mix(o, Pad(66, 1.4f, 0.1f, 0.3f, 1), 0);
        Mix(o, Pad(69, 1.4f, 0.1f, 0.3f, 1), 0);
        return Tidy(Room(o, 0.75f, 0.35f, 1.0f));
    }

    public static float[] NewHint()
    {
        var o = Buf(1.4f);
        Mix(o, Vibes(76, 0.4f, 0.35f), 0);
        Mix(o, Vibes(79, 0.4f, 0.35f), 0.12f);
        Mix(o, Vibes(84, 0.7f, 0.35f), 0.24f);
        return Tidy(Room(o, 0.5f, 0.25f, 0.6f));
    }

    public static float[] NoMoreHints()
    {
        var o = Buf(1.2f);
        Mix(o, Vibes(72, 0.3f, 0.35f, 3), 0);
        // A drop of six semitones, a tritone, so the figure sounds unresolved where NewHint climbs
        // to a C.
        Mix(o, Vibes(66, 0.6f, 0.35f, 3), 0.18f);
        return Tidy(Room(o, 0.5f, 0.25f, 0.5f));
    }

    private static float[] Tick(float freq, uint seed, float vel)
    {
        var o = Buf(0.05f);
        var rng = new Rng(seed);
        var bp = Biquad.BandPass(freq, 3, Rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // With an 8 ms decay the noise has fallen to about 0.2% by the end of the 50 ms
            // buffer. The factor 3 lifts the level, as a narrow band-pass removes most of the
            // noise's energy.
            o[i] = bp.Process(rng.Bipolar()) * MathF.Exp(-t / 0.008f) * vel * 3;
        }
        return o;
    }

    public static float[] ComeBackLaterForHint()
    {
        var o = Buf(1.8f);
        // Ticks alternate high and low at 0, 0.25, 0.5 and 0.75 s, so the first vibes note at 1.0
        // s lands on the next beat.
        for (int k = 0; k < 4; k++) Mix(o, Tick(k % 2 == 0 ? 3200 : 2400, (uint)(k + 5), 0.6f), k * 0.25f);
        Mix(o, Vibes(69, 0.5f, 0.3f, 3), 1.0f);
        Mix(o, Vibes(64, 0.6f, 0.25f, 3), 1.2f);
        return Tidy(Room(o, 0.4f, 0.2f, 0.5f));
    }

    private static float[] Clink(float baseHz, float dur, float vel)
    {
        var o = Buf(dur);
        // The ratios are not whole numbers, so the partials don't fuse into a musical tone and the
        // result sounds like struck metal.
        float[] ratios = [1f, 2.76f, 5.4f, 8.93f];
        for (int k = 0; k < ratios.Length; k++)
        {
            float f = baseHz * ratios[k];
            // A partial near or above half the sample rate would fold back as a false lower tone,
            // so it is dropped; high base frequencies simply have fewer partials.
            if (f > Rate * 0.45f) continue;
            for (int i = 0; i < o.Length; i++)
            {
                float t = i / (float)Rate;
                // Higher partials are quieter and die sooner. With dur 0.4, the first decays over
                // 0.12 s at full vel, the fourth over 0.03 s at a quarter of it.
                o[i] += MathF.Sin(2 * MathF.PI * f * t) * MathF.Exp(-t / (dur * 0.3f / (1 + k))) * vel / (1 + k);
            }
        }
        return o;
    }

    public static float[] KeyAnimation()
    {
        var o = Buf(1.0f);
        Mix(o, Swish(0.5f, 800, 5000, 9, 0.6f), 0);
        Mix(o, Clink(1900, 0.4f, 0.4f), 0.1f);
        Mix(o, Clink(2300, 0.4f, 0.35f), 0.18f);
        Mix(o, Clink(1700, 0.5f, 0.35f), 0.45f);
        return Tidy(Room(o, 0.4f, 0.2f, 0.4f));
    }

    public static float[] BuyCoins()
    {
        var o = Buf(1.6f);
        var rng = new Rng(77);
        // C# evaluates arguments left to right, so each coin draws its pitch first and its timing
        // jitter second; swapping them changes the sound. The twelfth coin is due at 0.77 s plus
        // jitter, just about when the bell enters.
        for (int k = 0; k < 12; k++)
            Mix(o, Clink(2200 + rng.Unit() * 1600, 0.35f, 0.3f), k * 0.07f + rng.Unit() * 0.03f);
        Mix(o, Bell(91, 0.8f, 0.2f), 0.8f);
        return Tidy(Room(o, 0.4f, 0.2f, 0.5f));
    }

    public static float[] Click()
    {
        var o = Buf(0.08f);
        Mix(o, Tick(1800, 11, 0.9f), 0);
        Mix(o, Thump(400, 180, 0.05f, 0.4f), 0);
        // The buffer is only 80 ms long, so the default 50 ms fade would eat more than half of it.
        return Tidy(o, 0.01f);
    }

    private static float[] Knock(uint seed, float vel)
    {
        var o = Buf(0.3f);
        var rng = new Rng(seed);
        var lp = Biquad.LowPass(900, 1.2f, Rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // Two layers: low-passed noise with a 15 ms decay is the knuckle's contact, and a 140
            // Hz sine lasting four times as long is the body of the door.
            o[i] = (lp.Process(rng.Bipolar()) * 2.5f * MathF.Exp(-t / 0.015f) + MathF.Sin(2 * MathF.PI * 140 * t) * MathF.Exp(-t / 0.06f)) * vel;
        }
        return o;
    }

    public static float[] DoorKnock()
    {
        var o = Buf(1.6f);
        float[] at = [0, 0.28f, 0.56f];
        // A different seed for each knock varies the noise, and the last is the loudest.
        for (int k = 0; k < at.Length; k++) Mix(o, Knock((uint)(k + 21), k == 2 ? 1 : 0.85f), at[k]);
        return Tidy(Room(o, 0.5f, 0.2f, 0.6f));
    }

    public static float[] DoorCreak()
    {
        var o = Buf(1.9f);
        var rng = new Rng(31);
        var bp1 = Biquad.BandPass(650, 6, Rate);
        var bp2 = Biquad.BandPass(1400, 8, Rate);
        float phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)o.Length;
            // Stick-slip friction: an irregular pulse train whose rate wanders.
            float rate = 28 + 45 * MathF.Sin(t * 5.1f) * MathF.Sin(t * 2.3f + 1) + 30 * t;
            // Phase counts pulses, so each sample adds rate / Rate. The floor of 8 keeps the train
            // moving forward whatever the wander does, and the random factor makes the spacing
            // uneven.
            phase += MathF.Max(8, rate) * (1 + 0.3f * rng.Bipolar()) / Rate;
            float pulse = 0;
            // Subtracting 1 instead of resetting to 0 keeps the leftover fraction, so the average
            // rate stays right. The pulse lasts one sample and makes both band-passes ring.
            if (phase >= 1) { phase -= 1; pulse = 1; }
            // The 1.05 brings the envelope to zero at about 95% of the length, so the creak stops
            // shortly before the buffer does.
            float env = MathF.Sin(MathF.PI * MathF.Min(1, t * 1.05f));
            o[i] = (bp1.Process(pulse) * 0.8f + bp2.Process(pulse) * 0.5f) * env * 4;
        }
        return Tidy(Room(o, 0.5f, 0.25f, 0.5f));
    }

    public static float[] Splash()
    {
        var o = Buf(2.2f);
        var rng = new Rng(41);
        var lp = new Biquad();
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // The cutoff falls from 5600 Hz towards 600, passing about 2440 at 0.25 s, so the
            // splash darkens as it dies. As in Swish, i = 0 sets the filter before its first use.
            if (i % 32 == 0) lp.Set(600 + 5000 * MathF.Exp(-t / 0.25f), 0.7f, Rate, 0);
            o[i] = lp.Process(rng.Bipolar()) * MathF.Min(1, t * 80) * MathF.Exp(-t / 0.45f);
        }
        // Droplets falling back: short rising chirps.
        for (int k = 0; k < 18; k++)
        {
            var d = Buf(0.06f);
            float f0 = 700 + rng.Unit() * 1500;
            float ph = 0;
            for (int i = 0; i < d.Length; i++)
            {
                float t = i / (float)Rate;
                // The pitch changes all the time, so phase is accumulated step by step; it rises
                // to about 1.7 times f0 over the 60 ms.
                ph += 2 * MathF.PI * f0 * (1 + t * 12) / Rate;
                d[i] = MathF.Sin(ph) * MathF.Exp(-t / 0.015f) * 0.25f;
            }
            Mix(o, d, 0.3f + rng.Unit() * 1.4f);
        }
        return Tidy(Room(o, 0.6f, 0.25f, 0.6f));
    }

    public static float[] Thunder()
    {
        var o = Buf(5.5f);
        var rng = new Rng(51);
        float brown = 0;
        var lp = Biquad.LowPass(180, 0.7f, Rate);
        var crack = Biquad.HighPass(1500, 0.7f, Rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // Summing noise gives a deep, brown spectrum. The 0.995 leak pulls the sum back
            // towards zero, so it cannot drift away.
            brown = brown * 0.995f + rng.Bipolar() * 0.1f;
            float rumble = lp.Process(brown) * 6 * (0.6f + 0.4f * MathF.Sin(t * 3.7f) * MathF.Sin(t * 1.3f + 2));
            float env = MathF.Min(1, t * 6) * MathF.Exp(-t / 1.8f);
            // The crack is held at zero for the first 50 ms, then decays over 0.12 s. Max stops
            // the exponential from growing above 1 before that point.
            float c = crack.Process(rng.Bipolar()) * MathF.Exp(-MathF.Max(0, t - 0.05f) / 0.12f) * (t > 0.05f ? 1 : 0) * 0.8f;
            o[i] = rumble * env + c;
        }
        // The rumble is still near 5% of its envelope at 5.5 s, so it gets a longer fade than the
        // default.
        return Tidy(Room(o, 0.9f, 0.4f, 1.0f), 0.4f);
    }

    public static float[] Footsteps()
    {
        var o = Buf(2.6f);
        for (int k = 0; k < 4; k++)
        {
            var step = Buf(0.25f);
            var rng = new Rng((uint)(61 + k));
            var lp = Biquad.LowPass(1200, 1, Rate);
            for (int i = 0; i < step.Length; i++)
            {
                float t = i / (float)Rate;
                step[i] = lp.Process(rng.Bipolar()) * 1.6f * MathF.Exp(-t / 0.025f) + MathF.Sin(2 * MathF.PI * 95 * t) * MathF.Exp(-t / 0.04f) * 0.6f;
                // A second, softer burst 70 ms after the first, as the toe follows the heel.
                if (t > 0.07f) step[i] += lp.Process(rng.Bipolar()) * 0.8f * MathF.Exp(-(t - 0.07f) / 0.02f);
            }
            Mix(o, step, 0.1f + k * 0.55f, k % 2 == 0 ? 1 : 0.85f);
        }
        return Tidy(Room(o, 0.55f, 0.25f, 0.5f));
    }

    public static float[] GlassBreak()
    {
        var o = Buf(1.8f);
        var rng = new Rng(71);
        var hp = Biquad.HighPass(2000, 0.7f, Rate);
        for (int i = 0; i < Samples(0.12f); i++)
            o[i] += hp.Process(rng.Bipolar()) * MathF.Exp(-i / (float)Rate / 0.03f) * 1.2f;
        for (int k = 0; k < 40; k++)
        {
            // Squaring crowds the shards towards the impact: a draw of 0.5 lands at 0.3 s, not
            // 0.6.
            float at = MathF.Pow(rng.Unit(), 2) * 1.2f;
            // Later shards are quieter. Since at stays within 1.2, dividing by 1.4 keeps the level
            // above zero.
            Mix(o, Clink(2500 + rng.Unit() * 4500, 0.15f + rng.Unit() * 0.2f, 0.25f * (1 - at / 1.4f)), at);
        }
        return Tidy(Room(o, 0.5f, 0.25f, 0.5f));
    }

    public static float[] PhoneRing()
    {
        var o = Buf(3.6f);
        foreach (var start in new[] { 0f, 2.0f })
        {
            var ring = Buf(1.2f);
            for (int i = 0; i < ring.Length; i++)
            {
                float t = i / (float)Rate;
                // A clapper striking two bells twenty times a second.
                float strike = (int)(t * 40) % 2 == 0 ? 1 : 0.8f;
                float bell = MathF.Sin(2 * MathF.PI * 1250 * t) * 0.6f + MathF.Sin(2 * MathF.PI * 1550 * t) * 0.4f + MathF.Sin(2 * MathF.PI * 3100 * t) * 0.15f;
                float env = MathF.Min(1, t * 60) * MathF.Min(1, (1.2f - t) * 30);
                // The fraction of t * 20 restarts every 50 ms, so the level jumps to 1 at each
                // strike and sags to about 0.56 before the next.
                float hit = 0.55f + 0.45f * MathF.Exp(-(t * 20 % 1) * 4);
                ring[i] = bell * env * hit * strike;
            }
            Mix(o, ring, start);
        }
        return Tidy(Room(o, 0.4f, 0.2f, 0.5f));
    }

    public static float[] ClockChime()
    {
        var o = Buf(5.5f);
        float[] phrase = [76, 72, 74, 67, 67, 74, 76, 72];
        // The phrase is written in C and moved down five semitones to G. Notes overlap, and the
        // last, started at 3.5 s, still rings when the buffer ends, so the 0.6 s fade closes it.
        for (int k = 0; k < phrase.Length; k++) Mix(o, Bell(phrase[k] - 5, 2.4f, 0.35f), k * 0.5f);
        return Tidy(Room(o, 0.8f, 0.35f, 1.0f), 0.6f);
    }

    public static float[] PaperRustle()
    {
        var o = Buf(1.3f);
        var rng = new Rng(81);
        var bp = Biquad.BandPass(3000, 0.6f, Rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // Slowly varying noise switches the rustle between full level and 15%, giving uneven
            // bursts of handling.
            float gate = Noise_(t * 30, 82) > 0.55f ? 1 : 0.15f;
            float crackle = rng.Unit() > 0.996f ? rng.Bipolar() * 1.5f : 0;
            // The half-sine spans 1.3 s and must match the buffer length, or the sound would be
            // cut off or swing negative.
            o[i] = (bp.Process(rng.Bipolar()) + crackle) * gate * MathF.Sin(MathF.PI * t / 1.3f);
        }
        return Tidy(o);
    }

    private static float Noise_(float x, int seed) => Imaging.Noise.Value(x, 0, seed);

    public static float[] CarEngine()
    {
        var o = Buf(3.5f);
        var rng = new Rng(91);
        var lp = Biquad.LowPass(900, 1.5f, Rate);
        float phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // Idle, a rev, and back: the firing rate of an old four-cylinder.
            float rev = 1 + 1.3f * MathF.Exp(-MathF.Pow((t - 1.5f) / 0.5f, 2));
            float fire = 26 * rev;
            // Accumulated because the rate moves: 26 firings a second at idle, about 60 at the
            // peak of the rev at 1.5 s. Multiplying t by the current rate would make the phase
            // jump.
            phase += fire / Rate;
            float pulse = MathF.Exp(-(phase % 1) * 6) * (1 + 0.25f * rng.Bipolar());
            // The 3.5 must equal the buffer length; it drives the fade over the last half second.
            float env = MathF.Min(1, t * 4) * MathF.Min(1, (3.5f - t) * 2);
            o[i] = lp.Process(pulse + rng.Bipolar() * 0.15f) * env;
        }
        return Tidy(Room(o, 0.4f, 0.15f, 0.4f), 0.3f);
    }

    public static float[] Rain()
    {
        var o = Buf(7f);
        var rng = new Rng(101);
        var lp = Biquad.LowPass(5000, 0.7f, Rate);
        var hp = Biquad.HighPass(400, 0.7f, Rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // A rare, strong impulse stands for a close drop. It is added before the filters, so
            // they soften it into the same wash.
            float drop = rng.Unit() > 0.9985f ? rng.Bipolar() * 3 : 0;
            // Fades in over 1.2 s and out over the last 1.5 s; the 7 must follow the buffer
            // length.
            float env = MathF.Min(1, t / 1.2f) * MathF.Min(1, (7 - t) / 1.5f);
            o[i] = hp.Process(lp.Process(rng.Bipolar() * 0.6f + drop)) * env;
        }
        return Tidy(o, 0.2f);
    }

    public static float[] BellStrike()
    {
        var o = Buf(4f);
        Mix(o, Bell(67, 4f, 0.5f), 0);
        return Tidy(Room(o, 0.8f, 0.3f, 0.8f), 0.5f);
    }
}
