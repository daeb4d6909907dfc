/*
 * Holds what loading a compiled story yields; the required, init-only properties must be set on
 * creation and cannot be reassigned afterwards.
 */
using Dravik.Ink.Model;
using Dravik.Ink.Values;

namespace Dravik.Ink.Json;

/// <summary>The immutable result of loading a compiled story.</summary>
internal sealed class LoadedStory
{
    public required int InkVersion { get; init; }
    public required Container Root { get; init; }
    public required ListDefinitions Lists { get; init; }
    public required int ContainerCount { get; init; }
    public required HashSet<string> ExternalNames { get; init; }
}
