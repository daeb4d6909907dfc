/*
 * Walks forward from a pointer and gathers tags until it meets an element that is neither a
 * container nor a tag, touching no story state.
 */
using Dravik.Ink.Model;

namespace Dravik.Ink.Running;

/// <summary>Reads the fixed tags written at the start of some content without running it.</summary>
internal static class StaticTags
{
    public static IReadOnlyList<string> At(Pointer start)
    {
        var tags = new List<string>();
        var c = start.Container;
        int i = start.Index;
        while (c is not null && i < c.Content.Length)
        {
            var e = c.Content[i];
            // Entering a child is one-way: when its content runs out the walk ends, without going
            // back to the parent's next element.
            if (e is Container child)
            {
                c = child;
                i = 0;
                continue;
            }
            // Only a begin mark, one plain text and an end mark count; a tag built from anything
            // else ends the walk.
            if (e is ControlCommand { Kind: CommandKind.BeginTag }
                && i + 2 < c.Content.Length
                && c.Content[i + 1] is TextElement t
                && c.Content[i + 2] is ControlCommand { Kind: CommandKind.EndTag })
            {
                var text = State.TextCleaner.Clean(t.Text);
                if (text.Length > 0) tags.Add(text);
                i += 3;
                continue;
            }
            if (e is LegacyTag lt)
            {
                tags.Add(lt.Text);
                i++;
                continue;
            }
            break;
        }
        return tags;
    }
}
