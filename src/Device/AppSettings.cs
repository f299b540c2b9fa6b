using Purrloom.Device.Consent;

namespace Purrloom.Device;

public enum NetworkSetting
{
    Online,
    Offline,
}

public enum ConsentSetting
{
    NotRequired,
    Required,
}

public enum VibratorSetting
{
    None,

    /// <summary>A simulated vibrator that is only ever on or off.</summary>
    Plain,

    /// <summary>A simulated vibrator with amplitude control.</summary>
    Amplitude,
}

/// <summary>What a phone's build would have baked in, read from the settings file. See docs/settings.md.</summary>
public sealed record AppSettings
{
    /// <summary>An id that ends in ".test" makes a debug package.</summary>
    public string AppId { get; init; } = "com.purrloom.hiddencats";

    public string AppVersion { get; init; } = typeof(AppSettings).Assembly.GetName().Version!.ToString(3);

    public string? ContentServer { get; init; }

    public string? Domain { get; init; }

    public string? MediationServer { get; init; }

    public string? ConversionServer { get; init; }

    /// <summary>The address or full path of a JSON object, key to text.</summary>
    public string? RemoteConfig { get; init; }

    public NetworkSetting Network { get; init; }

    public ConsentSetting Consent { get; init; }

    /// <summary>
    /// The consent status that the consent platform holds at the start, as an earlier run would have left it; none keeps
    /// what it stored.
    /// </summary>
    public ConsentStatus? ConsentStatus { get; init; }

    /// <summary>The TC string that the consent platform holds at the start; none keeps what it stored.</summary>
    public string? TcString { get; init; }

    /// <summary>The full path of the file that tells the ad stand-in how to answer.</summary>
    public string? AdScript { get; init; }

    /// <summary>A JSON object, as text: what the attribution stand-ins report.</summary>
    public string? Attribution { get; init; }

    public VibratorSetting Vibrator { get; init; }

    /// <summary>A secret.</summary>
    public string? AccessCode { get; init; }

    /// <summary>A secret.</summary>
    public string? DevKey { get; init; }

    public string? SupportAddress { get; init; }

    public string? StorePage { get; init; }

    public string? TermsUrl { get; init; }

    public string? PrivacyUrl { get; init; }

    public int? Seed { get; init; }

    /// <summary>Whether the window's worker draws ahead what the graphics driver would compile as the window first draws it.</summary>
    public bool DrawAhead { get; init; } = true;

    /// <summary>Keeps the secrets out of whatever prints the record.</summary>
    public override string ToString() => $"{AppId} {AppVersion}";
}
