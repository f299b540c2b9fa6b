using System.Text.RegularExpressions;
using Purrloom.Engine;

namespace Languages.Library;

public sealed partial class GlobalState
{
    private IImageFetcher? _fetcher;

    /// <summary>Finds the name of a picture resource in the path of its file.</summary>
    [GeneratedRegex(@"\/Resources\/(.*)(\.png|\.jpg)")]
    public static partial Regex ResourcesRegex { get; }

    /// <summary>Replaces what <see cref="LoadImage"/> asks; null goes back to the program's resources.</summary>
    public void SetFetcher(IImageFetcher? fetcher) => _fetcher = fetcher;

    public Sprite? LoadImage(string? path) => (_fetcher ??= new DefaultImageFetcher()).FetchImage(path);

    internal Sprite? GetExtraSprite(string? key) => string.IsNullOrEmpty(key)
        ? null
        : _extraSources.Select(source => source.GetLocaleSprite(key)).FirstOrDefault(sprite => sprite is not null);

    private sealed class DefaultImageFetcher : IImageFetcher
    {
        public Sprite? FetchImage(string? path) =>
            path is not null && ResourcesRegex.Match(path) is { Success: true } match
                ? Resources.LoadSprite(match.Groups[1].Value)
                : null;
    }
}
