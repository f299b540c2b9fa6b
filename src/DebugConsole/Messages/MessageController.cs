/*
 * Fills a single-panel window with a message. The text overload wraps its message in a slice with
 * one default button, and the slice overload sets the window's width and title colour before it
 * attaches a panel for the slice. Either way, closing destroys the dialog's scene object.
 */
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using UI;
using UI.Settings.Window;

namespace NDB.Box;

/// <summary>The dialog of an alert or a message.</summary>
internal sealed class MessageController : WindowController
{
    public void SetMessage(string? message, MessageType type) =>
        SetMessage(new MessageSlice(type, message, menu: null, SceneObject.Destroy));

    public void SetMessage(MessageSlice slice)
    {
        // Once the dialog is gone, the slice is not even subscribed to, so its Close has nothing
        // to destroy here.
        if (!Exists)
            return;

        // This is what gives the slice's Close its effect.
        slice.CloseEvent += SceneObject.Destroy;
        MainContent.Styled(style => style with { Width = Length.Percent(80) });
        var (title, color) = slice.Type switch
        {
            MessageType.Info => ("提示", TitleElement.Style.TextColor),
            MessageType.Warning => ("警告！！！", Signal.Yellow),
            MessageType.Error => ("错误！！！", Signal.Red),
            MessageType.None => ("", TitleElement.Style.TextColor),
            _ => throw new ArgumentOutOfRangeException(nameof(slice.Type), slice.Type, null),
        };
        TitleElement.Styled(style => style with { TextColor = color });
        AttachPanel(new MessagePanel(title, slice));
    }
}
