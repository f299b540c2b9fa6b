using System.Runtime.InteropServices;

namespace Purrloom.Desktop;

/// <summary>The C library's heap, where the pixels of every picture live.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3;
    private const int LargeBlock = 128 << 10, SpareRoom = 4 << 20;

    /// <summary>
    /// Once glibc has seen a large block freed, it keeps such blocks for reuse, apart for each thread, and so grows with
    /// every picture. Fixed thresholds make it give them back to the system.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address))
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(MapThreshold, LargeBlock);
        setOption(TrimThreshold, SpareRoom);
    }
}
