/*
 * Tags which typed field of a PreferenceValue carries its data.
 */
namespace Dravik.Engine.Storage;

public enum PreferenceType
{
    Int,
    Float,
    String,
}
