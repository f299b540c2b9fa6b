using Async.Dispatcher;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio;

/// <summary>How one play of a group with a <see cref="MutualConfig"/> gives way to the next.</summary>
internal static class TransitionUtility
{
    private static Dictionary<string, GroupAnimator> GroupAnimators => PerProcess.Get<AnimatorsByGroup>();

    /// <summary>Clears the way for a new play. The answer, if there is one, completes when the way is clear.</summary>
    public static SyncContextAwaiter? MakePreTransition(AudioModule module, TokenHost host, MutualConfig? config)
    {
        if (config is null || host.GroupId is not { } groupId)
            return null;

        if (config.transitionMode == TransitionMode.Immediate)
        {
            module.FindGroupPlayingHandles(groupId, collectPreparing: false).CancelEach();
            return null;
        }

        if (GroupAnimators.TryGetValue(groupId, out var animator))
        {
            TokenHost.Cancel(animator.FadeOutItem);
            if (TokenHost.Find(animator.FadeInItem) is { IsValid: true, AudioItemVolume: > 0 } previous)
            {
                GroupAnimators[groupId] = new GroupAnimator(previous.TokenId, host.TokenId);
                return FadeOut(module, previous, host, config);
            }

            // A play that is itself still waiting for its turn has nothing to fade.
            TokenHost.Cancel(animator.FadeInItem);
        }

        GroupAnimators[groupId] = new GroupAnimator(TokenUtility.None, host.TokenId);
        return null;
    }

    /// <summary>Fades in a play that has just started, if it is still the newest of a smooth group.</summary>
    public static void MakePostTransition(
        AudioModule module, TokenHost host, float originVolume, MutualConfig? mutualConfig)
    {
        if (mutualConfig?.transitionMode == TransitionMode.Smooth
            && host is { IsValid: true, GroupId: { } groupId }
            && GroupAnimators.TryGetValue(groupId, out var animator)
            && animator.FadeInItem == host.TokenId)
        {
            host.ExeCmd(_ => FadeIn(module, host, originVolume, mutualConfig));
        }
    }

    private static CallbackOperation FadeOut(
        AudioModule module, TokenHost previous, TokenHost next, MutualConfig config)
    {
        var (start, previousToken) = (previous.AudioItemVolume, previous.TokenId);
        var (nextId, nextToken) = (next.Id, next.TokenId);
        module.Logger.Log($"开始淡出音频>{previous.Id}#{previousToken}", LogLevel.Debug);

        var faded = new CallbackOperation();
        var (token, progress) = Fade.While(
            () => next.IsKeepValid(nextToken) && previous.IsKeepValid(previousToken),
            part => previous.SetVolume(start - (start * part)));
        AnimationHelper.DoCurve(config.transitionDuration, token, config.transitionCurve, progress, onCompleted: () =>
        {
            TokenHost.Cancel(previousToken);
            faded.Callback();
            module.Logger.Log($"完成淡出音频>{nextId}#{nextToken}", LogLevel.Debug);
        });
        return faded;
    }

    private static void FadeIn(AudioModule module, TokenHost play, float end, MutualConfig config)
    {
        var (id, tokenId) = (play.Id, play.TokenId);
        play.time = 0;

        var (token, progress) = Fade.While(() => play.IsKeepValid(tokenId), part => play.volume = end * part);
        AnimationHelper.DoCurve(config.transitionDuration, token, config.transitionCurve, progress, onCompleted: () =>
        {
            if (play.IsKeepValid(tokenId))
                play.volume = end;
            module.Logger.Log($"完成淡入音频>{id}#{tokenId}", LogLevel.Debug);
        });
    }

    /// <summary>The tokens of the play that a group is fading out, and of the newest play that entered it.</summary>
    private readonly record struct GroupAnimator(long FadeOutItem, long FadeInItem);

    private sealed class AnimatorsByGroup : Dictionary<string, GroupAnimator>;
}
