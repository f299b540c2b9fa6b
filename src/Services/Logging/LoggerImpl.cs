namespace Vuvizivavu.IO;

/// <summary>A built logger: the operations of <see cref="Log"/> over a printer of its own.</summary>
internal sealed class LoggerImpl(IPrinter printer) : ILogger
{
    public void V(string? message, params object?[]? args) => V(tag: null, message, args);

    public void V(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(printer, Log.Verbose, tag, message, null, args);

    public void D(string? message, params object?[]? args) => D(tag: null, message, args);

    public void D(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(printer, Log.Debug, tag, message, null, args);

    public void I(string? message, params object?[]? args) => I(tag: null, message, args);

    public void I(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(printer, Log.Info, tag, message, null, args);

    public void W(string? message, params object?[]? args) => W(tag: null, message, args);

    public void W(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(printer, Log.Warn, tag, message, null, args);

    public void E(string? message, params object?[]? args) => E(tag: null, message, args);

    public void E(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(printer, Log.Error, tag, message, null, args);

    public void E(Exception throwable, string? message, params object?[]? args) =>
        E(tag: null, throwable, message, args);

    public void E(string? tag, Exception throwable, string? message, params object?[]? args) =>
        LoggerObjects.Echo(printer, Log.Error, tag, message, throwable, args);

    public void Wtf(string? message, params object?[]? args) => Wtf(tag: null, message, args);

    public void Wtf(string? tag, string? message, params object?[]? args) =>
        LoggerObjects.Echo(printer, Log.Assert, tag, message, null, args);

    public void Json(string? json) => Json(null, json);

    public void Json(string? tag, string? json) => LoggerObjects.Json(printer, tag, json);

    public void Xml(string? xml) => Xml(null, xml);

    public void Xml(string? tag, string? xml) => LoggerObjects.Xml(printer, tag, xml);
}
