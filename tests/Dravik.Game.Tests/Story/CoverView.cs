using Dravik.Engine.Rendering;
using Dravik.Engine.Scene;
using Dravik.Engine.UI;

namespace Dravik.Game.Tests.Story;

/// <summary>A view that only covers the screen with a blocker, as a prompt over the conversation does.</summary>
internal sealed class CoverView : IViewDefinition
{
    public const string ViewName = "Cover";

    public string Name => ViewName;

    public void Build(ViewObject root) =>
        root.AddChild("Blocker").Stretch().AddComponent<Image>(i => i.Color = new Color(0f, 0f, 0f, 0.6f));
}
