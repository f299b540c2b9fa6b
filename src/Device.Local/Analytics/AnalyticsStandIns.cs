/*
 * Registers the local implementations of the package, network, web and analytics services with
 * Devices, where other code looks them up by interface. The Facebook, AppsFlyer and referrer
 * objects share one parsed attribution script, so they tell the same story about an install.
 */
using Purrloom.Device.AppsFlyer;
using Purrloom.Device.Facebook;
using Purrloom.Device.Firebase;
using Purrloom.Device.Package;
using Purrloom.Device.Referrer;
using Purrloom.Device.Web;

namespace Purrloom.Device.Local;

/// <summary>The analytics stand-ins. Those that a test can steer are also found by their class.</summary>
internal static class AnalyticsStandIns
{
    public static void Install(AppSettings settings, Journal journal)
    {
        var package = new LocalAppPackage();
        Devices.Provide<IAppPackage>(package);
        Devices.Provide<INetworkMonitor>(new LocalNetworkMonitor(journal));
        Devices.Provide<IWebPanelFactory>(new LocalWebPanelFactory(settings, journal));

        // One object serves four interfaces, so a change made through its class shows in all of
        // them.
        var firebase = Steerable(new LocalFirebase(package, journal));
        Devices.Provide<IFirebaseApp>(firebase);
        Devices.Provide<IFirebaseAnalytics>(firebase);
        Devices.Provide<IFirebaseInstallations>(firebase);
        Devices.Provide<ICrashlytics>(firebase);
        Devices.Provide<IFirebaseRemoteConfig>(Steerable(new LocalRemoteConfig(settings.RemoteConfig, journal)));

        var script = AttributionScript.Parse(settings.Attribution);
        Devices.Provide<IFacebookSdk>(Steerable(new LocalFacebook(script, journal)));
        Devices.Provide<IAppsFlyerSdk>(Steerable(new LocalAppsFlyer(script, journal)));
        Devices.Provide<IAppsFlyerAdRevenue>(new LocalAppsFlyerAdRevenue(journal));

        var referrer = Steerable(new LocalInstallReferrer(script, journal));
        Devices.Provide<IInstallReferrer>(referrer);
        Devices.Provide<IConversionTracking>(referrer);
    }

    /// <summary>
    /// T is inferred from the argument, so the object is registered under its own class. Pass it
    /// with that type: a variable typed as an interface would register the interface instead.
    /// </summary>
    private static T Steerable<T>(T standIn) where T : class
    {
        Devices.Provide(standIn);
        return standIn;
    }
}
