using Purrloom.Engine;

namespace Vuvizivavu.Initializer;

/// <summary>Unrelated libraries share these lists, so one handler's failure is logged and the rest still run.</summary>
internal static class HandlerLists
{
    public static void RaiseEach(this Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            EngineLog.Guard(handler);
    }

    public static void RaiseEach<T>(this Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
            EngineLog.Guard(argument, handler);
    }
}
