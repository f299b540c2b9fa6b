using System.Numerics;
using Languages.Library;
using Purrloom.Engine;

namespace Purrloom.Game.Controls;

/// <summary>Keeps a button's icon, a gap and its text centred together, whatever the text's width.</summary>
internal sealed class ButtonIconTextAlign : Component
{
    public SceneObject? rectIcon;
    public SceneObject? rectText;
    public Label? tmpText;
    public float space = 10;

    private float _lastTextAlignWidth;

    protected override void OnUpdate()
    {
        if (rectIcon is null || tmpText is null)
            return;

        // As drawn, so that a text which had to shrink or wrap counts with the width that it really has.
        var text = rectText ?? tmpText.SceneObject;
        var width = Math.Min(tmpText.Layout.Width, text.Size.X);
        if (width == _lastTextAlignWidth)
            return;

        _lastTextAlignWidth = width;
        rectIcon.LocalPosition = rectIcon.LocalPosition with { X = -(width + space) / 2 };
        text.LocalPosition = text.LocalPosition with { X = (rectIcon.Size.X + space) / 2 };
    }
}

/// <summary>Raises a button's text in the languages whose lettering sits low.</summary>
internal sealed class ButtonTextYAdapter : Component
{
    /// <summary>When not set, its own object.</summary>
    public SceneObject? rectTmp;

    [ProcessWide("A table of constants")]
    private static readonly Dictionary<LocalLanguage, float> languageYAdaptValues = new()
    {
        [LocalLanguage.English] = 0,
        [LocalLanguage.Spanish] = 0,
        [LocalLanguage.Portuguese] = 0,
        [LocalLanguage.Russian] = 0,
        [LocalLanguage.German] = 0,
        [LocalLanguage.French] = 0,
        [LocalLanguage.Italian] = 0,
        [LocalLanguage.Turkish] = 0,
        [LocalLanguage.Thai] = 0,
        [LocalLanguage.Vietnamese] = 0,
        [LocalLanguage.Japanese] = 13,
        [LocalLanguage.Korean] = 13,
        [LocalLanguage.Ukrainian] = 10,
        [LocalLanguage.ChineseTraditional] = 10,
    };

    private Vector2 _originalAnchoredPosition;

    public void RefreshByLanguage(LocalLanguage language)
    {
        if (languageYAdaptValues.TryGetValue(language, out var offset))
            rectTmp?.AnchoredPosition = _originalAnchoredPosition + new Vector2(0, offset);
    }

    protected override void OnCreated()
    {
        _originalAnchoredPosition = (rectTmp ??= SceneObject).AnchoredPosition;
        GlobalState.Instance.OnLocalLanguageChangedEvent += RefreshByLanguage;
    }

    protected override void OnStart() => RefreshByLanguage(GlobalState.Instance.LocaleLanguage);

    protected override void OnDestroyed() => GlobalState.Instance.OnLocalLanguageChangedEvent -= RefreshByLanguage;
}

/// <summary>Fits a background to its text whenever the text changes. A bound below 1 is no bound.</summary>
internal sealed class TextBackgroundAdapter : Component
{
    public SceneObject? rectBg;
    public Label? tmpText;

    /// <summary>If set, the text counts as no wider than this.</summary>
    public SceneObject? tmpRect;

    public bool adaptWidth;
    public bool adaptHeight;
    public int widthOffset;
    public int heightOffset;
    public int minWidth = -1;
    public int minHeight = -1;
    public int maxWidth = -1;
    public int maxHeight = -1;

    private string _lastTmpShowText = "";

    protected override void OnUpdate()
    {
        if (rectBg is null || tmpText is null || !(adaptWidth || adaptHeight) || tmpText.Text == _lastTmpShowText)
            return;

        _lastTmpShowText = tmpText.Text;
        var textWidth = Math.Min(tmpText.PreferredWidth, tmpRect?.Size.X ?? float.MaxValue);
        rectBg.Size = new Vector2(
            adaptWidth ? Bounded(textWidth + widthOffset, minWidth, maxWidth) : rectBg.Size.X,
            adaptHeight ? Bounded(tmpText.PreferredHeight + heightOffset, minHeight, maxHeight) : rectBg.Size.Y);
    }

    private static float Bounded(float length, int min, int max) =>
        Math.Min(min > 0 ? Math.Max(length, min) : length, max > 0 ? max : float.MaxValue);
}
