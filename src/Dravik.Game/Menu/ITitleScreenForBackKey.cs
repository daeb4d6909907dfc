using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Menu;

/// <summary>
/// What the back key reads of the title screen, registered in the engine's registry by the title
/// while it exists; absent, there is no title screen.
/// </summary>
public interface ITitleScreenForBackKey
{
    /// <summary>The title screen's layer: while it is enabled the title is in front.</summary>
    Layer? TitleCanvas { get; }

    /// <summary>The tap prompt, shown once the title's animations have ended.</summary>
    ViewObject? TapToPlayText { get; }
}
