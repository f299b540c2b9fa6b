using NimbraMediation.Core.Engine.Ad;

namespace NimbraMediation.Core.Trace;

/// <summary>The outcome of one request group: its best ad, or why there is none.</summary>
internal sealed class GroupResult
{
    private readonly object _savedResult;

    private GroupResult(bool ok, object savedResult) => (Ok, _savedResult) = (ok, savedResult);

    public bool Ok { get; }

    public static GroupResult WithSuccess(IMediationAd mediationAd) => new(true, mediationAd);

    public static GroupResult WithFailed(MediationError error) => new(false, new SimpleErrorClient(error));

    public IMediationAd? GetResult() => Ok ? (IMediationAd)_savedResult : null;

    public IAdErrorClient? GetError() => Ok ? null : (IAdErrorClient)_savedResult;
}
