using Dravik.Engine.Hosting;
using Dravik.Engine.Input;
using Dravik.Engine.Raylib;

namespace Dravik;

/// <summary>Lets the window host drive the engine's frame loop; an autoplay replaces the player's input.</summary>
public sealed class EngineGame(EngineRuntime engine, ChapterAutoplay? autoplay = null, Func<bool>? finished = null) : IHostedGame
{
    public bool WantsToQuit => finished?.Invoke() ?? false;

    public void RunFrame(in InputFrame input)
    {
        if (autoplay is null)
            engine.RunFrame(input);
        else
            engine.RunFrame(autoplay.Next(input));
    }

    public void NotifyFocus(bool focused) => engine.NotifyFocus(focused);

    public void Quit() => engine.Quit();
}
