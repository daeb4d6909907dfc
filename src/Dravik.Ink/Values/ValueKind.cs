namespace Dravik.Ink.Values;

/// <summary>Kinds of run-time value. The order of the first six is the coercion rank.</summary>
internal enum ValueKind : byte
{
    Void,
    Bool,
    Int,
    Float,
    List,
    String,
    DivertTarget,
    Pointer,
    Tag,
}
