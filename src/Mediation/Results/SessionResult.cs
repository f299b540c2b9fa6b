/*
 * Carries either an ad or an error in one field, with Success telling which; the private
 * constructor leaves only the two factories, which keep flag and value in step.
 */
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;

namespace NimbraMediation.Core.Trace;

/// <summary>The outcome of one load session: its winning ad, or why there is none.</summary>
internal sealed class SessionResult
{
    /// <summary>
    /// An IMediationAd when Success is true, otherwise a SimpleErrorClient; the casts in GetResult
    /// and GetError rely on this.
    /// </summary>
    private readonly object _savedResult;

    private SessionResult(bool success, RequestParameter reqParam, object savedResult) =>
        (Success, ReqParam, _savedResult) = (success, reqParam, savedResult);

    public bool Success { get; }

    public RequestParameter ReqParam { get; }

    public static SessionResult WithSuccess(IMediationAd mediationAd) => new(true, mediationAd.ReqParam, mediationAd);

    public static SessionResult WithFailed(MediationError error, RequestParameter req) =>
        new(false, req, new SimpleErrorClient(error));

    public IMediationAd? GetResult() => Success ? (IMediationAd)_savedResult : null;

    public IAdErrorClient? GetError() => Success ? null : (IAdErrorClient)_savedResult;
}
