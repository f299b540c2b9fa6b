using Purrloom.Engine;

namespace Purrloom.Device.Local;

internal static class SystemPages
{
    /// <summary>Fades a page out and destroys it. It swallows input to the last, so a double click hits nothing.</summary>
    public static void FadeAway(this SceneObject page, float seconds = 0.2f)
    {
        page.Get<Animator>()?.Enabled = false;
        var group = page.Get<UiGroup>() ?? page.Add<UiGroup>();
        group.Interactable = false;
        group.TweenAlpha(0, seconds).OnComplete(page.Destroy);
    }
}
