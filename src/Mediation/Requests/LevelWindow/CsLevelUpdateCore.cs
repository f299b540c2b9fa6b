/*
 * Turns the answers of one load into a new level. OnAnswer stores each answer under its unit's
 * position in the window, and the stored states decide together, so units may answer in any order.
 * A fill of the second unit counts only once the first has failed.
 */
using NimbraMediation.Core.Api;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>Centres the next window on the first unit that filled, or on the last when the first two failed.</summary>
internal sealed class CsLevelUpdateCore(CsConfProvider.Conf conf) : AbsCsLevelUpdateCore(conf)
{
    private readonly AdLoadState[] _csAdLoadState = new AdLoadState[CsConfProvider.WindowSize];

    private enum AdLoadState
    {
        Loading = 0,
        LoadSuccess = 1,
        LoadFailure = 2,
    }

    protected override void OnAnswer(AdParameter unit, bool filled)
    {
        var window = Conf.OptimizedSelectCsPlatformRequests;
        _csAdLoadState[Array.IndexOf(window, unit)] = filled ? AdLoadState.LoadSuccess : AdLoadState.LoadFailure;

        switch (_csAdLoadState)
        {
            case [AdLoadState.LoadSuccess, ..]:
                CentreOn(window[0], CsPreferFlag.PreferUpgrade);
                break;
            case [AdLoadState.LoadFailure, AdLoadState.LoadSuccess, ..]:
                CentreOn(window[1], CsPreferFlag.PreferMiddleMapping);
                break;
            case [AdLoadState.LoadFailure, AdLoadState.LoadFailure, ..]:
                CentreOn(window[2], CsPreferFlag.PreferDowngrade);
                break;
        }
    }

    /// <summary>
    /// With 6 units LastLevel is 3: position 2 gives level 1, position 0 gives -1, raised to 0, and
    /// position 5 gives 4, lowered to 3.
    /// </summary>
    private void CentreOn(AdParameter unit, CsPreferFlag flag) =>
        TryChangeCsLevel(flag, Math.Clamp(Conf.PositionOf(unit) - 1, 0, Conf.LastLevel));
}
