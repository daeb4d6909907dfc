namespace Dravik.Engine.Tweens;

/// <summary>Anything with an alpha a fade tween can drive (images, texts, layers).</summary>
public interface IFadable
{
    float Alpha { get; set; }
}
