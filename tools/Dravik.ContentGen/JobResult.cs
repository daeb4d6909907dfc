using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen;

/// <summary>The encoded file, any failed self-checks, an optional small preview picture and a line for the listing.</summary>
public sealed record JobResult(byte[] Bytes, IReadOnlyList<string> Problems, Canvas? Preview = null, string Info = "");
