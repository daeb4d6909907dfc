namespace Dravik.Tools;

/// <summary>A progress file that cannot be used; the message names the file and the problem.</summary>
public sealed class ProgressFileException(string message) : Exception(message);
