using Dravik.Engine.Platform;
using Dravik.Engine.Scene;

namespace Dravik.Game.Effects;

/// <summary>Opens a link in the system browser, through the game's link opener (which refuses anything but web links).</summary>
public sealed class GoToURL : Component
{
    public string? URL;

    public void OpenURLInBrowser() => Engine.Services.Get<ILinkOpener>()?.Open(URL);
}
