using Kalder.Analysis;
using Kalder.Core;
using Kalder.RemoteConfig;
using Purrloom.Engine;

namespace Purrloom.Analytics.Rules;

/// <summary>How the rule engines reach the rest of the analytics framework.</summary>
internal static class Pipeline
{
    public static T Require<T>() where T : class =>
        A.Resolve<T>() ?? throw new InvalidOperationException($"No package provides {typeof(T).Name}.");

    /// <summary>The text of a key from the Firebase source; empty when it has none.</summary>
    public static string Text(this IRemoteConfig config, string key) =>
        config.GetValue(key, RemoteSource.Firebase).StringValue;

    /// <summary>
    /// Sends an event that a rule has named, within the bounds of <see cref="DerivedEvents"/>; false if it was dropped.
    /// A debug package refuses an ill-formed name; that is logged here, so that it neither leaves the rule half fired
    /// nor reaches whoever happened to set the rule off.
    /// </summary>
    /// <param name="rule">Whatever stands for the rule, whose share of a frame's events this takes.</param>
    public static bool SendDerived(
        this IAnalysis analysis, object rule, string eventName, params EventParameter[] parameters) =>
        DerivedEvents.Send(rule, eventName, () => EngineLog.Guard(() => analysis.SendEvent(eventName, parameters)));
}
