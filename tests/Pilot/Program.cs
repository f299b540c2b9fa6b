/*
 * Reads commands from standard input, one a line, has the interpreter run each, and writes its
 * answer as one line of JSON. The first failure ends the loop and makes the exit code 1; otherwise
 * a quit or the end of input gives 0.
 */
using System.CommandLine;
using System.Text;
using Newtonsoft.Json;
using Purrloom.Pilot;

var realTime = new Option<bool>("--real-time") { Description = "Run on the real clock instead of a stepped one." };
var windowed = new Option<bool>("--window") { Description = "Show the game in its window; implies --real-time." };
var command = new LaunchCommand("Plays Purrloom by commands from standard input, and answers each in JSON.") { realTime, windowed };

return GameWindow.Exit(command.Run(args, options =>
{
    // Set before Console.Out is taken below, as a writer taken earlier would keep the old
    // encoding.
    Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    // Standard output is for the answers alone; whatever the game prints there goes to standard error.
    var answers = Console.Out;
    Console.SetOut(Console.Error);

    using var cockpit = new Cockpit(options, command.Line.GetValue(realTime), command.Line.GetValue(windowed));
    var interpreter = new Interpreter(cockpit);
    var succeeded = true;
    while (succeeded && !App.IsQuitRequested && cockpit.ReadCommand() is { } line)
    {
        if (line.Trim() is "" or ['#', ..])
            continue;

        var answer = interpreter.Run(line.Trim());
        answers.WriteLine(answer.ToString(Formatting.None));
        succeeded = (bool)answer["ok"]!;
    }

    cockpit.Quit();
    return succeeded ? 0 : 1;
}));
