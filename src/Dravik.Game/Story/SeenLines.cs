using System.Buffers.Binary;
using Dravik.Engine.Logging;
using Dravik.Engine.Storage;
using Dravik.Game.Progress;

namespace Dravik.Game.Story;

/// <summary>
/// The lines of one chapter the player has been shown, over every play, as 32-bit line ids. The
/// store holds them under <see cref="PrefsKeys.SeenLinesPrefix"/> and the chapter's name: sorted,
/// four bytes each (little-endian), in base64, so about five and a half characters a line.
/// <para>
/// A line's id is a hash of what it shows (kind, speaker, mood, words) and of how many times the
/// same line came before it in the same play. It does not depend on where the line sits in the
/// compiled story, so it stays the same across plays, runs and rebuilds of the story; a line whose
/// words the authors change is a new line, never one skipped unread.
/// </para>
/// </summary>
public sealed class SeenLines
{
    private const uint FnvOffset = 2166136261;
    private const uint FnvPrime = 16777619;

    private readonly HashSet<uint> ids;

    public SeenLines()
        : this([])
    {
    }

    private SeenLines(HashSet<uint> ids) => this.ids = ids;

    public int Count => ids.Count;

    public bool Contains(uint id) => ids.Contains(id);

    /// <summary>Adds the line; false when it was there already.</summary>
    public bool Add(uint id) => ids.Add(id);

    public static string KeyFor(string chapterName) => PrefsKeys.SeenLinesPrefix + chapterName;

    /// <summary>The id of a shown line; <paramref name="occurrence"/> counts the same line earlier in the play, from 0.</summary>
    public static uint IdOf(StoryLineInfo line, int occurrence)
    {
        ArgumentNullException.ThrowIfNull(line);
        var hash = FnvOffset;
        hash = Mix(hash, (int)line.Type);
        hash = Mix(hash, line.PersonName);
        hash = Mix(hash, line.PersonMood);
        hash = Mix(hash, line.Text);
        return Mix(hash, occurrence);
    }

    public string Encode()
    {
        var sorted = new uint[ids.Count];
        ids.CopyTo(sorted);
        Array.Sort(sorted);
        var bytes = new byte[sorted.Length * sizeof(uint)];
        for (var i = 0; i < sorted.Length; i++)
            BinaryPrimitives.WriteUInt32LittleEndian(bytes.AsSpan(i * sizeof(uint)), sorted[i]);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>The lines of an encoding, or none when the text is not one.</summary>
    public static SeenLines? Decode(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var bytes = new byte[text.Length * 3 / 4];
        if (!Convert.TryFromBase64String(text, bytes, out var length) || length % sizeof(uint) != 0)
            return null;
        var set = new HashSet<uint>(length / sizeof(uint));
        for (var offset = 0; offset < length; offset += sizeof(uint))
            set.Add(BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(offset)));
        return new SeenLines(set);
    }

    /// <summary>The chapter's lines from the store; none stored, or a damaged value (logged), reads as none seen.</summary>
    public static SeenLines Read(IPreferenceStore prefs, string chapterName, ILog? log)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        var key = KeyFor(chapterName);
        var text = Helper.ReadString(prefs, key, "", log);
        if (Decode(text) is { } lines)
            return lines;
        log?.Warning($"The seen lines under \"{key}\" cannot be read; the chapter's lines count as unread.");
        return new SeenLines();
    }

    /// <summary>Puts the lines in the store; they are kept by the game's next flush, with the progress.</summary>
    public void Write(IPreferenceStore prefs, string chapterName)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        prefs.SetString(KeyFor(chapterName), Encode());
    }

    private static uint Mix(uint hash, int value)
    {
        for (var i = 0; i < sizeof(int); i++)
        {
            hash = (hash ^ (byte)(value >> (8 * i))) * FnvPrime;
        }
        return hash;
    }

    /// <summary>Each string ends with a separator that no character equals, so "ab"+"c" and "a"+"bc" differ.</summary>
    private static uint Mix(uint hash, string? text)
    {
        if (text is not null)
        {
            foreach (var c in text)
                hash = Mix(hash, c);
        }
        return Mix(hash, -1);
    }
}
