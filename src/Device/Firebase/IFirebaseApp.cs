namespace Purrloom.Device.Firebase;

/// <summary>The start-up check that must pass before any other Firebase service is used.</summary>
public interface IFirebaseApp
{
    Task<DependencyStatus> CheckDependenciesAsync();

    Task FixDependenciesAsync();
}

public enum DependencyStatus
{
    Available,
    Unavailable,
}
