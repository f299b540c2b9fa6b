namespace NimbraMediation.Core.Trace;

/// <summary>The SDK's own error codes. A member's name is also its default message.</summary>
internal enum MediationError
{
    NotInitMediation = 10000,
    NoMatchedController = 20000,

    ByAllPlatformFailed = 30000,

    /// <summary>Everything failed, and the load had been cancelled meanwhile.</summary>
    ByStopLoadInvalidated = 30001,
    ByEmptyGroup = 30002,
    ByEmptyAdConfig = 30003,
    ByNoCacheWhenTrigger = 30004,

    ByCancelRequested = 40000,
    ByTimeout = 40001,

    /// <summary>The units that a ladder asked returned no ad.</summary>
    ByPlatformLoadFailed = 40002,
    ByCancelWithUser = 40003,
    MayBeTriggeredFromBackground = 40004,

    [Obsolete("No longer raised; the number stays reserved.")]
    BySdkNotInitializedBecauseOfUmp = 40005,
    BySdkNotInitializeComplete = 40006,

    DelayOrMissingCloseCallback = 50000,
}
