using Async.Dispatcher;
using NimbraMediation.Aider;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Configuration;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Logic;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>Requests all its units side by side and ends with the best ad that any of them loaded.</summary>
internal class ParallaxRequestGroup(
    IControllerLogic controllerLogic, IReadOnlyList<AdParameter> requests, CancelToken tokenSource)
    : BaseRequestGroup(controllerLogic, requests, tokenSource)
{
    protected sealed override async Task StartRequestGroup()
    {
        List<IMediationAd> loaded = [];
        var allCompleted = new CountOperation(Requests.Count);
        foreach (var unit in Requests)
        {
            var request = ToRequest(unit);
            request.OnAdLoadedEvent += loaded.Add;
            request.OnCompletedEvent += allCompleted.Sync;

            // One start a frame, so that a long list of units does not make the game stutter.
            await TaskIntervalConfiguration.Interval4ParallaxRequest;
            request.Start();
        }

        await allCompleted;
        if (AdFinder.FindBestAd(loaded) is { } best)
            DispatchLoadResult(best);
        else
            DispatchFailedResult(NothingLoaded);
    }
}
