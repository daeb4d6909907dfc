using System.Collections;
using Dravik.Ink.Values;

namespace Dravik.Ink;

/// <summary>The story's global variables. Values come out as <c>int</c>, <c>float</c>, <c>bool</c>,
/// <c>string</c>, <see cref="InkList"/> or <see cref="DivertTarget"/>; the same types may be assigned.
/// Only variables the story declares can be set.</summary>
public sealed class VariablesState : IEnumerable<string>
{
    private readonly Dictionary<string, int> _index = new(StringComparer.Ordinal);
    private readonly List<string> _names = [];
    internal readonly List<Value> Values = [];

    // Undo journal for look-ahead: (slot, old value).
    internal List<KeyValuePair<int, Value>>? Journal;
    internal Action<string>? Changed;

    internal VariablesState() { }

    /// <summary>Raised after a continue (or a host assignment) for each global whose value changed.</summary>
    public event Action<string, object?>? VariableChanged;

    public object? this[string name]
    {
        get => _index.TryGetValue(name, out int i) ? Values[i].ToHost() : null;
        set
        {
            if (!_index.TryGetValue(name, out int i))
                throw new StoryException($"cannot set variable \"{name}\": the story declares no global of that name");
            var v = Value.FromHost(value)
                ?? throw new StoryException($"cannot set variable \"{name}\" to a value of type {value?.GetType().Name ?? "null"} (use int, float, bool, string, InkList or DivertTarget)");
            var old = Values[i];
            if (v.Kind == ValueKind.List && old.Kind == ValueKind.List) v = Value.List(v.AsList.WithOriginsOf(old.AsList));
            // A host function run during look-ahead may set a variable: undo it with the rest.
            Journal?.Add(new(i, old));
            Values[i] = v;
            if (!old.Equals(v)) VariableChanged?.Invoke(name, v.ToHost());
        }
    }

    public bool Contains(string name) => _index.ContainsKey(name);

    public IEnumerator<string> GetEnumerator() => _names.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal IReadOnlyList<string> Names => _names;

    internal bool TryGetSlot(string name, out int slot) => _index.TryGetValue(name, out slot);

    internal Value Get(int slot) => Values[slot];

    internal void Declare(string name, Value v)
    {
        if (_index.TryGetValue(name, out int i))
        {
            Set(i, v);
            return;
        }
        _index[name] = Values.Count;
        _names.Add(name);
        Values.Add(v);
    }

    internal void Clear()
    {
        _index.Clear();
        _names.Clear();
        Values.Clear();
    }

    internal void Set(int slot, Value v)
    {
        var old = Values[slot];
        if (v.Kind == ValueKind.List && old.Kind == ValueKind.List) v = Value.List(v.AsList.WithOriginsOf(old.AsList));
        Journal?.Add(new(slot, old));
        Values[slot] = v;
        Changed?.Invoke(_names[slot]);
    }

    internal void Undo(List<KeyValuePair<int, Value>> journal)
    {
        for (int k = journal.Count - 1; k >= 0; k--) Values[journal[k].Key] = journal[k].Value;
    }

    internal void RaiseChanged(string name)
    {
        if (_index.TryGetValue(name, out int i)) VariableChanged?.Invoke(name, Values[i].ToHost());
    }

    internal bool HasObservers => VariableChanged is not null;
}
