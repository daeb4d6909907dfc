using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Progress;

namespace Dravik.Game.Views;

/// <summary>
/// The end credits' layer on the menu screen, for the 1080x1920 design screen: the manor at night
/// under a dark veil that takes every tap, and one column, the game's logo, the case's title, the
/// case's credits and the maker's seal, that rolls up from below the screen until it has left at the
/// top. The roll's duration follows the column's height, so every case's credits roll at one pace.
/// </summary>
public static class CreditsScreen
{
    public const string ObjectName = "CreditsCanvas";

    /// <summary>Over the menu and its key flight, under the prompts, the tap blocker and the fader.</summary>
    public const int SortingOrder = 80;

    /// <summary>Design units a second: slow enough to read every line at the smallest window.</summary>
    public const float RollSpeed = 150f;

    private const float ColumnX = 60f;
    private const float ColumnWidth = 960f;
    private const float HeadingFontSize = 40f;
    private const float LineFontSize = 46f;
    private const float LineSpacing = 1.25f;

    private static readonly Color Veil = new(0.015f, 0.02f, 0.035f, 0.8f);
    private static readonly Color EdgeShade = new(0.01f, 0.012f, 0.02f);
    private static readonly Color Cream = new(0.95f, 0.92f, 0.86f);
    private static readonly Color Rule = new(0.79f, 0.64f, 0.34f, 0.7f);

    public static CreditsController AddTo(ViewObject root, ContentCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(catalogue);
        var canvasObject = root.AddChild(ObjectName).Stretch();
        var canvas = canvasObject.AddComponent<Layer>(l => l.SortingOrder = SortingOrder);
        BackdropSource.Mark(MenuView.AddImage(canvasObject.AddChild("Background").Stretch(), TitleScreen.Background), WindowBackdrop.CreditsPriority);
        // The veil keeps the menu beneath from being pressed while the credits roll.
        MenuView.AddImage(canvasObject.AddChild("Veil").Stretch(), null, color: Veil, raycast: true);

        var column = canvasObject.AddChild("TextTransform");
        var height = BuildColumn(column, catalogue);
        column.Place(ColumnX, 0f, ColumnWidth, height);

        AddEdgeShade(canvasObject, top: true);
        AddEdgeShade(canvasObject, top: false);

        // The column's centre starts a little below the screen and ends a little above it.
        var start = canvasObject.AddChild("TextStartPosition").Place(ColumnX, DesignResolution.Size.Y + 40f, ColumnWidth, height);
        var target = canvasObject.AddChild("TextTargetPosition").Place(ColumnX, -height - 40f, ColumnWidth, height);

        return canvasObject.AddComponent<CreditsController>(c =>
        {
            c.CreditsCanvas = canvas;
            c.TextTransform = column;
            c.TextStartPosition = start;
            c.TextTargetPosition = target;
            c.Duration = (DesignResolution.Size.Y + height + 80f) / RollSpeed;
        });
    }

    /// <summary>
    /// Bands of the veil's colour, denser towards the edge, so the lines come in and leave softly
    /// rather than cut off at the screen's edge.
    /// </summary>
    private static void AddEdgeShade(ViewObject canvas, bool top)
    {
        const int bands = 16;
        const float bandHeight = 16f;
        var shade = canvas.AddChild(top ? "TopShade" : "BottomShade");
        shade.Place(0f, top ? 0f : DesignResolution.Size.Y - (bands * bandHeight), DesignResolution.Size.X, bands * bandHeight);
        for (var i = 0; i < bands; i++)
        {
            var fromEdge = top ? i : bands - 1 - i;
            var alpha = MathF.Pow(1f - (fromEdge / (float)bands), 2f);
            MenuView.AddImage(shade.AddChild("Band" + i).Place(0f, i * bandHeight, DesignResolution.Size.X, bandHeight), null, color: EdgeShade.WithAlpha(alpha));
        }
    }

    /// <summary>Lays the column out from the top; returns its height.</summary>
    private static float BuildColumn(ViewObject column, ContentCatalogue catalogue)
    {
        var y = 0f;
        Picture(column, "Logo", TitleScreen.Logo, 80f, ref y, 840f, 235f);
        if (!string.IsNullOrWhiteSpace(catalogue.Case.Title))
            Text(column, "CaseTitle", catalogue.Case.Title, 60f, Cream, ref y);
        y += 90f;

        var index = 0;
        foreach (var section in catalogue.Credits)
        {
            var name = "Section" + index++;
            if (!string.IsNullOrWhiteSpace(section.Heading))
            {
                Text(column, name + "Heading", section.Heading.ToUpperInvariant(), HeadingFontSize, ConversationView.Gold, ref y);
                MenuView.AddImage(column.AddChild(name + "Rule").Place(ColumnWidth / 2f - 60f, y + 4f, 120f, 3f), null, color: Rule);
                y += 26f;
            }

            Text(column, name + "Text", section.Text ?? "", LineFontSize, Cream, ref y);
            y += 84f;
        }

        Picture(column, "MakerSeal", TitleScreen.MakerSeal, (ColumnWidth - 200f) / 2f, ref y, 200f, 200f);
        return y;
    }

    private static void Picture(ViewObject column, string name, ImageAsset picture, float x, ref float y, float width, float height)
    {
        MenuView.AddImage(column.AddChild(name).Place(x, y, width, height), picture, preserveAspect: true);
        y += height;
    }

    /// <summary>A centred block of lines, as tall as the laid-out text (wrapped where a line is too long).</summary>
    private static void Text(ViewObject column, string name, string text, float size, Color color, ref float y)
    {
        var item = column.AddChild(name).Place(0f, y, ColumnWidth, size);
        var label = MenuView.AddText(item, text, size, color, vertical: VerticalAlignment.Top, lineSpacing: LineSpacing);
        var height = MathF.Max(size, label.PreferredHeight);
        item.Place(0f, y, ColumnWidth, height);
        y += height;
    }
}
