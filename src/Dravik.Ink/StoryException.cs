namespace Dravik.Ink;

/// <summary>The one exception the runtime throws for a story that cannot be loaded or run,
/// or for a host call the story cannot honour. The message says what is wrong and where.</summary>
public sealed class StoryException : Exception
{
    public StoryException(string message) : base(message) { }

    public StoryException(string message, Exception inner) : base(message, inner) { }
}
