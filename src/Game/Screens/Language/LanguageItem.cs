/*
 * Keeps a plain and a highlighted look of the same row and shows one at a time; the text goes to
 * both labels, so a change of look needs no new text.
 */
using Purrloom.Engine;

namespace Purrloom.Game.Screens;

/// <summary>One language in the picker, in a plain or a highlighted look.</summary>
internal sealed class LanguageItem : Component
{
    public Button button = null!;
    public Label textLanguage = null!;
    public Label textLanguageOn = null!;
    public SceneObject rectLanguage = null!;
    public SceneObject rectLanguageOn = null!;

    public Button Button => button;

    /// <summary>
    /// LanguageUI looks this text up among its descriptions to find the row's language.
    /// </summary>
    public string LanguageDes { get; private set; } = "";

    public void SetLanguage(string language, bool isSelected)
    {
        LanguageDes = textLanguage.Text = textLanguageOn.Text = language;
        Highlight(isSelected);
    }

    public void Select() => Highlight(true);

    public void Unselect() => Highlight(false);

    private void Highlight(bool isOn) => (rectLanguage.Active, rectLanguageOn.Active) = (!isOn, isOn);
}
