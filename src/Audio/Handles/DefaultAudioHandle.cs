namespace Purrloom.Audio;

/// <summary>Holds only the token and finds the record again each time, so it outlives its play safely.</summary>
internal readonly record struct DefaultAudioHandle(long Token) : IAudioHandle
{
    public bool IsCompleted => Record?.IsCompleted() ?? true;

    public bool Mute
    {
        get => Record?.Mute ?? false;
        set => Record?.Mute = value;
    }

    public string? GroupId => Record?.GroupId;

    private TokenHost? Record => TokenHost.Find(Token);

    public void Cancel() => Record?.Cancel();

    public void Pause() => Record?.Pause();

    public void Resume() => Record?.Resume();

    public void ExeCmd(Action<IAudioClient>? cmdContainer) => Record?.ExeCmd(cmdContainer);

    public void FadeOut(float duration) => Record?.FadeOut(duration);
}
