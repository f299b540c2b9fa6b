using Purrloom.Engine;

namespace Languages.Library.Components;

/// <summary>An image that shows its key's picture in the current language. A failed lookup is not caught.</summary>
public abstract class LocalePicture : Image, ISpriteLocaleComponent
{
    /// <summary>While it is empty, the image keeps whatever picture it was given.</summary>
    [NotDrawn("Read when the picture is bound, which sets the sprite")]
    public string? key;

    public string? Key => key;

    public void BindKey(string? newKey)
    {
        key = newKey;
        Bind();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LanguageBinding.Follow(this, Bind);
    }

    protected abstract void Show(Sprite? picture);

    private void Bind()
    {
        if (!string.IsNullOrEmpty(key))
            Show(LocaleRuntime.Instance.FindPicture(key));
    }
}

/// <summary>Falls back to its own picture in a language that has none for the key.</summary>
public sealed class LocaleImage : LocalePicture
{
    protected override void Show(Sprite? picture) => OverrideSprite = picture;
}

/// <summary>Has no picture in a language that has none for the key.</summary>
public sealed class LocaleRawImage : LocalePicture
{
    protected override void Show(Sprite? picture) => Sprite = picture;
}
