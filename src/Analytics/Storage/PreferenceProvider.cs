/*
 * Callers choose the stored type by the interface they hold: the four Data properties are explicit
 * implementations over one mutable Key, and each read passes the default of its own type.
 */
using Purrloom.Engine;

namespace Kalder.Core;

/// <summary>Typed access to one key of the engine's preferences. A bool shares the key's integer.</summary>
public sealed class PreferenceProvider(string key)
    : IProvider<int>, IProvider<float>, IProvider<bool>, IProvider<string?>
{
    public string Key { get; set; } = key;

    public int DefaultInt { get; set; }

    public float DefaultFloat { get; set; }

    public bool DefaultBool { get; set; }

    public string? DefaultString { get; set; }

    int IProvider<int>.Data
    {
        get => Preferences.GetInt(Key, DefaultInt);
        set => Preferences.SetInt(Key, value);
    }

    float IProvider<float>.Data
    {
        get => Preferences.GetFloat(Key, DefaultFloat);
        set => Preferences.SetFloat(Key, value);
    }

    bool IProvider<bool>.Data
    {
        // A 5 stored through the int view reads as true here, and writing true back turns it into
        // 1.
        get => Preferences.GetInt(Key, DefaultBool ? 1 : 0) != 0;
        set => Preferences.SetInt(Key, value ? 1 : 0);
    }

    string? IProvider<string?>.Data
    {
        // HasKey is asked first so that an absent key can yield a null DefaultString, which the
        // GetString fallback cannot.
        get => Preferences.HasKey(Key) ? Preferences.GetString(Key, DefaultString ?? "") : DefaultString;
        set => Preferences.SetString(Key, value ?? "");
    }
}
