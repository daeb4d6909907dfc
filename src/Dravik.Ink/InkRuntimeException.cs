namespace Dravik.Ink;

/// <summary>A story error met while stepping; caught by the step loop, which reports it with the position.</summary>
internal sealed class InkRuntimeException(string message) : Exception(message)
{
}
