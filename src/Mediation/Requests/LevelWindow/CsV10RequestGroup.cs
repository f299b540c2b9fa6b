using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Logic;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>
/// A parallel group that requests only a window of three of its AdMob units, the "level", and moves that window
/// towards the units that fill.
/// </summary>
internal sealed class CsV10RequestGroup : ParallaxRequestGroup
{
    private readonly CsConfProvider.Conf _csConf;

    public CsV10RequestGroup(
        IControllerLogic controllerLogic,
        IReadOnlyList<AdParameter> requests,
        CancelToken tokenSource,
        Platform platform)
        : base(controllerLogic, requests, tokenSource)
    {
        _csConf = CsConfProvider.GenerateCsConf(ReqParam, requests, platform);
        OverriderRequests(_csConf.SelectedRequests);

        var core = AbsCsLevelUpdateCore.Create(_csConf);
        OnSingleLoadedEvent += core.NotifyAdLoadSuccess;
        OnSingleFailToLoadEvent +=
            (request, error) => core.NotifyAdLoadFailure(request.ReqParam, request.AdParam, error);
    }

    public CsConfProvider.Conf GetCsConf() => _csConf;
}
