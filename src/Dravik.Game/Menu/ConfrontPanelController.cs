using Dravik.Engine.Assets;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Progress;
using Dravik.Game.Sound;

namespace Dravik.Game.Menu;

/// <summary>
/// The page on which the player confronts a person with a clue: the person, the known clues
/// (available ones first, then the spent ones) and the confront control. Without a chapter for
/// the pair a notice replaces the list and nothing is charged.
/// </summary>
public sealed class ConfrontPanelController : Component
{
    /// <summary>Holds the person's identifier; the confrontation reads it back from here.</summary>
    public TextWidget? PersonNameText;

    /// <summary>The person's display name, shown as the page's title.</summary>
    public TextWidget? PersonDisplayNameText;
    public TextWidget? PersonDescriptionText;
    public Image? PersonFaceImage;
    public ViewObject? CluesContent;
    public ViewObject? ScrollView;
    public ViewObject? ClueButtonTemplate;
    public ImageAsset? SelectedClueImage;
    public ImageAsset? UnselectedClueImage;
    public ViewObject? NoStoryInfoPopUp;

    /// <summary>Shown only while no clue is selected: what to do first.</summary>
    public ViewObject? EmptySelectionHint;

    /// <summary>Shown when no clue is known at all.</summary>
    public ViewObject? NoCluesText;

    /// <summary>The confront control; pressable once a clue is selected.</summary>
    public Button? ConfrontButton;

    private string? choosenClueId;
    private readonly List<ViewObject> displayedAvailableClues = [];

    public string? ChoosenClueId => choosenClueId;

    public IReadOnlyList<ViewObject> DisplayedAvailableClues => displayedAvailableClues;

    private GameManager? Game => Engine.Services.Get<GameManager>();

    /// <param name="name">The person's identifier: it becomes the title and is read back on confront.</param>
    public void OpenClues(string? name, string? description, ImageAsset? faceImageSprite)
    {
        choosenClueId = null;
        ScrollView?.SetActive(true);

        if (PersonNameText is not null)
            PersonNameText.Value = name ?? "";
        if (PersonDescriptionText is not null)
            PersonDescriptionText.Value = description ?? "";
        if (PersonFaceImage is not null)
            PersonFaceImage.Sprite = faceImageSprite;
        if (PersonDisplayNameText is not null)
            PersonDisplayNameText.Value = Game?.GetPersonInfo(name)?.Name ?? name ?? "";

        if (Engine.Services.Get<UIManager>()?.ConfrontPersonAreaEffect is { } shine)
            shine.Strength = 0f;

        displayedAvailableClues.Clear();
        if (CluesContent is { } content)
        {
            var old = content.Children.ToList();
            foreach (var entry in old)
                entry.SetParent(null);
            foreach (var entry in old)
                entry.Destroy();
            content.LocalPosition = content.LocalPosition with { Y = 0f };
        }

        var listed = 0;
        if (Game is { } game)
        {
            var personId = name;
            var spent = new List<string>();
            foreach (var clueId in game.GetKnownClues())
            {
                // A known clue without a record has nothing to show; the content check reports it.
                if (game.GetClueInfo(clueId) is not { } clue)
                    continue;
                if (IsAvailable(game, personId, clueId, clue))
                {
                    var entry = CreateEntry(clue);
                    if (entry is null)
                        continue;
                    var id = clue.Id;
                    var button = entry.GetComponent<Button>() ?? entry.GetComponentInChildren<Button>(includeInactive: true);
                    button?.OnClick.AddListener(() =>
                    {
                        choosenClueId = id;
                        HighlightChoosenClue();
                    });
                    if (Engine.Services.Get<SoundManager>() is { AddOnClickSoundToAllButtons: true } sound)
                        button?.OnClick.AddListener(sound.PlayClickSound);
                    displayedAvailableClues.Add(entry);
                    FindClueButton(entry)?.SetNumber(displayedAvailableClues.Count);
                    listed++;
                }
                else
                {
                    spent.Add(clueId);
                }
            }

            foreach (var clueId in spent)
            {
                var entry = CreateEntry(game.GetClueInfo(clueId));
                if (entry is null)
                    continue;
                var clueButton = FindClueButton(entry);
                clueButton?.SetDisabledBackground();
                clueButton?.SetDisabledDescription();
                listed++;
            }
        }

        NoCluesText?.SetActive(listed == 0);
        HighlightChoosenClue();
    }

    /// <summary>
    /// Available: still needed, not yet used on this person and not disabled; or marked not
    /// playable (always offered) and not disabled. Everything else known is spent.
    /// </summary>
    public static bool IsAvailable(GameManager game, string? personId, string? clueId, ClueInfo clue)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.IsClueStillNeeded(clueId) && !game.HasPersonBeenConfrontedWithClue(personId, clueId) && !game.IsClueDisabled(clueId))
            return true;
        ArgumentNullException.ThrowIfNull(clue);
        return clue.NotPlayable && !game.IsClueDisabled(clueId);
    }

    public void HighlightChoosenClue()
    {
        foreach (var entry in displayedAvailableClues)
        {
            var clueButton = FindClueButton(entry);
            if (clueButton?.Background is not { } background)
                continue;
            var selected = clueButton.ClueInfo?.Id is { } id && string.Equals(id, choosenClueId, StringComparison.Ordinal);
            background.Sprite = selected ? SelectedClueImage : UnselectedClueImage;
            clueButton.SetSelectedMark(selected);
        }

        if (ConfrontButton is not null)
            ConfrontButton.Interactable = !string.IsNullOrEmpty(choosenClueId);
        EmptySelectionHint?.SetActive(string.IsNullOrEmpty(choosenClueId) && displayedAvailableClues.Count > 0);
    }

    /// <summary>Selects the n-th listed available clue (from 1), as a press on it would.</summary>
    public bool SelectAvailableClue(int position)
    {
        if (position < 1 || position > displayedAvailableClues.Count)
            return false;
        var entry = displayedAvailableClues[position - 1];
        var button = entry.GetComponent<Button>() ?? entry.GetComponentInChildren<Button>(includeInactive: true);
        if (button is null)
            return false;
        button.OnClick.Invoke();
        return true;
    }

    public void OnConfrontButtonClicked()
    {
        if (string.IsNullOrEmpty(choosenClueId) || Game is not { } game)
            return;
        var personId = PersonNameText?.Value;
        if (game.FindStoryToBePlayed(personId, choosenClueId) is null)
        {
            NoStoryInfoPopUp?.SetActive(true);
            ScrollView?.SetActive(false);
            return;
        }

        var menu = Engine.Services.Get<UIManager>();
        var tutorialStep = Engine.Services.Get<ITutorialProgress>()?.IsConfrontWithClueStepShown() == true;
        if (!game.HasPlayerEnoughKeysForPlayingStory() || tutorialStep || menu is null)
        {
            game.PlayStory(personId, choosenClueId);
            return;
        }

        ViewObject? selectedEntry = null;
        foreach (var entry in displayedAvailableClues)
        {
            if (FindClueButton(entry)?.Background?.Sprite is { } sprite && ReferenceEquals(sprite, SelectedClueImage))
            {
                selectedEntry = entry;
                break;
            }
        }

        menu.PlayKeyAnimationMoveToClue(selectedEntry, () => game.PlayStory(PersonNameText?.Value, choosenClueId));
    }

    /// <summary>Closes the no-chapter notice and brings the list back.</summary>
    public void CloseNoStoryInfo()
    {
        NoStoryInfoPopUp?.SetActive(false);
        ScrollView?.SetActive(true);
    }

    public bool IsNoStoryInfoShown => NoStoryInfoPopUp is { ActiveSelf: true };

    private ViewObject? CreateEntry(ClueInfo? clue)
    {
        if (ClueButtonTemplate is null || CluesContent is null)
            return null;
        var entry = ClueButtonTemplate.Clone(CluesContent);
        entry.SetActive(true);
        if (FindClueButton(entry) is { } clueButton)
            clueButton.ClueInfo = clue;
        return entry;
    }

    private static ClueButton? FindClueButton(ViewObject entry) =>
        entry.GetComponent<ClueButton>() ?? entry.GetComponentInChildren<ClueButton>(includeInactive: true);
}
