using Kalder.Analysis;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Kalder.Extension.UserValueEvent.Model;

/// <summary>One list of thresholds, and those of them that have fired, which they do once for each install.</summary>
internal sealed class ECpmInfo(string key) : IJsonCallbacks
{
    public string key = key;
    public double[] acedRevenues = [];

    private HashSet<double> _acedRevenueSet = [];

    /// <summary>None when the configuration has no such list.</summary>
    public double[]? ECpmCondition { get; set; }

    private static ILogger Log => UserValueEventLogger.Instance;

    public bool IsAced(double threshold) => _acedRevenueSet.Contains(threshold);

    /// <summary>Fires the thresholds that the revenue is the first to exceed, and tells whether there were any.</summary>
    public bool CheckRevenue(double revenue, IAnalysis analysis)
    {
        if (ECpmCondition is null)
            Log.Debug($"[{key}] ECpmCondition is null");

        // One that the bounds on derived events hold back has not fired, and is tried again at the next ad.
        var fired = false;
        foreach (var threshold in PeekRevenue(revenue))
        {
            // A threshold that fired is kept for good, so that it fires only once; there is room for so many.
            if (_acedRevenueSet.Count >= RuleLimits.MostRecordEntries)
            {
                RuleLimits.WarnOnce(Invariant($"{key}: {RuleLimits.MostRecordEntries} thresholds have fired, ")
                    + "as many as are kept, and no more fire.");
                break;
            }

            if (!SendEvent(revenue, threshold, analysis))
                break;

            _acedRevenueSet.Add(threshold);
            fired = true;
        }

        return fired;
    }

    void IJsonCallbacks.OnBeforeWrite() => acedRevenues = [.. _acedRevenueSet];

    void IJsonCallbacks.OnAfterRead() => _acedRevenueSet = [.. acedRevenues ?? []];

    /// <summary>Lazy, so that a threshold that is listed twice has fired by the time it is reached again.</summary>
    private IEnumerable<double> PeekRevenue(double revenue) =>
        (ECpmCondition ?? []).Where(threshold => threshold < revenue && !IsAced(threshold));

    private bool SendEvent(double revenue, double threshold, IAnalysis analysis)
    {
        var name = GetEventName(threshold);
        Log.Info($"[{name}] Ac");
        return analysis.SendDerived(this, name, new EventParameter("value", revenue));
    }

    private string GetEventName(double threshold) => $"{key}_exceed_{Invariant($"{threshold:R}").Replace('.', '_')}";
}
