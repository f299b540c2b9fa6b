namespace Vuvizivavu.Initializer;

/// <summary>The start-up phases, one for each load hook of the engine, in the order in which they run.</summary>
public enum LoadType
{
    AfterAssembliesLoaded,
    BeforeSplashScreen,
    BeforeSceneLoad,
}

/// <summary>Marks an auto-registry entry that a load hook calls directly, so that it is not run twice.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class LoadHookAttribute : Attribute;

/// <summary>A piece of start-up work that the auto-registry creates, runs and drops.</summary>
public interface IServiceModule
{
    void OnInitialized();

    int ExecutePriority();
}
