namespace Dravik.Game.Progress;

/// <summary>Authored list of SoundInfo records; one list for sounds and one for music.</summary>
public sealed class SoundInfoSO
{
    public SoundInfo[] SoundInfoes { get; set; } = [];

    public SoundInfo? FindSound(string? id) => CatalogueLookup.FindSound(SoundInfoes, id);
}
