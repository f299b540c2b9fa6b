using Purrloom.Engine;

namespace Purrloom.Game.Extensions;

/// <summary>Adds and removes the events of one clip.</summary>
internal static class AnimationClipExtensions
{
    /// <param name="time">One outside the clip means its end.</param>
    public static void AddClipEvent(this Clip clip, string eventFunctionName, float time) =>
        clip.Event(time < 0 || time > clip.Length ? clip.Length : time, eventFunctionName);

    public static void ClearAllClipEvents(this Clip clip) => clip.Events.Clear();
}

/// <summary>Reaches an animator's clips by name.</summary>
internal static class AnimatorExtensions
{
    /// <summary>Also restarts the animator, whether or not it has the clip.</summary>
    public static void AddAnimationEvent(this Animator animator, string clipName, string eventFunctionName, float time)
    {
        animator.Named(clipName)?.AddClipEvent(eventFunctionName, time);
        animator.Rebind();
    }

    public static void ClearAllAnimationEvent(this Animator animator) =>
        animator.Clips.ForEach(clip => clip.ClearAllClipEvents());

    /// <returns>Seconds; 0 for an unknown clip.</returns>
    public static float ClipLength(this Animator animator, string clipName) => animator.Named(clipName)?.Length ?? 0;

    private static Clip? Named(this Animator animator, string name) => animator.Clips.Find(clip => clip.Name == name);
}

/// <summary>Lists the clips of a component that may be missing.</summary>
internal static class AnimationExtensions
{
    public static Clip[] GetAnimationClips(this Animator? animation) =>
        animation is { Exists: true } ? [.. animation.Clips] : [];
}
