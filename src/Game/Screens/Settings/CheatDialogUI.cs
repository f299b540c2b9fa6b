using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Dialogs;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

/// <summary>Asks for the access code, and reveals the developer panel to whoever knows it.</summary>
internal sealed class CheatDialogUI : PopupUI
{
    public TextInput inputField = null!;

    public static SceneObject Build()
    {
        var (title, field) = (Headline(null, 660), TextField(800));
        title.Get<Label>()!.Text = "ACCESS CODE";
        var ui = new CheatDialogUI { inputField = field.Get<TextInput>()! };
        ui.inputField.IsSecret = true;
        ui.inputField.Submitted += _ => ui.OnClickOk();
        return Popup(ui, Window(title, 700, ui.OnClickClose,
            field.At(Anchor.Top, 0, -260),
            PillButton("Ok", "LanguagePopupButtonConfirm", ui.OnClickOk).At(Anchor.Bottom, 0, 190)));
    }

    /// <summary>A wrong code gets no answer. While none is set, every code is wrong.</summary>
    public void OnClickOk()
    {
        var isRight = GameSettings.Current.AccessCode is { Length: > 0 } code && inputField.Text == code;
        if (!isRight || GameRuntime.Instance.DebugViewObj is not { Exists: true } developerPanel)
            return;

        developerPanel.Active = true;
        CloseSelf();
    }

    public void OnClickClose() => CloseSelf();

    protected override void OnStart()
    {
        base.OnStart();
        inputField.TakeKeyboard();
    }
}
