using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Vuvizivavu.IO;

/// <summary>Checks and texts that the logging library's layers share.</summary>
internal static class Utils
{
    public static T CheckNotNull<T>([NotNull] T? obj) where T : class =>
        obj ?? throw new ArgumentException("object checked is null.");

    /// <summary>True when there is no printer.</summary>
    public static bool CheckPrinter([NotNullWhen(false)] IPrinter? printer) => printer is null;

    public static string ToText(object? obj) => obj switch
    {
        null => "null",
        Array array => $"{array.GetType().Name} array[{array.Length}]",
        _ => obj.ToString() ?? "",
    };

    /// <summary>An output's own tag, followed by the line's when that says something more.</summary>
    public static string JoinTags(string ownTag, string separator, string? tag) =>
        string.IsNullOrEmpty(tag) || tag == ownTag ? ownTag : ownTag + separator + tag;

    /// <summary>Like <see cref="JoinTags"/> with a hyphen, for outputs that may have no tag of their own.</summary>
    public static string JoinOptionalTags(string? ownTag, string? tag) =>
        string.IsNullOrEmpty(ownTag) ? tag ?? "" : JoinTags(ownTag, "-", tag);
}

/// <summary>Tells the logging library's stack frames from those of its callers.</summary>
public static class LogFrames
{
    public static bool IsLoggerFrame(this StackFrame frame) =>
        frame.GetMethod()?.DeclaringType?.Namespace?.StartsWith(typeof(Log).Namespace!, StringComparison.Ordinal)
        ?? false;
}
