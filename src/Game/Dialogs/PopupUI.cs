using Purrloom.Engine;
using Purrloom.Game.Controls;

namespace Purrloom.Game.Dialogs;

/// <summary>A dialog in a window that springs open and shut. It closes once; later requests are ignored.</summary>
internal abstract class PopupUI : BaseUI
{
    public SceneObject root = null!;
    public CommonUIAnimatorPlayer animatorPlayer = null!;

    private bool _isClosing;

    protected override void OnStart()
    {
        animatorPlayer.PlayShowAnimation();
        AdaptWindow(root);
    }

    /// <summary>True for the first caller only, who must see to it that the dialog closes.</summary>
    protected bool BeginClosing()
    {
        if (_isClosing)
            return false;

        // Nothing more can be pressed in a window that is on its way out.
        root.Add(new UiGroup { TakesHits = false });
        return _isClosing = true;
    }

    /// <summary>Plays the close animation, closes, and then does what follows.</summary>
    protected void HideAndClose(Action? then = null) => animatorPlayer.PlayHideAnimation(() =>
    {
        CloseSelf();
        then?.Invoke();
    });

    /// <summary>Hides and closes, unless the dialog is closing already.</summary>
    protected void Dismiss(Action? then = null)
    {
        if (BeginClosing())
            HideAndClose(then);
    }
}
