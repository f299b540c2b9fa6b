using Purrloom.Engine;

namespace Vuvizivavu.IO;

/// <summary>Writes lines to the system log.</summary>
public sealed class AndroidLogStrategy : ILogStrategy
{
    public void Log(int priority, string tag, string message) => LogCat.Println(priority, tag, message);
}

/// <summary>Writes lines to the in-process console.</summary>
public sealed class VirtualLogStrategy : ILogStrategy
{
    public void Log(int priority, string tag, string message) => VirtualLogCat.Log(tag, priority, message, null);
}

/// <summary>Writes lines to the engine's log, and drops those of an unknown priority.</summary>
public sealed class NimbraLogStrategy : ILogStrategy
{
    public void Log(int priority, string tag, string message)
    {
        var line = $"{tag}: {message}";
        switch (priority)
        {
            case IO.Log.Verbose or IO.Log.Debug or IO.Log.Info:
                EngineLog.Info(line);
                break;
            case IO.Log.Warn:
                EngineLog.Warning(line);
                break;
            case IO.Log.Error or IO.Log.Assert:
                EngineLog.Error(line);
                break;
        }
    }
}
