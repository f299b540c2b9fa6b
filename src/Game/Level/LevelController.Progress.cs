using Purrloom.Engine;
using Purrloom.Game.Extensions;

namespace Purrloom.Game.Level;

// The play record, from which an unfinished level resumes.
internal sealed partial class LevelController
{
    private const int Found = 1;
    private const int Hinted = 2;

    /// <summary>A cat's index in <see cref="allCats"/>, to <see cref="Found"/> or <see cref="Hinted"/>.</summary>
    private Dictionary<int, int> levelRecord = [];

    private void Record(SceneObject cat, int state)
    {
        levelRecord[allCats.IndexOf(cat)] = state;
        SaveLevelRecord();
    }

    /// <summary>A tutorial that is left half-way starts afresh, so nothing is saved before its end.</summary>
    private void SaveLevelRecord()
    {
        if (Player.CompleteForceGuide == 1)
            Player.SetLevelPlayRecord(_levelConfig!.uniqueId, levelRecord, leftHeart);
    }

    private bool TryRecoverProgress()
    {
        EngineLog.Info("尝试恢复进度");

        // A record without hearts is left behind by closing the game between the last heart and the lose screen.
        if (!Player.GetLevelPlayRecord(_levelConfig!.uniqueId, out var record, out var hearts) || hearts <= 0)
            return false;

        levelRecord = record;
        foreach (var (index, state) in record)
            RecoverCat(index, state);
        leftHeart = hearts;
        UpdateLeftHeart();
        return true;
    }

    private void RecoverCat(int index, int state)
    {
        if (allCats.TryGetAt(index) is not { } cat)
            EngineLog.Error($"catIndex不合法！catIndex:{index}, allCats.Count:{allCats.Count}");
        else if (!allVisibleCats.Contains(cat))
            EngineLog.Error($"catIndex对应的猫猫被配置成默认隐藏！catIndex:{index}, catRect:{cat.Name}");
        else if (state == Found)
            OnFindCat(cat, fromRecoverRecord: true);
        else if (state == Hinted)
            JustHintCat(cat, showHintAnim: false);
    }
}
