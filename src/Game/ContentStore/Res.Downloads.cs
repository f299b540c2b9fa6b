using Purrloom.Engine;
using Vuvizivavu.Initializer;

namespace Purrloom.Game.ContentStore;

// The pump that polls the download workers once a frame, for as long as there are any.
internal static partial class Res
{
    /// <summary>Where the configuration files and the archive catalogue are published.</summary>
    public static string DownloadURL => ContentServer.Address("Config");

    /// <summary>Downloads one small file. The worker that comes back tells how it went.</summary>
    public static async Task<ResDownloader> WaitAndDownloadSingleFile(string url, ResDownloader.EResType resType)
    {
        // Not resumed from the callback: the caller's next download would change the list that the pump is walking.
        ResDownloader? completed = null;
        ResDownloader.GetResDownloader(url, resType, downloader => completed = downloader).StartDownload();
        await Frames.Until(() => completed is not null);
        return completed!;
    }

    public static void AddDownloader(ResDownloader? downloader)
    {
        if (downloader is null)
            return;

        State.ResDownloaders.Add(downloader);
        IContext.NimbraContext.Instance.OnUpdateEvent -= PumpDownloaders;
        IContext.NimbraContext.Instance.OnUpdateEvent += PumpDownloaders;
    }

    public static void RemoveDownloader(ResDownloader? downloader)
    {
        if (downloader is null)
            return;

        downloader.WaitToRemove = true;
        State.WaitToRemoveResDownloaders.Add(downloader);
    }

    private static void PumpDownloaders()
    {
        foreach (var downloader in State.ResDownloaders)
            downloader.OnUpdate();

        State.ResDownloaders.RemoveAll(State.WaitToRemoveResDownloaders.Contains);
        State.WaitToRemoveResDownloaders.Clear();
        if (State.ResDownloaders.Count == 0)
            IContext.NimbraContext.Instance.OnUpdateEvent -= PumpDownloaders;
    }

    private static Task<ResDownloader> DownloadConfigFile(string relativePath) =>
        WaitAndDownloadSingleFile($"{DownloadURL}/{relativePath}", ResDownloader.EResType.Txt);
}
