using NimbraMediation.Core.Annotation;

namespace NimbraMediation.Core;

/// <summary>Tells a bidding network how its bid fared.</summary>
[Protocol]
internal interface IAdNotifier
{
    void NotifyWin(string unitId);

    void NotifyLoss(string unitId);
}
