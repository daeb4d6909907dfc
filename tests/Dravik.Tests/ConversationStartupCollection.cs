namespace Dravik.Tests;

/// <summary>Start-up registers the conversation's managers statically, so these tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConversationStartupCollection
{
    public const string Name = "Conversation start-up";
}
