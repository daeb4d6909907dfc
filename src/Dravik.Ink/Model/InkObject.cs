namespace Dravik.Ink.Model;

/// <summary>Any element of a compiled story: a container or an instruction or content token.</summary>
internal abstract class InkObject
{
}
