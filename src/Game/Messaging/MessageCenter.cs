using Vuvizivavu.GameServices;

namespace Purrloom.Game.Messaging;

/// <summary>
/// The game's publish-and-subscribe bus. A payload reaches the listeners of exactly its type, in the order they were
/// added, and then goes back to the pool. Main thread only.
/// </summary>
internal static class MessageCenter
{
    private static Dictionary<string, QorvEvent2> DicMsgs2 => PerProcess.Get<ListenersByType>();

    /// <summary>Adds a listener. A handler must not add one for the type that is being dispatched to it.</summary>
    public static QorvEvent2Dispatcher<T> AddMessageListener<T>(Action<T> handler)
        where T : BaseEvent<T>, new()
    {
        var key = KeyOf(typeof(T));
        if (!DicMsgs2.TryGetValue(key, out var listeners))
            DicMsgs2[key] = listeners = new QorvEvent2();
        return listeners.AddListener(handler);
    }

    /// <summary>Removes the first live registration of an equal handler. Safe during a dispatch.</summary>
    public static QorvEvent2DispatcherBase? RemoveMessageListener<T>(Action<T>? handler)
        where T : BaseEvent<T>, new() =>
        DicMsgs2.GetValueOrDefault(KeyOf(typeof(T)))?.Remove(handler);

    public static bool RemoveMessageListener(QorvEvent2DispatcherBase handle) =>
        DicMsgs2.TryGetValue(handle.Type, out var listeners) && listeners.Remove(handle);

    /// <summary>Calls the listeners and recycles the payload, which nobody may use afterwards.</summary>
    public static void DispatchMessage<T>(T payload)
        where T : BaseEvent<T>, new()
    {
        DicMsgs2.GetValueOrDefault(KeyOf(typeof(T)))?.Dispatch(payload);
        ClassPoolManager.Instance.Push(payload);
    }

    /// <summary>Whether the type has ever had a listener.</summary>
    public static bool IsEventBeListened(Type type) => DicMsgs2.ContainsKey(KeyOf(type));

    internal static string KeyOf(Type type) => type.FullName!;

    private sealed class ListenersByType : Dictionary<string, QorvEvent2>;
}
