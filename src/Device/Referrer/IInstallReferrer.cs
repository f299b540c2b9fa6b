namespace Purrloom.Device.Referrer;

/// <summary>What the app stores and deep links say about where this install came from.</summary>
public interface IInstallReferrer
{
    /// <summary>Asks for the store's install referrer. The answer comes later, on any thread.</summary>
    void GetReferrer(IReferrerCallback callback);

    /// <summary>The campaign of the deep link that opened the app, if any.</summary>
    string? GetCampaign();

    /// <summary>Starts the Meta referrer lookup, whose answer stays on the native side.</summary>
    void GetMetaInstallReferrer(string appId);
}

public interface IReferrerCallback
{
    void onSuccess(string? referrer);

    void onError(string errorMessage);
}

/// <summary>The parts of a conversion lookup that only the device knows.</summary>
public interface IConversionTracking
{
    /// <summary>What follows "/mcc" in the address: the start of its query.</summary>
    string GetPath();

    string GetUserAgent();
}
