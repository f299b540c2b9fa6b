namespace Purrloom.Engine;

/// <summary>
/// A subtree that the worker's device is asked to draw ahead, and the waiters' answer. Its state moves on only on the
/// main thread, and only here:
/// <code>
/// ToRecord ──HandOver──▶ HandedOver ──GoOn, still drawn──▶ GoingOn ──Stop──▶ Stopping
///    │                        │                               │                │
///    └──Skip, GoOn, Forget──▶ Done ◀──GoOn, drawn or none──────┴──Finish───────┴──Finish, Forget
/// </code>
/// Its waiters are answered as it goes on without the worker (<see cref="Skip"/>, <see cref="GoOn"/>,
/// <see cref="Forget"/>), or by the worker, on its thread, once it has drawn or dropped it.
/// </summary>
internal sealed class DrawingAhead(SceneObject root, int asked)
{
    private readonly TaskCompletionSource _answered = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // Never disposed: it has no timer and nobody waits on its handle, and the worker may read it until it is done.
    private readonly CancellationTokenSource _dropped = new();

    /// <summary>What the worker answers once it has drawn it, or dropped it; none until it is handed over.</summary>
    private Task? _onTheWorker;

    public enum Phase
    {
        /// <summary>To be recorded in the next frame that is drawn; its waiters wait.</summary>
        ToRecord,

        /// <summary>Recorded and handed to the worker; its frames are not yet over.</summary>
        HandedOver,

        /// <summary>
        /// Its waiters have gone on, and the worker goes on drawing it until something else is to be drawn ahead: what
        /// the window will draw later (a find, the win, the next screen) is compiled meanwhile, and the worker would
        /// otherwise sit idle on the home screen and behind the curtain.
        /// </summary>
        GoingOn,

        /// <summary>
        /// Told to stop, and not finished. Once it has been so for longer than its frames, the worker is stuck in its
        /// driver, and is given nothing more: it would not begin it in time, and what it holds is freed only once it has
        /// done with it.
        /// </summary>
        Stopping,

        /// <summary>Nothing more is to be done with it here: answered, and drawn, dropped or forgotten.</summary>
        Done,
    }

    public SceneObject Root => root;

    public Phase State { get; private set; } = Phase.ToRecord;

    /// <summary>
    /// The frame from which its frames are counted: the one that asked for it, then the one that handed it over, then
    /// the one that told the worker to stop it.
    /// </summary>
    public int Since { get; private set; } = asked;

    /// <summary>
    /// Cancelled once the waiters have gone on without its being handed over, so that the worker does not begin it, or
    /// once something else is to be drawn ahead, so that it stops.
    /// </summary>
    public CancellationToken Dropped => _dropped.Token;

    public Task Answered => _answered.Task;

    public bool IsAnswered => _answered.Task.IsCompleted;

    /// <summary>Whether neither the window nor the worker has anything more to do with it.</summary>
    public bool IsOver => State == Phase.Done || (State != Phase.ToRecord && _onTheWorker!.IsCompleted);

    /// <summary>Whether it stops the worker from being given more: told to stop this many frames ago or more.</summary>
    public bool IsStuck(int frames) => State == Phase.Stopping && Clock.Frame - Since >= frames;

    /// <summary>Recorded in this frame, and given to the worker, which answers <paramref name="onTheWorker"/>.</summary>
    public void HandOver(Task onTheWorker)
    {
        Expect(Phase.ToRecord);
        (_onTheWorker, Since, State) = (onTheWorker, Clock.Frame, Phase.HandedOver);
    }

    /// <summary>Not drawn ahead, for there is no worker, no subtree, or a worker that is stuck: its waiters go on.</summary>
    public void Skip()
    {
        Expect(Phase.ToRecord);
        State = Phase.Done;
        Answer();
    }

    /// <summary>
    /// Its frames are over, or the worker has answered: its waiters go on. What the worker was given it goes on
    /// drawing; what was never handed over is dropped.
    /// </summary>
    public void GoOn()
    {
        Answer();
        if (State == Phase.HandedOver && _onTheWorker is { IsCompleted: false })
        {
            State = Phase.GoingOn;
            return;
        }

        State = Phase.Done;
        _dropped.Cancel();
    }

    /// <summary>Tells the worker to stop what it goes on drawing, at its next wait for the driver.</summary>
    public void Stop()
    {
        if (State != Phase.GoingOn)
            return;

        _dropped.Cancel();
        (Since, State) = (Clock.Frame, Phase.Stopping);
    }

    /// <summary>Done once the worker has answered what it went on drawing, or was told to stop.</summary>
    public void Finish()
    {
        if (State is Phase.GoingOn or Phase.Stopping && _onTheWorker!.IsCompleted)
            State = Phase.Done;
    }

    /// <summary>
    /// The scene is made afresh: its waiters are answered, and what the worker goes on drawing it is told to stop and no
    /// longer watched. Only what was handed over in its frames stays, to go on as its frames end.
    /// </summary>
    public void Forget()
    {
        Answer();
        Stop();
        if (State != Phase.HandedOver)
            State = Phase.Done;
    }

    /// <summary>Answers its waiters: from the worker's thread too.</summary>
    public void Answer() => _answered.TrySetResult();

    private void Expect(Phase state)
    {
        if (State != state)
            throw new InvalidOperationException($"A drawing ahead that is {State} cannot move on as one that is {state}.");
    }
}
