using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Purrloom.Desktop;

/// <summary>The game's command line. The pilot adds its own options to it.</summary>
public sealed class LaunchCommand : RootCommand
{
    private const int SmallestSide = 200;
    private const int LargestSide = 8192;

    private readonly Option<string> _data = new("--data") { HelpName = "DIR", Description = "The folder for saves and logs." };
    private readonly Option<string> _settings = new("--settings") { HelpName = "FILE", Description = "The settings file." };
    private readonly Option<bool> _fullScreen = new("--fullscreen") { Description = "Start in full screen; F11 switches." };
    private readonly Option<bool> _verbose = new("--verbose") { Description = "Copy the log to standard error." };
    private readonly Option<string> _link = new("--link") { HelpName = "URL", Description = "The link that launched the game." };
    private readonly Option<string> _mode = new("-mode", "--mode") { Description = "Run mode: debug, sandbox or production." };
    private readonly Option<string> _virtualLog = new("-virtualLog") { HelpName = "1", Description = "Open the log console." };

    private readonly Option<WindowSize?> _size = new("--size")
    {
        HelpName = "WxH",
        Description = "The window's size.",
        CustomParser = ParseSize,
    };

    private readonly Option<string> _overlay = new("--overlay")
    {
        Arity = ArgumentArity.ZeroOrOne,
        Description = "Show the debug overlay, or its older form.",
    };

    public LaunchCommand(string description)
        : base(description)
    {
        _mode.AcceptOnlyFromAmong("d", "s", "p");
        _overlay.AcceptOnlyFromAmong("legacy");
        foreach (var option in (Option[])[_data, _settings, _size, _fullScreen, _verbose, _overlay, _link, _mode, _virtualLog])
            Add(option);
    }

    /// <summary>The parsed command line, while <see cref="Run"/> is launching.</summary>
    public ParseResult Line { get; private set; } = null!;

    /// <summary>Answers the exit code. Whatever keeps the game from starting becomes one line on standard error.</summary>
    public int Run(string[] args, Func<LaunchOptions, int> launch)
    {
        SetAction(_ => launch(Read()));
        Line = Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        try
        {
            return Line.Action is ParseErrorAction
                ? throw new LaunchException($"{Line.Errors[0].Message.Replace("\t", "")} (--help lists the options)")
                : Line.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (LaunchException refusal)
        {
            return Refuse(refusal.Message);
        }
        catch (Exception failure) when (failure.GetBaseException() is DllNotFoundException missing)
        {
            // The loader lists every name that it tried; the first reason is the one that names what is lacking.
            var reason = missing.Message.Split('\n', StringSplitOptions.TrimEntries).Take(2).Last();
            return Refuse($"A library that the game needs is not installed. {reason}");
        }
    }

    // The reason may quote a path, an option or a settings key as it was given, and a terminal obeys what it prints.
    // A line break in it is escaped as well, so that the reason stays one line and says exactly what was given.
    private static int Refuse(string why)
    {
        Console.Error.WriteLine($"purrloom: {LogText.Escape(why)}");
        return 2;
    }

    private static WindowSize? ParseSize(ArgumentResult argument)
    {
        static int Side(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var side) ? side : 0;

        if (argument.Tokens[0].Value.Split('x').Select(Side).ToArray()
            is [>= SmallestSide and <= LargestSide and var width, >= SmallestSide and <= LargestSide and var height])
        {
            return new WindowSize(width, height);
        }

        argument.AddError($"--size takes a width and a height from {SmallestSide} to {LargestSide}, such as 810x1080.");
        return null;
    }

    private LaunchOptions Read()
    {
        var options = new LaunchOptions
        {
            SettingsFile = PathOf(_settings),
            Size = Line.GetValue(_size),
            FullScreen = Line.GetValue(_fullScreen),
            Verbose = Line.GetValue(_verbose),
            Link = Line.GetValue(_link) ?? "",
            Overlay = Line.GetResult(_overlay) is null ? OverlaySetting.None
                : Line.GetValue(_overlay) is null ? OverlaySetting.Standard : OverlaySetting.Legacy,
            DeveloperCommands = [.. Words(_mode), .. Words(_virtualLog)],
        };
        return PathOf(_data) is { } data ? options with { DataFolder = data } : options;
    }

    // An empty one is a script's unset variable, and must not fall back on the player's own saves.
    private string? PathOf(Option<string> option) => Line.GetValue(option) switch
    {
        null => null,
        var path when string.IsNullOrWhiteSpace(path) => throw new LaunchException($"{option.Name} takes a path."),
        var path => Path.GetFullPath(path),
    };

    private string[] Words(Option<string> option) => Line.GetValue(option) is { } value ? [option.Name, value] : [];
}
