namespace Purrloom.Device.Ads;

/// <summary>The groups and keys of the plug-in's parameter store, which both sides read and write.</summary>
public static class AdPluginParameters
{
    public const string GroupId4Configuration = "configuration";
    public const string GroupId4BannerMargins = "banner_margins";
    public const string GroupIdDeviceInfo = "group_id_device_info";

    public const string KeyDeviceInfo = "key_device_info";
    public const string KeyAdaptiveBanner = "adaptive_banner";
    public const string KeyAdaptiveBannerHeightInPx = "adaptive_banner_height_in_px";
    public const string KeyAppResumedTime = "app_resumed_time";
    public const string KeyIOSAttAllowed = "key_ios_att_allowed";
    public const string KeySendLoadLatency = "key_send_load_latency";
    public const string KeyDoNotSell = "key_do_not_sell";

    /// <summary>Followed by the number of the network.</summary>
    public const string KeyPrefixPlacementIds = "key_placement_ids_";
}
