namespace Vuvizivavu.IO;

/// <summary>A logger with outputs of its own. A message is a composite format only when arguments follow it.</summary>
public interface ILogger
{
    void V(string? message, params object?[]? args);

    void V(string? tag, string? message, params object?[]? args);

    void D(string? message, params object?[]? args);

    void D(string? tag, string? message, params object?[]? args);

    void I(string? message, params object?[]? args);

    void I(string? tag, string? message, params object?[]? args);

    void E(string? message, params object?[]? args);

    void E(string? tag, string? message, params object?[]? args);

    void E(Exception throwable, string? message, params object?[]? args);

    void E(string? tag, Exception throwable, string? message, params object?[]? args);

    void W(string? message, params object?[]? args);

    void W(string? tag, string? message, params object?[]? args);

    void Wtf(string? message, params object?[]? args);

    void Wtf(string? tag, string? message, params object?[]? args);

    void Json(string? json);

    void Json(string? tag, string? json);

    void Xml(string? xml);

    void Xml(string? tag, string? xml);
}
