using System.Numerics;
using Dravik.Engine.Rendering;
using Dravik.Engine.Text;
using Dravik.Engine.Tweens;

namespace Dravik.Engine.UI;

/// <summary>
/// Shared part of <see cref="Label"/> and <see cref="RichText"/>: the layout inside the object's
/// rectangle, a visible-character limit and per-character colours. Layout is redone only when the
/// text, the style or the rectangle's width changes, and never while drawing a steady frame.
/// </summary>
public abstract class TextWidget : Widget, IFadable
{
    private static readonly IFontMetrics FallbackFonts = new FixedFontMetrics();

    private readonly TextLayout layout = new();
    private string value = string.Empty;
    private ParsedText parsed = ParsedText.Empty;
    private float fontSize = 48f;
    private string? font;
    private Color color = Color.White;
    private HorizontalAlignment alignment;
    private VerticalAlignment verticalAlignment;
    private bool wrap = true;
    private float lineSpacing = 1f;
    private bool dirty = true;
    private Vector2 laidOutSize = new(float.NaN, float.NaN);
    private IFontMetrics? laidOutWith;

    protected TextWidget()
    {
        RaycastTarget = false;
    }

    /// <summary>The text as given (for a rich text, with its mark-up).</summary>
    public string Value
    {
        get => value;
        set
        {
            value ??= string.Empty;
            if (this.value == value)
            {
                return;
            }

            this.value = value;
            parsed = Parse(value);
            dirty = true;
        }
    }

    public float FontSize
    {
        get => fontSize;
        set => Set(ref fontSize, value);
    }

    /// <summary>Font name; null is the default font.</summary>
    public string? Font
    {
        get => font;
        set
        {
            if (font != value)
            {
                font = value;
                dirty = true;
            }
        }
    }

    /// <summary>Base colour of the characters; setting it repaints them (mark-up colours kept).</summary>
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            dirty = true;
        }
    }

    /// <summary>Multiplies the alpha of every character.</summary>
    public float Alpha { get; set; } = 1f;

    public HorizontalAlignment Alignment
    {
        get => alignment;
        set
        {
            alignment = value;
            dirty = true;
        }
    }

    public VerticalAlignment VerticalAlignment
    {
        get => verticalAlignment;
        set
        {
            verticalAlignment = value;
            dirty = true;
        }
    }

    public bool Wrap
    {
        get => wrap;
        set
        {
            wrap = value;
            dirty = true;
        }
    }

    public float LineSpacing
    {
        get => lineSpacing;
        set => Set(ref lineSpacing, value);
    }

    /// <summary>Only the first this-many characters are drawn (typewriter reveal). All by default.</summary>
    public int MaxVisibleCharacters { get; set; } = int.MaxValue;

    /// <summary>The characters shown, mark-up taken out.</summary>
    public string PlainText => parsed.Plain;

    /// <summary>Number of laid-out characters (spaces and line breaks included).</summary>
    public int CharacterCount => parsed.Plain.Length;

    /// <summary>The laid-out characters; their colours may be changed in place or with <see cref="SetCharacterColor"/>.</summary>
    public Span<LaidOutCharacter> Characters
    {
        get
        {
            EnsureLayout();
            return layout.Characters;
        }
    }

    public int LineCount
    {
        get
        {
            EnsureLayout();
            return layout.LineCount;
        }
    }

    /// <summary>Height the laid-out lines need, in the object's local units.</summary>
    public float PreferredHeight
    {
        get
        {
            EnsureLayout();
            return layout.ContentHeight;
        }
    }

    public float PreferredWidth
    {
        get
        {
            EnsureLayout();
            return layout.ContentWidth;
        }
    }

    protected ParsedText Parsed => parsed;

    public void SetCharacterColor(int index, Color newColor)
    {
        EnsureLayout();
        if ((uint)index < (uint)layout.Count)
        {
            layout.Characters[index].Color = newColor;
        }
    }

    /// <summary>Recolours a range of laid-out characters (clamped to the text); blanks too unless <paramref name="skipBlanks"/>.</summary>
    public void SetCharacterColors(int start, int length, Color newColor, bool skipBlanks = false)
    {
        EnsureLayout();
        Span<LaidOutCharacter> chars = layout.Characters;
        int end = (int)Math.Min((long)Math.Max(0, start) + Math.Max(0, length), chars.Length);
        for (int i = Math.Max(0, start); i < end; i++)
        {
            if (!skipBlanks || chars[i].Character != ' ')
            {
                chars[i].Color = newColor;
            }
        }
    }

    /// <summary>Lays the text out now if anything changed (it also happens on demand).</summary>
    public void EnsureLayout()
    {
        IFontMetrics fonts = ViewObject?.Engine?.Fonts ?? FallbackFonts;
        Vector2 size = ViewObject?.RectSize ?? Vector2.Zero;
        if (!dirty && size == laidOutSize && ReferenceEquals(fonts, laidOutWith))
        {
            return;
        }

        var style = new TextStyle(fontSize, font, alignment, verticalAlignment, wrap, lineSpacing);
        layout.Run(parsed.Plain, style, size.X, size.Y, fonts);
        Span<LaidOutCharacter> chars = layout.Characters;
        for (int i = 0; i < chars.Length; i++)
        {
            chars[i].Color = color;
        }

        foreach (ColorSpan span in parsed.Colors)
        {
            int end = Math.Min(chars.Length, span.Start + span.Length);
            for (int i = span.Start; i < end; i++)
            {
                chars[i].Color = span.Color;
            }
        }

        dirty = false;
        laidOutSize = size;
        laidOutWith = fonts;
    }

    public override void Draw(in DrawContext context)
    {
        EnsureLayout();
        float alpha = Alpha * context.Alpha;

        // A text scaled to nothing shows nothing; a zero scale in a draw command means "unscaled"
        // to the renderers, so it must not reach them.
        if (alpha <= 0f || context.World.Scale.X == 0f || context.World.Scale.Y == 0f)
        {
            return;
        }

        Span<LaidOutCharacter> chars = layout.Characters;
        int visible = Math.Min(chars.Length, Math.Max(0, MaxVisibleCharacters));
        string plain = parsed.Plain;
        int i = 0;
        while (i < visible)
        {
            if (!chars[i].Drawn)
            {
                i++;
                continue;
            }

            int start = i;
            Color runColor = chars[i].Color;
            int line = chars[i].Line;
            Rect first = chars[i].Box;
            float right = first.Right;
            i++;
            while (i < visible && chars[i].Drawn && chars[i].Line == line && chars[i].Color == runColor)
            {
                right = chars[i].Box.Right;
                i++;
            }

            Color drawn = runColor.MultiplyAlpha(alpha);
            if (drawn.A > 0f && !IsBlank(plain, start, i - start))
            {
                Rect box = context.World.Apply(new Rect(first.X, first.Y, right - first.X, first.Height));
                context.List.Text(plain, start, i - start, box, fontSize, font, context.World.Scale, drawn);
            }
        }
    }

    protected abstract ParsedText Parse(string text);

    private static bool IsBlank(string text, int start, int length)
    {
        for (int i = start; i < start + length; i++)
        {
            if (text[i] != ' ')
            {
                return false;
            }
        }

        return true;
    }

    private void Set(ref float field, float newValue)
    {
        if (field != newValue)
        {
            field = newValue;
            dirty = true;
        }
    }
}
