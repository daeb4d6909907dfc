using Dravik.Engine.Hosting;
using Dravik.Game.Progress;

namespace Dravik.Game.Settings;

/// <summary>Keeps the engine's reduced-motion switch equal to the player's setting, from the start and at every change.</summary>
public static class ReducedMotion
{
    public static void Follow(EngineRuntime engine, ReadingSettings settings)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(settings);
        engine.Tweens.ReduceMotion = settings.ReduceMotion;
        settings.Changed += key =>
        {
            if (key == PrefsKeys.ReduceMotion)
                engine.Tweens.ReduceMotion = settings.ReduceMotion;
        };
    }
}
