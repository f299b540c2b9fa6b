using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Purrloom.Device;
using Purrloom.Engine;

namespace Runtime;

/// <summary>Knows the kind of package and the run mode, and hands out developer commands.</summary>
public static partial class NimbraRuntime
{
    private static readonly ConcurrentQueue<ICommandLineReceiver> Receivers = [];
    private static bool _sandBoxEnable;
    private static bool _installed;

    /// <summary>Raised with the old and the new run mode, on the thread that delivered the command.</summary>
    public static event Action<Environment, Environment>? OnChangedEvent;

    public static Environment Current =>
        _sandBoxEnable ? Environment.SandBox : IsDebugPackage() ? Environment.Debug : Environment.Production;

    [GeneratedRegex(@"\s{1,}")]
    private static partial Regex ReplaceSpace { get; }

    /// <summary>Whether the application id is that of an in-house build.</summary>
    public static bool IsDebugPackage() =>
        string.IsNullOrEmpty(App.Id)
        || App.Id.EndsWith(".inner", StringComparison.Ordinal)
        || App.Id.EndsWith(".test", StringComparison.Ordinal)
        || App.Id.Contains("UnsetCompany", StringComparison.Ordinal);

    /// <summary>Tells the native library where to deliver commands. Only the first call counts.</summary>
    public static void Install()
    {
        if (!Interlocked.Exchange(ref _installed, true))
            Devices.Find<IRuntimeLibrary>()?.SetHandles(InvokeCmd);
    }

    public static void InjectCommandLineReceiver(ICommandLineReceiver? receiver)
    {
        if (receiver is not null)
            Receivers.Enqueue(receiver);
    }

    /// <summary>Runs one developer command, and answers whether anything knew it.</summary>
    public static bool InvokeCmd(string? command) => ExecuteCommand(command);

    internal static void Reset()
    {
        Receivers.Clear();
        OnChangedEvent = null;
        _sandBoxEnable = _installed = false;
    }

    private static bool ExecuteCommand(string? command)
    {
        if (string.IsNullOrEmpty(command))
        {
            EngineLog.Info("Command is empty.");
            return false;
        }

        var words = ReplaceSpace.Replace(command, " ").Trim().Split(' ');
        var receivers = Receivers.ToArray();
        if (HandleCommandSelf(words) || receivers.Any(receiver => receiver.OnReceiveCmd(words)))
            return true;

        EngineLog.Warning($"Unrecognized command [{command}].");
        return false;
    }

    private static bool HandleCommandSelf(string[] words)
    {
        if (words is not ["-mode" or "--mode", var mode])
            return false;

        // The only way out of the sandbox is back to the package's own mode.
        if (mode == "s")
            SwitchSandBox(true);
        else if (mode == (IsDebugPackage() ? "d" : "p"))
            SwitchSandBox(false);

        return true;
    }

    private static void SwitchSandBox(bool enable)
    {
        if (enable == _sandBoxEnable)
            return;

        var oldEnviron = Current;
        _sandBoxEnable = enable;
        OnChangedEvent?.Invoke(oldEnviron, Current);
    }
}
