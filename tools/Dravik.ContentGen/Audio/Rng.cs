namespace Dravik.ContentGen.Audio;

/// <summary>Small seeded generator (xorshift) so every sound is the same on every run.</summary>
public sealed class Rng(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    public uint Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }

    /// <summary>Uniform in -1..1.</summary>
    public float Bipolar() => (Next() & 0xFFFFFF) / 8388607.5f - 1f;

    /// <summary>Uniform in 0..1.</summary>
    public float Unit() => (Next() & 0xFFFFFF) / 16777215f;
}
