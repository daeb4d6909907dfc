using Dravik.Engine.Platform.Reminders;

namespace Dravik.Engine.Tests.Platform.Reminders;

/// <summary>A notification service that takes every notification, or refuses those whose text it is told.</summary>
internal sealed class FakeNotifier : IDesktopNotifier
{
    public List<string> Shown { get; } = [];

    public HashSet<string> Refused { get; } = [];

    public bool TryShow(string title, string text, string? iconPath, out string? problem)
    {
        if (Refused.Contains(text))
        {
            problem = "the service said no";
            return false;
        }

        Shown.Add($"{title}: {text} [{iconPath}]");
        problem = null;
        return true;
    }
}
