namespace Kalder.Extension.Tag;

/// <summary>One eCPM tag rule.</summary>
/// <param name="EcpmThreshold">In millionths of the currency, as the ad SDK reports values.</param>
/// <param name="TimeLimit">Only values from this many hours after the first open count; all when negative.</param>
/// <param name="TimesLimit">Only this many values count: the oldest, or the newest when negative; all when 0.</param>
internal sealed record EcpmConfig(
    string EventName,
    AdType ADType,
    float EcpmThreshold,
    CalculationMethod CalculationMethod,
    AcquisitionMode ADValueAcquisitionMode,
    int TimeLimit,
    int TimesLimit)
{
    public bool IsTimeUnlimited => TimeLimit < 0;

    public bool IsTimesUnlimited => TimesLimit == 0;

    public bool IsUsable => CalculationMethod != CalculationMethod.Unknown
        && ADType != AdType.Unknown
        && ADValueAcquisitionMode != AcquisitionMode.Unknown;

    public bool Includes(AdType adType) => (ADType & adType) != 0;
}
