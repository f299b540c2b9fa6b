using System.Diagnostics;

namespace Vuvizivavu.IO;

/// <summary>Filters lines by priority and hands them to adapters.</summary>
public interface IPrinter
{
    /// <summary>The lowest priority that is printed.</summary>
    int LoggableLevel { get; set; }

    /// <summary>Whether callers should pay for capturing their stack.</summary>
    bool RequiredStacktrace { get; }

    void Printf(int priority, string? tag, string message, StackTrace? stackTrace);

    /// <summary>A printer that prints to this one and then to the other.</summary>
    IPrinter Merge(IPrinter printer);
}
