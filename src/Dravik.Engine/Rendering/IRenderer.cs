namespace Dravik.Engine.Rendering;

/// <summary>
/// A drawing backend. The frame loop fills a <see cref="DrawList"/> in design units and hands it
/// over once per frame; the backend maps design units to its window (letterboxing included).
/// </summary>
public interface IRenderer
{
    /// <summary>Draws one frame. The list is reused by the engine after the call returns.</summary>
    void Render(DrawList frame);

    /// <summary>
    /// A picture (content path) about to be drawn: a backend that reads pictures from disk may start
    /// reading and decoding it off the frame thread, so its first draw does not wait for the disk.
    /// </summary>
    void PrepareImage(string asset)
    {
    }
}
