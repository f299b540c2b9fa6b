/*
 * Checks when the Stage reports that a window needs drawing, and which parts of it. A test builds
 * a scene, steps the host and asks HasChangedSinceShown, which answers and also takes the current
 * state as shown, so a second call without a change gives false. Tests therefore call it once to
 * settle the scene, make a change, step and ask again. Damage receives the rectangles to redraw,
 * or says that the whole window is due. Fixture is the common scene, and Changes holds named edits
 * to it that several theories share.
 */
using System.Collections;
using SkiaSharp;

namespace Purrloom.Engine.Tests;

public sealed class RedrawTests
{
    /// <summary>
    /// The tests settle and ask with this same window, because another size counts as a change in
    /// itself.
    /// </summary>
    private static readonly Viewport Window = new(405, 540);

    /// <summary>
    /// The theories pass a name and look the action up here, so a name in their data that is
    /// missing here fails its test. Some actions ignore the scene and change Input, Fonts or the
    /// Stage instead.
    /// </summary>
    private static readonly Dictionary<string, Action<Fixture>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["the same values again"] = scene =>
        {
            // These must equal what the Fixture starts with: it sets "Hello", while white and an
            // alpha of 1 are what its picture and group have by default.
            scene.Card.AnchoredPosition = scene.Card.AnchoredPosition;
            (scene.Picture.Color, scene.Caption.Text, scene.Group.Alpha) = (Color.White, "Hello", 1);
        },
        ["a mouse that only hovers"] = _ => Input.Move(new Vector2(300, 300)),
        ["a routine that only waits"] = scene => scene.Caption.StartRoutine(Waiting()),
        ["a move"] = scene => scene.Card.AnchoredPosition += new Vector2(1, 0),
        ["a move of a parent"] = scene => scene.Card.Parent!.LocalScale = new Vector2(1.01f),
        ["a turn"] = scene => scene.Card.LocalRotation = 3,
        ["a resize"] = scene => scene.Card.SizeDelta += new Vector2(0, 4),
        ["a colour"] = scene => scene.Picture.Color = Color.Black,
        ["a text"] = scene => scene.Caption.Text = "Goodbye",
        ["a font size"] = scene => scene.Caption.FontSize++,
        ["a sprite"] = scene => scene.Picture.Sprite = Sprite.Drawn(10, 10, _ => { }),
        ["a fade"] = scene => scene.Group.Alpha = 0.5f,
        ["an object hidden"] = scene => scene.Card.Active = false,
        ["a graphic disabled"] = scene => scene.Picture.Enabled = false,
        ["an object shown"] = scene => scene.Hidden.Active = true,
        ["an object made"] = scene => new SceneObject("New", scene.Card).Sized(50, 50).Add<Image>(),
        ["an object destroyed"] = scene => scene.Caption.SceneObject.Destroy(),
        ["an order of siblings"] = scene => scene.Picture.SceneObject.MakeLastChild(),
        ["a sorting order"] = scene => scene.Picture.SceneObject.Add(new Canvas { SortingOrder = 5 }),
        ["a tween"] = scene => scene.Card.TweenScale(1.2f, 0.5f),
        ["particles"] = scene => scene.Sparks.Play(),
        ["a press"] = _ => Input.Press(new Vector2(300, 300)),
        ["a key"] = _ => Input.PressKey(Key.Enter),
        ["a language"] = _ => Fonts.Language = SystemLanguage.Japanese,
        ["a background"] = _ => Stage.Background = Color.Black,
        ["a window uncovered"] = _ => Stage.Invalidate(),
    };

    /// <summary>
    /// The flag tells whether the change must lead to a new drawing. A new entry in Changes is not
    /// tested until it is also listed here.
    /// </summary>
    public static TheoryData<string, bool> Cases => new()
    {
        { "nothing", false },
        { "the same values again", false },
        { "a mouse that only hovers", false },
        { "a routine that only waits", false },
        { "a move", true },
        { "a move of a parent", true },
        { "a turn", true },
        { "a resize", true },
        { "a colour", true },
        { "a text", true },
        { "a font size", true },
        { "a sprite", true },
        { "a fade", true },
        { "an object hidden", true },
        { "a graphic disabled", true },
        { "an object shown", true },
        { "an object made", true },
        { "an object destroyed", true },
        { "an order of siblings", true },
        { "a sorting order", true },
        { "a tween", true },
        { "particles", true },
        { "a press", true },
        { "a key", true },
        { "a language", true },
        { "a background", true },
        { "a window uncovered", true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_is_drawn_only_if_something_in_it_has_changed(string change, bool draws)
    {
        using var host = new TestHost();
        var scene = new Fixture();
        // The first frame must be drawn, as nothing was shown before; the second must not. That
        // proves the scene is at rest, so a later true can come only from the change.
        host.Step();
        Assert.True(Stage.HasChangedSinceShown(Window));
        host.Step();
        Assert.False(Stage.HasChangedSinceShown(Window));

        Changes[change](scene);
        host.Step();

        Assert.Equal(draws, Stage.HasChangedSinceShown(Window));
    }

    [Fact]
    public void A_window_of_another_size_is_drawn_afresh()
    {
        using var host = new TestHost();
        _ = new Fixture();
        host.Step();
        Assert.True(Stage.HasChangedSinceShown(Window));
        Assert.False(Stage.HasChangedSinceShown(Window));

        // The first call with the new width is true and records that size, so the second is false
        // although no frame ran between them.
        Assert.True(Stage.HasChangedSinceShown(Window with { Width = 600 }));
        Assert.False(Stage.HasChangedSinceShown(Window with { Width = 600 }));
    }

    [Theory]
    [InlineData("a tween")]
    [InlineData("particles")]
    [InlineData("a looping clip")]
    public void What_moves_is_drawn_in_every_frame_until_it_rests(string motion)
    {
        using var host = new TestHost();
        var scene = new Fixture();
        host.Step();
        // Called for its effect alone: it marks the scene as shown, so that the loop sees just the
        // motion.
        Stage.HasChangedSinceShown(Window);

        var isLooping = motion == "a looping clip";
        if (isLooping)
        {
            var sway = new Animator { DefaultClip = "Sway" };
            // The keys are pairs of time and angle: from 0 to 5 at half a second and back to 0 at
            // one second, over and over.
            sway.Clip("Sway", 1).Looping().Rotation(scene.Card, (0, 0), (0.5f, 5), (1, 0));
            scene.Card.Add(sway);
        }
        else
        {
            Changes[motion](scene);
        }

        // Half a second: the tween's length, and less than any particle lives.
        for (var frame = 0; frame < 29; frame++)
        {
            host.Step();
            Assert.True(Stage.HasChangedSinceShown(Window), $"frame {frame}");
        }

        // By now the tween and the particles have ended. The next call takes in their last change,
        // and the step after it shows whether anything still moves; the looping clip must.
        host.Advance(1);
        Stage.HasChangedSinceShown(Window);
        host.Step();
        Assert.Equal(isLooping, Stage.HasChangedSinceShown(Window));
    }

    [Fact]
    public void Text_drawn_while_it_grows_is_drawn_again_once_it_keeps_still()
    {
        using var host = new TestHost();
        var scene = new Fixture();
        var damage = new Damage();
        host.Step();
        Stage.HasChangedSinceShown(Window, damage);
        // Photograph does the drawing in this test. The text has to be drawn while it grows, or
        // there would be nothing to draw again later.
        Stage.Photograph(100).Dispose();

        // Drawn from a picture of its own while it grows; then once as it is, with nothing else changed.
        scene.Card.LocalScale = new Vector2(1.1f);
        host.Step();
        Assert.True(Stage.HasChangedSinceShown(Window, damage));
        Stage.Photograph(100).Dispose();
        // Nothing is changed before this step, so the damage that follows comes from the caption
        // alone, which asks to be drawn once more now that it is still.
        host.Step();
        Assert.True(Stage.HasChangedSinceShown(Window, damage));
        Assert.Contains(damage.Rectangles.ToArray(), rectangle => rectangle.Contains(OnWindow(scene.Caption.SceneObject)));
        Stage.Photograph(100).Dispose();
        host.Step();

        Assert.False(Stage.HasChangedSinceShown(Window, damage));
    }

    [Fact]
    public void A_photograph_leaves_the_window_to_decide_for_itself()
    {
        using var host = new TestHost();
        var scene = new Fixture();
        host.Step();
        Stage.HasChangedSinceShown(Window);

        scene.Card.AnchoredPosition += new Vector2(5, 0);
        host.Step();
        // Draws the scene without marking the window as shown, so the move before it must still be
        // reported.
        Stage.Photograph(100).Dispose();

        Assert.True(Stage.HasChangedSinceShown(Window));
    }

    /// <summary>
    /// The flag tells whether the whole window is due. It is true for a language, a background and
    /// an uncovered window, none of which belongs to a single graphic.
    /// </summary>
    public static TheoryData<string, bool> Damages => new()
    {
        { "a move", false },
        { "a move of a parent", false },
        { "a resize", false },
        { "a colour", false },
        { "a text", false },
        { "a sprite", false },
        { "a fade", false },
        { "an object hidden", false },
        { "an object made", false },
        { "an object destroyed", false },
        { "an order of siblings", false },
        { "a tween", false },
        { "particles", false },
        { "a press", false },
        { "a language", true },
        { "a background", true },
        { "a window uncovered", true },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_change_damages_only_the_card_it_is_on_unless_no_graphic_can_say(string change, bool isWhole)
    {
        using var host = new TestHost();
        var scene = new Fixture();
        var damage = new Damage();
        host.Step();
        Stage.HasChangedSinceShown(Window, damage);
        // Taken before the change, with 24 pixels to spare on each side for what a move, a growing
        // card or flying particles may reach.
        var card = SKRectI.Inflate(OnWindow(scene.Card), 24, 24);

        Changes[change](scene);
        host.Step();

        Assert.True(Stage.HasChangedSinceShown(Window, damage));
        Assert.Equal(isWhole, damage.IsWhole);
        // The check applies to each rectangle and passes if there are none; IsWhole above covers
        // that case.
        Assert.All(damage.Rectangles.ToArray(), rectangle => Assert.True(card.Contains(rectangle), $"{rectangle} outside {card}"));
    }

    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.5f, true)]
    public void Parts_that_cover_much_of_the_window_are_drawn_as_the_whole_window(float share, bool isWhole)
    {
        var window = new SKRectI(0, 0, 400, 500);
        var damage = new Damage();

        // Two strips far apart, which are not worth joining.
        var height = (int)(window.Height * share / 2);
        damage.Add([new SKRectI(0, 0, 400, height), new SKRectI(0, window.Bottom - height, 400, window.Bottom)]);
        damage.Settle(window);

        Assert.Equal(isWhole, damage.IsWhole);
        Assert.Equal(isWhole ? 0 : 2, damage.Rectangles.Length);
    }

    [Fact]
    public void A_moved_graphic_damages_where_it_was_and_where_it_is_and_nothing_else()
    {
        using var host = new TestHost();
        var root = new SceneObject("Root").Stretched();
        var still = new SceneObject("Still", root).Sized(300, 300).At(-300, 0);
        still.Add<Image>();
        var near = new SceneObject("Near", root).Sized(120, 120).At(300, -600);
        near.Add<Image>();
        var far = new SceneObject("Far", root).Sized(120, 120).At(-300, 1000);
        far.Add<Image>();
        var damage = new Damage();
        host.Step();
        Stage.HasChangedSinceShown(Window, damage);
        // The old place has to be kept before the move, because it must be redrawn as well to
        // remove the graphic from it.
        var wereNear = OnWindow(near);

        near.AnchoredPosition += new Vector2(0, 200);
        far.LocalRotation = 10;
        host.Step();
        Assert.True(Stage.HasChangedSinceShown(Window, damage));

        var rectangles = damage.Rectangles.ToArray();
        Assert.False(damage.IsWhole);
        foreach (var drawn in new[] { wereNear, OnWindow(near), OnWindow(far) })
            Assert.Contains(rectangles, rectangle => rectangle.Contains(drawn));
        // Shrunk by 4 pixels, so that a rectangle which merely touches the edge of the still
        // graphic does not count.
        Assert.DoesNotContain(rectangles, rectangle => rectangle.IntersectsWith(SKRectI.Inflate(OnWindow(still), -4, -4)));

        // The two that moved lie far apart, and are drawn apart.
        Assert.DoesNotContain(rectangles, rectangle => rectangle.Contains(wereNear) && rectangle.IntersectsWith(OnWindow(far)));
    }

    [Theory]
    [InlineData(1f, 0f, false)]
    [InlineData(0.9f, 0f, true)]
    [InlineData(1f, 5f, true)]
    [InlineData(1f, -60f, true)]
    public void What_opaque_graphics_hide_between_them_is_not_drawn(float alpha, float turn, bool isDrawn)
    {
        using var host = new TestHost();
        var root = new SceneObject("Root").Stretched();
        var behind = new SceneObject("Behind", root).Stretched().Add<CountedDrawing>();
        // Past the screen's edges, which cut pixels in part.
        var upper = new SceneObject("Upper", root).Stretched(-20, -20, -20, (Screen.Height / 2f) - 10);
        upper.Add(new Image { Color = Color.Black.WithAlpha(alpha) });
        // The two halves each reach 10 past the middle and so overlap, leaving no gap. A negative
        // turn is no rotation but an inset: -60 pulls the outer edge of the lower half in by 60
        // and uncovers a strip there.
        var lower = new SceneObject("Lower", root).Stretched(-20, (Screen.Height / 2f) - 10, -20, turn < 0 ? -turn : -20);
        lower.Add(new Image { Color = Color.Black });
        // A real turn of 5 tilts the lower half, so that it no longer covers all of its area.
        lower.LocalRotation = Math.Max(turn, 0);
        host.Step();

        Stage.Photograph(200).Dispose();

        // One visible part is enough to draw the graphic behind, and one photograph draws it once;
        // fully hidden, it is not drawn at all.
        Assert.Equal(isDrawn ? 1 : 0, behind.Draws);
    }

    [Theory]
    [InlineData("a move")]
    [InlineData("a text")]
    [InlineData("particles")]
    [InlineData("an object made")]
    [InlineData("an object destroyed")]
    public void What_changes_under_an_opaque_cover_is_not_drawn_until_the_cover_lets_it_show(string change)
    {
        using var host = new TestHost();
        var scene = new Fixture();
        // Made after the scene, so it lies on top, and it reaches 20 past the screen on all sides
        // so that no edge pixel shows through.
        var cover = new SceneObject("Cover").Stretched(-20, -20, -20, -20).Add(new Image { Color = Color.Black });
        var damage = new Damage();
        host.Step();
        Stage.HasChangedSinceShown(Window, damage);

        Changes[change](scene);
        host.Step();
        Assert.False(Stage.HasChangedSinceShown(Window, damage));

        // At 0.9 the cover lets the card show, so the area of the card must now be redrawn,
        // including the change that went unreported before.
        cover.Color = Color.Black.WithAlpha(0.9f);
        host.Step();
        Assert.True(Stage.HasChangedSinceShown(Window, damage));
        Assert.True(damage.IsWhole || damage.Rectangles.ToArray().Any(rectangle => rectangle.Contains(OnWindow(scene.Card))));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rising_blanket_of_one_colour_damages_only_the_strip_that_it_now_covers(bool isFlat)
    {
        using var host = new TestHost();
        // The centre lies 300 above the screen's lower edge, so the top is at 800 and the bottom
        // at -200. A rise of 60 leaves the bottom out of sight at -140, and all that changes on
        // screen is a strip 60 high at the top.
        var blanket = new SceneObject("Blanket").Sized(Screen.Width + 40, 1000).At(0, -(Screen.Height / 2f) + 300);
        var cloth = blanket.Add(new Image { Color = Color.Black });
        // A sprite, even one that draws nothing, means the image no longer counts as one flat
        // colour, so its inside has to be redrawn when it moves.
        if (!isFlat)
            cloth.Sprite = Sprite.Drawn(10, 10, _ => { });
        var damage = new Damage();
        host.Step();
        Stage.HasChangedSinceShown(Window, damage);
        // The inside of the blanket before the rise, kept away from its edges. A flat blanket
        // looks the same there afterwards, so no damage may touch it.
        var middle = SKRectI.Inflate(OnWindow(blanket), -8, -40);

        blanket.AnchoredPosition += new Vector2(0, 60);
        host.Step();

        Assert.True(Stage.HasChangedSinceShown(Window, damage));
        var rectangles = damage.Rectangles.ToArray();
        Assert.Equal(isFlat, !damage.IsWhole && rectangles.All(rectangle => !rectangle.IntersectsWith(middle)));
    }

    /// <summary>
    /// Rounds outwards to whole pixels, so that a pixel which the element covers in part belongs to
    /// it.
    /// </summary>
    private static SKRectI OnWindow(SceneObject element)
    {
        var bounds = element.WorldBounds.Transformed(Window.Matrix);
        return SKRectI.Ceiling(new SKRect(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y), outwards: true);
    }

    private static IEnumerator Waiting()
    {
        // Far longer than the test runs, so the routine does nothing but wait.
        yield return Wait.Seconds(60);
    }

    private sealed class CountedDrawing : Graphic
    {
        public int Draws { get; private set; }

        /// <summary>
        /// Counts the calls and paints nothing, so a test can tell whether the Stage skipped this
        /// graphic.
        /// </summary>
        protected override void Draw(Painter painter) => Draws++;
    }

    /// <summary>
    /// Needs a TestHost to exist first, as the tests create one before it. It must come to rest
    /// after its first frame, so the particles are set up but not played.
    /// </summary>
    private sealed class Fixture
    {
        public Fixture()
        {
            var root = new SceneObject("Root").Stretched();
            Card = new SceneObject("Card", root).Sized(400, 300);
            Group = Card.Add<UiGroup>();
            // The first child of the card, so moving it to the end really changes the order of
            // drawing.
            Picture = new SceneObject("Picture", Card).Stretched().Add<Image>();
            Caption = new SceneObject("Caption", Card).Stretched().Add(new Label { Text = "Hello" });
            Sparks = new SceneObject("Sparks", Card).Sized(50, 50).Add(new Particles { Burst = 5, Speed = (10, 20) });
            // Inactive from the start, so that showing it later is a change of its own.
            Hidden = new SceneObject("Hidden", Card) { Active = false }.Sized(50, 50);
            Hidden.Add<Image>();
        }

        public SceneObject Card { get; }

        public UiGroup Group { get; }

        public Image Picture { get; }

        public Label Caption { get; }

        public Particles Sparks { get; }

        public SceneObject Hidden { get; }
    }
}
