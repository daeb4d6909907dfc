namespace Dravik.Engine.Rendering;

/// <summary>
/// A drawing backend. The frame loop fills a <see cref="DrawList"/> in design units and hands it
/// over once per frame; the backend maps design units to its window (letterboxing included).
/// </summary>
public interface IRenderer
{
    /// <summary>Draws one frame. The list is reused by the engine after the call returns.</summary>
    void Render(DrawList frame);
}
