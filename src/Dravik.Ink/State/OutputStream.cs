/*
 * Gathers the pieces of a line and applies the whitespace rules as they arrive, so that LineText
 * and CollectTags only have to join and clean. Text enters through AppendText, which splits off
 * outer line breaks; AppendPiece then keeps or drops each part according to glue, the top frame
 * and the pieces already there. Rules that take pieces back use RemoveAt or RemoveRange, which
 * save the stream for an active guard and lower MinTouched. A guard is opened by BeginGuard, then
 * undone with RestoreGuard or dropped with EndGuard. The methods that build strings share one
 * builder, so each clears it first.
 */
using System.Runtime.CompilerServices;

namespace Dravik.Ink.State;

/// <summary>The output of the current continue call: text pieces and marks, with the rules
/// for glue, function output and line breaks applied as pieces are appended.</summary>
internal sealed class OutputStream
{
    private readonly List<OutputPiece> _pieces = [];
    private readonly TextCleaner.Builder _sb = new();

    /// <summary>Open string-start marks (string evaluation in progress).</summary>
    public int OpenStrings { get; private set; }

    /// <summary>Lowest index removed or rewritten since <see cref="ResetTouched"/>.</summary>
    public int MinTouched { get; private set; } = int.MaxValue;

    /// <summary>
    /// This is the live list: a change made through it would bypass Version, MinTouched and the
    /// guard's backup.
    /// </summary>
    public List<OutputPiece> Pieces => _pieces;

    /// <summary>Changes on every append or removal, so callers can skip re-examining an unchanged stream.</summary>
    public int Version { get; private set; }
    public int Count => _pieces.Count;

    /// <summary>
    /// Ends any guard as well, since its count refers to pieces that are gone. Version moves on
    /// instead of restarting, so a value remembered earlier does not match the emptied stream.
    /// </summary>
    public void Clear()
    {
        _guarded = false;
        _backedUp = false;
        Version++;
        _pieces.Clear();
        OpenStrings = 0;
        MinTouched = int.MaxValue;
    }

    // Look-ahead guard: the stream as it was at the checkpoint, copied only if a piece below
    // that length is removed; otherwise restoring is a truncation.
    private bool _guarded;
    private int _guardCount;
    private int _guardOpenStrings;
    private bool _backedUp;
    /// <summary>
    /// Reused between guards; its contents count only while _backedUp is true.
    /// </summary>
    private readonly List<OutputPiece> _backup = [];

    /// <summary>
    /// Notes the length and open strings without copying a piece. MinTouched restarts, so it then
    /// reports only removals made after the checkpoint.
    /// </summary>
    public void BeginGuard()
    {
        _guarded = true;
        _guardCount = _pieces.Count;
        _guardOpenStrings = OpenStrings;
        _backedUp = false;
        MinTouched = int.MaxValue;
    }

    /// <summary>
    /// Keeps the stream as it now stands; later removals no longer cause a copy.
    /// </summary>
    public void EndGuard()
    {
        _guarded = false;
        _backedUp = false;
    }

    /// <summary>
    /// With a guard at 5 pieces and 8 now, the last three are cut; had piece 3 been removed
    /// meanwhile, the backup would replace the whole list. The guard stays in force afterwards.
    /// </summary>
    public void RestoreGuard()
    {
        if (_backedUp)
        {
            _pieces.Clear();
            _pieces.AddRange(_backup);
        }
        else if (_pieces.Count > _guardCount)
        {
            _pieces.RemoveRange(_guardCount, _pieces.Count - _guardCount);
        }
        OpenStrings = _guardOpenStrings;
        MinTouched = int.MaxValue;
        Version++;
    }

    /// <summary>
    /// Must run before the removal itself. The first _guardCount pieces are still untouched at that
    /// point, because an earlier removal among them would already have made the backup.
    /// </summary>
    private void BackUpBefore(int index)
    {
        if (!_guarded || _backedUp || index >= _guardCount) return;
        _backup.Clear();
        for (int i = 0; i < _guardCount; i++) _backup.Add(_pieces[i]);
        _backedUp = true;
    }

    private void RemoveAt(int i)
    {
        BackUpBefore(i);
        Version++;
        _pieces.RemoveAt(i);
        if (i < MinTouched) MinTouched = i;
    }

    /// <summary>
    /// Removes from start to the end; a start at or past the end changes nothing, not even Version.
    /// </summary>
    private void RemoveRange(int start)
    {
        if (start >= _pieces.Count) return;
        BackUpBefore(start);
        Version++;
        _pieces.RemoveRange(start, _pieces.Count - start);
        if (start < MinTouched) MinTouched = start;
    }

    /// <summary>
    /// Marks skip the glue and line break rules. Only a string start is counted, and EndString
    /// takes it off again.
    /// </summary>
    public void AppendMark(PieceKind kind)
    {
        if (kind == PieceKind.StringStart) OpenStrings++;
        Version++;
        _pieces.Add(new OutputPiece(kind, ""));
    }

    public void AppendLegacyTag(string text)
    {
        Version++;
        _pieces.Add(new OutputPiece(PieceKind.LegacyTag, text));
    }

    /// <summary>Appends text from the story or from <c>out</c>, splitting leading and trailing line breaks.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AppendText(string text, List<Frame> frames)
    {
        // An empty string is still output: a line holding only {""} keeps its line break.
        if (text.Length > 1 && text.Contains('\n'))
        {
            // A lone "\n" has length 1 and so goes straight on as a newline piece.
            AppendSplit(text, frames);
            return;
        }
        AppendPiece(new OutputPiece(PieceKind.Text, text), frames);
    }

    /// <summary>
    /// A break with only blanks outside it becomes a piece of its own, so the newline rules can see
    /// it: "  \nHi\n " gives "  ", "\n", "Hi", "\n" and " ".
    /// </summary>
    private void AppendSplit(string text, List<Frame> frames)
    {
        int first = text.IndexOf('\n');
        int last = text.LastIndexOf('\n');
        bool headBlank = IsBlank(text, 0, first);
        bool tailBlank = IsBlank(text, last + 1, text.Length);
        // Breaks between visible text, as in "a\nb", stay inside one piece, which IsNewline does
        // not match.
        if (!headBlank && !tailBlank)
        {
            AppendPiece(new OutputPiece(PieceKind.Text, text), frames);
            return;
        }
        int innerStart = headBlank ? first + 1 : 0;
        int innerEnd = tailBlank ? last : text.Length;
        if (headBlank)
        {
            if (first > 0) AppendPiece(new OutputPiece(PieceKind.Text, text[..first]), frames);
            AppendPiece(new OutputPiece(PieceKind.Text, "\n"), frames);
        }
        if (innerEnd > innerStart) AppendPiece(new OutputPiece(PieceKind.Text, text[innerStart..innerEnd]), frames);
        // In " \n " the first and last break are the same one, already appended as the head, so
        // only the blanks after it remain to be added.
        if (tailBlank && (!headBlank || last != first))
        {
            AppendPiece(new OutputPiece(PieceKind.Text, "\n"), frames);
            if (last + 1 < text.Length) AppendPiece(new OutputPiece(PieceKind.Text, text[(last + 1)..]), frames);
        }
        else if (tailBlank && last + 1 < text.Length)
        {
            AppendPiece(new OutputPiece(PieceKind.Text, text[(last + 1)..]), frames);
        }
    }

    /// <summary>
    /// An empty range counts as blank, which is how a break at the very start or end of the text
    /// gets split off.
    /// </summary>
    private static bool IsBlank(string s, int from, int to)
    {
        for (int i = from; i < to; i++)
            if (s[i] is not (' ' or '\t')) return false;
        return true;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AppendPiece(OutputPiece piece, List<Frame> frames)
    {
        Version++;
        bool zone = GlueZoneActive() || FunctionZoneActive(frames);
        if (zone)
        {
            // After glue, or before a function has printed, line breaks vanish: "a", glue, "\n",
            // "b" leaves "a" and "b".
            if (piece.IsNewline) return;
            // Visible text ends the zone. Blank text is added but leaves the glue and the Printed
            // flags alone, so a later break is still dropped.
            if (piece.Visible)
            {
                RemoveTrailingGlue();
                MarkFunctionsPrinted(frames);
            }
            _pieces.Add(piece);
            return;
        }
        // A break needs some text before it and no break already ending the stream, so a line
        // never opens with a break piece and two never follow each other.
        if (piece.IsNewline && (EndsInNewline() || !HasText())) return;
        _pieces.Add(piece);
    }

    /// <summary>
    /// A string start shuts out glue from before the string. Tag marks do not end the search, so
    /// glue ahead of a tag still acts inside it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool GlueZoneActive()
    {
        for (int i = _pieces.Count - 1; i >= 0; i--)
        {
            var k = _pieces[i].Kind;
            if (k == PieceKind.Glue) return true;
            if (k == PieceKind.StringStart) return false;
        }
        return false;
    }

    /// <summary>
    /// Active while the top function has printed nothing visible, unless a string was started since
    /// the call; a string start below OutputStart belongs to the caller and does not count.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool FunctionZoneActive(List<Frame> frames)
    {
        var top = frames[^1];
        if (top.Kind != FrameKind.Function || top.Printed) return false;
        for (int i = _pieces.Count - 1; i >= 0 && i >= top.OutputStart; i--)
            if (_pieces[i].Kind == PieceKind.StringStart) return false;
        return true;
    }

    /// <summary>
    /// Text printed by an inner function counts for the functions that called it too, up to the
    /// first frame of another kind; otherwise the outer one would go on dropping breaks after the
    /// inner returned.
    /// </summary>
    private static void MarkFunctionsPrinted(List<Frame> frames)
    {
        for (int i = frames.Count - 1; i >= 0 && frames[i].Kind == FrameKind.Function; i--)
            frames[i].Printed = true;
    }

    /// <summary>
    /// Passes over text and old-form tags but stops at a mark. Going backwards keeps the indexes
    /// still to be visited valid after each removal.
    /// </summary>
    private void RemoveTrailingGlue()
    {
        for (int i = _pieces.Count - 1; i >= 0; i--)
        {
            var p = _pieces[i];
            if (p.IsMark) return;
            if (p.Kind == PieceKind.Glue) RemoveAt(i);
        }
    }

    /// <summary>Scanning back over whitespace and glue, a line break comes before visible text or a mark.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public bool EndsInNewline()
    {
        for (int i = _pieces.Count - 1; i >= 0; i--)
        {
            var p = _pieces[i];
            if (p.IsNewline) return true;
            if (p.Kind == PieceKind.Text)
            {
                if (p.Visible) return false;
                continue;
            }
            // Glue and old-form tags are transparent here, so "Hi", "\n", old-form tag still ends
            // in a newline.
            if (p.Kind is PieceKind.Glue or PieceKind.LegacyTag) continue;
            return false;
        }
        return false;
    }

    /// <summary>
    /// Empty and blank text counts, as does text inside a tag.
    /// </summary>
    private bool HasText()
    {
        foreach (var p in _pieces)
            if (p.Kind == PieceKind.Text) return true;
        return false;
    }

    /// <summary>
    /// Glue also works backwards, taking out trailing breaks and the blanks after them: "Hi", " ",
    /// "\n", "  " becomes "Hi", " ", glue. Without a break, trailing blanks stay.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AppendGlue()
    {
        int earliestNewline = -1;
        for (int i = _pieces.Count - 1; i >= 0; i--)
        {
            var p = _pieces[i];
            if (p.Kind == PieceKind.Text)
            {
                if (p.Visible) break;
                if (p.IsNewline) earliestNewline = i;
                continue;
            }
            if (p.Kind is PieceKind.Glue or PieceKind.LegacyTag) continue;
            break;
        }
        if (earliestNewline >= 0)
        {
            // The text from here on is all blank, since the scan above stopped at visible text;
            // old-form tags and earlier glue are kept.
            for (int i = _pieces.Count - 1; i >= earliestNewline; i--)
                if (_pieces[i].Kind == PieceKind.Text) RemoveAt(i);
        }
        Version++;
        _pieces.Add(new OutputPiece(PieceKind.Glue, ""));
    }

    /// <summary>On return from a function: drop its trailing blank output.</summary>
    public void TrimFunctionEnd(Frame function)
    {
        // A function that printed relies on its visible text to stop the scan. A silent one must
        // stop at OutputStart, or blanks written by its caller would go too.
        int limit = function.Printed ? 0 : Math.Min(function.OutputStart, _pieces.Count);
        for (int i = _pieces.Count - 1; i >= limit; i--)
        {
            var p = _pieces[i];
            if (p.Kind == PieceKind.Text)
            {
                if (p.Visible) return;
                RemoveAt(i);
            }
        }
    }

    /// <summary>Ends string evaluation: removes the pieces back to the latest string-start mark
    /// and returns their text, uncleaned. Old-form tags found are put back.</summary>
    public string EndString()
    {
        int start = -1;
        for (int i = _pieces.Count - 1; i >= 0; i--)
        {
            if (_pieces[i].Kind == PieceKind.StringStart)
            {
                start = i;
                break;
            }
        }
        // With no open string the stream and OpenStrings are left alone.
        if (start < 0) return "";
        _sb.Clear();
        List<OutputPiece>? tags = null;
        for (int i = start + 1; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            if (p.Kind == PieceKind.Text) _sb.Append(p.Text);
            else if (p.Kind == PieceKind.LegacyTag) (tags ??= []).Add(p);
        }
        RemoveRange(start);
        OpenStrings--;
        // The tags were removed with the string's pieces; putting them back lets CollectTags find
        // them.
        if (tags is not null) _pieces.AddRange(tags);
        return _sb.Raw();
    }

    /// <summary>Inside string evaluation, a closing tag mark turns the text since the opening mark into a tag value.</summary>
    public string EndTagInString()
    {
        int start = -1;
        for (int i = _pieces.Count - 1; i >= 0; i--)
        {
            if (_pieces[i].Kind == PieceKind.TagStart)
            {
                start = i;
                break;
            }
            // A tag opened outside the current string is not this one's to close, so the result is
            // then empty and nothing is removed.
            if (_pieces[i].Kind == PieceKind.StringStart) break;
        }
        _sb.Clear();
        if (start < 0) return "";
        for (int i = start + 1; i < _pieces.Count; i++)
            if (_pieces[i].Kind == PieceKind.Text) _sb.Append(_pieces[i].Text);
        RemoveRange(start);
        return _sb.Cleaned();
    }

    /// <summary>The line text: pieces outside tags, cleaned.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public string LineText()
    {
        _sb.Clear();
        bool inTag = false;
        foreach (var p in _pieces)
        {
            switch (p.Kind)
            {
                // A plain flag, not a depth: one end mark closes the tag however many starts came
                // before it.
                case PieceKind.TagStart: inTag = true; break;
                case PieceKind.TagEnd: inTag = false; break;
                case PieceKind.Text when !inTag: _sb.Append(p.Text); break;
            }
        }
        return _sb.Cleaned();
    }

    /// <summary>Tags in stream order, cleaned; empty ones dropped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CollectTags(List<string> into)
    {
        bool inTag = false;
        _sb.Clear();
        foreach (var p in _pieces)
        {
            switch (p.Kind)
            {
                case PieceKind.TagStart:
                    // A start mark closes a tag still open, so start, "a", start, "b", end gives
                    // "a" and "b".
                    if (inTag) FlushTag(into);
                    inTag = true;
                    _sb.Clear();
                    break;
                case PieceKind.TagEnd:
                    if (inTag) FlushTag(into);
                    inTag = false;
                    break;
                case PieceKind.Text when inTag:
                    _sb.Append(p.Text);
                    break;
                case PieceKind.LegacyTag:
                    // Cleaned without the shared builder, which may be holding the text of an open
                    // tag.
                    var t = TextCleaner.Clean(p.Text);
                    if (t.Length > 0) into.Add(t);
                    break;
            }
        }
        // A tag still open at the end of the stream is collected too.
        if (inTag) FlushTag(into);
    }

    private void FlushTag(List<string> into)
    {
        var t = _sb.Cleaned();
        if (t.Length > 0) into.Add(t);
        _sb.Clear();
    }

    /// <summary>Number of tag starts and old-form tags, for the look-ahead check.</summary>
    public int TagCountFrom(int index)
    {
        // End marks are not counted, so a tag counts from the moment it opens; a negative index
        // means the whole stream.
        int n = 0;
        for (int i = Math.Max(0, index); i < _pieces.Count; i++)
            if (_pieces[i].Kind is PieceKind.TagStart or PieceKind.LegacyTag) n++;
        return n;
    }

    /// <summary>Index of the last newline piece, or -1.</summary>
    public int LastNewlineIndex()
    {
        for (int i = _pieces.Count - 1; i >= 0; i--)
            if (_pieces[i].IsNewline) return i;
        return -1;
    }

    /// <summary>
    /// An index of -1, as LastNewlineIndex gives when there is no break, examines the whole stream.
    /// The tag flag starts off, so a tag opened at or before index is not taken into account.
    /// </summary>
    public bool HasVisibleTextAfter(int index)
    {
        bool inTag = false;
        for (int i = index + 1; i < _pieces.Count; i++)
        {
            var p = _pieces[i];
            if (p.Kind == PieceKind.TagStart) inTag = true;
            else if (p.Kind == PieceKind.TagEnd) inTag = false;
            else if (p.Visible && !inTag) return true;
        }
        return false;
    }
}
