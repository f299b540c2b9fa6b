/*
 * Builds the controls that lie over the picture, along with the combo badge and the victory title.
 * Interface joins hearts, cat counters, settings and the hint button and gives them a common
 * opening clip; ComboBadge and VictoryTitle are placed by Build on their own. Labels, nodes and
 * animator players are handed out through the LevelController's fields or out parameters, for
 * later code to fill and play. Animated parts are nested so that an opening, a highlight and a
 * fixed place act on different nodes.
 */
using System.Numerics;
using Program.Quillet;
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Level.Look;

// Hearts, cats and settings along the top; the hint button in the corner. No cat is ever drawn where they can't be
// dragged clear of it, as long as they keep within 350 of the top and 310 of the picture's lower edge.
internal static partial class LevelTemplate
{
    /// <summary>
    /// Measured from the top edge, downwards being negative; shared so that hearts, cats and
    /// settings stay in one line.
    /// </summary>
    private const float TopRow = -78;
    /// <summary>
    /// Sizes both the button and its ripple, so the ring sets out from the button's edge.
    /// </summary>
    private const float HintButtonSize = 232;

    private static readonly Vector2 HeartsPlace = new(186, TopRow);

    private static SceneObject Interface(LevelController level)
    {
        var hearts = Hearts(level).At(HeartsPlace.X, HeartsPlace.Y);
        var settings = RoundButton("Settings", Icons.Gear, level.OnClickSettings, 150).At(-122, TopRow);
        // The corner nodes exist to be moved by the opening clip, while the hearts inside keep
        // their own offset and animator.
        level.rectTopLeftAnchor = Node("TopLeft", hearts).At(Anchor.TopLeft);
        level.rectTopRightAnchor = Node("TopRight", settings).At(Anchor.TopRight);
        var cats = CatCounters(level).At(Anchor.Top, 44, TopRow);
        var top = Node("TopBar", level.rectTopLeftAnchor, cats, level.rectTopRightAnchor).Band(1, 0);
        // The adapter gets the whole band, so the row is adjusted as one.
        top.Add(new TopSafeAreaAdapter { rect = top });

        // The height is 200 + 176 = 376, to stay above the banner's strip. Half the button is 116,
        // which leaves 60 to the strip and 60 to the right edge.
        var hint = Node("HintCorner", HintButton(level)).At(Anchor.BottomRight, -176, BannerHeight + 176);
        // The band runs along the whole lower edge, so the hint can hang from its right end
        // although field and node are named for the left.
        level.rectBottomLeftAnchor = Node("BottomLeft", hint).Band(0, 0).Pivoted(Anchor.BottomLeft);

        var all = Node("Interface", top, level.rectBottomLeftAnchor).Stretched();
        // The parts start 0.05 s apart and the last lands at 0.48 s, the clip's length. The cats
        // come from 380 rather than 260 because the secret counter reaches 78 + 146 + 48 = 272
        // below the top and would still show.
        Animate(all, out level.uiAnimatorPlayer).Clip(LevelController.InterfaceOpenState, 0.48f)
            .OffsetY(level.rectTopLeftAnchor, (0, 260), (0.38f, 0, Ease.OutBack))
            .OffsetY(cats, (0.05f, 380), (0.43f, 0, Ease.OutBack))
            .OffsetY(level.rectTopRightAnchor, (0.1f, 260), (0.48f, 0, Ease.OutBack))
            .Scale(hint, (0.1f, 0), (0.48f, 1, Ease.OutBack));
        return all;
    }

    /// <summary>A pill with a number, and an icon that sticks out of its left end.</summary>
    private static SceneObject Counter(string name, SceneObject icon, float width, float height, out Label count)
    {
        // Proportions follow the height, to keep the number clear of the icon. At 420 by 132 the
        // text gets 420 - 161 = 259 of width and moves 49 to the right.
        var text = Line("", width - (height * 1.22f), height * 0.54f).At(height * 0.37f, 3);
        count = TextOf(text);
        return Node(name, icon.At(Anchor.Left, height * 0.36f, 4), text).Sized(width, height)
            .With(new InkPanel { Fill = Theme.Cream, Radius = height / 2, Lip = height * 0.09f });
    }

    private static SceneObject CatCounters(LevelController level)
    {
        var normal = Counter("Cats", Icon(Icons.CatFace, 184), 420, 132, out level.textFindProgress);
        var secret = Counter("SecretCats", Icon(Icons.SecretCatFace, 136), 264, 96, out level.textFindSecretProgress);
        // Counter has to run first: it sets the label that CountBounce is given here.
        level.rectSecretProgress = secret.At(0, -146).With(new CountBounce { count = level.textFindSecretProgress });
        // The secret counter is added first and so lies behind the normal one.
        return Node("CatCounters", secret, normal.With(new CountBounce { count = level.textFindProgress }));
    }

    private static SceneObject Hearts(LevelController level)
    {
        var heart = Icon(Icons.Heart, 160);
        // Lies almost exactly over the pill's heart, which Counter puts at 0.36 * 132 = 47.5, so
        // it seems to break away from it.
        var lost = Icon(Icons.Heart, 130).Named("LostHeart").At(Anchor.Left, 48, 0);
        var pill = Counter("Pill", heart, 256, 132, out level.textLeftHeart).Holding(lost);
        level.heartInfoRect = Node("Hearts", pill);

        var animator = Animate(level.heartInfoRect, out level.heartAnimatorPlayer);
        // Has no length: it only puts back what the loss clip may leave changed. The lost heart's
        // offset and turn can stay, since it is invisible and the loss clip sets them anew at 0.
        animator.Clip(RestState, 0).Alpha(lost, (0, 0)).Scale(heart, (0, 1)).Rotation(pill, (0, 0));
        // The lost heart stays opaque until 0.45 s. InBack makes it rise a little before it drops
        // by 330.
        animator.Clip(LevelController.HeartLossState, 0.8f)
            .Rotation(pill, (0, 0), (0.07f, 7), (0.17f, -6), (0.27f, 4), (0.37f, -2), (0.47f, 0))
            .Scale(heart, (0, 1), (0.1f, 1.3f, Ease.OutQuad), (0.25f, 0.75f), (0.6f, 1, Ease.OutBack))
            .Alpha(lost, (0, 1), (0.45f, 1), (0.8f, 0))
            .OffsetX(lost, (0, 0), (0.8f, 70, Ease.OutQuad))
            .OffsetY(lost, (0, 0), (0.8f, -330, Ease.InBack))
            .Rotation(lost, (0, 0), (0.8f, -70, Ease.InQuad));
        return level.heartInfoRect;
    }

    private static SceneObject HintButton(LevelController level)
    {
        var button = RoundButton("Hint", Icons.Magnifier, level.OnClickHint, HintButtonSize, Theme.Orange);
        var face = button.Get<ButtonScaleEffect>()!.target!;
        // Must be read before the badges are added to the face, or the last child would be a badge
        // instead of the icon.
        var glass = face.Children[^1];
        var ripple = Ring("Ripple", HintButtonSize, Theme.Orange, 14);
        button.Holding(ripple);
        // Holding adds the ripple in front; as first child it lies behind the face. It hangs on
        // the button, not the face, and so is not scaled along with it.
        ripple.MakeFirstChild();

        var count = Line("", 74, 56).At(0, 2);
        level.tmpMagnifierCount = TextOf(count);
        // Count and Unlimited share one place, so they would overlap if shown together. None is
        // hidden here; that is up to whoever uses the fields.
        face.Holding(
            level.hintNumRect = Badge("Count", count),
            level.hintInfiniteRect = Badge("Unlimited", Icon(LevelArt.Endless, 76)),
            level.hintAdRect = Icon(Icons.AdBadge, 116).Named("Ad").At(-92, 88).Turned(8));

        var animator = Animate(button, out level.hintButtonAnimatorPlayer);
        animator.Clip(RestState, 0).Alpha(ripple, (0, 0)).Rotation(glass, (0, 0)).Scale(glass, (0, 1));
        // Two ripples in one clip: the first fades out at 0.99 s, and by 1 s the ring is back at
        // its first size and opaque for the second.
        animator.Clip(LevelController.HintHighlightState, 2)
            .Scale(ripple, (0, 1), (0.99f, 1.7f, Ease.OutQuad), (1, 1), (2, 1.7f, Ease.OutQuad))
            .Alpha(ripple, (0, 1), (0.99f, 0), (1, 1), (2, 0))
            .Scale(glass, (0, 1), (0.25f, 1.3f, Ease.OutBack), (1.6f, 1.3f), (2, 1))
            .Rotation(glass, (0, 0), (0.25f, 18), (0.55f, -16), (0.85f, 18), (1.15f, -16), (1.45f, 10), (1.8f, 0));
        return button;

        // A radius of 50 on a square of 100 makes a circle.
        static SceneObject Badge(string name, SceneObject content) => Node(name, content).Sized(100, 100).At(86, 86)
            .With(new InkPanel { Fill = Theme.Cream, Radius = 50, HasShadow = false, OutlineWidth = 7 });
    }

    private static SceneObject ComboBadge(LevelController level)
    {
        var count = Headline(null, 170, 80).At(0, 2);
        var rosette = Icon(LevelArt.Rosette, 250);
        var badge = Node("Badge", rosette, count);
        // Place is what StaysOnScreen positions and Badge is what the clip moves, so neither
        // disturbs the other.
        var combo = Node("Combo", Node("Place", badge).Sized(250, 250).With(new StaysOnScreen { place = new(0, 215) }));
        level.tmpCombo = TextOf(count);
        // The rosette spins by itself; the count, its sibling, takes only the badge's slight tilt
        // and stays readable.
        Animate(combo, out level.comboAnimatorPlayer).Clip(LevelController.ComboState, 1.2f)
            .Scale(badge, (0, 0.2f), (0.3f, 1, Ease.OutBack), (0.95f, 1), (1.2f, 0.5f, Ease.InBack))
            .Alpha(badge, (0, 0), (0.08f, 1), (1.08f, 1), (1.2f, 0))
            .OffsetY(badge, (0, -130), (0.3f, 0, Ease.OutCubic), (1.2f, 50, Ease.Linear))
            .Rotation(badge, (0, -25), (0.3f, 8), (0.6f, 3))
            .Rotation(rosette, (0, 0), (1.2f, -50, Ease.OutQuad));
        return combo;
    }

    /// <summary>
    /// Takes no LevelController and returns its player through the parameter, so it can be built
    /// without a level.
    /// </summary>
    public static SceneObject VictoryTitle(out AnimatorPlayer player)
    {
        var ribbon = Ribbon(Headline("CongratsPageTitleCongrats", 660, 100));
        var cat = Icon(Icons.CatFace, 330).At(0, 226);
        SceneObject[] stars = [Icon(Icons.Star, 180).At(-270, 175).Turned(18), Icon(Icons.Star, 180).At(270, 175).Turned(-18)];
        var glow = Icon(LevelArt.Glow, 1100, Theme.Cream).At(0, 90);
        // From back to front: the ribbon comes last, to cover the lower parts of cat and stars.
        var banner = Node("Banner", [glow, cat, .. stars, ribbon]);
        var title = Node("VictoryTitle", banner).At(0, 160).Scaled(1.2f);
        var clip = Animate(title, out player).Clip(LevelController.VictoryState, 1.45f)
            .Alpha(banner, (0, 0), (0.12f, 1), (1.2f, 1), (1.45f, 0))
            .Scale(banner, (0, 0.4f), (0.35f, 1, Ease.OutBack))
            .Scale(cat, (0.15f, 0), (0.45f, 1, Ease.OutBack))
            .OffsetY(cat, (0.15f, -150), (0.45f, 0, Ease.OutBack))
            .Rotation(cat, (0.4f, 0), (0.65f, 8), (0.95f, -8), (1.25f, 4));
        // Delays each star by 0.1 s: the left one grows from 0.3 to 0.6 s, the right one from 0.4
        // to 0.7 s.
        foreach (var (index, star) in stars.Index())
            clip.Scale(star, (0.3f + (0.1f * index), 0), (0.6f + (0.1f * index), 1, Ease.OutBack));
        return title;
    }

    /// <summary>
    /// Only the outline shows, as the fill is clear. It takes no hits, or a ripple grown past its
    /// button would catch taps meant for the picture.
    /// </summary>
    private static SceneObject Ring(string name, float size, Color color, float width) => Node(name).Sized(size, size)
        .With(new Shape { Color = Color.Clear, Radius = size, OutlineColor = color, OutlineWidth = width, TakesHits = false });
}
