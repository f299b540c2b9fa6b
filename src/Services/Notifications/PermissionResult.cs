namespace Vuvizivavu.Target33.Compat;

/// <summary>The player's answer to a permission request.</summary>
public enum PermissionResult
{
    Granted,
    Denied,
    DeniedWithNeverRemind,
}
