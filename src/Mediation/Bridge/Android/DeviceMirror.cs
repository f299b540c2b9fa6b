/*
 * Parses the plug-in's JSON once at construction and answers each getter from the resulting
 * dictionary. Text facts go through Text, and numeric ones through Text and then ParseOrZero, so a
 * bad value affects only its own getter.
 */
using Newtonsoft.Json;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2.Protocol;

namespace NimbraMediation.Plugins2.Android;

/// <summary>The plug-in's device facts, read from their JSON text. What is missing or garbled is null or 0.</summary>
internal sealed class DeviceMirror(string? json) : IDeviceMirror
{
    /// <summary>
    /// A snapshot: later changes on the device are not seen by this instance.
    /// </summary>
    private readonly Dictionary<string, object?> _facts = Parse(json);

    public string? GetDeviceBrand() => Text("device_brand");

    public string? GetDeviceModel() => Text("device_model");

    public string? GetDeviceVName() => Text("device_vname");

    public int GetDeviceVCode() => Number<int>("device_vcode");

    public int GetAppVCode() => Number<int>("app_vcode");

    public string? GetDeviceID() => Text("device_id");

    public string? GetAdID() => Text("ad_id");

    public long GetAppFirstInstallTime() => Number<long>("app_first_install_time");

    public long GetAppLastUpdateTime() => Number<long>("app_last_update_time");

    private static Dictionary<string, object?> Parse(string? json)
    {
        try
        {
            // Null input and a null result both end in a usable dictionary, so the getters need no
            // null check.
            return PlainJson.Read<Dictionary<string, object?>>(json ?? "") ?? [];
        }
        catch (JsonException)
        {
            return [];
        }
    }

    private string? Text(string key) => PlainJson.TextOf(_facts.GetValueOrDefault(key));

    /// <summary>
    /// Parsing depends on the type asked for: the text "3000000000" is read as a long but gives 0
    /// as an int, being out of range.
    /// </summary>
    private T Number<T>(string key) where T : struct, IParsable<T> => PluginManagerHelper.ParseOrZero<T>(Text(key));
}
