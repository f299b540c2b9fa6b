using Purrloom.Game.Dialogs;

namespace Purrloom.Game.Boot;

internal sealed partial class GameRuntime
{
    /// <summary>Set in the scene.</summary>
    public UIManager uiManager = null!;

    public UIManager UIManager => uiManager;
}
