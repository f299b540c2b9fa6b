namespace Vuvizivavu.Archive;

/// <summary>An archive that keeps a write that the disk refused, to try it again.</summary>
internal interface IPendingSave
{
    /// <summary>The last write failed, and no write is under way that would make up for it.</summary>
    bool IsSavePending { get; }

    /// <summary>
    /// Writes again what was refused, and what a write under way may yet be refused. The task fails as the write does.
    /// </summary>
    Task SavePending();
}
