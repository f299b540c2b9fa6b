using System.Runtime.InteropServices;

namespace Purrloom.Desktop;

/// <summary>What Xlib hands an error handler: the fields up to the request that failed, as a 64-bit Xlib lays them out.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct XErrorEvent
{
    public readonly int Type;
    public readonly nint Display;
    public readonly nuint ResourceId;
    public readonly nuint Serial;
    public readonly byte ErrorCode;
    public readonly byte RequestCode;
    public readonly byte MinorCode;
}
