/*
 * Turns the remote text of the eCPM tag rules into the typed rules that are matched later. Each
 * option maps its words to enum values; a word that is not recognised becomes Unknown, and the
 * rule is then dropped as unusable.
 */
namespace Kalder.Extension.Tag;

/// <summary>The eCPM tag rules as remote config has them.</summary>
internal sealed class EcpmCondition : RuleList<EcpmCondition, EcpmOption>
{
    /// <summary>The rules that make sense, in their order; none when the text is no list.</summary>
    public static List<EcpmConfig>? CompileCondition(string json, string listName) =>
        Read(json, listName)?.Select(option => option.Compile()).Where(rule => rule.IsUsable).ToList();
}

internal sealed class EcpmOption
{
    public string event_name = "";
    public string ad_type = "";
    public float ecpm_threshold;
    public string calculation_method = "";
    public string ad_value_acquisition_mode = "";
    /// <summary>
    /// The two limits treat 0 differently: here it still limits by time, and only a negative number
    /// lifts that, while 0 in times_limit counts all values.
    /// </summary>
    public int time_limit;
    public int times_limit;

    /// <summary>
    /// Words match by exact case. "all" gives 1+2+4+8+16 = 31, which is not equal to Unknown (1)
    /// and so stays usable; "iandr" gives 2+4 = 6, which includes Reward because 6 &amp; 4 is not
    /// 0.
    /// </summary>
    private AdType Type => ad_type switch
    {
        "interstitial" => AdType.Interstitial,
        "reward" => AdType.Reward,
        "banner" => AdType.Banner,
        "native" => AdType.Native,
        "iandr" => AdType.Interstitial | AdType.Reward,
        "all" => AdType.Unknown | AdType.Interstitial | AdType.Reward | AdType.Banner | AdType.Native,
        _ => AdType.Unknown,
    };

    private CalculationMethod Method => calculation_method switch
    {
        "max_overtop" => CalculationMethod.MaxOverTop,
        "min_under" => CalculationMethod.MinUnder,
        "average_overtop" => CalculationMethod.AverageOverTop,
        "average_under" => CalculationMethod.AverageUnder,
        _ => CalculationMethod.Unknown,
    };

    private AcquisitionMode Mode => ad_value_acquisition_mode switch
    {
        "impression" => AcquisitionMode.Impression,
        "fill" => AcquisitionMode.Fill,
        _ => AcquisitionMode.Unknown,
    };

    public EcpmConfig Compile() => new(event_name, Type, ecpm_threshold, Method, Mode, time_limit, times_limit);
}
