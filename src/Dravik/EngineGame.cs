using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Raylib;

namespace Dravik;

/// <summary>Lets the window host drive the engine's frame loop; an autoplay replaces the player's input.</summary>
public sealed class EngineGame(EngineRuntime engine, Func<InputFrame, InputFrame>? autoplay, Func<bool> finished) : IHostedGame
{
    public bool WantsToQuit => finished();

    public void RunFrame(in InputFrame input)
    {
        if (autoplay is null)
            engine.RunFrame(input);
        else
            engine.RunFrame(autoplay(input));
    }

    public void NotifyFocus(bool focused) => engine.NotifyFocus(focused);

    public void Quit() => engine.Quit();
}
