namespace Purrloom.Game.Messaging;

/// <summary>The listeners of one payload type.</summary>
internal sealed class QorvEvent2
{
    private readonly List<QorvEvent2DispatcherBase> _dispatchers = [];

    public QorvEvent2Dispatcher<T> AddListener<T>(Action<T> handler)
    {
        var handle = new QorvEvent2Dispatcher<T>(handler);
        _dispatchers.Add(handle);
        return handle;
    }

    public QorvEvent2DispatcherBase? Remove<T>(Action<T>? handler)
    {
        if (handler is null)
            return null;

        var handle = _dispatchers.Find(each => ((QorvEvent2Dispatcher<T>)each).Dispatcher == handler);
        handle?.MarkDeleted();
        return handle;
    }

    public bool Remove(QorvEvent2DispatcherBase? handle)
    {
        handle?.MarkDeleted();
        return true;
    }

    public void Dispatch<T>(T payload)
    {
        // Removal only marks, so listeners may remove each other here. Adding one makes the enumerator throw.
        var metDeleted = false;
        foreach (var handle in _dispatchers)
        {
            if (handle.IsDeleted())
                metDeleted = true;
            else
                ((QorvEvent2Dispatcher<T>)handle).Dispatch(payload);
        }

        if (metDeleted)
            _dispatchers.RemoveAll(handle => handle.IsDeleted());
    }
}

/// <summary>One registration on the bus, and the handle by which it can be removed.</summary>
internal abstract class QorvEvent2DispatcherBase(string type)
{
    private bool _isDeleted;

    /// <summary>The full name of the payload type.</summary>
    public string Type { get; } = type;

    public virtual void MarkDeleted() => _isDeleted = true;

    public virtual bool IsDeleted() => _isDeleted;
}

/// <summary>A registration with its handler, which it lets go of once it is removed.</summary>
internal sealed class QorvEvent2Dispatcher<T>(Action<T> handler)
    : QorvEvent2DispatcherBase(MessageCenter.KeyOf(typeof(T)))
{
    public Action<T>? Dispatcher { get; private set; } = handler;

    public override void MarkDeleted()
    {
        base.MarkDeleted();
        Dispatcher = null;
    }

    public void Dispatch(T payload) => Dispatcher?.Invoke(payload);
}
