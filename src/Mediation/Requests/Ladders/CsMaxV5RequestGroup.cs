/*
 * Supplies the ladder schedule of its base class with a limit of one climb and a rule for the
 * first unit. A climb that pays raises OnUpwardSuccessEvent, and the handler stores false for the
 * ad format. The flags come from PerProcess and not from the instance, so the next group of that
 * format reads them and starts from the history.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Logic;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>Climbs once a load. Starts from the default unit until a climb has paid, then from the history.</summary>
internal sealed class CsMaxV5RequestGroup : BaseCsMaxV5PlusRequestGroup
{
    public CsMaxV5RequestGroup(
        IControllerLogic controllerLogic, IReadOnlyList<AdParameter> requests, CancelToken tokenSource)
        : base(controllerLogic, requests, tokenSource, maxUpwardTimes: 1) =>
        OnUpwardSuccessEvent += () => FirstRequest4AdFormatDict[ReqParam.AdFormat] = false;

    private static Dictionary<AdFormat, bool> FirstRequest4AdFormatDict => PerProcess.Get<State>().FirstRequest;

    /// <summary>
    /// A format without an entry counts as true, and only false is ever stored, so the dictionary
    /// can start empty.
    /// </summary>
    private bool FirstRequest4AdFormat => FirstRequest4AdFormatDict.GetValueOrDefault(ReqParam.AdFormat, true);

    protected override async Task<AdParameter> FindFirstRequestAdParameterImpl() =>
        FirstRequest4AdFormat ? DefaultAdParameter : await FindOptimizedAdParameter();

    private sealed class State
    {
        public Dictionary<AdFormat, bool> FirstRequest { get; } = [];
    }
}
