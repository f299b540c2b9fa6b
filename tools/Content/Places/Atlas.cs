namespace Purrloom.Content.Places;

/// <summary>A chapter's setting. Its name in content/tables/levels.csv is its class's name, in lower case.</summary>
internal interface IPlace
{
    /// <summary>One composition for each level of the chapter.</summary>
    IReadOnlyList<Action<Scene>> Layouts { get; }
}

/// <summary>Finds the places, so that adding one takes only a folder.</summary>
internal static class Atlas
{
    private static readonly Dictionary<string, Type> Places = typeof(Atlas).Assembly.GetTypes()
        .Where(type => type.IsClass && type.IsAssignableTo(typeof(IPlace)))
        .ToDictionary(type => type.Name.ToLowerInvariant());

    public static IPlace Find(string name) => (IPlace)Activator.CreateInstance(Places[name])!;
}
