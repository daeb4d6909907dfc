/*
 * Runs the jobs from Catalogue, writes their bytes under the content directory and reports the
 * outcome. Main parses the arguments and runs the chosen jobs in parallel; the workers hand back
 * results through concurrent collections, mostly keyed by job path. Once all have finished, a full
 * run checks coverage and writes ASSETS.md, a contact sheet is written if asked for, and sizes,
 * slowest jobs and problems are printed. The exit code is 0 for success or help, 1 if a problem
 * was recorded and 2 for bad usage.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using Dravik.ContentGen.Imaging;

namespace Dravik.ContentGen;

/// <summary>Generates the game's original art and sound into content/.</summary>
public static class Program
{
    [SuppressMessage("ApiDesign", "RS0030", Justification = "Reports how long the painting took; the generator has no engine clock.")]
    public static int Main(string[] args)
    {
        if (args.Length == 0 || args[0] is "-h" or "--help")
        {
            Console.WriteLine("usage: Dravik.ContentGen <content-dir> [--only TEXT] [--preview DIR]");
            Console.WriteLine("  regenerates every picture and sound under <content-dir>/art and <content-dir>/sound");
            return args.Length == 0 ? 2 : 0;
        }

        string root = args[0];
        string? only = null, preview = null, sheet = null;
        for (int i = 1; i < args.Length; i++)
        {
            // An option given last without its value fails the length test and ends up in the
            // unknown-argument error.
            if (args[i] == "--only" && i + 1 < args.Length) only = args[++i];
            else if (args[i] == "--preview" && i + 1 < args.Length) preview = args[++i];
            else if (args[i] == "--sheet" && i + 1 < args.Length) sheet = args[++i];
            else
            {
                Console.Error.WriteLine($"unknown argument '{args[i]}'");
                return 2;
            }
        }
        if (!Directory.Exists(root))
        {
            Console.Error.WriteLine($"content directory '{root}' does not exist");
            return 2;
        }

        // The filter matches any part of the path and ignores case.
        var jobs = Catalogue.All(root).Where(j => only is null || j.Path.Contains(only, StringComparison.OrdinalIgnoreCase)).ToList();
        var problems = new ConcurrentBag<string>();
        var sizes = new ConcurrentDictionary<string, long>();
        var previews = new ConcurrentDictionary<string, Canvas>();
        var infos = new ConcurrentDictionary<string, string>();
        var times = new ConcurrentDictionary<string, double>();
        // One job at a time per worker: the jobs differ in cost by a factor of a hundred.
        Parallel.ForEach(Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering), new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            // A failing job is recorded as a problem and the others carry on; an exception that
            // escaped would make Parallel.ForEach stop early and throw.
            try
            {
                var watch = System.Diagnostics.Stopwatch.StartNew();
                var result = job.Make();
                // Covers Make alone, without the disk writes below.
                times[job.Path] = watch.Elapsed.TotalSeconds;
                // A failed self-check does not hold the file back: it is still written, but the
                // exit code becomes 1.
                foreach (var p in result.Problems) problems.Add($"{job.Path}: {p}");
                string full = Path.Combine(root, job.Path);
                Directory.CreateDirectory(Path.GetDirectoryName(full)!);
                File.WriteAllBytes(full, result.Bytes);
                // Set after the write, so the size summary leaves out files that could not be
                // written.
                sizes[job.Path] = result.Bytes.Length;
                if (result.Preview is not null) previews[job.Path] = result.Preview;
                if (result.Info.Length > 0) infos[job.Path] = result.Info;
                if (preview is not null && result.Preview is not null)
                {
                    // Previews repeat the content tree under the preview folder and keep the job's
                    // file name, extension included.
                    string pv = Path.Combine(preview, job.Path);
                    Directory.CreateDirectory(Path.GetDirectoryName(pv)!);
                    File.WriteAllBytes(pv, result.Preview.EncodePng(true));
                }
            }
            catch (Exception e)
            {
                problems.Add($"{job.Path}: generator failed: {e.Message}");
            }
        });

        // A filtered run skips this because infos then holds only the selected jobs, and the
        // listing would lose the rest.
        if (only is null)
        {
            foreach (var p in Coverage.Check(root, Catalogue.All(root).Select(j => j.Path).ToList())) problems.Add(p);
            File.WriteAllText(Path.Combine(root, "ASSETS.md"), Listing(infos));
        }
        // Workers finish in no fixed order, so sorting by path keeps the sheet's layout the same
        // from run to run.
        if (sheet is not null) ContactSheet.Write(sheet, previews.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Value).ToList());
        foreach (var group in sizes.GroupBy(s => Path.GetDirectoryName(s.Key)).OrderBy(g => g.Key, StringComparer.Ordinal))
            Console.WriteLine($"{group.Key,-24} {group.Count(),3} files {group.Sum(s => s.Value) / 1024.0 / 1024.0,7:F2} MB");
        foreach (var (path, seconds) in times.OrderByDescending(t => t.Value).Take(3))
            Console.WriteLine($"slowest: {path} {seconds:F1} s");
        // The bag has no dependable order; sorting also puts the problems of one job next to each
        // other.
        foreach (var p in problems.OrderBy(p => p, StringComparer.Ordinal))
            Console.Error.WriteLine($"check failed: {p}");
        return problems.IsEmpty ? 0 : 1;
    }

    /// <summary>
    /// Builds the Markdown text of ASSETS.md, one table per folder. Jobs that failed or gave an
    /// empty Info have no entry in infos and so do not appear.
    /// </summary>
    private static string Listing(IReadOnlyDictionary<string, string> infos)
    {
        var sb = new System.Text.StringBuilder();
        sb.AppendLine("# Generated art and sound");
        sb.AppendLine();
        sb.AppendLine("Everything below is made by `dotnet run --project tools/Dravik.ContentGen -- content`; edit the generator, not the files.");
        sb.AppendLine("Backgrounds have a `_dark` twin for the same place at night. Faces are `<person>[_<mood>]` with moods happy, sad, angry, surprised.");
        // Groups by all text before the last slash. Each path needs a slash, as LastIndexOf would
        // otherwise give -1 and the range would throw.
        foreach (var group in infos.Keys.GroupBy(k => k[..k.LastIndexOf('/')]).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            sb.AppendLine();
            sb.AppendLine($"## {group.Key}");
            sb.AppendLine();
            sb.AppendLine("| File | Details |");
            sb.AppendLine("|---|---|");
            // The folder and its slash are cut from each name, so art/places/inn.png is listed as
            // inn.png under art/places.
            foreach (var path in group.Order(StringComparer.Ordinal))
                sb.AppendLine($"| {path[(group.Key.Length + 1)..]} | {infos[path]} |");
        }
        return sb.ToString();
    }
}
