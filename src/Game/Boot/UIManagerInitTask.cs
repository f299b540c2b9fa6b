/*
 * Runs the dialog manager's Init as a start-up step, finished when Init calls back Done.
 */
using Purrloom.Game.Dialogs;

namespace Purrloom.Game.Boot;

/// <summary>Readies the dialog manager.</summary>
internal sealed class UIManagerInitTask(UIManager uiManager) : InitTask(
    task =>
    {
        task.SetProgress(0);
        uiManager.Init(task.Done);
    },
    weight: 0,
    nameof(UIManagerInitTask));
