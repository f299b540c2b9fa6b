/*
 * Two interchangeable outputs for the container's log lines: LoggerModule installs the forwarding
 * one when logging is on and the empty one when it is off.
 */
using Vuvizivavu.GameServices;

namespace Vuvizivavu.IO;

/// <summary>Sends the container's lines through <see cref="Log"/>, at the priority of their gravest level.</summary>
internal sealed class InternalPrinterProvider : GameServices.IPrinter
{
    public void Println(string? tag, object? log, LogLevel level)
    {
        if (log is null)
            return;

        var text = log.ToString() ?? "";
        // The order matters because a level may combine flags: Warn | Info stops at Log.W and is
        // written once. A level with none of the tested flags falls through to Log.V.
        if (level.HasFlag(LogLevel.Fatal))
            Log.Wtf(tag, text);
        else if (level.HasFlag(LogLevel.Error))
            Log.E(tag, text);
        else if (level.HasFlag(LogLevel.Warn))
            Log.W(tag, text);
        else if (level.HasFlag(LogLevel.Info))
            Log.I(tag, text);
        else if (level.HasFlag(LogLevel.Debug))
            Log.D(tag, text);
        else
            Log.V(tag, text);
    }
}

/// <summary>Drops the container's lines.</summary>
internal sealed class NonePrinterProvider : GameServices.IPrinter
{
    public void Println(string? tag, object? log, LogLevel level)
    {
    }
}
