using Newtonsoft.Json;

namespace Kalder.Analysis.Service;

/// <summary>The form of a Meta install referrer.</summary>
public sealed record FacebookReferrerResult(
    [property: JsonProperty("isCT")] int IsCt,
    [property: JsonProperty("actualTimestamp")] long ActualTimestamp,
    [property: JsonProperty("campaign")] string? Campaign,
    [property: JsonProperty("source")] string? Source,
    [property: JsonProperty("appId")] string? AppId,
    [property: JsonProperty("contentTimestamp")] long ContentTimestamp,
    [property: JsonProperty("data")] string? Data,
    [property: JsonProperty("nonce")] string? Nonce);
