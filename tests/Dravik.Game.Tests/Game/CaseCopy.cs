namespace Dravik.Game.Tests.Game;

/// <summary>A throw-away copy of the shipped case's catalogue and stories, to damage one file of it.</summary>
internal sealed class CaseCopy : IDisposable
{
    public CaseCopy()
    {
        foreach (var folder in new[] { "catalogue", "stories" })
        {
            Directory.CreateDirectory(System.IO.Path.Combine(Root, folder));
            foreach (var file in Directory.GetFiles(System.IO.Path.Combine(RealGame.ContentRoot, folder), "*.json"))
                File.Copy(file, System.IO.Path.Combine(Root, folder, System.IO.Path.GetFileName(file)));
        }
    }

    public string Root { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "dravik-case-" + Guid.NewGuid().ToString("N"));

    /// <summary>The full path of a file of the copy, from its path in the content folder ("stories/corwin.json").</summary>
    public string Path(string relative) => System.IO.Path.Combine(Root, relative);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
