/*
 * Reads and writes story variables by name, and runs the declarations that create the globals. A
 * variable may hold a pointer to another one, as a by-reference parameter does; reads follow it to
 * the value, and assignments write to the variable at its end. A pointer names its variable
 * together with a context: 0 or less for a global, otherwise the 1-based number of a frame in the
 * current thread. Frame numbers therefore hold only while that frame stays on the stack.
 */
using System.Runtime.CompilerServices;
using Dravik.Ink.Model;
using Dravik.Ink.State;
using Dravik.Ink.Values;

namespace Dravik.Ink.Running;

internal sealed partial class Executor
{
    /// <summary>Looks a name up: a global, then a list item, then a temporary of the current frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Value LookupVariable(string name)
    {
        var s = S;
        Value v;
        // A global hides a list item or temporary of the same name. A list item returns at once,
        // as it is never a pointer.
        if (s.Variables.TryGetSlot(name, out int slot)) v = s.Variables.Get(slot);
        else if (_loaded.Lists.TryGetSingle(name, out var single)) return Value.List(single);
        else if (s.CallStack.Top.TryGetTemp(name, out var t)) v = t;
        else
        {
            // An unknown name does not stop the story: it warns and reads as 0. Assigning to an
            // unknown name, in contrast, throws.
            _story.AddWarning($"variable \"{name}\" not found; using 0");
            return Value.Int(0);
        }
        return v.Kind == ValueKind.Pointer ? Dereference(v) : v;
    }

    /// <summary>
    /// Follows a pointer to the value it stands for, throwing if a variable on the way is missing.
    /// </summary>
    private Value Dereference(Value pointer)
    {
        var s = S;
        // The limit of 64 hops keeps pointers that lead back to each other from looping for ever.
        for (int guard = 0; guard < 64 && pointer.Kind == ValueKind.Pointer; guard++)
        {
            Value next;
            if (pointer.PointerContext <= 0)
            {
                if (!s.Variables.TryGetSlot(pointer.PointerName, out int slot))
                    throw new InkRuntimeException($"reference to missing global \"{pointer.PointerName}\"");
                next = s.Variables.Get(slot);
            }
            else
            {
                var frames = s.CallStack.Current.Frames;
                // Contexts count frames from 1, so context 2 is frames[1].
                int fi = pointer.PointerContext - 1;
                if (fi >= frames.Count || !frames[fi].TryGetTemp(pointer.PointerName, out next))
                    throw new InkRuntimeException($"reference to missing temporary \"{pointer.PointerName}\"");
            }
            pointer = next;
        }
        return pointer;
    }

    /// <summary>
    /// Takes a single hop and returns what the variable holds, even if that is another pointer. A
    /// missing variable is reported through found instead of thrown, which lets Assign choose
    /// between ignoring it and failing.
    /// </summary>
    private Value RawAt(Value pointer, out bool found)
    {
        var s = S;
        found = false;
        if (pointer.PointerContext <= 0)
        {
            if (s.Variables.TryGetSlot(pointer.PointerName, out int slot))
            {
                found = true;
                return s.Variables.Get(slot);
            }
            return default;
        }
        var frames = s.CallStack.Current.Frames;
        int fi = pointer.PointerContext - 1;
        if (fi < frames.Count && frames[fi].TryGetTemp(pointer.PointerName, out var v))
        {
            found = true;
            return v;
        }
        return default;
    }

    /// <summary>
    /// Pops a value and either declares a variable with it or changes an existing one. For a change
    /// the name alone decides between global and temporary, global first; IsGlobalKey matters only
    /// for declarations.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Assign(VariableAssignment a)
    {
        var s = S;
        var value = s.PopEval();
        if (value.IsVoid)
            throw new InkRuntimeException($"cannot assign void to \"{a.Name}\" (a function that returns nothing used as a value?)");
        if (!a.IsReassignment)
        {
            if (value.Kind == ValueKind.Pointer)
            {
                // Pointers never chain: store the pointer the referenced variable holds.
                var raw = RawAt(value, out bool found);
                // If f's parameter x points to global gold and f passes x by reference to g, g's
                // parameter receives the pointer to gold and not one to x.
                if (found && raw.Kind == ValueKind.Pointer) value = raw;
            }
            if (a.IsGlobalKey) s.Variables.Declare(a.Name, value);
            else SetTemp(s.CallStack.Top, a.Name, value);
            return;
        }

        Value current;
        bool isGlobal = s.Variables.TryGetSlot(a.Name, out int slot);
        if (isGlobal) current = s.Variables.Get(slot);
        else if (!s.CallStack.Top.TryGetTemp(a.Name, out current))
            throw new InkRuntimeException($"cannot set \"{a.Name}\": no global or temporary of that name");

        // The variable is a reference, so its target changes and the pointer itself stays. With x
        // pointing to gold, setting x to 5 makes gold 5.
        if (current.Kind == ValueKind.Pointer)
        {
            var target = current;
            for (int guard = 0; guard < 64; guard++)
            {
                var raw = RawAt(target, out bool found);
                if (!found) throw new InkRuntimeException($"reference to missing variable \"{target.PointerName}\"");
                // Stops at the last pointer, the one whose variable holds a plain value; that
                // variable is the one to write.
                if (raw.Kind != ValueKind.Pointer) break;
                target = raw;
            }
            WriteThrough(target, value);
            return;
        }
        if (isGlobal) s.Variables.Set(slot, value);
        else SetTemp(s.CallStack.Top, a.Name, value);
    }

    /// <summary>
    /// Stores a value in the variable a pointer names, using the same context rule as RawAt.
    /// </summary>
    private void WriteThrough(Value pointer, Value value)
    {
        var s = S;
        if (pointer.PointerContext <= 0)
        {
            if (!s.Variables.TryGetSlot(pointer.PointerName, out int slot))
                throw new InkRuntimeException($"reference to missing global \"{pointer.PointerName}\"");
            s.Variables.Set(slot, value);
            return;
        }
        var frames = s.CallStack.Current.Frames;
        int fi = pointer.PointerContext - 1;
        if (fi >= frames.Count) throw new InkRuntimeException($"reference to missing temporary \"{pointer.PointerName}\"");
        SetTemp(frames[fi], pointer.PointerName, value);
    }

    /// <summary>
    /// A list replacing a list takes the old one's origins into account through WithOriginsOf;
    /// other values are stored as they are.
    /// </summary>
    private static void SetTemp(Frame frame, string name, Value value)
    {
        if (value.Kind == ValueKind.List && frame.TryGetTemp(name, out var old) && old.Kind == ValueKind.List)
            value = Value.List(value.AsList.WithOriginsOf(old.AsList));
        frame.SetTemp(name, value);
    }

    /// <summary>Runs the global declarations once, before the first line.</summary>
    public void RunGlobalDeclarations()
    {
        var decl = _loaded.Root.Child("global decl");
        if (decl is null) return;
        var s = S;
        // The direct route is tried first. If it declines, the variables are cleared so that
        // stepping through the declarations starts from nothing.
        if (GlobalDeclarations.TryRun(decl, s.Variables, _loaded.Lists)) return;
        s.Variables.Clear();
        var saved = s.CallStack;
        // The declarations run on a call stack of their own, so an end among them resets that one
        // and not the story's.
        s.CallStack = CallStack.StartingAt(Pointer.StartOf(decl));
        int guard = 0;
        try
        {
            while (CanContinueInternal)
            {
                Step();
                // Ten million steps is the cut-off for declarations that loop.
                if (++guard > 10_000_000) throw new StoryException("the global declarations do not finish");
            }
        }
        catch (InkRuntimeException e)
        {
            throw new StoryException($"the story's global declarations fail: {e.Message}");
        }
        // Puts the story's stack back and drops what the declarations left behind, including the
        // safe-exit mark an end sets, so that only the variables remain for the first line.
        s.CallStack = saved;
        s.Output.Clear();
        s.EvalStack.Clear();
        s.DidSafeExit = false;
    }
}
