namespace Dravik.Game.Story;

/// <summary>
/// A story's global variables by name. The game keeps one of these between chapters and merges it
/// into every new story run, so variables survive from chapter to chapter. Values are the runtime's
/// own values as the story sees them: int, float, string, bool, or other runtime objects that are
/// passed through untouched.
/// </summary>
public sealed class StoryVariablesState
{
    private IDictionary<string, object> variables;

    /// <summary>An empty state, not tied to any story.</summary>
    public StoryVariablesState()
    {
        variables = new Dictionary<string, object>(StringComparer.Ordinal);
    }

    /// <summary>A state that reads and writes a running story's variables.</summary>
    internal StoryVariablesState(ILiveVariableMap live)
    {
        variables = live;
    }

    /// <summary>Puts the value under the name, replacing any value there; no type check.</summary>
    public void AddVariable(string variableName, object variable)
    {
        ArgumentNullException.ThrowIfNull(variableName);
        ArgumentNullException.ThrowIfNull(variable);
        variables.Remove(variableName);
        variables.Add(variableName, variable);
    }

    /// <summary>The live map itself: later changes show through it.</summary>
    public IDictionary<string, object> GetVariablesStateDictionary() => variables;

    /// <summary>
    /// Merges <paramref name="toCopy"/> into this state. Without removal, names only this state
    /// holds are first added to <paramref name="toCopy"/> (which is changed), then this state takes
    /// all of its entries: both end with the union, and <paramref name="toCopy"/>'s values win.
    /// Value objects are shared, not copied.
    /// </summary>
    public void CopyOnlyVariablesFromOutside(StoryVariablesState toCopy, bool removeCurrentVariables)
    {
        ArgumentNullException.ThrowIfNull(toCopy);
        if (ReferenceEquals(toCopy, this))
            return;
        var outside = toCopy.variables;
        if (!removeCurrentVariables)
        {
            foreach (var entry in variables.ToList())
            {
                if (!outside.ContainsKey(entry.Key))
                    outside.Add(entry.Key, entry.Value);
            }
        }

        var entries = outside.ToList();
        if (variables is ILiveVariableMap live)
            live.ReplaceAll(entries);
        else
            variables = new Dictionary<string, object>(entries, StringComparer.Ordinal);
    }
}
