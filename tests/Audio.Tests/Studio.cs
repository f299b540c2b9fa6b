using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio.Tests;

/// <summary>
/// The player over a temporary set of descriptors and three half-second tones, whose addresses are their
/// frequencies. Its one group, "G", holds the events "low", "mid" and "high" and any that a test adds.
/// </summary>
internal sealed class Studio : IDisposable
{
    public const int Low = 300;
    public const int Mid = 500;
    public const int High = 700;

    private static readonly int[] Tones = [Low, Mid, High];

    private readonly TempFolder _content = new();

    /// <param name="events">Further records for the group's descriptor, as JSON.</param>
    /// <param name="files">Texts to write in place of the usual ones; null deletes the file.</param>
    public Studio(
        AudioGroup? group = null,
        string events = "",
        Action<AudioMasterSetting>? configure = null,
        params (string Address, string? Text)[] files)
    {
        var sounds = Directory.CreateDirectory(Path.Combine(_content.Path, "resources", "Sounds")).FullName;
        foreach (var tone in Tones)
            Recording.Tone(tone, 0.5).WriteWav(Path.Combine(sounds, $"{tone}.wav"));

        (string Address, string? Text)[] usual =
        [
            ("../MasterMixer.json", "{name: 'Master', groups: [{name: 'Only', parameter: 'OnlyVolume'}]}"),
            ("AudioSnapshots.descriptor", "[{groupId: 'G', actions: ['low', 'mid', 'high', 'test']}]"),
            ("G.descriptor", $$"""
                [{id: 'low', addressKeys: ['300']}, {Id: 'mid', AddressKeys: ['500']},
                 {Id: 'high', AddressKeys: ['700']}, {{events}}]
                """),
        ];
        foreach (var (address, text) in files.UnionBy(usual, file => file.Address).Where(file => file.Text is not null))
            File.WriteAllText(Path.Combine(sounds, address), text);

        Host = new ServicesHost(configure: options => options with { ContentFolder = _content.Path });
        SoundOutput.HasDevice = true;

        group ??= new AudioGroup();
        group.Id = "G";
        var settings = new AudioMasterSetting { Groups = [group], LogLevel = LogLevels.InfoAndAbove };
        configure?.Invoke(settings);
        SettingStore.RegisterSettings(settings);

        Player = new AudioModule();
        Player.OnAudioFinishedEvent += (id, _) => Finished.Add(id);
        Player.ResetTriggerCount("test");
        Host.StartPackages(Player);
        Host.Await(Player.InitTask);
    }

    public ServicesHost Host { get; }

    public AudioModule Player { get; }

    /// <summary>The events whose plays have been reported finished, in order.</summary>
    public List<string> Finished { get; } = [];

    public static TokenHost? RecordOf(IAudioHandle handle) => TokenHost.Find(((DefaultAudioHandle)handle).Token);

    public Recording Listen(double seconds) => Recording.Of(Host, seconds);

    /// <summary>Lets loads and slopes settle, then names the tones that are sounding.</summary>
    public int[] Sounding()
    {
        var heard = Listen(0.15).Between(0.1, 0.15);
        return [.. Tones.Where(tone => heard.Level(tone) > 0.1)];
    }

    /// <summary>Plays the event as a loop, and waits for it to load.</summary>
    public IAudioHandle Loop(string id)
    {
        var handle = Player.Play(id, play => play.RepeatCount = -1);
        Listen(0.05);
        return handle;
    }

    public bool HasLogged(string text) => Host.Log.Any(line => line.Message.Contains(text));

    public void Dispose()
    {
        // The registry, the pools and the coefficients are process-wide.
        Player.CancelAll();
        Host.Step(5);
        AudioMasterExtensions.GlobalVolumeCoefficient = 1;
        AudioMasterExtensions.SetGroupVolumeCoefficient("G", 1);
        Host.Dispose();
        _content.Dispose();
    }
}
