using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Vuvizivavu.IO;

/// <summary>The global switch, the default printer, and the road from a call to a printer.</summary>
internal static class LoggerObjects
{
    private static IPrinter? _default;
    private static Lazy<IPrinter?> _fallback = new(MakeFallback);
    private static bool _isDisabled;

    /// <summary>The installed printer, or else one that writes to the in-process console.</summary>
    public static IPrinter? Default => _default ?? _fallback.Value;

    public static void InstallDefault(IPrinter printer) => _default = printer;

    public static void SetDisabled(bool disabled) => _isDisabled = disabled;

    public static void SetDefaultLogLevel(int level) => Default?.LoggableLevel = level;

    public static void Echo(
        IPrinter? printer, int priority, string? tag, string? message, Exception? e, object?[]? args)
    {
        if (!Accepts(printer, priority))
            return;

        if (message is not null && args is { Length: > 0 })
            message = string.Format(CultureInfo.InvariantCulture, message, args);
        if (e is not null)
            message += $"\n{e}";

        Print(printer, priority, tag, Utils.CheckNotNull(message));
    }

    public static void Json(IPrinter? printer, string? tag, string? json)
    {
        if (Accepts(printer, Log.Debug))
            Print(printer, Log.Debug, tag, JsonFormatter.Format(json));
    }

    public static void Xml(IPrinter? printer, string? tag, string? xml)
    {
        if (Accepts(printer, Log.Debug))
            Print(printer, Log.Debug, tag, XmlFormatter.Format(xml));
    }

    public static void Reset() => (_default, _fallback, _isDisabled) = (null, new(MakeFallback), false);

    private static bool Accepts([NotNullWhen(true)] IPrinter? printer, int priority) =>
        !Utils.CheckPrinter(printer) && !_isDisabled && priority >= printer.LoggableLevel;

    // Never inlined: formats find the caller as the first frame after one of ours.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Print(IPrinter printer, int priority, string? tag, string message) =>
        printer.Printf(priority, tag, message, printer.RequiredStacktrace ? new StackTrace() : null);

    private static LoggerPrinter? MakeFallback() =>
        _isDisabled ? null : new LoggerPrinter([new VirtualConsoleAdapter(Log.DefaultTag)], asyncMode: false);
}
