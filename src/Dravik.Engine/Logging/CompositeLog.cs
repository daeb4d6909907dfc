namespace Dravik.Engine.Logging;

/// <summary>Sends each message to several logs (e.g. the console and the log file).</summary>
public sealed class CompositeLog(params ILog[] logs) : ILog
{
    public void Info(string message)
    {
        foreach (var log in logs)
            log.Info(message);
    }

    public void Warning(string message)
    {
        foreach (var log in logs)
            log.Warning(message);
    }

    public void Error(string message)
    {
        foreach (var log in logs)
            log.Error(message);
    }
}
