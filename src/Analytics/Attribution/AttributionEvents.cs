using Kalder.Analysis.Module;
using Kalder.Core;
using Purrloom.Engine;

namespace Kalder.Analysis.Service;

/// <summary>Sends the events that quote outside text: referrers, links and conversion data.</summary>
internal static class AttributionEvents
{
    /// <summary>
    /// A debug package refuses an event whose text is too long. That is only logged here, because the campaign that
    /// came with the text must still be stored.
    /// </summary>
    public static void Send(string eventName, params EventParameter[] parameters) =>
        EngineLog.Guard(() => A.Resolve<IAnalysis>()?.SendEvent(eventName, parameters));

    /// <summary>A parameter with as much of the text as a parameter may hold.</summary>
    public static EventParameter Cut(string key, string? text) =>
        new(key, HttpUtils.SubMaxLength(text, EventUtility.MaxValueLength));
}
