using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Purrloom.Engine.Levels;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// Compiles code ahead of its first use. The precompiled assemblies leave out the framework's generic code over our
/// own value types, such as a list of them or the builder of an async method, and the frame that first runs such code
/// pays for compiling it. Everything here runs on the calling thread, and what cannot be compiled without running it is
/// run on throwaway values of its own.
/// </summary>
public static class Precompile
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance
        | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private const BindingFlags Fields = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>Every method of constructed generic types.</summary>
    public static void Types(params Type[] types)
    {
        foreach (var type in types)
        {
            foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            {
                if (!method.IsAbstract && !method.ContainsGenericParameters)
                    Prepare(method, []);
            }
        }
    }

    /// <summary>
    /// A list of one of our value types, as the precompiled code uses it. The methods of a list that stand for those of
    /// its interfaces, such as adding, counting and clearing, are compiled only by running them, so this runs them on a
    /// list of its own.
    /// </summary>
    public static void Lists<T>()
        where T : struct
    {
        Use(new List<T>());
        Types(typeof(List<T>), typeof(List<T>.Enumerator));
        Prepare(typeof(CollectionsMarshal).GetMethod(nameof(CollectionsMarshal.AsSpan))!, [typeof(T)]);
    }

    /// <summary>As <see cref="Lists{T}"/>, for a value type that the caller cannot name, being internal to its library.</summary>
    public static void Lists(Type element) =>
        typeof(Precompile).GetMethod(nameof(Lists), 1, Type.EmptyTypes)!.MakeGenericMethod(element).Invoke(null, null);

    /// <summary>
    /// The framework's code that starts, suspends and resumes the async methods of some types, which their first call
    /// would compile in a frame that the player sees: a few methods for each. Compiling it for every async method that
    /// we have would keep memory for methods that a player may never call.
    /// </summary>
    public static void AsyncMethods(params Type[] owners) => AsyncMethods(owners, []);

    /// <summary>
    /// As <see cref="AsyncMethods(Type[])"/>, where the owners or their generic methods take <paramref name="arguments"/>:
    /// the async methods of a generic type, and the async local functions of a generic method, which lie in a closure
    /// as generic as the method.
    /// </summary>
    public static void AsyncMethods(Type[] owners, Type[] arguments)
    {
        foreach (var machine in owners.SelectMany(owner => AsyncMachines(owner, arguments)))
            Builder(machine.GetField("<>t__builder", Fields)!.FieldType, machine);
    }

    /// <summary>
    /// The machines of the async methods that <see cref="AsyncMethods(Type[], Type[])"/> compiles for an owner: none
    /// when the owner has no async methods, or none that the arguments fit.
    /// </summary>
    public static IEnumerable<Type> AsyncMachines(Type owner, Type[] arguments)
    {
        foreach (var nested in owner.GetNestedTypes(BindingFlags.NonPublic))
        {
            var machines = nested.IsGenericTypeDefinition && nested.GetGenericArguments().Length == arguments.Length
                ? nested.GetNestedTypes(BindingFlags.NonPublic).Prepend(nested).Select(machine => Construct(machine, arguments))
                : [nested];
            foreach (var machine in machines.OfType<Type>())
            {
                if (machine.IsValueType && !machine.ContainsGenericParameters
                    && typeof(IAsyncStateMachine).IsAssignableFrom(machine)
                    && machine.GetField("<>t__builder", Fields) is not null)
                    yield return machine;
            }
        }
    }

    /// <summary>
    /// Those that load a level's picture and move it to the graphics device, its cats' sprites' among them; and the
    /// reader and the rasteriser, which are compiled for speed when they are first run rather than ahead, by reading and
    /// drawing a small picture of every kind of mark. Otherwise the workers would compile them while the first picture
    /// loads, taking cores from the frames.
    /// </summary>
    public static void PictureLoading()
    {
        AsyncMethods(
            [typeof(LevelArchive), typeof(BackgroundSprite), .. typeof(Sprite).GetNestedTypes(BindingFlags.NonPublic), typeof(Uploader)]);

        InkPoint[] line = [new(2, 2, 3), new(40, 30, 5), new(60, 4, 2)], area = [new(4, 4), new(50, 10), new(30, 50)];
        var clip = new ClipRegion(area, null);
        Mark[] marks =
        [
            new(MarkKind.Fill, 40, area), new(MarkKind.Figure, 90, area, clip), new(MarkKind.Shade, 30, area),
            new(MarkKind.Stroke, 255, line, clip), new(MarkKind.Fill, 0, line, Erases: true),
        ];
        var bounds = SKRectI.Create(0, 0, 64, 64);
        var picture = LevelFormat.Read(LevelFormat.Write(new LevelPicture("p", marks, [new CatPicture("c", bounds, marks)])));
        Parallel.For(0, 2, YieldingScheduler.Loops, kind =>
        {
            using var image = kind == 0 ? LevelImages.Background(picture.Background, bounds) : LevelImages.Cat(picture.Cats[0]);
        });
    }

    /// <summary>Through the list's interface, so that the list's own methods are compiled apart rather than inlined here.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Use<T>(IList<T> list)
    {
        list.Add(default!);
        list[0] = list[0];
        list.Insert(list.Count, default!);
        list.RemoveAt(list.IndexOf(default!));
        _ = list.Remove(default!) && list.Contains(default!);
        foreach (var _ in list)
        {
        }

        list.Clear();
    }

    private static void Builder(Type builder, Type machine)
    {
        Type[] awaiters = [.. machine.GetFields(Fields).Select(field => field.FieldType)
            .Where(typeof(INotifyCompletion).IsAssignableFrom).Distinct()];

        // A builder may hand its work to one that it holds, or to the builder of the task that it holds (that of a
        // plain task to the one of a task without a result), and both to a common core and a box for the machine.
        Type?[] builders =
        [
            builder,
            .. builder.GetFields(Fields).Select(field => BuilderFor(field.FieldType))
                .Where(type => type.IsValueType && type.Assembly == builder.Assembly),
            builder.Assembly.GetType(typeof(IAsyncStateMachine).Namespace + ".AsyncMethodBuilderCore"),
        ];
        foreach (var type in builders.OfType<Type>().Distinct())
        {
            foreach (var method in type.GetMethods(Declared).Where(method => method.IsGenericMethodDefinition))
            {
                // Awaiting takes the awaiter and the machine, or the awaiter alone once the machine is boxed.
                var generic = method.GetGenericArguments();
                Type[][] instantiations = generic.Length == 2 ? [.. awaiters.Select(awaiter => new[] { awaiter, machine })]
                    : IsAwaiter(generic[0]) ? [.. awaiters.Select(awaiter => new[] { awaiter })]
                    : [[machine]];
                foreach (var arguments in instantiations)
                    Prepare(method, arguments);
            }

            var arity = type.GetGenericArguments().Length + 1;
            foreach (var box in type.GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic))
            {
                if (box.IsGenericTypeDefinition && box.GetGenericArguments().Length == arity
                    && Construct(box, [.. type.GetGenericArguments(), machine]) is { } constructed)
                    Resuming(constructed);
            }
        }
    }

    private static bool IsAwaiter(Type parameter) =>
        parameter.GetGenericParameterConstraints().Any(typeof(INotifyCompletion).IsAssignableFrom);

    private static Type BuilderFor(Type held) =>
        held.IsGenericType && held.GetGenericTypeDefinition() == typeof(Task<>)
            ? typeof(AsyncTaskMethodBuilder<>).MakeGenericType(held.GetGenericArguments())
            : held;

    /// <summary>What a box runs when its machine first awaits and resumes, but not the rest of its methods.</summary>
    private static void Resuming(Type box)
    {
        foreach (var method in box.GetMethods(Declared).Cast<MethodBase>().Concat(box.GetConstructors(Declared)))
        {
            if (method.Name is "MoveNext" or "get_MoveNextAction" or "ExecutionContextCallback" or ".cctor" or ".ctor")
                Prepare(method, []);
        }
    }

    private static Type? Construct(Type definition, Type[] arguments)
    {
        try
        {
            return definition.MakeGenericType(arguments);
        }
        catch (ArgumentException)
        {
            // Its constraints rule the machine out, so nothing ever constructs it so.
            return null;
        }
    }

    private static void Prepare(MethodBase method, Type[] arguments)
    {
        try
        {
            if (arguments.Length > 0)
                method = ((MethodInfo)method).MakeGenericMethod(arguments);
            RuntimeHelpers.PrepareMethod(
                method.MethodHandle,
                [.. method.DeclaringType!.GetGenericArguments().Concat(arguments).Select(type => type.TypeHandle)]);
        }
        catch (ArgumentException)
        {
            // As above: the arguments do not meet the method's constraints.
        }
    }
}
