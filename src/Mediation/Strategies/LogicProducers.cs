/*
 * Maps the concurrent mode of a placement to the strategy that serves it. Each producer ties one
 * mode to one factory and answers null for the rest, so a caller can ask producers in turn until
 * one gives a strategy. A mode without a producer here gets null from them all.
 */
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;

namespace NimbraMediation.Core.Logic;

internal interface ILogicProducer
{
    /// <summary>A new strategy for the request, or null when its placement asks for another kind.</summary>
    IControllerLogic? ProductLogic(RequestParameter reqParam);
}

/// <summary>
/// The factory runs anew for each matching request, so that every run has its own strategy object,
/// with its own groups and cancel token.
/// </summary>
internal abstract class LogicProducer(ConcurrentMode mode, Func<RequestParameter, IControllerLogic> create)
    : ILogicProducer
{
    public IControllerLogic? ProductLogic(RequestParameter reqParam) =>
        reqParam.Controller.Concurrent == mode ? create(reqParam) : null;
}

internal sealed class BnbLogicProducer() : LogicProducer(ConcurrentMode.BiddingNonBidding, load => new BnbLogic(load));

internal sealed class CsMaxLogicProducer() : LogicProducer(ConcurrentMode.CsMax, load => new CsMaxLogic(load));

internal sealed class CsMaxV5LogicProducer() : LogicProducer(ConcurrentMode.CsMaxV5, load => new CsMaxV5Logic(load));

internal sealed class CsMaxV7LogicProducer() : LogicProducer(ConcurrentMode.CsMaxV7, load => new CsMaxV7Logic(load));

internal sealed class CsV10LogicProducer() : LogicProducer(ConcurrentMode.CsV10, load => new CsV10Logic(load));

internal sealed class CsV11LogicProducer() : LogicProducer(ConcurrentMode.CsV11, load => new CsV11Logic(load));

internal sealed class ParallelLogicProducer() : LogicProducer(ConcurrentMode.Parallel, load => new ParallelLogic(load));
