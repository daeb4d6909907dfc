namespace Dravik.Game.Progress.Loading;

/// <summary>The loaded catalogue (whatever was valid) and every problem found.</summary>
public sealed record CatalogueLoadResult(ContentCatalogue Catalogue, IReadOnlyList<CatalogueProblem> Problems)
{
    public bool HasErrors => Problems.Any(p => !p.IsWarning);
}
