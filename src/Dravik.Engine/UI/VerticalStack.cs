using System.Numerics;
using Dravik.Engine.Scene;

namespace Dravik.Engine.UI;

/// <summary>
/// Arranges the active children of its object in a column, in child order, each keeping its own
/// height and filling the width. Runs in LateUpdate, so children added during a frame are in
/// place before that frame is drawn. With <see cref="FromBottom"/> the column ends at the bottom
/// edge instead of starting at the top.
/// </summary>
public sealed class VerticalStack : Component
{
    // Reused each frame so arranging allocates nothing.
    private readonly List<ViewObject> items = [];

    public float Spacing { get; set; }

    public bool FromBottom { get; set; }

    protected internal override void LateUpdate() => Arrange();

    /// <summary>Places the children now (without allocating, as it runs every frame).</summary>
    public void Arrange()
    {
        IReadOnlyList<ViewObject> children = ViewObject.Children;
        float total = 0f;
        int count = 0;
        for (int i = 0; i < children.Count; i++)
        {
            if (Stacks(children[i]))
            {
                total += children[i].RectSize.Y;
                count++;
            }
        }

        total += Spacing * Math.Max(0, count - 1);
        float y = FromBottom ? ViewObject.RectSize.Y - total : 0f;
        for (int i = 0; i < children.Count; i++)
        {
            ViewObject item = children[i];
            if (!Stacks(item))
            {
                continue;
            }

            float height = item.RectSize.Y;
            item.AnchorMin = new Vector2(0f, 0f);
            item.AnchorMax = new Vector2(1f, 0f);
            item.Pivot = new Vector2(0.5f, 0.5f);
            item.Size = new Vector2(0f, height);
            item.LocalPosition = new Vector2(0f, y + (height / 2f));
            y += height + Spacing;
        }
    }

    private static bool Stacks(ViewObject child) => child.ActiveSelf && !child.IsDestroyed;
}
