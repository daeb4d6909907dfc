/*
 * Collects messages of all three levels in one list in the order of the calls, without keeping the
 * level.
 */
using Dravik.Engine.Logging;

namespace Dravik.Game.Tests.Progress;

internal sealed class ListLog : ILog
{
    public List<string> Lines { get; } = [];

    public void Info(string message) => Lines.Add(message);
    public void Warning(string message) => Lines.Add(message);
    public void Error(string message) => Lines.Add(message);
}
