using System.Collections;
using System.Reflection;
using System.Reflection.Emit;
using Purrloom.Engine;
using Purrloom.Game.Tests.Fixtures;
using static Purrloom.Game.Tests.Fixtures.MethodCode;

namespace Purrloom.Game.Tests.Boot;

/// <summary>
/// Tests share a process, and each begins as a new process would only if every static that can change is put back by a
/// reset. This reads the resets' code, and everything of ours that it calls, for the statics that it stores or clears. A
/// static that rightly outlives a host says why with <see cref="ProcessWideAttribute"/>; the libraries above the container
/// keep the rest of their state in PerProcess, which the container's reset forgets.
/// </summary>
public sealed class ProcessStateTests
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Statics = BindingFlags.Static | Declared;
    private const BindingFlags Instances = BindingFlags.Instance | Declared;

    /// <summary>
    /// Where the process's state is put back. Every test host runs the engine's, the stand-ins' and the saves' and languages'
    /// resets; one with the container runs the container's as well.
    /// </summary>
    private static readonly (string Type, string Method)[] Resets =
    [
        ("Purrloom.Engine.Host, Purrloom.Engine", ".ctor"),
        ("Purrloom.Engine.Host, Purrloom.Engine", "Dispose"),
        ("Purrloom.Device.Local.LocalDevice, Purrloom.Device.Local", "Install"),
        ("Vuvizivavu.GameServices.ProcessState, Purrloom.Services", "Reset"),
        ("Vuvizivavu.Archive.Archives, Purrloom.Archive", "Reset"),
        ("Languages.Library.GlobalState, Purrloom.Localization", "Reset"),
    ];

    [Fact]
    public void Every_static_that_can_change_is_put_back_by_a_reset()
    {
        var ours = OurAssemblies.All();
        var resets = Resets.SelectMany(reset => Methods(Type.GetType(reset.Type, throwOnError: true)!, reset.Method));

        var forgotten = Forgotten(ours.SelectMany(assembly => assembly.GetTypes()), resets, ours);

        Assert.True(forgotten.Count == 0, $"Put back by no reset, nor marked as process-wide:\n{string.Join("\n", forgotten)}");
    }

    [Fact]
    public void The_scan_follows_lambdas_generic_types_and_properties_and_tells_a_reset_from_a_read_or_a_first_use()
    {
        var forgotten = Forgotten(
            [typeof(Fixture), typeof(Fixture.Generic<>)],
            Methods(typeof(Fixture), nameof(Fixture.Reset)),
            new HashSet<Assembly> { typeof(Fixture).Assembly });

        Assert.Equal(
            ["Fixture.Counting", "Fixture.Filled", "Fixture.Forgotten", "Fixture._lazy", "Fixture._onlyRead", "Generic._value"],
            forgotten);
    }

    private static IEnumerable<MethodBase> Methods(Type type, string name) =>
        type.GetMembers(Statics | Instances).OfType<MethodBase>().Where(method => method.Name == name);

    /// <summary>The mutable statics of <paramref name="types"/> that the resets neither store nor clear.</summary>
    private static List<string> Forgotten(IEnumerable<Type> types, IEnumerable<MethodBase> resets, IReadOnlySet<Assembly> ours)
    {
        var putBack = PutBack(resets, ours);
        return
        [
            .. MutableStatics(types, ours)
                .Where(field => !putBack.Contains(field) && !IsProcessWide(field))
                .Select(field => $"{field.DeclaringType!.Name.Split('`')[0]}.{field.Name}")
                .Order(StringComparer.Ordinal),
        ];
    }

    // What can change.

    /// <summary>
    /// Static fields that are not read-only, and read-only ones that hold a collection that can be changed or an object of
    /// ours that has state. Backing fields of properties count; fields that the compiler keeps for lambdas do not.
    /// </summary>
    private static IEnumerable<FieldInfo> MutableStatics(IEnumerable<Type> types, IReadOnlySet<Assembly> ours) => types
        .Where(type => !type.Name.Contains('<'))
        .SelectMany(type => type.GetFields(Statics))
        .Where(field => !field.IsLiteral && IsWritten(field))
        .Where(field => !field.IsInitOnly || IsChangeableCollection(field.FieldType) || HasState(field.FieldType, ours));

    /// <summary>Whether code writes the field: it is not one that the compiler keeps for a lambda or a constructor.</summary>
    private static bool IsWritten(FieldInfo field) =>
        !field.Name.Contains('<') || field.Name.EndsWith(">k__BackingField", StringComparison.Ordinal);

    private static bool IsChangeableCollection(Type type) =>
        type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent"
        && typeof(IEnumerable).IsAssignableFrom(type)
        && !(type.IsInterface && (type.Name.StartsWith("IReadOnly", StringComparison.Ordinal) || type.Name == "IEnumerable`1"));

    /// <summary>Whether an object of this type of ours has fields that can change, unless the type is marked as shared.</summary>
    private static bool HasState(Type type, IReadOnlySet<Assembly> ours) =>
        ours.Contains(type.Assembly) && type.IsClass && !typeof(Delegate).IsAssignableFrom(type)
        && !type.IsDefined(typeof(ProcessWideAttribute))
        && Lineage(type).SelectMany(ancestor => ancestor.GetFields(Instances))
            .Any(field => IsWritten(field) && (!field.IsInitOnly || IsChangeableCollection(field.FieldType)));

    private static IEnumerable<Type> Lineage(Type type)
    {
        for (var ancestor = type; ancestor is not null; ancestor = ancestor.BaseType)
            yield return ancestor;
    }

    private static bool IsProcessWide(FieldInfo field) =>
        field.IsDefined(typeof(ProcessWideAttribute)) || BackedProperty(field)?.IsDefined(typeof(ProcessWideAttribute)) == true;

    private static PropertyInfo? BackedProperty(FieldInfo field) =>
        field.Name is ['<', .. var rest] && rest.IndexOf(">k__BackingField", StringComparison.Ordinal) is > 0 and var end
            ? field.DeclaringType!.GetProperty(rest[..end], Statics)
            : null;

    // What the resets put back.

    /// <summary>
    /// The statics that the resets, or anything of ours that they call, store or clear, themselves or through a property. A
    /// store on the way from a test of the same field for null to where the test jumps is a first use, not a reset. A value
    /// of a type parameter is put back by clearing it in place.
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
                var (offset, op, operand, _) = code[at];
                var clearsIt = IsPutBackInPlace(method, code, at + 1, ours);

                // Lambdas are reached through the loads of their methods; the calls include those to properties' accessors.
                if (op.OperandType == OperandType.InlineMethod
                    && Resolve<MethodBase>(method, operand, m => m.ResolveMethod) is { } called
                    && ours.Contains(called.Module.Assembly))
                {
                    pending.Push(called);
                    if (clearsIt && BackingField(called) is { } backing)
                        fields.Add(backing);
                }

                if (op.OperandType != OperandType.InlineField
                    || Resolve<FieldInfo>(method, operand, m => m.ResolveField) is not { IsStatic: true } found
                    || IsOfOneTypeArgument(found.DeclaringType!))
                {
                    continue;
                }

                var field = Definition(found);
                var next = NextBeyondCopies(code, at + 1);
                if (op == OpCodes.Ldsfld && next is { Op: var test, End: var from, Operand: var distance }
                    && (test == OpCodes.Brtrue || test == OpCodes.Brtrue_S))
                {
                    firstUses.Add((field, from, from + distance));
                }
                else if ((op == OpCodes.Stsfld || (op == OpCodes.Ldsflda && next?.Op == OpCodes.Initobj))
                    && !firstUses.Any(use => use.Field == field && use.From <= offset && offset < use.To))
                    fields.Add(field);
                else if (op == OpCodes.Ldsfld && clearsIt)
                    fields.Add(field);
            }
        }

        return fields;
    }

    /// <summary>
    /// Whether the instruction at <paramref name="at"/> puts back the value that the one before it loaded: it clears a
    /// collection, or it asks an object of ours to clear, reset or cancel itself.
    /// </summary>
    private static bool IsPutBackInPlace(MethodBase method, List<Instruction> code, int at, IReadOnlySet<Assembly> ours) =>
        at < code.Count && code[at].Op.OperandType == OperandType.InlineMethod
        && Resolve<MethodBase>(method, code[at].Operand, m => m.ResolveMethod) is { IsStatic: false } called
        && (called.Name == "Clear" || (ours.Contains(called.Module.Assembly) && called.Name is "Reset" or "Cancel"));

    /// <summary>The field behind a static auto-property's getter.</summary>
    private static FieldInfo? BackingField(MethodBase getter) =>
        getter is { IsStatic: true, IsSpecialName: true, Name: ['g', 'e', 't', '_', .. var property], DeclaringType: { } type }
        && !IsOfOneTypeArgument(type)
            ? Definition(type).GetField($"<{property}>k__BackingField", Statics)
            : null;

    /// <summary>
    /// Whether a static of this type has a value for one type argument only. No reset can name them all, so a generic type
    /// keeps its state in PerProcess instead.
    /// </summary>
    private static bool IsOfOneTypeArgument(Type type) => type.IsGenericType && !type.ContainsGenericParameters;

    private static FieldInfo Definition(FieldInfo field) => Definition(field.DeclaringType!).GetField(field.Name, Statics)!;

    private static Type Definition(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

    // Reading the code.

    /// <summary>The instruction after a load, past the copy of the value that a conditional store keeps.</summary>
    private static Instruction? NextBeyondCopies(List<Instruction> code, int at)
    {
        while (at < code.Count && code[at].Op == OpCodes.Dup)
            at++;
        return at < code.Count ? code[at] : null;
    }

    /// <summary>A reset that puts back some of its statics, in each way that the scan must see, and forgets others.</summary>
    private static class Fixture
    {
        private static readonly List<int> ClearedInLambda = [];
        private static readonly Dictionary<int, int> Filled = [];
        private static readonly List<int> Forgotten = [];
        private static readonly Counter Restarted = new();
        private static readonly Counter Counting = new();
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
            _stored = _onlyRead + _shared + Forgotten.Count + Constants.Count + Counting.Next();
            Restarted.Reset();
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

        private sealed class Counter
        {
            private int _count;

            public int Next() => ++_count;

            public void Reset() => _count = 0;
        }

        /// <summary>Its reset reaches the value of one type argument, and leaves those of all the others.</summary>
        public static class Generic<T>
        {
            private static T? _value;

            public static T? Value => _value;

            public static void Reset() => _value = default;
        }
    }
}
