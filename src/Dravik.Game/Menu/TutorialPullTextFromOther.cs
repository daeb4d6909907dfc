using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Menu;

/// <summary>Copies one text into another each time its view is shown.</summary>
public sealed class TutorialPullTextFromOther : Component
{
    public TextWidget? TextToPull;
    public TextWidget? TextToFill;

    protected override void OnEnable()
    {
        if (TextToPull is not null && TextToFill is not null)
            TextToFill.Value = TextToPull.Value;
    }
}
