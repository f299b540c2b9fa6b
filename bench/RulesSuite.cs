using System.Diagnostics;
using Newtonsoft.Json;
using Purrloom.Desktop;
using Purrloom.Engine;
using Purrloom.Game.Profile;
using Purrloom.Pilot;
using Purrloom.Support;

namespace Purrloom.Bench;

/// <summary>
/// Remote rule sets far larger than the engines are meant for, each over a few starts of the game on the real clock:
/// the longest frame of each start, the peak memory, and the size of the records that they leave.
/// </summary>
internal sealed class RulesSuite : Suite
{
    private const double Megabyte = 1 << 20;
    private const string Idle = "wait 3";

    private static readonly object AppOpen = Entry("app_open", 1);

    private static readonly string[] WatchAnAdForAHint =
        ["wait 3", "press Play", "until play", "press Hint", "press Collect reward", "until event game_prop_use", "wait 2"];

    private static readonly Start WithNoRules = new("none.json", [Idle]);

    /// <summary>Each attack's rules, by remote key, and the starts that follow.</summary>
    private static readonly (string Name, object Rules, Start[] Starts)[] Attacks =
    [
        ("none", new { }, [Rules(Idle)]),
        ("core_5000", new { core_event_config = Many(5_000, OnAppOpen) }, [Rules(Idle), Rules(Idle)]),

        // The same text under a key that no engine reads: what the remote config costs by itself.
        ("unread_5000", new { unread = Many(5_000, OnAppOpen) }, [Rules(Idle), Rules(Idle)]),
        ("chain", new
        {
            core_event_config = new object[]
            {
                new { event_name = "z", multi_shots_rate = 1000, event_group = new[] { AppOpen } },
                new { event_name = "z2", multi_shots_rate = 1000, event_group = new[] { Entry("z", -5) } },
            },
        }, [Rules(Idle)]),
        ("value_10000", new { user_value_event_config = Many(10_000, n => new { event_name = $"v{n}", value_threshold = 0.01 }) },
            [Rules(WatchAnAdForAHint)]),
        ("snapshots_40", Waiting(1000), [Rules(Idle), Rules(Idle), WithNoRules]),
        ("snapshots_40_of_100", Waiting(100), [Rules(Idle), Rules(Idle), WithNoRules]),
    ];

    private static readonly string[] Records = ["CoreEventRecord", "UserValueRecord"];

    public override void Run(string[] args)
    {
        if (args is ["start", var data, .. var commands])
        {
            RunStart(data, commands);
            return;
        }

        foreach (var (name, rules, starts) in Attacks)
            Attack(name, rules, starts);
    }

    private static Start Rules(params string[] commands) => new("rules.json", commands);

    /// <summary>40 rules whose report window never opens, which keep 50 snapshots of so many counts each.</summary>
    private static object Waiting(int counts) => new
    {
        core_event_config = Many(40, n => new
        {
            event_name = $"s{n}",
            time_limit_begin = 1e9,
            multi_shots_rate = 50,
            event_group = Many(counts - 1, entry => Entry($"e{entry}", 0)).Prepend(AppOpen),
        }),
    };

    private static object[] Many(int count, Func<int, object> rule) => [.. Enumerable.Range(0, count).Select(rule)];

    private static object Entry(string name, int threshold) => new { event_name = name, send_threshold = threshold };

    private static object OnAppOpen(int number) => new { event_name = $"c{number}", event_group = new[] { AppOpen } };

    private static void Attack(string name, object rules, Start[] starts)
    {
        using var data = new TempFolder();
        data.Write("rules.json", JsonConvert.SerializeObject(rules));
        data.Write("none.json", """{ "core_event_config": [], "user_value_event_config": [] }""");
        data.Write("ObjectFiles/User-Profile.json", FieldJson.Write(new UserProfile
        {
            PrivacyShown = 1,
            CompleteForceGuide = 1,
            CompleteDragGuide = 1,
            CompleteZoomGuide = 1,
            CompleteFirstMistakeGuide = 1,
            PassedLevelCount = 1,
            HasSetDefaultMagnifierCount = 1,
        }));
        data.Write("ads.json", """{ "units": { "interstitial": { "paid": 30000 }, "reward": { "paid": 30000 } } }""");

        foreach (var (number, start) in starts.Index())
        {
            var settings = new { seed = 1, remoteConfig = start.Rules, adScript = "ads.json" };
            data.Write("settings.json", JsonConvert.SerializeObject(settings));

            // Fetched anew each time, as it would be once the cached values have aged.
            File.Delete(data["remote_config.json"]);
            string[] args = ["start", data.Path, $"rules.{name}.start{number + 1}", .. start.Commands];
            using var process = Process.Start(Command("rules", args))!;
            process.WaitForExit();
            if (process.ExitCode != 0)
                Environment.ExitCode = 1;
        }

        var records = Records.Select(record => data[record]).Where(File.Exists);
        Report($"rules.{name}.record_bytes", records.Sum(path => new FileInfo(path).Length));
    }

    /// <summary>One start, in a process of its own.</summary>
    private static void RunStart(string data, string[] args)
    {
        var (name, commands) = (args[0], args[1..]);
        var frames = new List<double>();
        var startFrames = 0;
        using (var cockpit = new Cockpit(new LaunchOptions { DataFolder = data }, realTime: true))
        {
            cockpit.FrameRan += thinking => frames.Add(thinking.TotalMilliseconds);
            var pilot = new Interpreter(cockpit);
            foreach (var (number, command) in commands.Index())
            {
                var answer = pilot.Run(command);
                if (!(bool)answer["ok"]!)
                    throw new InvalidOperationException((string?)answer["error"]);
                startFrames = number == 0 ? frames.Count : startFrames;
            }

            cockpit.Host.Quit();
        }

        using var process = Process.GetCurrentProcess();
        Report($"{name}_longest_frame_ms", frames.Max());
        if (frames.Count > startFrames)
            Report($"{name}_longest_frame_after_the_first_command_ms", frames.Skip(startFrames).Max());
        Report($"{name}_peak_mb", process.PeakWorkingSet64 / Megabyte);
    }

    /// <summary>A start of the game with the remote values of that file, which plays the commands.</summary>
    private sealed record Start(string Rules, string[] Commands);
}
