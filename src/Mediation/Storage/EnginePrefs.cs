/*
 * Implements IPrefs on the engine's Preferences, passing strings, 32-bit integers and floats
 * straight through. A long is stored as text and a flag as the integer 1 or 0, so a key must be
 * read with the getter that matches its setter.
 */
using System.Globalization;
using Purrloom.Engine;
using static System.FormattableString;

namespace NimbraMediation.Core.Storage.Plugins.Nimbra;

/// <summary>Preferences in the engine's store, which knows neither 64-bit numbers nor flags.</summary>
internal sealed class PrefsImpl : IPrefs
{
    public void SetString(string key, string value) => Preferences.SetString(key, value);

    public string GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Preferences.SetInt(key, value);

    public int GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    public void SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    public float GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    public void SetLong(string key, long value) => SetString(key, Invariant($"{value}"));

    /// <summary>
    /// The default is written out and parsed back like stored text; text that is not a whole number
    /// throws.
    /// </summary>
    public long GetLong(string key, long defaultValue) =>
        long.Parse(GetString(key, Invariant($"{defaultValue}")), CultureInfo.InvariantCulture);

    public void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    /// <summary>
    /// Only 1 reads as true; any other stored number is false.
    /// </summary>
    public bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;
}
