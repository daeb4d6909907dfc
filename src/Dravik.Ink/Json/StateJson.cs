/*
 * Turns a StoryState into a JSON string and puts such a string back into a state. Write emits the
 * call stack, evaluation stack, choices, globals and counts through one helper per kind of data,
 * and each has a matching reader, so the two sides must change together. Read parses the text into
 * StateNode values and hands the root to Apply, which checks the version and the story before it
 * replaces the state's contents. Containers are saved by path and looked up again in the story of
 * the state being filled. A save that does not fit ends in a StoryException.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Dravik.Ink.Model;
using Dravik.Ink.State;
using Dravik.Ink.Values;

namespace Dravik.Ink.Json;

/// <summary>Saves and restores a story state in this runtime's own JSON format, versioned apart
/// from the story format.</summary>
internal static class StateJson
{
    /// <summary>
    /// Apply accepts exactly this number, so a change to the layout that Write produces needs a new
    /// one to keep older saves from being misread.
    /// </summary>
    public const int FormatVersion = 1;

    public static string Write(StoryState s)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        // Disposing the writer flushes it into the buffer, so the text must be taken after this
        // block and not inside it.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteNumber("stateVersion", FormatVersion);
            w.WriteNumber("inkVersion", s.Story.Loaded.InkVersion);
            w.WriteNumber("containers", s.Story.Loaded.ContainerCount);
            w.WriteNumber("turnIndex", s.CurrentTurnIndex);
            w.WriteNumber("storySeed", s.StorySeed);
            w.WriteNumber("previousRandom", s.PreviousRandom);
            w.WriteBoolean("didSafeExit", s.DidSafeExit);
            w.WriteNumber("threadCounter", s.CallStack.ThreadCounter);
            w.WriteStartArray("threads");
            foreach (var t in s.CallStack.Threads) WriteThread(w, t);
            w.WriteEndArray();
            w.WriteStartArray("eval");
            foreach (var v in s.EvalStack) WriteValue(w, v);
            w.WriteEndArray();
            w.WriteStartArray("choices");
            foreach (var c in s.Choices)
            {
                w.WriteStartObject();
                w.WriteString("text", c.Text);
                w.WriteStartArray("tags");
                foreach (var tag in c.Tags) w.WriteStringValue(tag);
                w.WriteEndArray();
                w.WritePropertyName("target");
                WritePointer(w, c.Target);
                w.WriteBoolean("invisible", c.IsInvisibleDefault);
                w.WriteString("source", c.SourcePath);
                w.WritePropertyName("previous");
                WritePointer(w, c.Previous);
                // The thread is written out in full for each choice. Choices that shared one
                // thread before saving therefore come back with equal but separate copies.
                w.WritePropertyName("thread");
                WriteThread(w, c.Thread);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartObject("globals");
            var vars = s.Variables;
            // Names and Values run in parallel by slot. The name is saved rather than the slot,
            // and Apply asks the story for the slot again.
            for (int i = 0; i < vars.Names.Count; i++)
            {
                w.WritePropertyName(vars.Names[i]);
                WriteValue(w, vars.Values[i]);
            }
            w.WriteEndObject();
            // The last argument is the value left out of the save. It must be the value Apply
            // fills the same array with before setting the saved counts: 0 for visits and
            // NeverVisited for turns.
            WriteCounts(w, "visits", s, s.VisitCounts, 0);
            WriteCounts(w, "turns", s, s.TurnIndices, StoryState.NeverVisited);
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Writes an object from container path to number. The array index is the container's id, and
    /// entries equal to absent are dropped: visit counts 0, 2, 0 give a single entry, for the
    /// container with id 1.
    /// </summary>
    private static void WriteCounts(Utf8JsonWriter w, string name, StoryState s, int[] counts, int absent)
    {
        w.WriteStartObject(name);
        var containers = s.Story.ContainersById;
        for (int i = 0; i < counts.Length; i++)
        {
            if (counts[i] == absent) continue;
            w.WriteNumber(containers[i].Path, counts[i]);
        }
        w.WriteEndObject();
    }

    private static void WriteThread(Utf8JsonWriter w, InkThread t)
    {
        w.WriteStartObject();
        w.WriteNumber("index", t.Index);
        w.WritePropertyName("previous");
        WritePointer(w, t.Previous);
        w.WriteStartArray("frames");
        foreach (var f in t.Frames)
        {
            w.WriteStartObject();
            w.WriteNumber("kind", (int)f.Kind);
            w.WritePropertyName("position");
            WritePointer(w, f.Position);
            w.WriteBoolean("eval", f.InEval);
            w.WriteNumber("outputStart", f.OutputStart);
            w.WriteBoolean("printed", f.Printed);
            // Temps are left out when there are none; ReadThread treats the property as optional
            // to match.
            if (f.Temps is { Count: > 0 })
            {
                w.WriteStartObject("temps");
                foreach (var kv in f.Temps)
                {
                    w.WritePropertyName(kv.Key);
                    WriteValue(w, kv.Value);
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// A null pointer becomes JSON null; otherwise "c" holds the container's path and "i" the index
    /// within it.
    /// </summary>
    private static void WritePointer(Utf8JsonWriter w, Pointer p)
    {
        if (p.IsNull)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteString("c", p.Container!.Path);
        w.WriteNumber("i", p.Index);
        w.WriteEndObject();
    }

    /// <summary>
    /// Gives each kind of value a JSON form that ReadValue can tell from the others, by token type,
    /// by the first character of a string or by a property name.
    /// </summary>
    private static void WriteValue(Utf8JsonWriter w, Value v)
    {
        switch (v.Kind)
        {
            case ValueKind.Void: w.WriteStringValue("void"); break;
            case ValueKind.Bool: w.WriteBooleanValue(v.I != 0); break;
            case ValueKind.Int: w.WriteNumberValue(v.I); break;
            // A float is wrapped in an object because 2.0 is written as plain 2, which would come
            // back as an int. As {"f":2} it stays a float.
            case ValueKind.Float:
                w.WriteStartObject();
                w.WriteNumber("f", v.F);
                w.WriteEndObject();
                break;
            // The '^' keeps text apart from the bare word used for Void: the string "void" is
            // saved as "^void".
            case ValueKind.String: w.WriteStringValue("^" + v.AsString); break;
            case ValueKind.List:
                w.WriteStartObject();
                w.WriteStartObject("list");
                // Items are saved as name and number. ReadValue splits the name at its first dot
                // into the origin and the item's own name.
                foreach (var item in v.AsList.Items) w.WriteNumber(item.FullName, item.Value);
                w.WriteEndObject();
                w.WriteStartArray("origins");
                // Origins are written for each list, but ReadValue uses them for an empty one
                // only, where no item can tell which list it came from.
                foreach (var o in v.AsList.Origins) w.WriteStringValue(o);
                w.WriteEndArray();
                w.WriteEndObject();
                break;
            case ValueKind.DivertTarget:
                w.WriteStartObject();
                w.WriteString("^->", v.AsTarget.Path);
                w.WriteEndObject();
                break;
            case ValueKind.Pointer:
                w.WriteStartObject();
                w.WriteString("^var", v.PointerName);
                w.WriteNumber("ci", v.PointerContext);
                w.WriteEndObject();
                break;
            case ValueKind.Tag:
                w.WriteStartObject();
                w.WriteString("#", v.AsString);
                w.WriteEndObject();
                break;
        }
    }

    // ---- reading ------------------------------------------------------------------------

    public static void Read(StoryState s, string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        // A rented array may be longer than asked for and hold old bytes beyond the text, so the
        // length goes along with it to the parser.
        var buffer = ArrayPool<byte>.Shared.Rent(Math.Max(1, Encoding.UTF8.GetByteCount(json)));
        try
        {
            int length = Encoding.UTF8.GetBytes(json, buffer);
            StateNode root;
            try
            {
                // The two names are the objects ReadCounts later needs in raw form; it refuses a
                // node that is not raw.
                root = StateNode.Parse(buffer, length, "visits", "turns");
            }
            catch (InkJsonSyntaxException e)
            {
                throw new StoryException($"the saved state is not valid JSON: {e.Message}", e);
            }
            try
            {
                // Must finish before the buffer goes back to the pool, since the counts are read
                // from the document's bytes during this call.
                Apply(s, root);
            }
            catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or FormatException or InkJsonSyntaxException)
            {
                throw new StoryException($"the saved state is malformed: {e.Message}", e);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
    }

    private static void Apply(StoryState s, StateNode root)
    {
        if (root.ValueKind != JsonValueKind.Object) throw new StoryException("the saved state is not a JSON object");
        // The version is checked before other properties are read, because their names and shapes
        // depend on it.
        if (!root.TryGetProperty("stateVersion", out var ver) || ver.ValueKind != JsonValueKind.Number)
            throw new StoryException("the saved state has no \"stateVersion\"; it was not written by this runtime");
        int version = ver.GetInt32();
        if (version != FormatVersion)
            throw new StoryException($"the saved state has format version {version}; this runtime reads version {FormatVersion}");
        var story = s.Story;
        // A quick test that catches most mix-ups early. A different story with the same number of
        // containers gets past it, and is then refused at the first path or global it does not
        // have.
        if (root.GetProperty("containers").GetInt32() != story.Loaded.ContainerCount)
            throw new StoryException("the saved state belongs to a different story (its container count differs)");

        // From here the threads, values, choices, globals and counts are read into locals, so a
        // fault in any of these throws before the state has been touched.
        var threads = new List<InkThread>();
        foreach (var t in root.GetProperty("threads").EnumerateArray()) threads.Add(ReadThread(story, t));
        if (threads.Count == 0) throw new StoryException("the saved state has no thread");
        var eval = new List<Value>();
        foreach (var v in root.GetProperty("eval").EnumerateArray()) eval.Add(ReadValue(v));
        var choices = new List<Choice>();
        foreach (var c in root.GetProperty("choices").EnumerateArray())
        {
            var tags = new List<string>();
            foreach (var tag in c.GetProperty("tags").EnumerateArray()) tags.Add(tag.GetStringOrThrow());
            choices.Add(new Choice(c.GetProperty("text").GetStringOrThrow(), tags, ReadPointer(story, c.GetProperty("target")),
                c.GetProperty("invisible").GetBoolean(), ReadThread(story, c.GetProperty("thread")),
                c.GetProperty("source").GetString() ?? "", ReadPointer(story, c.GetProperty("previous"))));
        }
        var globals = new List<(int Slot, Value Value)>();
        foreach (var g in root.GetProperty("globals").EnumerateObject())
        {
            // A saved name without a slot is refused, while a declared global that the save does
            // not mention keeps the value it has now.
            if (!s.Variables.TryGetSlot(g.Name, out int slot))
                throw new StoryException($"the saved state holds global \"{g.Name}\", which the story does not declare");
            globals.Add((slot, ReadValue(g.Value)));
        }
        var visits = ReadCounts(story, root.GetProperty("visits"));
        var turns = ReadCounts(story, root.GetProperty("turns"));

        // A new call stack is filled and then swapped in, so nothing of the former threads
        // remains.
        var cs = new CallStack { ThreadCounter = root.GetProperty("threadCounter").GetInt32() };
        cs.Threads.AddRange(threads);
        s.CallStack = cs;
        s.EvalStack.Clear();
        s.EvalStack.AddRange(eval);
        s.Choices.Clear();
        s.Choices.AddRange(choices);
        // Output text is not part of the saved format, so what the state had gathered before is
        // dropped.
        s.Output.Clear();
        foreach (var (slot, value) in globals) s.Variables.Values[slot] = value;
        // The save lists just the entries that differ from the defaults, so both arrays are reset
        // first; otherwise counts from before the load would survive.
        Array.Clear(s.VisitCounts);
        Array.Fill(s.TurnIndices, StoryState.NeverVisited);
        // The pairs are applied in reading order, so if a path is listed twice the later number
        // stands.
        foreach (var (id, n) in visits) s.VisitCounts[id] = n;
        foreach (var (id, n) in turns) s.TurnIndices[id] = n;
        s.CurrentTurnIndex = root.GetProperty("turnIndex").GetInt32();
        s.StorySeed = root.GetProperty("storySeed").GetInt32();
        s.PreviousRandom = root.GetProperty("previousRandom").GetInt32();
        s.DidSafeExit = root.GetProperty("didSafeExit").GetBoolean();
    }

    // The counts are most of a saved state: read them straight from the document's bytes, looking
    // paths up without making a string of each.
    private static List<(int, int)> ReadCounts(Story story, StateNode obj)
    {
        if (!obj.IsRaw) throw new InvalidOperationException($"the counts are not a JSON object but {obj.ValueKind}");
        var result = new List<(int, int)>();
        try
        {
            var reader = new InkJsonReader(obj.RawBytes);
            // A path of up to 256 bytes is decoded here without an allocation. UTF-8 never yields
            // more chars than it has bytes, so 256 chars are enough.
            Span<char> name = stackalloc char[256];
            // Steps onto the opening '{'. Each turn of the loop then takes a name and its number,
            // and the closing '}' ends it.
            reader.Read();
            while (reader.Read() && reader.TokenType == JsonToken.PropertyName)
            {
                // Copying the reader keeps its place at the name, so the error messages below can
                // still show it after reader has moved to the number.
                var atName = reader;
                var raw = reader.ValueSpan;
                // The short path is for a name with no escapes that fits the span. An escaped or
                // longer one goes through GetString, which also decodes.
                var c = !reader.ValueIsEscaped && raw.Length <= name.Length
                        && System.Text.Unicode.Utf8.ToUtf16(raw, name, out _, out int chars) == OperationStatus.Done
                    ? story.ContainerAtPath(name[..chars])
                    : story.ContainerAtPath(reader.GetString());
                if (c is null)
                    throw new StoryException($"the saved state counts \"{atName.GetString()}\", which the story does not contain");
                reader.Read();
                // Refuses a string, a number with a fraction such as 3.0, and one beyond 32 bits.
                if (!reader.TryGetInt32(out int n))
                    throw new InvalidOperationException($"the count of \"{atName.GetString()}\" is not a 32-bit integer");
                // The id is the index into VisitCounts and TurnIndices, which is how WriteCounts
                // chose the path.
                result.Add((c.Id, n));
            }
        }
        catch (InkJsonSyntaxException e)
        {
            // Rethrown as a kind that Read reports as a malformed state. The position in the
            // message counts from the start of this object, because the reader was given its bytes
            // alone.
            throw new InvalidOperationException(e.Message, e);
        }
        return result;
    }

    /// <summary>
    /// Rebuilds a thread with its frames in the saved order; it serves both the call stack and the
    /// choices.
    /// </summary>
    private static InkThread ReadThread(Story story, StateNode t)
    {
        var thread = new InkThread
        {
            Index = t.GetProperty("index").GetInt32(),
            Previous = ReadPointer(story, t.GetProperty("previous")),
        };
        foreach (var f in t.GetProperty("frames").EnumerateArray())
        {
            int kind = f.GetProperty("kind").GetInt32();
            // A cast from int to an enum is not checked at run time, so an unknown number has to
            // be stopped here.
            if (kind is < 0 or > 2) throw new StoryException($"the saved state has an unknown frame kind {kind}");
            var frame = new Frame
            {
                Kind = (FrameKind)kind,
                Position = ReadPointer(story, f.GetProperty("position")),
                InEval = f.GetProperty("eval").GetBoolean(),
                OutputStart = f.GetProperty("outputStart").GetInt32(),
                Printed = f.GetProperty("printed").GetBoolean(),
            };
            if (f.TryGetProperty("temps", out var temps))
                foreach (var kv in temps.EnumerateObject()) frame.SetTemp(kv.Name, ReadValue(kv.Value));
            thread.Frames.Add(frame);
        }
        // A thread needs at least one frame to have a position, so an empty one is refused here
        // instead of failing later while stepping.
        if (thread.Frames.Count == 0) throw new StoryException("the saved state has a thread without frames");
        return thread;
    }

    private static Pointer ReadPointer(Story story, StateNode p)
    {
        if (p.ValueKind == JsonValueKind.Null) return Pointer.Null;
        var path = p.GetProperty("c").GetStringOrThrow();
        int index = p.GetProperty("i").GetInt32();
        // A path of length zero means the root and skips the lookup.
        Container? c = path.Length == 0 ? story.Loaded.Root : story.ContainerAtPath(path);
        // An index equal to the content's length is allowed and means just past the last element:
        // with 3 elements, 0 to 3 pass and 4 is refused.
        if (c is null || index < 0 || index > c.Content.Length)
            throw new StoryException($"the saved state points at \"{path}\" index {index}, which the story does not contain");
        return new Pointer(c, index);
    }

    /// <summary>
    /// Reverses WriteValue. A form it does not know, such as a string that is neither "void" nor
    /// starts with '^', leaves the switch and is quoted in the exception.
    /// </summary>
    private static Value ReadValue(StateNode v)
    {
        switch (v.ValueKind)
        {
            case JsonValueKind.True: return Value.Bool(true);
            case JsonValueKind.False: return Value.Bool(false);
            // A bare number is an int; floats arrive as an object with "f".
            case JsonValueKind.Number: return Value.Int(v.GetInt32());
            case JsonValueKind.String:
                var s = v.GetStringOrThrow();
                if (s == "void") return Value.Void;
                if (s.StartsWith('^')) return Value.Str(s[1..]);
                break;
            case JsonValueKind.Object:
                // Objects are told apart by which property they have, so a new kind of value needs
                // a name that none of these tests uses.
                if (v.TryGetProperty("f", out var f)) return Value.Float(f.GetSingle());
                if (v.TryGetProperty("^->", out var t)) return Value.Target(new DivertTarget(t.GetStringOrThrow()));
                if (v.TryGetProperty("^var", out var name)) return Value.Pointer(name.GetStringOrThrow(), v.GetProperty("ci").GetInt32());
                if (v.TryGetProperty("#", out var tag)) return Value.Tag(tag.GetStringOrThrow());
                if (v.TryGetProperty("list", out var list))
                {
                    var items = new List<InkListItem>();
                    foreach (var item in list.EnumerateObject())
                    {
                        int dot = item.Name.IndexOf('.');
                        // IndexOf gives -1 without a dot and 0 when nothing stands before it; both
                        // are refused. "colours.red" splits into "colours" and "red", and any
                        // later dots stay in the item's name.
                        if (dot <= 0) throw new StoryException($"the saved state has a malformed list item \"{item.Name}\"");
                        items.Add(new InkListItem(item.Name[..dot], item.Name[(dot + 1)..], item.Value.GetInt32()));
                    }
                    var origins = new List<string>();
                    if (v.TryGetProperty("origins", out var o))
                        foreach (var on in o.EnumerateArray()) origins.Add(on.GetStringOrThrow());
                    // A list with items passes no origins, since each item already carries its
                    // origin name.
                    return Value.List(new InkList(items, items.Count == 0 ? origins : []));
                }
                break;
        }
        throw new StoryException($"the saved state holds a value this runtime cannot read: {v.GetRawText()}");
    }
}
