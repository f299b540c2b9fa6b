using System.Diagnostics;
using System.Runtime.CompilerServices;
using Purrloom.Engine;

namespace Async.Dispatcher;

/// <summary>Awaiting a process, and not awaiting a task.</summary>
public static class AwaitExtensions
{
    /// <summary>Awaits the process's exit code.</summary>
    public static TaskAwaiter<int> GetAwaiter(this Process process) => ExitCodeOf(process).GetAwaiter();

    /// <summary>Lets the task run on its own; a failure is reported like any unhandled error.</summary>
    public static void WrapErrors(this Task task) => task.Forget();

    private static async Task<int> ExitCodeOf(Process process)
    {
        await process.WaitForExitAsync();
        return process.ExitCode;
    }
}
