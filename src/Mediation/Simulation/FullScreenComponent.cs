/*
 * Drives the fullscreen page by timer and by buttons, and tells its owner of each step through
 * events. OnCreated fills in the texts and wires the buttons; the owner then subscribes and calls
 * StartCounter, which runs Play. The buttons work from the start, so closing early skips the
 * callbacks that are still to come, the reward included.
 */
using System.Collections;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Trace;
using Purrloom.Engine;

namespace NimbraMediation.Plugins2.Nimbra;

/// <summary>Plays a simulated fullscreen ad: counts down to each callback, and has a button for each way out.</summary>
internal sealed class FullScreenComponent(AdFormat adFormat, Platform platform, string sdkUnitId) : Component
{
    /// <summary>
    /// Set in OnCreated, so StartCounter must not run before it.
    /// </summary>
    private Label _description = null!;

    public event Action<IAdErrorClient>? OnAdFailedToShowEvent;

    public event Action<AdValue>? OnAdPaidEvent;

    public event Action? OnAdImpressionEvent;

    public event Action? OnAdClickEvent;

    public event Action? OnAdClosedEvent;

    public event Action<Reward>? OnUserEarnedReward;

    public bool IsOpen => SceneObject.IsActiveInScene;

    public void StartCounter()
    {
        // Without this a second call would run two count-downs and raise each event twice.
        StopAllRoutines();
        StartRoutine(Play());
    }

    protected override void OnCreated()
    {
        var kind = adFormat == AdFormat.Reward ? "激励视频广告" : "插屏广告";
        Child<Label>("AdContent").Text = $"{kind}\n广告平台：{platform}\n广告单元：{sdkUnitId}";
        _description = Child<Label>("AdDescription");

        Child<Button>("TriggerClickButton").Clicked += () => OnAdClickEvent?.Invoke();
        Child<Button>("TriggerFailToShowButton").Clicked += () =>
        {
            // Closed before the event, so that a handler that shows the next ad finds IsOpen false
            // and gets a new page.
            Close();
            OnAdFailedToShowEvent?.Invoke(BaseEditorAdClientBridge.Failure("click fail to show"));
        };
        Child<Button>("CloseButton").Clicked += () =>
        {
            Close();
            OnAdClosedEvent?.Invoke();
        };
    }

    /// <summary>
    /// Looks only below "Panel"; the names must match those in SimulatedPages.FullScreenPage.
    /// </summary>
    private T Child<T>(string name) where T : class => SceneObject.Find($"Panel/{name}")!.Get<T>()!;

    // Hidden at once, which also stops the count-down: destroying has to wait for the end of the frame.
    private void Close()
    {
        SceneObject.Active = false;
        SceneObject.Destroy();
    }

    /// <summary>
    /// The impression comes after 1 + 3 = 4 seconds and the payment after 3 more, at 7. The reward
    /// follows at once: at 7 seconds, or at 4 for Facebook, which has no payment step.
    /// </summary>
    private IEnumerator Play()
    {
        yield return Wait.RealSeconds(1);
        yield return CountDownTo("展示记录");
        OnAdImpressionEvent?.Invoke();

        if (platform != Platform.Facebook)
        {
            yield return CountDownTo("赚调预估");
            OnAdPaidEvent?.Invoke(new AdValue { Value = 200, CurrencyCode = "USD" });
        }

        if (adFormat == AdFormat.Reward)
            OnUserEarnedReward?.Invoke(Reward.KReward);

        // Only a hint that nothing more will come.
        _description.Text = "点击右上角关闭";
    }

    private IEnumerator CountDownTo(string callback)
    {
        for (var seconds = 3; seconds > 0; seconds--)
        {
            _description.Text = $"{seconds}秒后回调{callback}";
            yield return Wait.RealSeconds(1);
        }
    }
}
