/*
 * Opens the debug overlay in a piloted run and presses its tabs and buttons by their labels, then
 * looks for the effect outside the panel: in a saved file, in the journal's calls or in the next
 * start. It also walks through the pages to check that texts fit and hide secrets, and checks when
 * the log console opens. Since buttons are found by label, a changed label breaks these scenarios.
 */
namespace Purrloom.Scenarios;

public sealed class DebugConsoleTests
{
    private const string Secret = "s3cr3t";

    [Theory]
    [InlineData("A", 1, "0")]
    [InlineData("B", 2, "1")]
    public void A_forced_group_is_saved_and_decides_the_next_starts_level_group(string group, int number, string levelGroup)
    {
        using var installation = new Installation();
        using (var run = installation.Start("--overlay"))
            run.Do("until dialog PrivacyUI", "press Shrink", "wait 1", "press exp_choice", $"press {group}", "press 确定");

        var record = installation.Data.ReadJson("ObjectFiles/pkg_exp_levelhard_exp_1.json");
        Assert.Equal(number, (int)record["forceGroup"]!);

        // Starts without the overlay, so only the saved record can decide the group.
        using (var run = installation.Start())
            run.AcceptWelcome().Do("until event game_new_start");
        // The calls of both runs are in the journal, and the last one belongs to the second start.
        // Group A is saved as 1 and reported as "0", B as 2 and "1".
        var reported = installation.Calls("firebase", "SetUserProperty").Last(line => (string?)line["name"] == "config_version");
        Assert.Equal(levelGroup, (string?)reported["args"]!["value"]);
    }

    [Fact]
    public void The_vibration_panels_calls_reach_the_journal()
    {
        using var installation = new Installation(new { vibrator = "amplitude" });
        using (var run = installation.Start("--overlay"))
            run.Do("press Shrink", "press 振动调试", "press 重度振动", "press 开始自定义振动", "press 取消振动");

        Assert.Single(installation.Calls("vibrator", "HapticFeedback"));
        Assert.Single(installation.Calls("vibrator", "Cancel"));
        Assert.Single(
            installation.Journal, line => (string?)line["to"] == "vibrator" && ((string)line["call"]!).StartsWith("Vibrate"));
    }

    [Theory]
    [InlineData("--overlay", "分组实验 系统日志 存档 对象存储 振动调试")]
    [InlineData("--overlay legacy", "分组实验 系统日志")]
    public void Every_page_fits_and_none_shows_a_secret(string options, string ownTabs)
    {
        // The same secret is planted in two settings, so that a page printing either one is
        // caught.
        using var installation =
            new Installation(new { appId = "com.purrloom.hiddencats.test", devKey = Secret, accessCode = Secret });
        using var run = installation.Start(options.Split(' '));
        run.Do("until dialog PrivacyUI", "press Shrink", "wait 1");

        // The list is split at spaces, so a tab whose label contains a space could not be named
        // here. The legacy overlay is checked for only two of the five extra tabs.
        var tabs = $"开发环境 屏幕信息 内存信息 项目信息 美术品质 公共库配置 GameService Vibration Experiment Logger Analysis AudioMaster {ownTabs}";
        foreach (var tab in tabs.Split(' '))
        {
            Assert.All(run.Do($"press {tab}", "texts")["texts"]!, label =>
            {
                Assert.True((bool)label["fits"]!, $"{tab}: {label["text"]}");
                Assert.DoesNotContain(Secret, (string)label["text"]!);
            });
        }

        Assert.DoesNotContain(run.Errors, error => error.Contains("Exception"));
    }

    [Theory]
    [InlineData(0, "", false)]
    [InlineData(0, "-virtualLog 1", true)]
    [InlineData(1, "", true)]
    public void The_log_console_opens_by_command_or_by_the_profile(int openConsole, string options, bool opens)
    {
        using var installation = new Installation().AfterTheTutorial(new { OpenConsole = openConsole });
        // Dropping empty entries turns the blank options into no argument at all, instead of one
        // empty argument.
        using var run = installation.Start(options.Split(' ', StringSplitOptions.RemoveEmptyEntries));

        Assert.Equal(opens, run.Then("wait 1").Texts().Contains("系统日志"));
    }
}
