using Vuvizivavu.Initializer;

namespace Vuvizivavu.Target33.Compat;

/// <summary>Starts the notification-permission check before the first scene.</summary>
[RegistryType(LoadType.BeforeSceneLoad)]
public sealed class Target33CompatModule : IServiceModule
{
    public void OnInitialized() => Target33CompatHandler.StartChecked();

    public int ExecutePriority() => 1;
}
