using System.Numerics;
using Dravik.Engine.Text;
using Dravik.Engine.UI;

namespace Dravik.Game.Story;

/// <summary>
/// Plays a conversation by itself the way a player would: it says where to tap next, and the
/// host presses there through its ordinary input path. It waits while a line is being shown,
/// taps the link when a line waits for one, taps anywhere to continue, and takes the first choice.
/// </summary>
public sealed class ConversationAutoplay(ConversationManager manager)
{
    /// <summary>Where a tap anywhere lands: the middle of the screen, clear of the panels and buttons.</summary>
    public static readonly Vector2 NeutralPoint = new(540f, 560f);

    public ConversationManager Manager { get; } = manager;

    /// <summary>The point to tap this frame, or none when the conversation is busy.</summary>
    public Vector2? NextTap()
    {
        switch (Manager.State)
        {
            case ConversationState.WaitForTapAnywhere:
                return NeutralPoint;
            case ConversationState.WaitForTapLink:
                return LinkPoint(Manager.CurrentlyActiveTextPanel?.WordsText);
            case ConversationState.WaitForChoice:
                return FirstChoicePoint();
            default:
                return null;
        }
    }

    /// <summary>The centre of the first drawn character of the text's first link, on the design screen.</summary>
    public static Vector2? LinkPoint(RichText? words)
    {
        if (words is null || words.Links.Count == 0)
            return null;
        TextLink link = words.Links[0];
        var chars = words.Characters;
        var end = Math.Min(chars.Length, link.FirstCharacter + link.Length);
        for (var i = link.FirstCharacter; i < end; i++)
        {
            if (chars[i].Drawn && chars[i].Character != ' ')
                return words.ViewObject.WorldTransform.Apply(chars[i].Box.Center);
        }
        return null;
    }

    private Vector2? FirstChoicePoint()
    {
        var panel = Manager.ChoiceController;
        if (panel is null)
            return null;
        foreach (var child in panel.ViewObject.Children)
        {
            if (child.ActiveInHierarchy && !child.IsDestroyed && child.GetComponent<ChoiceButton>() is not null)
                return child.WorldRect.Center;
        }
        return null;
    }
}
