namespace Dravik.Game.Tests.Story;

/// <summary>The conversation finds its managers through static registrations, so its tests run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConversationCollection
{
    public const string Name = "Conversation";
}
