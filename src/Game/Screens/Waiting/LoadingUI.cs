using Purrloom.Engine;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

/// <summary>The screen that shows while the game starts.</summary>
internal sealed class LoadingUI : Component
{
    public const float FullWidth = 568;

    public SceneObject rectProgressBar = null!;
    public Label tmpProgress = null!;

    public static SceneObject Build()
    {
        var bar = Node("Bar").Sized(0, 40).Pivoted(Anchor.Left).At(-FullWidth / 2, 0).With(new Shape { Color = Theme.Orange });
        var percent = Caption(null, 300).At(0, -100);
        return Node("Loading", Backdrop(Theme.Paper), bar, percent)
            .With(new LoadingUI { rectProgressBar = bar, tmpProgress = percent.Get<Label>()! });
    }

    public void SetProgress(float progress)
    {
        progress = Math.Clamp(progress, 0, 1);
        rectProgressBar.Size = rectProgressBar.Size with { X = progress * FullWidth };
        tmpProgress.Text = $"{(int)MathF.Round(progress * 100)}%";
    }
}
