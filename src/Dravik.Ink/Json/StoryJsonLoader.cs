/*
 * Turns compiled story JSON into a tree of Container and InkObject nodes. The Load overloads put
 * the text into a byte buffer as UTF-8, LoadBytes chooses between one pass and a parallel load,
 * and LoadBytesCore walks the top-level members and then judges version and root. FillContainer
 * and ParseObject call each other down the nesting, sharing the scratch lists _content and _named.
 * In a parallel load the root's keyed arrays are only noted in _deferred, handed to KnotBatch once
 * the first pass is over, and followed by a renumbering. An instance carries the ids and scratch
 * state of one attempt, so each attempt gets a new one.
 */
using System.Globalization;
using System.Runtime;
using System.Runtime.CompilerServices;
using System.Text;
using Dravik.Ink.Model;
using Dravik.Ink.Values;

namespace Dravik.Ink.Json;

/// <summary>Builds the object model straight from the UTF-8 JSON with a forward-only reader.</summary>
internal sealed class StoryJsonLoader
{
    /// <summary>
    /// Both bounds are inclusive: versions 18 to 21 load, while 17 and 22 are refused with
    /// different messages.
    /// </summary>
    public const int CurrentVersion = 21;
    public const int OldestVersion = 18;

    /// <summary>
    /// Ids start at 0 and have no gaps in a one-pass load, so the next free id is also the
    /// container count. In a parallel load the ids of the first pass are provisional, and
    /// Renumber's result replaces this value.
    /// </summary>
    private int _nextId;
    private readonly Utf8StringPool _pool = new();
    /// <summary>
    /// Filled as ParseObject meets "x()" instructions and handed to KnotBatch too, so in a parallel
    /// load it is not complete until the deferred knots have been read.
    /// </summary>
    private readonly HashSet<string> _externals = new(StringComparer.Ordinal);
    /// <summary>
    /// Working memory lent to each reader this instance creates, so one loader must not read two
    /// pieces of JSON at the same time.
    /// </summary>
    private readonly byte[] _stack = new byte[InkJsonReader.MaxDepth];

    // Set for a parallel load: the root's knots, skipped by the first pass and read afterwards.
    private List<DeferredKnot>? _deferred;

    /// <summary>
    /// Hands out the live set, not a copy, so changes made through it change the loader's own
    /// names.
    /// </summary>
    internal HashSet<string> Externals => _externals;

    public static LoadedStory Load(string json) => Load(json, LoadMode.Auto);

    /// <summary>
    /// The number of bytes written travels beside the buffer, because the array's own length says
    /// nothing about where the story ends.
    /// </summary>
    internal static LoadedStory Load(string json, LoadMode mode)
    {
        ArgumentNullException.ThrowIfNull(json);
        var text = json.AsSpan();
        // U+FEFF does not count as white space in .NET, so it has to go before the emptiness test.
        // A text made of nothing but the mark then becomes an empty span, which IsWhiteSpace
        // reports as true.
        if (text.Length > 0 && text[0] == '\uFEFF') text = text[1..];
        if (text.IsWhiteSpace()) throw new StoryException("the story is empty, not a compiled ink story (JSON)");
        var buffer = LoadBuffer.Take(Encoding.UTF8.GetByteCount(text));
        try
        {
            // Encoding.UTF8 writes a lone surrogate as U+FFFD, so on this path it becomes a
            // replacement character instead of a UTF-8 error.
            int length = Encoding.UTF8.GetBytes(text, buffer);
            return LoadBytes(buffer, length, mode);
        }
        finally
        {
            // Runs on failure as well. Once the buffer is given back nothing may read it, so every
            // deferred knot has to be parsed before LoadBytes returns; deferred knots hold offsets
            // into this array, not copies.
            LoadBuffer.Give(buffer);
        }
    }

    public static LoadedStory Load(ReadOnlySpan<byte> utf8)
    {
        // EF BB BF is the UTF-8 byte order mark, dropped here as U+FEFF is in the string overload.
        if (utf8.Length >= 3 && utf8[0] == 0xEF && utf8[1] == 0xBB && utf8[2] == 0xBF) utf8 = utf8[3..];
        // Knots are read on several threads, which need an array rather than the caller's span.
        var buffer = LoadBuffer.Take(utf8.Length);
        try
        {
            utf8.CopyTo(buffer);
            return LoadBytes(buffer, utf8.Length, LoadMode.Auto);
        }
        finally
        {
            LoadBuffer.Give(buffer);
        }
    }

    /// <summary>Knots of stories at least this big are read in parallel.</summary>
    internal const int ParallelMinBytes = 64 * 1024;

    // Everything a load allocates stays alive (it is the story), so collections during the build
    // only copy the growing tree between generations. For big stories, ask the GC to hold off:
    // one collection up front is far cheaper than the several a big load would otherwise bring.
    private const int NoGcThreshold = 512 * 1024;

    /// <summary>
    /// Wraps the build in an optional no-GC region and picks the mode. The region only affects
    /// speed: the load goes on in the same way if it cannot be had.
    /// </summary>
    private static LoadedStory LoadBytes(byte[] buffer, int length, LoadMode mode)
    {
        bool noGc = false;
        // Regions do not nest. If the caller already runs in one, noGc stays false, so the finally
        // block below leaves the caller's region alone.
        if (length >= NoGcThreshold && GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
        {
            try
            {
                // The budget is eight bytes per input byte, up to 240 MiB: 512 KiB asks for 4 MiB,
                // and the cap is reached at 30 MiB of input. The cast to long keeps the product
                // from overflowing int. With disallowFullBlockingGC the call returns false, rather
                // than run a full blocking collection, when the memory is not at hand.
                noGc = GC.TryStartNoGCRegion(Math.Min((long)length * 8, 240L * 1024 * 1024), disallowFullBlockingGC: true);
            }
            catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
            {
                // The runtime throws when the budget is more than it allows or when a region is
                // already running. Either way the load goes on with ordinary collections.
                noGc = false;
            }
        }
        try
        {
            // Parallel ignores size and processor count. Auto needs at least 65,536 bytes and a
            // second processor, and Sequential makes both halves of the test false.
            bool parallel = mode == LoadMode.Parallel
                || (mode == LoadMode.Auto && length >= ParallelMinBytes && Environment.ProcessorCount > 1);
            if (parallel)
            {
                try
                {
                    // A non-null _deferred is what tells ParseObject to skip the root's knots and
                    // note where they lie.
                    return new StoryJsonLoader { _deferred = [] }.LoadBytesCore(buffer.AsSpan(0, length), buffer);
                }
                catch (StoryException)
                {
                    // Read it again in one pass: that names the first fault in the file, as always.
                }
            }
            // A new loader is needed after a failed parallel attempt, because that one is left
            // with used ids, collected names and half-filled scratch lists.
            return new StoryJsonLoader().LoadBytesCore(buffer.AsSpan(0, length), buffer);
        }
        finally
        {
            // Ends only a region started above, and only while it is still in force, since
            // EndNoGCRegion throws once allocation has gone over the budget. The state can still
            // change between this test and the call, hence the catch.
            if (noGc && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            {
                try
                {
                    GC.EndNoGCRegion();
                }
                catch (InvalidOperationException)
                {
                    // The budget ran out and the region ended on its own.
                }
            }
        }
    }

    /// <summary>
    /// Both parameters cover the same story. The span must start at buffer[0], because offsets
    /// taken from this reader are later used as indexes into the array.
    /// </summary>
    private LoadedStory LoadBytesCore(ReadOnlySpan<byte> bytes, byte[] buffer)
    {
        // The reader checks the UTF-8 of the whole story up front, so a stray byte (the raw
        // bytes of a lone surrogate, say) is refused here, before the first token.
        InkJsonReader reader;
        try
        {
            reader = new InkJsonReader(bytes, _pool, _stack);
        }
        catch (InkJsonSyntaxException e)
        {
            throw NotJson(e);
        }

        // The members can come in any order, so what is found is only collected here and judged
        // after the loop. If a member is repeated, the later good value replaces the earlier one.
        int? version = null;
        bool versionWasNumber = true;
        Container? root = null;
        StoryException? rootError = null;
        var lists = new ListDefinitions();
        try
        {
            if (!reader.Read()) throw new StoryException("the story is empty, not a compiled ink story (JSON)");
            if (reader.TokenType != JsonToken.StartObject)
                throw new StoryException("the story is not a JSON object, so it is not a compiled ink story");
            // At the top of each turn the reader has just finished a whole member, so the next
            // token is a member name or the closing brace. Each branch must consume its value
            // completely to keep that true.
            while (true)
            {
                Next(ref reader);
                if (reader.TokenType == JsonToken.EndObject) break;
                if (reader.ValueTextEquals("inkVersion"u8))
                {
                    Next(ref reader);
                    if (reader.TokenType == JsonToken.Number && reader.TryGetInt32(out int v)) version = v;
                    else
                    {
                        // Only noted for now, so that broken JSON further on is still reported as
                        // such, ahead of the version.
                        versionWasNumber = false;
                        reader.Skip();
                    }
                }
                else if (reader.ValueTextEquals("root"u8))
                {
                    Next(ref reader);
                    if (reader.TokenType != JsonToken.StartArray)
                    {
                        // Held back until the version is known: a story of version 30 whose root
                        // is an object should be refused for its version, not for its shape.
                        rootError = new StoryException("the story's \"root\" is not a container (JSON array)");
                        reader.Skip();
                        continue;
                    }
                    try
                    {
                        // The null parent is what marks the root; ParseObject's deferral and Where
                        // both test for it.
                        root = ParseContainer(ref reader, null, -1);
                    }
                    catch (StoryException e)
                    {
                        // Keep reading only if the version might explain the failure; the JSON
                        // reader cannot resume inside an abandoned array.
                        if (version is not null && version != CurrentVersion && version is < OldestVersion or > CurrentVersion)
                            throw VersionError(version.Value);
                        // Reached when the version seen so far is acceptable, or when "inkVersion"
                        // comes after "root" and so has not been read yet.
                        throw new StoryException(e.Message, e);
                    }
                }
                else if (reader.ValueTextEquals("listDefs"u8))
                {
                    Next(ref reader);
                    ParseListDefs(ref reader, lists);
                }
                else
                {
                    // Unknown members are passed over, whatever their value. Next moves onto the
                    // value first, so that Skip takes the value and not the name.
                    Next(ref reader);
                    reader.Skip();
                }
            }
            // The object has closed, so one more token of any kind means there is something after
            // the story.
            if (reader.Read())
                throw new StoryException("unexpected content after the story's JSON object");
        }
        catch (InkJsonSyntaxException e)
        {
            throw NotJson(e);
        }

        // Must come before the test for null: "inkVersion": "21" leaves version null as well, and
        // would otherwise be reported as missing.
        if (!versionWasNumber)
            throw new StoryException("the story's \"inkVersion\" is not an integer");
        if (version is null)
            throw new StoryException("the story has no \"inkVersion\", so it is not a compiled ink story");
        if (version < OldestVersion || version > CurrentVersion) throw VersionError(version.Value);
        if (rootError is not null) throw rootError;
        if (root is null)
            throw new StoryException("the story has no \"root\" container, so it is not a compiled ink story");

        // The deferred containers already hang under the root, without content and with id -1.
        // KnotBatch is given the bytes to read them from, and only then can ids be dealt out over
        // the whole tree. With nothing deferred, the ids of the first pass stand.
        if (_deferred is { Count: > 0 })
        {
            KnotBatch.Parse(buffer, _deferred, _externals);
            _nextId = Renumber(root, 0);
        }

        return new LoadedStory
        {
            InkVersion = version.Value,
            Root = root,
            Lists = lists,
            ContainerCount = _nextId,
            ExternalNames = _externals,
        };
    }

    /// <summary>
    /// Expects a version already known to be out of range: whatever is not above CurrentVersion is
    /// described as too old.
    /// </summary>
    private static StoryException VersionError(int v) =>
        v > CurrentVersion
            ? new StoryException($"the story's inkVersion {v} is newer than this runtime supports ({OldestVersion} to {CurrentVersion}); refusing to load it")
            : new StoryException($"the story's inkVersion {v} is older than the oldest format this runtime accepts ({OldestVersion} to {CurrentVersion}); refusing to load it");

    /// <summary>
    /// For places where another token has to follow. The parse loops have no end-of-input test of
    /// their own and depend on this exception to stop on a truncated story.
    /// </summary>
    private static void Next(ref InkJsonReader reader)
    {
        if (!reader.Read()) throw new StoryException("the story is not valid JSON (the text stops in the middle)");
    }

    /// <summary>
    /// Expects the reader on the value of "listDefs". For {"colour":{"red":1,"blue":2}} it adds one
    /// definition, "colour", with names [red, blue] and values [1, 2]; the two lists run in step,
    /// so an item's name and value share an index.
    /// </summary>
    private void ParseListDefs(ref InkJsonReader reader, ListDefinitions lists)
    {
        if (reader.TokenType != JsonToken.StartObject) throw new StoryException("\"listDefs\" is not a JSON object");
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonToken.EndObject) return;
            var listName = reader.GetString()!;
            Next(ref reader);
            if (reader.TokenType != JsonToken.StartObject)
                throw new StoryException($"list definition \"{listName}\" is not a JSON object");
            var names = new List<string>();
            var values = new List<int>();
            while (true)
            {
                Next(ref reader);
                if (reader.TokenType == JsonToken.EndObject) break;
                var item = reader.GetString()!;
                Next(ref reader);
                if (reader.TokenType != JsonToken.Number || !reader.TryGetInt32(out int value))
                    throw new StoryException($"list item \"{listName}.{item}\" has no integer value");
                names.Add(item);
                values.Add(value);
            }
            lists.Add(new ListDefinition(listName, names, values));
        }
    }

    // Scratch stacks shared by all nesting levels: a container's elements and named children
    // sit on top while it is parsed, then move into right-sized arrays.
    private readonly List<InkObject> _content = new(512);
    private readonly List<Container> _named = new(64);

    /// <summary>
    /// The id is taken before the content is read, so a container's id is lower than those of
    /// everything inside it. An indexInParent of -1 means the container is not in its parent's
    /// Content: it is the root or is reached by name only.
    /// </summary>
    private Container ParseContainer(ref InkJsonReader reader, Container? parent, int indexInParent)
    {
        var container = new Container(_nextId++) { Parent = parent, IndexInParent = indexInParent };
        FillContainer(ref reader, container);
        return container;
    }

    private static StoryException NotJson(InkJsonSyntaxException e) => new($"the story is not valid JSON ({e.Message})", e);

    /// <summary>Reads one knot the first pass skipped, from its own bytes.</summary>
    internal void ParseKnot(byte[] buffer, DeferredKnot knot)
    {
        try
        {
            var reader = new InkJsonReader(buffer.AsSpan(knot.Start, knot.Length), _pool, _stack);
            // The slice covers one array from bracket to bracket, so the first token has to open
            // an array and no token may be left after it.
            if (!reader.Read() || reader.TokenType != JsonToken.StartArray)
                throw new StoryException($"knot \"{knot.Name}\" is not a container");
            // Fills the object the root already refers to, instead of making a new one. Its Parent
            // is set, so ParseObject's deferral for the root cannot apply here, and the ids given
            // to its sub-containers last only until Renumber.
            FillContainer(ref reader, knot.Container);
            if (reader.Read()) throw new StoryException($"knot \"{knot.Name}\" does not end where its array ends");
        }
        catch (InkJsonSyntaxException e)
        {
            throw NotJson(e);
        }
    }

    // Ids in the order a one-pass read gives them: a container, its content's containers, then its
    // named-only sub-containers.
    private static int Renumber(Container c, int next)
    {
        // A root with A in its content and B known by name only gets root 0, A 1, B 2, and the
        // call returns 3, which is the container count.
        c.Id = next++;
        foreach (var e in c.Content)
            if (e is Container child) next = Renumber(child, next);
        // A named child that also sits in Content was numbered by the loop above. Without the test
        // on IndexInParent it would be numbered twice and the count would be too high.
        foreach (var named in c.NamedChildren)
            if (named.IndexInParent < 0) next = Renumber(named, next);
        return next;
    }

    /// <summary>
    /// Expects the opening bracket to have been read, and returns once the matching closing bracket
    /// has been.
    /// </summary>
    private void FillContainer(ref InkJsonReader reader, Container container)
    {
        // Everything above these two marks belongs to this container. A nested call removes what
        // it pushed before returning, so Count - start is the index of the next element: with
        // start 5 and two elements the count is 7, a child may push three and take them off, and
        // the index is still 2.
        int start = _content.Count;
        int namedStart = _named.Count;
        bool sawTerminator = false;
        bool lastWasTerminator = false;
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonToken.EndArray) break;
            if (sawTerminator)
                throw new StoryException($"container {Where(container)} has content after its terminator (a null or an object must be its last element)");
            lastWasTerminator = false;
            switch (reader.TokenType)
            {
                case JsonToken.StartArray:
                    // The index is worked out before the child is parsed, while the child's own
                    // elements are not yet on the list.
                    var child = ParseContainer(ref reader, container, _content.Count - start);
                    _content.Add(child);
                    // A child's name comes from "#n" in its own terminator, so it is known only
                    // after the parse. Such a child is listed twice, in Content and among the
                    // named children.
                    if (child.Name is not null) _named.Add(child);
                    break;
                case JsonToken.String:
                    _content.Add(ParseStringToken(ref reader, container));
                    break;
                case JsonToken.Number:
                    _content.Add(ParseNumber(ref reader, container));
                    break;
                case JsonToken.True:
                    _content.Add(TrueElement);
                    break;
                case JsonToken.False:
                    _content.Add(FalseElement);
                    break;
                case JsonToken.Null:
                    // A null ends the container without giving it flags, a name or keyed children.
                    sawTerminator = true;
                    lastWasTerminator = true;
                    break;
                case JsonToken.StartObject:
                    // A null result means the object was the terminator, and ParseObject has
                    // already put its flags, name and keyed children in place.
                    var element = ParseObject(ref reader, container);
                    if (element is null)
                    {
                        sawTerminator = true;
                        lastWasTerminator = true;
                    }
                    else _content.Add(element);
                    break;
                default:
                    throw new StoryException($"unexpected JSON token in container {Where(container)}");
            }
        }
        // An empty array fails here as well, because even a container without content needs its
        // terminator.
        if (!lastWasTerminator)
            throw new StoryException($"container {Where(container)} does not end with a terminator (null or an object)");
        int count = _content.Count - start;
        // The span looks straight into the list's storage and is valid only until the list
        // changes, so it is copied out before the RemoveRange below.
        container.Content = count == 0 ? [] : System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_content).Slice(start, count).ToArray();
        _content.RemoveRange(start, count);
        int namedCount = _named.Count - namedStart;
        if (namedCount > 0)
        {
            // Holds the named content children first, then those keyed in the terminator, each
            // group in JSON order.
            container.SetNamedChildren(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_named).Slice(namedStart, namedCount).ToArray());
            _named.RemoveRange(namedStart, namedCount);
        }
    }

    /// <summary>
    /// These shared elements are static and turn up in many containers, across stories and loading
    /// threads, so nothing may change one after it is built or attach data of a single container to
    /// it.
    /// </summary>
    private static readonly ValueElement TrueElement = new(Value.Bool(true));
    private static readonly ValueElement FalseElement = new(Value.Bool(false));
    private static readonly ValueElement[] SmallInts = MakeSmallInts();

    private static ValueElement[] MakeSmallInts()
    {
        // Covers -16 to 511: slot 0 holds -16, slot 16 holds 0 and slot 527 holds 511. The size,
        // the offset and the range test in ParseNumber have to change together.
        var a = new ValueElement[528];
        for (int i = 0; i < a.Length; i++) a[i] = new ValueElement(Value.Int(i - 16));
        return a;
    }

    /// <summary>
    /// Describes a container by its place, because its own name is often not known yet: "#n" stands
    /// in the terminator, and a keyed child gets its name after it is parsed. A container three
    /// elements into the root reads "at index 3 of root".
    /// </summary>
    private static string Where(Container c) => c.Parent is null ? "root" : $"at index {c.IndexInParent} of {(c.Parent.Parent is null ? "root" : c.Parent.Path)}";

    private InkObject ParseStringToken(ref InkJsonReader reader, Container container)
    {
        // Without escapes the raw bytes are the text, so "^hello" becomes the text "hello" without
        // a full decode. A token that is not found falls through to the slower path, which ends in
        // the error.
        if (!reader.ValueIsEscaped)
        {
            var raw = reader.ValueSpan;
            if (raw.Length > 0 && raw[0] == (byte)'^') return _pool.Text(raw[1..]);
            var token = Tokens.FromUtf8(raw);
            if (token is not null) return token;
        }
        // The line break is the commonest token of all, and JSON writes it escaped.
        if (reader.ValueSpan.SequenceEqual("\\n"u8)) return TextElement.Newline;
        var text = reader.GetString()!;
        if (text.Length > 0 && text[0] == '^') return new TextElement(text[1..]);
        if (Tokens.ByName.TryGetValue(text, out var t)) return t;
        throw new StoryException($"unknown token \"{Shorten(text)}\" in container {Where(container)}");
    }

    private static string Shorten(string s) => s.Length > 40 ? s[..40] + "…" : s;

    private static ValueElement ParseNumber(ref InkJsonReader reader, Container container)
    {
        var raw = reader.ValueSpan;
        if (!reader.NumberIsInteger)
        {
            // float.TryParse succeeds with infinity for a number such as 1e39, so the finite test
            // is needed to refuse it.
            if (float.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f))
                return new ValueElement(Value.Float(f));
            throw new StoryException($"number {Encoding.UTF8.GetString(raw)} in container {Where(container)} is not a finite 32-bit float");
        }
        // 5 comes from slot 21 of the shared table, while 512 is just past its end and gets an
        // element of its own.
        if (reader.TryGetInt32(out int i))
            return i is >= -16 and < 512 ? SmallInts[i + 16] : new ValueElement(Value.Int(i));
        // 2147483648 ends up here: a too-large integer is refused, not turned into a float.
        throw new StoryException($"integer {Encoding.UTF8.GetString(raw)} in container {Where(container)} is outside the 32-bit range");
    }

    /// <summary>Parses a content object, or a terminator (returns null after applying it).</summary>
    private InkObject? ParseObject(ref InkJsonReader reader, Container container)
    {
        // Keys can come in any order, so the instruction, its operand and its modifiers are
        // gathered first and put together after the loop.
        KeyKind? kindKey = null;
        string? main = null;
        bool isVar = false, isCond = false, re = false;
        int? ci = null, flg = null, exArgs = null;
        List<InkListItem>? listItems = null;
        List<string>? origins = null;
        bool isList = false;
        bool terminatorKeys = false;

        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonToken.EndObject) break;
            var k = Key(ref reader);
            // The longest key word, "origins", has seven bytes, so a longer key cannot be one and
            // skips the lookup.
            var kind = k.Length <= 7 ? ClassifyKey(k) : KeyKind.Other;
            // The name has to be decoded before Next moves the reader on to the value.
            string? key = kind == KeyKind.Other ? reader.GetString()! : null;
            Next(ref reader);
            // A knot or stitch may be named like a modifier key ("c", "re", "list", ...): an array
            // under such a key is a named container, except for the string array of "origins".
            if (kind is KeyKind.Var or KeyKind.Cond or KeyKind.Re or KeyKind.Ci or KeyKind.Flg or KeyKind.ExArgs or KeyKind.List
                && reader.TokenType == JsonToken.StartArray)
                kind = KeyKind.Other;
            else if (kind == KeyKind.Origins && reader.TokenType == JsonToken.StartArray && !IsStringArray(reader))
                kind = KeyKind.Other;
            switch (kind)
            {
                // These kinds take a string operand and differ only in what is built from it
                // below. An object may hold one of them or "list", not both and not two.
                case KeyKind.Divert or KeyKind.Function or KeyKind.Tunnel or KeyKind.External or KeyKind.Target
                    or KeyKind.Pointer or KeyKind.Global or KeyKind.Temp or KeyKind.Read or KeyKind.Count or KeyKind.Choice or KeyKind.Tag:
                    if (kindKey is not null) throw new StoryException($"object with two instructions in container {Where(container)}");
                    kindKey = kind;
                    main = ReadString(ref reader, KeyName(kind), container);
                    break;
                case KeyKind.Var: isVar = ReadBool(ref reader, "var", container); break;
                case KeyKind.Cond: isCond = ReadBool(ref reader, "c", container); break;
                case KeyKind.Re: re = ReadBool(ref reader, "re", container); break;
                case KeyKind.Ci: ci = ReadInt(ref reader, "ci", container); break;
                case KeyKind.Flg: flg = ReadInt(ref reader, "flg", container); break;
                case KeyKind.ExArgs: exArgs = ReadInt(ref reader, "exArgs", container); break;
                case KeyKind.List:
                    if (kindKey is not null) throw new StoryException($"object with two instructions in container {Where(container)}");
                    kindKey = KeyKind.List;
                    isList = true;
                    listItems = ReadListItems(ref reader, container);
                    break;
                case KeyKind.Origins:
                    origins = ReadStringArray(ref reader, container);
                    break;
                case KeyKind.Flags:
                    terminatorKeys = true;
                    // Written straight to the enclosing container. Whether the object really is a
                    // terminator is checked only after the loop, when a mix with an instruction
                    // fails the load.
                    container.Flags = ReadInt(ref reader, "#f", container);
                    break;
                case KeyKind.Name:
                    terminatorKeys = true;
                    container.Name = ReadString(ref reader, "#n", container);
                    break;
                default:
                    // Empty when a modifier word such as "c" turned out to name a container. The
                    // reader has moved on by then, but k still holds the key's bytes.
                    key ??= _pool.Get(k);
                    if (reader.TokenType == JsonToken.StartArray)
                    {
                        terminatorKeys = true;
                        // Only arrays directly under the root are deferred; deeper ones belong to
                        // a knot and are read along with it.
                        if (_deferred is not null && container.Parent is null)
                        {
                            // This pass reads from buffer[0], so start can be used as an index
                            // into the whole buffer when the knot is read later.
                            var (start, length) = reader.SkipArrayUnchecked();
                            var knot = new Container(-1) { Parent = container, IndexInParent = -1, Name = key };
                            _deferred.Add(new DeferredKnot(knot, key, start, length));
                            // Attached now, before it has content, so the order of the root's
                            // named children follows the JSON and not the order in which knots
                            // finish.
                            _named.Add(knot);
                            break;
                        }
                        var sub = ParseContainer(ref reader, container, -1);
                        sub.Name = key;
                        _named.Add(sub);
                    }
                    else if (reader.TokenType == JsonToken.Null)
                    {
                        // A named null carries nothing.
                    }
                    else
                    {
                        throw new StoryException($"unknown key \"{Shorten(key)}\" in an object in container {Where(container)}");
                    }
                    break;
            }
        }

        // No instruction makes the object a terminator, and that includes an empty {}.
        if (kindKey is null)
        {
            if (isVar || isCond || re || ci is not null || flg is not null || exArgs is not null || origins is not null)
                throw new StoryException($"an object in container {Where(container)} has modifiers but no instruction");
            return null;
        }
        if (terminatorKeys)
            throw new StoryException($"an object in container {Where(container)} mixes an instruction with container data");

        switch (kindKey)
        {
            case KeyKind.Divert:
                return new Divert(DivertKind.Plain, main!) { IsVariable = isVar, IsConditional = isCond };
            case KeyKind.Function:
                return new Divert(DivertKind.Function, main!) { IsVariable = isVar, IsConditional = isCond };
            case KeyKind.Tunnel:
                return new Divert(DivertKind.Tunnel, main!) { IsVariable = isVar, IsConditional = isCond };
            case KeyKind.External:
                _externals.Add(main!);
                // Without "exArgs" the call takes no arguments. The name also goes into the set
                // that ends up as ExternalNames.
                return new Divert(DivertKind.External, main!) { IsConditional = isCond, ExternalArgs = exArgs ?? 0 };
            case KeyKind.Target:
                return new ValueElement(Value.Target(new DivertTarget(main!)));
            case KeyKind.Pointer:
                // An absent "ci" is stored as -1.
                return new ValueElement(Value.Pointer(main!, ci ?? -1));
            case KeyKind.Global:
                return new VariableAssignment(main!, isGlobalKey: true, isReassignment: re);
            case KeyKind.Temp:
                return new VariableAssignment(main!, isGlobalKey: false, isReassignment: re);
            case KeyKind.Read:
                return new VariableReference(main!);
            case KeyKind.Count:
                return new ReadCount(main!);
            case KeyKind.Choice:
                return new ChoicePoint(main!, flg ?? 0);
            case KeyKind.Tag:
                return new LegacyTag(main!);
            default:
                // "list" is the kind that ends up here; without "origins" it gets an empty list of
                // them.
                if (isList) return new ValueElement(Value.List(new InkList(listItems!, origins ?? [])));
                throw new StoryException($"unknown object in container {Where(container)}");
        }
    }

    // Looks ahead on a copy of the reader: true when the array starting here holds only strings.
    private static bool IsStringArray(InkJsonReader reader)
    {
        // A container array ends in null or an object, so it cannot consist of strings alone,
        // while an empty array counts as origins. For ["^x", null] the null gives false, and the
        // key is then taken as a container's name. The caller's reader does not move.
        while (reader.Read())
        {
            if (reader.TokenType == JsonToken.EndArray) return true;
            if (reader.TokenType != JsonToken.String) return false;
        }
        return false;
    }

    private enum KeyKind
    {
        /// <summary>
        /// The order has to match KeyWords, because ClassifyKey casts a word's index to this type:
        /// "f()" is word 2 and Function is 2, "re" is word 15 and Re is 15. Other stays first,
        /// opposite the placeholder word.
        /// </summary>
        Other, Divert, Function, Tunnel, External, Target, Pointer, Global, Temp, Read, Count, Choice, Tag,
        Var, Cond, Re, Ci, Flg, ExArgs, List, Origins, Flags, Name,
    }

    private ReadOnlySpan<byte> Key(ref InkJsonReader reader)
    {
        if (!reader.ValueIsEscaped) return reader.ValueSpan;
        return Encoding.UTF8.GetBytes(reader.GetString()!);
    }

    // Indexed by KeyKind; Other has no word.
    private static readonly Utf8Lookup KeyWords = new(
    [
        "\u0000", "->", "f()", "->t->", "x()", "^->", "^var", "VAR=", "temp=", "VAR?", "CNT?", "*", "#",
        "var", "c", "re", "ci", "flg", "exArgs", "list", "origins", "#f", "#n",
    ]);

    private static KeyKind ClassifyKey(ReadOnlySpan<byte> k)
    {
        int i = KeyWords.Find(k);
        // Index 0 is the placeholder's, so it is treated like a word that was not found.
        return i <= 0 ? KeyKind.Other : (KeyKind)i;
    }

    /// <summary>
    /// Supplies the key's spelling for ReadString's error text. The instruction kinds must agree
    /// with KeyWords; the rest fall back to the enum's own name.
    /// </summary>
    private static string KeyName(KeyKind k) => k switch
    {
        KeyKind.Divert => "->", KeyKind.Function => "f()", KeyKind.Tunnel => "->t->", KeyKind.External => "x()",
        KeyKind.Target => "^->", KeyKind.Pointer => "^var", KeyKind.Global => "VAR=", KeyKind.Temp => "temp=",
        KeyKind.Read => "VAR?", KeyKind.Count => "CNT?", KeyKind.Choice => "*", KeyKind.Tag => "#", _ => k.ToString(),
    };

    /// <summary>
    /// Like the other Read helpers, this expects the reader to be on the value already; key is used
    /// only in the message.
    /// </summary>
    private static string ReadString(ref InkJsonReader reader, string key, Container container)
    {
        if (reader.TokenType != JsonToken.String)
            throw new StoryException($"\"{key}\" in container {Where(container)} must be a string");
        return reader.GetString()!;
    }

    /// <summary>
    /// Only the JSON literals pass; 0, 1 and "true" are refused.
    /// </summary>
    private static bool ReadBool(ref InkJsonReader reader, string key, Container container) => reader.TokenType switch
    {
        JsonToken.True => true,
        JsonToken.False => false,
        _ => throw new StoryException($"\"{key}\" in container {Where(container)} must be true or false"),
    };

    private static int ReadInt(ref InkJsonReader reader, string key, Container container)
    {
        if (reader.TokenType != JsonToken.Number || !reader.TryGetInt32(out int v))
            throw new StoryException($"\"{key}\" in container {Where(container)} must be an integer");
        return v;
    }

    /// <summary>
    /// Reads an object that maps "List.item" to an integer; an empty object gives an empty list.
    /// </summary>
    private static List<InkListItem> ReadListItems(ref InkJsonReader reader, Container container)
    {
        if (reader.TokenType != JsonToken.StartObject)
            throw new StoryException($"\"list\" in container {Where(container)} must be an object");
        var items = new List<InkListItem>();
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonToken.EndObject) return items;
            var full = reader.GetString()!;
            Next(ref reader);
            if (reader.TokenType != JsonToken.Number || !reader.TryGetInt32(out int v))
                throw new StoryException($"list item \"{full}\" in container {Where(container)} has no integer value");
            // Splits at the first dot, so "colour.red" gives "colour" and "red", and "a.b.c" gives
            // "a" and "b.c". No dot (-1) and a leading dot (0) are both refused, as neither names
            // a list.
            int dot = full.IndexOf('.');
            if (dot <= 0) throw new StoryException($"list item \"{full}\" in container {Where(container)} is not of the form List.item");
            items.Add(new InkListItem(full[..dot], full[(dot + 1)..], v));
        }
    }

    /// <summary>
    /// An empty array gives an empty list; null or a single string in place of the array is
    /// refused.
    /// </summary>
    private static List<string> ReadStringArray(ref InkJsonReader reader, Container container)
    {
        if (reader.TokenType != JsonToken.StartArray)
            throw new StoryException($"\"origins\" in container {Where(container)} must be an array of strings");
        var result = new List<string>();
        while (true)
        {
            Next(ref reader);
            if (reader.TokenType == JsonToken.EndArray) return result;
            if (reader.TokenType != JsonToken.String)
                throw new StoryException($"\"origins\" in container {Where(container)} must be an array of strings");
            result.Add(reader.GetString()!);
        }
    }
}

/// <summary>How a load reads the root's knots: in parallel when the story is big enough, or
/// always one way (for tests that compare the two).</summary>
internal enum LoadMode
{
    Auto,
    Sequential,
    /// <summary>
    /// Skips the size and processor tests, but a StoryException still leads to a second, one-pass
    /// read.
    /// </summary>
    Parallel,
}
