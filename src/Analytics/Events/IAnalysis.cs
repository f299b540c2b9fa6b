using Kalder.Analysis.ICE;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis;

/// <summary>The event pipeline.</summary>
public interface IAnalysis : ICondition, IAwaitInit, IStatus, IAPI
{
    /// <summary>Raised for every event after the services have had it, even if a filter let none of them.</summary>
    event EventHandler<EventInfo>? OnSendEvent;

    event EventHandler<PropertyInfo>? OnSetUserProperty;

    /// <summary>A way to report to only the services that the filter accepts.</summary>
    ICondition CreateCondition(ConditionFilter? filter);

    /// <summary>A copy of the framework's profile; null until the pipeline has initialised.</summary>
    UserProfile? GetUserProfile();
}
