using Dravik.Engine.UI;

namespace Dravik.Game.Menu;

/// <summary>
/// What the back key reads of the end credits, registered in the engine's registry by the credits
/// while they exist; absent, there are no credits.
/// </summary>
public interface ICreditsForBackKey
{
    /// <summary>The credits' layer: while it is enabled the credits are in front of the menu.</summary>
    Layer? CreditsCanvas { get; }
}
