/*
 * Starts the plug-in and its networks, passes messages both ways and reports pauses and resumes.
 * Plugin_Initialize has to come first, because it brings the message bridge; without one, commands
 * to the app are dropped. Callbacks and commands go out through Worker, so a caller gets its own
 * call back before the answer and answers keep their order. The script decides how a network
 * starts and, through ScriptNextLoad, what each load of a unit meets.
 */
using Purrloom.Device.Ads;
using Purrloom.Engine;

namespace Purrloom.Device.Local.Ads;

/// <summary>
/// The native ad plug-in of a desktop. It contacts no network: it fills with placeholders, or answers as its
/// <see cref="Script"/> says, and journals every call and callback. Its state lives on the main thread.
/// </summary>
public sealed partial class LocalAdPlugin(AppSettings settings, Journal journal) : IAndroidBridge
{
    internal const string JournalName = "ads";

    private const string Loopback = "loopback";

    /// <summary>
    /// How many loads each unit has had under the present script; a unit that is missing has had
    /// none.
    /// </summary>
    private readonly Dictionary<string, int> _loadsByUnit = [];
    private IMessageBridge? _messages;

    /// <summary>Read from the <c>adScript</c> file at first use. A test may replace it at any time.</summary>
    public AdScript Script
    {
        // Assigns the backing field directly and so does not run the setter: reading the script
        // from its file leaves the load counts alone, while replacing it starts them again from
        // zero.
        get => field ??= AdScript.Load(settings.AdScript);
        set
        {
            field = value;
            _loadsByUnit.Clear();
        }
    }

    internal PluginThread Worker { get; } = new(journal);

    internal PluginParameters Parameters { get; } = new();

    /// <summary>Whether a fullscreen ad lies over the app.</summary>
    internal bool IsCovering { get; set; }

    public void Plugin_Initialize(
        bool testMode, bool debugMode, IMessageBridge messages, INativeInitializedCallback callback)
    {
        Note(nameof(Plugin_Initialize), args: new { testMode, debugMode });
        // Has to be checked before the bridge is stored below. A second initialization then
        // replaces the bridge but adds no second watcher, which would report each pause twice.
        if (_messages is null)
            new SceneObject("AdPlugin").Add(new PauseWatcher(this));

        // Stored before the commands are sent, since SendCommand does nothing without it. The
        // commands are queued ahead of the start's answer, so the app receives them before
        // OnInitialized.
        _messages = messages;
        foreach (var command in Script.Commands)
            SendCommand(command);

        AnswerStart("plugin", callback, succeed: true);
    }

    public string? Plugin_SendMessageToAndroid(string cmd)
    {
        Note(nameof(Plugin_SendMessageToAndroid), cmd);
        return cmd == Loopback ? cmd : null;
    }

    public string? Plugin_SendMessageToNimbra(string cmd)
    {
        Note(nameof(Plugin_SendMessageToNimbra), cmd);
        return _messages?.SendMessage2Nimbra(cmd);
    }

    public void Plugin_SetExtraParameter(string groupId, string key, string value)
    {
        Note(nameof(Plugin_SetExtraParameter), key, new { groupId, value });
        Parameters.Set(groupId, key, value);
    }

    public string? Plugin_GetExtraParameter(string groupId, string key)
    {
        Note(nameof(Plugin_GetExtraParameter), key, new { groupId });
        return Parameters.Get(groupId, key);
    }

    public void Platform_Initialize(int platformId, string appKey, INativeInitializedCallback callback)
    {
        var name = $"{platformId}";
        // Only whether there is a key is journalled, not the key.
        Note(nameof(Platform_Initialize), name, new { hasAppKey = appKey.Length > 0 });

        var network = Script.ForNetwork(platformId);
        // This failure reaches the caller inside its own call, and the callback is not called. Any
        // other start that is not Succeed comes later, as OnInitialized(false).
        if (network.Start == NetworkStart.Throw)
            throw new InvalidOperationException($"The network {name} is scripted to throw.");

        After(network.Delay, () => AnswerStart(name, callback, network.Start == NetworkStart.Succeed));
    }

    /// <summary>Goes on, on the main thread, in a later frame.</summary>
    internal static void After(float seconds, Action next)
    {
        Later().Forget();

        async Task Later()
        {
            await Frames.RealDelay(seconds);
            next();
        }
    }

    /// <summary>
    /// Each call counts as a load, so it must be made once per load. The first load of a unit asks
    /// the script with 0, the second with 1.
    /// </summary>
    internal UnitScript ScriptNextLoad(string unitId)
    {
        var earlierLoads = _loadsByUnit.GetValueOrDefault(unitId);
        _loadsByUnit[unitId] = earlierLoads + 1;
        return Script.ForLoad(unitId, earlierLoads);
    }

    internal void ReportPause() => SendCommand("nm://cmd/app_paused");

    internal void ReportResume()
    {
        // Noted before the command goes out, so that whoever handles the command already finds the
        // new resume time.
        Parameters.NoteResume();
        SendCommand("nm://cmd/app_resumed");
    }

    private void SendCommand(string command)
    {
        // The bridge is copied to a local, so a command already queued still goes to the bridge it
        // was meant for if another one is set meanwhile. A null reply is not journalled.
        if (_messages is { } messages)
        {
            Worker.Answer(nameof(messages.SendMessage2Nimbra), command, null, () =>
            {
                if (messages.SendMessage2Nimbra(command) is { } reply)
                    Note("Reply", command, new { reply });
            });
        }
    }

    private void AnswerStart(string name, INativeInitializedCallback callback, bool succeed) =>
        Worker.Answer(nameof(callback.OnInitialized), name, new { succeed }, () => callback.OnInitialized(succeed));

    private void Note(string call, string? name = null, object? args = null) =>
        journal.Write(JournalName, call, name, args);

    private sealed class PauseWatcher(LocalAdPlugin plugin) : Component
    {
        protected override void OnPause(bool paused)
        {
            // Behind a fullscreen ad the app is paused already, whatever its window does.
            if (plugin.IsCovering)
                return;

            if (paused)
                plugin.ReportPause();
            else
                plugin.ReportResume();
        }
    }
}
