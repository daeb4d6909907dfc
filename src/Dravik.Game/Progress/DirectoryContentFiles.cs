/*
 * Reads content files below one root folder, made absolute once in the constructor so that a later
 * change of working directory does not move it. Resolve turns each '/'-separated content path into
 * a disk path. ReadText and SizeOf report a missing or unreadable file as null.
 */
namespace Dravik.Game.Progress;

/// <summary>Content files from a folder on disk.</summary>
public sealed class DirectoryContentFiles : IContentFiles
{
    private readonly string root;

    public DirectoryContentFiles(string root)
    {
        ArgumentNullException.ThrowIfNull(root);
        this.root = Path.GetFullPath(root);
    }

    public string Root => root;

    public bool Exists(string path) => File.Exists(Resolve(path));

    public string? ReadText(string path)
    {
        try
        {
            return File.ReadAllText(Resolve(path));
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    public long? SizeOf(string path)
    {
        try
        {
            var file = new FileInfo(Resolve(path));
            // Length throws for a missing file, so Exists is tested first; an empty file gives 0,
            // not null.
            return file.Exists ? file.Length : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private string Resolve(string path) => Path.Combine(root, path.Replace('/', Path.DirectorySeparatorChar));
}
