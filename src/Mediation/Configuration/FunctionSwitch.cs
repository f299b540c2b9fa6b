using NimbraMediation.Api.Model;
using NimbraMediation.Core.Logic;

namespace NimbraMediation.Core.Utils;

internal static class FunctionSwitch
{
    /// <summary>Whether a run holds its Facebook bids back to compare them with the other networks.</summary>
    public static bool IsBiddingWinRateOptimizationOn(BaseLogic logic) =>
        Utils2.IsCsV10Plus(logic.ReqParam.Controller.Concurrent)
        && logic.GetAdParameterList().Any(unit => unit.Platform == Platform.Facebook);
}
