using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Storage;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using static System.FormattableString;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>Where one load suggests that the window should go. The names are stored on the device.</summary>
internal enum CsPreferFlag
{
    PreferUpgrade = 0,
    PreferMiddleMapping = 1,
    PreferDowngrade = 2,
}

internal interface ICsLevelUpdateCore
{
    void NotifyAdLoadSuccess(IMediationAd ad);

    void NotifyAdLoadFailure(RequestParameter reqParam, AdParameter adParam, IAdErrorClient error);
}

/// <summary>Watches one load and moves the stored level when two loads in a row observe the same thing.</summary>
internal abstract class AbsCsLevelUpdateCore(CsConfProvider.Conf conf) : ICsLevelUpdateCore
{
    private bool _isTryUpdateUserLevelCalled;

    protected CsConfProvider.Conf Conf { get; } = conf;

    protected int OldLevel => Conf.Level;

    public static ICsLevelUpdateCore Create(CsConfProvider.Conf conf) =>
        conf.ChosenCsV11OptimizeStrategy ? new OptimizedCsLevelUpdateCore(conf) : new CsLevelUpdateCore(conf);

    public void NotifyAdLoadSuccess(IMediationAd ad) => Notify(ad.AdParam, filled: true);

    public void NotifyAdLoadFailure(RequestParameter reqParam, AdParameter adParam, IAdErrorClient error) =>
        Notify(adParam, filled: false);

    /// <summary>One of the chosen units has answered.</summary>
    protected abstract void OnAnswer(AdParameter unit, bool filled);

    /// <summary>Takes the load's observation. Only its first counts.</summary>
    protected void TryChangeCsLevel(CsPreferFlag flag, int newLevel)
    {
        if (_isTryUpdateUserLevelCalled)
            return;
        _isTryUpdateUserLevelCalled = true;

        var observation = Invariant($"{OldLevel}_{flag}");
        if (AdPrefs.GetCsPreferFlagWithLevel(Conf.LevelKey) != observation)
        {
            AdPrefs.UpdateCsPreferFlagWithLevel(Conf.LevelKey, observation);
        }
        else if (newLevel != OldLevel)
        {
            AdPrefs.UpdateCsLevel(Conf.LevelKey, newLevel);
            AdPrefs.UpdateCsPreferFlagWithLevel(Conf.LevelKey, "");
            FunctionLogUtil.LogCsV10(Conf, "Update", $"{observation} twice: level {newLevel}");
        }
    }

    private void Notify(AdParameter unit, bool filled)
    {
        if (Conf.HasLevels && unit.Platform == Conf.CsPlatform)
            OnAnswer(unit, filled);
    }
}
