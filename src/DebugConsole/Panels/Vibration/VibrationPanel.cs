/*
 * Offers the vibration page as a panel of its own, with a new AndroidDebugPanel for each view that
 * is created.
 */
using NDB.Annotation;
using NDB.Box;
using Purrloom.Engine.Overlays;

namespace Vuvizivavu.Kit.Vibrate;

/// <summary>A test bench for the haptics service.</summary>
[DebugInjector]
internal sealed class VibrationPanel : IUIDebugPanel
{
    public string Title => "振动调试";

    public int Priority => 0;

    public int Height => 600;

    public void OnCreateView(Widget parent) => new AndroidDebugPanel().DrawGUI(parent);
}
