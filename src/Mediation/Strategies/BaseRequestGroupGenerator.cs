/*
 * Turns part of a strategy's units into one request group. BaseLogic calls
 * FindMatchedPlatformMediums, which filters with the subclass's IsMatched, and passes the outcome
 * to CreateRequestGroup, which resolves each unit to an AdParameter and leaves the kind of group
 * to NewGroup.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Request.Group;

namespace NimbraMediation.Core.Logic;

/// <summary>Claims the units of its kind and wraps them in a request group.</summary>
internal interface IRequestGroupGenerator
{
    List<PlatformMedium> FindMatchedPlatformMediums(List<PlatformMedium> units);

    /// <summary>A group over exactly these units; null when there are none.</summary>
    IRequestGroup? CreateRequestGroup(List<PlatformMedium> units);
}

internal abstract class BaseRequestGroupGenerator(AbsControllerLogic logic) : IRequestGroupGenerator
{
    protected IControllerLogic ControllerLogic => logic;

    protected CancelToken CancelTokenSource => logic.CancelTokenSource;

    /// <summary>
    /// The result must be a new list, as FindAll gives: BaseLogic removes the matched units from
    /// the list it passed in while it looks them up in this one.
    /// </summary>
    public List<PlatformMedium> FindMatchedPlatformMediums(List<PlatformMedium> units) => units.FindAll(IsMatched);

    public virtual IRequestGroup? CreateRequestGroup(List<PlatformMedium> units) =>
        units.Count > 0 ? NewGroup(PlatformMediums2AdParameters(logic.ReqParam, units)) : null;

    protected abstract bool IsMatched(PlatformMedium unit);

    protected abstract IRequestGroup NewGroup(AdParameter[] requests);

    private static AdParameter[] PlatformMediums2AdParameters(RequestParameter reqParam, List<PlatformMedium> units) =>
        [.. units.Select(unit => ToAdParameter(reqParam.AdFormat, unit))];

    /// <summary>
    /// An exception here is not confined to the unit: it passes up through BaseLogic.Load and ends
    /// the run with a failed result. In test mode the client picks the id, given the configured one
    /// or an empty string.
    /// </summary>
    private static AdParameter ToAdParameter(AdFormat format, PlatformMedium unit)
    {
        var client = Mediation.Instance.GetPlatformClient(unit.Platform)
            ?? throw new InvalidOperationException($"{unit.Platform} has not started.");
        var unitId = unit.SdkUnitId ?? "";
        if (Mediation.Instance.TestMode)
            unitId = client.GetTestUnitId(format, unitId);
        return new AdParameter(client, unitId, unit);
    }
}
