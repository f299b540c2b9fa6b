/*
 * Announces each key as a read-only CrashKey, which a handler can take apart as (key, value); a
 * user id has no event of its own.
 */
namespace Kalder.Analysis;

/// <summary>Attaches facts to the app's crash reports.</summary>
public interface ICrash
{
    event EventHandler<CrashKey>? OnSetCrashKey;

    void SetCrashKey(string key, string value);

    void SetUserId(string identifier);
}

public sealed class CrashKey(string key, string value) : EventArgs
{
    public string Key { get; } = key;

    public string Value { get; } = value;

    public void Deconstruct(out string key, out string value) => (key, value) = (Key, Value);
}
