using Purrloom.Engine;

namespace Purrloom.Audio;

/// <summary>The pipeline that loads its clips by address.</summary>
internal sealed class RuntimePlayerPipeLine(AudioModule module, AudioGroup group) : PlayerPipeLine(module, group)
{
    public override void LoadAudioClip(TokenHost tokenHost, string addressKey, Action<bool, AudioClip?> action)
    {
        var load = Addresses.LoadClip(addressKey);
        load.Completed += () =>
        {
            if (load.Result is { } clip)
            {
                tokenHost.OnReleaseEvent += load.Release;
                action(true, clip);
                return;
            }

            load.Release();
            action(false, null);

            // The caller of the play is long gone; the loader logs what its completion notice throws.
            throw new IOException(load.Error is null ? "获取音频资源为空." : "加载音频资源出错:" + load.Error);
        };
    }
}
