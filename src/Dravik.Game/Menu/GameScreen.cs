namespace Dravik.Game.Menu;

/// <summary>The screens the back key tells apart; worked out from what is shown, never stored.</summary>
public enum GameScreen
{
    None,
    MainMenu,
    Settings,
    Notebook,
    TitleScreen,
    ConfrontPanel,
    AskForHelp,
    NotEnoughKeysPopUp,
    Conversation,
    Credits,
    Tutorial,
}
