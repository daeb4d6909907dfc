using System.Collections;
using Dravik.Ink;

namespace Dravik.Game.Story;

/// <summary>
/// A running story's globals seen as a name-to-value map. The story only holds the globals it
/// declares, so names it does not declare (gathered from earlier chapters) are kept here beside it
/// and travel on with the game's state.
/// </summary>
internal sealed class InkVariablesMap : ILiveVariableMap
{
    private readonly VariablesState story;
    private readonly Dictionary<string, object> others = new(StringComparer.Ordinal);

    public InkVariablesMap(VariablesState story)
    {
        this.story = story;
    }

    public object this[string key]
    {
        get => TryGetValue(key, out var value) ? value : throw new KeyNotFoundException($"no variable \"{key}\"");
        set => Set(key, value);
    }

    public ICollection<string> Keys => this.Select(e => e.Key).ToList();

    public ICollection<object> Values => this.Select(e => e.Value).ToList();

    public int Count => story.Count() + others.Count;

    public bool IsReadOnly => false;

    public void Add(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (story.Contains(key))
            Set(key, value);
        else
            others.Add(key, value);
    }

    public void Add(KeyValuePair<string, object> item) => Add(item.Key, item.Value);

    /// <summary>Forgets the names the story does not declare; the story's own globals stay.</summary>
    public void Clear() => others.Clear();

    public bool Contains(KeyValuePair<string, object> item) =>
        TryGetValue(item.Key, out var value) && Equals(value, item.Value);

    public bool ContainsKey(string key) => story.Contains(key) || others.ContainsKey(key);

    public void CopyTo(KeyValuePair<string, object>[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        foreach (var entry in this)
            array[arrayIndex++] = entry;
    }

    public IEnumerator<KeyValuePair<string, object>> GetEnumerator()
    {
        foreach (var name in story.ToList())
        {
            if (story[name] is { } value)
                yield return new KeyValuePair<string, object>(name, value);
        }

        foreach (var entry in others.ToList())
            yield return entry;
    }

    /// <summary>A story's own global cannot be removed, only the names kept beside it.</summary>
    public bool Remove(string key) => others.Remove(key);

    public bool Remove(KeyValuePair<string, object> item) => Contains(item) && Remove(item.Key);

    public bool TryGetValue(string key, out object value)
    {
        if (story.Contains(key) && story[key] is { } declared)
        {
            value = declared;
            return true;
        }

        return others.TryGetValue(key, out value!);
    }

    public void ReplaceAll(IReadOnlyList<KeyValuePair<string, object>> entries)
    {
        others.Clear();
        foreach (var (key, value) in entries)
            Set(key, value);
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (!story.Contains(key))
        {
            others[key] = value;
            return;
        }

        try
        {
            story[key] = value;
        }
        catch (StoryException)
        {
            // A value of a type the runtime cannot hold: the story keeps its own value.
        }
    }
}
