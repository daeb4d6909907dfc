/*
 * Finds the repository root, makes sure the inkjs compiler is installed, runs it through Node on
 * each story source and stores the JSON beside the source. Every compile goes to a scratch folder
 * first, so a failed one leaves the earlier JSON as it was. A failing story does not stop the
 * others; it is counted and makes the exit code 1, while bad arguments or folders give 2.
 * RunProcess turns a program that cannot be started into an exit code, so its callers handle that
 * like a failed run.
 */
using System.Diagnostics;
using System.Text;

namespace Dravik.Tools;

/// <summary>
/// Compiles every content/stories/*.ink with the npm inkjs compiler kept in tools/inkc and writes
/// the JSON next to each source without a byte-order mark. Files under subfolders are includes,
/// not stories, and are not compiled on their own.
/// </summary>
public static class BuildStoriesCommand
{
    public const string Help = "compile content/stories/*.ink to JSON (needs Node and npm)";

    public static int Run(string[] args)
    {
        if (args.Length > 1)
        {
            Console.Error.WriteLine("usage: build-stories [STORIES_DIR]");
            return 2;
        }

        // The root is needed even when a stories folder is given, because the compiler lives under
        // it and messages show paths relative to it.
        var root = FindRepositoryRoot(Directory.GetCurrentDirectory());
        if (root is null)
        {
            Console.Error.WriteLine("build-stories: run it inside the repository (no Dravik.sln found above the current folder)");
            return 2;
        }

        // A relative argument is resolved against the current folder, not against the repository
        // root.
        var storiesDir = Path.GetFullPath(args.Length == 1 ? args[0] : Path.Combine(root, "content", "stories"));
        if (!Directory.Exists(storiesDir))
        {
            Console.Error.WriteLine($"build-stories: {storiesDir}: no such folder");
            return 2;
        }

        var compilerDir = Path.Combine(root, "tools", "inkc");
        var compiler = Path.Combine(compilerDir, "node_modules", "inkjs", "bin", "inkjs-compiler.js");
        // Only the presence of this script decides whether npm runs, so later builds skip the
        // install and deleting node_modules forces a new one.
        if (!File.Exists(compiler))
        {
            Console.WriteLine("build-stories: installing the ink compiler (npm ci in tools/inkc)");
            var (code, output) = RunProcess("npm", ["ci", "--no-audit", "--no-fund"], compilerDir);
            // The second test catches an install that reports success but leaves no compiler
            // behind.
            if (code != 0 || !File.Exists(compiler))
            {
                Console.Error.WriteLine($"build-stories: npm ci failed in tools/inkc:\n{output}");
                return 1;
            }
        }

        var sources = Directory.GetFiles(storiesDir, "*.ink", SearchOption.TopDirectoryOnly);
        // GetFiles promises no order; sorting keeps the messages in the same order on each
        // machine.
        Array.Sort(sources, StringComparer.Ordinal);
        if (sources.Length == 0)
        {
            Console.Error.WriteLine($"build-stories: no .ink files in {storiesDir}");
            return 1;
        }

        var failed = 0;
        var written = 0;
        // The random name keeps two builds running at once out of each other's output.
        var scratch = Path.Combine(Path.GetTempPath(), "dravik-inkc-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(scratch);
        try
        {
            foreach (var source in sources)
            {
                var name = Path.GetFileNameWithoutExtension(source);
                var temp = Path.Combine(scratch, name + ".json");
                var (code, output) = RunProcess("node", [compiler, "-o", temp, source], storiesDir);
                var relative = Path.GetRelativePath(root, source);
                // Exit code 0 without an output file counts as a failure too, since there would be
                // nothing to copy.
                if (code != 0 || !File.Exists(temp))
                {
                    failed++;
                    Console.Error.WriteLine($"{relative}: compile failed");
                    Console.Error.WriteLine(output.TrimEnd());
                    continue;
                }

                // A successful compile can still print something, such as warnings, and this is
                // where it is shown.
                if (output.Trim().Length > 0)
                    Console.WriteLine($"{relative}:\n{output.TrimEnd()}");

                var json = StripBom(File.ReadAllBytes(temp));
                var target = Path.ChangeExtension(source, ".json");
                // Equal bytes are not written again, so an unchanged story keeps its timestamp and
                // the written count covers real changes only.
                if (!File.Exists(target) || !File.ReadAllBytes(target).AsSpan().SequenceEqual(json))
                {
                    File.WriteAllBytes(target, json);
                    written++;
                }
            }
        }
        finally
        {
            Directory.Delete(scratch, recursive: true);
        }

        Console.WriteLine($"build-stories: {sources.Length} stories, {written} written, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>The compiler writes a UTF-8 byte-order mark; the game's JSON must not start with one.</summary>
    public static byte[] StripBom(byte[] bytes)
    {
        // EF BB BF 7B becomes 7B. Without the mark the same array is returned, not a copy.
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        return bytes.AsSpan().StartsWith(bom) ? bytes[3..] : bytes;
    }

    private static string? FindRepositoryRoot(string start)
    {
        // The start folder itself is checked first; Parent is null at the top of the drive, which
        // ends the search.
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Dravik.sln")))
                return dir.FullName;
        }

        return null;
    }

    private static (int Code, string Output) RunProcess(string file, string[] arguments, string workingDirectory)
    {
        var info = new ProcessStartInfo(file)
        {
            WorkingDirectory = workingDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);

        try
        {
            using var process = Process.Start(info)!;
            // Closing the input gives the child an end of file, so it cannot sit waiting for an
            // answer.
            process.StandardInput.Close();
            var output = new StringBuilder();
            // Both pipes must be drained at the same time: a child that fills the stderr pipe
            // would block while this method waits for stdout to end. The result holds all of
            // stdout followed by all of stderr, not the order in which they were printed.
            var stderrTask = process.StandardError.ReadToEndAsync();
            output.Append(process.StandardOutput.ReadToEnd());
            output.Append(stderrTask.GetAwaiter().GetResult());
            process.WaitForExit();
            return (process.ExitCode, output.ToString());
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            // Start throws this when the program is not found, for example without Node installed;
            // 127 is the code shells use for that.
            return (127, $"cannot run '{file}': {e.Message}");
        }
    }
}
