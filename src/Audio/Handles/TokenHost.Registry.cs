using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio;

internal sealed partial class TokenHost
{
    private static Dictionary<long, TokenHost> AudioStates => PerProcess.Get<ByToken>();

    [ProcessWide("Holds only records that are back in their blank state")]
    private static readonly CompatObjectPool<TokenHost> TokensPool = new(
        create: () => new TokenHost(),
        onGet: record => record.Reset(OperationState.Idle),
        onRelease: record => record.Reset(OperationState.Stopped),
        onDrop: null,
        collectionCheck: true,
        defaultCapacity: 6,
        maxSize: 8);

    /// <summary>A record for a new play of the event, registered under the next token.</summary>
    public static TokenHost Get(string eventId)
    {
        var record = TokensPool.Get();
        (record.Id, record.TokenId) = (eventId, TokenUtility.GetToken());
        return AudioStates[record.TokenId] = record;
    }

    public static TokenHost? Find(long tokenId) => AudioStates.GetValueOrDefault(tokenId);

    public static void Cancel(long tokenId) => Find(tokenId)?.Cancel();

    /// <summary>Gives back everything that the play held, and then the record itself.</summary>
    /// <param name="pool">Where its source came from, if it got as far as having one.</param>
    public void Release(AudioSourceObjectPool? pool)
    {
        if (!AudioStates.Remove(TokenId))
            return;

        if (Source is { } source)
        {
            source.Stop();
            AudioMixerGroupPool.Release(source.Output);
            source.Output = null;
            pool?.Release(source);
        }

        OnReleaseEvent?.Invoke();
        TokensPool.Release(this);
    }

    private void Reset(OperationState state)
    {
        (Id, TokenId, GroupId, State) = ("", TokenUtility.None, null, state);
        (Source, AudioItemVolume, IsMute, IsPaused) = (null, 0, false, false);
        (RepeatCount, RepeatInterval, PlayTimes) = (0, 0, -1);
        (OnReleaseEvent, _onPendingAction) = (null, null);
    }

    private sealed class ByToken : Dictionary<long, TokenHost>;
}

/// <summary>Numbers the plays, from 0 and round again before the end of the 32-bit range.</summary>
internal static class TokenUtility
{
    public const long None = -1;

    internal static long LastIncrementId
    {
        get => PerProcess.Get<Counter>().Last;
        set => PerProcess.Get<Counter>().Last = value;
    }

    public static long GetToken()
    {
        var token = LastIncrementId < int.MaxValue ? LastIncrementId : 0;
        LastIncrementId = token + 1;
        return token;
    }

    private sealed class Counter
    {
        public long Last;
    }
}
