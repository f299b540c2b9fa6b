/*
 * Covers LogCache, which collects log lines, and the two consoles that show them. Lines come in
 * from the engine's log, from PushLog as virtual lines, or through LogCallback, and GetLogEntries
 * filters them into a list that the caller owns. Capture of the engine's lines starts with
 * LogCache.Initialized or with opening a console. Some tests read the cache directly through
 * Entries, others read what a console displays through Rows.
 */
using System.Diagnostics;

namespace Purrloom.DebugConsole.Tests;

public sealed class LogTests
{
    [Fact]
    public void Capture_begins_with_a_console_and_a_full_cache_drops_ten_lines_but_not_their_count()
    {
        using var desk = new Desk();
        EngineLog.Info("too early");
        DebugBox.SetLogCache(true, 100);
        LogCache.Initialized();
        for (var line = 0; line <= 100; line++)
            EngineLog.Warning($"{line}");

        Assert.Equal(Enumerable.Range(10, 91).Select(line => $"{line}"), Entries().Select(entry => entry.message));
        Assert.Equal((101, 0), (LogCache.LogsCount(LogLevel.Warning), LogCache.LogsCount(LogLevel.Debug)));
        // Priorities outside the known range are refused rather than filed under some level.
        Assert.Throws<ArgumentOutOfRangeException>("priority", () => LogCache.PushLog(8, "", "", null));
    }

    /// <summary>
    /// A console keeps its list and refreshes it, so the refresh must notice new lines, trimmed
    /// lines, a cleared cache, a changed filter and a list that its owner emptied. A list filled
    /// from nothing gives the right answer at each step.
    /// </summary>
    [Fact]
    public void A_list_refreshed_as_lines_come_trim_and_clear_holds_what_a_fresh_one_would()
    {
        using var desk = new Desk();
        DebugBox.SetLogCache(true, 40);
        LogCache.Initialized();
        List<LogEntry> kept = [];
        var line = 0;
        (LogLevel, bool, string, bool)[] filters =
        [
            (LogLevelExtension.All, false, "", true),
            (LogLevelExtension.All, true, @"unit \d*[1-3]$", true),
            (LogLevel.Warning, false, "unit 1", true),
            (LogLevelExtension.All, false, "", false),
        ];
        for (var step = 0; step < 60; step++)
        {
            // Adds zero to six lines a step. That makes 64 by the first clear in step 22, so the
            // limit of 40 has trimmed the cache before then.
            for (var more = step % 7; more > 0; more--, line++)
            {
                if (line % 3 == 0)
                    EngineLog.Warning($"unit {line}");
                else
                    LogCache.PushLog(4, "Net", $"unit {line}", null);
            }

            if (step % 23 == 22)
                LogCache.Clear();
            if (step % 17 == 16)
                kept.Clear();

            // The filter changes every five steps, and the clears come every 23 and 17, so the
            // events fall at different points of a filter's turn.
            var (levels, isRegex, search, engineLines) = filters[step / 5 % filters.Length];
            List<LogEntry> fresh = [];
            LogCache.GetLogEntries(kept, levels, isRegex, search, virtualLog: true, engineLines);
            LogCache.GetLogEntries(fresh, levels, isRegex, search, virtualLog: true, engineLines);
            Assert.Equal(fresh, kept);
        }

        Assert.True(line > 40);
    }

    /// <summary>
    /// An expression that does not parse, such as f(, is searched as plain text. A valid one also
    /// finds its own literal text: f(x) as an expression matches only fx, yet the line is found.
    /// Tags are searched too, which is how ^Net$ finds abc, and plain search minds case.
    /// </summary>
    [Theory]
    [InlineData("a.c", false, "a.c")]
    [InlineData("a.c", true, "a.c abc")]
    [InlineData("f(", true, "f(x)")]
    [InlineData("f(x)", true, "f(x)")]
    [InlineData("^Net$", true, "abc")]
    [InlineData("ABC", false, "")]
    [InlineData("(z+)+!", true, "")]
    public void A_search_finds_by_expression_or_substring_and_never_throws(string search, bool isRegex, string found)
    {
        using var desk = new Desk();
        LogCache.Initialized();
        LogCache.PushLog(4, null, "a.c", null);
        LogCache.PushLog(4, "Net", "abc", null);
        // A line without tag, message or trace must not break a search.
        LogCache.PushLog(4, null, null, null);
        EngineLog.Info("f(x)");
        // Sixty z without the final ! make a backtracking matcher try an enormous number of splits
        // for (z+)+!, so the search has to give up quietly.
        EngineLog.Info(new string('z', 60) + " ?");

        Assert.Equal(found, string.Join(' ', Entries(search, isRegex).Select(entry => entry.message)));
    }

    [Fact]
    public void A_facade_line_is_captured_once_with_its_callers_frames()
    {
        using var desk = new Desk(ServicesHost.DebugPackage);
        ConsoleHooks.Install();
        LogCache.Initialized();
        Vuvizivavu.IO.Log.Builder(() => [new Vuvizivavu.IO.LogCatAdapter2("Game", "#")]).InstallAsDefault();
        Vuvizivavu.IO.Log.W("Net", "slow");

        // Assert.Single fails if the line reaches the cache by more than one route.
        Assert.Matches(@"^\[\d\d:\d\d:\d\d\.\d{3}\]【警告】 Game#Net:slow$", Assert.Single(Entries()).ToString());

        // The trace is taken here, so this method must be its first frame.
        LogCache.PushLog(6, "", "", new StackTrace());
        Assert.StartsWith(
            $"{GetType()}:{nameof(A_facade_line_is_captured_once_with_its_callers_frames)} () \n", Entries()[1].stacktrace);
    }

    [Fact]
    public void A_captured_line_shows_as_one_row_and_keeps_its_lines_for_the_detail()
    {
        using var desk = new Desk();
        LogCache.Initialized();
        LogCache.PushLog(6, "Net\a", "down\n[00:00:00.000]【错误】 :forged\u001B[2J", null);

        var entry = Assert.Single(Entries());
        // As a row, line breaks and control characters are spelled out, so the second line of a
        // message cannot pass for an entry of its own. The message itself keeps its line break but
        // not the raw escape character.
        Assert.Matches(@"^\[[\d:.]+\]【错误】 Net\\u0007:down\\n\[00:00:00.000\]【错误】 :forged\\u001B\[2J$", entry.ToString());
        Assert.Equal("down\n[00:00:00.000]【错误】 :forged\\u001B[2J", entry.message);
    }

    [Fact]
    public void Workers_can_log_while_both_consoles_show_the_lines()
    {
        using var desk = new Desk();
        DebugBox.SetLogCache(true, 500);
        // Switching the lock makes the newer console follow the end, without which the last line
        // would be out of view.
        desk.Open<ConsolePanelLegacy>().Open<ConsolePanel>().Press("锁定滚动");
        var workers = Task.Run(() => Parallel.For(0, 200_000, line => LogCache.PushLog(4, "worker", $"{line}", null)));
        while (!workers.IsCompleted)
            desk.Step();
        desk.Await(workers);
        desk.Await(Task.Run(() => EngineLog.Info("the last")));

        Assert.Contains(desk.Texts, text => text.EndsWith(":the last"));
        // The limit of 500 drops most of the lines but leaves the count whole. The engine's
        // closing line is not part of this figure.
        Assert.Equal(200_000, LogCache.LogsCount(LogLevel.Info));
        Assert.Empty(desk.Errors);
    }

    [Fact]
    public void The_console_filters_copies_and_clears()
    {
        using var desk = new Desk().Open<ConsolePanel>();
        LogCache.PushLog(4, "Net", "up", null);
        LogCache.PushLog(6, "Net", "down", null);
        LogCache.LogCallback("broken", "at Somewhere", LogKind.Exception);

        Assert.Equal(["up", "down", "broken"], Rows(desk));
        // The filters add up from press to press. Error keeps the exception as well, and switching
        // off virtual lines then removes what PushLog brought, leaving only the line from
        // LogCallback.
        Assert.Equal(["down", "broken"], Rows(desk.Press("日志等级", "Error")));
        Assert.Equal(["broken"], Rows(desk.Press("虚拟日志")));

        desk.Press(":broken", "Detail");
        Assert.Equal("broken\nat Somewhere", App.Clipboard);

        Assert.Empty(Rows(desk.Type("搜索:", "b.o")));
        Assert.Equal(["broken"], Rows(desk.Press("正则匹配")));

        desk.Press("清空", "持续监听");
        EngineLog.Info("unheard");
        Assert.Empty(Entries());
    }

    [Fact]
    public void The_legacy_console_filters_and_copies()
    {
        using var desk = new Desk().Open<ConsolePanelLegacy>();
        LogCache.PushLog(4, "Net", "up", null);
        LogCache.LogCallback("broken", "at Somewhere", LogKind.Error);

        // The caption carries the tick and the count, so the same button has to be found under
        // another caption once it is off.
        Assert.Equal(["up"], Rows(desk.Press("✔Error[1]")));
        Assert.Equal(["broken"], Rows(desk.Press("  Error[1]").Type("Search", "bro")));

        desk.Press(":broken", "at Somewhere");
        Assert.Equal("broken\n\nat Somewhere", App.Clipboard);
        Assert.Empty(Rows(desk.Press("清除")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Neither_console_follows_new_lines_until_its_lock_is_switched(bool legacy)
    {
        using var desk = legacy ? new Desk().Open<ConsolePanelLegacy>() : new Desk().Open<ConsolePanel>();
        for (var line = 0; line < 200; line++)
            EngineLog.Info($"{line}");
        Assert.Equal("0", Rows(desk)[0]);

        // The colon matters: captions are matched by their end, and a bare 3 would also fit rows
        // such as 13.
        Input.TurnWheel(desk.Find(":3").Center, -3);
        Assert.DoesNotContain("0", Rows(desk));

        desk.Press("锁定滚动");
        EngineLog.Info("newest");
        Assert.Contains("newest", Rows(desk));
    }

    private static List<LogEntry> Entries(string search = "", bool isRegex = false)
    {
        List<LogEntry> entries = [];
        LogCache.GetLogEntries(entries, LogLevelExtension.All, isRegex, search, virtualLog: true, debugLog: true);
        return entries;
    }

    /// <summary>
    /// Takes the text after the last colon of a row, so [12:00:00.000]【警告】 Net:up gives up.
    /// Messages that contain a colon themselves would be cut short.
    /// </summary>
    private static string[] Rows(Desk desk) =>
        [.. desk.Texts.Where(text => text.StartsWith('[')).Select(text => text.Split(':')[^1])];
}
