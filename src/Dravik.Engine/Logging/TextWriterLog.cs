namespace Dravik.Engine.Logging;

/// <summary>
/// Writes one line per message to a text writer (the console's error stream, or a file).
/// Lines carry the seconds since start when a time source is given, never the wall clock.
/// </summary>
public sealed class TextWriterLog(TextWriter writer, Func<double>? secondsSinceStart = null) : ILog
{
    public void Info(string message) => Write("info", message);

    public void Warning(string message) => Write("warning", message);

    public void Error(string message) => Write("error", message);

    private void Write(string level, string message)
    {
        var line = secondsSinceStart is null
            ? $"{level}: {message}"
            : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{secondsSinceStart(),9:F3}] {level}: {message}");
        lock (writer)
        {
            writer.WriteLine(line);
            writer.Flush();
        }
    }
}
