/*
 * Provides the tag code's logger, held in per-process state and created with the level from
 * TagEventSetting.
 */
using Vuvizivavu.GameServices;

namespace Kalder.Extension.Tag;

internal static class UserTagEventLogger
{
    public static ILogger Instance => PerProcess.Get<State>().Logger;

    private sealed class State
    {
        public ILogger Logger { get; } =
            LogUtils.Provide(nameof(TagEventExtension), TagEventSetting.LoadSettings().LogLevel);
    }
}
