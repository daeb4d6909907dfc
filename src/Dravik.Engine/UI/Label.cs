using Dravik.Engine.Text;

namespace Dravik.Engine.UI;

/// <summary>A plain text widget: what is set is shown as it is, mark-up characters included.</summary>
public sealed class Label : TextWidget
{
    protected override ParsedText Parse(string text) => text.Length == 0 ? ParsedText.Empty : new ParsedText(text, [], []);
}
