namespace NimbraMediation.Api.Model.Params;

/// <summary>The options of one trigger.</summary>
public struct TriggerParams
{
    /// <summary>Lets an interstitial show during the first seconds after the app came back to the foreground.</summary>
    public bool IgnoreBackgroundTriggerCheck { get; set; }
}
