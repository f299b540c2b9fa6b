using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Dialogs;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Controls;

// Windows: a stitched card under a ribbon, over a shade.
internal static partial class GameWidgets
{
    /// <summary>The card's width; with the close button and the shadow it fills a window's.</summary>
    public const float CardWidth = 1050;

    /// <summary>
    /// A card with its title on a ribbon. Content that is anchored to the card's top or bottom follows when the card's
    /// height changes.
    /// </summary>
    /// <param name="title">Usually a <see cref="Headline"/> 700 wide.</param>
    /// <param name="onClose">With one, the card has a close button in its corner.</param>
    public static SceneObject Window(SceneObject title, float height, Action? onClose, params IEnumerable<SceneObject> content)
    {
        var card = Node("Card", [.. content, Ribbon(title).At(Anchor.Top, 0, -10)])
            .Sized(CardWidth, height)
            .With(new InkPanel { Seam = 30 });
        return onClose is null
            ? card
            : card.Holding(RoundButton("Close", Icons.Close, onClose, 132).At(Anchor.TopRight, -32, -32));
    }

    public static SceneObject Ribbon(SceneObject title) => Icon(Icons.Ribbon, 900).Named("Ribbon").Holding(title.At(0, 22));

    /// <summary>Has a cat rise behind a window's ribbon, <paramref name="x"/> from its middle, and lean on it.</summary>
    public static SceneObject WatchedBy(this SceneObject window, PeekingCat cat, float x = 0, float scale = 0.8f)
    {
        // The ribbon is an arch, and cats further out come up later.
        var (y, tilt, delay) = (96 - (x * x / 6000), -x / 40, 0.15f + (Math.Abs(x) / 1800));
        var (head, paws) = (cat.Head(period: 4 + (x / 400)), PeekingCat.Paws());
        SceneObject OnRibbon(SceneObject part) => Node("Onlooker", part).At(Anchor.Top, x, y).Scaled(scale).Turned(tilt);

        window.Holding(OnRibbon(head), OnRibbon(paws));
        head.Parent!.MakeFirstChild();
        head.Add(new Animator { DefaultClip = "Rise" }).Clip("Rise", delay + 0.45f)
            .Scale(head, (delay, 0), (delay + 0.45f, 1, Ease.OutBack))
            .Scale(paws, (delay, 0), (delay + 0.2f, 1, Ease.OutBack));
        return window;
    }

    /// <summary>
    /// The template of a pop-up: it shades the screen, and its window springs open and shut. It is built in the frame
    /// of the press that opens it, rehearsed in the next two, and opens from the one after, which the rehearsal counts:
    /// built, started and shown in one frame, its first frame would be the longest of its opening, for the shade has
    /// the whole screen drawn again.
    /// </summary>
    /// <param name="scenery">Covers the screen in place of the shade.</param>
    public static SceneObject Popup(PopupUI ui, SceneObject window, SceneObject? scenery = null)
    {
        var shade = scenery ?? Backdrop();
        ui.root = Node("Root", window);
        var dialog = Dialog(ui, shade, ui.root);
        var animator = dialog.Add(new Animator { DefaultClip = CommonUIAnimatorPlayer.Open });
        animator.Clip(CommonUIAnimatorPlayer.Open, 0.34f)
            .Alpha(shade, (0, 0), (0.19f, 1, Ease.OutQuad))
            .Alpha(window, (0, 0), (0.04f, 1, Ease.OutQuad))
            .Scale(window, (0, 0.7f), (0.34f, 1, Ease.OutBack));
        dialog.Add(new EntranceRehearsal { window = window, opening = animator });
        animator.Clip(CommonUIAnimatorPlayer.Close, 0.25f)
            .Alpha(shade, (0, 1), (0.25f, 0))
            .Alpha(window, (0.15f, 1), (0.25f, 0))
            .Scale(window, (0, 1), (0.25f, 0.7f, Ease.InBack));
        ui.animatorPlayer = dialog.Add<CommonUIAnimatorPlayer>();
        return dialog;
    }
}
