using Purrloom.Engine;

namespace Languages.Library;

/// <summary>Texts and pictures by key, in the current language.</summary>
public interface IRuntime
{
    LocalLanguage GetDefaultLanguage();

    string? FindProperty(string key);

    Sprite? FindPicture(string key);
}

/// <summary>Is asked for whatever the game's own tables do not have.</summary>
public interface IExtraLocaleSource
{
    string? GetLocaleText(string key);

    string? GetLocaleTextFormat(string key, params string?[] args);

    Sprite? GetLocaleSprite(string key);
}

/// <summary>Loads pictures by path.</summary>
public interface IImageFetcher
{
    Sprite? FetchImage(string? path);
}
