using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen.Art.Ui;

/// <summary>One UI picture: its file name, size, 9-slice insets (left, top, right, bottom; zero for icons) and painter.</summary>
public sealed record UiPiece(string Name, int Width, int Height, int Inset, string Use, Func<Canvas> Draw);
