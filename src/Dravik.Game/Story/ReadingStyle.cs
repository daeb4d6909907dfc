using Dravik.Engine.Assets;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Settings;

namespace Dravik.Game.Story;

/// <summary>
/// Applies the player's text size and high contrast to one piece of the conversation (a text
/// panel or a choice button). The words are drawn at their design size times the text scale, and
/// when the line then needs more lines than the words' rectangle holds, the objects in
/// <see cref="GrowUp"/> and <see cref="GrowDown"/> grow by what is missing, so the text never
/// spills out of its panel. High contrast draws the <see cref="Panels"/> as opaque dark plates with
/// bright words. A change of a setting applies at the next frame; a new line is fitted before it
/// is drawn.
/// </summary>
public sealed class ReadingStyle : Component
{
    /// <summary>The line's words: scaled, fitted and recoloured.</summary>
    public TextWidget? Words;

    /// <summary>Further texts scaled with the words (a speaker's name), fitted or not.</summary>
    public TextWidget[] ScaledTexts = [];

    /// <summary>Further texts drawn bright on the dark plates (a choice's number).</summary>
    public TextWidget[] ContrastTexts = [];

    /// <summary>Grow upwards, their bottom edge staying where it is.</summary>
    public ViewObject[] GrowUp = [];

    /// <summary>Grow downwards, their top edge staying where it is.</summary>
    public ViewObject[] GrowDown = [];

    /// <summary>The most the objects may grow, so a panel never leaves the screen.</summary>
    public float MaxGrowth = 1000f;

    public Image[] Panels = [];
    public Color ContrastPlate = new(0.04f, 0.04f, 0.06f, 1f);
    public Color ContrastInk = new(1f, 1f, 1f);
    public Color ContrastLink = new(1f, 0.86f, 0.2f);

    private float wordsFontSize;
    private float[] scaledFontSizes = [];
    private Color wordsColor;
    private Color[] contrastTextColors = [];
    private float[] growUpHeights = [];
    private float[] growUpY = [];
    private float[] growDownHeights = [];
    private float[] growDownY = [];
    private ImageAsset?[] panelSprites = [];
    private Color[] panelColors = [];
    private Color linkColor;
    private TextPanelController? panel;
    private ReadingSettings? settings;
    private bool styleDirty = true;
    private string? fittedWords;

    /// <summary>How much the objects grew for the current line.</summary>
    [NotAuthored]
    public float Growth { get; private set; }

    protected override void Awake()
    {
        panel = GetComponent<TextPanelController>();
        if (Words is not null)
        {
            wordsFontSize = Words.FontSize;
            wordsColor = Words.Color;
        }

        scaledFontSizes = Array.ConvertAll(ScaledTexts, t => t.FontSize);
        contrastTextColors = Array.ConvertAll(ContrastTexts, t => t.Color);
        growUpHeights = Array.ConvertAll(GrowUp, o => o.Size.Y);
        growUpY = Array.ConvertAll(GrowUp, o => o.LocalPosition.Y);
        growDownHeights = Array.ConvertAll(GrowDown, o => o.Size.Y);
        growDownY = Array.ConvertAll(GrowDown, o => o.LocalPosition.Y);
        panelSprites = Array.ConvertAll(Panels, i => i.Sprite);
        panelColors = Array.ConvertAll(Panels, i => i.Color);
        linkColor = panel?.HighlightLinkColor ?? default;

        settings = Engine.Services.Get<ReadingSettings>();
        if (settings is not null)
            settings.Changed += OnSettingChanged;
        Refresh();
    }

    protected override void Start() => Refresh();

    protected override void OnDestroy()
    {
        if (settings is not null)
            settings.Changed -= OnSettingChanged;
    }

    protected override void LateUpdate() => Refresh();

    /// <summary>Applies a changed setting and fits a changed line now (it also happens each frame).</summary>
    public void Refresh()
    {
        if (styleDirty)
        {
            ApplyStyle();
            styleDirty = false;
            fittedWords = null;
        }

        if (Words is not null && !ReferenceEquals(Words.Value, fittedWords))
        {
            fittedWords = Words.Value;
            Fit();
        }
    }

    private void OnSettingChanged(string key) => styleDirty = true;

    private void ApplyStyle()
    {
        var scale = settings?.TextScale ?? 1f;
        var contrast = settings?.HighContrast ?? false;
        if (Words is not null)
        {
            Words.FontSize = wordsFontSize * scale;
            Words.Color = contrast ? ContrastInk : wordsColor;
        }

        for (var i = 0; i < ScaledTexts.Length; i++)
            ScaledTexts[i].FontSize = scaledFontSizes[i] * scale;
        for (var i = 0; i < ContrastTexts.Length; i++)
            ContrastTexts[i].Color = contrast ? ContrastInk : contrastTextColors[i];
        for (var i = 0; i < Panels.Length; i++)
        {
            // A plain plate: the pictures' paper and glass are partly see-through.
            Panels[i].Sprite = contrast ? null : panelSprites[i];
            Panels[i].Color = contrast ? ContrastPlate : panelColors[i];
        }

        if (panel is not null)
            panel.HighlightLinkColor = contrast ? ContrastLink : linkColor;
    }

    private void Fit()
    {
        if (Words is null || (GrowUp.Length == 0 && GrowDown.Length == 0))
            return;
        SetGrowth(0f);
        var missing = Words.PreferredHeight - Words.ViewObject.RectSize.Y;
        var growth = Math.Clamp(MathF.Ceiling(missing), 0f, MaxGrowth);
        if (growth > 0f)
            SetGrowth(growth);
        // A button in a column: the column places it by its new height before it is drawn.
        ViewObject.Parent?.GetComponent<VerticalStack>()?.Arrange();
    }

    private void SetGrowth(float growth)
    {
        Growth = growth;
        for (var i = 0; i < GrowUp.Length; i++)
        {
            GrowUp[i].Size = GrowUp[i].Size with { Y = growUpHeights[i] + growth };
            GrowUp[i].LocalPosition = GrowUp[i].LocalPosition with { Y = growUpY[i] - (growth / 2f) };
        }

        for (var i = 0; i < GrowDown.Length; i++)
        {
            GrowDown[i].Size = GrowDown[i].Size with { Y = growDownHeights[i] + growth };
            GrowDown[i].LocalPosition = GrowDown[i].LocalPosition with { Y = growDownY[i] + (growth / 2f) };
        }
    }
}
