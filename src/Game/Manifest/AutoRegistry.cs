using Vuvizivavu.Target33.Compat;

namespace Vuvizivavu.Initializer.Generated;

/// <summary>The service modules of each start-up phase. Only the third has any.</summary>
internal static class AutoRegistry
{
    [LoadHook]
    public static void InitializedWhenBeforeSceneLoad() => new Target33CompatModule().OnInitialized();
}
