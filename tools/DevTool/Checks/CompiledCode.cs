using System.Reflection;
using System.Reflection.Emit;

namespace Quillhaven.Kelpmoor.DevTool.Checks;

/// <summary>Reads what an assembly's methods mention, from their instructions.</summary>
internal static class CompiledCode
{
    private const byte TwoByteOpCodePrefix = 0xFE;
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<short, OpCode> OpCodesByValue =
        typeof(OpCodes).GetFields().Select(field => field.GetValue(null)).OfType<OpCode>().ToDictionary(opCode => opCode.Value);

    /// <summary>Each text literal, with the class that holds it. An interpolated text appears as its fixed pieces.</summary>
    public static IEnumerable<(string Text, Type Owner)> Literals(Assembly assembly) =>
        Operands(assembly, OpCodes.Ldstr).Select(use => (use.Method.Module.ResolveString(use.Token), Outermost(use.Owner)));

    public static IEnumerable<MethodBase> Calls(Assembly assembly) => Targets(assembly, OpCodes.Call, OpCodes.Callvirt);

    public static IEnumerable<MethodBase> GenericCalls(Assembly assembly) => Calls(assembly).Where(target => target.IsGenericMethod);

    public static IEnumerable<Type> ConstructedTypes(Assembly assembly) =>
        Targets(assembly, OpCodes.Newobj).Select(constructor => constructor.DeclaringType).OfType<Type>();

    /// <summary>The types that the code names as values, with <c>typeof</c>.</summary>
    public static IEnumerable<Type> NamedTypes(Assembly assembly) => Operands(assembly, OpCodes.Ldtoken)
        .Select(use => use.Method.Module.ResolveMember(
            use.Token, use.Owner.GetGenericArguments(), use.Method.IsGenericMethod ? use.Method.GetGenericArguments() : null))
        .OfType<Type>();

    private static Type Outermost(Type type) => type.DeclaringType is { } outer ? Outermost(outer) : type;

    private static IEnumerable<MethodBase> Targets(Assembly assembly, params OpCode[] opCodes) => Operands(assembly, opCodes)
        .Select(use => use.Method.Module.ResolveMethod(
            use.Token, use.Owner.GetGenericArguments(), use.Method.IsGenericMethod ? use.Method.GetGenericArguments() : null))
        .OfType<MethodBase>();

    private static IEnumerable<(Type Owner, MethodBase Method, int Token)> Operands(Assembly assembly, params OpCode[] opCodes) =>
        from type in assembly.GetTypes()
        from method in type.GetMembers(Declared).OfType<MethodBase>()
        from token in Tokens(method.GetMethodBody()?.GetILAsByteArray() ?? [], opCodes)
        select (type, method, token);

    private static IEnumerable<int> Tokens(byte[] code, OpCode[] wanted)
    {
        for (var at = 0; at < code.Length;)
        {
            var opCode = OpCodesByValue[code[at] == TwoByteOpCodePrefix ? (short)(code[at] << 8 | code[at + 1]) : code[at]];
            at += opCode.Size;
            if (wanted.Contains(opCode))
                yield return BitConverter.ToInt32(code, at);

            at += opCode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
        }
    }
}
