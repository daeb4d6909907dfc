namespace Dravik.Ink.Running;

/// <summary>The Park–Miller generator (multiplier 48271) seeded afresh for every draw, so that
/// RANDOM, LIST_RANDOM and shuffles give the same numbers as the recorded stories.</summary>
internal struct InkRandom
{
    private const long Modulus = 2147483647;
    private long _s;

    public InkRandom(long seed)
    {
        _s = seed % Modulus;
        if (_s <= 0) _s += Modulus - 1;
    }

    public int Next()
    {
        _s = _s * 48271 % Modulus;
        return (int)_s;
    }
}
