using Purrloom.Engine;
using Purrloom.Game.Files;

namespace Purrloom.Game.ContentStore;

// Moving whole sets of files between the folders. Each step is ordered so that it can be repeated after a crash.
internal static partial class Res
{
    private const string OriginFileListName = "res_file_list.txt";
    private const string K_COPY_ORIGIN_FILES = "kCopyOriginFiles";
    private const string K_COPY_ORIGIN_FILES_CLIENT_VERSION = "kCopyOriginFilesClientVersion";
    private const string HasCompleteUpdatingResKey = "CompleteUpdatingResKey";

    /// <summary>Refills "ResUsing" from the package on first start, after an app update, or if it is lost.</summary>
    /// <returns>Whether it copied, and the reason when it tried and failed.</returns>
    public static async Task<(bool result, string error)> CopyOriginFiles()
    {
        try
        {
            var seeding = new Seeding(ResUsingFolderPath, K_COPY_ORIGIN_FILES, K_COPY_ORIGIN_FILES_CLIENT_VERSION);
            Log("[Res] " + seeding);
            if (!seeding.IsNeeded)
                return (false, "");

            seeding.Begin();
            DeleteFolder(ResUsingFolderPath);
            await CopyOriginFilesForAndroid(ShippedFolderPath, ResUsingFolderPath);
            seeding.Complete();
            return (true, "");
        }
        catch (Exception error)
        {
            LogError("CopyOriginFiles执行失败！" + error.Message);
            return (false, error.Message);
        }
    }

    /// <summary>Copies the files that the shipped list names; a package's folders can't be listed.</summary>
    public static async Task<bool> CopyOriginFilesForAndroid(string sourceDir, string destinationDir)
    {
        Directory.CreateDirectory(destinationDir);
        var list = await AssetsUtility.LoadPackageTextByFilePath(Path.Combine(sourceDir, OriginFileListName));
        if (string.IsNullOrEmpty(list))
            throw new IOException($"加载{OriginFileListName}出错.");

        // Entries begin with '/', which Path.Combine would take for the root.
        foreach (var entry in list.Split('|'))
            await CopyFileAsyncFromPackage(sourceDir + entry, destinationDir + entry);
        return true;
    }

    /// <summary>Applies an update that an earlier run parked.</summary>
    /// <returns>Whether there was one.</returns>
    public static async Task<bool> TryImpactCompleteUpdatingToUsing()
    {
        if (!Directory.Exists(ResCompleteUpdatingFolderPath) || Preferences.GetInt(HasCompleteUpdatingResKey) != 1)
            return false;

        Log("检测到本地有更新完成但是未应用的更新，应用！");
        try
        {
            await CopyDirectorAsync(ResCompleteUpdatingFolderPath, ResUsingFolderPath);
            Log("应用完成!");
            DeleteFolder(ResCompleteUpdatingFolderPath);
            return true;
        }
        finally
        {
            // Also after an error: an update that can't be applied must not spoil every later start.
            Preferences.SetInt(HasCompleteUpdatingResKey, 0);
        }
    }

    /// <summary>Puts the staged update in use now.</summary>
    public static async Task ImpactUpdatingToUsing()
    {
        await CopyDirectorAsync(ResUpdatingFolderPath, ResUsingFolderPath);
        State.UpdateInfo = State.ServerUpdateInfo;
        State.LevelExpConfigContent = State.ServerExpConfigContent;
        State.LevelClientLimitConfigContent = State.ServerClientLimitContent;
        State.LevelResVersion = State.ServerLevelResVersion;

        // Last, so that a crash leaves the old record naming a complete set.
        await SaveUsingFileAsync(UpdateInfoFileName, FieldJson.Write(UpdateInfo));
    }

    /// <summary>Parks the staged update for the next start.</summary>
    public static async Task ImpactUpdatingToCompleteUpdating()
    {
        await CopyDirectorAsync(ResUpdatingFolderPath, ResCompleteUpdatingFolderPath);
        await SaveAsync(ResCompleteUpdatingFolderPath, UpdateInfoFileName, FieldJson.Write(State.ServerUpdateInfo));
    }
}
