using Dravik.Engine.Scene;
using Dravik.Engine.UI;
using Dravik.Game.Progress;

namespace Dravik.Game.Menu;

/// <summary>
/// One slot of the menu's person board: locked while the person is unknown, face and name once
/// known, with the new-person label until the person's introduction has been played. A tap plays
/// that introduction (after the key flight) or opens the confront panel.
/// </summary>
public sealed class PersonButtonControllerInMenu : Component
{
    public PositionInMenu PositionInMenu;
    public ViewObject? ImageBackground;
    public ViewObject? ImageFace;

    /// <summary>Lock overlay; while it shows, taps on the slot are ignored.</summary>
    public ViewObject? ImageLocked;
    public ViewObject? NamePanel;
    public TextWidget? TextName;
    public ViewObject? NewLabel;

    private PersonInfo? personInfo;
    private GameManager? subscribedGame;

    public PersonInfo? PersonInfo => personInfo;

    private GameManager? Game => Engine.Services.Get<GameManager>();

    private UIManager? Menu => Engine.Services.Get<UIManager>();

    protected override void Start()
    {
        // When two records claim the slot, the later one owns it.
        foreach (var person in Menu?.PersonInfoSO?.PersonInfoes ?? [])
        {
            if (person is null || person.PositionInMenu != PositionInMenu)
                continue;
            personInfo = person;
            if (ImageFace?.GetComponent<Image>() is { } face)
                face.Sprite = person.FaceImage;
        }

        OnMenuScreenOpened();
        if (Game is { } game)
        {
            subscribedGame = game;
            game.OnMenuScreenOpened += OnMenuScreenOpened;
        }
    }

    protected override void OnDestroy()
    {
        if (subscribedGame is not null)
            subscribedGame.OnMenuScreenOpened -= OnMenuScreenOpened;
        subscribedGame = null;
    }

    public void OnMenuScreenOpened()
    {
        // A slot no record claims stays locked: there is nobody to show.
        var known = personInfo is not null && Game is { } game && game.DoPlayerKnowPerson(personInfo.Id);
        ImageBackground?.SetActive(known);
        ImageFace?.SetActive(known);
        NamePanel?.SetActive(known);
        ImageLocked?.SetActive(!known);
        if (known)
        {
            if (TextName is not null)
                TextName.Value = personInfo!.Name ?? "";
            NewLabel?.SetActive(Game!.IsPersonNew(personInfo!.Id));
        }
        else
        {
            NewLabel?.SetActive(false);
        }
    }

    /// <summary>A slot of a person not met yet: it shows the lock, and a press does nothing.</summary>
    public bool IsLocked => ImageLocked is { ActiveSelf: true };

    public void OnClickButton()
    {
        if (IsLocked || personInfo is not { } person || Game is not { } game)
            return;
        var menu = Menu;
        if (game.IsPersonNew(person.Id))
        {
            if (game.HasPlayerEnoughKeysForPlayingStory() && menu is not null)
                menu.PlayKeyAnimationMoveToPerson(ViewObject, () => game.PlayStory(person.Id, null));
            else
                game.PlayStory(person.Id, null);
            return;
        }

        menu?.OpenClues(person.Id, person.Description, person.FaceImage);
    }
}
