/*
 * Tests the analytics sinks through what they leave behind: lines in a file, messages in a log or
 * events in a list. The file tests work in a temporary folder that belongs to one test and is
 * deleted in Dispose. Clocks start at a fixed time, so a written timestamp can be compared
 * exactly.
 */
using System.Text.Json;
using Dravik.Engine.Analytics;
using Dravik.Engine.Logging;
using Dravik.Engine.Time;

namespace Dravik.Engine.Tests.Analytics;

public sealed class AnalyticsSinkTests : IDisposable
{
    // A host clock that is never advanced stands still at its start time.
    private static HostClock FixedClock() => new(new DateTime(2026, 12, 23, 4, 5, 6, DateTimeKind.Local));

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the random name keeps tests from
    /// seeing each other's files.
    /// </summary>
    private readonly string directory = Path.Combine(Path.GetTempPath(), "dravik-analytics-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that write no file never create the folder, and deleting a missing one would
        // throw.
        if (Directory.Exists(directory))
            Directory.Delete(directory, recursive: true);
    }

    [Fact]
    public void The_file_sink_appends_one_json_object_per_event()
    {
        var clock = FixedClock();
        // The folder does not exist yet, so this also relies on the sink to create it.
        var sink = JsonLinesAnalyticsSink.InDataDirectory(directory, clock);
        sink.Send("EndScene:Bellmoreknife", null);
        clock.SetWallClock(clock.Now.AddMinutes(1));
        // The quotes and the non-ASCII letter must survive being escaped and parsed again. 2.5 is
        // exact in binary, so the float sent equals the double read back.
        sink.Send("Score \"odd\" ü", 2.5f);

        // A second sink on the same file (the next run) appends instead of replacing.
        JsonLinesAnalyticsSink.InDataDirectory(directory, clock).Send("GameComplete", null);

        var lines = File.ReadAllLines(Path.Combine(directory, "analytics.jsonl"));
        Assert.Equal(3, lines.Length);
        using var first = JsonDocument.Parse(lines[0]);
        Assert.Equal("EndScene:Bellmoreknife", first.RootElement.GetProperty("name").GetString());
        Assert.Equal(JsonValueKind.Null, first.RootElement.GetProperty("value").ValueKind);
        Assert.Equal(new DateTime(2026, 12, 23, 4, 5, 6), first.RootElement.GetProperty("time").GetDateTime());
        using var second = JsonDocument.Parse(lines[1]);
        Assert.Equal("Score \"odd\" ü", second.RootElement.GetProperty("name").GetString());
        Assert.Equal(2.5, second.RootElement.GetProperty("value").GetDouble());
        Assert.Equal("GameComplete", JsonDocument.Parse(lines[2]).RootElement.GetProperty("name").GetString());
    }

    [Fact]
    public void A_value_json_cannot_hold_is_written_as_null()
    {
        // JSON has no number for NaN, so the line must still parse and carry null instead.
        var line = JsonLinesAnalyticsSink.Format(new DateTime(2026, 1, 1), "x", float.NaN);
        using var doc = JsonDocument.Parse(line);
        Assert.Equal(JsonValueKind.Null, doc.RootElement.GetProperty("value").ValueKind);
    }

    [Fact]
    public void An_unwritable_file_never_throws_and_is_logged_once()
    {
        Directory.CreateDirectory(directory);
        // The sink's path is a directory, so every append fails.
        var blocked = Path.Combine(directory, "analytics.jsonl");
        Directory.CreateDirectory(blocked);
        var log = new ListLog();
        var sink = new JsonLinesAnalyticsSink(blocked, FixedClock(), log);

        sink.Send("a", null);
        sink.Send("b", 1);

        // Both sends fail, yet Single demands exactly one message: none would hide the problem,
        // two would repeat it for each event.
        var warning = Assert.Single(log.Messages);
        Assert.Contains(blocked, warning, StringComparison.Ordinal);
    }

    [Fact]
    public void The_composite_sink_goes_on_past_a_failing_sink()
    {
        var list = new ListAnalyticsSink();
        // The throwing sink stands first, so the list receives the event only if the exception is
        // caught between the two.
        var sink = new CompositeAnalyticsSink(new ThrowingSink(), list);
        sink.Send("a", 3);
        Assert.Equal([new AnalyticsEvent("a", 3)], list.Events);
    }

    [Fact]
    public void The_log_sink_writes_name_and_value()
    {
        var log = new ListLog();
        var sink = new LogAnalyticsSink(log);
        sink.Send("a", null);
        sink.Send("b", 1.5f);
        // A null value drops the " = " part as well, not just the number.
        Assert.Equal(["analytics: a", "analytics: b = 1.5"], log.Messages);
    }

    private sealed class ThrowingSink : IAnalyticsSink
    {
        public void Send(string name, float? value) => throw new InvalidOperationException("down");
    }
}
