using Dravik.Engine.Assets;

namespace Dravik.Game.Progress;

/// <summary>Every authored list of the game, as loaded from the content folder.</summary>
public sealed class ContentCatalogue
{
    public StoryInfoSO StoryInfoSO { get; set; } = new();
    public PersonInfoSO PersonInfoSO { get; set; } = new();
    public ClueInfoSO ClueInfoSO { get; set; } = new();
    public HintInfoSO HintInfoSO { get; set; } = new();
    public PremiumChapterInfoSO PremiumChapterInfoSO { get; set; } = new();
    public PuzzleInfoSO PuzzleInfoSO { get; set; } = new();
    public UrlInfoSO UrlInfoSO { get; set; } = new();
    public BackgroundInfoSO BackgroundInfoSO { get; set; } = new();
    public FaceImageInfoSO FaceImageInfoSO { get; set; } = new();
    public SoundInfoSO SoundInfoSO { get; set; } = new();
    public SoundInfoSO MusicInfoSO { get; set; } = new();
    public AssistanceMessagesSO AssistanceMessages { get; set; } = new();
    public StoryInfo? IntroStory { get; set; }
    public StoryInfo? OutroStory { get; set; }
    public TextAsset? InkForLastStory { get; set; }
    public CaseSettings Case { get; set; } = new();

    /// <summary>The end credits' sections, in the order they roll.</summary>
    public CreditsInfo[] Credits { get; set; } = [];
    /// <summary>The menu's tutorial; none when the case has no tutorial.json.</summary>
    public TutorialInfoSO? Tutorial { get; set; }
}
