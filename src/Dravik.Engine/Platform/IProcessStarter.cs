namespace Dravik.Engine.Platform;

/// <summary>Starts a program with arguments passed one by one, never through a shell.</summary>
public interface IProcessStarter
{
    void Start(string fileName, IReadOnlyList<string> arguments);
}
