using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Dravik.Engine.Logging;
using Dravik.Engine.Time;

namespace Dravik.Engine.Analytics;

/// <summary>
/// The desktop build's analytics: one JSON object per line, {"time", "name", "value"}, appended to
/// analytics.jsonl in the data directory. Each event is appended and closed at once, so a crash
/// loses at most the event being written, never the file. Failures are logged once and swallowed.
/// </summary>
public sealed class JsonLinesAnalyticsSink : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly string path;
    private readonly IClock clock;
    private readonly ILog? log;
    private bool failureLogged;

    public JsonLinesAnalyticsSink(string path, IClock clock, ILog? log = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(clock);
        this.path = path;
        this.clock = clock;
        this.log = log;
    }

    /// <summary>The sink for a data directory.</summary>
    public static JsonLinesAnalyticsSink InDataDirectory(string dataDirectory, IClock clock, ILog? log = null) =>
        new(Path.Combine(dataDirectory, FileName), clock, log);

    public string FilePath => path;

    public void Send(string name, float? value)
    {
        try
        {
            var line = Format(clock.Now, name, value);
            var directory = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(directory))
                Directory.CreateDirectory(directory);
            using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            var bytes = Encoding.UTF8.GetBytes(line + "\n");
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            if (!failureLogged)
            {
                failureLogged = true;
                log?.Warning($"Analytics file {path} cannot be written ({e.Message}); events are dropped.");
            }
        }
    }

    /// <summary>One line of the file; a non-finite value is written as null since JSON has no NaN.</summary>
    public static string Format(DateTime time, string name, float? value)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteString("time", time);
            json.WriteString("name", name);
            if (value is { } v && float.IsFinite(v))
                json.WriteNumber("value", v);
            else
                json.WriteNull("value");
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.ToArray());
    }
}
