using Purrloom.Engine;

namespace Languages.Library.Components;

/// <summary>
/// A label that shows its key's text in the current language. The engine has one kind of text, which reads tags and
/// may stand anywhere in the scene, so the kinds below differ only in name.
/// </summary>
public abstract class LocaleLabel : Label, ITextLocaleComponent
{
    /// <summary>While it is empty, the label keeps whatever text it was given.</summary>
    [NotDrawn("Read when the text is bound, which sets the text")]
    public string? key;

    /// <summary>For a parameterised text, such as the number of "GeneralCurrentLevel".</summary>
    [NotDrawn("Read when the text is bound, which sets the text")]
    public string[]? arguments;

    public string? Key => key;

    public void BindKey(string? newKey, params string[]? newArgs)
    {
        key = newKey;
        BindArguments(newArgs);
    }

    public void BindArguments(params string[]? newArgs)
    {
        arguments = newArgs;
        Bind();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LanguageBinding.Follow(this, Bind);
    }

    private void Bind() => Text = LanguageBinding.TextFor(key, arguments) ?? Text;
}

/// <summary>Localized interface text.</summary>
public sealed class LocaleText : LocaleLabel;

/// <summary>Localized rich text that stands in the scene.</summary>
public sealed class LocaleRichText : LocaleLabel;

/// <summary>Localized rich text of the interface.</summary>
public class LocaleRichTextUI : LocaleLabel;

[Obsolete("Use LocaleRichTextUI.")]
public sealed class RichTextUIEx : LocaleRichTextUI;
