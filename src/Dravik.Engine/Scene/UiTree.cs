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

    private static Widget? HitTree(ViewObject obj, Vector2 point)
    {
        if (!obj.activeInHierarchy || obj.destroyPending)
        {
            return null;
        }

        Layer? layer = obj.Layer;
        if (layer is not null && (!layer.IsActiveAndEnabled || !layer.BlocksRaycasts))
        {
            return null;
        }

        if (layer is { ClipChildren: true } && !obj.WorldRect.Contains(point))
        {
            return null;
        }

        List<ViewObject> children = obj.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            if (HitTree(children[i], point) is { } hit)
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
                return widget;
            }
        }

        return null;
    }
}
