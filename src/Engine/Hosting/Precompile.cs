using System.Reflection;
using System.Runtime.CompilerServices;
using Purrloom.Engine.Levels;

namespace Purrloom.Engine;

/// <summary>
/// Compiles code ahead of its first use. The precompiled assemblies leave out the framework's generic code over our
/// own value types, such as a list of them or the builder of an async method, and the frame that first runs such code
/// pays for compiling it. Everything here runs on the calling thread, and compiles without running anything.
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
    /// The framework's code that starts, suspends and resumes the async methods of some types, which their first call
    /// would compile: a few methods for each, a millisecond or two together. Compiling it for every async method that
    /// we have would keep megabytes for methods that a player may never call.
    /// </summary>
    public static void AsyncMethods(params Type[] owners)
    {
        foreach (var machine in owners.SelectMany(owner => owner.GetNestedTypes(BindingFlags.NonPublic)))
        {
            if (machine.IsValueType && !machine.ContainsGenericParameters
                && typeof(IAsyncStateMachine).IsAssignableFrom(machine)
                && machine.GetField("<>t__builder", Fields)?.FieldType is { } builder)
                Builder(builder, machine);
        }
    }

    /// <summary>Those that load a level's picture and move it to the graphics device.</summary>
    public static void PictureLoading() => AsyncMethods(typeof(LevelArchive), typeof(BackgroundSprite), typeof(Uploader));

    private static void Builder(Type builder, Type machine)
    {
        Type[] awaiters = [.. machine.GetFields(Fields).Select(field => field.FieldType)
            .Where(typeof(INotifyCompletion).IsAssignableFrom).Distinct()];

        // A builder may hand its work to one that it holds, or to the builder of the task that it keeps, and both to
        // a common core and a box for the machine.
        Type?[] builders =
        [
            builder,
            .. builder.GetFields(Fields).Select(field => BuilderOf(field.FieldType)).Where(type => type.Assembly == builder.Assembly),
            builder.Assembly.GetType(typeof(IAsyncStateMachine).Namespace + ".AsyncMethodBuilderCore"),
        ];
        foreach (var type in builders.OfType<Type>().Distinct())
        {
            foreach (var method in type.GetMethods(Declared).Where(method => method.IsGenericMethodDefinition))
            {
                Type[][] instantiations = method.GetGenericArguments().Length == 1
                    ? [[machine]]
                    : [.. awaiters.Select(awaiter => new[] { awaiter, machine })];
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

    /// <summary>For a task that a builder keeps, the builder that does its work; any other field stands for itself.</summary>
    private static Type BuilderOf(Type field) => field.IsGenericType && field.GetGenericTypeDefinition() == typeof(Task<>)
        ? typeof(AsyncTaskMethodBuilder<>).MakeGenericType(field.GenericTypeArguments)
        : field;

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
