using Newtonsoft.Json;
using Purrloom.Engine;

namespace GoogleConsentMode;

/// <summary>The resource that switches the consent bridge on.</summary>
internal sealed class GoogleConsentModeSettings
{
    public bool enableGoogleConsentMode { get; init; }

    /// <summary>Null when the resource is missing or is something else.</summary>
    public static async Task<GoogleConsentModeSettings?> Load(string name)
    {
        var json = await Work.Run(() => Resources.LoadText(name));
        try
        {
            return JsonConvert.DeserializeObject<GoogleConsentModeSettings>(json ?? "");
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
