using Purrloom.Engine;
using Purrloom.Game.Tables;

namespace Purrloom.Game.Profile;

// Chapters are played once in table order, and then again and again in shuffled loops.
internal sealed partial class UserProfile
{
    /// <summary>A chapter is not replayed until this many others have been played.</summary>
    private const int RecentChapterCount = 10;

    /// <summary>The player is replaying a chapter.</summary>
    public bool InLoopConfig => InChapter && CompleteChapterIds.Contains(CurrentChapterId);

    private bool InChapter => !string.IsNullOrEmpty(CurrentChapterId);

    private bool HasLevelsLeft => CurrentChapterCompleteLevelCount < CurrentChapterLevelUniqueIds.Count;

    private IEnumerable<string> LevelsLeft => CurrentChapterLevelUniqueIds.Skip(CurrentChapterCompleteLevelCount);

    /// <summary>The level to play next, entering a chapter if need be; empty when there is none.</summary>
    public string GetNextLevelUniqueId()
    {
        if (!InChapter || !HasLevelsLeft)
            TryEnterNextChapter();
        return InChapter ? LevelsLeft.FirstOrDefault("") : "";
    }

    /// <summary>Closes a finished chapter and enters the next. In mid-chapter it changes nothing.</summary>
    public void TryEnterNextChapter()
    {
        var previous = CurrentChapterId;
        if (!InChapter)
            TryEnterUnplayedChapter();

        if (InChapter && !HasLevelsLeft)
        {
            CompleteChapter();
            TryEnterUnplayedChapter();
        }

        if (!InChapter && !TryEnterLoopChapter())
            return;

        if (LastTenPlayedChapterIds.LastOrDefault() != CurrentChapterId)
        {
            Remember(LastTenPlayedChapterIds, CurrentChapterId);
            Save();
        }

        if (previous != CurrentChapterId && previous == CompleteChapterIds.LastOrDefault() && InLoopConfig)
        {
            EnterLoopChapterFromUnCompleteChapter = 1;
            Save();
        }
    }

    /// <summary>Gives up a chapter whose remaining levels the table no longer has, since it can't be won.</summary>
    public void LeaveUnplayableChapter()
    {
        // Without tables every chapter would look unplayable.
        if (Tables.ChapterConfigs.Count == 0 || LevelsLeft.All(id => Tables.GetLevelConfigByUniqueId(id) is not null))
            return;

        EngineLog.Error($"The chapter '{CurrentChapterId}' has levels that no longer exist; leaving it.");
        LeaveChapter();
        Save();
    }

    /// <summary>Drops the loops after a content update, so that the next is drawn from the new chapter table.</summary>
    public void TryResetLoopChapter()
    {
        if (ToPlayLoopChapterIds.Count == 0 && ToPlayLoopChapterIdsBackup.Count == 0)
            return;

        ResetLoopConfigByUpdateRes = 1;
        DropLoops();
        TryEnterNextChapter();
    }

    /// <summary>The levels of the next chapters in play order. Looking past the unplayed ones draws a loop.</summary>
    /// <param name="containsCurrentChapter">Begin with the rest of the current chapter, which counts as one.</param>
    public List<string> GetNextChapterLevelUniqueIds(int nextCount, bool containsCurrentChapter)
    {
        List<string> levels = containsCurrentChapter ? [.. LevelsLeft] : [];
        foreach (var chapter in UpcomingChapters().Take(levels.Count > 0 ? nextCount - 1 : nextCount))
            levels.AddRange(chapter.levelUniqueIds);
        return levels;
    }

    /// <summary>The chapters after the current one, without end unless there is nothing to replay.</summary>
    private IEnumerable<ChapterConfig> UpcomingChapters()
    {
        List<string> done = [.. CompleteChapterIds, CurrentChapterId];
        List<string> recent = [.. LastTenPlayedChapterIds];
        while (Tables.GetNextChapterConfig(done) is { } unplayed)
        {
            yield return unplayed;
            done.Add(unplayed.chapterId);
            Remember(recent, unplayed.chapterId);
        }

        if (ToPlayLoopChapterIds.Count == 0)
            TryStartLoop(recent);

        var replays = ToPlayLoopChapterIds.Concat(ToPlayLoopChapterIdsBackup)
            .Select(Tables.GetChapterConfigByChapterId)
            .OfType<ChapterConfig>()
            .ToList();
        for (var i = 0; replays.Count > 0; i++)
            yield return replays[i % replays.Count];
    }

    private void TryEnterUnplayedChapter()
    {
        if (Tables.GetNextChapterConfig(CompleteChapterIds) is { } chapter)
            EnterChapter(chapter);
    }

    private bool TryEnterLoopChapter()
    {
        if (ToPlayLoopChapterIds.Count == 0 && !TryStartLoop(LastTenPlayedChapterIds))
            return false;

        var id = ToPlayLoopChapterIds[0];
        if (Tables.GetChapterConfigByChapterId(id) is not { } chapter)
        {
            EngineLog.Error($"[chapter loop] 发现了配置表里不存在的章节，章节id:{id}，重新寻找合适章节，如果在循环关卡中，跳出循环");
            LeaveChapter();
            DropLoops();
            TryEnterNextChapter();

            // That call has done all that was left to do.
            return false;
        }

        // This holds on a loop's second chapter, which is where "loop_start" is reported.
        if (ToPlayLoopChapterIds.Count + 1 == Tables.ChapterConfigs.Count)
            EnterFirstLoopChapter = 1;

        ToPlayLoopChapterIds.RemoveAt(0);
        EnterChapter(chapter);
        EngineLog.Info("[chapter loop] 未玩过的章节消耗殆尽，使用循环章节逻辑！下一个章节id:" + id);
        return true;
    }

    /// <summary>Refills the empty loop queue and draws the loop after it. False when nothing can be replayed.</summary>
    private bool TryStartLoop(List<string> recent)
    {
        var loop = ToPlayLoopChapterIdsBackup.Count > 0 ? ToPlayLoopChapterIdsBackup : GenerateLoopChapterIds(recent);
        if (loop.Count == 0)
            return false;

        if (ResetLoopConfigByUpdateRes == 1)
            ResetLoopConfigByUpdateRes = 0;
        else
            LoopCount++;

        ToPlayLoopChapterIds = loop;
        EngineLog.Info("[chapter loop] 新生成循环章节队列：" + string.Join(',', loop));
        ToPlayLoopChapterIdsBackup = GenerateLoopChapterIds([.. recent, .. loop]);
        Save();
        return true;
    }

    /// <summary>Shuffles the chapters so that none comes back while it is among the last ten played.</summary>
    private static List<string> GenerateLoopChapterIds(List<string> lastPlayedChapterIds)
    {
        var remaining = Tables.ChapterConfigs.Select(chapter => chapter.chapterId).ToList();
        var recent = lastPlayedChapterIds.TakeLast(RecentChapterCount).ToList();
        var loop = new List<string>();
        while (remaining.FindAll(id => !recent.Contains(id)) is { Count: > 0 } candidates)
        {
            var pick = candidates[Chance.Range(0, candidates.Count)];
            loop.Add(pick);
            remaining.Remove(pick);
            Remember(recent, pick);
        }

        return loop;
    }

    private static void Remember(List<string> recent, string chapterId)
    {
        recent.Add(chapterId);
        if (recent.Count > RecentChapterCount)
            recent.RemoveAt(0);
    }

    private void EnterChapter(ChapterConfig chapter)
    {
        CurrentChapterId = chapter.chapterId;
        CurrentChapterLevelUniqueIds = [.. chapter.levelUniqueIds];
        CurrentChapterCompleteLevelCount = 0;
        Save();
    }

    private void CompleteChapter()
    {
        if (!CompleteChapterIds.Contains(CurrentChapterId))
            CompleteChapterIds.Add(CurrentChapterId);
        PassChapterCount++;
        LeaveChapter();
        Save();
    }

    private void LeaveChapter()
    {
        CurrentChapterId = "";
        CurrentChapterLevelUniqueIds.Clear();
        CurrentChapterCompleteLevelCount = 0;
    }

    private void DropLoops()
    {
        ToPlayLoopChapterIds.Clear();
        ToPlayLoopChapterIdsBackup.Clear();
        Save();
    }
}
