using Purrloom.Engine;

namespace Purrloom.Game.Controls;

/// <summary>Passes the keyframe events of its object's clips on to whatever the template bound to them.</summary>
internal sealed class AnimationEventTrigger : Component
{
    public Action? onTrigger;
    public Action? onTriggerB;
    public Action? onTriggerC;
    public Action? onTriggerD;
    public Action? onTriggerE;

    public void OnTriggerAnimationEvent() => onTrigger?.Invoke();

    public void OnTriggerAnimationEventB() => onTriggerB?.Invoke();

    public void OnTriggerAnimationEventC() => onTriggerC?.Invoke();

    public void OnTriggerAnimationEventD() => onTriggerD?.Invoke();

    public void OnTriggerAnimationEventE() => onTriggerE?.Invoke();
}
