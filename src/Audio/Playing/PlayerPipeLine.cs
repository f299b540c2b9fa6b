using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.Initializer;

namespace Purrloom.Audio;

/// <summary>One group's started plays: it holds them to the cap, repeats them and retires them.</summary>
internal abstract partial class PlayerPipeLine : IDisposable
{
    private readonly AudioModule _module;

    protected PlayerPipeLine(AudioModule module, AudioGroup group)
    {
        _module = module;
        (GroupId, MaxPlaybacks, OverPlaybacksAction) = (group.Id, group.MaxPlaybacks, group.OverPlaybacksAction);
        AudioPool = new AudioSourceObjectPool(MaxPlaybacks, GlobalAudioPool);
        IContext.NimbraContext.Instance.OnUpdateEvent += Update;
    }

    public static AudioSourceObjectPool GlobalAudioPool => PerProcess.Get<SharedSources>().Pool;

    public string GroupId { get; }

    public int MaxPlaybacks { get; }

    public OverPlaybacksAction OverPlaybacksAction { get; }

    /// <summary>Oldest first. A stopped play stays, and counts towards the cap, until the next update.</summary>
    public LinkedList<TokenHost> PlayingQueue { get; } = [];

    public TokenHost[] AllHandles => [.. PlayingQueue];

    public AudioSourceObjectPool AudioPool { get; }

    public virtual void Dispose()
    {
        AudioPool.Clear();
        IContext.NimbraContext.Instance.OnUpdateEvent -= Update;
    }

    /// <summary>Loads a clip, which stays loaded until the record is released.</summary>
    public abstract void LoadAudioClip(TokenHost tokenHost, string addressKey, Action<bool, AudioClip?> action);

    /// <summary>Whether one more play may start. Under <see cref="OverPlaybacksAction.Limit"/> it makes room.</summary>
    public bool CouldPlayInQueue()
    {
        if (PlayingQueue.Count < MaxPlaybacks)
            return true;

        var full = $"当前组正在播放的数量达到上限：{MaxPlaybacks}，该组策略为：[{OverPlaybacksAction}],";
        switch (OverPlaybacksAction)
        {
            case OverPlaybacksAction.Ignore:
                return false;

            case OverPlaybacksAction.PlayOnly:
                _module.Logger.Log(full + "仅播放", LogLevel.Info);
                return true;

            case OverPlaybacksAction.Limit:
                // With a cap of 0, even an empty queue is full.
                if (PlayingQueue.First?.Value is { } oldest)
                {
                    _module.Logger.Log(full + $"停止播放:[{oldest.Id}#{oldest.TokenId}]", LogLevel.Info);
                    oldest.Cancel();
                }

                return true;

            default:
                throw new ArgumentOutOfRangeException(nameof(OverPlaybacksAction), OverPlaybacksAction, null);
        }
    }

    private void Update()
    {
        for (var node = PlayingQueue.First; node is not null;)
        {
            var (record, next) = (node.Value, node.Next);
            var hasEnded = record.State == OperationState.Play && record.IsCompleted();
            if (hasEnded && record.PlayTimes < record.RepeatCount)
                record.PlayOnce(record.RepeatInterval);
            else if (hasEnded || record.State == OperationState.Stopped)
                Retire(node);
            node = next;
        }
    }

    private void Retire(LinkedListNode<TokenHost> node)
    {
        var record = node.Value;
        _module.CallAudioFinishedCallback(record.Id, record.TokenId);
        PlayingQueue.Remove(node);
        record.Release(AudioPool);
    }

    /// <summary>The sources that every group borrows from. They belong to the scene, so each host has its own.</summary>
    private sealed class SharedSources
    {
        public readonly AudioSourceObjectPool Pool = new(maxSize: 10, parentPool: null);
    }
}
