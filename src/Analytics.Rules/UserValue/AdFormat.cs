/*
 * Sorts ad revenue by format for the eCPM collector.
 */
namespace Kalder.Extension.UserValueEvent.Model;

internal enum AdFormat
{
    Banner = 0,
    Interstitial = 1,
    Reward = 2,
}
