/*
 * Decides which eCPM rules the recorded ad values meet, and sends an event for each rule that
 * does. StartMatch walks the rules it is handed, all of them at start and later those for the ad's
 * type and mode, and passes over names already in the shared ReportedEvents. IsMatchedCondition
 * takes one of two ways: a rule without limits is compared with a stored extreme, while others
 * have their records gathered, cut by WithinLimits and given to the calculation method. Names that
 * were sent join ReportedEvents, which is stored once, after the last rule.
 */
using Kalder.Analysis;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using static System.FormattableString;

namespace Kalder.Extension.Tag;

internal static partial class UserEcpmTagHandler
{
    /// <summary>
    /// Array.FindAll keeps this order, so it decides which type speaks for an unlimited rule: of
    /// Interstitial and Reward, Interstitial.
    /// </summary>
    private static readonly AdType[] TestTypes =
        [AdType.Banner, AdType.Interstitial, AdType.Native, AdType.Reward, AdType.Unknown];

    private static void StartMatch(List<EcpmConfig>? conditions)
    {
        if (conditions is not { Count: > 0 })
        {
            Log.Debug("========================开始匹配，Conditions为空=========================");
            return;
        }

        Log.Debug($"========================开始匹配，Conditions[{conditions.Count}]========================");
        var analysis = Pipeline.Require<IAnalysis>();
        var reported = Current.ReportedEvents;
        var countBefore = reported.Count;
        // One list serves the whole pass; Gather empties it before use, so no rule sees the
        // records of the one before.
        List<EcpmRecord> tempRecords = [];
        foreach (var rule in conditions)
        {
            // Checked inside the loop, so a second rule with the same event name is skipped as
            // soon as the first has been sent.
            if (reported.Contains(rule.EventName))
            {
                Log.Debug($"{rule.EventName} 已上报过，不再上报");
            }
            else if (IsMatchedCondition(tempRecords, rule))
            {
                Log.Debug($"{rule.EventName} 匹配成功");
                // One that the bounds of DerivedEvents dropped is tried again at the next match.
                if (analysis.SendDerived(rule, rule.EventName))
                    reported.Add(rule.EventName);
            }
            else
            {
                Log.Debug($"{rule.EventName} 不匹配");
            }
        }

        // Names are only added during the loop, so a higher count is enough to show that the file
        // must be written.
        if (reported.Count > countBefore)
            AnalysisEventsContainer.Store(FileEvents, reported).Forget();
        Log.Debug("========================匹配完成========================");
    }

    private static bool IsMatchedCondition(List<EcpmRecord> tempRecords, EcpmConfig rule)
    {
        var types = Array.FindAll(TestTypes, rule.Includes);
        // A stored extreme spans the whole history, so it can replace the records only when
        // neither limit cuts that history.
        var isUnlimited = rule.CalculationMethod.IsUnLimitedMethod() && rule.IsTimeUnlimited && rule.IsTimesUnlimited;

        // Of several types the first decides alone, whichever way.
        if (isUnlimited && types is [var first, ..])
            return MatchesStoredExtreme(rule, first);

        // A rule that includes none of the types also comes this way, and its method is then given
        // an empty list.
        Gather(tempRecords, rule, types);
        var matches = rule.CalculationMethod.Match(WithinLimits(tempRecords, rule), rule.EcpmThreshold);
        Log.Debug($"{rule.EventName} -> 计算方式 {rule.CalculationMethod} =>{matches}");
        return matches;
    }

    /// <summary>Before the first ad there is no extreme, and nothing matches.</summary>
    private static bool MatchesStoredExtreme(EcpmConfig rule, AdType type)
    {
        var threshold = rule.EcpmThreshold;
        // MinUnder alone reads the minimum; any other unlimited method is judged by the maximum.
        if (rule.CalculationMethod == CalculationMethod.MinUnder)
        {
            var min = ReporterPreference.GetMinValue(type, rule.ADValueAcquisitionMode);
            // A null compares as false, which gives the "none" case its failure. The comparison is
            // strict: with a threshold of 100, a minimum of 99 matches and 100 does not.
            return Logged(min < threshold, "minValue", min, ifMet: "<", ifNot: ">=");
        }

        var max = ReporterPreference.GetMaxValue(type, rule.ADValueAcquisitionMode);
        return Logged(max > threshold, "maxValue", max, ifMet: ">", ifNot: "<=");

        bool Logged(bool isMet, string name, long? value, string ifMet, string ifNot)
        {
            var (relation, outcome) = isMet ? (ifMet, "success") : (ifNot, "failed");
            Log.Debug(Invariant($"{type} {name} = {(object?)value ?? "none"} {relation} threshold [{threshold}],")
                + $"{rule.EventName} -> {outcome}!");
            return isMet;
        }
    }

    private static void Gather(List<EcpmRecord> gathered, EcpmConfig rule, AdType[] types)
    {
        gathered.Clear();
        foreach (var type in types)
        {
            var records = GetArchive(type, rule.ADValueAcquisitionMode).MemoryValue?.Records ?? [];
            // Copies the items, so that clearing the shared list leaves the archive's own list
            // whole.
            gathered.AddRange(records);
            Log.Debug($"{rule.EventName} -> {type} matches {rule.ADType},add it's record [{records.Count}].");
        }
    }

    /// <summary>The count limit comes first, so it may well pick records that the time limit then drops.</summary>
    private static List<EcpmRecord> WithinLimits(List<EcpmRecord> records, EcpmConfig rule)
    {
        // Gather appends type after type, so without this sort the count limit would choose by
        // type and not by age.
        IEnumerable<EcpmRecord> kept = records.OrderBy(record => record.Timestamp);
        Log.Debug($"{rule.EventName} -> Sort by timestamp.");

        // A positive limit keeps the oldest records, a negative one the latest, and 0 keeps them
        // all.
        if (rule.TimesLimit > 0)
        {
            kept = kept.Take(rule.TimesLimit);
            Log.Debug($"{rule.EventName} -> 提取前 {rule.TimesLimit} 个.");
        }
        else if (rule.TimesLimit < 0)
        {
            // With 5 records and a limit of -2 this skips 3 and keeps the latest 2. With -8 it is
            // Skip(-3), which skips nothing.
            kept = kept.Skip(records.Count + rule.TimesLimit);
            Log.Debug(Invariant($"{rule.EventName} -> 提取近 {rule.TimesLimit} 个."));
        }

        if (!rule.IsTimeUnlimited)
        {
            // The end itself still counts: a limit of 24 keeps records up to 86,400,000 ms after
            // the first open.
            var endTime = Current.FirstOpen.PlusHours(rule.TimeLimit);
            kept = kept.Where(record => record.Timestamp <= endTime);
            Log.Debug($"{rule.EventName} ->过滤时间 <= EndTime[{endTime}].");
        }

        return [.. kept];
    }
}
