/*
 * Describes a message for the dialog: its kind, its text and its buttons. Each constructor adds a
 * first button, so there is at least one, and further ones follow in the order they are added. The
 * dialog subscribes to the close event, and a button's action reaches it through Close.
 */
namespace NDB.Box;

public enum MessageType
{
    Info = 0,
    Warning = 1,
    Error = 2,
    None = 3,
}

/// <summary>A button of a message.</summary>
public sealed record MenuAction(string Title, Action? Action);

/// <summary>A message with its buttons. Pressing one does not close the dialog: its action calls <see cref="Close"/>.</summary>
public sealed class MessageSlice
{
    private const string DefaultMenu = "确定";

    private readonly List<MenuAction> _actions = [];

    public MessageSlice(MessageType type, string? message, string? menu = null, Action? action = null)
    {
        (Type, Message) = (type, message);
        AddMenu(menu ?? DefaultMenu, action);
    }

    public MessageSlice(MessageType type, string? message, string? menu, Action<MessageSlice>? action)
    {
        (Type, Message) = (type, message);
        // Hands the slice itself to the action, which can then call Close on it.
        AddMenu(menu ?? DefaultMenu, () => action?.Invoke(this));
    }

    internal event Action? CloseEvent;

    public MessageType Type { get; }

    public string? Message { get; }

    /// <summary>
    /// The live list, which the panel reads as it builds its view; add the buttons before showing
    /// the message.
    /// </summary>
    public IReadOnlyList<MenuAction> Menus => _actions;

    public void AddMenu(string menuText, Action? action) => _actions.Add(new MenuAction(menuText, action));

    /// <summary>
    /// Does nothing while no dialog has subscribed.
    /// </summary>
    public void Close() => CloseEvent?.Invoke();
}
