using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Purrloom.Device.Local;

/// <summary>The <c>attribution</c> setting: what the stand-ins say about where this install came from.</summary>
public sealed class AttributionScript
{
    private readonly JObject _values;

    private AttributionScript(JObject values) => _values = values;

    /// <summary>The store's install referrer, such as "utm_source=blog" or "gclid=abc".</summary>
    public string InstallReferrer => Text("installReferrer") ?? "";

    public string? DeepLinkCampaign => Text("deepLinkCampaign");

    /// <summary>Facebook's deferred app link, such as "analysis://authority?campaign=spring".</summary>
    public string? AppLink => Text("appLink");

    /// <summary>"0" plays an app that has none.</summary>
    public string FacebookAppId => Text("facebookAppId") ?? "local";

    /// <summary>AppsFlyer's conversion data, as JSON text.</summary>
    public string ConversionData => Text("conversionData") ?? "{}";

    public static AttributionScript Parse(string? json) => new(JsonObjects.TryParse(json) ?? []);

    private string? Text(string key) => _values[key] switch
    {
        null or JValue { Value: null } => null,
        JValue { Value: string text } => text,
        var other => other.ToString(Formatting.None),
    };
}
