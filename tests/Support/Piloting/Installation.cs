using Newtonsoft.Json.Linq;

namespace Purrloom.Support.Piloting;

/// <summary>A data folder with its settings, on which the game can be started any number of times.</summary>
public sealed class Installation : IDisposable
{
    public const string ProfileFile = "ObjectFiles/User-Profile.json";

    private static readonly string[] Introductions =
        ["PrivacyShown", "CompleteForceGuide", "CompleteDragGuide", "CompleteZoomGuide", "CompleteFirstMistakeGuide"];

    /// <param name="settings">An anonymous object with keys of the settings file.</param>
    public Installation(object? settings = null) => Configure(settings ?? new { });

    public TempFolder Data { get; } = new();

    /// <summary>The system's locale in the runs to come, such as "de_DE.UTF-8"; English unless set.</summary>
    public string? Locale { get; set; }

    /// <summary>The journal of all runs so far.</summary>
    public IReadOnlyList<JObject> Journal
    {
        get
        {
            using var file = new StreamReader(new FileStream(
                Data[Device.Local.Journal.FileName], FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite));

            // What follows the last line break is a line that is still being written.
            return [.. file.ReadToEnd().Split('\n').SkipLast(1).Select(JObject.Parse)];
        }
    }

    /// <summary>The names of the events that have reached Firebase, in order.</summary>
    public IReadOnlyList<string> Events => [.. Calls("firebase", "LogEvent").Select(line => (string)line["name"]!)];

    /// <summary>The saved profile, by the names of its properties. Saves are certain only once the game has closed.</summary>
    public JObject Profile => new(Data.ReadJson(ProfileFile).Properties()
        .Select(stored => new JProperty(stored.Name.Split('<', '>')[1], stored.Value)));

    /// <summary>Makes the player one who has accepted the terms and seen every guide, so the game opens at home.</summary>
    /// <param name="profile">An anonymous object with further properties of the profile.</param>
    public Installation AfterTheTutorial(object? profile = null)
    {
        var player = JObject.FromObject(profile ?? new { });
        foreach (var flag in Introductions)
            player[flag] ??= 1;
        var stored = player.Properties().Select(property => new JProperty($"<{property.Name}>k__BackingField", property.Value));
        Data.Write(ProfileFile, new JObject(stored).ToString());
        return this;
    }

    public IEnumerable<JObject> Calls(string to, string call) =>
        Journal.SentTo(to, call);

    /// <summary>Replaces the settings for the runs to come. Chance is seeded unless they say otherwise.</summary>
    public void Configure(object settings)
    {
        var json = JObject.FromObject(settings);
        json["seed"] ??= 1;
        Data.Write("settings.json", json.ToString());
    }

    public PilotedGame Start(params string[] options)
    {
        var pilot = Programs.Pilot(["--data", Data.Path, .. options]);
        if (Locale is not null)
            pilot.Environment["LC_ALL"] = Locale;
        return new PilotedGame(pilot);
    }

    public void Dispose() => Data.Dispose();
}
