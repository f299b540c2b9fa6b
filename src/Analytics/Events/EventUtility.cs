/*
 * Checks names and values against length, character and reserved-word rules, and throws an
 * ArgumentException at the first breach. CheckEvent and CheckUserProperty are the entry points,
 * and both return at once unless this is a debug package. Names of all three kinds pass through
 * CheckName, with their own length limits; event and property names are then also compared with a
 * table of reserved words.
 */
using System.Text.RegularExpressions;
using Purrloom.Engine;
using NimbraRuntime = Runtime.NimbraRuntime;

namespace Kalder.Analysis.Module;

/// <summary>The services drop ill-formed events without a word, so debug packages refuse them loudly.</summary>
internal static partial class EventUtility
{
    /// <summary>
    /// Counted in characters. It is also the size of the pieces into which the install referrer is
    /// cut for its event.
    /// </summary>
    public const int MaxValueLength = 100;

    private const string Marker = "<color=#FF0000>!!!此异常必须处理!!!</color>：";
    private const string EventName = "统计事件 eventName";
    private const string ParameterKey = "统计事件 EventParameter.Key";
    private const string PropertyKey = "用户属性 UserProperty.Key";

    /// <summary>
    /// Compared by exact case, so "ga_open" is refused and "GA_open" is not.
    /// </summary>
    private static readonly string[] ReservedPrefixes = ["firebase_", "google_", "ga_"];

    [ProcessWide("A table of constants")]
    private static readonly HashSet<string> ReservedEventNames =
    [
        "ad_activeview", "ad_click", "ad_exposure", "ad_query", "ad_reward", "adunit_exposure", "app_clear_data",
        "app_exception", "app_remove", "app_store_refund", "app_store_subscription_cancel",
        "app_store_subscription_convert", "app_store_subscription_renew", "app_update", "app_upgrade",
        "dynamic_link_app_open", "dynamic_link_app_update", "dynamic_link_first_open", "error", "firebase_campaign",
        "first_open", "first_visit", "in_app_purchase", "notification_dismiss", "notification_foreground",
        "notification_open", "notification_receive", "os_update", "session_start", "session_start_with_rollout",
        "user_engagement",
    ];

    [ProcessWide("A table of constants")]
    private static readonly HashSet<string> ReservedPropertyNames =
        ["first_visit_time", "first_open_time", "last_dep_link_referrer", "user_id", "first_open_after_install"];

    /// <summary>
    /// "level_2" matches, while "2_level" and "level-2" do not. One letter alone is enough.
    /// </summary>
    [GeneratedRegex(@"^[a-zA-Z]\w*$")]
    private static partial Regex NamePattern { get; }

    private static bool IsDebugPackage => NimbraRuntime.IsDebugPackage();

    public static void CheckEvent(string eventName, EventParameter[] parameters)
    {
        // In other packages ill-formed events pass through here unchanged and without an
        // exception.
        if (!IsDebugPackage)
            return;

        CheckEventName(eventName);
        foreach (var parameter in parameters)
        {
            CheckEventParameterKey(parameter.Key);
            // Only text has a length limit; 100 characters pass and 101 are refused. Numbers are
            // not checked.
            if (parameter.Value is string { Length: > MaxValueLength } value)
                throw Refusal($"统计事件 [{eventName}] 的参数 [{parameter.Key}] 的参数值长度超过 100 了：{value}");
        }
    }

    public static void CheckUserProperty(string key, string? value)
    {
        if (!IsDebugPackage)
            return;

        CheckUserPropertyKey(key);
        if (value is { Length: > MaxValueLength })
            throw Refusal($"用户属性 [{key}] 的值长度超过 100 了：{value}");
    }

    private static void CheckEventName(string name)
    {
        CheckName(EventName, name, maxLength: 40);
        // Only the whole name counts here: "error" is refused, but "error_shown" passes.
        if (ReservedEventNames.Contains(name))
            throw Refusal($"{name} 为{EventName} 保留字，不可作为事件名使用");
    }

    private static void CheckEventParameterKey(string key) => CheckName(ParameterKey, key, maxLength: 40);

    private static void CheckUserPropertyKey(string key)
    {
        // Property names get 24 characters, against 40 for event names and parameter keys.
        CheckName(PropertyKey, key, maxLength: 24);
        if (ReservedPropertyNames.Contains(key))
            throw Refusal($"{key} 为{PropertyKey} 保留字，不可作为属性名使用");
    }

    private static void CheckName(string subject, string name, int maxLength)
    {
        // Goes first because a null name would fail at Length below. The order also decides which
        // message a name with several faults gets.
        if (string.IsNullOrWhiteSpace(name))
            throw Refusal($"{subject} 不可为空");
        if (name.Length > maxLength)
            throw Refusal($"{subject} 长度必须为[1, {maxLength}]范围内：{name}");
        if (!NamePattern.IsMatch(name))
            throw Refusal($"{subject} 必须以字母开头，只能是字母数字下划线组合：{name}");
        // The prefix that was found is kept for the message, so the reader sees which one to
        // avoid.
        if (ReservedPrefixes.FirstOrDefault(p => name.StartsWith(p, StringComparison.Ordinal)) is { } prefix)
            throw Refusal($"{prefix} 为{subject} 保留前缀，不可以其开头：{name}");
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which puts the marker in front of every
    /// message.
    /// </summary>
    private static ArgumentException Refusal(string message) => new(Marker + message);
}
