namespace Dravik.Engine.Platform;

/// <summary>
/// Held while the game runs so a second copy cannot write the same progress. The lock is an
/// exclusive open of a file, which the operating system releases when the process ends, so a
/// crash never leaves a stale lock behind.
/// </summary>
public sealed class DataDirectoryLock : IDisposable
{
    public const string FileName = "dravik.lock";

    private FileStream? stream;

    private DataDirectoryLock(FileStream stream, string path)
    {
        this.stream = stream;
        Path = path;
    }

    public string Path { get; }

    /// <summary>
    /// Takes the lock, creating the directory when needed. Returns null and a message for the
    /// player when another process holds it or the directory cannot be used.
    /// </summary>
    public static DataDirectoryLock? TryAcquire(string dataDirectory, out string? problem)
    {
        var path = System.IO.Path.Combine(dataDirectory, FileName);
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            problem = null;
            return new DataDirectoryLock(stream, path);
        }
        catch (IOException) when (File.Exists(path))
        {
            problem = $"Dravik is already running with the data folder {dataDirectory}. Close the other window first, or start this one with --data-dir and another folder.";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The data folder {dataDirectory} cannot be used: {e.Message}";
            return null;
        }
    }

    public void Dispose()
    {
        stream?.Dispose();
        stream = null;
    }
}
