using Purrloom.Game.Dialogs;

namespace Purrloom.Game.Screens;

internal sealed class SettingsUI : BaseUI;
