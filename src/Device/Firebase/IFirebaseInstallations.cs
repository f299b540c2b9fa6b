namespace Purrloom.Device.Firebase;

public interface IFirebaseInstallations
{
    /// <summary>A random id that stays the same for as long as the app is installed.</summary>
    Task<string> GetIdAsync();
}
