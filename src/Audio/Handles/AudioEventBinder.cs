using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio;

/// <summary>
/// Ties a sound to a scene object: played at its creation, muted while it is disabled, ended with it.
/// </summary>
public sealed class AudioEventBinder : Component
{
    public bool playWhenCreated = true;
    public bool cancelWhenDestroyed = true;
    public string? eventId;

    public string? EventId => eventId;

    /// <summary>The last play.</summary>
    public IAudioHandle? Handle { get; set; }

    public void TriggerEvent()
    {
        if (!string.IsNullOrEmpty(eventId))
            Play(eventId).Forget();
    }

    protected override void OnCreated()
    {
        if (playWhenCreated)
            TriggerEvent();
    }

    // Unconditional, because a play that is still loading reads as not muted even when it has been told to be.
    protected override void OnEnabled() => Handle?.Mute = false;

    protected override void OnDisabled() => Handle?.Mute = true;

    protected override void OnDestroyed()
    {
        if (cancelWhenDestroyed)
            Handle?.Cancel();
    }

    private async Task Play(string id)
    {
        var master = GameContext.Resolve<IAudioMaster>()
            ?? throw new InvalidOperationException("No audio package is registered.");
        if (master is IAwaitInit starting)
            await starting.InitTask;

        // Destroyed during the wait: nothing would be left to cancel the sound.
        if (Exists || !cancelWhenDestroyed)
            Handle = master.Play(id);
    }
}
