using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Purrloom.Desktop;

/// <summary>
/// Feeds the system's default audio output from the engine's mixer. SDL asks on a thread of its own, so a slow frame
/// does not interrupt the music. Without an output the game runs on in silence.
/// </summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int SamplesAtOnce = 512 * SoundOutput.Channels;
    private const uint FadeOutMilliseconds = 80;

    private readonly SDL_AudioStream* _stream;

    /// <summary>The engine's host must exist already.</summary>
    public SoundDevice()
    {
        HushAlsa();
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = SoundOutput.Channels,
            freq = SoundOutput.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);

        SoundOutput.HasDevice = _stream is not null && SDL_ResumeAudioStreamDevice(_stream);
        if (!SoundOutput.HasDevice)
            EngineLog.Warning($"There is no audio output, so the game is silent. {SDL_GetError()}");
    }

    public void Dispose()
    {
        if (_stream is null)
            return;

        // Closing in the middle of a note would click.
        SoundOutput.StopAll();
        SDL_Delay(FadeOutMilliseconds);
        SDL_DestroyAudioStream(_stream);
        SoundOutput.HasDevice = false;
    }

    /// <summary>On a machine without a sound card, ALSA would fill the terminal with complaints.</summary>
    private static void HushAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint state, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int BytesInFrame = SoundOutput.Channels * sizeof(float);
        var buffer = stackalloc float[SamplesAtOnce];
        var samplesWanted = (bytesWanted + BytesInFrame - 1) / BytesInFrame * SoundOutput.Channels;
        for (var left = samplesWanted; left > 0; left -= SamplesAtOnce)
        {
            var count = Math.Min(left, SamplesAtOnce);
            SoundOutput.Render(new Span<float>(buffer, count));
            SDL_PutAudioStreamData(stream, (nint)buffer, count * sizeof(float));
        }
    }
}
