namespace Dravik.Game.Story;

/// <summary>A variable map backed by a running story, which cannot simply be swapped for a new map.</summary>
internal interface ILiveVariableMap : IDictionary<string, object>
{
    /// <summary>Makes the map hold exactly these entries, as far as the story allows.</summary>
    void ReplaceAll(IReadOnlyList<KeyValuePair<string, object>> entries);
}
