namespace Purrloom.Audio;

/// <summary>The fades of a single play.</summary>
internal static class Fade
{
    /// <summary>From silence up to the play's present volume.</summary>
    public static void In(IAudioClient client, IAudioHandle handle, float duration)
    {
        var end = client.volume;
        client.volume = 0;

        var (token, progress) = While(() => !handle.IsCompleted, part => client.volume = end * part);
        AnimationHelper.DoLinear(duration, token, progress, onCompleted: () =>
        {
            if (!handle.IsCompleted)
                client.volume = end;
        });
    }

    /// <summary>Down to silence, and then the play is cancelled.</summary>
    public static void Out(TokenHost play, float duration)
    {
        var (start, tokenId) = (play.AudioItemVolume, play.TokenId);
        var (token, progress) = While(() => play.IsKeepValid(tokenId), part => play.SetVolume(start - (start * part)));
        AnimationHelper.DoLinear(duration, token, progress, onCompleted: () => TokenHost.Cancel(tokenId));
    }

    /// <summary>
    /// A progress callback that applies while the condition holds, and then cancels its own animation.
    /// </summary>
    public static (CancellationToken Token, Action<float> Progress) While(Func<bool> condition, Action<float> apply)
    {
        var cancellation = new CancellationTokenSource();
        return (cancellation.Token, Progress);

        void Progress(float part)
        {
            if (condition())
                apply(part);
            else
                cancellation.Cancel();
        }
    }
}
