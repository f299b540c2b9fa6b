namespace Purrloom.Game.Messaging;

/// <summary>A pooled bus payload. A listener may read it only during its call.</summary>
/// <typeparam name="T">The payload class itself.</typeparam>
internal abstract class BaseEvent<T> : BasePoolClass
    where T : BaseEvent<T>, new()
{
    public static T Create() => ClassPoolManager.Instance.Pop<T>();
}
