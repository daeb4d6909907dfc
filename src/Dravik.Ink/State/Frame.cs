using Dravik.Ink.Model;
using Dravik.Ink.Values;

namespace Dravik.Ink.State;

/// <summary>One call-stack frame: its position, evaluation mode and temporaries.</summary>
internal sealed class Frame
{
    public FrameKind Kind;
    public Pointer Position;
    public bool InEval;

    /// <summary>Temporaries, few per frame, so a list beats a dictionary.</summary>
    public List<KeyValuePair<string, Value>>? Temps;

    /// <summary>For function frames: the output length when it was called, and whether it has printed visible text.</summary>
    public int OutputStart;
    public bool Printed;

    /// <summary>A function called from the evaluation of a host request leaves its result on the stack.</summary>
    public bool ReturnsToHost;

    public Frame Copy()
    {
        var f = new Frame
        {
            Kind = Kind,
            Position = Position,
            InEval = InEval,
            OutputStart = OutputStart,
            Printed = Printed,
            ReturnsToHost = ReturnsToHost,
        };
        if (Temps is { Count: > 0 }) f.Temps = new List<KeyValuePair<string, Value>>(Temps);
        return f;
    }

    /// <summary>Copies this frame's contents into an existing frame, reusing its temporaries list.</summary>
    public void CopyInto(Frame f)
    {
        f.Kind = Kind;
        f.Position = Position;
        f.InEval = InEval;
        f.OutputStart = OutputStart;
        f.Printed = Printed;
        f.ReturnsToHost = ReturnsToHost;
        if (Temps is { Count: > 0 })
        {
            f.Temps ??= new List<KeyValuePair<string, Value>>(Temps.Count);
            f.Temps.Clear();
            f.Temps.AddRange(Temps);
        }
        else f.Temps?.Clear();
    }

    /// <summary>Same contents (temporaries compared by value); the top frame's position is ignored when asked.</summary>
    public bool SameAs(Frame f, bool ignorePosition)
    {
        if (Kind != f.Kind || InEval != f.InEval || OutputStart != f.OutputStart || Printed != f.Printed || ReturnsToHost != f.ReturnsToHost)
            return false;
        if (!ignorePosition && Position != f.Position) return false;
        int n = Temps?.Count ?? 0;
        if (n != (f.Temps?.Count ?? 0)) return false;
        for (int i = 0; i < n; i++)
        {
            var a = Temps![i];
            var b = f.Temps![i];
            if (!ReferenceEquals(a.Key, b.Key) && a.Key != b.Key) return false;
            if (!a.Value.Equals(b.Value)) return false;
        }
        return true;
    }

    public bool TryGetTemp(string name, out Value value)
    {
        if (Temps is not null)
        {
            foreach (var kv in Temps)
            {
                if (string.Equals(kv.Key, name, StringComparison.Ordinal))
                {
                    value = kv.Value;
                    return true;
                }
            }
        }
        value = default;
        return false;
    }

    public bool HasTemp(string name) => TryGetTemp(name, out _);

    public void SetTemp(string name, Value value)
    {
        Temps ??= [];
        for (int i = 0; i < Temps.Count; i++)
        {
            if (string.Equals(Temps[i].Key, name, StringComparison.Ordinal))
            {
                Temps[i] = new(name, value);
                return;
            }
        }
        Temps.Add(new(name, value));
    }
}
