using Program.Quillet;
using Purrloom.Engine;
using Purrloom.Game.Art;
using static Purrloom.Engine.Widgets;

namespace Purrloom.Game.Controls;

// Buttons. The press effect scales a button's face, which leaves the button's own scale to its animations.
internal static partial class GameWidgets
{
    public const float ButtonHeight = 176;

    /// <summary>A pill with the text of <paramref name="key"/>, after an icon if one is given.</summary>
    /// <param name="fill">Orange unless given. Cream is for the actions that are not expected.</param>
    public static SceneObject PillButton(
        string name,
        string? key,
        Action? onClick,
        Color? fill = null,
        Sprite? icon = null,
        float width = 760,
        float height = ButtonHeight)
    {
        var (size, iconWidth) = (height * 0.39f, icon is null ? 0 : height * 0.64f);
        var room = width - (height * 0.62f) - iconWidth;
        var text = (fill == Theme.Cream ? Caption(key, room, size * 0.92f) : Headline(key, room, size)).At(0, 5);
        var face = Face(width, height, fill ?? Theme.Orange).Holding(text);
        if (icon is not null)
        {
            var picture = Icon(icon, iconWidth).At(0, 7);
            face.Holding(picture).With(
                new ButtonIconTextAlign { rectIcon = picture, rectText = text, tmpText = text.Get<Label>(), space = 22 });
        }

        return face.Pressable(name, onClick);
    }

    /// <param name="fill">Cream unless given.</param>
    public static SceneObject RoundButton(string name, Sprite icon, Action? onClick, float size = 160, Color? fill = null) =>
        Face(size, size, fill ?? Theme.Cream).Holding(Icon(icon, size * 0.66f).At(0, size * 0.04f)).Pressable(name, onClick);

    /// <summary>Wraps any face in a button of its size, with the press effect and the guard against repeats.</summary>
    public static SceneObject Pressable(this SceneObject face, string name, Action? onClick) =>
        Node(name, face).Sized(face.Size.X, face.Size.Y).With(
            new HitArea(), new Button { OnClick = onClick }, new UIButton(), new ButtonScaleEffect { target = face });

    /// <summary>Gives a button the four common clips, and answers their player.</summary>
    /// <param name="beckons">Once open, it breathes to catch the eye.</param>
    public static CommonButtonAnimatorPlayer Popping(this SceneObject button, bool beckons = true)
    {
        var animator = button.Add<Animator>();
        var open = animator.Clip(CommonButtonAnimatorPlayer.Open, 0.45f)
            .Scale(button, (0, 0.3f), (0.45f, 1, Ease.OutBack))
            .Alpha(button, (0, 0), (0.15f, 1));
        animator.Clip(CommonButtonAnimatorPlayer.Close, 0.25f)
            .Scale(button, (0, 1), (0.25f, 0, Ease.InBack))
            .Alpha(button, (0.15f, 1), (0.25f, 0));
        animator.Clip(CommonButtonAnimatorPlayer.Loop, 1.8f).Looping().Scale(button, (0, 1), (0.9f, 1.04f), (1.8f, 1));
        var hit = animator.Clip(CommonButtonAnimatorPlayer.Hit, 0.25f)
            .Scale(button, (0, 1), (0.07f, 1.1f, Ease.OutQuad), (0.25f, 1))
            .Alpha(button, (0, 1));
        if (beckons)
        {
            open.Then(CommonButtonAnimatorPlayer.Loop);
            hit.Then(CommonButtonAnimatorPlayer.Loop);
        }

        return button.Add<CommonButtonAnimatorPlayer>();
    }

    private static SceneObject Face(float width, float height, Color fill)
    {
        var face = Node("Face").Sized(width, height)
            .With(new InkPanel { Fill = fill, Radius = height / 2, Lip = height * 0.1f, TakesHits = false });
        return fill == Theme.Cream
            ? face
            : face.Holding(Icon(Icons.Glint, height * 0.42f).At(Anchor.Left, height * 0.34f, height * 0.2f));
    }
}
