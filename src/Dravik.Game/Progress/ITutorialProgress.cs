namespace Dravik.Game.Progress;

/// <summary>The tutorial's finished query, asked before the game manager sends its tutorial events.</summary>
public interface ITutorialProgress
{
    bool IsTutorialFinished();
}
