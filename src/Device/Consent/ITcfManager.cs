namespace Purrloom.Device.Consent;

/// <summary>Reads the IAB TCF consent string that the consent form left behind.</summary>
public interface ITcfManager
{
    /// <summary>The consent string, or the empty text when the user was never asked.</summary>
    string GetTcString();
}

/// <summary>The standard preference keys under which a consent platform publishes its outcome.</summary>
public static class TcfKeys
{
    public const string TcString = "IABTCF_TCString";
    public const string PurposeConsents = "IABTCF_PurposeConsents";
}
