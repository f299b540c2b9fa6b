using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using Purrloom.Engine;

namespace Purrloom.Game.Tests.Boot;

/// <summary>
/// Tests share a process, and each begins as a new process would only if every static that can change is put back by a
/// reset. This reads the resets' code, and everything that it calls, for the statics that it stores or clears. A static
/// that rightly outlives a host says why with <see cref="ProcessWideAttribute"/>.
/// </summary>
public sealed class ProcessStateTests
{
    /// <summary>Where the process's state is put back: the test hosts run each of these, between tests.</summary>
    private static readonly (string Type, string Method)[] Resets =
    [
        ("Purrloom.Engine.Host, Purrloom.Engine", ".ctor"),
        ("Purrloom.Engine.Host, Purrloom.Engine", "Dispose"),
        ("Purrloom.Device.Local.LocalDevice, Purrloom.Device.Local", "Install"),
        ("Vuvizivavu.GameServices.ProcessState, Purrloom.Services", "Reset"),
        ("Vuvizivavu.Archive.Archives, Purrloom.Archive", "Reset"),
        ("Languages.Library.GlobalState, Purrloom.Localization", "Reset"),
    ];

    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    [Fact]
    public void Every_static_that_can_change_is_put_back_by_a_reset()
    {
        var ours = Ours();
        var resets = Resets.SelectMany(reset => Methods(Type.GetType(reset.Type, throwOnError: true)!, reset.Method));

        var forgotten = Forgotten(ours.SelectMany(assembly => assembly.GetTypes()), resets, ours);

        Assert.True(forgotten.Count == 0, "Put back by no reset, and not marked as process-wide:\n" + string.Join("\n", forgotten));
    }

    [Fact]
    public void The_scan_follows_lambdas_generic_types_and_properties_and_tells_a_reset_from_a_read_or_a_first_use()
    {
        var forgotten = Forgotten(
            [typeof(Statics), typeof(Statics.Generic<>)], Methods(typeof(Statics), nameof(Statics.Reset)), new HashSet<Assembly> { typeof(Statics).Assembly });

        Assert.Equal(["Statics.Filled", "Statics.Forgotten", "Statics._lazy", "Statics._onlyRead"], forgotten);
    }

    /// <summary>The game and every library under it, and the desktop's stand-ins.</summary>
    private static HashSet<Assembly> Ours()
    {
        var found = new HashSet<Assembly>();
        var pending = new Stack<Assembly>([typeof(Purrloom.Game.Boot.GameRuntime).Assembly, typeof(Purrloom.Device.Local.LocalDevice).Assembly]);
        while (pending.TryPop(out var assembly))
        {
            if (!found.Add(assembly))
                continue;
            foreach (var reference in assembly.GetReferencedAssemblies().Where(name => name.Name!.StartsWith("Purrloom.", StringComparison.Ordinal)))
                pending.Push(Assembly.Load(reference));
        }

        return found;
    }

    private static IEnumerable<MethodBase> Methods(Type type, string name) => type
        .GetMembers(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly)
        .OfType<MethodBase>().Where(method => method.Name == name);

    /// <summary>The mutable statics of <paramref name="types"/> that the resets neither store nor clear.</summary>
    private static List<string> Forgotten(IEnumerable<Type> types, IEnumerable<MethodBase> resets, IReadOnlySet<Assembly> ours)
    {
        var putBack = PutBack(resets, ours);
        return [.. MutableStatics(types).Where(field => !putBack.Contains(field) && !IsProcessWide(field))
            .Select(field => $"{field.DeclaringType!.Name.Split('`')[0]}.{field.Name}").Order(StringComparer.Ordinal)];
    }

    /// <summary>
    /// Static fields that are not read-only, and read-only ones that hold a collection that can be changed. Backing fields of
    /// properties count, fields that the compiler makes for lambdas do not.
    /// </summary>
    private static IEnumerable<FieldInfo> MutableStatics(IEnumerable<Type> types) => types
        .Where(type => !type.Name.Contains('<'))
        .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        .Where(field => !field.IsLiteral && (!field.Name.Contains('<') || BackedProperty(field) is not null))
        .Where(field => !field.IsInitOnly || IsChangeableCollection(field.FieldType));

    private static bool IsChangeableCollection(Type type) =>
        type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent"
        && typeof(IEnumerable).IsAssignableFrom(type)
        && !(type.IsInterface && (type.Name.StartsWith("IReadOnly", StringComparison.Ordinal) || type.Name.StartsWith("IEnumerable", StringComparison.Ordinal)));

    private static bool IsProcessWide(FieldInfo field) =>
        field.IsDefined(typeof(ProcessWideAttribute)) || BackedProperty(field)?.IsDefined(typeof(ProcessWideAttribute)) == true;

    private static PropertyInfo? BackedProperty(FieldInfo field) =>
        field.Name is ['<', .. var rest] && rest.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 0 and var end
            ? field.DeclaringType!.GetProperty(rest[..end], BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            : null;

    /// <summary>
    /// The statics that the resets, or anything of ours that they call, store or clear, themselves or through a property. A
    /// store on the way from a test of the same field for null to where the test jumps is a first use, not a reset. A value of
    /// a type parameter is put back by clearing it in place.
    /// </summary>
    private static HashSet<FieldInfo> PutBack(IEnumerable<MethodBase> resets, IReadOnlySet<Assembly> ours)
    {
        var seen = new HashSet<MethodBase>();
        var pending = new Stack<MethodBase>(resets);
        var fields = new HashSet<FieldInfo>();
        while (pending.TryPop(out var method))
        {
            if (!seen.Add(method) || method.GetMethodBody()?.GetILAsByteArray() is not { } il)
                continue;

            var code = Instructions(il).ToList();
            var firstUses = new List<(FieldInfo Field, int From, int To)>();
            for (var at = 0; at < code.Count; at++)
            {
                var (offset, op, operand, end) = code[at];
                var next = Skip(code, at + 1, OpCodes.Dup);
                if (op.OperandType == OperandType.InlineMethod && Resolve<MethodBase>(method, operand, m => m.ResolveMethod) is { } called
                    && ours.Contains(called.Module.Assembly))
                {
                    pending.Push(Definition(called));
                    if (IsClear(method, code, at + 1) && BackingField(called) is { } backing)
                        fields.Add(backing);
                }

                if (op.OperandType != OperandType.InlineField || Resolve<FieldInfo>(method, operand, m => m.ResolveField) is not { IsStatic: true } found)
                    continue;
                var field = Definition(found);
                if (op == OpCodes.Ldsfld && next is { Op.Value: var branch, End: var from } && (branch == OpCodes.Brtrue.Value || branch == OpCodes.Brtrue_S.Value))
                    firstUses.Add((field, from, from + next.Value.Operand));
                else if ((op == OpCodes.Stsfld || (op == OpCodes.Ldsflda && next?.Op == OpCodes.Initobj))
                    && !firstUses.Any(use => use.Field == field && use.From <= offset && offset < use.To))
                    fields.Add(field);
                else if (op == OpCodes.Ldsfld && IsClear(method, code, at + 1))
                    fields.Add(field);
            }
        }

        return fields;
    }

    private static Instruction? Skip(List<Instruction> code, int at, OpCode skipped) =>
        at < code.Count && code[at].Op == skipped ? Skip(code, at + 1, skipped) : at < code.Count ? code[at] : null;

    /// <summary>Whether the instruction at <paramref name="at"/> calls Clear on the value that the one before it loaded.</summary>
    private static bool IsClear(MethodBase method, List<Instruction> code, int at) =>
        at < code.Count && code[at].Op.OperandType == OperandType.InlineMethod
        && Resolve<MethodBase>(method, code[at].Operand, m => m.ResolveMethod) is { Name: "Clear", IsStatic: false };

    /// <summary>The field behind a static auto-property's getter.</summary>
    private static FieldInfo? BackingField(MethodBase getter) =>
        getter is { IsStatic: true, IsSpecialName: true, Name: ['g', 'e', 't', '_', .. var property] }
            ? Definition(getter).DeclaringType!.GetField(
                $"<{property}>k__BackingField", BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            : null;

    private static T? Resolve<T>(MethodBase method, int token, Func<Module, Func<int, Type[]?, Type[]?, T?>> resolver)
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

    private static FieldInfo Definition(FieldInfo field) =>
        field.DeclaringType is { IsGenericType: true } type
            ? type.GetGenericTypeDefinition().GetField(field.Name, BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!
            : field;

    private static MethodBase Definition(MethodBase method) =>
        method.DeclaringType is { IsGenericType: true } type && !type.IsGenericTypeDefinition
            ? MethodBase.GetMethodFromHandle(method.MethodHandle, type.GetGenericTypeDefinition().TypeHandle)!
            : method;

    private readonly record struct Instruction(int Offset, OpCode Op, int Operand, int End);

    /// <summary>The instructions of a method body, each with its token or, for a branch, its distance.</summary>
    private static IEnumerable<Instruction> Instructions(byte[] il)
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

    /// <summary>A reset that puts back some of its statics in each of the ways that the scan must see, and forgets others.</summary>
    private static class Statics
    {
        private static readonly List<int> ClearedInLambda = [];
        private static readonly Dictionary<int, int> Filled = [];
        private static readonly List<int> Forgotten = [];
        private static int _stored;
        private static int _onlyRead = 1;
        private static object? _lazy;
        private static object? _tested = new();

        [ProcessWide("A fixture of the scan")]
        private static int _shared = 2;

        private static int BySetter { get; set; }

        private static List<int> ClearedByGetter { get; } = [];

        private static IReadOnlyList<int> Constants { get; } = [1, 2];

        private static object Lazy => _lazy ??= new object();

        public static void Reset()
        {
            _stored = _onlyRead + _shared + Forgotten.Count + Constants.Count;
            Each(static () => ClearedInLambda.Clear());
            BySetter = 0;
            ClearedByGetter.Clear();
            GC.KeepAlive(_tested?.ToString());
            _tested = null;
            Filled[1] = 1;
            Generic<string>.Reset();
            GC.KeepAlive(Lazy);
        }

        private static void Each(Action action) => action();

        public static class Generic<T>
        {
            private static T? _value;

            public static T? Value => _value;

            public static void Reset() => _value = default;
        }
    }
}
