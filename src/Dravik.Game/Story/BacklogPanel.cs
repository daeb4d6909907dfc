using System.Numerics;
using Dravik.Engine.Input;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Settings;

namespace Dravik.Game.Story;

/// <summary>
/// The backlog over the conversation: the chapter's lines read so far and the choices taken,
/// newest at the bottom, opened at the newest. It scrolls with the mouse wheel, Up/Down, Page
/// Up/Page Down, Home/End and a drag, and closes with the back key, its close control, or the
/// wheel or Page Down turned on past the end. While open it holds the player's input, so the
/// story beneath waits. Only the rows in view exist, reused as the column scrolls, so a chapter
/// of hundreds of lines opens at once. It is found in the engine's registry as
/// <see cref="IBacklog"/> while its view is loaded.
/// </summary>
public sealed class BacklogPanel : Component, IBacklog, IScrollHandler
{
    /// <summary>The layer on this object; enabled exactly while the backlog is open.</summary>
    public Layer? Layer;

    /// <summary>What the layer shows; hidden while closed.</summary>
    public ViewObject? Content;

    /// <summary>The clipped column the rows scroll in; its width is the rows' width.</summary>
    public ViewObject? Column;

    /// <summary>An inactive row, cloned into the column as more rows come into view.</summary>
    public ViewObject? RowTemplate;

    /// <summary>The scroll bar's thumb inside its track (the thumb's parent); the bar is hidden when all fits.</summary>
    public ViewObject? ScrollThumb;

    /// <summary>Rows made with the view, so the first opening clones none for a screenful.</summary>
    public int RowsMadeAhead = 16;

    public float WheelStep = 120f;
    public float LineStep = 96f;

    /// <summary>Up or Down held this long goes on scrolling, at <see cref="HeldKeySpeed"/> units a second.</summary>
    public float HeldKeyDelay = 0.35f;
    public float HeldKeySpeed = 1400f;

    private readonly List<BacklogRow> rows = [];
    private BacklogLayout layout = new();
    private readonly ScrollKeys scrollKeys = new();
    private float offset;
    private long openedInFrame = -1;

    /// <summary>The lines of this conversation's chapter; the conversation adds to it as it goes.</summary>
    public BacklogLines Lines { get; } = new();

    public bool IsOpen => Layer is { Enabled: true };

    /// <summary>How far the column is scrolled from its first entry, in design units.</summary>
    public float ScrollOffset => offset;

    /// <summary>The largest offset: the column's height less the visible part (0 when all fits).</summary>
    public float MaxScrollOffset => MathF.Max(0f, layout.ContentHeight - ColumnHeight);

    /// <summary>The rows on show now, top to bottom.</summary>
    public IEnumerable<BacklogRow> ShownRows => rows.Where(r => r.Entry is not null);

    private float ColumnHeight => Column?.RectSize.Y ?? 0f;

    protected override void Awake()
    {
        if (Column is not null)
            layout = new BacklogLayout { Width = Column.RectSize.X };
        if (RowTemplate is not null && RowsMadeAhead > 0)
            RowAt(RowsMadeAhead - 1);
        Engine.Services.Set<IBacklog>(this);
        Engine.Services.Set(this);
        Hide();
    }

    protected override void OnDisable() => Engine.Input.Release(this);

    protected override void OnDestroy()
    {
        Engine.Services.Remove<IBacklog>(this);
        Engine.Services.Remove(this);
        Engine.Input.Release(this);
    }

    public void Open()
    {
        // Another layer that holds the input (the settings, a prompt) keeps it until it is closed.
        if (IsOpen || Lines.Count == 0 || Engine.Input.HeldBy is not null)
            return;
        Content?.SetActive(true);
        if (Layer is not null)
            Layer.Enabled = true;
        Engine.Input.Hold(this);
        // The press that opened it must not also scroll it.
        openedInFrame = Engine.Clock.FrameCount;
        scrollKeys.Reset();
        layout.Update(Lines, Engine.Fonts, Engine.Services.Get<ReadingSettings>()?.TextScale ?? 1f);
        ScrollTo(MaxScrollOffset);
    }

    public void Close()
    {
        Engine.Input.Release(this);
        Hide();
    }

    /// <summary>Scrolls to the offset, kept within the column.</summary>
    public void ScrollTo(float newOffset)
    {
        offset = Math.Clamp(newOffset, 0f, MaxScrollOffset);
        ShowRowsInView();
    }

    void IScrollHandler.OnScroll(Vector2 delta)
    {
        if (IsOpen)
            ScrollTo(offset - delta.Y);
    }

    protected override void Update()
    {
        if (!IsOpen)
            return;
        if (!layout.Covers(Lines))
            FollowChangedLines();
        if (!IsOpen || Engine.Clock.FrameCount == openedInFrame)
            return;
        var input = Engine.Input;
        if (input.PlayerBackReleased)
        {
            Close();
            return;
        }

        var frame = input.PlayerFrame;
        var atEnd = offset >= MaxScrollOffset - 0.5f;
        if ((frame.Wheel < 0f || frame.KeysPressed.Contains(Key.PageDown)) && atEnd)
        {
            Close();
            return;
        }

        var steps = new ScrollSteps(LineStep, MathF.Max(LineStep, ColumnHeight - LineStep), WheelStep, HeldKeyDelay, HeldKeySpeed);
        var target = scrollKeys.Target(frame, offset, MaxScrollOffset, steps, Engine.Clock.DeltaTime);
        if (target != offset)
            ScrollTo(target);
    }

    /// <summary>
    /// The story went on while the backlog was open (a fast-forward starts the chapter again and
    /// runs it through): it shows the lines as they are now, kept at the newest if it was there.
    /// </summary>
    private void FollowChangedLines()
    {
        if (Lines.Count == 0)
        {
            Close();
            return;
        }
        var atEnd = offset >= MaxScrollOffset - 0.5f;
        layout.Update(Lines, Engine.Fonts, layout.Scale);
        ScrollTo(atEnd ? MaxScrollOffset : offset);
    }

    /// <summary>Gives the entries in view a row each, from the first one reaching into view down.</summary>
    private void ShowRowsInView()
    {
        if (Column is null)
            return;
        var fonts = Engine.Fonts;
        var bottom = offset + ColumnHeight;
        var used = 0;
        for (var i = layout.FirstEndingBelow(offset); i < layout.Count && layout.TopOf(i) < bottom; i++)
        {
            RowAt(used).Show(Lines[i], i, layout.TopOf(i) - offset, layout, fonts);
            used++;
        }
        for (var r = used; r < rows.Count; r++)
        {
            if (rows[r].Entry is not null)
                rows[r].PutAway();
        }
        PlaceThumb();
    }

    private BacklogRow RowAt(int index)
    {
        while (rows.Count <= index)
        {
            var row = RowTemplate?.Clone(Column, "Row" + rows.Count).GetComponent<BacklogRow>()
                ?? throw new InvalidOperationException("The backlog has no row template with a BacklogRow.");
            rows.Add(row);
        }
        return rows[index];
    }

    private void PlaceThumb()
    {
        if (ScrollThumb?.Parent is not { } track)
            return;
        var max = MaxScrollOffset;
        track.SetActive(max > 0f);
        if (max <= 0f)
            return;
        var trackSize = track.RectSize;
        var height = MathF.Max(trackSize.X * 2f, trackSize.Y * ColumnHeight / layout.ContentHeight);
        ScrollThumb.Place(0f, (trackSize.Y - height) * offset / max, trackSize.X, height);
    }

    private void Hide()
    {
        if (Layer is not null)
            Layer.Enabled = false;
        Content?.SetActive(false);
    }
}
