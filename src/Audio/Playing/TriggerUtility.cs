/*
 * Keeps a running count per event id, from which the strategies other than the random one derive
 * an index into the event's addresses. They share that count, so a change of strategy carries on
 * from it until it is reset.
 */
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio;

/// <summary>Chooses which of an event's clips is played next. The counts last as long as the process.</summary>
internal sealed class TriggerUtility
{
    private readonly Dictionary<string, long> _triggerCounter = [];

    public static TriggerUtility Current => PerProcess.Get<TriggerUtility>();

    /// <summary>The next address; none if the strategy is unknown.</summary>
    public string? GetTriggerSourceKey(string eventId, AudioSourceStrategy strategy, string[] addressKeys)
    {
        var count = addressKeys.Length;
        // A lone address is returned uncounted; further down it would make the round trip 0 and
        // the remainder fail.
        if (count == 1)
            return addressKeys[0];

        var turn = _triggerCounter.GetValueOrDefault(eventId);
        _triggerCounter[eventId] = turn + 1;

        // Three addresses give a trip of 4, so Round plays indexes 0, 1, 2, 1, then 0 again.
        var thereAndBack = (2 * count) - 2;
        var along = turn % thereAndBack;
        return strategy switch
        {
            AudioSourceStrategy.Sequence => addressKeys[turn % count],
            AudioSourceStrategy.Reserve => addressKeys[count - 1 - (turn % count)],
            AudioSourceStrategy.Round => addressKeys[Math.Min(along, thereAndBack - along)],
            AudioSourceStrategy.Random => addressKeys[Chance.Range(0, count)],
            AudioSourceStrategy.SequenceEnd => addressKeys[Math.Min(turn, count - 1)],
            _ => null,
        };
    }

    public void ResetTriggerCount(string eventId) => _triggerCounter.Remove(eventId);
}
