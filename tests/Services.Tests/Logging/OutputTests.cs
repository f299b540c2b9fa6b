/*
 * Follows log lines through the adapters to where they end up: the engine's log, the listeners,
 * the console, a framed table and a cache file. LoggerOver wraps one adapter in a logger, and
 * TableOver does so for a table whose lines go to the recorder. Each test opens a services host
 * first, and the file cache tests must let it run before they read the file, as writing is
 * finished in the background.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Purrloom.Engine;
using Vuvizivavu.IO;
using Vuvizivavu.IO.Dumps;

namespace Purrloom.Services.Tests.Logging;

public sealed class OutputTests
{
    private readonly Recorder _recorder = new();

    /// <summary>
    /// A null tag, or one equal to the adapter's own, gives the adapter's tag alone; another tag is
    /// added after the separator, so "ab" becomes "Tandrel#ab".
    /// </summary>
    [Theory]
    [InlineData(null, "Tandrel")]
    [InlineData("Tandrel", "Tandrel")]
    [InlineData("ab", "Tandrel#ab")]
    public void A_system_log_line_reaches_the_log_the_listeners_and_the_console(string? tag, string shaped)
    {
        using var host = new ServicesHost();
        LogConsole.Current = _recorder;
        // The recorder is both console and listener, so the one warning is expected twice in its
        // lines.
        LogHandler.LogMessageReceived += _recorder.Log;
        var logger = LoggerOver(new LogCatAdapter2("Tandrel", "#", (priority, _) => priority != Log.Debug));

        logger.W(tag, "hello");
        logger.D(tag, "filtered");

        Assert.Equal([new LogLine(LogKind.Warning, $"W/{shaped}: hello", "", IsSystemEntry: true)], host.Log);
        Assert.Equal([(5, shaped, "hello"), (5, shaped, "hello")], _recorder.Lines);
    }

    [Fact]
    public void Until_a_printer_is_installed_lines_go_to_the_console_while_it_captures()
    {
        using var host = new ServicesHost();
        LogConsole.Current = _recorder;

        Log.I("Net", "kept");
        _recorder.IsEnable = false;
        Log.I("Net", "missed");

        Assert.Equal([(4, "NimbraLog-Net", "kept")], _recorder.Lines);
    }

    [Fact]
    public void The_engine_log_takes_known_priorities_only()
    {
        using var host = new ServicesHost();

        // Priorities 1 and 8 leave no entry, while 4, 5 and 7 become Info, Warning and Error.
        foreach (var priority in (int[])[1, 4, 5, 7, 8])
            new NimbraPlayerLogAdapter("App").Log(priority, "Net", "text", null, null);

        Assert.Equal([LogKind.Info, LogKind.Warning, LogKind.Error], host.Log.Select(line => line.Kind));
        Assert.Equal("App-Net: text", host.Log[0].Message);
    }

    // Not optimised, so that the callers are really on the stack.
    [Fact]
    [MethodImpl(MethodImplOptions.NoOptimization)]
    public void A_table_shows_the_thread_and_the_two_nearest_callers()
    {
        using var host = new ServicesHost();

        Nearest(TableOver(TableFormatStrategy.NewBuilder()));

        var lines = _recorder.Messages;
        // The first characters spell the layout: top, thread, divider, two callers, divider, two
        // message lines, bottom. The nearest caller is the last of the two and is indented
        // further.
        Assert.Equal("┌│├││├││└", string.Concat(lines.Select(line => line[0])));
        Assert.StartsWith($"│ Thread:(id={Environment.CurrentManagedThreadId};name=", lines[1]);
        Assert.StartsWith($"│ {GetType()}:Void A_table_shows", lines[3]);
        Assert.StartsWith($"│    {GetType()}:Void Nearest(", lines[4]);
        Assert.Equal(["│ one", "│ two"], lines[6..8]);
    }

    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(9000, new[] { 4000, 4000, 1000 })]
    public void A_table_cuts_its_message_into_pieces_that_the_system_log_takes(int length, int[] pieces)
    {
        using var host = new ServicesHost();

        TableOver(TableFormatStrategy.NewBuilder().SetMethodCount(0)).I(new string('x', length));

        // The first two lines and the last are the frame. The rest are message pieces, measured
        // without their prefix: 9000 characters give 4000, 4000 and 1000, and an empty message
        // still gives one piece of length 0.
        Assert.Equal(pieces, _recorder.Messages[2..^1].Select(line => line.Length - "│ ".Length));
    }

    [Fact]
    public void The_file_cache_writes_every_line_of_every_thread_once_and_in_order()
    {
        using var host = new ServicesHost();
        var logger = LoggerOver(new FileCacheLogAdapter("cache.log", "Net"));
        var numbers = Enumerable.Range(0, 2000).Select(number => $"{number}").ToList();

        // Parallel.For may run several writers on one thread, so the tag carries the writer's
        // index and not a thread id.
        Parallel.For(0, 8, writer => numbers.ForEach(number => logger.D($"{writer}", number)));
        // The file is complete only when the background work has ended; reading it earlier could
        // miss lines.
        host.AdvanceUntil(() => !Work.IsBusy);

        // Only the hour and minute come from the clock; the seconds are expected to be zero, as
        // the lines were logged before any frame ran.
        var time = Clock.LocalNow.ToString(@"\[HH:mm:", CultureInfo.InvariantCulture);
        var lines = Log.RetrieveCacheLog("cache.log")!.TrimEnd().Split(Environment.NewLine);
        Assert.Contains($"{time}00.000] /D Net-3:17", lines);
        // "[10:20:00.000] /D Net-3:17" splits at its colons into a last field "17" and a key
        // "00.000] /D Net-3". The key holds the seconds too, so there are eight keys only if all
        // lines carry the same second.
        var byWriter = lines.Select(line => line.Split(':')).ToLookup(fields => fields[^2], fields => fields[^1]);
        Assert.Equal(8, byWriter.Count);
        // Comparing whole sequences catches lost, doubled and swapped lines. Lines of different
        // writers may still mix.
        Assert.All(byWriter, written => Assert.Equal(numbers, written));
    }

    [Fact]
    public void The_file_cache_logs_its_own_failures_and_goes_on()
    {
        using var host = new ServicesHost();
        var adapter = new FileCacheLogAdapter("later/cache.log", null);

        adapter.Log(9, "t", "unknown priority", null, null);
        adapter.Log(4, "t", "no folder", null, null);
        host.Step();
        Assert.Equal(2, host.Errors.Count);
        Assert.Null(Log.RetrieveCacheLog("later/cache.log"));

        // The same adapter writes again once the folder exists. The pattern is anchored at both
        // ends, so the two failed lines must not turn up later.
        Directory.CreateDirectory(host.Data["later"]);
        adapter.Log(4, "t", "written", null, null);
        host.Step();
        Assert.Matches(@"^\[.{12}\] /I t:written\s+$", Log.RetrieveCacheLog("later/cache.log"));
    }

    private static ILogger LoggerOver(ILogAdapter adapter) => Log.Builder(() => [adapter]).BuildLogger();

    /// <summary>
    /// Kept out of line so that it has a stack frame of its own, which the table test looks for by
    /// name.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoOptimization | MethodImplOptions.NoInlining)]
    private static void Nearest(ILogger logger) => logger.I("one\ntwo");

    private ILogger TableOver(TableFormatStrategy.Builder table) =>
        LoggerOver(new FormatLogAdapter(table.SetLogStrategy(_recorder).Build()));
}
