using Dravik.Game.Progress;

namespace Dravik.Game.Sound;

/// <summary>
/// How this game's sound manager is set up over a case's catalogue: the tracks of the title and
/// the menu and the buttons' click are the catalogue's records of these ids.
/// </summary>
public static class GameSounds
{
    public const string TitleMusicId = "title";
    public const string MenuMusicId = "menu";
    public const string ClickSoundId = "click";

    /// <summary>The authored settings of the game's one sound manager.</summary>
    public static void Configure(SoundManager sound, ContentCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(catalogue);
        sound.SoundInfoSO = catalogue.SoundInfoSO;
        sound.MusicInfoSO = catalogue.MusicInfoSO;
        // The generated tracks and sounds are mastered to sit together: both channels start at full.
        sound.SoundVolume = 1f;
        sound.MusicVolume = 1f;
        sound.PlayMusicAtStart = true;
        sound.MusicInTitleScreen = catalogue.MusicInfoSO.FindSound(TitleMusicId)?.SoundFile;
        sound.MusicInMenu = catalogue.MusicInfoSO.FindSound(MenuMusicId)?.SoundFile;
        sound.AddOnClickSoundToAllButtons = true;
        sound.OnClickButtonSound = catalogue.SoundInfoSO.FindSound(ClickSoundId)?.SoundFile;
    }
}
