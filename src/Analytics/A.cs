using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Kalder.Core;

/// <summary>The framework's front door.</summary>
[Document("Entry point of the analytics framework")]
public static class A
{
    /// <summary>Whether this is an in-house build, whose application id ends in "inner".</summary>
    [Document("Whether this is an in-house build")]
    public static bool IsInnerDebug => PerProcess.Get<State>().IsInnerDebug;

    /// <summary>The registered service that is a <typeparamref name="T"/>, if any.</summary>
    [Document("Finds a service by its interface")]
    public static T? Resolve<T>() where T : class => GameContext.Resolve<T>();

    internal static void Log(object log, LogLevel level) => PerProcess.Get<State>().Logger.Log(log, level);

    private sealed class State
    {
        public bool IsInnerDebug { get; } = App.Id.EndsWith("inner", StringComparison.Ordinal);

        public ILogger Logger { get; } = new CoreLogger();
    }
}
