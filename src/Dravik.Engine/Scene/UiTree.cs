using System.Numerics;
using Dravik.Engine.Rendering;
using Dravik.Engine.UI;

namespace Dravik.Engine.Scene;

/// <summary>
/// Walks the live objects in drawing order: the top-level objects (children of the surviving
/// root, then of each loaded view in load order) sorted by their layer's sorting order (stable),
/// each drawn parent first, children in order. Hit tests walk the same order backwards.
/// </summary>
public sealed class UiTree
{
    private readonly ViewManager views;
    private readonly List<ViewObject> topLevel = [];

    internal UiTree(ViewManager views)
    {
        this.views = views;
    }

    /// <summary>Fills the frame's draw list.</summary>
    public void Draw(DrawList list, IFontMetrics fonts)
    {
        CollectTopLevel();
        foreach (ViewObject obj in topLevel)
        {
            Vector2 parentSize = obj.Parent!.RectSize;
            Transform2D world = obj.Parent.WorldTransform.Compose(obj.LocalToParent(parentSize));
            DrawTree(obj, world, parentSize, 1f, list, fonts);
        }
    }

    /// <summary>The front-most widget that takes hits at the design point, or null.</summary>
    public Widget? HitTest(Vector2 point)
    {
        CollectTopLevel();
        for (int i = topLevel.Count - 1; i >= 0; i--)
        {
            if (HitTree(topLevel[i], point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>
    /// Every widget that takes hits at the design point, front-most first, including those a
    /// widget in front would block (tools that look at all of them, such as a debug gesture).
    /// </summary>
    public List<Widget> HitTestAll(Vector2 point)
    {
        CollectTopLevel();
        var hits = new List<Widget>();
        for (int i = topLevel.Count - 1; i >= 0; i--)
        {
            HitTree(topLevel[i], point, hits);
        }

        return hits;
    }

    private void CollectTopLevel()
    {
        topLevel.Clear();
        Add(views.SurvivingRoot);
        // Indexed loops over the lists themselves: enumerating through the read-only interfaces
        // would box an enumerator every frame.
        List<View> loaded = views.LoadedList;
        for (int i = 0; i < loaded.Count; i++)
        {
            Add(loaded[i].Root);
        }

        // Insertion sort: stable and allocation-free for the few top-level objects there are.
        for (int i = 1; i < topLevel.Count; i++)
        {
            ViewObject item = topLevel[i];
            int order = SortOrder(item);
            int j = i - 1;
            while (j >= 0 && SortOrder(topLevel[j]) > order)
            {
                topLevel[j + 1] = topLevel[j];
                j--;
            }

            topLevel[j + 1] = item;
        }

        void Add(ViewObject root)
        {
            if (!root.ActiveInHierarchy)
            {
                return;
            }

            List<ViewObject> children = root.ChildList;
            for (int i = 0; i < children.Count; i++)
            {
                topLevel.Add(children[i]);
            }
        }
    }

    private static int SortOrder(ViewObject obj) => obj.Layer?.SortingOrder ?? 0;

    private static void DrawTree(ViewObject obj, Transform2D world, Vector2 parentSize, float alpha, DrawList list, IFontMetrics fonts)
    {
        if (!obj.activeInHierarchy || obj.destroyPending)
        {
            return;
        }

        Layer? layer = obj.Layer;
        if (layer is not null && !layer.IsActiveAndEnabled)
        {
            return;
        }

        alpha *= obj.Alpha * (layer?.Alpha ?? 1f);
        Vector2 size = ((obj.AnchorMax - obj.AnchorMin) * parentSize) + obj.Size;
        List<Widget> widgets = obj.Widgets;
        if (widgets.Count > 0 && alpha > 0f)
        {
            var context = new DrawContext(list, world, world.Apply(new Rect(0f, 0f, size.X, size.Y)), alpha, fonts);
            for (int i = 0; i < widgets.Count; i++)
            {
                if (widgets[i].IsActiveAndEnabled)
                {
                    widgets[i].Draw(context);
                }
            }
        }

        List<ViewObject> children = obj.ChildList;
        if (children.Count == 0)
        {
            return;
        }

        bool clip = layer is { ClipChildren: true };
        if (clip)
        {
            list.PushClip(world.Apply(new Rect(0f, 0f, size.X, size.Y)));
        }

        for (int i = 0; i < children.Count; i++)
        {
            ViewObject child = children[i];
            DrawTree(child, world.Compose(child.LocalToParent(size)), size, alpha, list, fonts);
        }

        if (clip)
        {
            list.PopClip();
        }
    }

    // The front-most hit of the subtree; with a list, every hit is added to it (front-most first)
    // and the walk goes on to the end.
    private static Widget? HitTree(ViewObject obj, Vector2 point, List<Widget>? all = null)
    {
        if (!TakesHits(obj, point))
        {
            return null;
        }

        List<ViewObject> children = obj.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (HitTree(children[i], point, all) is { } hit)
            {
                return hit;
            }
        }

        List<Widget> widgets = obj.Widgets;
        for (int i = widgets.Count - 1; i >= 0; i--)
        {
            Widget widget = widgets[i];
            if (widget.RaycastTarget && widget.IsActiveAndEnabled && widget.HitTest(point))
            {
                if (all is null)
                {
                    return widget;
                }

                all.Add(widget);
            }
        }

        return null;
    }

    // Whether the object's subtree can be hit at the point at all: shown, not being destroyed, its
    // layer on and taking the pointer, and the point inside it when the layer clips.
    private static bool TakesHits(ViewObject obj, Vector2 point)
    {
        if (!obj.activeInHierarchy || obj.destroyPending)
        {
            return false;
        }

        Layer? layer = obj.Layer;
        if (layer is not null && (!layer.IsActiveAndEnabled || !layer.BlocksRaycasts))
        {
            return false;
        }

        return layer is not { ClipChildren: true } || obj.WorldRect.Contains(point);
    }
}
