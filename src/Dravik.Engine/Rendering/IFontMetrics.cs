namespace Dravik.Engine.Rendering;

/// <summary>
/// Measures text so layout (wrapping, link regions, hit tests) runs without a window. The window
/// backend measures its real fonts; tests use <see cref="FixedFontMetrics"/>. Renderers must draw a
/// text run glyph by glyph with the same advances, so drawn and laid-out text agree.
/// </summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of one character at the given size, in design units.</summary>
    float Advance(char character, float fontSize, string? font);

    /// <summary>Distance between two baselines at the given size, in design units.</summary>
    float LineHeight(float fontSize, string? font);
}
