using System.Reflection;

namespace Purrloom.Game.Boot;

/// <summary>
/// A type that a warming names: one that the game can name, or one internal to its library, named by its full name in
/// the assembly of a public type beside it. Those are found when the warming runs, and a warming passes over one that
/// is gone: the test of the list is what finds it.
/// </summary>
internal sealed class WarmedType(string text, Func<Type?> resolve)
{
    public static implicit operator WarmedType(Type type) => new(type.ToString(), () => type);

    /// <summary>A type internal to the library of <paramref name="neighbour"/>; a nested one is Outer+Inner.</summary>
    public static WarmedType Inside(Type neighbour, string fullName) =>
        new(fullName, () => neighbour.Assembly.GetType(fullName));

    /// <summary>A generic type constructed over types of which some are internal to their libraries.</summary>
    public static WarmedType Constructed(Type definition, params WarmedType[] arguments) =>
        new($"{definition.Name}[{string.Join(", ", arguments.Select(argument => argument.ToString()))}]", () =>
            arguments.Select(argument => argument.Resolve()).ToArray() is var types && types.All(type => type is not null)
                ? definition.MakeGenericType(types!)
                : null);

    /// <summary>A type that only running code gives, such as that of a default comparer.</summary>
    public static WarmedType Of(string text, Func<Type> resolve) => new(text, resolve);

    public Type? Resolve() => resolve();

    public override string ToString() => text;
}

/// <summary>A method that a warming runs the same code as, by its owner and its name.</summary>
internal sealed record WarmedMethod(WarmedType Owner, string Name)
{
    private const BindingFlags Any =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    public bool Exists => Owner.Resolve()?.GetMethods(Any).Any(method => method.Name == Name) == true;

    public override string ToString() => $"{Owner}.{Name}";
}
