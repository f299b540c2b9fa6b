using Purrloom.Engine;

namespace Vuvizivavu.Archive;

// One job at a time serves the requests. Only the latest counts, so any number of saves fold into the job's next pass.
// A save that the disk refuses stays asked for, until a later save, a retry or the hand-over at disposal writes it.
internal abstract partial class BasicObjectArchive<T> : IPendingSave
{
    private Request _modifier;
    private Task? _syncTask;

    /// <summary>The worker run that was started last.</summary>
    private Task _workerRun = Task.CompletedTask;

    /// <summary>The last write was refused. Used only within the file's turns.</summary>
    private bool _wasRefused;

    /// <summary>The files were deleted, and nothing has been saved since: nothing is owed to a folder.</summary>
    private volatile bool _isErased;

    private enum Request
    {
        Clear = -1,
        None = 0,
        Save = 1,
    }

    private bool IsJobRunning => _syncTask is { IsCompleted: false };

    private bool HasRequest => Interlocked.CompareExchange(ref _modifier, Request.None, Request.None) != Request.None;

    bool IPendingSave.IsSavePending => !IsDisposed && !IsJobRunning && HasRequest;

    public async Task Save()
    {
        RuntimeChecker.CheckNotDisposed(this);
        SavedValue = CloneInstance(MemoryValue);
        _isErased = false;
        Interlocked.Exchange(ref _modifier, Request.Save);

        if (!IsJobRunning)
            _syncTask = RunJob();

        await _syncTask!;
    }

    /// <summary>
    /// What was last saved or loaded, not what has been changed since without a save. A write that the gate refuses
    /// stays asked for, as any save does.
    /// </summary>
    void IKeptInDataFolder.WriteAgain()
    {
        if (IsDisposed || _isErased || (SavedValue is null && !HasRequest))
            return;

        Interlocked.CompareExchange(ref _modifier, Request.Save, Request.None);
        if (!IsJobRunning)
            _syncTask = RunJob();

        // Its failure is logged by the write, and the request kept for the next save or retry.
        _syncTask!.ContinueWith(
            static job => job.Exception,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    public void Clear()
    {
        SavedValue = MemoryValue = default;
        if (IsJobRunning && !IsDisposed)
            Interlocked.Exchange(ref _modifier, Request.Clear);
        else
            Erase();
    }

    Task IPendingSave.SavePending()
    {
        if (IsDisposed)
            return Task.CompletedTask;

        // A run of its own after the pass under way takes over that pass's request, should the disk refuse it.
        if (IsJobRunning)
        {
            StartWorkerRun();
            return _workerRun;
        }

        return HasRequest ? _syncTask = RunJob() : Task.CompletedTask;
    }

    public void Erase()
    {
        _isErased = true;
        Interlocked.Exchange(ref _modifier, Request.None);
        _turns.Here(DeleteFiles);
    }

    private async Task RunJob()
    {
        try
        {
            // Requests are made on the main thread too, so each either is seen here or finds the job ended.
            while (HasRequest)
            {
                StartWorkerRun();
                await _workerRun;
            }

            await _workerRun;
        }
        catch (Exception) when (_modifier == Request.Clear)
        {
            // A save that waits behind the failed one fails with it, but a clear has no task to fail.
            Erase();
            throw;
        }
    }

    /// <summary>
    /// Spares a waiting request the job's check on the main thread, which may block in the very next statement to load
    /// this archive's successor. A request that the disk refused waits too.
    /// </summary>
    private void HandOverToWorker()
    {
        if (HasRequest)
            StartWorkerRun();
    }

    private void StartWorkerRun() => _workerRun = _turns.OnWorker(() =>
    {
        while (Interlocked.Exchange(ref _modifier, Request.None) is var request and not Request.None)
            Write2Disk(request);
    });

    private void Write2Disk(Request request)
    {
        try
        {
            if (request == Request.Clear)
            {
                DeleteFiles();
                return;
            }

            // Under another name first: a torn file that happens to parse would win over any backup copy.
            SetAsideIfUnreadable(FilePath);
            AtomicFile.WriteByPath(FilePath, path => ObjectSerialize(path, SavedValue));
            DeleteTempFile();
            if (_wasRefused)
                EngineLog.Info($"{FilePath} is written, with the changes that were refused before.");
            _wasRefused = false;
        }
        catch (Exception error)
        {
            // The save stays asked for, unless a newer request has taken its place.
            if (request == Request.Save)
            {
                Interlocked.CompareExchange(ref _modifier, Request.Save, Request.None);
                _wasRefused = true;
            }

            EngineLog.Error($"Could not write {FilePath}: {error.Message}");
            throw;
        }
    }

    private void DeleteFiles()
    {
        // The backup copy goes first: left alone, it would be loaded.
        DeleteTempFile();
        SetAsideIfUnreadable(FilePath);
        FileUtils.DeleteIfPresent(FilePath);
    }
}
