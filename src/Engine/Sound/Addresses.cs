namespace Purrloom.Engine;

/// <summary>
/// Loads sounds and their descriptors by address, a path below the "Sounds" resources. Loads of one address share
/// the asset, which stays in memory until the last of them is released. Main thread only.
/// </summary>
public static class Addresses
{
    /// <summary>A file up to this size is read on the spot, so that a tap is heard in its own frame.</summary>
    private const long SmallFile = 1024 * 1024;

    private static readonly Dictionary<(string Address, Type Kind), SharedAsset> Loaded = [];

    public static AssetLoad<string> LoadText(string address) => Load(address, File.ReadAllText);

    public static AssetLoad<AudioClip> LoadClip(string address) => Load(address, AudioClip.ReadWav);

    /// <summary>How many loads of the address have not been released.</summary>
    public static int CountLoads(string address) =>
        Loaded.Where(entry => entry.Key.Address == address).Sum(entry => entry.Value.Loads);

    internal static void Reset() => Loaded.Clear();

    private static AssetLoad<T> Load<T>(string address, Func<string, T> read)
        where T : class
    {
        var key = (address, typeof(T));
        if (!Loaded.TryGetValue(key, out var shared))
            Loaded[key] = shared = new SharedAsset(Read(address, read));

        shared.Loads++;
        return new AssetLoad<T>(shared.Asset, release: () =>
        {
            if (--shared.Loads == 0)
                Loaded.Remove(key);
        });
    }

    private static async Task<object> Read(string address, Func<string, object> read)
    {
        var path = Resources.Locate("Sounds/" + address)
            ?? throw new FileNotFoundException($"Nothing has the address '{address}'.");
        return new FileInfo(path).Length <= SmallFile ? read(path) : await Work.Run(() => read(path));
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
