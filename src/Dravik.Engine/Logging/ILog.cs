namespace Dravik.Engine.Logging;

/// <summary>Plain-message log. Content and save-data failures are logged, not thrown.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
