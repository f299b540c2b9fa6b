using Purrloom.Engine.Overlays;

namespace NDB.Box;

/// <summary>What the panels of both overlays share. They are made by reflection, on a worker, without arguments.</summary>
public interface IPanel
{
    string Title { get; }

    /// <summary>Higher comes first among the tabs.</summary>
    int Priority { get; }

    /// <summary>The room that the panel is given, in its overlay's units.</summary>
    int Height { get; }

    /// <summary>Once, before any other call. From here on, everything happens on the main thread.</summary>
    void OnInitialized()
    {
    }

    /// <summary>The panel has become the shown one.</summary>
    void OnEnable()
    {
    }

    void OnDisable()
    {
    }

    /// <summary>Once, when the panel's window goes.</summary>
    void OnDestroy()
    {
    }
}

/// <summary>A panel of the retained overlay.</summary>
public interface IUIDebugPanel : IPanel
{
    /// <summary>Adds the view to an empty parent, each time the panel is shown.</summary>
    void OnCreateView(Widget parent);
}

/// <summary>A panel of the immediate-mode overlay.</summary>
public interface IDebugPanel : IPanel
{
    /// <summary>Whether the game is kept from every touch while the panel is shown, even those beside its window.</summary>
    bool InterceptTouchEvent { get; }

    /// <summary>Describes the content through <see cref="Gui"/>, in every pass.</summary>
    void OnDraw();
}

/// <summary>A page inside a panel.</summary>
public interface ISubPanel
{
    string Title { get; }

    /// <param name="parent">None for the pages of the immediate-mode overlay.</param>
    void DrawGUI(Widget? parent);
}
