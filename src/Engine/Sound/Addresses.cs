using System.Collections.Concurrent;

namespace Purrloom.Engine;

/// <summary>
/// Loads sounds and their descriptors by address, a path below the "Sounds" resources. Loads of one address share
/// the asset, which stays in memory until the last of them is released. The clip of a small file is kept after that
/// as well: the sounds of taps and buttons play again and again, and reading one again would lengthen the frame
/// that plays it. Main thread only, but for <see cref="ReadClipsAhead"/>.
/// </summary>
public static class Addresses
{
    /// <summary>A file up to this size is read on the spot, so that a tap is heard in its own frame.</summary>
    private const long SmallFile = 1024 * 1024;

    /// <summary>How many bytes of samples the kept clips may hold in all; a clip past that is read again when played.</summary>
    private const long MostKept = 16 * 1024 * 1024;

    private static readonly Dictionary<(string Address, Type Kind), SharedAsset> Loaded = [];

    /// <summary>The files that addresses have been found in; finding one without its extension lists the folder.</summary>
    private static readonly Dictionary<string, string> Located = [];

    /// <summary>The clips of small files, by the file's full name.</summary>
    private static readonly ConcurrentDictionary<string, AudioClip> KeptClips = new();

    private static long _keptBytes;

    public static AssetLoad<string> LoadText(string address) => Load(address, File.ReadAllText);

    public static AssetLoad<AudioClip> LoadClip(string address) => Load(address, AudioClip.ReadWav);

    /// <summary>
    /// Reads and keeps, on a worker, the clips of all the small sound files, so that no sound's first play reads its
    /// file. A file that holds no clip is left alone, and fails again when it is played.
    /// </summary>
    public static Task ReadClipsAhead() => Work.Run(() =>
    {
        foreach (var file in Resources.FilesIn("Sounds"))
        {
            try
            {
                if (Path.GetExtension(file) == ".wav" && new FileInfo(file).Length <= SmallFile && !KeptClips.ContainsKey(file))
                    Keep(file, AudioClip.ReadWav(file));
            }
            catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
            {
                // Its play reports it.
            }
        }
    });

    /// <summary>How many loads of the address have not been released.</summary>
    public static int CountLoads(string address) =>
        Loaded.Where(entry => entry.Key.Address == address).Sum(entry => entry.Value.Loads);

    internal static void Reset()
    {
        Loaded.Clear();
        Located.Clear();
        KeptClips.Clear();
        _keptBytes = 0;
    }

    private static AssetLoad<T> Load<T>(string address, Func<string, T> read)
        where T : class
    {
        var key = (address, typeof(T));
        if (!Loaded.TryGetValue(key, out var shared))
            Loaded[key] = shared = new SharedAsset(Read(address, read, typeof(T) == typeof(AudioClip)));

        shared.Loads++;
        return new AssetLoad<T>(shared.Asset, release: () =>
        {
            if (--shared.Loads == 0)
                Loaded.Remove(key);
        });
    }

    private static async Task<object> Read(string address, Func<string, object> read, bool isClip)
    {
        if (!Located.TryGetValue(address, out var path))
        {
            path = Resources.Locate("Sounds/" + address) ?? throw new FileNotFoundException($"Nothing has the address '{address}'.");
            Located[address] = path;
        }

        if (isClip && KeptClips.TryGetValue(path, out var kept))
            return kept;
        if (new FileInfo(path).Length > SmallFile)
            return await Work.Run(() => read(path));

        var asset = read(path);
        return isClip ? Keep(path, (AudioClip)asset) : asset;
    }

    /// <summary>Answers the clip that is kept for the file, which is this one unless another thread read it first.</summary>
    private static AudioClip Keep(string path, AudioClip clip)
    {
        if (clip.Bytes > SmallFile || Interlocked.Read(ref _keptBytes) + clip.Bytes > MostKept)
            return clip;

        var kept = KeptClips.GetOrAdd(path, clip);
        if (kept == clip)
            Interlocked.Add(ref _keptBytes, clip.Bytes);
        return kept;
    }

    private sealed class SharedAsset(Task<object> asset)
    {
        public Task<object> Asset => asset;

        public int Loads { get; set; }
    }
}

/// <summary>One load by address. It completes at the end of a frame, never inside the call that began it.</summary>
public sealed class AssetLoad<T> : Operation<T>
    where T : class
{
    private Action? _release;

    internal AssetLoad(Task<object> asset, Action release)
    {
        _release = release;
        Follow(asset).Forget();
    }

    /// <summary>Why there is no result, once the load has failed.</summary>
    public string? Error { get; private set; }

    /// <summary>Gives up this load's claim on the asset. Releasing again does nothing.</summary>
    public void Release()
    {
        _release?.Invoke();
        _release = null;
    }

    private async Task Follow(Task<object> asset)
    {
        await Frames.End();
        try
        {
            Complete((T)await asset);
        }
        catch (Exception failure)
        {
            Error = failure.Message;
            Complete(null);
        }
    }
}
