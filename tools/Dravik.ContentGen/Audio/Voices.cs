/*
 * Synthesises single notes, drum hits and noise as mono float buffers at one shared sample rate.
 * Each instrument sizes its buffer through Samples, turns a MIDI note into hertz through Freq
 * where it is pitched, and fills the samples with a waveform times an envelope. Many buffers run
 * longer than dur so that the release can fade. Mix then adds such a buffer into a longer track.
 * Randomness comes from seeded Rng objects, so the same arguments give the same samples.
 */
namespace Dravik.ContentGen.Audio;

/// <summary>The instruments: each renders one note into a fresh buffer.</summary>
public static class Voices
{
    public const int Rate = 22050;

    /// <summary>
    /// Equal temperament around A4: note 69 gives 440 Hz, and 12 notes more doubles it to 880.
    /// </summary>
    public static float Freq(float midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>
    /// Returns at least 1, so a zero or negative length still yields a buffer that can be indexed.
    /// </summary>
    public static int Samples(float seconds) => Math.Max(1, (int)(seconds * Rate));

    /// <summary>Felt piano: slightly stretched partials, upper ones dying first, a soft hammer thump.</summary>
    public static float[] Piano(float midi, float dur, float vel, uint seed = 1)
    {
        float f = Freq(midi);
        float ring = MathF.Min(dur + 0.6f, 5f);
        var o = new float[Samples(ring)];
        // Low notes ring longer: the decay constant is 1.2 s from note 84 upwards and 3.7 s at
        // note 36.
        float decayBase = 1.2f + 2.5f * MathF.Max(0, (84 - midi) / 48f);
        float inharm = 0.0004f;
        for (int n = 1; n <= 8; n++)
        {
            // The root term pushes higher partials slightly sharp of whole multiples; at n = 8 the
            // factor is about 1.013.
            float fn = f * n * MathF.Sqrt(1 + inharm * n * n);
            // Partials above 9922 Hz would come too near half the sample rate and alias. They only
            // rise with n, so the loop can stop here.
            if (fn > Rate * 0.45f) break;
            float amp = vel / MathF.Pow(n, 1.5f) * (n == 1 ? 1 : 0.8f);
            float decay = decayBase / (1 + 0.6f * (n - 1));
            float w = 2 * MathF.PI * fn / Rate;
            float phase = n * 0.7f;
            for (int i = 0; i < o.Length; i++)
            {
                float t = i / (float)Rate;
                // The second factor fades in over 2.5 ms, which avoids a click at the first
                // sample.
                float env = MathF.Exp(-t / decay) * MathF.Min(1, t * 400);
                // After dur the note is damped with a 0.12 s time constant, which leaves under 1%
                // when the extra 0.6 s ends.
                if (t > dur) env *= MathF.Exp(-(t - dur) / 0.12f);
                o[i] += MathF.Sin(w * i + phase) * amp * env;
            }
        }
        var rng = new Rng(seed);
        var lp = Biquad.LowPass(f * 3, 0.7f, Rate);
        // The thump lasts 441 samples and fades linearly to nothing; Min guards notes shorter than
        // that.
        for (int i = 0; i < Math.Min(o.Length, Samples(0.02f)); i++)
            o[i] += lp.Process(rng.Bipolar()) * vel * 0.3f * (1 - i / (float)Samples(0.02f));
        return o;
    }

    /// <summary>String-like pad: detuned saws, slow swell, darkened by a low-pass, gentle vibrato.</summary>
    public static float[] Pad(float midi, float dur, float vel, float attack = 0.8f, float release = 1.2f, float bright = 1f)
    {
        float f = Freq(midi);
        var o = new float[Samples(dur + release)];
        float[] detune = [-0.08f, 0.0f, 0.07f];
        float[] phases = [0.1f, 0.5f, 0.8f];
        // The cutoffs follow the pitch but are capped, so high notes do not turn harsh.
        var lp = Biquad.LowPass(MathF.Min(f * 4 * bright, 3000), 0.8f, Rate);
        var lp2 = Biquad.LowPass(MathF.Min(f * 5 * bright, 3500), 0.7f, Rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // The vibrato depth grows over the first second, so the note starts steady.
            float vib = 1 + 0.003f * MathF.Sin(2 * MathF.PI * 5.2f * t) * MathF.Min(1, t);
            float s = 0;
            for (int k = 0; k < 3; k++)
            {
                // Phase is summed step by step because vibrato changes the frequency; computing it
                // from f * t would make the pitch error grow with time. Each detune value is in
                // semitones.
                phases[k] += f * MathF.Pow(2, detune[k] / 12f) * vib / Rate;
                // Keeping only the fraction holds the phase in 0..1, which the saw formula needs
                // and which preserves float precision.
                phases[k] -= MathF.Floor(phases[k]);
                s += 2 * phases[k] - 1;
            }
            float env = t < attack ? SmoothStep(t / attack) : 1;
            // The linear release reaches zero at dur + release, where the buffer ends.
            if (t > dur) env *= MathF.Max(0, 1 - (t - dur) / release);
            o[i] = lp2.Process(lp.Process(s / 3)) * env * vel;
        }
        return o;
    }

    /// <summary>Upright bass: a thumped fundamental with a little second harmonic and a quick decay.</summary>
    public static float[] Bass(float midi, float dur, float vel)
    {
        float f = Freq(midi);
        var o = new float[Samples(dur + 0.15f)];
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // The attack takes about 7 ms; the body then decays even while the note is held.
            float env = MathF.Min(1, t * 150) * MathF.Exp(-t / 0.9f);
            if (t > dur) env *= MathF.Exp(-(t - dur) / 0.05f);
            float ph = 2 * MathF.PI * f * t;
            o[i] = (MathF.Sin(ph) + 0.35f * MathF.Sin(2 * ph + 0.3f) * MathF.Exp(-t / 0.25f) + 0.1f * MathF.Sin(3 * ph)) * env * vel;
        }
        return o;
    }

    /// <summary>A brush stroke on a snare: band-passed noise, swished or tapped.</summary>
    public static float[] Brush(float dur, float vel, uint seed, bool swish)
    {
        var o = new float[Samples(dur)];
        var rng = new Rng(seed);
        var bp = Biquad.BandPass(swish ? 3500 : 5000, 0.7f, Rate);
        var hp = Biquad.HighPass(1500, 0.7f, Rate);
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // A swish swells over the first 40% of dur and fades over the remaining 60%; a tap
            // starts at full level and decays with a 0.04 s constant.
            float env = swish ? SmoothStep(MathF.Min(1, t / (dur * 0.4f))) * MathF.Max(0, 1 - MathF.Max(0, t - dur * 0.4f) / (dur * 0.6f)) : MathF.Exp(-t / 0.04f);
            o[i] = hp.Process(bp.Process(rng.Bipolar())) * env * vel;
        }
        return o;
    }

    /// <summary>Vibraphone / celesta: sine with a faint fourth partial and slow tremolo.</summary>
    public static float[] Vibes(float midi, float dur, float vel, float tremolo = 5f)
    {
        float f = Freq(midi);
        var o = new float[Samples(dur + 1.5f)];
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            float env = MathF.Min(1, t * 500) * MathF.Exp(-t / 1.6f);
            if (t > dur) env *= MathF.Exp(-(t - dur) / 0.4f);
            // Tremolo moves the level between 0.75 and 1, so it never adds gain.
            float trem = 1 - 0.25f * (0.5f + 0.5f * MathF.Sin(2 * MathF.PI * tremolo * t));
            o[i] = (MathF.Sin(2 * MathF.PI * f * t) + 0.2f * MathF.Sin(2 * MathF.PI * f * 4.0f * t) * MathF.Exp(-t / 0.2f)) * env * trem * vel;
        }
        return o;
    }

    /// <summary>Clarinet-like reed: odd harmonics through a low-pass, breathy onset, vibrato.</summary>
    public static float[] Reed(float midi, float dur, float vel)
    {
        float f = Freq(midi);
        var o = new float[Samples(dur + 0.3f)];
        var lp = Biquad.LowPass(MathF.Min(f * 3, 2500), 0.9f, Rate);
        // The seed comes from the pitch, so a repeated note has identical breath noise.
        var rng = new Rng((uint)(midi * 7919));
        float phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            float vib = 1 + 0.004f * MathF.Sin(2 * MathF.PI * 4.8f * t) * SmoothStep(MathF.Min(1, t / 0.5f));
            phase += f * vib / Rate;
            phase -= MathF.Floor(phase);
            // The multiples 6 and 10 of pi are the third and fifth harmonics, as one turn is 2 pi.
            float sq = MathF.Sin(2 * MathF.PI * phase) + 0.33f * MathF.Sin(6 * MathF.PI * phase) + 0.2f * MathF.Sin(10 * MathF.PI * phase);
            float env = SmoothStep(MathF.Min(1, t / 0.08f));
            if (t > dur) env *= MathF.Max(0, 1 - (t - dur) / 0.3f);
            o[i] = lp.Process(sq + rng.Bipolar() * 0.05f) * env * vel;
        }
        return o;
    }

    /// <summary>A bell: inharmonic partials with long, separate decays.</summary>
    public static float[] Bell(float midi, float dur, float vel)
    {
        float f = Freq(midi);
        float[] ratios = [0.5f, 1f, 1.19f, 1.56f, 2f, 2.51f, 3.01f, 4.1f];
        float[] amps = [0.6f, 1f, 0.5f, 0.4f, 0.35f, 0.25f, 0.2f, 0.12f];
        var o = new float[Samples(dur)];
        for (int k = 0; k < ratios.Length; k++)
        {
            float fk = f * ratios[k];
            // Skips partials that would alias at this sample rate.
            if (fk > Rate * 0.45f) continue;
            // Higher partials die sooner: with dur 4 the first has a 2 s constant and the eighth
            // about 0.44 s.
            float decay = dur * 0.5f / (1 + k * 0.5f);
            for (int i = 0; i < o.Length; i++)
            {
                float t = i / (float)Rate;
                o[i] += MathF.Sin(2 * MathF.PI * fk * t + k) * amps[k] * MathF.Exp(-t / decay) * MathF.Min(1, t * 2000) * vel;
            }
        }
        return o;
    }

    /// <summary>A soft low drum (heartbeat, kick): a sine falling in pitch.</summary>
    public static float[] Thump(float startHz, float endHz, float dur, float vel)
    {
        var o = new float[Samples(dur)];
        float phase = 0;
        for (int i = 0; i < o.Length; i++)
        {
            float t = i / (float)Rate;
            // Pitch slides from startHz towards endHz; after 0.03 s about 37% of the gap is left.
            float fr = endHz + (startHz - endHz) * MathF.Exp(-t / 0.03f);
            // Summing the phase keeps the sine continuous while its frequency falls.
            phase += 2 * MathF.PI * fr / Rate;
            o[i] = MathF.Sin(phase) * MathF.Exp(-t / (dur * 0.3f)) * MathF.Min(1, t * 1000) * vel;
        }
        return o;
    }

    /// <summary>
    /// Unfiltered noise in -1..1, repeatable for a given seed.
    /// </summary>
    public static float[] Noise(float dur, uint seed)
    {
        var o = new float[Samples(dur)];
        var rng = new Rng(seed);
        for (int i = 0; i < o.Length; i++) o[i] = rng.Bipolar();
        return o;
    }

    /// <summary>
    /// Clamps first, so callers may pass values outside 0..1; the slope is zero at both ends.
    /// </summary>
    public static float SmoothStep(float x)
    {
        x = Math.Clamp(x, 0, 1);
        return x * x * (3 - 2 * x);
    }

    /// <summary>Mixes src into dst at a time offset; with wrap, what runs past the end comes back at the start.</summary>
    public static void Mix(float[] dst, float[] src, float atSeconds, float gain = 1, bool wrap = false)
    {
        int off = (int)(atSeconds * Rate);
        for (int i = 0; i < src.Length; i++)
        {
            int j = off + i;
            if (j >= dst.Length)
            {
                if (!wrap) break;
                // The remainder lets a source longer than dst fold round it more than once.
                j %= dst.Length;
            }
            // With a negative offset the samples before the start are dropped, even when wrap is
            // on.
            if (j < 0) continue;
            dst[j] += src[i] * gain;
        }
    }
}
