namespace Dravik.Engine.Logging;

/// <summary>
/// The log file in the data directory. The previous run's file is kept as "dravik.old.log" so a
/// crash report survives one restart, and the file never grows across runs.
/// </summary>
public static class FileLog
{
    public const string FileName = "dravik.log";
    public const string PreviousFileName = "dravik.old.log";

    /// <summary>Opens a fresh log file in <paramref name="directory"/>; the caller disposes the writer.</summary>
    public static (ILog Log, TextWriter Writer) Open(string directory, Func<double>? secondsSinceStart = null)
    {
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FileName);
        if (File.Exists(path))
            File.Move(path, Path.Combine(directory, PreviousFileName), overwrite: true);
        var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read));
        return (new TextWriterLog(writer, secondsSinceStart), writer);
    }
}
