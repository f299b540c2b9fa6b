using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Purrloom.Engine;

namespace Purrloom.Device.Local;

/// <summary>
/// The record of what would have left a phone: a JSON line for each call that reaches a stand-in and each callback
/// that it makes, in call order. Safe on any thread.
/// </summary>
public sealed class Journal(string dataFolder) : IDisposable
{
    public const string FileName = "journal.jsonl";

    private readonly RollingFile _file = new(Path.Combine(dataFolder, FileName), limit: 8 * 1024 * 1024);
    private readonly Lock _gate = new();

    /// <summary>Raised in the order of the lines, on the thread that wrote.</summary>
    public event Action<JObject>? Written;

    /// <param name="to">The stand-in, such as "firebase".</param>
    /// <param name="name">What the call is about, such as an event's name.</param>
    /// <param name="args">A JSON object, a dictionary or an anonymous object. Never put a secret in it.</param>
    public void Write(string to, string call, string? name = null, object? args = null)
    {
        lock (_gate)
        {
            var line = new JObject { ["time"] = Clock.UnixMilliseconds, ["to"] = to, ["call"] = call };
            if (name is not null)
                line["name"] = name;
            if (args is not null)
                line["args"] = args as JToken ?? JToken.FromObject(args);
            _file.Append(line.ToString(Formatting.None));
            Written?.Invoke(line);
        }
    }

    /// <inheritdoc cref="RollingFile.Reopen"/>
    public void Reopen() => _file.Reopen();

    public void Dispose() => _file.Dispose();
}
