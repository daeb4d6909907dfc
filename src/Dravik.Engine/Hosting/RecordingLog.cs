using Dravik.Engine.Logging;

namespace Dravik.Engine.Hosting;

/// <summary>A log that keeps its lines ("Info: ...", "Warning: ...", "Error: ..."), for tests to read.</summary>
public sealed class RecordingLog : ILog
{
    private readonly List<string> lines = [];

    public IReadOnlyList<string> Lines => lines;

    public void Info(string message) => lines.Add("Info: " + message);

    public void Warning(string message) => lines.Add("Warning: " + message);

    public void Error(string message) => lines.Add("Error: " + message);

    /// <summary>True when some line holds the text.</summary>
    public bool Contains(string text) => lines.Exists(l => l.Contains(text, StringComparison.Ordinal));

    public void Clear() => lines.Clear();
}
