using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Engine.Request.Group.Impl;
using NimbraMediation.Extension.Analytics.AdsLog;

namespace NimbraMediation.Core.Logic;

/// <summary>Facebook bids in parallel beside a waterfall of everything else. Also the fallback strategy.</summary>
internal sealed class BnbLogic(RequestParameter reqParam) : BaseLogic(reqParam)
{
    protected override IRequestGroupGenerator[] ProvideRequestGroupGenerators() =>
        [new ParallelRequestGroupGenerator(this), new SerialRequestGroupGenerator(this)];
}

/// <summary>A MAX ladder that climbs once from its default unit, beside the bids and the waterfall.</summary>
internal sealed class CsMaxLogic(RequestParameter reqParam) : BaseLogic(reqParam)
{
    protected override IRequestGroupGenerator[] ProvideRequestGroupGenerators() =>
    [
        new CsMaxRequestGroupGenerator(this),
        new ParallelRequestGroupGenerator(this),
        new SerialRequestGroupGenerator(this),
    ];
}

/// <summary>A MAX ladder that climbs once and learns where to start, beside the bids and the waterfall.</summary>
internal sealed class CsMaxV5Logic(RequestParameter reqParam) : BaseLogic(reqParam)
{
    protected override IRequestGroupGenerator[] ProvideRequestGroupGenerators() =>
    [
        new CsMaxV5RequestGroupGenerator(this),
        new ParallelRequestGroupGenerator(this),
        new SerialRequestGroupGenerator(this),
    ];
}

/// <summary>A MAX ladder that climbs for as long as it pays, beside the bids and the waterfall.</summary>
internal sealed class CsMaxV7Logic(RequestParameter reqParam) : BaseLogic(reqParam)
{
    protected override IRequestGroupGenerator[] ProvideRequestGroupGenerators() =>
    [
        new CsMaxV7RequestGroupGenerator(this),
        new ParallelRequestGroupGenerator(this),
        new SerialRequestGroupGenerator(this),
    ];
}

/// <summary>Every unit at once.</summary>
internal sealed class ParallelLogic(RequestParameter reqParam) : BaseLogic(reqParam)
{
    protected override IRequestGroupGenerator[] ProvideRequestGroupGenerators() =>
        [new ParallelRequestGroupGenerator(this).SetGroupMatchRule(_ => true)];
}

/// <summary>A window of AdMob units in parallel with Facebook and MAX, beside AdX and a waterfall.</summary>
internal class CsV10Logic(RequestParameter reqParam) : BaseLogic(reqParam)
{
    protected override IRequestGroupGenerator[] ProvideRequestGroupGenerators() =>
    [
        new CsV10RequestGroupGenerator(this),
        new CsV10AdxRequestGroupGenerator(this),
        new SerialRequestGroupGenerator(this),
    ];

    protected override void OnBeforeCreateRequestGroups()
    {
        if (ReqParam.AdsGlobalConfig.AdxSwitch != AdxSwitch.ON)
            return;

        var clones = Units.Where(unit => unit.Platform == Platform.Admob).Select(unit => unit.Clone2Adx()).ToList();
        if (clones.Count > 0)
            ReqParam.Controller = ReqParam.Controller.OverrideMediums([.. Units, .. clones]);
    }

    protected override void OnAfterCreateRequestGroup(IRequestGroup group)
    {
        if (group is CsV10RequestGroup levelGroup)
            AdsLogEventHandler.CsConf = levelGroup.GetCsConf();
    }
}

/// <summary>The same, except that the window, seeing this strategy's code, avoids units that are cached.</summary>
internal sealed class CsV11Logic(RequestParameter reqParam) : CsV10Logic(reqParam);
