using System.Diagnostics;

namespace Purrloom.Engine;

/// <summary>The process's memory at one moment, in bytes.</summary>
/// <param name="Reserved">What the system has granted it.</param>
/// <param name="Allocated">What of that is in physical memory.</param>
public readonly record struct MemoryUse(long Reserved, long Allocated, long HeapReserved, long HeapUsed)
{
    public long Unused => Reserved - Allocated;

    public static MemoryUse Measure()
    {
        using var process = Process.GetCurrentProcess();
        var (resident, heapUsed) = (process.WorkingSet64, GC.GetTotalMemory(forceFullCollection: false));

        // The collector's own figure is as old as its last collection.
        var heapReserved = Math.Max(GC.GetGCMemoryInfo().TotalCommittedBytes, heapUsed);
        return new MemoryUse(Math.Max(process.PrivateMemorySize64, resident), resident, heapReserved, heapUsed);
    }
}
