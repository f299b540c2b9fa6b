/*
 * Draws a progress bar whose fill, ball and percentage follow one number. Build wires the three
 * parts into the component, and SetProgress updates them together.
 */
using Purrloom.Engine;
using Purrloom.Game.Art;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

/// <summary>The screen that shows while the game starts: a ball of yarn rolls along the bar, under a sleeping cat.</summary>
internal sealed class LoadingUI : Component
{
    public const float FullWidth = 568;

    private SceneObject rectProgressBar = null!;
    private SceneObject ball = null!;
    private Label tmpProgress = null!;

    public static SceneObject Build()
    {
        var ui = new LoadingUI { ball = Knitting.Ball(Theme.Orange, 124).At(Anchor.Right) };
        var track = ProgressBar(FullWidth, 40, Theme.Orange, out ui.rectProgressBar).At(0, -760);
        // The ball hangs on the right edge of the fill, so resizing the fill carries it along and
        // SetProgress only has to turn it.
        ui.rectProgressBar.Holding(ui.ball);
        var percent = Caption(null, 300, 60, Theme.Brown).At(0, -900);
        ui.tmpProgress = percent.Get<Label>()!;
        return Node("Loading", Backdrop(Theme.Paper), Vignettes.Napping().At(0, -240), Logo.Build().At(0, 700), track, percent)
            .With(ui);
    }

    public void SetProgress(float progress)
    {
        progress = Math.Clamp(progress, 0, 1);
        rectProgressBar.Size = rectProgressBar.Size with { X = progress * FullWidth };
        // At 0.5 the bar is 284 wide, the ball's rotation is -270 and the label reads 50%.
        ball.LocalRotation = -540 * progress;
        tmpProgress.Text = $"{(int)MathF.Round(progress * 100)}%";
    }
}
