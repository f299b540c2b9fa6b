/*
 * Brings one version's tables into the staging folder, each checked against a digest where one is
 * known. TryUpdateLevelConfig picks the target version and then runs three stages in a fixed
 * order, stopping at the first that fails: the index comes first because it holds the digests of
 * the other two. Each stage describes its file as a VersionedFile and hands it to StageVersioned,
 * which reuses a local copy or downloads one. The two text steps must have run before, since the
 * version limit and the level group are worked out from the server texts they leave in State.
 */
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Files;
using Purrloom.Game.Tables;

namespace Purrloom.Game.ContentStore;

// The update of one version's index, level table and chapter table.
internal static partial class Res
{
    /// <summary>
    /// Returns success only when all three files are staged. False without an error text also
    /// covers the case where the local tables are newer and nothing was staged.
    /// </summary>
    public static async Task<UpdateStepResultInfo> TryUpdateLevelConfig()
    {
        Log("第五步，尝试更新客户端关卡配置");
        if (UpdateInfo is not { } local || State.ServerUpdateInfo is not { } server)
            return MissingRecord();

        // Equal versions go on: the new experiment text may choose another level group, whose
        // chapter table still has to be fetched.
        if (local.lv > server.lv)
        {
            // Taking the server's stamp stops later starts from asking again.
            Log("本地比cdn关卡配置新，无需更新");
            local.t = server.t;
            await SaveUsingFileAsync(UpdateInfoFileName, FieldJson.Write(local));
            return new(false);
        }

        var target = ChooseTargetVersion(local.lv, server.lv);

        // The server's record has a digest only for the index of its own version.
        var result = await StageIndex(target, target == server.lv ? server.lmd5 : null);
        // StageIndex has either filled ServerLevelResVersion or not succeeded, so the two stages
        // below may rely on it being there.
        if (result.success)
            result = await StageLevelTable(target, State.ServerLevelResVersion!);
        if (result.success)
            result = await StageChapterTable(target, State.ServerLevelResVersion!);
        if (!result.success)
            return result;

        Log("所有关卡文件更新完成，且验证了完整性和正确性");
        if (target != server.lv)
        {
            // This record is about to become the local one, so it has to name what was really staged.
            server.lv = target;
            server.lmd5 = MD5Utility.ComputeMD5(FieldJson.Write(State.ServerLevelResVersion))!;
        }

        return result;
    }

    /// <summary>
    /// Caps the server's version by the client limit, if that is 1 or more, but never goes below
    /// the local version. With local 5 and server 9, a limit of 7 gives 7, a limit of 3 gives 5,
    /// and a limit of 0 gives 9.
    /// </summary>
    private static int ChooseTargetVersion(int local, int server)
    {
        var limit = ClientLimitUtil.GetClientLimitLevelVersion(State.ServerClientLimitContent, App.Version);
        Log($"本地不比cdn关卡配置新，需要更新，本地正在使用的关卡配置版本{local}, cdn关卡配置版本{server}, " +
            $"关卡最高版本限制:{(limit >= 1 ? limit : "无限制")}");

        var target = Math.Max(local, limit >= 1 ? Math.Min(server, limit) : server);
        Log($"经计算,目标热更版本为:{target}");
        return target;
    }

    private static Task<UpdateStepResultInfo> StageIndex(int version, string? digest)
    {
        var name = Path.GetFileName(IndexPath(version));
        // Parse also runs on a reused copy, so ServerLevelResVersion is set whichever place the
        // text came from.
        var file = new VersionedFile(IndexPath(version), name, digest)
        {
            Parse = text => State.ServerLevelResVersion =
                FieldJson.Read<LevelResVersion>(text) ?? throw new InvalidDataException($"{name} is empty."),
            BeforeDownload = $"开始下载{name}文件",
            TimeCaption = $"下载{name}文件耗时:",
        };
        return StageVersioned(file with { FoundInUse = $"检查Using文件夹里已经下载过{name}{file.Treatment}" });
    }

    private static Task<UpdateStepResultInfo> StageLevelTable(int version, LevelResVersion index)
    {
        Log("开始下载levelconfig");
        var path = LevelConfigPath(version);
        return StageVersioned(new VersionedFile(path, path, index.levelconfigmd5)
        {
            FoundInUse = $"检查到Using文件夹里已经下载过{path}文件，验证配置完整性和正确性",
            TakenFromUse = $"{path}内容完整并且正确，使用Using文件夹里下载过的{path}文件，无需下载",
            BeforeDownload = "开始下载levelconfig文件",
            TimeCaption = "更新cdn levelconfig文件耗时:",
        });
    }

    private static async Task<UpdateStepResultInfo> StageChapterTable(int version, LevelResVersion index)
    {
        // The group comes from the server's experiment text, because that text belongs to the set
        // being staged; the group in use is only logged.
        var group = ExpUtil.GetLevelOrderByExpConfig(State.ServerExpConfigContent, out _);
        var currentGroup = ExpUtil.GetLevelOrderByExpConfig(LevelExpConfigContent, out _);
        Log($"开始下载对应关卡组的chapter文件，目标关卡组:{group}，当前正在使用的关卡组:{currentGroup}");

        var digest = index.GetChapterConfigMD5ByLevelGroup(group);
        // The index answers with an empty string for a group it does not list, and the step then
        // ends before anything is read or downloaded.
        if (digest == "")
        {
            Log($"levelres文件中不包含关卡组{group}，停止更新");
            return new(false, $"Not Contains LevelGroup:{group}");
        }

        var path = ChapterConfigPath(version, group);
        var name = Path.GetFileName(path);
        return await StageVersioned(new VersionedFile(path, name, digest)
        {
            TakenFromUse = $"成功加载Using文件夹里的配置，名称{name}，并且通过md5验证，可以直接使用，无需下载",
            BeforeDownload = $"从cdn下载chapterconfig文件，相对路径{path}",
            Mismatch = text => $"{path}文件{Mismatch(text, digest, quote: false)}",
            TimeCaption = $"更新{name}文件耗时:",
        });
    }

    /// <summary>Takes the file from the first place that has it intact: staging, the set in use, the server.</summary>
    private static async Task<UpdateStepResultInfo> StageVersioned(VersionedFile file)
    {
        var lap = Lap.Start();
        var text = await ReuseStaged(file) ?? await ReuseInUse(file);
        if (text is null)
        {
            Log(file.BeforeDownload);
            var download = await DownloadConfigFile(file.Path);
            var isIntact = IsIntact(file, download);
            Log(file.TimeCaption + lap);
            // After a digest mismatch the error is empty, because the transfer itself succeeded;
            // the reason is then only in the log.
            if (!isIntact)
                return new(false, download.Error);
            text = download.Content;
        }

        // Parsed before it is saved: an unchecked index that is no JSON must not lie in wait for the next run.
        file.Parse?.Invoke(text);
        // Also done for a copy from the folder in use, so that the staged set does not lack it.
        await SaveUpdatingFileAsync(file.Path, text);
        return new(true);
    }

    private static async Task<string?> ReuseStaged(VersionedFile file)
    {
        Log($"检查上次更新是否已经下载过{file.Name}文件");
        // An empty file counts as missing here, because with no digest Accepts would let it
        // through.
        if (await LoadUpdatingFileAsync(file.Path) is not { Length: > 0 } text)
            return null;

        Log($"检查到上次已经下载过{file.Name}{file.Treatment}");
        if (!file.Accepts(text))
            return null;

        if (file.Digest is not null)
            Log($"{file.Name}内容完整并且正确，使用已经下载过的{file.Name}文件，无需下载");
        return text;
    }

    private static async Task<string?> ReuseInUse(VersionedFile file)
    {
        Log($"检查Using文件夹里是否已经下载过{file.Name}文件");
        if (await LoadUsingFileAsync(file.Path, backUpFromPackage: false) is not { Length: > 0 } text)
            return null;

        if (file.FoundInUse is not null)
            Log(file.FoundInUse);
        if (!file.Accepts(text))
            return null;

        if (file.TakenFromUse is not null)
            Log(file.TakenFromUse);
        return text;
    }

    private static bool IsIntact(VersionedFile file, ResDownloader download)
    {
        if (!download.Succeeded)
        {
            Log($"{file.Name}文件下载失败，中断更新，{download.Error}");
            return false;
        }

        var text = download.Content;
        Log(file.Name + (file.Digest is null ? "文件下载成功,无需验证md5，直接使用" : "文件下载成功,验证完整性和正确性"));
        if (!file.Accepts(text))
        {
            // Without wording of its own, the file's whole content goes into the log; the chapter
            // table supplies a line that leaves it out.
            Log(file.Mismatch?.Invoke(text) ?? $"{file.Name}文件{Mismatch(text, file.Digest, quote: true)}");
            return false;
        }

        Log(file.Name + "文件完整且正确");
        return true;
    }

    /// <summary>A file of the target version, with the log lines that are its own.</summary>
    /// <param name="Digest">Null when any content will do.</param>
    private sealed record VersionedFile(string Path, string Name, string? Digest)
    {
        public Action<string>? Parse { get; init; }

        public string? FoundInUse { get; init; }

        public string? TakenFromUse { get; init; }

        public required string BeforeDownload { get; init; }

        public Func<string, string>? Mismatch { get; init; }

        public required string TimeCaption { get; init; }

        public string Treatment => Digest is null ? "文件，无需验证md5，直接使用" : "文件，验证配置完整性和正确性";

        /// <summary>
        /// The comparison is exact, so a digest must be in the very form that ComputeMD5 gives,
        /// letter case included.
        /// </summary>
        public bool Accepts(string text) => Digest is null || MD5Utility.ComputeMD5(text) == Digest;
    }
}
