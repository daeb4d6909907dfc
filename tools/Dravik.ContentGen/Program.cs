namespace Dravik.ContentGen;

/// <summary>Generates the game's original art and sound into content/.</summary>
public static class Program
{
    public static int Main(string[] args) => 0;
}
