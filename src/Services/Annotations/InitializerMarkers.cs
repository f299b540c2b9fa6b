namespace Vuvizivavu.Initializer;

/// <summary>Marks a class that build tools should initialise by priority.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AutoInitializerAttribute(int priority) : Attribute
{
    public int Priority { get; } = priority;
}

/// <summary>Marks an <see cref="IServiceModule"/> that belongs in the auto-registry's entry for a phase.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class RegistryTypeAttribute(LoadType loadType) : Attribute
{
    public LoadType LoadType { get; } = loadType;
}
