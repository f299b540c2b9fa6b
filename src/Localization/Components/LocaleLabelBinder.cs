using Purrloom.Engine;

namespace Languages.Library.Components;

/// <summary>
/// Makes the plain <see cref="Label"/> of its object follow the language. Without one it does nothing.
/// </summary>
public abstract class LocaleLabelBinder : Component, ITextLocaleComponent
{
    /// <inheritdoc cref="LocaleLabel.key"/>
    public string? key;

    /// <inheritdoc cref="LocaleLabel.arguments"/>
    public string[]? arguments;

    private Label? _textMesh;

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
        _textMesh = Get<Label>();
        LanguageBinding.Follow(this, Bind);
    }

    private void Bind() => _textMesh?.Text = LanguageBinding.TextFor(key, arguments) ?? _textMesh.Text;
}

/// <summary>The binder for text that stands in the scene.</summary>
public sealed class LocaleMeshTextBinder : LocaleLabelBinder;

/// <summary>The binder for rich text.</summary>
public sealed class LocaleRichTextBinder : LocaleLabelBinder;
