using System.Numerics;
using Dravik.Engine.Text;

namespace Dravik.Engine.UI;

/// <summary>
/// A text with mark-up (see <see cref="TextMarkup"/>): link regions, colours, a visible-character
/// limit for a typewriter reveal, per-character colours and the link under a screen point.
/// <code>
/// words.Value = "Have you met &lt;link=\"person\"&gt;my neighbour&lt;/link&gt;?";
/// words.MaxVisibleCharacters = 0;                       // reveal one by one from here
/// TextLink link = words.Links[0];                       // ("person", 13, 12)
/// int hit = words.FindLinkAt(Engine.Input.PointerPosition); // index into Links, or -1
/// </code>
/// </summary>
public sealed class RichText : TextWidget
{
    /// <summary>The links, in text order, with their first laid-out character and length.</summary>
    public IReadOnlyList<TextLink> Links => Parsed.Links;

    /// <summary>
    /// The index in <see cref="Links"/> of the link whose characters lie under the design-space
    /// point, or -1. Every character of the link counts, blanks included; hidden ones too.
    /// </summary>
    public int FindLinkAt(Vector2 designPoint)
    {
        IReadOnlyList<TextLink> links = Parsed.Links;
        if (links.Count == 0 || !ViewObject.ActiveInHierarchy)
        {
            return -1;
        }

        Vector2 local = ViewObject.WorldTransform.Inverse(designPoint);
        Span<LaidOutCharacter> chars = Characters;
        for (int l = 0; l < links.Count; l++)
        {
            TextLink link = links[l];
            int end = Math.Min(chars.Length, link.FirstCharacter + link.Length);
            for (int i = link.FirstCharacter; i < end; i++)
            {
                if (chars[i].Drawn && chars[i].Box.Contains(local))
                {
                    return l;
                }
            }
        }

        return -1;
    }

    /// <summary>The link under the design-space point, or null.</summary>
    public TextLink? LinkAt(Vector2 designPoint)
    {
        int index = FindLinkAt(designPoint);
        return index < 0 ? null : Links[index];
    }

    protected override ParsedText Parse(string text) => TextMarkup.Parse(text);
}
