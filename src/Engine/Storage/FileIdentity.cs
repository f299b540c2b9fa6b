using Microsoft.Win32.SafeHandles;

namespace Purrloom.Engine;

/// <summary>
/// What tells a file or a folder apart from every other on the machine, whatever its name now: one that is renamed
/// keeps it, and one made afresh under the old name has another.
/// </summary>
public readonly record struct FileIdentity(ulong Disk, ulong Number)
{
    /// <summary>Through any links; null when nothing has the name, or where the system cannot tell.</summary>
    public static FileIdentity? Of(string path) => NativeFile.IdentityOf(path);

    /// <summary>Null where the system cannot tell.</summary>
    public static FileIdentity? Of(SafeFileHandle file) => NativeFile.IdentityOf(file);
}
