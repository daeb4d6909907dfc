using Dravik.Tools.Validation;

namespace Dravik.Tools;

/// <summary>
/// `validate [content/]`: checks the catalogue and plays every story under every choice; prints
/// each problem as "error|warning: where: what" and exits 1 when there is any error.
/// </summary>
public static class ValidateCommand
{
    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(args);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        if (args.Length > 1)
        {
            error.WriteLine("usage: validate [CONTENT_FOLDER]");
            return 2;
        }

        var root = args.Length == 1 ? args[0] : "content";
        if (!Directory.Exists(root))
        {
            error.WriteLine($"validate: content folder '{root}' does not exist");
            return 2;
        }

        var result = ContentValidator.Validate(root);
        foreach (var issue in result.Issues)
            output.WriteLine(issue);
        output.WriteLine($"{result.Errors} error(s), {result.Warnings} warning(s); {result.StoriesPlayed} story file(s) played");
        return result.Errors > 0 ? 1 : 0;
    }
}
