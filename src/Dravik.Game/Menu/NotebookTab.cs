namespace Dravik.Game.Menu;

/// <summary>The two pages of the notebook.</summary>
public enum NotebookTab
{
    Persons,
    Clues,
}
