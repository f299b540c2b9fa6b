/*
 * Forwards each line to two printers in turn; since Merge wraps a pair in another pair, longer
 * chains are built by nesting.
 */
using System.Diagnostics;

namespace Vuvizivavu.IO;

/// <summary>Two printers as one.</summary>
internal sealed class CombinePrinter(IPrinter printer1, IPrinter printer2) : IPrinter
{
    public int LoggableLevel
    {
        // With levels 3 and 6 this reads 3; Printf itself filters nothing and leaves a line at 4
        // to each printer's own check.
        get => Math.Min(printer1.LoggableLevel, printer2.LoggableLevel);
        set => printer1.LoggableLevel = printer2.LoggableLevel = value;
    }

    public bool RequiredStacktrace => printer1.RequiredStacktrace || printer2.RequiredStacktrace;

    public IPrinter Merge(IPrinter printer) => new CombinePrinter(this, printer);

    public void Printf(int priority, string? tag, string message, StackTrace? stackTrace)
    {
        printer1.Printf(priority, tag, message, stackTrace);
        printer2.Printf(priority, tag, message, stackTrace);
    }
}
