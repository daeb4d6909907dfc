using Dravik.Engine.Scene;
using Dravik.Game.Views;

namespace Dravik.Game.Progress;

/// <summary>
/// Tells the player, once a run, that progress cannot be saved: after the first flush of the store
/// that fails, the notice card comes up over whatever screen shows and the game goes on (every
/// later save tries again). A card already showing (the start-up notice) is dismissed first.
/// </summary>
public sealed class ProgressSaveWatcher : Component
{
    public const string Heading = "Your progress cannot be saved";

    public const string Advice =
        "You can keep playing, but until a save works, what you do is lost when the game closes.";

    [NotAuthored]
    public bool NoticeShown { get; private set; }

    /// <summary>Puts the watcher on the first screen; it survives every change of view.</summary>
    public static void AddTo(ViewObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        root.AddChild(nameof(ProgressSaveWatcher)).AddComponent<ProgressSaveWatcher>();
    }

    protected override void Awake() => LongLived.TakePlace(this);

    protected override void OnDestroy() => Engine.Services.Remove(this);

    protected override void Update()
    {
        if (NoticeShown || Engine.Preferences.FlushProblem is not { } problem || Engine.Views.IsLoaded(StartupNoticeView.ViewName))
            return;
        NoticeShown = true;
        StartupNoticeView.Show(Engine.Views, Heading, [problem, Advice]);
    }
}
