namespace Purrloom.Audio;

/// <summary>Controls one play. It may be kept for ever: once the play is over, it does nothing.</summary>
public interface IAudioHandle
{
    bool IsCompleted { get; }

    bool Mute { get; set; }

    /// <summary>Null once the play is over.</summary>
    string? GroupId { get; }

    void Cancel();

    void Pause();

    void Resume();

    /// <summary>Runs the command now, or when the sound starts if the play is still loading.</summary>
    void ExeCmd(Action<IAudioClient>? cmdContainer);

    /// <summary>Fades to silence over that many seconds, then cancels the play.</summary>
    void FadeOut(float duration);
}

/// <summary>
/// A playing sound, as a command sees it. Do not keep it beyond the command: it is reused for other plays.
/// </summary>
public interface IAudioClient
{
    long TokenId { get; }

    /// <summary>The play's own volume, before the group's and the global coefficients.</summary>
    float volume { get; set; }

    float pitch { get; set; }

    int priority { get; set; }

    /// <summary>The position in the clip, in seconds.</summary>
    float time { get; set; }

    void Pause();

    void Resume();

    void Cancel();
}
