using NimbraMediation.Core.Analytics;
using NimbraMediation.Core.Annotation;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Event;
using NimbraMediation.Core.Engine.Request;
using NimbraMediation.Core.Model;

namespace NimbraMediation.Core.Engine.Ad;

/// <summary>One fill of one unit: what strategies compare, the cache holds and the loaders show.</summary>
[Protocol]
internal interface IMediationAd : IAdController, IAdNotifier
{
    event Action? OnWinnerEvent;

    /// <summary>Raised by the first show only.</summary>
    event Action? OnCallShowMethodEvent;

    event Action<RequestFacebookCreativeReason>? OnBiddingCreativeRequestEvent;

    IRequest Request { get; }

    IPluginAd? PluginAd { get; }

    RequestParameter ReqParam { get; }

    AdParameter AdParam { get; }

    ExtraData ExtraData { get; }

    /// <summary>An earlier ad object already wraps the same native fill.</summary>
    bool IsDuplicateAd { get; }

    /// <summary>The ad won its load session. Once set it stays set.</summary>
    bool IsWinner { get; set; }

    bool IsReady();

    long GetCreatedTime();

    /// <summary>When the ad was first shown, in Unix milliseconds; 0 before that.</summary>
    long GetCallShowTime();

    /// <summary>Whether the ad has expired.</summary>
    bool Invalidate();

    /// <summary>The ad's eCPM in dollars; 0 or less means that it has no price.</summary>
    double GetValue();

    /// <summary>The trigger of the latest show.</summary>
    TriggerData? TriggerData();

    string ToSimpleString();
}

[Protocol]
internal interface IFullScreenAd : IMediationAd, IFullScreenAdContentEvent;

[Protocol]
internal interface IBannerAd : IMediationAd, IBannerAdContentEvent;
