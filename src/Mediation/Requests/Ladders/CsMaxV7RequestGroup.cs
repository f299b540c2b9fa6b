using NimbraMediation.Core.Api;
using NimbraMediation.Core.Logic;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>Starts from the fill history and climbs for as long as each step pays more.</summary>
internal sealed class CsMaxV7RequestGroup(
    IControllerLogic controllerLogic, IReadOnlyList<AdParameter> requests, CancelToken tokenSource)
    : BaseCsMaxV5PlusRequestGroup(controllerLogic, requests, tokenSource, maxUpwardTimes: int.MaxValue)
{
    protected override Task<AdParameter> FindFirstRequestAdParameterImpl() => FindOptimizedAdParameter();
}
