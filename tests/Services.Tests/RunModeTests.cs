/*
 * Checks how the run mode is first chosen from the application id, how text commands change it,
 * and how other commands reach the console. Environment here is the run mode enum from Runtime,
 * not the System class. Mode changes are observed through OnChangedEvent or Current, and the
 * recorder set as console counts the panels that commands open.
 */
using Purrloom.Device;
using Runtime;
using Vuvizivavu.IO;
using Environment = Runtime.Environment;

namespace Purrloom.Services.Tests;

public sealed class RunModeTests
{
    /// <summary>
    /// The place of a word matters: "com.cats.test" gives Debug, while "com.test.cats" gives
    /// Production. An empty id gives Debug as well.
    /// </summary>
    [Theory]
    [InlineData("", Environment.Debug)]
    [InlineData("com.cats.test", Environment.Debug)]
    [InlineData("com.cats.inner", Environment.Debug)]
    [InlineData("com.UnsetCompany.cats", Environment.Debug)]
    [InlineData("com.test.cats", Environment.Production)]
    public void The_application_id_decides_the_first_mode(string id, Environment mode)
    {
        using var host = new ServicesHost(new AppSettings { AppId = id });

        Assert.Equal(mode, NimbraRuntime.Current);
    }

    /// <summary>
    /// Commands are split at the bars. "cats" starts in Production, so after s a d or x changes
    /// nothing and p leads back; "cats.test" starts in Debug, so there p is the one ignored and d
    /// leads back.
    /// </summary>
    [Theory]
    [InlineData("cats", "-mode s|  --mode \t s ", "Production>SandBox")]
    [InlineData("cats", "-mode s|-mode d|-mode x", "Production>SandBox")]
    [InlineData("cats", "-mode s|-mode p", "Production>SandBox SandBox>Production")]
    [InlineData("cats.test", "-mode s|-mode p", "Debug>SandBox")]
    [InlineData("cats.test", "-mode s|-mode d", "Debug>SandBox SandBox>Debug")]
    public void The_sandbox_is_left_only_for_the_packages_own_mode(string id, string commands, string expected)
    {
        using var host = new ServicesHost(new AppSettings { AppId = id });
        List<string> changes = [];
        NimbraRuntime.OnChangedEvent += (before, after) => changes.Add($"{before}>{after}");

        // A mode command is accepted even when it leaves the mode as it is, so the result alone
        // does not tell that the mode changed.
        Assert.All(commands.Split('|'), command => Assert.True(NimbraRuntime.InvokeCmd(command)));

        Assert.Equal(expected, string.Join(' ', changes));
    }

    /// <summary>
    /// "-virtualLog 0" is recognised but opens no panel. Without a value the command is refused, as
    /// is a mode command with a word after its value.
    /// </summary>
    [Theory]
    [InlineData("-virtualLog 1", 1, null)]
    [InlineData("-virtualLog 0", 0, null)]
    [InlineData("-virtualLog", 0, "Unrecognized command [-virtualLog].")]
    [InlineData("-mode  s now", 0, "Unrecognized command [-mode  s now].")]
    [InlineData("", 0, "Command is empty.")]
    public void Other_commands_go_to_the_receivers(string command, int panels, string? complaint)
    {
        using var host = new ServicesHost();
        var console = new Recorder();
        LogConsole.Current = console;

        Assert.Equal(complaint is null, NimbraRuntime.InvokeCmd(command));
        Assert.Equal((panels, complaint), (console.PanelsOpened, host.Messages().SingleOrDefault()));
    }

    [Fact]
    public void The_command_line_is_handed_over_once_in_the_first_frame()
    {
        // The mode command is spread over two arguments and the log command sits in one; both
        // forms must work.
        using var host = new ServicesHost(developerCommands: ["-mode", "s", "-virtualLog 1"]);
        var console = new Recorder();
        LogConsole.Current = console;
        Assert.Equal(Environment.Production, NimbraRuntime.Current);

        // Three frames are run so that a second handing over would show as a second panel.
        host.Step(3);

        Assert.Equal((Environment.SandBox, 1), (NimbraRuntime.Current, console.PanelsOpened));
    }
}
