/*
 * Walks the declaration container once, keeping a small value stack, a text buffer and two flags
 * that say whether it is inside an evaluation or a string. Values are pushed as they are met, and
 * each global assignment pops the top one into the variables state. It succeeds only on reaching
 * End or Done outside both modes with the stack empty. Variables are declared along the way, so a
 * false result can leave some already declared.
 */
using System.Text;
using Dravik.Ink.Model;
using Dravik.Ink.Values;

namespace Dravik.Ink.Running;

/// <summary>Runs the usual shape of the global declarations (literals, strings, list items read
/// as variables, assignments) without the full step loop, so building a story stays cheap. Anything
/// else makes it give up, and the caller runs the declarations with the step loop.</summary>
internal static class GlobalDeclarations
{
    public static bool TryRun(Container decl, VariablesState vars, ListDefinitions lists)
    {
        var stack = new List<Value>();
        var text = new StringBuilder();
        bool inEval = false, inString = false;
        foreach (var element in decl.Content)
        {
            switch (element)
            {
                case ControlCommand { Kind: CommandKind.EvalStart } when !inEval && !inString:
                    inEval = true;
                    break;
                case ControlCommand { Kind: CommandKind.EvalEnd } when inEval && !inString:
                    inEval = false;
                    break;
                case ControlCommand { Kind: CommandKind.StringStart } when inEval && !inString:
                    inString = true;
                    text.Clear();
                    break;
                // Closing a string turns the gathered text into one value, so a string with
                // nothing in it still pushes an empty string.
                case ControlCommand { Kind: CommandKind.StringEnd } when inString:
                    inString = false;
                    stack.Add(Value.Str(text.ToString()));
                    break;
                case TextElement t when inString:
                    text.Append(t.Text);
                    break;
                case ValueElement v when inEval && !inString && v.Value.Kind != ValueKind.Pointer:
                    stack.Add(v.Value);
                    break;
                // Only a name that resolves to a list item is accepted; a reference to another
                // variable falls to the default and gives up.
                case VariableReference r when inEval && !inString && lists.TryGetItem(r.Name, out var item):
                    stack.Add(Value.List(InkList.Single(item)));
                    break;
                case VariableAssignment { IsGlobalKey: true, IsReassignment: false } a when inEval && !inString && stack.Count > 0:
                    vars.Declare(a.Name, stack[^1]);
                    stack.RemoveAt(stack.Count - 1);
                    break;
                case ControlCommand { Kind: CommandKind.End or CommandKind.Done } when !inEval && !inString:
                    return stack.Count == 0;
                default:
                    return false;
            }
        }
        // Content that runs out before End or Done counts as an unusual shape.
        return false;
    }
}
