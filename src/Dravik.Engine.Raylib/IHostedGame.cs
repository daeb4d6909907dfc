using Dravik.Engine.Input;

namespace Dravik.Engine.Raylib;

/// <summary>What the window host drives: one frame per call, plus focus and quit notices.</summary>
public interface IHostedGame
{
    /// <summary>Runs a frame; it draws through the host's renderer.</summary>
    void RunFrame(in InputFrame input);

    void NotifyFocus(bool focused);

    /// <summary>True when the game has nothing more to show; the host then closes the window.</summary>
    bool WantsToQuit => false;

    /// <summary>The window is closing: quit notifications, pending progress flushed.</summary>
    void Quit();
}
