/*
 * Closes the generic timer base over itself, which gives these rules their own timer type.
 */
using Purrloom.Analytics.Rules;

namespace Kalder.Extension.CoreEvent;

internal sealed class MinuteTimer : MinuteTimerBase<MinuteTimer>;
