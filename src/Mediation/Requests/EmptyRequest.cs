using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Request.Impl;

/// <summary>The request for a format that nothing can load. It fails as soon as it starts.</summary>
internal sealed class EmptyRequest(IRequestGroup requestGroup, AdParameter adParam, CancelToken tokenSource)
    : BaseRequest(requestGroup, adParam, tokenSource)
{
    protected override void RequestImpl() =>
        OnFailed(new SimpleErrorClient(-1, $"{ReqParam.AdFormat} {AdParam.Platform} is not support."));
}
