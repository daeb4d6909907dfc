using Dravik.Ink.Model;
using Dravik.Ink.State;

namespace Dravik.Ink;

/// <summary>A choice offered to the player.</summary>
public sealed class Choice
{
    internal Choice(string text, IReadOnlyList<string> tags, Pointer target, bool invisible, InkThread thread, string sourcePath, Pointer previous)
    {
        Previous = previous;
        Text = text;
        Tags = tags;
        Target = target;
        IsInvisibleDefault = invisible;
        Thread = thread;
        SourcePath = sourcePath;
    }

    /// <summary>Position among the visible choices, from 0.</summary>
    public int Index { get; internal set; }

    public string Text { get; }

    public IReadOnlyList<string> Tags { get; }

    /// <summary>The path of the content the choice leads to.</summary>
    public string PathStringOnChoice => Target.Describe();

    internal Pointer Target { get; }
    internal bool IsInvisibleDefault { get; }
    /// <summary>The thread as it was when the choice was generated; shared between choices made from the same state, never mutated.</summary>
    internal InkThread Thread { get; set; }

    /// <summary>The element executed just before the choice was generated (for visit counting).</summary>
    internal Pointer Previous { get; }
    internal string SourcePath { get; }
}
