/*
 * Appends each message with its level to one list, in call order, and filters that list on
 * reading.
 */
namespace Dravik.Engine.Logging;

/// <summary>Keeps every message in memory, for tests to assert on.</summary>
public sealed class ListLog : ILog
{
    private readonly List<LogEntry> entries = [];

    /// <summary>
    /// A live view: later messages and Clear show through it, so copy it to keep a snapshot.
    /// </summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    public IEnumerable<string> Messages => entries.Select(e => e.Message);

    public IEnumerable<string> Errors => entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Info(string message) => entries.Add(new(LogLevel.Info, message));

    public void Warning(string message) => entries.Add(new(LogLevel.Warning, message));

    public void Error(string message) => entries.Add(new(LogLevel.Error, message));

    public void Clear() => entries.Clear();
}
