using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Raylib;

namespace Dravik;

/// <summary>Lets the window host drive the engine's frame loop.</summary>
public sealed class EngineGame(EngineRuntime engine) : IHostedGame
{
    public void RunFrame(in InputFrame input) => engine.RunFrame(input);

    public void NotifyFocus(bool focused) => engine.NotifyFocus(focused);

    public void Quit() => engine.Quit();
}
