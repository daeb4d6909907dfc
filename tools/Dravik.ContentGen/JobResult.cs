using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen;

/// <summary>The encoded file, any failed self-checks, and an optional small preview picture.</summary>
public sealed record JobResult(byte[] Bytes, IReadOnlyList<string> Problems, Canvas? Preview = null);
