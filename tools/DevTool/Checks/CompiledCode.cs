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

    /// <summary>Each text literal that is the last argument of a call, with the method called and the class that calls it.</summary>
    public static IEnumerable<(string Text, MethodBase Callee, Type Owner)> LiteralArguments(Assembly assembly) =>
        from type in assembly.GetTypes()
        from method in type.GetMembers(Declared).OfType<MethodBase>()
        from pair in Pairs(Instructions(method.GetMethodBody()?.GetILAsByteArray() ?? []))
        where pair.First.OpCode == OpCodes.Ldstr && (pair.Second.OpCode == OpCodes.Call || pair.Second.OpCode == OpCodes.Callvirt)
        let callee = method.Module.ResolveMethod(
            pair.Second.Operand, type.GetGenericArguments(), method.IsGenericMethod ? method.GetGenericArguments() : null)
        where callee is not null
        select (method.Module.ResolveString(pair.First.Operand), callee, Outermost(type));

    /// <summary>
    /// Each method that hands its last parameter, a text, straight on to a method that <paramref name="isTarget"/> picks, with the
    /// method called: a literal given to it is given to that method. Methods of generic types and generic methods are passed by.
    /// </summary>
    public static IEnumerable<(MethodBase Forwarder, MethodBase Target)> Forwarders(Assembly assembly, Func<MethodBase, bool> isTarget) =>
        from type in assembly.GetTypes()
        where !type.ContainsGenericParameters
        from method in type.GetMembers(Declared).OfType<MethodBase>()
        where !method.ContainsGenericParameters && method.GetParameters() is [.., { ParameterType: var last }] && last == typeof(string)
        let lastArgument = method.GetParameters().Length - (method.IsStatic ? 1 : 0)
        from pair in Pairs(Instructions(method.GetMethodBody()?.GetILAsByteArray() ?? []))
        where ArgumentLoaded(pair.First) == lastArgument && (pair.Second.OpCode == OpCodes.Call || pair.Second.OpCode == OpCodes.Callvirt)
        let target = method.Module.ResolveMethod(pair.Second.Operand)
        where isTarget(target)
        select (method, target);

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

    private static IEnumerable<int> Tokens(byte[] code, OpCode[] wanted) =>
        Instructions(code).Where(instruction => wanted.Contains(instruction.OpCode)).Select(instruction => instruction.Operand);

    /// <summary>The argument that an instruction loads, counting the instance as the first, or null for any other instruction.</summary>
    private static int? ArgumentLoaded((OpCode OpCode, int Operand) instruction) => instruction.OpCode.Value switch
    {
        var code when code >= OpCodes.Ldarg_0.Value && code <= OpCodes.Ldarg_3.Value => code - OpCodes.Ldarg_0.Value,
        var code when code == OpCodes.Ldarg_S.Value || code == OpCodes.Ldarg.Value => instruction.Operand,
        _ => null,
    };

    private static IEnumerable<(T First, T Second)> Pairs<T>(IEnumerable<T> items) => items.Zip(items.Skip(1));

    /// <summary>Each instruction, with its operand when that is a token or a number of an argument or a local.</summary>
    private static IEnumerable<(OpCode OpCode, int Operand)> Instructions(byte[] code)
    {
        for (var at = 0; at < code.Length;)
        {
            var opCode = OpCodesByValue[code[at] == TwoByteOpCodePrefix ? (short)(code[at] << 8 | code[at + 1]) : code[at]];
            at += opCode.Size;
            var size = opCode.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
            yield return (opCode, opCode.OperandType switch
            {
                OperandType.ShortInlineVar => code[at],
                OperandType.InlineVar => BitConverter.ToUInt16(code, at),
                _ => size == 4 ? BitConverter.ToInt32(code, at) : 0,
            });
            at += size;
        }
    }
}
