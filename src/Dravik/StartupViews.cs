using Dravik.CommandLine;
using Dravik.Engine.Hosting;
using Dravik.Placeholder;

namespace Dravik;

/// <summary>
/// Registers the views and names the first one to load. The game's views (menu, conversation)
/// plug in here; until they exist the placeholder view is shown.
/// </summary>
public static class StartupViews
{
    /// <param name="notice">A message for the player from start-up (e.g. progress that could not be read).</param>
    public static string Register(EngineRuntime engine, LaunchOptions options, string? notice)
    {
        _ = options;
        engine.Views.Register(PlaceholderView.Name, root => PlaceholderView.Build(root, notice));
        return PlaceholderView.Name;
    }
}
