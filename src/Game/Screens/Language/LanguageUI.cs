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
        AnalysisManager.SendLanguagePv();
        base.OnStart();
        ShowLanguages();
    }

    /// <summary>A row for each language, with the current one chosen; a rehearsal shows them before the screen opens.</summary>
    public void ShowLanguages()
    {
        _enterLanguage = GlobalState.Instance.LocaleLanguage;
        languageItem.SceneObject.Active = false;
        BuildRows();
    }

    internal static (List<LanguageType> Types, List<string> Texts) Languages()
    {
        List<LanguageType> types = [.. LocaleConfig.Supports.Select(LocalLanguageToLanguageType)];
        return (types, types.ConvertAll(type => type.Description()!));
    }

    private void BuildRows()
    {
        (_languageTypes, _languageTypeDes) = Languages();
        var rows = _languageTypes.Zip(_languageTypeDes, AddRow).ToList();

        // The first row stands in for a current language that has none.
        Choose(rows[Math.Max(0, _languageTypes.IndexOf(LocalLanguageToLanguageType(_enterLanguage)))]);
    }

    /// <summary>Built afresh for each row, which costs less than copying the first row's properties one by one.</summary>
    private LanguageItem AddRow(LanguageType type, string text)
    {
        var row = Row.Instantiate<LanguageItem>(languageItem.SceneObject.Parent);
        row.SceneObject.Named(type.ToString());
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
