namespace Dravik.Game.Progress;

/// <summary>
/// One fault found while loading the catalogue: the file, the record (index and id) and the field
/// where known, and what is wrong.
/// </summary>
public sealed record CatalogueProblem(string File, int? Index, string? RecordId, string? Field, string Message, bool IsWarning = false)
{
    public override string ToString()
    {
        var where = File;
        if (Index is { } index)
            where += RecordId is null ? $": record {index}" : $": record {index} (\"{RecordId}\")";
        if (Field is not null)
            where += $": field {Field}";
        return $"{where}: {Message}";
    }
}
