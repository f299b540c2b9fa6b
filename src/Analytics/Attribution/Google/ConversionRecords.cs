/*
 * Shapes the back end's conversion answer for Json.NET, with snake case keys such as ad_events for
 * AdEvents. ConversionLookup reads it in two passes: the outer Response first, then, if Code is
 * not 0, the JSON text in its Data as a ConversionResult. An ad event can turn itself into event
 * parameters, and Complaints does the same for errors and warnings.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;
using static Kalder.Analysis.Service.AttributionEvents;

namespace Kalder.Analysis.Service;

/// <summary>The answer to a conversion lookup.</summary>
/// <param name="Code">0 means that there is nothing to read.</param>
/// <param name="Data">A <see cref="ConversionResult"/> as JSON text.</param>
/// <param name="Msg">A remark for people.</param>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy))]
internal sealed record Response(int Code, string? Data, string? Msg);

[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy))]
internal sealed class ConversionResult
{
    /// <summary>
    /// Both the array and its single entries may be null, so check each before use.
    /// </summary>
    public AdEvent?[]? AdEvents { get; init; }

    public string[]? Errors { get; init; }

    public bool Attributed { get; init; }

    public string[]? Warnings { get; init; }

    /// <summary>What the server had to say in place of ad events.</summary>
    public IEnumerable<EventParameter> Complaints()
    {
        // A null list yields no parameter; a list of "a" and "b" becomes one parameter with the
        // text "a|b".
        if (Errors is not null)
            yield return new("errors", string.Join("|", Errors));
        if (Warnings is not null)
            yield return new("warnings", string.Join("|", Warnings));
    }
}

/// <summary>One contact with an ad that led to the install.</summary>
[JsonObject(NamingStrategyType = typeof(SnakeCaseNamingStrategy), ItemNullValueHandling = NullValueHandling.Ignore)]
internal sealed class AdEvent
{
    public string? AdEventId { get; init; }
    public string? ConversionMetric { get; init; }
    public double Timestamp { get; init; }
    public string? CampaignType { get; init; }
    /// <summary>
    /// A JSON null is skipped for the members of this class, so a number stays 0 instead of failing
    /// the whole read; 0 may therefore also mean that the key was absent or null.
    /// </summary>
    public long CampaignId { get; init; }
    public string? CampaignName { get; init; }
    public string? AdType { get; init; }
    public long ExternalCustomerId { get; init; }
    public long Location { get; init; }
    public string? NetworkType { get; init; }
    public string? NetworkSubtype { get; init; }
    public string? VideoId { get; init; }
    public string? Keyword { get; init; }
    public string? MatchType { get; init; }
    public string? Placement { get; init; }
    public long AdGroupId { get; init; }
    public string? AdGroupName { get; init; }
    public string? CreativeId { get; init; }
    public string? InteractionType { get; init; }

    /// <summary>
    /// Texts go through Cut, which limits them to the length a parameter may hold, and numbers are
    /// passed whole.
    /// </summary>
    public EventParameter[] ToParameters() =>
    [
        Cut("ad_event_id", AdEventId),
        Cut("conversion_metric", ConversionMetric),
        new("timestamp", Timestamp),
        Cut("campaign_type", CampaignType),
        new("campaign_id", CampaignId),
        Cut("campaign_name", CampaignName),
        Cut("ad_type", AdType),
        new("external_customer_id", ExternalCustomerId),
        new("location", Location),
        Cut("network_type", NetworkType),
        Cut("network_subtype", NetworkSubtype),
        Cut("video_id", VideoId),
        Cut("keyword", Keyword),
        Cut("match_type", MatchType),
        Cut("placement", Placement),
        new("ad_group_id", AdGroupId),
        Cut("ad_group_name", AdGroupName),
        Cut("creative_id", CreativeId),
    ];
}
