using System.Globalization;
using Newtonsoft.Json;

namespace Purrloom.Analytics.Rules.Tests;

/// <summary>
/// The core-event rules as they count, with nothing of the engine's: each event is counted by the rules in
/// list order, and each shot is sent at once and counted by every rule before the send returns. Where the rules would
/// recurse without end, an event that comes back to a rule while that rule's own firing is sending, the loop is cut as
/// the engine cuts it: that rule does not count the event, and no rule of the loop takes another shot of its firing.
/// </summary>
/// <remarks>
/// Rules are written "name:rate&lt;counted=threshold,counted": each sends its own name, its rate is whole, a threshold
/// is 1 where none is given, and the name is also the rule's token for attribution.
/// </remarks>
internal sealed class CountingModel
{
    private readonly List<Rule> _rules;

    /// <summary>The rules whose firings are sending, each inside the one before.</summary>
    private readonly List<Rule> _firing = [];

    public CountingModel(string rules) => _rules = [.. rules.Split(' ').Select(Rule.Parse)];

    /// <summary>Each event as the tests' phone shows it: "name(counted=count,counted=count)".</summary>
    public List<string> Sent { get; } = [];

    /// <summary>Each report to attribution as the phone shows it: "name:token".</summary>
    public List<string> Tracked { get; } = [];

    /// <summary>The rules as "core_event_config" gives them.</summary>
    public string Json => JsonConvert.SerializeObject(_rules.Select(rule => new
    {
        event_name = rule.Name,
        multi_shots_rate = rule.Rate,
        adjust_key = rule.Name,
        event_group = rule.Group.Select(entry => new { event_name = entry.Name, send_threshold = entry.Threshold }),
    }));

    /// <summary>What each rule has counted since it last fired, as the record keeps it, in the order of first counting.</summary>
    public Dictionary<string, string> Counts => _rules.ToDictionary(
        rule => rule.Name, rule => string.Join(',', rule.Counts.Select(count => $"{count.Key}={count.Value}")));

    public void Count(string eventName)
    {
        foreach (var rule in _rules.Where(rule => rule.Group.Any(entry => entry.Name == eventName)))
        {
            var firing = _firing.IndexOf(rule);
            if (firing >= 0)
            {
                _firing[firing..].ForEach(looped => looped.ShotsLeft = 0);
                continue;
            }

            rule.Counts[eventName] = rule.Counts.GetValueOrDefault(eventName) + 1;
            if (rule.Group.All(entry => rule.Counts.GetValueOrDefault(entry.Name) >= entry.Threshold))
                Fire(rule);
        }
    }

    private void Fire(Rule rule)
    {
        var counts = rule.Group.Select(entry => $"{entry.Name}={rule.Counts.GetValueOrDefault(entry.Name)}");
        var sent = $"{rule.Name}({string.Join(',', counts)})";
        _firing.Add(rule);
        for (rule.ShotsLeft = rule.Rate; rule.ShotsLeft > 0;)
        {
            rule.ShotsLeft--;
            Sent.Add(sent);
            Count(rule.Name);
            Tracked.Add($"{rule.Name}:{rule.Name}");
        }

        _firing.RemoveAt(_firing.Count - 1);
        rule.Counts.Clear();
    }

    private sealed record Entry(string Name, int Threshold);

    private sealed class Rule
    {
        public required string Name { get; init; }

        public required int Rate { get; init; }

        public required List<Entry> Group { get; init; }

        public Dictionary<string, int> Counts { get; } = [];

        public int ShotsLeft { get; set; }

        public static Rule Parse(string text)
        {
            var (name, rest) = (text[..text.IndexOf(':')], text[(text.IndexOf(':') + 1)..]);
            var (rate, group) = (rest[..rest.IndexOf('<')], rest[(rest.IndexOf('<') + 1)..]);
            return new Rule
            {
                Name = name,
                Rate = int.Parse(rate, CultureInfo.InvariantCulture),
                Group = [.. group.Split(',').Select(entry => entry.Split('=')).Select(entry =>
                    new Entry(entry[0], entry.Length > 1 ? int.Parse(entry[1], CultureInfo.InvariantCulture) : 1))],
            };
        }
    }
}
