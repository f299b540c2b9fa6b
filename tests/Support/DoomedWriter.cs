using System.Diagnostics;
using System.Globalization;
using Purrloom.Device;
using Purrloom.Device.Local;
using Purrloom.Engine;
using Vuvizivavu.Archive;

namespace Purrloom.Support;

/// <summary>
/// A process that saves as fast as it can until it is killed, and the check of what it leaves behind. Every value
/// names the generation that wrote it, and the process prints each generation whose write was reported complete.
/// </summary>
public static class DoomedWriter
{
    private const string Name = "doomed";
    private const string PreferenceKind = "preferences";
    private const string ObjectKind = "object";

    /// <summary>Few enough that most writes are passes, and enough that every third is a compaction.</summary>
    private static readonly string[] Keys = [.. Enumerable.Range(0, 8).Select(number => $"key{number}")];

    /// <summary>The body of the writer process. It gives up in the end, in case its killer has died first.</summary>
    public static void Write(string dataFolder)
    {
        using var journal = new Journal(dataFolder);
        using var host = new Host(new HostOptions
        {
            AppId = Name,
            AppName = Name,
            AppVersion = "1",
            DataFolder = dataFolder,
            Shell = new LocalShell(new AppSettings(), journal),
        });

        var writing = Task.WhenAny(WritePreferences(), WriteObjects());
        for (var age = Stopwatch.StartNew(); !writing.IsCompleted && age.Elapsed.TotalSeconds < 30; Thread.Yield())
            host.RunFrame();
    }

    /// <summary>Starts a writer on the folder, kills it at a random moment, and answers what is wrong there.</summary>
    /// <param name="command">Runs <see cref="Write"/> on <paramref name="data"/>.</param>
    public static (bool WasMidWrite, List<string> Faults) KillAndInspect(ProcessStartInfo command, TempFolder data)
    {
        var reported = RunAndKill(command);
        var wasMidWrite = Directory.EnumerateFiles(data.Path, Name + "*", SearchOption.AllDirectories).Count() > 2;

        using var host = new TestHost(data: data);
        var preferences = Archives.GetArchive<IPreferenceArchive>(Name);
        var record = Archives.GetJsonArchive<Record>(Name).MemoryValue;

        List<string> faults =
        [
            .. Keys.Where(key => !IsAtLeast(reported[PreferenceKind], preferences.GetText(key)))
                .Select(key => $"{key} is '{preferences.GetText(key)}' after generation {reported[PreferenceKind]}"),
            .. IsAtLeast(reported[ObjectKind], record?.Text)
                ? []
                : new[] { $"the object is '{record?.Text}' after generation {reported[ObjectKind]}" },
            .. host.Log.Where(line => line.Kind >= LogKind.Warning).Select(line => line.Message),
        ];
        return (wasMidWrite, faults);
    }

    private static Dictionary<string, int> RunAndKill(ProcessStartInfo command)
    {
        command.RedirectStandardOutput = true;
        using var writer = Process.Start(command)!;
        var reported = new Dictionary<string, int>();

        while (reported.Count < 2)
            Note(writer.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The writer never wrote."));

#pragma warning disable RS0030 // A kill at a moment that the game's seed must not decide, on the real clock of another process.
        Thread.Sleep(Random.Shared.Next(60));
#pragma warning restore RS0030
        if (writer.HasExited)
            throw new InvalidOperationException("The writer stopped by itself.");

        writer.Kill();
        writer.WaitForExit();
        while (writer.StandardOutput.ReadLine() is { } line)
            Note(line);

        return reported;

        void Note(string line) => reported[line.Split(' ')[1]] = GenerationOf(line);
    }

    private static async Task WritePreferences()
    {
        var archive = Archives.GetArchive<IPreferenceArchive>(Name);
        for (var generation = Keys.Max(key => GenerationOf(archive.GetText(key))) + 1; ; generation++)
        {
            foreach (var key in Keys)
                archive.SetText(key, TextOf(generation));

            await archive.WaitForCompletion();
            Console.WriteLine($"{generation} {PreferenceKind}");
        }
    }

    private static async Task WriteObjects()
    {
        var archive = Archives.GetJsonArchive<Record>(Name);
        for (var generation = GenerationOf(archive.MemoryValue?.Text) + 1; ; generation++)
        {
            archive.Value = new Record { Text = TextOf(generation) };
            await archive.Save();
            Console.WriteLine($"{generation} {ObjectKind}");
        }
    }

    /// <summary>Of changing length, so that records are both overwritten and replaced.</summary>
    private static string TextOf(int generation) =>
        $"{generation} {new string((char)('a' + (generation % 26)), 900 * (generation % 5 % 4))}";

    private static int GenerationOf(string? text) =>
        int.TryParse(text?.Split(' ')[0], CultureInfo.InvariantCulture, out var generation) ? generation : 0;

    private static bool IsAtLeast(int generation, string? text) =>
        GenerationOf(text) >= generation && text == TextOf(GenerationOf(text));

    private sealed class Record
    {
        public string Text = "";
    }
}
