using System.Runtime.InteropServices;

namespace Purrloom.Engine;

/// <summary>
/// The C library's heap, where pixels live. glibc keeps what is freed, apart for each thread, so left alone it grows
/// with every picture that the workers rasterise. With any other library this does nothing.
/// </summary>
public static partial class NativeHeap
{
    private const int TrimThreshold = -1, MapThreshold = -3, MostArenas = -8;
    private const int LargeBlock = 512 << 10, SpareRoom = 4 << 20;

    private static readonly bool IsGlibc =
        OperatingSystem.IsLinux() && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out _);

    /// <summary>From now on, threads share one heap, and large blocks go back to the system as soon as they are freed.</summary>
    public static void KeepLean()
    {
        if (!IsGlibc)
            return;

        _ = SetOption(MostArenas, 1);
        _ = SetOption(MapThreshold, LargeBlock);
        _ = SetOption(TrimThreshold, SpareRoom);
    }

    /// <summary>Gives the system the gaps that small blocks have left.</summary>
    internal static void ReturnGaps()
    {
        if (IsGlibc)
            _ = Trim(0);
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int Trim(nuint keep);
}
