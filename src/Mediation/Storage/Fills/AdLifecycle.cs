using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core;

internal static class AdLifecycle
{
    /// <summary>What the request engine tells the rest of the SDK.</summary>
    public static class In
    {
        /// <summary>Records the fill, unless the ad is one that was already reported.</summary>
        public static void OnAdLoaded(IMediationAd ad)
        {
            if (ad.IsDuplicateAd)
                return;

            DataLayer.GetInstance().SaveAdFillRecord(new AdFillRecord
            {
                Key = ad.ReqParam.RequestKey,
                AdFormat = ad.ReqParam.AdFormat,
                PlacementId = ad.ReqParam.PlacementId,
                Platform = (int)ad.AdParam.Platform,
                UnitId = ad.AdParam.SdkUnitId,
                Value = ad.GetValue(),
                Timestamp = GameTime.GetTimestamps(),
            });
        }
    }
}
