namespace Dravik.Ink.Model;

/// <summary>An old-form fixed tag object <c>{"#": "text"}</c>.</summary>
internal sealed class LegacyTag(string text) : InkObject
{
    public string Text { get; } = text;
}
