/*
 * Decides whether a list of ad values meets a rule's threshold, by its largest, smallest or
 * average value. The figure is logged on its way into the comparison.
 */
using Purrloom.Analytics.Rules;
using static System.FormattableString;

namespace Kalder.Extension.Tag;

internal enum CalculationMethod
{
    Unknown = 0,
    MaxOverTop = 1,
    MinUnder = 2,
    AverageOverTop = 3,
    AverageUnder = 4,
}

internal static class CalculationMethodExtension
{
    /// <summary>Whether a rule without limits can be decided from a stored extreme, without the history.</summary>
    public static bool IsUnLimitedMethod(this CalculationMethod method) =>
        method is CalculationMethod.MaxOverTop or CalculationMethod.MinUnder;

    /// <summary>No records have no extremes, but they do have an average, of 0.</summary>
    public static bool Match(this CalculationMethod method, IReadOnlyList<EcpmRecord> records, float threshold)
    {
        var values = records.Select(record => record.Value).ToList();
        // The "over" methods include the threshold and the "under" ones do not: with values 10 and
        // 20, a maximum over 20 matches, but a minimum under 10 does not. With no records and a
        // threshold of 100, the average of 0 matches only "under".
        return method switch
        {
            CalculationMethod.MaxOverTop => values.Count > 0 && Logged(values.Max(), "最大值", "比较值") >= threshold,
            CalculationMethod.MinUnder => values.Count > 0 && Logged(values.Min(), "最小值", "比较值") < threshold,
            CalculationMethod.AverageOverTop => Logged(Average(), "平均值", "比较大值") >= threshold,
            CalculationMethod.AverageUnder => Logged(Average(), "平均值", "比较小值") < threshold,
            _ => false,
        };

        // Added up as doubles, because averaging longs sums them in a checked long, which throws
        // on overflow.
        double Average() => values.Count > 0 ? values.Average(value => (double)value) : 0;

        T Logged<T>(T figure, string figureName, string thresholdName)
        {
            UserTagEventLogger.Instance.Debug(Invariant($"当前记录{figureName} ：{figure},{thresholdName} : {threshold}"));
            return figure;
        }
    }
}
