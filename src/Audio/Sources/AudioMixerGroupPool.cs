using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio;

/// <summary>The free groups of the master mixer. An attenuated play holds one until it is released.</summary>
internal static class AudioMixerGroupPool
{
    public static Mixer? MasterMixer => Loaded.Mixer ??= Mixer.Load("MasterMixer");

    /// <summary>Null for as long as there is no mixer resource.</summary>
    private static List<MixerGroup>? Instances => Loaded.Free ??= MasterMixer?.FindGroups("Master/");

    private static Master Loaded => PerProcess.Get<Master>();

    /// <summary>A free group; none when all are in use.</summary>
    public static MixerGroup? Get()
    {
        if (Instances is not [.., var last] free)
            return null;

        free.RemoveAt(free.Count - 1);
        return last;
    }

    public static void Release(MixerGroup? group)
    {
        if (group is not null)
            Instances?.Add(group);
    }

    private sealed class Master
    {
        public Mixer? Mixer;
        public List<MixerGroup>? Free;
    }
}
