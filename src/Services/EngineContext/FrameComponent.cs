using Purrloom.Engine;

namespace Vuvizivavu.Initializer;

/// <summary>Relays every frame. It is on the handler object only while something listens.</summary>
internal sealed class FrameComponent : Component
{
    public event Action? UpdateEvent;

    public int GetCurrentObserverCount => UpdateEvent?.GetInvocationList().Length ?? 0;

    protected override void OnUpdate() => UpdateEvent.RaiseEach();
}
