namespace Dravik.ContentGen.Imaging;

/// <summary>Colour of a fill at a point.</summary>
public delegate Rgba Paint(float x, float y);
