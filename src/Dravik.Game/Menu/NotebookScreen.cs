using Dravik.Engine.Assets;
using Dravik.Engine.Input;
using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Effects;
using Dravik.Game.Progress;
using Dravik.Game.Settings;

namespace Dravik.Game.Menu;

/// <summary>
/// The notebook over the menu: the persons the player has met and the clues found, with their
/// pictures and descriptions, spent clues marked. It lists what the game manager knows at the
/// moment it opens and changes nothing. While open it holds the player's input, like the
/// settings layer, and scrolls with the wheel, a drag, the arrows, Page Up/Down (Space too) and
/// Home/End; Left and Right change the page, Tab moves the keyboard focus (see <see cref="MenuFocus"/>),
/// N closes it, and so do its close control and the back key (see <see cref="AndroidBackButton"/>). It cannot open while the tutorial runs: the
/// tutorial leads the player through the menu step by step and must not be walked away from.
/// </summary>
public sealed class NotebookScreen : Component
{
    /// <summary>The layer on this object; enabled exactly while the notebook is open.</summary>
    public Layer? Notebook;

    /// <summary>What the layer shows; hidden while closed.</summary>
    public ViewObject? Content;

    /// <summary>The menu's control that opens the notebook; hidden while the tutorial runs.</summary>
    public ViewObject? OpenButton;

    public ScrollView? PersonsList;
    public ViewObject? PersonsContent;
    public ViewObject? PersonEntryTemplate;
    public ViewObject? NoPersonsText;

    public ScrollView? CluesList;
    public ViewObject? CluesContent;
    public ViewObject? ClueEntryTemplate;
    public ViewObject? NoCluesText;

    public Button? PersonsTab;
    public Button? CluesTab;
    public TextWidget? PersonsTabText;
    public TextWidget? CluesTabText;
    public string PersonsTabLabel = "Persons";
    public string CluesTabLabel = "Clues";
    public ImageAsset? SelectedTabImage;
    public ImageAsset? TabImage;
    public Color SelectedTabTextColor = Color.White;
    public Color TabTextColor = Color.White;

    /// <summary>Where the clues' own pictures are, which clues have one, and the picture of the others.</summary>
    public string CluePictureFolder = "art/clues/";
    public IReadOnlySet<string>? CluesWithPictures;
    public ImageAsset? UnknownClueImage;

    /// <summary>Design units an arrow key scrolls; a Page key scrolls this share of the list's height.</summary>
    public float LineStep = 140f;
    public float PageShare = 0.85f;

    /// <summary>An arrow key held this long scrolls on by itself, this many design units a second.</summary>
    public float HeldKeyDelay = 0.35f;
    public float HeldKeySpeed = 1400f;

    private NotebookTab currentTab = NotebookTab.Persons;
    private readonly ScrollKeys scrollKeys = new();
    private long openedInFrame = -1;
    private GameManager? subscribedGame;
    private readonly List<NotebookEntry> personEntries = [];
    private readonly List<NotebookEntry> clueEntries = [];

    public bool IsOpen => Notebook is { Enabled: true };

    public NotebookTab CurrentTab => currentTab;

    /// <summary>The entries listed at the last opening, in the order shown.</summary>
    public IReadOnlyList<NotebookEntry> PersonEntries => personEntries;

    public IReadOnlyList<NotebookEntry> ClueEntries => clueEntries;

    /// <summary>The list of the page shown.</summary>
    public ScrollView? CurrentList => currentTab == NotebookTab.Persons ? PersonsList : CluesList;

    /// <summary>Whether the notebook may open now: not while the tutorial runs, nor while its last step is still shown.</summary>
    public bool CanOpen => Engine.Services.Get<ITutorialProgress>() is not { } tutorial || (tutorial.IsTutorialFinished() && !tutorial.IsStepShown());

    protected override void Awake()
    {
        Engine.Services.Set(this);
        Hide();
    }

    protected override void Start()
    {
        if (Engine.Services.Get<GameManager>() is { } game)
        {
            subscribedGame = game;
            game.OnMenuScreenOpened += RefreshOpenButton;
        }

        RefreshOpenButton();
    }

    protected override void OnDisable() => Engine.Input.Release(this);

    protected override void OnDestroy()
    {
        if (subscribedGame is not null)
            subscribedGame.OnMenuScreenOpened -= RefreshOpenButton;
        subscribedGame = null;
        Engine.Services.Remove(this);
        Engine.Input.Release(this);
    }

    /// <summary>Opens on the page last shown, scrolled to the top, listing what is known now. False when it may not open.</summary>
    public bool Open()
    {
        // Another modal layer (the settings, a start-up notice) keeps the input until it closes.
        if (IsOpen || Engine.Input.HeldBy is not null || !CanOpen)
            return false;
        Rebuild();
        Content?.SetActive(true);
        if (Notebook is not null)
            Notebook.Enabled = true;
        Engine.Input.Hold(this);
        openedInFrame = Engine.Clock.FrameCount;
        scrollKeys.Reset();
        ShowTab(currentTab);
        PersonsList?.ScrollToTop();
        CluesList?.ScrollToTop();
        return true;
    }

    public void Close()
    {
        Engine.Input.Release(this);
        Hide();
    }

    public void ShowPersons() => ShowTab(NotebookTab.Persons);

    public void ShowClues() => ShowTab(NotebookTab.Clues);

    public void ShowTab(NotebookTab tab)
    {
        currentTab = tab;
        var persons = tab == NotebookTab.Persons;
        PersonsList?.ViewObject.SetActive(persons);
        CluesList?.ViewObject.SetActive(!persons);
        NoPersonsText?.SetActive(persons && personEntries.Count == 0);
        NoCluesText?.SetActive(!persons && clueEntries.Count == 0);
        LookSelected(PersonsTab, PersonsTabText, persons);
        LookSelected(CluesTab, CluesTabText, !persons);
    }

    /// <summary>
    /// Spent: no confrontation can use the clue any more. A story has switched it off, or every
    /// chapter that uses it has been seen (a clue marked not playable is always offered instead).
    /// The confront panel shows the same clues as spent, whoever is confronted.
    /// </summary>
    public static bool IsSpent(GameManager game, ClueInfo clue)
    {
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(clue);
        return game.IsClueDisabled(clue.Id) || (!clue.NotPlayable && !game.IsClueStillNeeded(clue.Id));
    }

    protected override void Update()
    {
        // Polled only while hidden on the menu: the tutorial can finish there, and then the control shows.
        if (OpenButton is { ActiveSelf: false } && Engine.Services.Get<UIManager>()?.MenuCanvas is { Enabled: true })
            RefreshOpenButton();

        var input = Engine.Input;
        if (!IsOpen || !ReferenceEquals(input.HeldBy, this) || Engine.Clock.FrameCount == openedInFrame)
            return;
        var frame = input.PlayerFrame;
        var pressed = frame.KeysPressed;
        if (pressed.Contains(Key.N))
        {
            Close();
            return;
        }

        if (pressed.Contains(Key.Left))
            ShowPersons();
        else if (pressed.Contains(Key.Right))
            ShowClues();

        if (CurrentList is { } list)
            Scroll(list, frame);
    }

    private void Scroll(ScrollView list, in InputFrame frame)
    {
        var page = list.ViewObject.RectSize.Y * PageShare;
        var steps = new ScrollSteps(LineStep, page, list.WheelStep, HeldKeyDelay, HeldKeySpeed);
        var target = scrollKeys.Target(frame, list.ScrollOffset, list.MaxOffset, steps, Engine.Clock.UnscaledDeltaTime);
        // Space turns a page too, unless the menu's focus shows a control for it to press.
        if (frame.KeysPressed.Contains(Key.Space) && Engine.Services.Get<MenuFocus>() is not { TakesPress: true })
            target += page;
        if (target != list.ScrollOffset)
            list.ScrollOffset = target;
    }

    private void Rebuild()
    {
        var game = Engine.Services.Get<GameManager>();
        var textScale = Engine.Services.Get<ReadingSettings>()?.TextScale ?? 1f;
        Clear(PersonsContent, personEntries);
        Clear(CluesContent, clueEntries);
        if (game is not null)
        {
            var listed = new HashSet<string>(StringComparer.Ordinal);
            foreach (var id in game.knownPersons)
            {
                // Ids without a record ("" or a single space count as nobody) have nothing to show.
                if (game.GetPersonInfo(id) is not { Id: { } personId } person || !listed.Add(personId))
                    continue;
                Add(PersonEntryTemplate, PersonsContent, personEntries)
                    ?.Show(person.Name ?? personId, person.Description ?? "", null, person.FaceImage, false, textScale);
            }

            listed.Clear();
            foreach (var id in game.GetKnownClues())
            {
                if (game.GetClueInfo(id) is not { Id: { } clueId } clue || !listed.Add(clueId))
                    continue;
                var spent = IsSpent(game, clue);
                // What the clue showed, once it is spent; the description stays, so the player still sees what it was.
                var note = spent && !string.IsNullOrEmpty(clue.CompletedDescription) && clue.CompletedDescription != clue.Description
                    ? clue.CompletedDescription
                    : null;
                Add(ClueEntryTemplate, CluesContent, clueEntries)?.Show(ClueButton.Capitalized(clue.Name ?? clueId), clue.Description ?? "",
                    note, ClueButton.PictureOf(clueId, CluePictureFolder, CluesWithPictures, UnknownClueImage), spent, textScale);
            }
        }

        if (PersonsTabText is not null)
            PersonsTabText.Value = Counted(PersonsTabLabel, personEntries.Count);
        if (CluesTabText is not null)
            CluesTabText.Value = Counted(CluesTabLabel, clueEntries.Count);
        // In place before the first frame is drawn, so the lists' limits are right at once.
        PersonsContent?.GetComponent<VerticalStack>()?.Arrange();
        CluesContent?.GetComponent<VerticalStack>()?.Arrange();
    }

    private static string Counted(string label, int count) =>
        count == 0 ? label : label + " (" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + ")";

    private static NotebookEntry? Add(ViewObject? template, ViewObject? content, List<NotebookEntry> entries)
    {
        if (template is null || content is null)
            return null;
        var copy = template.Clone(content);
        copy.SetActive(true);
        if (copy.GetComponent<NotebookEntry>() is not { } entry)
        {
            copy.Destroy();
            return null;
        }

        entries.Add(entry);
        return entry;
    }

    private static void Clear(ViewObject? content, List<NotebookEntry> entries)
    {
        entries.Clear();
        if (content is null)
            return;
        foreach (var old in content.Children.ToArray())
            old.Destroy();
    }

    private void LookSelected(Button? tab, TextWidget? label, bool selected)
    {
        if (tab?.ViewObject.GetComponent<Image>() is { } image)
            image.Sprite = selected ? SelectedTabImage : TabImage;
        if (label is not null)
            label.Color = selected ? SelectedTabTextColor : TabTextColor;
    }

    private void RefreshOpenButton() => OpenButton?.SetActive(CanOpen);

    private void Hide()
    {
        if (Notebook is not null)
            Notebook.Enabled = false;
        Content?.SetActive(false);
        // The entries are made afresh at each opening: a closed notebook keeps none of them alive.
        Clear(PersonsContent, personEntries);
        Clear(CluesContent, clueEntries);
    }
}
