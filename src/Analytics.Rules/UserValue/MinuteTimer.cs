/*
 * Gives this namespace its own minute timer type, built on MinuteTimerBase.
 */
using Purrloom.Analytics.Rules;

namespace Kalder.Extension.UserValueEvent;

internal sealed class MinuteTimer : MinuteTimerBase<MinuteTimer>;
