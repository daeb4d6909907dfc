namespace Dravik.Game.Progress;

/// <summary>Authored list of FaceImageInfo records (the field keeps the authors' name PersonInfoes).</summary>
public sealed class FaceImageInfoSO
{
    public FaceImageInfo[] PersonInfoes { get; set; } = [];

    public FaceImageInfo? FindFace(string? nameAndMood) => CatalogueLookup.FindFace(PersonInfoes, nameAndMood);
}
