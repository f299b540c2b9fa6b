using System.Reflection;

namespace Vuvizivavu.Initializer;

/// <summary>Lets the start-up phases reach the application's auto-registry, which lies above this library.</summary>
public static class AutoRegistryCompat
{
    /// <summary>The class with the "InitializedWhen…" entries; null when the application has none.</summary>
    public static Type? Registry { get; set; }

    /// <summary>Runs the phase's entry, unless there is none or a load hook calls it anyway.</summary>
    public static void CallWithLoadType(LoadType loadType)
    {
        var entry = Registry?.GetMethod($"InitializedWhen{loadType}", BindingFlags.Public | BindingFlags.Static);
        if (entry is not null && !entry.IsDefined(typeof(LoadHookAttribute)))
            entry.CreateDelegate<Action>()();
    }
}
