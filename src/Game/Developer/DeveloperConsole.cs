using NDB.Box;
using Purrloom.Device;
using Purrloom.Engine;

namespace Purrloom.Game.Developer;

/// <summary>The game's ways into the debug console. As a component, it opens the log console when its object wakes.</summary>
internal sealed class DeveloperConsole : Component
{
    /// <summary>Shows the overlay that the command line asks for, if any.</summary>
    public static void ShowOverlay(OverlaySetting overlay)
    {
        if (overlay == OverlaySetting.Standard)
            DebugBox.Run();
        else if (overlay == OverlaySetting.Legacy)
            DebugBox.RunLegacy();
    }

    protected override void OnEnabled() => DebugBox.OpenUIPanel<ConsolePanel>();
}
