/*
 * Supplies the core-event rules' logger from state that PerProcess holds.
 */
using Vuvizivavu.GameServices;

namespace Kalder.Extension.CoreEvent;

internal static class CoreEventLogger
{
    public static ILogger Instance => PerProcess.Get<State>().Logger;

    private sealed class State
    {
        /// <summary>
        /// LogLevel is read once per State, so a later change does not reach this logger.
        /// </summary>
        public ILogger Logger { get; } =
            LogUtils.Provide(nameof(CoreEventExtension), Setting.CoreEventSetting.LoadSettings().LogLevel);
    }
}
