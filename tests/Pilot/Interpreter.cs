/*
 * Turns one line of text into one JSON answer. The public Run parts the verb from the rest, the
 * private Run picks a handler by verb and words, and the handlers work mostly through the cockpit.
 * A handler reports failure by throwing PilotException, which becomes an answer with ok false.
 * Logged errors and frame differences are drained as commands are answered, while analytics events
 * nobody has asked for yet are kept from one command to the next.
 */
using System.Diagnostics;
using System.Globalization;
using Newtonsoft.Json.Linq;
using Purrloom.Support.Drawing;

namespace Purrloom.Pilot;

/// <summary>Carries out the pilot's commands; docs/architecture.md lists them.</summary>
public sealed partial class Interpreter(Cockpit cockpit)
{
    /// <summary>How long <c>press</c> waits for its control to ease in or to end its cool-down.</summary>
    private const float ControlPatience = 10;

    /// <summary>
    /// Analytics events taken from the journal but not yet matched by an "until event" command,
    /// oldest first. They outlive the command, so a script may ask for an event that was logged
    /// earlier.
    /// </summary>
    private readonly List<JObject> _unmatchedEvents = [];

    /// <summary>Answers with "ok", the time, what the command found, and any errors logged meanwhile.</summary>
    public JObject Run(string line)
    {
        JObject answer;
        try
        {
            // Split only at the first space, so that texts and paths in the rest keep their inner
            // spaces.
            var (verb, rest) = line.Split(' ', 2) is [var first, var others] ? (first, others.Trim()) : (line, "");

            // What the device is like may be set before the game starts; everything else needs the game.
            if (verb is not ("clock" or "network"))
                _ = cockpit.Host;
            // A command without a result gives null, which becomes an empty object to hold ok and
            // time. Lazy queries, such as the list of controls, run here, so their failures are
            // still caught below.
            answer = JObject.FromObject(Run(verb, rest) ?? new object());
            // Comes after the command has run its frames, and turns a success into a failure if
            // any of them differed.
            ThrowIfFramesDiffered();
            answer.AddFirst(new JProperty("ok", true));
        }
        catch (Exception failure) when (failure is PilotException or IOException or UnauthorizedAccessException)
        {
            answer = new JObject { ["ok"] = false, ["error"] = $"{line}: {failure.Message}" };
        }

        answer["time"] = Math.Round(cockpit.Elapsed.TotalSeconds, 2);
        // Logged errors leave ok as it is, and "logged" exists only if there was one.
        while (cockpit.Errors.TryDequeue(out var error))
            ((JArray)(answer["logged"] ??= new JArray())).Add(error);
        return answer;
    }

    /// <summary>
    /// The invariant culture makes 2.5 mean the same on every machine. TryParse also accepts NaN
    /// and infinity, hence the second check.
    /// </summary>
    private static float Number(string word) =>
        float.TryParse(word, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw new PilotException($"'{word}' is not a number.");

    /// <summary>A length such as 90s, 30m, 7h or 2.5d, of a century at most.</summary>
    private static TimeSpan Duration(string word)
    {
        const double Century = 36_525d * 24 * 60 * 60;

        // A word under two characters cannot hold both number and unit, and "clock +" even gives
        // an empty one. Unit 0 leads to -1 seconds, which the range below refuses; 2.5d gives 2.5
        // × 86,400 = 216,000 seconds.
        var unit = word.Length < 2 ? 0 : word[^1] switch { 's' => 1, 'm' => 60, 'h' => 60 * 60, 'd' => 24 * 60 * 60, _ => 0 };
        var seconds = unit > 0 ? Number(word[..^1]) * (double)unit : -1;
        return seconds is >= 0 and <= Century
            ? TimeSpan.FromSeconds(seconds)
            : throw new PilotException($"'{word}' is not a length of time such as 90s, 30m, 7h or 2d.");
    }

    private static Vector2 Point(string x, string y) => new(Number(x), Number(y));

    /// <summary>
    /// The casts cut the fraction off, so 12.9 becomes 12.
    /// </summary>
    private static int[] Rounded(Rect rect) => [(int)rect.Min.X, (int)rect.Min.Y, (int)rect.Width, (int)rect.Height];

    private static int[] Rounded(Vector2 point) => [(int)point.X, (int)point.Y];

    private static object? Do(Action action)
    {
        action();
        return null;
    }

    /// <summary>
    /// The count of words is part of the match, so "tap 10" falls through to the last arm. Where a
    /// name or text may hold spaces, the arm asks for at least one word and passes on the unsplit
    /// rest.
    /// </summary>
    private object? Run(string verb, string rest) => (verb, rest.Split(' ', StringSplitOptions.RemoveEmptyEntries)) switch
    {
        ("wait", [var seconds]) => Do(() => cockpit.Wait(Number(seconds))),
        ("until", ["event", var name]) => UntilEvent(name),
        ("until", ["dialog", var type]) => Do(() => UntilDialog(type)),
        ("until", ["play"]) => Do(UntilPlay),
        ("until", ["object", var name]) => Do(() => UntilObject(name)),
        ("miss", []) => Do(Miss),
        ("monkey", [var seed, var inputs]) => new Monkey(cockpit, (int)Number(seed)).Play((int)Number(inputs)),
        ("proceed", []) => Do(Proceed),
        ("cats", []) => Cats(),
        ("cat", [var index]) => Do(() => TapCat((int)Number(index))),
        ("press", [_, ..]) => Do(() => cockpit.Tap(Locate(rest))),
        ("where", [_, ..]) => new { position = Rounded(Locate(rest)) },
        ("tap", [var x, var y]) => Do(() => cockpit.Tap(Point(x, y))),
        ("drag", [var x, var y, var toX, var toY]) => Do(() => cockpit.Drag(Point(x, y), Point(toX, toY))),
        ("wheel", [var x, var y, var notches]) => Do(() => cockpit.Wheel(Point(x, y), Number(notches))),
        ("type", [_, ..]) => Do(() => Type(rest)),
        ("key", [var name]) => Do(() => PressKey(name)),
        ("clock", [['+', .. var length]]) => Do(() => cockpit.MoveClock(Duration(length))),
        ("network", [("online" or "offline") and var state]) => Do(() => cockpit.SetNetwork(state == "online")),
        ("focus", [("on" or "off") and var state]) => Do(() => cockpit.Host.SetFocus(state == "on")),
        ("controls", []) => new
        {
            controls = Pressable.All().Select(control => new { name = control.Name, label = control.Label, rect = Rounded(control.Bounds) }),
        },
        ("texts", []) => new
        {
            texts = Pressable.VisibleTexts().Select(label => new { text = label.Text, fits = label.Fits }),
        },
        ("compare", [var width, var height, .. var folder]) => Do(() => Compare(new Viewport(Number(width), Number(height)), folder)),
        ("compare", ["off"]) => Do(() => cockpit.FrameCheck = null),
        ("compare", []) => cockpit.FrameCheck is { } check
            ? new { frames = check.Frames, inParts = check.FramesInParts, whole = check.FramesWhole }
            : throw new PilotException("No frames are being compared."),
        ("shot", [_, ..]) => Do(() => Stage.SavePhotograph(rest, cockpit.ShotHeight)),
        ("firebase", [var how]) => Do(() => SteerFirebaseCheck(how)),
        ("remote", [var key]) => RemoteValue(key),
        ("consent", []) => Do(UpdateConsentFlags),
        ("quit", []) => Do(App.Quit),
        ("kill", []) => Do(Process.GetCurrentProcess().Kill),
        _ => throw new PilotException("There is no such command."),
    };

    private JObject UntilEvent(string name)
    {
        JObject? match = null;
        cockpit.Until(
            () =>
            {
                // Each check empties the journal; entries other than Firebase events are dropped
                // here.
                while (cockpit.Journal.TryDequeue(out var line))
                {
                    if ((string?)line["to"] == "firebase" && (string?)line["call"] == "LogEvent")
                        _unmatchedEvents.Add(line);
                }

                return (match = _unmatchedEvents.Find(line => (string?)line["name"] == name)) is not null;
            },
            $"the event {name}");
        // An event is used up once matched, so waiting twice for one name takes two events.
        _unmatchedEvents.Remove(match!);
        return new JObject { ["args"] = match!["args"] };
    }

    private void UntilObject(string name) =>
        cockpit.Until(() => Scene.FindAll<Component>().Any(found => found.SceneObject.Name == name), $"the object {name}");

    /// <summary>Where to press a control, once it is there and has come to rest.</summary>
    private Vector2 Locate(string text)
    {
        Pressable? control = null;
        Vector2? before = null;
        // Compares the control's point with that of the check before, so the first check cannot
        // succeed. A move from y 100 to 110 counts as still easing, 100 to 101 as at rest. If the
        // control vanishes, the comparison starts afresh. Of several matches the last listed is
        // taken.
        bool IsThereAndStill()
        {
            (before, control) = (control?.Point, Pressable.All().LastOrDefault(found => found.Label == text || found.Name == text));
            return control is not null && before is { } point && Vector2.Distance(point, control.Point) < 2;
        }

        if (!cockpit.TryUntil(IsThereAndStill, ControlPatience))
            throw new PilotException($"It is not among: {string.Join(", ", Pressable.All().Select(found => found.Name))}.");
        return control!.Point;
    }

    /// <summary>Begins to compare frames, or goes on at another size as a resized window would.</summary>
    private void Compare(Viewport view, string[] folder)
    {
        // Checked before anything changes, so a refused size leaves a running comparison alone.
        if (view.Width is < 1 or > 4096 || view.Height is < 1 or > 4096)
            throw new PilotException("The size is out of range.");

        if (cockpit.FrameCheck is { } check)
            check.View = view;
        else
            cockpit.FrameCheck = new FrameCheck(view);
        cockpit.FrameCheck!.EvidenceFolder = folder is [var path] ? path : null;
    }

    private void ThrowIfFramesDiffered()
    {
        if (!cockpit.FrameDifferences.TryPeek(out var first))
            return;

        // Counted before clearing, and cleared so that a later command does not report them again.
        // Three differences give the first one's text and "So did 2 frames more."
        var count = cockpit.FrameDifferences.Count;
        cockpit.FrameDifferences.Clear();
        throw new PilotException(count == 1 ? first.ToString() : $"{first} So did {count - 1} frames more.");
    }

    /// <summary>
    /// The step lets the game take in the text before the command answers.
    /// </summary>
    private void Type(string text)
    {
        Input.Type(text);
        cockpit.Step();
    }

    private void PressKey(string name)
    {
        Input.PressKey(Enum.TryParse<Key>(name, ignoreCase: true, out var key) ? key : throw new PilotException("There is no such key."));
        cockpit.Step();
    }
}
