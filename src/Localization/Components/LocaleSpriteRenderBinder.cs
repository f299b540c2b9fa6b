using Purrloom.Engine;

namespace Languages.Library.Components;

/// <summary>
/// Makes the plain <see cref="Image"/> of its object follow the language. Without one it does nothing.
/// </summary>
public sealed class LocaleSpriteRenderBinder : Component, ISpriteLocaleComponent
{
    /// <inheritdoc cref="LocalePicture.key"/>
    public string? key;

    private Image? _renderer;

    public string? Key => key;

    public void BindKey(string? newKey)
    {
        key = newKey;
        Bind();
    }

    protected override void OnCreated()
    {
        _renderer = Get<Image>();
        LanguageBinding.Follow(this, Bind);
    }

    private void Bind()
    {
        if (!string.IsNullOrEmpty(key))
            _renderer?.Sprite = LocaleRuntime.Instance.FindPicture(key);
    }
}
