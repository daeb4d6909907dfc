namespace Dravik.Engine.Text;

/// <summary>How a text is laid out.</summary>
public readonly record struct TextStyle(
    float FontSize,
    string? Font,
    HorizontalAlignment Alignment,
    VerticalAlignment VerticalAlignment,
    bool Wrap,
    float LineSpacing);
