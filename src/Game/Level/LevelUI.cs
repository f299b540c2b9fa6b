using Purrloom.Game.Dialogs;

namespace Purrloom.Game.Level;

/// <summary>The dialog of a level. The level controller in its template does all the work.</summary>
internal sealed class LevelUI : BaseUI;
