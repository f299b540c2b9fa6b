using NimbraMediation.Api.Model;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Engine.Ad;

/// <summary>A single unit that is loaded while it still holds an ad reports that same fill again.</summary>
internal sealed class DuplicateAdProcessor
{
    private readonly HashSet<(AdFormat Format, Platform Platform, string UnitId, string FillId)> _seen = [];

    /// <summary>Whether the ad's fill was seen before. From now on it has been.</summary>
    public static bool IsDuplicateAd(IMediationAd ad)
    {
        NimbraSyncContext.CheckNimbraContext();
        var (format, unit) = (ad.ReqParam.AdFormat, ad.AdParam);
        if (!Mediation.IsSingleAd(unit.Platform, format))
            return false;

        var source = $"{format}_{unit.Platform}";
        if (string.IsNullOrWhiteSpace(unit.ReqSdkUnitId))
        {
            throw new InvalidOperationException(
                $"{source}_{ad.ReqParam.PlacementId}_{unit.AdStep} reqSdkUnitId can not be null");
        }

        if (ad.PluginAd is not { } fill)
            throw new InvalidOperationException($"{source} PluginAd can not be null");
        if (string.IsNullOrWhiteSpace(fill.Id))
            throw new InvalidOperationException($"{source} PluginAd.Id can not be null or empty or whitespace");

        return !PerProcess.Get<DuplicateAdProcessor>()._seen.Add((format, unit.Platform, unit.ReqSdkUnitId, fill.Id));
    }
}
