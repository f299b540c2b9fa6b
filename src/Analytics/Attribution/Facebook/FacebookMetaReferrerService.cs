/*
 * Checks the configured Facebook app id and, if it has the right form, asks the device for the
 * Meta install referrer.
 */
using Kalder.Analysis.Setting;
using Purrloom.Device;
using Purrloom.Device.Facebook;
using Purrloom.Device.Referrer;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Service;

/// <summary>Has the device fetch the Meta install referrer. The answer never comes back here.</summary>
internal sealed class FacebookMetaReferrerService(AttributeModule module) : PackageService<AttributeModule>(module)
{
    public override bool Enable => true;

    protected override void OnInitializing(AttributeModule module)
    {
        var appId = Devices.Get<IFacebookSdk>().Settings.AppId;
        // Checked first, so an ill-formed id never reaches the device.
        if (!FacebookSetting.IsAppId(appId))
        {
            SetStatus(Status.InitializeFailed);
            return;
        }

        Devices.Get<IInstallReferrer>().GetMetaInstallReferrer(appId);
        // Means only that the request was made; the referrer itself may not have arrived.
        SetStatus(Status.Initialized);
    }

    protected override void Log(object? msg, LogLevel logLevel) =>
        PlatformLoggers.FacebookLogger.Log($"|[Attribution-MetaReferrer]:{msg}", logLevel);
}
