namespace NimbraMediation.Core.Engine;

/// <summary>The configuration server's answer. Here and in the records below it, fields are JSON keys.</summary>
internal sealed class Response
{
    public string? status;
    public int errno;
    public ResponseData? data;
}

internal sealed class ResponseData
{
    public string? app_id;
    public MediationController[]? controller;
    public AdsGlobalConfig config_global;
    public string? ip_country;
    public int do_not_sell_region = -1;

    public string? AppId => app_id;

    public MediationController[]? Controllers => controller;

    public AdsGlobalConfig GlobalConfig => config_global;

    public string? IpCountry => ip_country;

    public int DoNotSellRegion => do_not_sell_region;
}
