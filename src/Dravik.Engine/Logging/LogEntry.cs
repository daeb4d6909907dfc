/*
 * Pairs a message with its level; entries compare by value.
 */
namespace Dravik.Engine.Logging;

public sealed record LogEntry(LogLevel Level, string Message);
