using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Engine.Request.Group.Impl;

namespace NimbraMediation.Core.Logic;

internal delegate bool GroupMatchRule(PlatformMedium unit);

/// <summary>Puts every unit that is left into a waterfall.</summary>
internal sealed class SerialRequestGroupGenerator(AbsControllerLogic logic) : BaseRequestGroupGenerator(logic)
{
    public override IRequestGroup? CreateRequestGroup(List<PlatformMedium> units) =>
        base.CreateRequestGroup(GroupCore.SortByPriority4Serial(units));

    protected override bool IsMatched(PlatformMedium unit) => true;

    protected override IRequestGroup NewGroup(AdParameter[] requests) =>
        new SerialRequestGroup(ControllerLogic, requests, CancelTokenSource);
}

/// <summary>Puts units into a parallel group: Facebook's, unless it is given another rule.</summary>
internal class ParallelRequestGroupGenerator(AbsControllerLogic logic) : BaseRequestGroupGenerator(logic)
{
    private GroupMatchRule _rule = unit => unit.Platform == Platform.Facebook;

    public ParallelRequestGroupGenerator SetGroupMatchRule(GroupMatchRule rule)
    {
        _rule = rule;
        return this;
    }

    protected override bool IsMatched(PlatformMedium unit) => _rule(unit);

    protected override IRequestGroup NewGroup(AdParameter[] requests) =>
        new ParallaxRequestGroup(ControllerLogic, requests, CancelTokenSource);
}

internal sealed class CsV10AdxRequestGroupGenerator(AbsControllerLogic logic) : ParallelRequestGroupGenerator(logic)
{
    protected override bool IsMatched(PlatformMedium unit) => unit.Platform == Platform.Adx;
}

internal sealed class CsV10RequestGroupGenerator(AbsControllerLogic logic) : BaseRequestGroupGenerator(logic)
{
    protected override bool IsMatched(PlatformMedium unit) =>
        unit.Platform is Platform.Admob or Platform.Facebook or Platform.Applovin;

    protected override IRequestGroup NewGroup(AdParameter[] requests) =>
        new CsV10RequestGroup(ControllerLogic, requests, CancelTokenSource, Platform.Admob);
}

internal class CsMaxRequestGroupGenerator(AbsControllerLogic logic) : BaseRequestGroupGenerator(logic)
{
    protected override bool IsMatched(PlatformMedium unit) => unit.Platform == Platform.Applovin;

    protected override IRequestGroup NewGroup(AdParameter[] requests) =>
        new CsMaxRequestGroup(ControllerLogic, requests, CancelTokenSource);
}

internal class CsMaxV5RequestGroupGenerator(AbsControllerLogic logic) : CsMaxRequestGroupGenerator(logic)
{
    protected override IRequestGroup NewGroup(AdParameter[] requests) =>
        new CsMaxV5RequestGroup(ControllerLogic, requests, CancelTokenSource);
}

internal sealed class CsMaxV7RequestGroupGenerator(AbsControllerLogic logic) : CsMaxV5RequestGroupGenerator(logic)
{
    protected override IRequestGroup NewGroup(AdParameter[] requests) =>
        new CsMaxV7RequestGroup(ControllerLogic, requests, CancelTokenSource);
}
