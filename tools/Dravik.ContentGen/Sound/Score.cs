using Dravik.ContentGen.Audio;

namespace Dravik.ContentGen.Sound;

/// <summary>A looping arrangement: notes placed by beat, wrapped at the loop end, then a shared room.</summary>
public sealed class Score
{
    private readonly float[] dry;
    private readonly float secondsPerBeat;

    public Score(float bpm, int beatsPerBar, int bars)
    {
        Bpm = bpm;
        Beats = beatsPerBar * bars;
        secondsPerBeat = 60f / bpm;
        dry = new float[Voices.Samples(Beats * secondsPerBeat)];
    }

    public float Bpm { get; }
    public int Beats { get; }

    public float Seconds(float beats) => beats * secondsPerBeat;

    public void Add(float[] sound, float beat, float gain = 1) => Voices.Mix(dry, sound, Seconds(beat), gain, wrap: true);

    public void Piano(float beat, float len, float midi, float vel) => Add(Voices.Piano(midi, Seconds(len), vel, (uint)(beat * 977 + midi)), beat);

    public void Chord(float beat, float len, float vel, params int[] midi)
    {
        foreach (var m in midi) Piano(beat, len, m, vel);
    }

    public void Pad(float beat, float len, float vel, float bright, params int[] midi)
    {
        foreach (var m in midi) Add(Voices.Pad(m, Seconds(len), vel, MathF.Min(1.2f, Seconds(len) * 0.4f), 1.4f, bright), beat);
    }

    // The bass carries most of the energy; kept low so the tune, not the low end, sets the loudness.
    public void Bass(float beat, float len, float midi, float vel) => Add(Voices.Bass(midi, Seconds(len), vel * 0.55f), beat);

    public void Brush(float beat, float vel, bool swish) => Add(Voices.Brush(swish ? Seconds(0.9f) : 0.12f, vel, (uint)(beat * 131 + 7), swish), beat);

    public void Vibes(float beat, float len, float midi, float vel) => Add(Voices.Vibes(midi, Seconds(len), vel), beat);

    public void Reed(float beat, float len, float midi, float vel) => Add(Voices.Reed(midi, Seconds(len), vel), beat);

    /// <summary>Adds the room; the loop is played twice through it and the second pass kept, so the
    /// reverb tail and filter state at the start are those the end of the loop leaves behind: no seam.</summary>
    public float[] Render(float roomSize, float damp, float wet)
    {
        const int tail = 0;
        var lp = Biquad.LowPass(7000, 0.7f, Voices.Rate);
        var hp = Biquad.HighPass(35, 0.7f, Voices.Rate);
        // Run the tone filters over two passes of the loop so their state at the start is the loop's own.
        var twice = new float[dry.Length * 2];
        Array.Copy(dry, twice, dry.Length);
        Array.Copy(dry, 0, twice, dry.Length, dry.Length);
        var wetTwice = Reverb.Apply(twice, Voices.Rate, roomSize, damp, wet, tail);
        var o = new float[dry.Length];
        for (int i = 0; i < wetTwice.Length; i++) wetTwice[i] = hp.Process(lp.Process(wetTwice[i]));
        for (int i = 0; i < o.Length; i++) o[i] = wetTwice[dry.Length + i];
        return o;
    }
}
