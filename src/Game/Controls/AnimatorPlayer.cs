using Purrloom.Engine;

namespace Purrloom.Game.Controls;

/// <summary>Plays an animator's clips by name, and calls back when one has run its length.</summary>
internal class AnimatorPlayer : Component
{
    /// <summary>When not set, the one on the same object.</summary>
    public Animator? animator;

    private readonly Dictionary<string, float> _animDurationDict = [];

    public Animator Animator => animator ??= Get<Animator>()!;

    /// <summary>
    /// An unknown name is logged and never calls back; nor does a player that is destroyed meanwhile. Without
    /// <paramref name="onFinish"/> nothing waits, and the task is complete at once.
    /// </summary>
    public Task PlayAnimation(string animationName, Action? onFinish = null)
    {
        // An object that has not been active yet has not been told of its creation.
        if (_animDurationDict.Count == 0)
            ReadDurations();
        if (!_animDurationDict.TryGetValue(animationName, out var length))
        {
            EngineLog.Warning($"{Animator.SceneObject.Name}: Animation Name {animationName} does not exist.");
            return Task.CompletedTask;
        }

        Animator.Play(animationName);
        return onFinish is null ? Task.CompletedTask : CallBackAfter(length, onFinish);
    }

    /// <summary>Ends whatever is playing.</summary>
    public void PlayEmptyAnimation() => Animator.Play("VFX_Common_Empty");

    protected override void OnCreated() => ReadDurations();

    private async Task CallBackAfter(float length, Action onFinish)
    {
        if (length > 0)
            await Frames.Delay(length);

        try
        {
            if (Exists)
                onFinish();
        }
        catch (Exception failure)
        {
            EngineLog.Error("PlayAnimation Call Error:" + failure.Message);
        }
    }

    private void ReadDurations()
    {
        foreach (var clip in Animator.Clips)
            _animDurationDict[clip.Name] = clip.Length;
    }
}

/// <summary>Opens and closes a window.</summary>
internal sealed class CommonUIAnimatorPlayer : AnimatorPlayer
{
    public const string Open = "Common_Ui_Open";
    public const string Close = "Common_Ui_Close";

    public void PlayShowAnimation(Action? callback = null) => PlayAnimation(Open, callback);

    public void PlayHideAnimation(Action? callback = null) => PlayAnimation(Close, callback);
}

/// <summary>Pops a button in and out.</summary>
internal sealed class CommonButtonAnimatorPlayer : AnimatorPlayer
{
    public const string Open = "Common_Button_Open";
    public const string Close = "Common_Button_Close";
    public const string Loop = "Common_Button_Loop";
    public const string Hit = "Common_Button_Hit";

    public void PlayShowAnimation() => PlayAnimation(Open);

    public void PlayHideAnimation() => PlayAnimation(Close);

    public void PlayLoopAnimation() => PlayAnimation(Loop);

    public void PlayHitAnimation() => PlayAnimation(Hit);
}

/// <summary>The player of the tutorial's guide.</summary>
internal sealed class GuideAnimatorPlayer : AnimatorPlayer;
