/*
 * Decodes a PNG with PngPixels and passes it only when it holds at least two different pixel
 * values. A wrong argument count gives exit code 2, a failed check 1 with the reason on stderr,
 * and a pass 0 with the size and colour count on stdout.
 */
namespace Dravik.Tools;

/// <summary>Fails when a screenshot is missing, unreadable or one flat colour (CI's window check).</summary>
public static class CheckScreenshotCommand
{
    public const string Help = "check-screenshot FILE: fail when the PNG is missing, unreadable or one flat colour";

    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: check-screenshot FILE.png");
            return 2;
        }

        var path = args[0];
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"{path}: no screenshot was written");
            return 1;
        }

        PngPixels png;
        try
        {
            png = PngPixels.Read(File.ReadAllBytes(path));
        }
        catch (InvalidDataException e)
        {
            Console.Error.WriteLine($"{path}: {e.Message}");
            return 1;
        }

        // Counting stops at the default limit of 1000, so that result means at least 1000, as the
        // success message says. Raising the limit means changing the message as well.
        var colors = png.DistinctColors();
        if (colors < 2)
        {
            Console.Error.WriteLine($"{path}: the {png.Width}x{png.Height} screenshot is one flat colour");
            return 1;
        }

        Console.WriteLine($"{path}: {png.Width}x{png.Height}, {(colors >= 1000 ? "1000 or more" : colors.ToString(System.Globalization.CultureInfo.InvariantCulture))} colours");
        return 0;
    }
}
