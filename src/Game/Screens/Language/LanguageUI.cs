using Languages.Generated;
using Languages.Library;
using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Extensions;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;
using static Purrloom.Game.Screens.LanguageUtil;

namespace Purrloom.Game.Screens;

/// <summary>Lets the player choose a language. Its own two texts try the choice on; the game follows on Confirm.</summary>
internal sealed partial class LanguageUI : PopupUI
{
    /// <summary>The row that the others are copied from.</summary>
    public LanguageItem languageItem = null!;

    public Label tmpTitle = null!;
    public Label tmpButtonConfirm = null!;
    public ButtonTextYAdapter buttonConfirmTextYAdapter = null!;

    private LocalLanguage _enterLanguage;
    private LocalLanguage _selectedLanguage;
    private LanguageItem? _selectedLanguageItem;

    public void OnClickCloseButton() => Dismiss();

    public void OnClickConfirmButton()
    {
        if (!BeginClosing())
            return;

        GlobalState.Instance.SetLocaleLanguage(_selectedLanguage);
        UserProfile.Get().SetGameLanguage(_selectedLanguage);
        AnalysisManager.Sendlanguage_switch(_enterLanguage.ToString(), _selectedLanguage.ToString());
        HideAndClose();
    }

    protected override void OnStart()
    {
        _enterLanguage = GlobalState.Instance.LocaleLanguage;
        AnalysisManager.SendLanguagePv();
        languageItem.SceneObject.Active = false;
        base.OnStart();

        // The first row stands in for a current language that has none.
        foreach (var type in LocaleConfig.Supports.Select(LocalLanguageToLanguageType))
        {
            var (row, language) = (AddRow(type), LanguageTypeToLocalLanguage(type));
            row.Button.OnClick = () => Choose(row, language);
            if (_selectedLanguageItem is null || language == _enterLanguage)
                Choose(row, language);
        }
    }

    private LanguageItem AddRow(LanguageType type)
    {
        var copy = languageItem.SceneObject.Copy(languageItem.SceneObject.Parent).Named(type.ToString());
        copy.Active = true;
        var row = copy.Get<LanguageItem>()!;
        row.SetLanguage(type.Description()!, isSelected: false);
        return row;
    }

    private void Choose(LanguageItem row, LocalLanguage language)
    {
        if (row == _selectedLanguageItem)
            return;

        _selectedLanguageItem?.Unselect();
        row.Select();
        (_selectedLanguageItem, _selectedLanguage) = (row, language);

        var table = TextTable.Of(language);
        tmpTitle.Text = table.ReadProperty("LanguagePopupTitle").Text ?? "";
        tmpButtonConfirm.Text = table.ReadProperty("LanguagePopupButtonConfirm").Text ?? "";
        buttonConfirmTextYAdapter.RefreshByLanguage(language);
    }
}
