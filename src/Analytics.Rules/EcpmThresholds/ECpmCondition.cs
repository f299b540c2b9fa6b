namespace Kalder.Extension.UserValueEvent.Model;

/// <summary>Thresholds for what a single ad pays, in dollars: a list for each format and one for all ads.</summary>
internal sealed class ECpmCondition
{
    public double[]? interstitial_ecpm_threshold;
    public double[]? rewarded_ecpm_threshold;
    public double[]? banner_ecpm_threshold;
    public double[]? ecpm_threshold;
}
