namespace Dravik.Engine.Platform;

/// <summary>
/// Messages for the player gathered while the game started (progress that could not be read and
/// was moved aside, ...). A service of the engine, so the first screen can show them.
/// </summary>
public sealed class StartupNotices
{
    private readonly List<string> messages = [];

    public IReadOnlyList<string> Messages => messages;

    public void Add(string? message)
    {
        if (!string.IsNullOrWhiteSpace(message))
            messages.Add(message);
    }
}
