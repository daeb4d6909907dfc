namespace Dravik.Engine.Scene;

/// <summary>Marks a public field or property of a component as run-time state that a clone must not copy.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class NotAuthoredAttribute : Attribute
{
}
