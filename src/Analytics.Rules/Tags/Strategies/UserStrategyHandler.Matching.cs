/*
 * Tests one strategy against the player's group and priority, the time since the first open and
 * the events sent so far. The checks run in order, and the first to fail ends the test with its
 * reason in the log. Nothing is changed here; the controller acts on the answer.
 */
using Kalder.Core;
using Kalder.Extension.Tag.DynamicTag;
using Purrloom.Analytics.Rules;
using static System.FormattableString;

namespace Kalder.Extension.Tag.Strategy;

internal static partial class UserStrategyHandler
{
    /// <summary>Whether the strategy would move the player now.</summary>
    public static bool IsMatched(Strategy strategy, UserStrategy user, IDynamicTagController tags)
    {
        var (required, timeLimit) = (strategy.strategy_current_group, strategy.strategy_time_limit);

        // Without this, a strategy whose conditions stay true would enter its own group again at
        // each check.
        if (strategy.strategy_group == user.group)
            return Verdict(false, "与当前分组相同，跳出！");
        if (required != AnyGroup && required != user.group)
            return Verdict(false, $"用户当前分组为:{user.group}，!= {required}, 跳出！");
        // An equal priority passes: a player at 3 is refused a strategy of 2, but can take one of
        // 3 or 4.
        if (strategy.strategy_priority < user.priority)
            return Verdict(false, Invariant($"用户当前优先级为:{user.priority}，< {strategy.strategy_priority}, 跳出！"));
        if (timeLimit != Strategy.NoTimeLimit && Current.FirstOpen.PlusHours(timeLimit) < TimeUtil.TimeMilliseconds)
            return Verdict(false, Invariant($"超出 {timeLimit}小时, 跳出！"));
        // All is true for an empty array, so a strategy without static conditions passes.
        if (!strategy.strategy_static_condition.All(Current.CaredReportedEvents.Contains))
            return Verdict(false, "不满足静态条件, 跳出！");
        if (strategy.strategy_dynamic_condition.Length == 0)
            return Verdict(true, "匹配成功！");

        var hasAllTags = strategy.strategy_dynamic_condition.All(tags.ContainsTag);
        return Verdict(hasAllTags, $"{(hasAllTags ? "" : "不")}满足动态条件, 跳出！");

        bool Verdict(bool matches, string reason)
        {
            Log.Debug($"[{strategy.strategy_group}] {reason}");
            return matches;
        }
    }
}
