namespace Kalder.Extension.UserValueEvent;

internal sealed class MinuteTimer : MinuteTimerBase<MinuteTimer>;
