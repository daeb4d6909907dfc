namespace Dravik.CommandLine;

/// <summary>A reminders verb asked for on the command line, with the data folder it works on (null: the usual one).</summary>
public sealed record RemindersRequest(RemindersVerb Verb, string? DataDirectory);
