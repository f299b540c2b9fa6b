using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Controls;

/// <summary>Keeps a button from being pressed again straight after a press.</summary>
internal sealed class UIButton : Component
{
    /// <summary>Seconds of game time.</summary>
    public const float ClickCD = 0.5f;

    /// <summary>When not set, the one on the same object.</summary>
    public Button? button;

    public bool forbidContinuouslyClick = true;

    /// <summary>A press of any button that joins rests all that do.</summary>
    public bool joinGlobalForbidContinuouslyClick;

    private static List<UIButton> UiButtons => PerProcess.Get<List<UIButton>>();

    protected override void OnCreated()
    {
        button ??= Get<Button>();
        if (button is null)
            return;

        button.Clicked += OnClicked;
        UiButtons.Add(this);
    }

    protected override void OnDestroyed()
    {
        button?.Clicked -= OnClicked;
        UiButtons.Remove(this);
    }

    /// <summary>Not a routine of this component: a button that is hidden meanwhile must wake up too.</summary>
    private static async Task Rest(Predicate<UIButton> isAffected)
    {
        UiButtons.FindAll(isAffected).ForEach(guard => guard.button?.Interactable = false);
        await Frames.Delay(ClickCD);
        UiButtons.FindAll(isAffected).ForEach(guard => guard.button?.Interactable = true);
    }

    private void OnClicked()
    {
        if (joinGlobalForbidContinuouslyClick)
            Rest(other => other.joinGlobalForbidContinuouslyClick).Forget();
        else if (forbidContinuouslyClick)
            Rest(other => other == this).Forget();
    }
}
