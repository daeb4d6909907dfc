using System.Globalization;

namespace Dravik.Ink.Model;

/// <summary>Resolves path strings: absolute from the root, relative (leading '.') from the
/// container holding the element that carries the path.</summary>
internal static class PathResolver
{
    /// <summary>Resolves exactly or returns false; never falls back to an ancestor.</summary>
    public static bool TryResolve(Container root, Container? holder, string path, out Pointer result)
    {
        result = Pointer.Null;
        if (path.Length == 0)
        {
            result = Pointer.StartOf(root);
            return true;
        }

        Container current;
        ReadOnlySpan<char> rest = path;
        if (path[0] == '.')
        {
            if (holder is null) return false;
            current = holder;
            rest = rest[1..];
            // The first component of a relative path is always the parent step that leads
            // from the holding element to its container.
            int firstDot = rest.IndexOf('.');
            var first = firstDot < 0 ? rest : rest[..firstDot];
            if (!first.SequenceEqual("^")) return false;
            rest = firstDot < 0 ? [] : rest[(firstDot + 1)..];
            if (rest.IsEmpty)
            {
                result = Pointer.StartOf(current);
                return true;
            }
        }
        else
        {
            current = root;
        }

        while (true)
        {
            int dot = rest.IndexOf('.');
            var comp = dot < 0 ? rest : rest[..dot];
            bool last = dot < 0;
            if (comp.IsEmpty) return false;

            if (comp.SequenceEqual("^"))
            {
                if (current.Parent is null) return false;
                current = current.Parent;
                if (last)
                {
                    result = Pointer.StartOf(current);
                    return true;
                }
            }
            else if (IsIndex(comp, out int index))
            {
                if (index >= current.Content.Length) return false;
                if (last)
                {
                    result = new Pointer(current, index);
                    return true;
                }
                if (current.Content[index] is not Container child) return false;
                current = child;
            }
            else
            {
                var child = current.Child(comp);
                if (child is null) return false;
                current = child;
                if (last)
                {
                    result = Pointer.StartOf(current);
                    return true;
                }
            }
            rest = rest[(dot + 1)..];
        }
    }

    /// <summary>The container a path designates (for visit counts): a named container, or an
    /// indexed element that is a container.</summary>
    public static Container? ResolveContainer(Container root, Container? holder, string path)
    {
        if (!TryResolve(root, holder, path, out var p)) return null;
        if (p.Index == 0 && !EndsWithIndex(path)) return p.Container;
        return p.Element as Container;
    }

    private static bool EndsWithIndex(string path)
    {
        int dot = path.LastIndexOf('.');
        var last = dot < 0 ? path.AsSpan() : path.AsSpan(dot + 1);
        return IsIndex(last, out _);
    }

    private static bool IsIndex(ReadOnlySpan<char> s, out int index)
    {
        index = 0;
        if (s.IsEmpty) return false;
        foreach (var ch in s)
            if (ch is < '0' or > '9') return false;
        return int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out index);
    }
}
