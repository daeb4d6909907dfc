namespace Dravik.Game.Progress;

/// <summary>Authored list of PersonInfo records, read-only at run time.</summary>
public sealed class PersonInfoSO
{
    public PersonInfo[] PersonInfoes { get; set; } = [];

    public PersonInfo? FindPerson(string? id) => CatalogueLookup.FindPerson(PersonInfoes, id);
}
