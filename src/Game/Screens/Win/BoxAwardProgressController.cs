/*
 * Shows wins against a goal as a bar with a chest at its end, and a check mark for a chest that
 * has been opened. SetProgress either jumps to the end value or grows the bar from the start
 * value, and reports back when the bar is there, so the caller can go on to the chest.
 */
using Purrloom.Engine;
using Purrloom.Game.Art;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

/// <summary>The bar of wins that leads to the chest.</summary>
internal sealed class BoxAwardProgressController : Component
{
    public const int BarFullWidth = 640;

    private SceneObject rectBar = null!;
    private Label tmpProgress = null!;
    private SceneObject rectReceived = null!;

    public static BoxAwardProgressController Build()
    {
        var track = ProgressBar(BarFullWidth, 76, Palette.Honey, out var bar);
        var count = Caption(null, 300, 56);
        var received = Icon(Icons.Check, 110).At(80, -70).Hidden();
        received.Add(new Animator { DefaultClip = "Stamp" }).Clip("Stamp", 0.3f).Scale(received, (0, 0), (0.3f, 1, Ease.OutBack));
        var box = Icon(Icons.Chest, 250).At(355, 14).Holding(received);
        return Node("ChestProgress", track.Holding(count).At(-70, 0), box)
            .Add(new BoxAwardProgressController { rectBar = bar, tmpProgress = count.Get<Label>()!, rectReceived = received });
    }

    public void SetProgress(int startVal, int endVal, int totalVal, bool playProgressAnim, Action? onComplete)
    {
        // The label takes the end value at once, even while the bar is still growing towards it.
        tmpProgress.Text = $"{endVal}/{totalVal}";
        rectBar.Size = rectBar.Size with { X = WidthAt(playProgressAnim ? startVal : endVal) };
        if (playProgressAnim)
            rectBar.TweenSize(rectBar.Size with { X = WidthAt(endVal) }, 0.5f).Eased(Ease.Linear).OnComplete(onComplete);
        else
            onComplete?.Invoke();

        // With 2 wins of 5 the bar is 256 wide. A goal of zero or less counts as full, which also
        // avoids a division by zero, and the cast keeps integer division from turning a partial
        // count into nothing.
        float WidthAt(int wins) => BarFullWidth * (totalVal > 0 ? Math.Clamp((float)wins / totalVal, 0, 1) : 1);
    }

    public void SetReceiveState(bool visible) => rectReceived.Active = visible;
}
