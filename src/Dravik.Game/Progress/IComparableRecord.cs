namespace Dravik.Game.Progress;

/// <summary>
/// Ordering shared by every catalogue record: records of another type, or none, order first (-1);
/// otherwise the record's key string decides.
/// </summary>
public interface IComparableRecord
{
    int CompareTo(object? obj);
}
