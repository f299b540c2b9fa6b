/*
 * Prepares a pooled source for one play by copying the reference's settings onto it. Sources are
 * reused, so settings are overwritten, and filters or a mixer group left by an earlier play are
 * replaced or removed. Volume is left to the caller.
 */
using Purrloom.Engine;

namespace Purrloom.Audio;

internal abstract partial class PlayerPipeLine
{
    /// <summary>A source from the group's pool, set up for one play in everything but its volume.</summary>
    public AudioSource GetAudioSourceInstance(AudioReference reference, AudioClip clip)
    {
        var source = AudioPool.Get();
        source.Time = 0;
        source.Clip = clip;
        source.Loop = reference.RepeatCount == -1;
        source.Pitch = reference.Pitch;
        source.Priority = reference.Priority;
        source.SceneObject.Name = reference.Id ?? "";
        SetPassFilter<LowPassFilter>(source, reference.LowPassCutoffFrequency, reference.LowPassResonance);
        SetPassFilter<HighPassFilter>(source, reference.HighPassCutoffFrequency, reference.HighPassResonance);
        SetAudioMixerGroup(source, reference.VolumeAttenuation);
        return source;
    }

    private static void SetPassFilter<T>(AudioSource source, float cutoff, float resonance)
        where T : PassFilter, new()
    {
        // A resonance below 1 means no filter, so one left on the reused source is destroyed.
        if (resonance < 1)
        {
            source.Get<T>()?.DestroyNow();
            return;
        }

        var filter = source.Get<T>() ?? source.SceneObject.Add<T>();
        (filter.CutoffFrequency, filter.ResonanceQ) = (cutoff, resonance);
    }

    /// <summary>With every group in use, the sound plays at full level.</summary>
    private static void SetAudioMixerGroup(AudioSource source, float attenuation)
    {
        // Giving the old group back first lets this play take it again when no other is free.
        AudioMixerGroupPool.Release(source.Output);
        source.Output = attenuation > 0 ? AudioMixerGroupPool.Get() : null;
        source.Output?.Mixer.SetParameter(source.Output.Name + "Volume", attenuation);
    }
}
