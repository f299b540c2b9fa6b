/*
 * Names common sizings for panels to pass to layout calls; each sets only the dimensions it
 * concerns and leaves the rest at their defaults.
 */
using Purrloom.Engine.Overlays;

namespace NDB.Box;

/// <summary>The sizings that immediate-mode panels share.</summary>
public static class LayoutOptions
{
    public static Sizing ExpandWidth => new(ExpandsWidth: true);

    public static Sizing ExpandHeight => new(ExpandsHeight: true);

    public static Sizing ExpandBoth => ExpandHeight with { ExpandsWidth = true };

    public static Sizing MenuBarHeight => new(Height: 24);

    public static Sizing Height20 => new(Height: 20);
}
