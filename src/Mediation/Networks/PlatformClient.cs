/*
 * Defines what the SDK asks of an ad network and gives the default behaviour that concrete
 * networks inherit. Initialize passes the platform's data to the native initializer and relays its
 * answer. CreateAdClient refuses unsupported banner sizes, then returns either a new client or one
 * from a per-process dictionary, depending on Mediation.IsSingleAd.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2;
using NimbraMediation.Plugins2.Protocol;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Platforms;

/// <summary>One ad network: starts its native SDK, makes its ad clients and knows its test ids.</summary>
internal interface IPlatformClient
{
    bool IsSupport(Platform platform, AdFormat adFormat);

    string? GetTestAppId();

    /// <summary>The callback may be called on the plug-in's thread.</summary>
    void Initialize(PlatformInfo platformInfo, IInitializedCallback? callback);

    IAdClient? CreateAdClient(RequestParameter reqParam, AdParameter adParam);

    string GetTestUnitId(AdFormat adFormat, string unitId);
}

internal abstract class PlatformClient : IPlatformClient
{
    public virtual bool IsSupport(Platform platform, AdFormat adFormat) => true;

    public virtual string? GetTestAppId() => null;

    public virtual void Initialize(PlatformInfo platformInfo, IInitializedCallback? callback)
    {
        L.D($"{platformInfo.Platform}平台初始化 => 开始");

        // Wraps the caller's callback so that the result is logged first; a null callback leaves
        // just the log line.
        var answer = new InitializedCallback(success =>
        {
            L.D($"{platformInfo.Platform}平台初始化 => 结束, success={success}");
            callback?.OnInitialized(success);
        });
        Mediation.NativeClientFactory.BuildPlatformInitializer().Initialize(platformInfo, answer);
    }

    /// <summary>A new client for each request, except that single ads share one for each format and size.</summary>
    public virtual IAdClient? CreateAdClient(RequestParameter reqParam, AdParameter adParam)
    {
        // The shared dictionary below is used without a lock, so callers must be in the SDK's
        // context.
        NimbraSyncContext.CheckNimbraContext();

        // Matches only a banner whose size is present and unsupported; requests for other formats
        // pass.
        if (reqParam is BannerRequestParameter { AdSize.Supported: false } banner)
            throw new NotSupportedException($"Do not support {banner.AdSize}");

        if (!Mediation.IsSingleAd(adParam.Platform, reqParam.AdFormat))
            return adParam.Platform.CreateAdClient(reqParam.AdFormat);

        var shared = PerProcess.Get<SingleAdClientDict>();
        var key = reqParam.AdFormatToKey();
        // A null client is not stored, so a later request with the same key tries to create it
        // again.
        if (!shared.ContainsKey(key) && adParam.Platform.CreateAdClient(reqParam.AdFormat) is { } created)
            shared[key] = created;

        // Null when no client exists for the format; callers must expect that.
        return shared.GetValueOrDefault(key);
    }

    /// <summary>
    /// By default a test request uses the configured unit itself.
    /// </summary>
    public virtual string GetTestUnitId(AdFormat adFormat, string unitId) => unitId;

    private sealed class SingleAdClientDict : Dictionary<string, IAdClient>;
}
