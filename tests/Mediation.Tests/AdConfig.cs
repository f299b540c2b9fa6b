/*
 * Builds the JSON of a mediation configuration for the tests: units go into placements, placements
 * into the list of controllers, and With serializes the lot. The property names of the anonymous
 * types become the JSON keys, so renaming one changes what the SDK reads.
 */
using Newtonsoft.Json;
using NimbraMediation.Api.Model;

namespace NimbraMediation.Tests;

/// <summary>Writes configurations as the server would.</summary>
public static class AdConfig
{
    public const string AppId = "41207";

    /// <summary>
    /// Without global settings the record is still written, as an empty object.
    /// </summary>
    public static string Of(params object[] controllers) => With(new { }, controllers);

    /// <param name="global">The "config_global" record.</param>
    public static string With(object global, params object[] controllers) => JsonConvert.SerializeObject(
        new { status = "ok", data = new { app_id = AppId, controller = controllers, config_global = global } });

    public static object Banner(int concurrent, params object[] units) =>
        Placement(AdsFixture.BannerId, "2", concurrent, units);

    public static object Interstitial(int concurrent, params object[] units) =>
        Placement(AdsFixture.InterstitialId, "1", concurrent, units);

    public static object Rewarded(int concurrent, params object[] units) =>
        Placement(AdsFixture.RewardId, "3", concurrent, units);

    /// <summary>
    /// The platform is written as its number, and the eCPM goes into the nested extra_data.
    /// </summary>
    public static object Unit(Platform platform, string id, double ecpm = 0) =>
        new { platform_id = (int)platform, placement_id = id, extra_data = new { ecpm } };

    /// <summary>
    /// The style is a number written as text: "1" interstitial, "2" banner, "3" rewarded.
    /// </summary>
    private static object Placement(string id, string style, int concurrent, object[] units) =>
        new { app_placement_id = id, ad_style = style, concurrent, conf_id = "test", ad = units };
}
