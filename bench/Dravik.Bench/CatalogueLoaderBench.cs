/*
 * Times a full catalogue load from the repository's own content folder, which the setup locates
 * once, outside the measured time.
 */
using BenchmarkDotNet.Attributes;
using Dravik.Game.Progress;
using Dravik.Game.Progress.Loading;

namespace Dravik.Bench;

/// <summary>Start-up cost of reading and checking the whole catalogue, with every compiled story.</summary>
[MemoryDiagnoser]
public class CatalogueLoaderBench
{
    private DirectoryContentFiles files = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Parent is null at the root of the drive, so a search that finds no solution file ends in
        // the throw below.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Dravik.sln")))
            {
                files = new DirectoryContentFiles(Path.Combine(dir.FullName, "content"));
                return;
            }
        }

        throw new InvalidOperationException("Run the benchmarks from inside the repository.");
    }

    /// <summary>
    /// Returning a value taken from the result keeps the load from being optimised away as unused.
    /// </summary>
    [Benchmark]
    public int LoadContentCatalogue() => CatalogueLoader.Load(files).Catalogue.StoryInfoSO.StoryInfoes.Length;
}
