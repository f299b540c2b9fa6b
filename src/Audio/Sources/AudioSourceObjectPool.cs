using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio;

/// <summary>
/// Idle audio sources. A pool with a parent borrows from it and hands its surplus back; only the one without a
/// parent creates and destroys sources.
/// </summary>
internal sealed class AudioSourceObjectPool(int maxSize, AudioSourceObjectPool? parentPool)
    : CompatObjectPool<AudioSource>(
        create: parentPool is null ? CreateInstance : parentPool.Get,
        onGet: OnAudioSourceGet,
        onRelease: OnAudioSourceRelease,
        onDrop: parentPool is null ? OnAudioSourceDestroy : parentPool.Release,
        collectionCheck: true,
        defaultCapacity: Math.Clamp(maxSize, 0, 10),
        maxSize)
{
    /// <summary>The parent of every source's object.</summary>
    public static SceneObject AudioRoot =>
        RootObject is { Exists: true } root ? root : RootObject = new SceneObject("AudioMasterRoot");

    private static ref SceneObject? RootObject => ref PerProcess.Get<Root>().Object;

    private static AudioSource CreateInstance() =>
        new SceneObject(nameof(AudioSource), AudioRoot).Add(new AudioSource { PlayWhenCreated = false });

    private static void OnAudioSourceGet(AudioSource source)
    {
        source.Mute = false;
        source.SceneObject.Active = true;
    }

    private static void OnAudioSourceRelease(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
        source.SceneObject.Active = false;
    }

    private static void OnAudioSourceDestroy(AudioSource source) => source.SceneObject.DestroyNow();

    private sealed class Root
    {
        public SceneObject? Object;
    }
}
