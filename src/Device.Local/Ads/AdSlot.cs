/*
 * Plays out the life of one ad unit from its script and reports each step to the client's
 * callback. Load picks the script for that load; a bidding client first goes through Bid, which
 * may hold the fill until ReleaseBid, while others go straight to LoadCreative. A fill that
 * succeeds becomes Loaded, which subclasses read in Show and report on through Report, ReportError
 * and ReportImpression. All reports leave by Answer, which hands them to the plug-in's worker
 * along with a short summary.
 */
using Newtonsoft.Json;
using Purrloom.Device.Ads;
using Purrloom.Engine;

namespace Purrloom.Device.Local.Ads;

/// <summary>One unit of one client: bids, loads and reports. Every load gets exactly one answer.</summary>
internal abstract class AdSlot(LocalAdPlugin plugin, AdClient client, string unitId)
{
    private const int OtherError = -1;

    private readonly Queue<Fill> _heldBids = new();

    /// <summary>
    /// Read when a bid arrives, not when the load starts, so setting it in between still holds that
    /// bid.
    /// </summary>
    public bool IsIntercepted { get; set; }

    public Dictionary<string, string?> Extras { get; } = [];

    public bool IsReady => Loaded is not null;

    protected LocalAdPlugin Plugin => plugin;

    protected AdKind Kind => client.Kind;

    protected INativeAdCallback Callback => client.Callback;

    protected Fill? Loaded { get; set; }

    public void Load()
    {
        var script = plugin.ScriptNextLoad(unitId);
        if (App.IsOffline)
        {
            // Offline overrides the outcome but keeps the script's delays. A bidding unit then
            // fails at the bid, any other after its creative's delay, both with code -1.
            script = script with
            {
                Bid = false,
                Fill = false,
                ErrorCode = OtherError,
                Error = "No network",
                MediatedErrorCode = null,
                MediatedError = null,
            };
        }

        // The new id makes the fills of two loads unequal even under the same script, which is how
        // a banner tells a new ad from one already seen.
        var fill = new Fill(Chance.NewGuid().ToString("N"), script);
        if (client.Bids)
            LocalAdPlugin.After(script.BidDelay, () => Bid(fill));
        else
            LoadCreative(fill);
    }

    /// <summary>Ends the hold on an intercepted bid, one way or the other.</summary>
    public void ReleaseBid(bool loadCreative)
    {
        while (_heldBids.TryDequeue(out var bid))
        {
            // A bid that is turned down still owes its load an answer, so it fails here with -1.
            if (loadCreative)
                LoadCreative(bid);
            else
                ReportError(Callback.OnAdFailedToLoad, OtherError, "The creative was not requested");
        }
    }

    public abstract void Show();

    public virtual void Hide()
    {
    }

    public virtual void Destroy()
    {
        // Nobody is left to release a bid, so one that is still on its way must not be held.
        IsIntercepted = false;
        ReleaseBid(loadCreative: false);
        Loaded = null;
    }

    protected void Report(Action<string> callback) =>
        Answer(callback, new { handle = client.Handle }, () => callback(unitId));

    protected void ReportError(Action<string, string> callback, int code, string message) =>
        ReportError(callback, new UnitScript { ErrorCode = code, Error = message });

    /// <summary>The impression, and its payment when the script has one.</summary>
    protected void ReportImpression(Fill fill)
    {
        Report(Callback.OnAdImpression);
        // Only a null Paid skips the payment; a scripted 0 is still reported.
        if (fill.Script is not { Paid: { } micros, Currency: var currency })
            return;

        var extras = !client.Mediates ? null : JsonConvert.SerializeObject(new
        {
            placement_name = Extras.GetValueOrDefault("show_scene"),
            network_name = fill.Script.Network,
            network_placement = unitId,
        });
        Answer(
            Callback.OnAdPaid,
            new { handle = client.Handle, micros, currency },
            () => Callback.OnAdPaid(unitId, micros, currency, extras));
    }

    private void Bid(Fill fill)
    {
        // A lost bid also ends the load, so both callbacks follow with the same code, and no
        // creative is requested.
        if (!fill.Script.Bid)
        {
            ReportError(Callback.OnAdBiddingFailure, fill.Script);
            ReportError(Callback.OnAdFailedToLoad, fill.Script);
            return;
        }

        ReportFill(Callback.OnAdBiddingSuccess, fill);
        if (IsIntercepted)
            _heldBids.Enqueue(fill);
        else
            LoadCreative(fill);
    }

    private void LoadCreative(Fill fill) => LocalAdPlugin.After(fill.Script.Delay, () =>
    {
        // Loaded is set before the report is handed over, so the ad is ready once the app hears of
        // it. A failed load leaves an earlier fill in place.
        if (fill.Script.Fill)
            ReportFill(Callback.OnAdLoaded, Loaded = fill);
        else
            ReportError(Callback.OnAdFailedToLoad, fill.Script, LatencyOf(fill));
    });

    private void ReportFill(Action<string, string> callback, Fill fill)
    {
        var ad = JsonConvert.SerializeObject(new
        {
            id = fill.Id,
            revenue = fill.Script.Ecpm,
            network_name = fill.Script.Network,
            network_placement = unitId,
            load_latency = LatencyOf(fill),
        });
        var summary = new { handle = client.Handle, id = fill.Id, ecpm = fill.Script.Ecpm };
        Answer(callback, summary, () => callback(unitId, ad));
    }

    /// <summary>The script's failure, with the own code and message of a mediated network when it has them.</summary>
    private void ReportError(Action<string, string> callback, UnitScript failure, string? latency = null)
    {
        var (code, message) = (failure.ErrorCode, failure.Error);
        var error = JsonConvert.SerializeObject(new
        {
            code,
            message,
            mediated_network_code = failure.MediatedErrorCode,
            mediated_network_message = failure.MediatedError,
            load_latency = latency,
        });
        Answer(callback, new { handle = client.Handle, code, message }, () => callback(unitId, error));
    }

    /// <summary>
    /// A JSON array held as text inside the outer JSON, or null unless the client mediates and the
    /// parameter is on. A delay of 0.2 seconds gives a latency of 200, with status 1 for a fill and
    /// 2 for none.
    /// </summary>
    private string? LatencyOf(Fill fill)
    {
        if (!client.Mediates || !plugin.Parameters.IsOn(AdPluginParameters.KeySendLoadLatency))
            return null;

        var attempt = new
        {
            network_name = fill.Script.Network,
            placement_id = unitId,
            latency = (int)Math.Round(fill.Script.Delay * 1000),
            load_status = fill.Script.Fill ? 1 : 2,
        };
        return JsonConvert.SerializeObject(new[] { attempt });
    }

    /// <summary>
    /// The name passed on comes from the delegate's method, so callers must pass the callback's own
    /// method; a lambda would go under a generated name.
    /// </summary>
    private void Answer(Delegate callback, object args, Action deliver) =>
        plugin.Worker.Answer(callback.Method.Name, unitId, args, deliver);

    protected sealed record Fill(string Id, UnitScript Script);
}
