using Dravik.Engine.Logging;

namespace Dravik.Game.Soak;

/// <summary>
/// A log for long runs: it counts errors (and among them the failures the engine caught) and
/// keeps only the first few messages, so a hundred thousand frames do not fill the memory.
/// </summary>
public sealed class SoakLog : ILog
{
    public const int KeptMessages = 20;

    private readonly List<string> firstErrors = [];

    public int Errors { get; private set; }

    /// <summary>Errors that carry an exception the engine caught and logged (a component, a routine).</summary>
    public int Exceptions { get; private set; }

    public IReadOnlyList<string> FirstErrors => firstErrors;

    public void Info(string message)
    {
    }

    public void Warning(string message)
    {
    }

    public void Error(string message)
    {
        Errors++;
        if (message.Contains(" failed: ", StringComparison.Ordinal) && message.Contains("Exception", StringComparison.Ordinal))
            Exceptions++;
        if (firstErrors.Count < KeptMessages)
            firstErrors.Add(message);
    }

    /// <summary>A fault of the run itself (one that escaped the frame): counted as an exception and an error.</summary>
    public void Escaped(Exception error)
    {
        Exceptions++;
        Errors++;
        if (firstErrors.Count < KeptMessages)
            firstErrors.Add("Escaped the frame: " + error);
    }
}
