namespace Languages.Library.Components;

/// <summary>Keeps a component bound from its creation to its destruction, whether it is enabled or not.</summary>
internal sealed class LanguageBinding : IDisposable
{
    private readonly GlobalState _state = GlobalState.Instance;
    private readonly ILocaleComponent _component;
    private readonly Action _bind;

    /// <summary>Binds at once. A component whose first bind throws is never subscribed.</summary>
    public LanguageBinding(ILocaleComponent component, Action bind)
    {
        (_component, _bind) = (component, bind);
        Rebind(_state.LocaleLanguage);
        _state.OnLocalLanguageChangedEvent += Rebind;
    }

    /// <summary>What a text component should show; null if it should keep what it has.</summary>
    public static string? TextFor(string? key, string[]? arguments)
    {
        if (string.IsNullOrEmpty(key))
            return null;
        if (arguments is null or [])
            return LocaleRuntime.Instance.FindProperty(key) ?? "";

        try
        {
            return LocaleRuntime.Instance.GetFormatLocale(key, false, arguments);
        }
        catch (Exception)
        {
            // Such as "x1" for a number. The old text is better than none.
            return null;
        }
    }

    public void Dispose() => _state.OnLocalLanguageChangedEvent -= Rebind;

    private void Rebind(LocalLanguage language)
    {
        _state.OnInitializedLocaleComponent(_component);
        _bind();
    }
}
