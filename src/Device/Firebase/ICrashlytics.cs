namespace Purrloom.Device.Firebase;

/// <summary>Attaches facts to whatever crash is reported next.</summary>
public interface ICrashlytics
{
    void SetCustomKey(string key, string value);

    void SetUserId(string identifier);
}
