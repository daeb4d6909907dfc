using BenchmarkDotNet.Attributes;
using Dravik.Ink;

namespace Dravik.Bench.Ink;

/// <summary>The ink runtime on the stress story and the chapter-sized story: load, one play
/// (k mod n policy), state save and load. Run: dotnet run -c Release --project bench/Dravik.Bench -- --filter *InkBenchmarks*</summary>
[MemoryDiagnoser]
public class InkBenchmarks
{
    private string _stress = "";
    private string _chapter = "";
    private Story _story = null!;
    private string _savedMid = "";

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "Ink", "Data");
        _stress = File.ReadAllText(Path.Combine(dir, "stress.json"));
        _chapter = File.ReadAllText(Path.Combine(dir, "chapter.json"));
        _story = new Story(_stress);
        StressPlayer.Reset(_story);
        StressPlayer.Play(_story, atChoice: (k, s) => { if (k == 2000) _savedMid = s.State.ToJson(); });
    }

    [Benchmark]
    public Story LoadStress() => new(_stress);

    [Benchmark]
    public Story LoadChapter() => new(_chapter);

    [Benchmark]
    public int PlayStress()
    {
        StressPlayer.Reset(_story);
        return StressPlayer.Play(_story).Lines;
    }

    [Benchmark]
    public string SaveStateAtEnd() => _story.State.ToJson();

    [Benchmark]
    public void LoadStateMid() => _story.State.LoadJson(_savedMid);
}
