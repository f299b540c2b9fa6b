using Languages.Library;
using Purrloom.Engine;

namespace Languages.Generated;

/// <summary>How <see cref="LocaleRuntime"/>, which creates it by name, reaches the game's tables.</summary>
public sealed class LanguageRuntime : IRuntime
{
    public LocalLanguage GetDefaultLanguage() => LocaleConfig.DefaultLanguage;

    public string? FindProperty(string key) => Locale.GetProperty(key);

    /// <summary>The game has no localized pictures.</summary>
    public Sprite? FindPicture(string key) => throw new NotSupportedException("Can't find picture for key " + key);
}
