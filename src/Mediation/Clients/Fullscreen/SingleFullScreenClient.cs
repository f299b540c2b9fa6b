/*
 * Serves several requests through one client, keeping load callbacks, watchers and the current
 * fill per unit id. A load result goes to those waiting on the unit and removes them, so a further
 * load needs a new SetLoadCallback. Show events go to the unit's watchers, which stay until they
 * are stopped or the ad closes or fails to show; that end also clears the fill. Register on the
 * main thread, where the base class delivers the events too.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Trace;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core.Engine.Client.Fullscreen;

/// <summary>The client that all MAX rewarded requests share. It routes callbacks by unit.</summary>
internal sealed class SingleFullScreenClient(AdFormat adFormat, Platform platform)
    : BaseFullscreenClient(adFormat, platform), ISingleFullScreenClient
{
    private readonly Listeners<ILoadCallback> _loadCallbacks = new();
    private readonly Listeners<IFullScreenCallback> _watchers = new();
    private readonly Dictionary<string, IPluginAd?> _fills = [];

    public IPluginAd? GetPluginAd(string unitId) => _fills.GetValueOrDefault(unitId);

    public void SetLoadCallback(string unitId, ILoadCallback callback) => _loadCallbacks.Add(unitId, callback);

    public void StopLoad(string unitId, ILoadCallback callback) => _loadCallbacks.Remove(unitId, callback);

    public void StartWatch(string unitId, IFullScreenCallback callback) => _watchers.Add(unitId, callback);

    public void StopWatch(string unitId, IFullScreenCallback callback) => _watchers.Remove(unitId, callback);

    protected override void OnAdLoadedImpl(string unitId, IPluginAd? pluginAd)
    {
        // Stored before the callbacks run, so that one calling GetPluginAd sees the new fill.
        _fills[unitId] = pluginAd;
        _loadCallbacks.Take(unitId).ForEach(callback => callback.OnLoadSuccess(pluginAd));
    }

    /// <summary>
    /// An earlier fill stays in place: a failed reload does not take away what the unit holds.
    /// </summary>
    protected override void OnAdFailedToLoadImpl(string unitId, IAdErrorClient error) =>
        _loadCallbacks.Take(unitId).ForEach(callback => callback.OnLoadFailed(error));

    protected override void OnAdFailedToShowImpl(string unitId, IAdErrorClient error) =>
        EndShow(unitId).ForEach(watcher => watcher.OnAdFailedToShow(error));

    protected override void OnAdImpressionImpl(string unitId) =>
        _watchers.Of(unitId).ForEach(watcher => watcher.OnAdImpression());

    protected override void OnAdPaidImpl(string unitId, AdValue adValue, ExtraParams? extraParams) =>
        _watchers.Of(unitId).ForEach(watcher => watcher.OnAdPaid(adValue, extraParams));

    protected override void OnAdClickedImpl(string unitId) =>
        _watchers.Of(unitId).ForEach(watcher => watcher.OnAdClicked());

    protected override void OnUserEarnedRewardImpl(string unitId, Reward reward) =>
        _watchers.Of(unitId).ForEach(watcher => watcher.OnUserEarnedReward(reward));

    protected override void OnAdClosedImpl(string unitId) => EndShow(unitId).ForEach(watcher => watcher.OnAdClosed());

    /// <summary>
    /// Fill and watchers are gone before a watcher is told, so one may register for the next show
    /// from inside its callback.
    /// </summary>
    private List<IFullScreenCallback> EndShow(string unitId)
    {
        _fills.Remove(unitId);
        return _watchers.Take(unitId);
    }

    /// <summary>Listeners by unit. The lists handed out are safe to walk while listeners come and go.</summary>
    private sealed class Listeners<T>
    {
        private readonly Dictionary<string, List<T>> _byUnit = [];

        public void Add(string unitId, T listener)
        {
            NimbraSyncContext.CheckNimbraContext();
            _byUnit[unitId] = [.. Of(unitId), listener];
        }

        public void Remove(string unitId, T listener)
        {
            NimbraSyncContext.CheckNimbraContext();
            // Takes out one entry: a listener added twice stays registered once.
            _byUnit.GetValueOrDefault(unitId)?.Remove(listener);
        }

        /// <summary>
        /// Returns a copy, because List.ForEach throws if its list changes during the walk.
        /// </summary>
        public List<T> Of(string unitId) => [.. _byUnit.GetValueOrDefault(unitId) ?? []];

        /// <summary>
        /// Detaches the list from the dictionary: with A and B waiting, both get this result, while
        /// a C added as they run lands in a new list and waits for the next.
        /// </summary>
        public List<T> Take(string unitId) => _byUnit.Remove(unitId, out var listeners) ? listeners : [];
    }
}
