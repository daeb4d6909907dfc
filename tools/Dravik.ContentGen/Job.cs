namespace Dravik.ContentGen;

/// <summary>One output file: where it goes and how to make it.</summary>
public sealed record Job(string Path, Func<JobResult> Make);
