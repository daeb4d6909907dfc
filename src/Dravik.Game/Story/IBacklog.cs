namespace Dravik.Game.Story;

/// <summary>The lines of the chapter read so far, shown over the conversation on request.</summary>
public interface IBacklog
{
    bool IsOpen { get; }

    /// <summary>Opens it at its newest line; nothing when it is open already or has nothing to show.</summary>
    void Open();

    void Close();
}
