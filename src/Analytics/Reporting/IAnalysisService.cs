using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Service;

/// <summary>One destination of events and user properties.</summary>
internal interface IAnalysisService : IService
{
    /// <summary>For a service that learns of campaigns. The two that exist leave that to attribution.</summary>
    event Action<Platform, string>? CampaignEvent;

    string AnalysisName { get; }

    Platform Platform { get; }

    void OnSendEvent(object? sender, EventInfo eventInfo);

    void OnSetUserProperty(object? sender, PropertyInfo propertyInfo);
}
