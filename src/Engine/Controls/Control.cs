namespace Purrloom.Engine;

/// <summary>Something that responds to a click on any graphic on or below its object.</summary>
public abstract class Control : Component, IPressTarget
{
    public bool Interactable { get; set; } = true;

    /// <summary>Interactable itself, and in no group that is not.</summary>
    public bool Responds => IsLive && Interactable && UiGroup.AllowsInteraction(SceneObject);

    void IPressTarget.OnPointerClick(PointerEvent pointer)
    {
        if (Responds)
            OnClicked();
    }

    protected abstract void OnClicked();
}

public sealed class Button : Control
{
    /// <summary>For listeners that come and go; raised after <see cref="OnClick"/>.</summary>
    public event Action? Clicked;

    /// <summary>What the template bound the button to.</summary>
    public Action? OnClick { get; set; }

    protected override void OnClicked()
    {
        EngineLog.Guard(OnClick);
        Clicked?.Invoke();
    }
}

public sealed class Toggle : Control
{
    private bool _isOn;

    /// <summary>For listeners that come and go; raised after <see cref="OnChange"/>.</summary>
    public event Action<bool>? Changed;

    /// <summary>What the template bound the toggle to.</summary>
    public Action<bool>? OnChange { get; set; }

    /// <summary>Setting another value tells the listeners, as a click does.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value == _isOn)
                return;

            _isOn = value;
            if (SceneObject?.IsActiveInScene != true)
                return;

            OnChange?.Invoke(value);
            Changed?.Invoke(value);
        }
    }

    protected override void OnClicked() => IsOn = !IsOn;
}
