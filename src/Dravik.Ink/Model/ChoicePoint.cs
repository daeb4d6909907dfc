/*
 * Pairs a fixed path and flag word with a mutable Target slot.
 */
namespace Dravik.Ink.Model;

/// <summary>A choice point: generates a choice when reached.</summary>
internal sealed class ChoicePoint(string path, int flags) : InkObject
{
    /// <summary>
    /// Distinct bits combine in Flags: 0x12 means HasStartContent plus OnceOnly.
    /// </summary>
    public const int HasCondition = 0x1;
    public const int HasStartContent = 0x2;
    public const int HasChoiceOnlyContent = 0x4;
    public const int IsInvisibleDefault = 0x8;
    public const int OnceOnly = 0x10;

    public string Path { get; } = path;
    public int Flags { get; } = flags;

    public bool Resolved;
    public Pointer Target;
}
