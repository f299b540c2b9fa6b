using Languages.Library.Components;
using Purrloom.Engine;

namespace Languages.Library;

/// <summary>
/// The current language, who listens to it, and the extra sources of texts and pictures. Main thread only.
/// </summary>
public sealed partial class GlobalState
{
    private static GlobalState? _instance;
    private static Func<LocalLanguage>? _recognizer;

    private readonly List<IExtraLocaleSource> _extraSources = [];

    private GlobalState() => LocaleLanguage = _recognizer?.Invoke() ?? DeviceLanguage;

    /// <summary>Raised first whenever the language is set, even to what it was.</summary>
    public event Action<SystemLanguage>? OnLanguageChangedEvent;

    /// <summary>Raised second.</summary>
    public event Action<LocalLanguage>? OnLocalLanguageChangedEvent;

    /// <summary>
    /// Run by each localized component before it binds, at its creation and after each change of language.
    /// </summary>
    public event Action<ILocaleComponent>? OnLocaleComponentInitializer;

    public static GlobalState Instance => _instance ??= new GlobalState();

    public static LocalLanguage DefaultLanguage => LocaleRuntime.Instance.GetDefaultLanguage();

    public LocalLanguage LocaleLanguage
    {
        get;
        private set => (field, Fonts.Language) = (value, value.ToSystem());
    }

    public string LocaleLanguageCode => LocaleLanguage.ToCode();

    private static LocalLanguage DeviceLanguage =>
        App.Language == SystemLanguage.Unknown ? LocalLanguage.English : App.Language.ToLocal();

    /// <summary>
    /// Stores the function that chooses the language of a state created later. The present one is created first and
    /// does not ask it, so callers set the language as well.
    /// </summary>
    public static void SetLocaleLanguageRecognizer(Func<LocalLanguage>? func)
    {
        _instance ??= new GlobalState();
        _recognizer = func;
    }

    public void SetLocaleLanguage(LocalLanguage language)
    {
        LocaleLanguage = language;
        OnLanguageChangedEvent?.Invoke(language.ToSystem());
        OnLocalLanguageChangedEvent?.Invoke(language);
    }

    [Obsolete("Pass a LocalLanguage.")]
    public void SetLocaleLanguage(SystemLanguage language) => SetLocaleLanguage(language.ToLocal());

    public void RegisterExtraLocaleSource(IExtraLocaleSource? source)
    {
        if (source is not null)
            _extraSources.Add(source);
    }

    public void UnregisterExtraLocaleSource(IExtraLocaleSource? source)
    {
        if (source is not null)
            _extraSources.Remove(source);
    }

    public void OnInitializedLocaleComponent(ILocaleComponent component) =>
        OnLocaleComponentInitializer?.Invoke(component);

    /// <summary>Forgets the state, as the end of the process would.</summary>
    internal static void Reset() => (_instance, _recognizer) = (null, null);

    /// <summary>The first answer of the extra sources that is not empty.</summary>
    internal string? GetExtraText(string? key, params string?[]? args) => string.IsNullOrEmpty(key)
        ? null
        : _extraSources
            .Select(source => args is null or [] ? source.GetLocaleText(key) : source.GetLocaleTextFormat(key, args))
            .FirstOrDefault(text => !string.IsNullOrEmpty(text));
}
