using System.Runtime.CompilerServices;
using Purrloom.Engine;

namespace Purrloom.Game.Boot;

/// <summary>
/// One line of <see cref="WarmUp"/>: what it compiles or makes ahead of its first use, and why. <see cref="Faults"/>
/// tells what the compiler cannot: that a type named by its text exists, and that what is named still gives the
/// entry something to do, so that a list left behind by the code that it warms fails a test rather than warming nothing.
/// </summary>
internal abstract record Warming(string Reason)
{
    public abstract void Run();

    /// <summary>What the entry names that does not exist or has nothing to warm; none for a sound entry.</summary>
    public abstract IEnumerable<string> Faults();

    /// <summary>A type's class constructor, whose tables would otherwise be built in the frame that first uses them.</summary>
    public static Warming Statics(string reason, WarmedType type) => new StaticsOf(reason, type);

    /// <summary>
    /// Code that compiles what it runs on throwaway values of its own. Where it is not itself the method that it warms,
    /// but code of the list's own that runs the same, it names the methods that it warms, so that one gone is a fault.
    /// </summary>
    public static Warming Code(string reason, Action run, params WarmedMethod[] warms) => new Running(reason, run, warms);

    /// <summary>A method of a type, by its name, which code of the list's own warms.</summary>
    public static WarmedMethod Method(WarmedType owner, string name) => new(owner, name);

    /// <summary>The framework's code that starts and resumes the owners' async methods.</summary>
    public static Warming AsyncMethods(string reason, params WarmedType[] owners) => new AsyncOf(reason, owners, []);

    /// <summary>As <see cref="AsyncMethods(string, WarmedType[])"/>, for owners or their generic methods that take arguments.</summary>
    public static Warming AsyncMethods(string reason, WarmedType[] owners, Type[] arguments) =>
        new AsyncOf(reason, owners, arguments);

    /// <summary>A list of a value type that the game can name.</summary>
    public static Warming Lists<T>(string reason)
        where T : struct => new ListOf(reason, typeof(T), Precompile.Lists<T>);

    /// <summary>A list of a value type that is internal to its library.</summary>
    public static Warming Lists(string reason, WarmedType element) =>
        new ListOf(reason, element, () => Precompile.Lists(element.Resolve()!));

    /// <summary>Every method of constructed generic types.</summary>
    public static Warming Types(string reason, params WarmedType[] types) => new TypesOf(reason, types);

    private static IEnumerable<string> Missing(string reason, IEnumerable<WarmedType> names) =>
        names.Where(name => name.Resolve() is null).Select(name => $"{reason}: {name} names no type");

    private sealed record StaticsOf(string Reason, WarmedType Type) : Warming(Reason)
    {
        public override void Run()
        {
            if (Type.Resolve() is { } type)
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        }

        public override IEnumerable<string> Faults() => Type.Resolve() is { } type
            ? type.TypeInitializer is null ? [$"{Reason}: {Type} has no class constructor"] : []
            : Missing(Reason, [Type]);
    }

    private sealed record Running(string Reason, Action Body, WarmedMethod[] Warms) : Warming(Reason)
    {
        public override void Run() => Body();

        public override IEnumerable<string> Faults()
        {
            // A lambda, or a helper beside the list: the compiler cannot tell whether what it stands in for is there.
            var body = Body.Method;
            var isOwn = body.DeclaringType == typeof(WarmUp) || body.Name.Contains('<')
                || body.DeclaringType?.Name.Contains('<') == true;
            if (isOwn && Warms.Length == 0)
                yield return $"{Reason}: runs code of the list's own, but names no method that it warms";

            foreach (var warmed in Warms.Where(warmed => !warmed.Exists))
                yield return $"{Reason}: {warmed} names no method";
        }
    }

    private sealed record AsyncOf(string Reason, WarmedType[] Owners, Type[] Arguments) : Warming(Reason)
    {
        public override void Run() =>
            Precompile.AsyncMethods([.. Owners.Select(owner => owner.Resolve()).OfType<Type>()], Arguments);

        public override IEnumerable<string> Faults() => Missing(Reason, Owners).Concat(
            from owner in Owners
            where owner.Resolve() is { } type && !Precompile.AsyncMachines(type, Arguments).Any()
            select $"{Reason}: {owner} has no async methods that take {Arguments.Length} type arguments");
    }

    private sealed record ListOf(string Reason, WarmedType Element, Action Warm) : Warming(Reason)
    {
        public override void Run()
        {
            if (Element.Resolve() is { IsValueType: true })
                Warm();
        }

        public override IEnumerable<string> Faults() => Element.Resolve() is { } type
            ? type.IsValueType ? [] : [$"{Reason}: {Element} is not a value type"]
            : Missing(Reason, [Element]);
    }

    private sealed record TypesOf(string Reason, WarmedType[] Generics) : Warming(Reason)
    {
        public override void Run() => Precompile.Types([.. Generics.Select(type => type.Resolve()).OfType<Type>()]);

        // Those with open parameters are passed over, so they would warm nothing.
        public override IEnumerable<string> Faults() => Missing(Reason, Generics).Concat(
            from name in Generics
            where name.Resolve() is { ContainsGenericParameters: true }
            select $"{Reason}: {name} is not constructed");
    }
}
