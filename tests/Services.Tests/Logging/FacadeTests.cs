/*
 * Exercises the static log facade, the loggers it builds and the two text formatters, mostly by
 * reading back what a recording adapter received. xUnit makes a new instance of the class for each
 * case, so the recorder starts empty every time. Tests that go through the facade or a built
 * logger open a services host first; the merge test drives its printers directly and the formatter
 * tests call static methods, so they need none.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Xml;
using Vuvizivavu.IO;

namespace Purrloom.Services.Tests.Logging;

public sealed class FacadeTests
{
    private readonly Recorder _recorder = new();

    [Fact]
    public void A_message_is_a_format_only_with_arguments_and_is_followed_by_its_exception()
    {
        using var host = new ServicesHost();
        Log.Builder(() => [_recorder]).InstallAsDefault();
        // A later install with no adapters does not take the recorder away: the lines below still
        // reach it.
        Log.Builder(() => []).InstallAsDefault();
        var failure = new IOException("torn");

        Log.D("a {0}", 5);
        Log.D("a {0}");
        Log.E(failure, "failed");
        // A null message leaves an empty first line, so the expected text starts with the line
        // break before the exception.
        Log.E("tag", failure, null);

        Assert.Equal(["a 5", "a {0}", $"failed\n{failure}", $"\n{failure}"], _recorder.Messages);
        Assert.Equal("object checked is null.", Assert.Throws<ArgumentException>(() => Log.I(null)).Message);
    }

    [Theory]
    [InlineData(2, new[] { 2, 3, 4, 5, 6, 7, 3, 3 })]
    [InlineData(5, new[] { 5, 6, 7 })]
    public void Lines_below_the_level_are_dropped(int level, int[] printed)
    {
        using var host = new ServicesHost();
        var logger = _recorder.AsLogger(level);

        logger.V("v");
        logger.D("d");
        logger.I("i");
        logger.W("w");
        logger.E("e");
        logger.Wtf("wtf");
        // Json and Xml lines go out at priority 3, like D, which is why the list for level 2 ends
        // in 3, 3 and why both are gone at level 5.
        logger.Json("{}");
        logger.Xml("<a/>");

        Assert.Equal(printed, _recorder.Lines.Select(line => line.Priority));
    }

    [Fact]
    public void A_logger_needs_an_adapter()
    {
        using var host = new ServicesHost();

        // Assert.Throws takes the exact type only, so an ArgumentNullException would fail here.
        var refusal = Assert.Throws<ArgumentException>(() => Log.Builder(null).BuildLogger());

        Assert.Equal("Please configure at least one LogAdapter instance", refusal.Message);
    }

    /// <summary>
    /// The formatter goes by brackets and commas: names need no quotes, and the surplus bracket in
    /// "[]]" is written out, not refused. A closing bracket right after another leaves an empty
    /// line between them, hence "]\n\n]".
    /// </summary>
    [Theory]
    [InlineData("[1,[2,3]]", "[\n  1,\n  [\n    2,\n    3\n  ]\n\n]")]
    [InlineData("{a:{b:1},c:2}", "{\n  a:\n  {\n    b:1\n  },\n  c:2\n}")]
    [InlineData("[]]", "[\n  \n]\n\n]")]
    [InlineData("abc", "Json Format Error!Origin = abc")]
    [InlineData(" ", "Empty/Null json content")]
    public void Json_is_indented_without_being_parsed(string json, string expected) =>
        Assert.Equal(expected, JsonFormatter.Format(json));

    [Fact]
    public void Xml_is_indented_when_it_is_declared_and_sound()
    {
        const string Declaration = """<?xml version="1.0"?>""";

        Assert.Equal($"{Declaration}\n<a>\n  <b />\n</a>", XmlFormatter.Format($"{Declaration}<a><b/></a>"));
        // The two failures differ: text without a declaration comes back as an error message,
        // while declared text that is not well formed throws.
        Assert.Equal("Error Xml Format!Origin text=<a/>", XmlFormatter.Format("<a/>"));
        Assert.Throws<XmlException>(() => XmlFormatter.Format($"{Declaration}<a>"));
    }

    [Fact]
    public void Merged_printers_keep_their_own_levels_until_one_is_set_for_both()
    {
        var merged = new LoggerPrinter([_recorder], asyncMode: false) { LoggableLevel = 4 }
            .Merge(new LoggerPrinter([_recorder], asyncMode: false) { LoggableLevel = 6 });
        Assert.Equal(4, merged.LoggableLevel);

        // Priority 5 passes the first printer's level 4 but not the second's 6, so the line is
        // recorded once. Setting the merged level to 3 reaches both printers, and the next line is
        // recorded twice.
        merged.Printf(5, null, "once", null);
        merged.LoggableLevel = 3;
        merged.Printf(3, null, "twice", null);

        Assert.Equal(["once", "twice", "twice"], _recorder.Messages);
    }

    [Fact]
    public void The_logger_thread_outlives_a_failing_adapter_and_names_the_caller()
    {
        using var host = new ServicesHost();
        var adapter = new Touchy();
        var logger = Log.Builder(() => [adapter]).SetAsyncLogMode(true).BuildLogger();

        logger.I("fail");
        logger.I("fine");

        // The adapter runs on another thread, so the test has to wait. "fail" adds nothing, so an
        // entry can only come from "fine", which shows that the thread survived the exception.
        Assert.True(adapter.Threads.TryTake(out var threads, TimeSpan.FromSeconds(30)));
        Assert.Same(Thread.CurrentThread, threads.Caller);
        Assert.Equal(("Logger-Thread", true), (threads.Writer.Name, threads.Writer.IsBackground));
    }

    private sealed class Touchy : ILogAdapter
    {
        public BlockingCollection<(Thread? Caller, Thread Writer)> Threads { get; } = [];

        public bool ThreadInfoRequired => true;

        /// <summary>
        /// The throw happens while the argument is evaluated, before Add is called. The thread
        /// parameter is the logging caller, and the current thread is the one that writes.
        /// </summary>
        public void Log(int priority, string? tag, string message, StackTrace? stackTrace, Thread? thread) =>
            Threads.Add(message == "fail" ? throw new IOException() : (thread, Thread.CurrentThread));
    }
}
