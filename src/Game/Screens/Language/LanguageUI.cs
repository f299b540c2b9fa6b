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

    // An entry for each row, in row order.
    private List<LanguageType> _languageTypes = [];
    private List<string> _languageTypeDes = [];

    private LocalLanguage _enterLanguage;
    private LanguageItem? _selectedLanguageItem;

    public void OnClickCloseButton() => Dismiss();

    public void OnClickConfirmButton()
    {
        if (!BeginClosing())
            return;

        if (_selectedLanguageItem is not null)
        {
            var language = LanguageOf(_selectedLanguageItem);
            GlobalState.Instance.SetLocaleLanguage(language);
            UserProfile.Get().SetGameLanguage(language);
            AnalysisManager.Sendlanguage_switch(_enterLanguage.ToString(), language.ToString());
        }

        HideAndClose();
    }

    protected override void OnStart()
    {
        _enterLanguage = GlobalState.Instance.LocaleLanguage;
        AnalysisManager.SendLanguagePv();
        languageItem.SceneObject.Active = false;
        base.OnStart();
        BuildRows();
    }

    private void BuildRows()
    {
        _languageTypes = [.. LocaleConfig.Supports.Select(LocalLanguageToLanguageType)];
        _languageTypeDes = _languageTypes.ConvertAll(type => type.Description()!);
        var rows = _languageTypes.Zip(_languageTypeDes, AddRow).ToList();

        // The first row stands in for a current language that has none.
        Choose(rows[Math.Max(0, _languageTypes.IndexOf(LocalLanguageToLanguageType(_enterLanguage)))]);
    }

    private LanguageItem AddRow(LanguageType type, string text)
    {
        var copy = languageItem.SceneObject.Copy(languageItem.SceneObject.Parent).Named(type.ToString());
        copy.Active = true;
        var row = copy.Get<LanguageItem>()!;
        row.SetLanguage(text, isSelected: false);
        row.Button.OnClick = () => Choose(row);
        return row;
    }

    private LocalLanguage LanguageOf(LanguageItem row) =>
        LanguageTypeToLocalLanguage(_languageTypes[_languageTypeDes.IndexOf(row.LanguageDes)]);

    private void Choose(LanguageItem row)
    {
        if (row == _selectedLanguageItem)
            return;

        _selectedLanguageItem?.Unselect();
        row.Select();
        _selectedLanguageItem = row;

        var language = LanguageOf(row);
        var table = TextTable.Of(language);
        tmpTitle.Text = table.ReadProperty("LanguagePopupTitle").Text ?? "";
        tmpButtonConfirm.Text = table.ReadProperty("LanguagePopupButtonConfirm").Text ?? "";
        buttonConfirmTextYAdapter.RefreshByLanguage(language);
    }
}
