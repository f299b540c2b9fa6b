/*
 * Stages the level-order experiment text and the client-limit table, each into State and into the
 * staging folder. Both public steps only describe their file and pass it to StageText, which
 * compares the digests in the local and server records and then takes the text in use, an empty
 * text, an already staged copy or a download. They must run before the level table step, which
 * reads both State fields.
 */
using Purrloom.Game.Files;

namespace Purrloom.Game.ContentStore;

// The update of the two unversioned files, whose digests stand in the version record itself.
internal static partial class Res
{
    public static Task<UpdateStepResultInfo> TryUpdateLevelExpConfig()
    {
        Log("第三步，尝试更新实验分组配置");
        return StageText(
            new UnversionedFile(LevelExpFileName, record => record.e, "实验分组配置", "实验分组配置", "cdn实验分组配置"),
            LevelExpConfigContent,
            text => State.ServerExpConfigContent = text,
            SaveServerExpConfig);
    }

    public static Task<UpdateStepResultInfo> TryUpdateLevelClientLimitConfig()
    {
        Log("第四步，尝试更新客户端关卡版本限制配置");
        return StageText(
            new UnversionedFile(
                LevelClientLimitFileName, record => record.v, "客户端关卡版本限制配置", "客户端关卡版本限制", "客户端关卡版本限制配置"),
            LevelClientLimitConfigContent,
            text => State.ServerClientLimitContent = text,
            SaveLevelClientLimitConfig);
    }

    private static Task SaveServerExpConfig(string content) => SaveUpdatingFileAsync(LevelExpFileName, content);

    private static Task SaveLevelClientLimitConfig(string content) => SaveUpdatingFileAsync(LevelClientLimitFileName, content);

    /// <summary>
    /// The take delegate puts the text in State and save writes it to the staging folder; a refused
    /// download calls neither.
    /// </summary>
    private static async Task<UpdateStepResultInfo> StageText(
        UnversionedFile file, string inUse, Action<string> take, Func<string, Task> save)
    {
        if (UpdateInfo is null || State.ServerUpdateInfo is null)
            return MissingRecord();

        var digest = file.DigestIn(State.ServerUpdateInfo);
        // An unchanged text is staged too, so that later steps find it in State and the staged set
        // is whole.
        if (digest == file.DigestIn(UpdateInfo))
        {
            Log($"本地和cdn{file.ShortTitle}内容的md5一致，使用本地的{file.ShortTitle}即可，无需更新");
            return await Stage(inUse);
        }

        Log($"本地和cdn{file.ShortTitle}内容的md5不一致，需要更新，开始更新");
        // Reached only when the local digest differs, so here the server has emptied the text.
        // Staging the empty string replaces the old one, and there is nothing to download.
        if (digest == "")
        {
            Log($"{file.ServerTitle}内容的md5为空，说明内容为空，无需更新");
            return await Stage("");
        }

        if (await ReuseStagedText(file, digest) is { } staged)
        {
            // Only memory needs filling, as the text was just read from the staging folder.
            take(staged);
            return new(true);
        }

        var download = await DownloadConfigFile(file.Name);
        return IsIntact(file, download, digest) ? await Stage(download.Content) : new(false, download.Error);

        async Task<UpdateStepResultInfo> Stage(string text)
        {
            take(text);
            await save(text);
            return new(true);
        }
    }

    /// <summary>The copy that an earlier, unfinished run staged, if it is still the right one.</summary>
    private static async Task<string?> ReuseStagedText(UnversionedFile file, string digest)
    {
        Log($"检查上次更新是否已经下载过{file.Name}文件");
        // Only null counts as absent; an empty file goes on to the digest check like any other
        // text.
        if (await LoadUpdatingFileAsync(file.Name) is not { } text)
        {
            if (file.Name == LevelExpFileName)
                Log($"检查到上次更新 没有 下载过{file.Name}文件");
            return null;
        }

        Log($"检查到上次已经下载过{file.Name}文件，验证配置完整性和正确性");
        if (MD5Utility.ComputeMD5(text) != digest)
            return null;

        Log($"{file.Title}内容完整并且正确，使用已经下载过的{file.Name}文件，无需下载");
        return text;
    }

    private static bool IsIntact(UnversionedFile file, ResDownloader download, string digest)
    {
        if (!download.Succeeded)
        {
            Log($"{file.Title}下载失败，中断更新，{download.Error}");
            return false;
        }

        Log($"{file.Title}下载成功，开始验证配置完整性和正确性");
        // StageText has already dealt with an empty digest, so a download is expected to have
        // content.
        if (download.Content == "")
        {
            Log($"{file.Title}内容为空，有误，停止更新");
            return false;
        }

        var isIntact = MD5Utility.ComputeMD5(download.Content) == digest;
        Log(isIntact ? $"{file.Title}内容完整并且正确" : file.Title + Mismatch(download.Content, digest, quote: true));
        return isIntact;
    }

    /// <summary>
    /// With quote set, the whole content goes into the log line ahead of the two digests.
    /// </summary>
    private static string Mismatch(string content, string? digest, bool quote) =>
        "内容不正确，可能是下载到了缓存中的旧文件，停止更新。" + (quote ? $"下载到的内容:{content}," : "") +
        $"下载到的内容md5:{MD5Utility.ComputeMD5(content)},预期的md5:{digest}";

    /// <summary>
    /// The same error text is returned whichever of the two records is missing.
    /// </summary>
    private static UpdateStepResultInfo MissingRecord()
    {
        Log("数据有误，停止更新");
        return new(false, "UpdateInfo == null");
    }

    /// <summary>A file, where to find its digest, and the three names that the log knows it by.</summary>
    private sealed record UnversionedFile(
        string Name, Func<ResUpdateInfo, string> DigestIn, string Title, string ShortTitle, string ServerTitle);
}
