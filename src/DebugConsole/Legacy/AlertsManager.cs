/*
 * Holds alerts on a stack and draws the top one in a draggable window. ShowAlert pushes,
 * DrawAlertMessage chooses between closing the overlay, waiting out the gap and drawing, and a
 * pressed button pops its alert through Answer. An alert stays until it is answered, even if a
 * newer one covers it meanwhile.
 */
using Purrloom.Engine;
using Purrloom.Engine.Overlays;
using SkiaSharp;
using UI;

namespace NDB.Box;

/// <summary>Shows the waiting alerts one at a time, the newest first.</summary>
internal sealed class AlertsManager
{
    public const int StartWindowId = 667;

    /// <summary>Between two alerts, so that the second is seen to be another.</summary>
    private const float GapSeconds = 0.2f;

    private static readonly SKRect Home = SKRect.Create(100, 400, 280, 160);
    private static readonly Style TextStyle = Skin.Label with { FontSize = 14, TextAlign = TextAlign.Center };

    private readonly Stack<MessageSlice> _messages = new();
    private SKRect _alertRect = Home;
    private float _lastClosedTime = float.NegativeInfinity;

    /// <summary>
    /// The infinite start value of the last closing time keeps the first alert from waiting.
    /// </summary>
    private bool IsInGap => Clock.RealTime - _lastClosedTime < GapSeconds;

    public void ShowAlert(string? message, MessageType type)
    {
        if (!string.IsNullOrWhiteSpace(message))
            ShowAlert(new MessageSlice(type, message));
    }

    public void ShowAlert(MessageSlice? slice)
    {
        if (slice is not null)
            _messages.Push(slice);
    }

    public void DrawAlertMessage()
    {
        if (_messages.Count == 0)
        {
            ObsoleteDebugBox.CloseWindow<AlertWindow>();
        }
        else if (!IsInGap)
        {
            var dragged = Gui.Window(StartWindowId, _alertRect, DrawTopMessage, "提示");
            // An answer just given has started the gap, so the next alert opens at Home, not where
            // this one was dragged.
            _alertRect = IsInGap ? Home : dragged;
        }
    }

    private static Color ColorOf(MessageType type) => type switch
    {
        MessageType.Error => Signal.Red,
        MessageType.Warning => Signal.Yellow,
        _ => Color.White,
    };

    private void DrawTopMessage(int windowId)
    {
        var slice = _messages.Peek();
        Gui.BringWindowToFront(windowId);
        Gui.Space(5);
        Gui.Label(slice.Message ?? "", TextStyle with { TextColor = ColorOf(slice.Type) }, LayoutOptions.ExpandWidth);
        Gui.Spring();
        using (Gui.Row())
        {
            // An action may add a button.
            foreach (var menu in slice.Menus.ToArray())
            {
                if (Gui.Button(menu.Title, sizing: LayoutOptions.ExpandWidth))
                    Answer(menu);
            }
        }

        Gui.DragWindow();
    }

    private void Answer(MenuAction menu)
    {
        // Popped before its action runs, since the action may push an alert, which a later pop
        // would remove instead.
        _messages.Pop();
        EngineLog.Guard(menu.Action);
        // Taken after the action, so that a slow one does not use up the gap.
        _lastClosedTime = Clock.RealTime;
    }
}
