using System.Diagnostics.CodeAnalysis;

namespace Vuvizivavu.Archive;

/// <summary>
/// Typed values by key. Reads come from memory; a change takes effect at once and is written in the background.
/// A key keeps the type of its first value until it is deleted. Main thread only.
/// </summary>
public interface IPreferenceArchive : IArchive
{
    void SetInt(string key, int value);

    void SetLong(string key, long value);

    void SetBool(string key, bool value);

    void SetText(string key, string value);

    /// <summary>A value within 0.0001 of the stored one is no change.</summary>
    void SetFloat(string key, float value);

    /// <inheritdoc cref="SetFloat"/>
    void SetDouble(string key, double value);

    /// <summary>Stores the texts joined by ";", so a text that contains one comes back as two.</summary>
    void SetTextArray(string key, string?[] array);

    void SetBytes(string key, byte[] value);

    void SetSerializableObject<T>(string key, T value);

    int GetInt(string key, int defaultValue = 0);

    long GetLong(string key, long defaultValue = 0);

    bool GetBool(string key, bool defaultValue = false);

    double GetDouble(string key, double defaultValue = 0);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    string? GetText(string key, string? defaultValue = null);

    float GetFloat(string key, float defaultValue = 0);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    byte[]? GetBytes(string key, byte[]? defaultValue = null);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    string[]? GetTextArray(string key, string[]? defaultValue = null);

    T? GetSerializableObject<T>(string key, T? defaultValue = default);

    KeyValuePair<string, object>[] GetAll();

    /// <summary>False when there was no such key.</summary>
    bool DeleteKey(string key);

    /// <summary>Answers how many keys there were.</summary>
    int DeleteAll();

    bool HasKey(string key);

    /// <summary>Completes once every change so far is in the file, and fails if they could not be written.</summary>
    Task WaitForCompletion();
}
