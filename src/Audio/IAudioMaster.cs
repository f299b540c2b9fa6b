namespace Purrloom.Audio;

/// <summary>
/// Plays sound events by id. A play returns at once; the sound starts when its descriptor and clip have loaded, and
/// until then the play is "waiting". Main thread only.
/// </summary>
public interface IAudioMaster
{
    delegate void OnAudioFinishedListener(string eventId, long tokenId);

    /// <summary>Raised once for each play, however it ends, unless its group was unknown or switched off.</summary>
    event OnAudioFinishedListener? OnAudioFinishedEvent;

    IAudioHandle Play(string id);

    /// <summary>Plays the event, rising from silence over that many seconds.</summary>
    IAudioHandle Play(string id, float fadeInDuration);

    /// <param name="setter">Changes this one play's parameters, just before its sound is set up.</param>
    IAudioHandle Play(string id, Action<IAudioReferenceModifiers>? setter);

    /// <summary>Every waiting and started play of the event.</summary>
    IAudioHandle[] FindHandles(string id);

    /// <summary>Every waiting and started play of the group.</summary>
    IAudioHandle[] FindGroupPlayingHandles(string groupId);

    /// <summary>Every waiting and started play.</summary>
    IAudioHandle[] FindPlayingHandles();

    /// <summary>A group that is off refuses new plays.</summary>
    /// <param name="disablePlaying">When switching off, also cancel the plays under way.</param>
    void SetGroupEnable(string groupId, bool enable, bool disablePlaying);

    /// <inheritdoc cref="SetGroupEnable"/>
    void SetAllGroupsEnable(bool enable, bool disablePlaying);

    /// <summary>Makes the event's choice among its clips begin again.</summary>
    void ResetTriggerCount(string id);

    /// <summary>The event's started plays, among them those stopped in this frame.</summary>
    int GetPlayingEventCount(string id);
}
