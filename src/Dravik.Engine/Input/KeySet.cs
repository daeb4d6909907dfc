namespace Dravik.Engine.Input;

/// <summary>A small set of <see cref="Key"/> values packed in one number, so input frames never allocate.</summary>
public readonly record struct KeySet(ulong Bits)
{
    public static readonly KeySet Empty = default;

    public bool IsEmpty => Bits == 0;

    public bool Contains(Key key) => key != Key.None && (Bits & Bit(key)) != 0;

    public KeySet With(Key key) => key == Key.None ? this : new KeySet(Bits | Bit(key));

    public KeySet Without(Key key) => new(Bits & ~Bit(key));

    public static KeySet Of(params Key[] keys)
    {
        var set = Empty;
        foreach (Key key in keys)
        {
            set = set.With(key);
        }

        return set;
    }

    private static ulong Bit(Key key) => 1UL << (int)key;
}
