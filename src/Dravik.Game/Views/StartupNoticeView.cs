using System.Numerics;
using Dravik.Engine.Assets;
using Dravik.Engine.Input;
using Dravik.Engine.Platform;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.Text;
using Dravik.Engine.Tweens;
using Dravik.Engine.UI;
using Dravik.Game.Effects;

namespace Dravik.Game.Views;

/// <summary>
/// A card over whatever screen shows, telling the player what went wrong: at start-up (progress
/// that could not be read and was moved aside, ...) or later (progress that cannot be saved). It
/// holds the input while shown, so the tap that dismisses it does not also move the story on.
/// </summary>
public sealed class StartupNoticeView(IReadOnlyList<string> messages, string heading = StartupNoticeView.StartupHeading) : IViewDefinition
{
    public const string ViewName = "StartupNotice";

    public const string CardObjectName = "NoticeCard";

    public const string StartupHeading = "Something went wrong at start-up";

    /// <summary>Above every layer of the game, the fader's black included: a card that holds the input must be seen.</summary>
    public const int NoticeSortingOrder = CanvasFadeInOut.CoverSortingOrder + 100;

    private const float CardWidth = 920f;

    private static readonly Color Shade = new(0.03f, 0.03f, 0.06f, 0.72f);
    private static readonly Color Heading = new(0.98f, 0.84f, 0.5f);
    private static readonly Color Words = new(0.95f, 0.92f, 0.85f);
    private static readonly Color Hint = new(0.72f, 0.68f, 0.62f);
    private static readonly ImageAsset Frame = new("art/ui/popup_frame.png");

    public string Name => ViewName;

    /// <summary>Loads the notice on top of the loaded views when start-up left any message; true when it did.</summary>
    public static bool ShowOver(ViewManager views, StartupNotices? notices)
    {
        if (notices is null || notices.Messages.Count == 0)
            return false;
        Show(views, StartupHeading, [.. notices.Messages]);
        return true;
    }

    /// <summary>Loads a card with these words on top of the loaded views, at any moment of the game.</summary>
    public static void Show(ViewManager views, string heading, IReadOnlyList<string> messages)
    {
        ArgumentNullException.ThrowIfNull(views);
        views.Register(new StartupNoticeView(messages, heading));
        views.Load(ViewName, LoadMode.Additive);
    }

    public void Build(ViewObject root)
    {
        // The shade takes every hit, so no control beneath is pressed through it.
        var shade = root.AddChild("Shade").Stretch();
        shade.AddComponent<Layer>(l => l.SortingOrder = NoticeSortingOrder);
        shade.AddComponent<Image>(i => i.Color = Shade);

        var text = string.Join("\n\n", messages);
        // A rough height from the text's length keeps the card snug around short and long messages.
        var bodyHeight = Math.Clamp(60f * (1 + (text.Length / 34)), 180f, 1000f);
        var cardHeight = bodyHeight + 330f;
        var card = root.AddChild(CardObjectName).Anchor(new Vector2(0.5f, 0.5f), new Vector2(CardWidth, cardHeight));
        card.AddComponent<Layer>(l => l.SortingOrder = NoticeSortingOrder);
        card.AddComponent<Image>(i =>
        {
            i.Sprite = Frame;
            i.Slices = new Vector4(56f);
            i.RaycastTarget = false;
        });

        Text(card, "Heading", heading, 70f, 80f, 50f, Heading);
        Text(card, "Message", text, 180f, bodyHeight, 40f, Words, HorizontalAlignment.Left);
        Text(card, "Hint", "Tap to continue", cardHeight - 120f, 60f, 34f, Hint);

        root.AddComponent<StartupNoticeOverlay>(o => o.Card = card);
    }

    private static void Text(ViewObject card, string name, string value, float y, float height, float size, Color color,
        HorizontalAlignment alignment = HorizontalAlignment.Center) =>
        card.AddChild(name).Place(70f, y, CardWidth - 140f, height).AddComponent<Label>(l =>
        {
            l.Value = value;
            l.FontSize = size;
            l.Color = color;
            l.Alignment = alignment;
            l.Wrap = true;
        });
}

/// <summary>Holds the player's input while the notice shows; a tap, Space, Enter or the back key dismisses it.</summary>
public sealed class StartupNoticeOverlay : Component
{
    public ViewObject? Card { get; set; }

    [NotAuthored]
    public bool Dismissed { get; private set; }

    protected override void OnEnable() => Engine.Input.Hold(this);

    protected override void Start()
    {
        if (Card is not null)
        {
            Card.LocalScale = new Vector2(0.92f);
            Engine.Tweens.Scale(Card, Vector2.One, 0.25f).SetEase(Ease.OutBack).SetLink(Card);
        }
    }

    protected override void Update()
    {
        var frame = Engine.Input.PlayerFrame;
        if (Dismissed || !(frame.PointerPressed || frame.BackButtonPressed || frame.KeysPressed.Contains(Key.Space)
            || frame.KeysPressed.Contains(Key.Enter) || frame.KeysPressed.Contains(Key.Escape)))
            return;
        Dismissed = true;
        Engine.Input.Release(this);
        Engine.Views.Unload(StartupNoticeView.ViewName);
    }

    // Never leave the input held by a notice that is gone.
    protected override void OnDisable() => Engine.Input.Release(this);
}
