namespace Dravik.Game.Progress;

/// <summary>What the game manager asks of the menu screen when chapters start and end.</summary>
public interface IMenuScreen : IMenuCounters
{
    /// <summary>Switches off every layer of the menu screen (a chapter is about to cover it).</summary>
    void HideAllMenuSceneCanvases();

    void ShowNotEnoughKeysPopUp();

    /// <summary>The burst played in the conversation when a person or clue is learned.</summary>
    void PlayParticlesInConversation();

    /// <summary>The confront panel's burst and shine for an important chapter.</summary>
    void PlayImportantStoryEffectAndParticles();

    /// <summary>Seconds of the confront panel's burst; none when the menu has no such effect.</summary>
    float? ConfrontParticlesDuration { get; }

    void StopConfrontParticles();

    /// <summary>Disables the premium chapter prompt's layer.</summary>
    void ClosePremiumChapterPopUp();
}
