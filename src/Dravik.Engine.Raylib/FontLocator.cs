/*
 * Turns a font name or pattern into the path of a .ttf or .otf file by running an external process
 * on the first request for each pattern and answering later ones from memory.
 */
using System.Diagnostics;
using Dravik.Engine.Logging;

namespace Dravik.Engine.Raylib;

/// <summary>
/// Finds font files through fontconfig (<c>fc-match</c>). Null means "use Raylib's built-in
/// font": no fontconfig, or no match.
/// </summary>
internal sealed class FontLocator(ILog log)
{
    private readonly Dictionary<string, string?> found = new(StringComparer.Ordinal);

    public const string DefaultPattern = "sans-serif";

    public string? Find(string? font)
    {
        // Null, empty and blank names share the "sans-serif" entry, so they cost one lookup
        // between them.
        var pattern = string.IsNullOrWhiteSpace(font) ? DefaultPattern : font;
        if (found.TryGetValue(pattern, out var path))
            return path;

        path = Query(pattern);
        // Null is stored too: a pattern that failed starts no second process and logs no second
        // warning.
        found[pattern] = path;
        if (path is null)
            log.Warning($"No font found for \"{pattern}\" through fontconfig; using Raylib's built-in font.");
        return path;
    }

    private static string? Query(string pattern)
    {
        try
        {
            var info = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            // Prints the bare path, so the trimmed output can go straight to File.Exists.
            info.ArgumentList.Add("--format=%{file}");
            // Passed as one argument, so a name with spaces such as "DejaVu Sans" needs no
            // quoting.
            info.ArgumentList.Add(pattern);
            using var process = Process.Start(info);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(5000))
            {
                process.Kill();
                return null;
            }

            // Raylib rasterises TrueType and OpenType outlines only.
            return process.ExitCode == 0 && File.Exists(output) &&
                   (output.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || output.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
                ? output
                : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or InvalidOperationException)
        {
            // Process.Start throws Win32Exception when fc-match is not installed; Find then logs
            // the warning.
            return null;
        }
    }
}
