namespace Dravik.Game.Progress;

/// <summary>The eight person slots of the menu.</summary>
#pragma warning disable CA1707 // slot names are the authors' own
public enum PositionInMenu
{
    slot_1 = 0,
    slot_2 = 1,
    slot_3 = 2,
    slot_4 = 3,
    slot_5 = 4,
    slot_6 = 5,
    slot_7 = 6,
    slot_8 = 7,
}
#pragma warning restore CA1707
