using Dravik.Engine.Scene;

namespace Dravik.Game.Menu;

/// <summary>Confirms one milestone of the tutorial when the view's binding calls it.</summary>
public sealed class TutorialConfirmMilestone : Component
{
    public TutorialMilestone MilestoneToConfirm;

    public void Confirm() => ViewObject.Engine?.Services.Get<TutorialController>()?.ConfirmMilestone(MilestoneToConfirm);
}
