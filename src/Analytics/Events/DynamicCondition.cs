/*
 * Ties one filter to the module, so that what is sent through it goes only to services whose
 * platform the filter accepts.
 */
using Kalder.Analysis.Module;

namespace Kalder.Analysis.Service;

internal sealed class DynamicCondition(AnalysisModule module, ICondition.ConditionFilter filter) : ICondition
{
    public void SendEvent(string eventName, bool isSensitivity, params EventParameter[] parameters) =>
        module.SendEvent(filter, eventName, isSensitivity, parameters);

    public void SetUserProperty(string key, string? value) => module.SetUserProperty(filter, key, value);
}
