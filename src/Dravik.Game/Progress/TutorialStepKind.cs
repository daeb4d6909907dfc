namespace Dravik.Game.Progress;

/// <summary>The steps the menu's tutorial is made of; each has its words in tutorial.json.</summary>
public enum TutorialStepKind
{
    /// <summary>The first words on the menu, after the introduction.</summary>
    Welcome,

    /// <summary>The offer of the free coins.</summary>
    FreeCoins,

    /// <summary>Points at a new person's slot; one record per person, in the order they are met.</summary>
    Meet,

    /// <summary>Points at the menu's hint button.</summary>
    HintButton,

    /// <summary>Points at the help panel's buy control.</summary>
    BuyHint,

    /// <summary>Points at the help panel's OK control, under the hint just given.</summary>
    HintRead,

    /// <summary>Points at the slot of the person of the tutorial's confrontation.</summary>
    Confront,

    /// <summary>Points at the copy of the first clue entry of the confront panel.</summary>
    PickClue,

    /// <summary>Points at the confront control: the step of the tutorial's confrontation.</summary>
    PressConfront,

    /// <summary>The last words, on the menu after the tutorial's confrontation.</summary>
    Done,

    /// <summary>Points at the not-enough-keys notice's OK control when a tutorial chapter finds no key.</summary>
    OutOfKeys,
}
