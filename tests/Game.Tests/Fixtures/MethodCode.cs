using System.Reflection;
using System.Reflection.Emit;

namespace Purrloom.Game.Tests.Fixtures;

/// <summary>Reads what a method's compiled code does, for the tests that hold code to a rule.</summary>
internal static class MethodCode
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public readonly record struct Instruction(int Offset, OpCode Op, int Operand, int End);

    /// <summary>The instructions of a method body, each with its token or, for a branch, its distance.</summary>
    public static IEnumerable<Instruction> Instructions(byte[] il)
    {
        for (var at = 0; at < il.Length;)
        {
            var offset = at;
            short value = il[at++];
            if (value == 0xFE)
                value = (short)(0xFE00 | il[at++]);
            var code = OpCodesByValue[value];
            var operand = code.OperandType switch
            {
                OperandType.ShortInlineBrTarget => (sbyte)il[at],
                OperandType.InlineNone or OperandType.ShortInlineI or OperandType.ShortInlineVar or OperandType.InlineVar
                    or OperandType.InlineI8 or OperandType.InlineR or OperandType.InlineSwitch => 0,
                _ => BitConverter.ToInt32(il, at),
            };
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
                _ => 4,
            };
            yield return new Instruction(offset, code, operand, at);
        }
    }

    /// <summary>The methods that a method calls or takes as a delegate, in the order of its code.</summary>
    public static IEnumerable<MethodBase> Calls(MethodBase method) =>
        method.GetMethodBody()?.GetILAsByteArray() is { } il
            ? Instructions(il)
                .Where(instruction => instruction.Op.OperandType == OperandType.InlineMethod)
                .Select(instruction => Resolve<MethodBase>(method, instruction.Operand, module => module.ResolveMethod))
                .OfType<MethodBase>()
            : [];

    /// <summary>The member of the method's module that the token names, in the generic context of the method.</summary>
    public static T? Resolve<T>(MethodBase method, int token, Func<Module, Func<int, Type[]?, Type[]?, T?>> resolver)
        where T : class
    {
        try
        {
            var typeArguments = method.DeclaringType is { IsGenericType: true } type ? type.GetGenericArguments() : null;
            var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
            return resolver(method.Module)(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
