/*
 * Provides the user-value code's logger, named after UserValueEventReporter, held in per-process
 * state and levelled by UserValueEventSetting.
 */
using Vuvizivavu.GameServices;

namespace Kalder.Extension.UserValueEvent;

internal static class UserValueEventLogger
{
    public static ILogger Instance => PerProcess.Get<State>().Logger;

    private sealed class State
    {
        public ILogger Logger { get; } =
            LogUtils.Provide(nameof(UserValueEventReporter), Setting.UserValueEventSetting.LoadSettings().LogLevel);
    }
}
