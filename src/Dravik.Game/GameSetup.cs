using Dravik.Engine.Platform;
using Dravik.Game.Analytics;
using Dravik.Game.Reminders;

namespace Dravik.Game;

/// <summary>What the host hands the game when it installs it into an engine.</summary>
public sealed class GameSetup
{
    /// <summary>The case to play: a folder laid out like content/ (catalogue, stories, art, sound).</summary>
    public required string ContentRoot { get; init; }

    /// <summary>A compiled story to play on its own, with nothing saved; none plays the whole game.</summary>
    public string? ChapterFile { get; init; }

    /// <summary>Where design events go; none sends nothing.</summary>
    public ZorvaAnalyticsHelper? Analytics { get; init; }

    /// <summary>Opens a story's links in the browser; none opens nothing.</summary>
    public ILinkOpener? LinkOpener { get; init; }

    /// <summary>Where return reminders go (the desktop's notifications); none schedules nothing.</summary>
    public IPlatformNotificationsManager? Reminders { get; init; }

    /// <summary>Messages for the player from start-up (progress moved aside, ...), shown over the first screen.</summary>
    public IReadOnlyList<string?> Notices { get; init; } = [];
}
