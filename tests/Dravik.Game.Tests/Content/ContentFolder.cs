/*
 * Walks up from the test binaries' folder to the nearest ancestor holding Dravik.sln and returns
 * its content subfolder, without checking that the subfolder exists; with no such ancestor it
 * throws.
 */
namespace Dravik.Game.Tests.Content;

/// <summary>The repository's shipped content, found from the test's output folder.</summary>
internal static class ContentFolder
{
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Dravik.sln")))
                return Path.Combine(dir.FullName, "content");
        }

        throw new InvalidOperationException("The repository's content folder was not found above " + AppContext.BaseDirectory);
    }
}
