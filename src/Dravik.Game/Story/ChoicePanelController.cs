using System.Numerics;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Story;

/// <summary>
/// The container of the choice buttons: one button per story choice, copied from
/// <see cref="ChoiceButtonTemplate"/>, in the story's order. Only choice buttons may be its children.
/// The keys 1-9 press the button of that position.
/// </summary>
public sealed class ChoicePanelController : Component
{
    /// <summary>A child of the template with this name, if any, shows the number key of the button.</summary>
    public const string NumberObjectName = "Number";

    public ViewObject? ChoiceButtonTemplate;

    private ViewObject? myTransform;

    private ViewObject Container => myTransform ?? ViewObject;

    protected override void Awake() => myTransform = ViewObject;

    public int ChoiceCount
    {
        get
        {
            // Counted without LINQ: it is asked every frame.
            var count = 0;
            var children = Container.Children;
            for (var i = 0; i < children.Count; i++)
            {
                if (!children[i].IsDestroyed)
                    count++;
            }
            return count;
        }
    }

    public bool HasChoices => ChoiceCount > 0;

    /// <summary>Changes whenever buttons are added or removed, so a keyboard focus knows its choices are gone.</summary>
    [NotAuthored]
    public int Generation { get; private set; }

    public void AddChoice(StoryChoice choice, ConversationManager conversationManager, Action? additionalOnClickCallback)
    {
        var template = ChoiceButtonTemplate ?? throw new InvalidOperationException("The choice panel has no button template.");
        Generation++;
        var copy = template.Clone(Container);
        copy.SetActive(true);
        copy.RequireComponent<ChoiceButton>().SetChoice(choice, conversationManager, this, additionalOnClickCallback);
        copy.LocalScale = Vector2.One;
        if (copy.Find(NumberObjectName)?.GetComponent<TextWidget>() is { } number)
            number.Value = ChoiceCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Detaches every child before destroying it, so the panel is empty at once.</summary>
    public void RemoveAllChoices()
    {
        Generation++;
        var buttons = Container.Children.ToList();
        foreach (var button in buttons)
            button.SetParent(null);
        foreach (var button in buttons)
            button.Destroy();
    }

    protected override void Update()
    {
        var number = Engine.Input.NumberPressed;
        if (number == 0 || ConversationKeys.IsBacklogOpen(Engine.Services))
            return;
        var buttons = Container.Children.Where(c => !c.IsDestroyed && c.ActiveSelf).ToList();
        if (number <= buttons.Count)
            buttons[number - 1].GetComponent<ChoiceButton>()?.OnButtonClicked();
    }
}
