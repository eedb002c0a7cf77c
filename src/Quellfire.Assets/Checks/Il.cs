/*
 * Decodes the IL bytes of methods so that checks can ask what compiled code refers to.
 * Instructions walks one method's body and yields each opcode with its operand, and Resolve turns
 * a metadata token into a member. LiteralsPassed keeps a rough picture of the argument stack on
 * top of that, while FieldsRead only filters by operand type. Results are lazy, so a body is
 * decoded as the caller enumerates.
 */
using System.Reflection;
using System.Reflection.Emit;

namespace Quellfire.Assets;

/// <summary>Reads compiled code, for checks that must know what the code names.</summary>
public static class Il
{
    /// <summary>
    /// DeclaredOnly keeps an inherited method from being read again for each derived type.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> Codes =
        typeof(OpCodes).GetFields().Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>
    /// The string literals that the assembly passes to the chosen parameters. A literal is seen when only constants and plain
    /// variables follow it in the call.
    /// </summary>
    public static IEnumerable<(MethodBase Caller, string Text)> LiteralsPassed(Assembly assembly, Func<ParameterInfo, bool> isChosen)
    {
        // Caches the distances by the callee's token, so the parameters of a method that is called
        // often are inspected once.
        var chosenByCallee = new Dictionary<int, int[]>();
        foreach (var method in assembly.GetTypes().SelectMany(type => type.GetMembers(Declared)).OfType<MethodBase>())
        {
            // One entry for each value pushed since the last other instruction: the token of a
            // string, or null for anything else.
            List<int?> literals = [];
            foreach (var (code, token) in Instructions(method))
            {
                if (code.FlowControl == FlowControl.Call && code.OperandType == OperandType.InlineMethod && literals.Count > 0)
                {
                    // For M("a", 5) the list is [token, null]. The first of two parameters has
                    // distance 2, and ^2 finds the token. A distance beyond the list gives null
                    // and is dropped.
                    var distances = chosenByCallee[token] = chosenByCallee.GetValueOrDefault(token) ?? Chosen(method, token);
                    foreach (var literal in distances.Select(distance => literals.ElementAtOrDefault(^distance)).OfType<int>())
                    {
                        yield return (method, method.Module.ResolveString(literal));
                    }
                }

                if (code.StackBehaviourPop == StackBehaviour.Pop0 && code.StackBehaviourPush != StackBehaviour.Push0)
                {
                    literals.Add(code == OpCodes.Ldstr ? token : null);
                }
                else
                {
                    // Any other instruction may change the stack, so what was pushed before it can
                    // no longer be matched to parameters. The call itself ends here too.
                    literals.Clear();
                }
            }
        }

        // Each as its distance from the end of the argument list, which is how the arguments lie on the stack.
        int[] Chosen(MethodBase caller, int token)
        {
            var parameters = ((MethodBase)Resolve(caller, token)).GetParameters();
            return [.. parameters.Where(isChosen).Select(parameter => parameters.Length - parameter.Position)];
        }
    }

    /// <summary>
    /// Stores and address loads carry a field operand as well as loads, so they are included, and a
    /// field may come more than once.
    /// </summary>
    public static IEnumerable<FieldInfo> FieldsRead(MethodBase method) => Instructions(method)
        .Where(instruction => instruction.Code.OperandType == OperandType.InlineField)
        .Select(instruction => (FieldInfo)Resolve(method, instruction.Token));

    /// <summary>
    /// A token inside generic code may stand for type parameters, so the user's own arguments go
    /// along. Constructors throw when asked for generic arguments, hence the test.
    /// </summary>
    private static MemberInfo Resolve(MethodBase user, int token) => user.Module.ResolveMember(
        token, user.DeclaringType?.GetGenericArguments(), user.IsGenericMethod ? user.GetGenericArguments() : null)!;

    private static IEnumerable<(OpCode Code, int Token)> Instructions(MethodBase method)
    {
        // Abstract and extern methods have no body and yield nothing.
        var bytes = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        for (var at = 0; at < bytes.Length;)
        {
            // Two-byte opcodes start with the Prefix1 byte and are keyed in Codes by both bytes
            // together.
            var code = Codes[bytes[at] == OpCodes.Prefix1.Value ? (short)(bytes[at] << 8 | bytes[at + 1]) : bytes[at]];
            at += code.Size;
            // The operand's length must be exact, or the next opcode would be read from the middle
            // of an operand. A switch holds a count and then four bytes for each target: 3 targets
            // take 16 bytes.
            var size = code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(bytes, at),
                _ => 4,
            };
            yield return (code, size == 4 ? BitConverter.ToInt32(bytes, at) : 0);
            at += size;
        }
    }
}
