using System.Diagnostics.CodeAnalysis;
using System.Runtime.ExceptionServices;
using System.Text;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Trace;
using NimbraMediation.Plugins2.Protocol;
using static System.FormattableString;

namespace NimbraMediation.Core.Utils;

internal static class Extensions
{
    private const int LongestAnalyticsValue = 100;

    public static T Apply<T>(this T obj, Action<T> action)
    {
        action(obj);
        return obj;
    }

    /// <summary>Numbers the elements by their position, in place.</summary>
    public static void InjectIndex<T>(this T[]? indices) where T : IIndex
    {
        for (var i = 0; i < indices?.Length; i++)
            indices[i].Index = i;
    }

    /// <summary>The first element with the smallest key; nothing for an absent or empty list.</summary>
    public static T? MinBy<T, TKey>(this IReadOnlyList<T>? source, Func<T, TKey> selector) =>
        source is null or [] ? default : Enumerable.MinBy(source, selector);

    /// <summary>Takes an element out while holding the list's own lock.</summary>
    public static T RemoveAndGet<T>(this List<T> list, int index)
    {
        lock (list)
        {
            var element = list[index];
            list.RemoveAt(index);
            return element;
        }
    }

    /// <summary>Finds an entry only when its value is a <typeparamref name="T"/>.</summary>
    public static bool TryGetValue<T>(
        this IReadOnlyDictionary<string, object> dictionary, string key, [MaybeNullWhen(false)] out T value)
    {
        if (dictionary.GetValueOrDefault(key) is T found)
        {
            value = found;
            return true;
        }

        value = default;
        return false;
    }

    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? s) => string.IsNullOrEmpty(s);

    public static bool IsNullOrWhiteSpace([NotNullWhen(false)] this string? s) => string.IsNullOrWhiteSpace(s);

    public static bool IsNullOrEmptyOrWhiteSpace([NotNullWhen(false)] this string? s) => string.IsNullOrWhiteSpace(s);

    public static string? GetNullableString(this Encoding encoding, byte[]? bytes) =>
        bytes is null ? null : encoding.GetString(bytes);

    public static byte[]? GetNullableBytes(this Encoding encoding, string? s) =>
        s is null ? null : encoding.GetBytes(s);

    public static string ToLowerInvariantString(this Target target) => target.ToString().ToLowerInvariant();

    /// <summary>Raises the error of a task that has failed again, on the main thread.</summary>
    public static void CheckException(this Task task)
    {
        if (task.Exception is { } error)
            MediationBehavior.RunOnNimbraMainThread(ExceptionDispatchInfo.Capture(error.GetBaseException()).Throw);
    }

    /// <summary>"code_message", then "/code_message" of the mediated network when it gave either.</summary>
    public static string ToAnalyticsErrorMessage(this IAdErrorClient errorClient)
    {
        var text = Invariant($"{errorClient.GetCode()}_{errorClient.GetMessage()}");
        if (errorClient is AdErrorClient native)
        {
            var (code, message) = (native.GetMediatedNetworkCode(), native.GetMediatedNetworkMessage());
            if (code.HasValue || !message.IsNullOrWhiteSpace())
                text += Invariant($"/{code}_{message}");
        }

        return text.ToAnalysisEventValue();
    }

    /// <summary>Cuts a text to the length that an analytics parameter may have.</summary>
    [return: NotNullIfNotNull(nameof(str))]
    public static string? ToAnalysisEventValue(this string? str) =>
        str?.Length > LongestAnalyticsValue ? str[..LongestAnalyticsValue] : str;
}
