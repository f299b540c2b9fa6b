using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Kalder.Core;

/// <summary>
/// Holds work back until a start-up has ended, then runs it on the main thread in the order it was given. Awaiting
/// the start-up once for each call would let a late call overtake those that are still being resumed.
/// </summary>
internal sealed class StartupQueue
{
    private readonly Queue<Action> _waiting = new();
    private bool _isOpen;

    /// <summary>A failure of the work is logged; it reaches neither the caller nor the work behind it.</summary>
    public void Run(Action work) => NimbraSyncContext.Post(() =>
    {
        if (_isOpen)
            EngineLog.Guard(work);
        else
            _waiting.Enqueue(work);
    });

    public void Open()
    {
        // Opened last, so that whatever the waiting work adds goes to the back of the line.
        while (_waiting.TryDequeue(out var work))
            EngineLog.Guard(work);
        _isOpen = true;
    }
}
