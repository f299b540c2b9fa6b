/*
 * Assembles the win screen and records its clips. Build creates the screen object first, because
 * the award panel's buttons and doubling event call its methods, and then joins the switch,
 * summary, award panel and flying layer in one dialog. The opening clip brings in the heading and
 * the chest bar and raises the event that shows the play button; the closing clip shrinks them
 * away.
 */
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

internal sealed partial class WinUI
{
    public static SceneObject Build()
    {
        var ui = new WinUI { switchComponent = Switch.Build(celebrates: true) };
        ui.progressController = BoxAwardProgressController.Build();
        ui.awardController = BoxAwardController.Build(
            ui.OnClickNormalGet, ui.OnClickAdGet, ui.OnAnimationEventShowDoubleAwardCount);
        ui.tmpWinTitle = Headline("VictoryPageTitle", 660, 108);
        var level = Caption(null, 460, 64, Theme.Brown);
        ui.textLevel = level.Get<Label>()!;

        SceneObject[] stars =
        [
            Icon(Icons.Star, 210).At(-250, 190).Turned(16),
            Icon(Icons.Star, 270).At(0, 240),
            Icon(Icons.Star, 210).At(250, 190).Turned(-16),
        ];
        var plaque = Node("Level", level).Sized(560, 124).At(0, -150)
            .With(new InkPanel { Fill = Theme.Cream, Radius = 62, TakesHits = false });
        var heading = Node("Heading", [.. stars, plaque, Node("Title", Ribbon(ui.tmpWinTitle)).Scaled(1.22f)]).At(0, 830);
        var chest = ui.progressController.SceneObject.At(0, -660);
        // Heading and chest bar share one node, so OnStart can hide both at once when there is no
        // level result.
        ui.summary = Node("Summary", heading, chest);
        // The flying layer is a sibling of the award panel and not its child, so icons moved there
        // stay visible when the panel switches itself off.
        var dialog = Dialog(
            ui, ui.switchComponent.SceneObject, ui.summary, ui.awardController.SceneObject.Hidden(), ui.flyRoot = Node("FlyRoot"));

        var animator = dialog.Add(new Animator { DefaultClip = OpenClip });
        var open = animator.Clip(OpenClip, 1.4f)
            .Scale(heading, (0.25f, 0), (0.65f, 1, Ease.OutBack))
            .OffsetY(plaque, (0.55f, 130), (0.9f, 0, Ease.OutBack))
            .Scale(chest, (0.42f, 0), (0.72f, 1, Ease.OutBack))
            .Event(1.1f, nameof(OnAnimationEventShowPlayButton));
        // The stars come in 0.16 s apart, at 0.6, 0.76 and 0.92 s. The last settles at 1.27 s,
        // inside the 1.4 s of the clip; more stars or a wider gap would need a longer one.
        foreach (var (index, star) in stars.Index())
            open.Scale(star, (0.6f + (0.16f * index), 0), (0.95f + (0.16f * index), 1, Ease.OutBack));
        animator.Clip(CloseClip, 0.35f)
            .Scale(heading, (0, 1), (0.35f, 0, Ease.InBack))
            .Scale(chest, (0, 1), (0.2f, 0, Ease.InBack));
        ui.animatorPlayer = dialog.Add<AnimatorPlayer>();
        return dialog;
    }
}
