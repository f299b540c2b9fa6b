using Purrloom.Engine;

namespace Kalder.Core;

[Flags]
public enum PanelState
{
    None = 0,
    Enter = 1,
    Exit = 2,
    Pause = 4,
    Resume = 8,
}

/// <summary>A panel that starts hidden. Each of its four transitions answers whether it was allowed.</summary>
public class BasePanel : Component
{
    public event Action? OnEnterEvent;

    public event Action? OnExitEvent;

    public event Action? OnPauseEvent;

    public event Action? OnResumeEvent;

    public SceneObject? LayoutRect { get; set; }

    public UiGroup? VisibilityGroup { get; set; }

    public PanelState CurrentPanelState { get; private set; }

    public bool CanEnter => IsAmong(PanelState.Exit);

    public bool CanExit => IsAmong(PanelState.Enter | PanelState.Resume);

    public bool CanPause => CanExit;

    public bool CanResume => IsAmong(PanelState.Pause);

    public bool Enter() => CanEnter && Become(PanelState.Enter, OnEnter, OnEnterEvent);

    public bool Exit() => CanExit && Become(PanelState.Exit, OnExit, OnExitEvent);

    public bool Pause() => CanPause && Become(PanelState.Pause, OnPause, OnPauseEvent);

    public bool Resume() => CanResume && Become(PanelState.Resume, OnResume, OnResumeEvent);

    /// <summary>Fills in the references that the template left empty.</summary>
    protected virtual void OnValidate()
    {
        LayoutRect ??= SceneObject;
        VisibilityGroup ??= Get<UiGroup>() ?? SceneObject.Add<UiGroup>();
    }

    protected override void OnCreated()
    {
        OnValidate();
        VisibilityGroup?.SetActive(false);
    }

    protected virtual void OnEnter() => VisibilityGroup?.SetActive(true);

    protected virtual void OnExit() => VisibilityGroup?.SetActive(false);

    protected virtual void OnPause() => VisibilityGroup?.TakesHits = false;

    protected virtual void OnResume() => VisibilityGroup?.TakesHits = true;

    // A panel that has made no transition yet may make any.
    private bool IsAmong(PanelState allowed) => allowed.HasFlag(CurrentPanelState);

    private bool Become(PanelState state, Action hook, Action? listeners)
    {
        if (state is PanelState.Enter or PanelState.Resume)
            SceneObject.MakeLastChild();

        hook();
        CurrentPanelState = state;
        listeners?.Invoke();
        return true;
    }
}

public static class LayoutExtension
{
    /// <summary>Shows the group and lets it take input, or neither.</summary>
    public static void SetActive(this UiGroup group, bool active) =>
        (group.Alpha, group.Interactable, group.TakesHits) = (active ? 1 : 0, active, active);
}
