using Purrloom.Engine;

namespace Languages.Library.Components;

/// <summary>Keeps a component bound from its creation to its destruction, whether it is enabled or not.</summary>
internal sealed class LanguageBinding
{
    private readonly GlobalState _state = GlobalState.Instance;
    private readonly ILocaleComponent _component;
    private readonly Action _bind;

    private LanguageBinding(ILocaleComponent component, Action bind)
    {
        (_component, _bind) = (component, bind);
        Rebind(_state.LocaleLanguage);
        _state.OnLocalLanguageChangedEvent += Rebind;
    }

    /// <summary>
    /// Binds the component at once, when it is created, and again at each change of language until it is destroyed.
    /// A component whose first bind throws is never subscribed.
    /// </summary>
    public static void Follow<T>(T component, Action bind)
        where T : Component, ILocaleComponent
    {
        var binding = new LanguageBinding(component, bind);
        component.Lifetime.Register(binding.Stop);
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

    private void Stop() => _state.OnLocalLanguageChangedEvent -= Rebind;

    private void Rebind(LocalLanguage language)
    {
        _state.OnInitializedLocaleComponent(_component);
        _bind();
    }
}
