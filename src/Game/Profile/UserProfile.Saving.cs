using Languages.Generated;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Dialogs;
using Vuvizivavu.Archive;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Profile;

// The disk may refuse the profile's writes, or hold a profile that cannot be read. The player hears of both.
internal sealed partial class UserProfile
{
    /// <summary>
    /// Writes the profile in the background. The player hears of the first write that the disk refuses; each later
    /// write still tries, and the first that succeeds holds everything since.
    /// </summary>
    public static void Save() => Watch(Store.Save()).Forget();

    /// <summary>
    /// Tries again every write that the disk refused, the profile's and any other archive's: a player who has freed
    /// space may change nothing more before the game ends.
    /// </summary>
    public static void SavePending()
    {
        if (Archives.PendingSaves.Count > 0)
            RetryPending().Forget();
    }

    /// <summary>
    /// The last try of the refused writes, and of any under way that may yet be refused. A file that refuses them keeps
    /// what it held.
    /// </summary>
    public static void SavePendingBeforeClosing()
    {
        if (Archives.PendingSaves is { Count: > 0 } pending)
        {
            EngineLog.Warning(
                $"Closing with changes that the disk refused, to {string.Join(", ", pending)}. They are tried once more; "
                + "a file that refuses them again keeps what it held.");
        }

        RetryPending().Forget();
    }

    /// <summary>
    /// Tells a player whose stored profile could not be read, and who starts afresh, that it is kept. It is kept aside
    /// at the first write, so the next start finds nothing to tell.
    /// </summary>
    public static void TellIfUnreadable(UIManager dialogs)
    {
        var state = PerProcess.Get<State>();
        if (!state.IsFresh || !Store.FoundUnreadableFile || state.HasToldOfUnreadable)
            return;

        state.HasToldOfUnreadable = true;
        dialogs.ShowToast(Locale.ProfileUnreadableToast());
    }

    /// <summary>
    /// Tells the player of the writes that the disk refused, once no dialog covers the toast: a new player meets the
    /// welcome while the first writes fail, and a failure that the welcome hid is told when it has closed.
    /// </summary>
    public static void TellIfSaveFailed(UIManager dialogs)
    {
        var state = PerProcess.Get<State>();
        if (!state.OwesFailureNotice || dialogs.CoversToasts)
            return;

        (state.OwesFailureNotice, state.HasToldOfFailure, state.ToldRefusal) = (false, true, state.Refusal);
        dialogs.ShowToast(NoticeOf(state.Refusal));
    }

    /// <summary>What the player can do about it: only a full disk asks for room.</summary>
    private static string NoticeOf(WriteRefusal refusal) => refusal switch
    {
        WriteRefusal.DiskFull => Locale.SaveFailedToast(),
        WriteRefusal.OtherGame => Locale.SaveFailedOtherGameToast(),
        WriteRefusal.FileInItsPlace => Locale.SaveFailedFileInPlaceToast(),
        WriteRefusal.ReadOnly => Locale.SaveFailedReadOnlyToast(),
        _ => Locale.SaveFailedOtherToast(),
    };

    private static async Task Watch(Task save)
    {
        var state = PerProcess.Get<State>();
        try
        {
            await save;
            HasSaved(state);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The archive has logged it. Only the first of a run of failures is shown, as a find fails every time,
            // unless the reason changes.
            state.Refusal = WriteRefusals.Of(error);
            state.OwesFailureNotice = !state.HasToldOfFailure || state.ToldRefusal != state.Refusal;
            if (GameRuntime.Instance?.UIManager is { } dialogs)
                TellIfSaveFailed(dialogs);
        }
    }

    /// <summary>A try that fails is logged by its archive, and shown to nobody: the player has heard of the first.</summary>
    private static async Task RetryPending()
    {
        if (await Archives.SavePending())
            HasSaved(PerProcess.Get<State>());
    }

    /// <summary>What the disk refused is written now: there is nothing to tell, and the next refusal is told again.</summary>
    private static void HasSaved(State state) => (state.HasToldOfFailure, state.OwesFailureNotice) = (false, false);

    private sealed class State
    {
        public IJsonArchive<UserProfile>? Archive { get; set; }

        /// <summary>The player has been told that the last writes failed.</summary>
        public bool HasToldOfFailure { get; set; }

        /// <summary>The last writes failed, and the player is to be told once nothing covers the toast.</summary>
        public bool OwesFailureNotice { get; set; }

        /// <summary>Nothing readable was stored, and the profile began with its defaults in this run.</summary>
        public bool IsFresh { get; set; }

        public bool HasToldOfUnreadable { get; set; }

        /// <summary>Why the last write failed.</summary>
        public WriteRefusal Refusal { get; set; }

        /// <summary>The reason that the player was last told of.</summary>
        public WriteRefusal ToldRefusal { get; set; }
    }
}
