using Purrloom.Engine;

namespace Vuvizivavu.Archive;

// A pass applies the queued writes; a compaction rewrites the file from a snapshot of the map. They run on a worker,
// one at a time, and the main thread decides after each what comes next. Only the queue and the count of compaction
// requests are shared with the worker.
public sealed partial class PreferenceArchive
{
    private readonly List<DataAction> _pendingActions = [];
    private int _gcRequiredCount;
    private bool _syncing;
    private bool _gcRunning;
    private TaskCompletionSource? _taskSource;

    /// <summary>The last write failed, so the file is behind the map.</summary>
    private bool _writeFailed;

    /// <summary>The files were deleted and nothing has changed since, so nothing is owed to them.</summary>
    private bool _isErased;

    /// <summary>The final write of a disposed archive, after which it never touches the file again.</summary>
    private Task? _lastWrite;

    private bool IsWriting => _syncing || _gcRunning;

    private bool IsGcRequired => Volatile.Read(ref _gcRequiredCount) != 0;

    bool IPendingSave.IsSavePending => _writeFailed && !IsWriting && _lastWrite is null && !IsDisposed;

    private bool HasPendingActions
    {
        get
        {
            lock (_pendingActions)
                return _pendingActions.Count > 0;
        }
    }

    public async Task WaitForCompletion()
    {
        RuntimeChecker.CheckMainThread();
        if (_lastWrite is not null)
        {
            await _lastWrite;
        }
        else if (IsWriting || _writeFailed)
        {
            var completion = (_taskSource ??= new TaskCompletionSource()).Task;

            // After a failure, only another attempt can tell whether the changes are safe.
            if (!IsWriting)
                GC();

            await completion;
        }
    }

    Task IPendingSave.SavePending() => WaitForCompletion();

    void IErasable.Erase()
    {
        ClearPendingActions();
        _file.Turns.Here(_file.Delete);
        Interlocked.Exchange(ref _gcRequiredCount, 0);
        _writeFailed = false;
        _isErased = true;
    }

    /// <summary>Queues a write in place of any that it covers exactly. The caller holds the queue's lock.</summary>
    private void Enqueue(DataAction action)
    {
        _pendingActions.RemoveAll(action.Compare);
        _pendingActions.Add(action);
    }

    private void ClearPendingActions()
    {
        lock (_pendingActions)
            _pendingActions.Clear();
    }

    /// <summary>Starts writing, unless that is under way and will find the new work by itself.</summary>
    private void Sync()
    {
        if (!IsWriting)
            WriteUntilSettled().Forget();
    }

    /// <summary>Asks for a compaction. A running pass stops at its next write; a running compaction repeats.</summary>
    private void GC()
    {
        CheckWritable();
        _isErased = false;
        Interlocked.Increment(ref _gcRequiredCount);
        Sync();
    }

    private async Task WriteUntilSettled()
    {
        try
        {
            while (!IsDisposed && (IsGcRequired || HasPendingActions))
                await (IsGcRequired ? Compact() : RunPass());

            await (_lastWrite ?? Task.CompletedTask);
            Settle(failure: null);
        }
        catch (Exception error)
        {
            Settle(error);
        }
    }

    private void Settle(Exception? failure)
    {
        _syncing = _gcRunning = false;
        _writeFailed = failure is not null;
        var waiting = _taskSource;
        _taskSource = null;

        if (failure is null)
            waiting?.SetResult();
        else
            waiting?.SetException(failure);
    }

    private Task RunPass()
    {
        (_syncing, _gcRunning) = (true, false);
        return _file.Turns.OnWorker(() =>
        {
            if (!TryWritePendingActions())
                Interlocked.Increment(ref _gcRequiredCount);
        });
    }

    /// <summary>
    /// The writer; false when only a compaction can bring the file up to date. Stopped for one, it may have written a
    /// delete marker without its replacement, so it leaves the backup copy for the rewrite to remove.
    /// </summary>
    private bool TryWritePendingActions() => _file.TryPatch(TakePendingActions(), keepBackup: () => IsGcRequired);

    private IEnumerable<DataAction> TakePendingActions()
    {
        while (true)
        {
            DataAction next;
            lock (_pendingActions)
            {
                if (_pendingActions.Count == 0 || IsGcRequired)
                    yield break;

                next = _pendingActions[0];
                _pendingActions.RemoveAt(0);
            }

            yield return next;
        }
    }

    private async Task Compact()
    {
        (_syncing, _gcRunning) = (false, true);
        Interlocked.Exchange(ref _gcRequiredCount, 0);
        ClearPendingActions();
        var snapshot = _keyValues.ToArray();

        var (map, offset) = await _file.Turns.OnWorker(() => Rewrite(snapshot));
        if (IsGcRequired || IsDisposed || _isErased)
            return;

        HandleAdditiveActions(map, ref offset);
        (_keyValues, _position) = (map, offset);
        if (_position > MaxFileLength)
            Interlocked.Increment(ref _gcRequiredCount);
    }

    private (Dictionary<string, Value> Entries, int FileLength) Rewrite(KeyValuePair<string, Value>[] snapshot)
    {
        var (image, entries) = ToImage(snapshot);
        _file.Replace(image);
        return (entries, image.Length);
    }

    /// <summary>Moves the changes made during a rewrite from the old file's offsets onto the new file.</summary>
    private void HandleAdditiveActions(Dictionary<string, Value> map, ref int offset)
    {
        lock (_pendingActions)
        {
            var lastOfEachKey = Enumerable.Reverse(_pendingActions).DistinctBy(action => action.Key).Reverse().ToList();
            _pendingActions.Clear();

            foreach (var action in lastOfEachKey)
            {
                if (map.TryGetValue(action.Key, out var rewritten))
                    _pendingActions.Add(DataAction.DeleteMarker(action.Key, rewritten));

                if (action.Delete)
                {
                    map.Remove(action.Key);
                    continue;
                }

                var write = action with { Offset = offset };
                _pendingActions.Add(write);
                map[action.Key] = (Value)write;
                offset += write.Data.Length;
            }
        }
    }

    /// <summary>
    /// Gives a worker everything that is left to write. It must not need the main thread again, which may block in the
    /// very next statement to load this archive's successor.
    /// </summary>
    private void HandOverToWorker()
    {
        if (_isErased || !(IsWriting || _writeFailed))
            return;

        var snapshot = _keyValues.ToArray();
        var mustCompact = _gcRunning || IsGcRequired || _writeFailed;
        _lastWrite = _file.Turns.OnWorker(() =>
        {
            if (mustCompact || !TryWritePendingActions())
                Rewrite(snapshot);
        });
    }
}
