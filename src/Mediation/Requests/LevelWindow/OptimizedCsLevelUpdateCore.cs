using NimbraMediation.Core.Api;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>Moves the level one step, for a load that requested other units than its window's.</summary>
internal sealed class OptimizedCsLevelUpdateCore(CsConfProvider.Conf conf) : AbsCsLevelUpdateCore(conf)
{
    private readonly OptimizedCsLevelDecisionMaker _decision = new(conf);
    private readonly HashSet<AdParameter> _failed = [];

    protected override void OnAnswer(AdParameter unit, bool filled)
    {
        if (filled)
        {
            if (_decision.DetermineUpgradeUnits.Contains(unit))
                TryChangeCsLevel(CsPreferFlag.PreferUpgrade, Math.Max(0, OldLevel - 1));
            return;
        }

        _failed.Add(unit);
        if (_decision.CanDowngrade && _failed.IsSupersetOf(_decision.DetermineDowngradeUnits))
            TryChangeCsLevel(CsPreferFlag.PreferDowngrade, Math.Min(OldLevel + 1, Conf.LastLevel));
    }
}

/// <summary>Which of the chosen units say something about the level's own window.</summary>
internal sealed class OptimizedCsLevelDecisionMaker(CsConfProvider.Conf conf)
{
    /// <summary>Units at least as dear as the window's first: one fill among them speaks for moving up.</summary>
    public AdParameter[] DetermineUpgradeUnits { get; } =
    [
        .. conf.OptimizedSelectCsPlatformRequests.TakeWhile(
            unit => conf.PositionOf(unit) <= conf.PositionOf(conf.NormalSelectCsPlatformRequests[0])),
    ];

    /// <summary>The window's first two units, where chosen: the failure of all speaks for moving down.</summary>
    public AdParameter[] DetermineDowngradeUnits { get; } =
        [.. conf.OptimizedSelectCsPlatformRequests.Intersect(conf.NormalSelectCsPlatformRequests.Take(2))];

    public bool CanDowngrade => DetermineDowngradeUnits.Length > 0;
}
