using Vuvizivavu.GameServices;

namespace Purrloom.Analytics.Rules;

/// <summary>
/// What the engines do in answer to one event, tick or paid ad, including the events that their rules send, which are
/// counted before the send returns. A record that changes at every link of such a chain is saved once, when the
/// outermost handler returns: with many rules, writing the whole record at each link would cost far more than the
/// counting itself.
/// </summary>
internal static class SaveBatch
{
    private static State Current => PerProcess.Get<State>();

    /// <summary>Runs an engine's handler, inside whatever handler has sent the event that it handles.</summary>
    public static void Handle(Action handler)
    {
        var state = Current;
        state.Depth++;
        try
        {
            handler();
        }
        finally
        {
            if (--state.Depth == 0)
                Flush(state.Saves);
        }
    }

    /// <summary>Saves at once outside a handler, and otherwise when the outermost one returns.</summary>
    public static void Save(Action save)
    {
        var state = Current;
        if (state.Depth == 0)
            save();
        else if (!state.Saves.Contains(save))
            state.Saves.Add(save);
    }

    private static void Flush(List<Action> saves)
    {
        var due = saves.ToArray();
        saves.Clear();
        Array.ForEach(due, save => save());
    }

    private sealed class State
    {
        public int Depth { get; set; }

        public List<Action> Saves { get; } = [];
    }
}
