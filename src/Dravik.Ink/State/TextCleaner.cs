using System.Runtime.CompilerServices;
using System.Text;

namespace Dravik.Ink.State;

/// <summary>Line cleaning: spaces and tabs at either end of each line are removed, inner runs become one space.</summary>
internal static class TextCleaner
{
    [ThreadStatic] private static StringBuilder? t_sb;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static string Clean(string s)
    {
        if (!NeedsCleaning(s)) return s;
        var sb = t_sb ??= new StringBuilder();
        sb.Clear();
        CleanInto(s, sb);
        return sb.ToString();
    }

    public static string Clean(StringBuilder source)
    {
        var s = source.ToString();
        return Clean(s);
    }

    private static bool NeedsCleaning(string s)
    {
        if (s.Length == 0) return false;
        bool prevBlank = true;
        for (int i = 0; i < s.Length; i++)
        {
            char c = s[i];
            if (c is ' ' or '\t')
            {
                if (prevBlank || c == '\t') return true;
                prevBlank = true;
                if (i + 1 == s.Length || s[i + 1] == '\n') return true;
            }
            else prevBlank = c == '\n';
        }
        return false;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void CleanInto(string s, StringBuilder sb)
    {
        int lineStart = 0;
        while (true)
        {
            int nl = s.IndexOf('\n', lineStart);
            int end = nl < 0 ? s.Length : nl;
            int a = lineStart, b = end;
            while (a < b && s[a] is ' ' or '\t') a++;
            while (b > a && s[b - 1] is ' ' or '\t') b--;
            bool inRun = false;
            for (int i = a; i < b; i++)
            {
                char c = s[i];
                if (c is ' ' or '\t')
                {
                    if (!inRun) sb.Append(' ');
                    inRun = true;
                }
                else
                {
                    sb.Append(c);
                    inRun = false;
                }
            }
            if (nl < 0) break;
            sb.Append('\n');
            lineStart = nl + 1;
        }
    }

    /// <summary>Choice text: spaces and tabs trimmed at both ends only.</summary>
    public static string TrimEnds(string s) => s.Trim(' ', '\t');
}
