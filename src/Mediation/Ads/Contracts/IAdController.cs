using NimbraMediation.Core.Annotation;
using NimbraMediation.Core.Bidding;
using NimbraMediation.Core.Model;

namespace NimbraMediation.Core.Engine;

[Protocol]
internal interface IAdController : IBiddingAdController
{
    void Show(TriggerData triggerData);

    void Hide();

    /// <summary>Lets go of the ad. A native ad that other requests share stays alive.</summary>
    void Dispose();

    /// <summary>Destroys the native ad.</summary>
    void Destroy();
}
