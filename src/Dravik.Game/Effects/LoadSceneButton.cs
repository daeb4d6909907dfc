using Dravik.Engine.Scene;

namespace Dravik.Game.Effects;

/// <summary>Loads a screen by name in place of every loaded view.</summary>
public sealed class LoadSceneButton : Component
{
    public string? SceneName;

    public void OnClick()
    {
        // A name the game does not know would throw in the middle of a tap; it is reported instead.
        if (string.IsNullOrEmpty(SceneName) || !Engine.Views.IsRegistered(SceneName))
        {
            Engine.Log.Warning($"No screen named \"{SceneName}\" to load.");
            return;
        }

        Engine.Views.Load(SceneName, LoadMode.Replace);
    }
}
