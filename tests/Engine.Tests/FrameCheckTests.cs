/*
 * Checks that FrameCheck finds a difference between a frame drawn in parts and the whole picture
 * exactly where a graphic misstates what it draws. Fixture builds one scene of honest and
 * rule-breaking graphics, and Changes holds one named alteration of it for each row of Cases. The
 * theory first compares a still scene, then applies the alteration and compares frame after frame
 * until one differs or the frames run out. A second test looks at what a found difference reports.
 * The TestHost has to exist before the Fixture, whose constructor builds scene objects.
 */
using Purrloom.Support.Drawing;
using SkiaSharp;

namespace Purrloom.Engine.Tests;

/// <summary>The comparison of frames drawn in parts with the whole picture, on scenes that break its rules on purpose.</summary>
public sealed class FrameCheckTests
{
    /// <summary>
    /// The size of the compared picture. Scene positions are in larger screen units, which its
    /// Matrix maps to this size.
    /// </summary>
    private static readonly Viewport Window = new(240, 320);

    /// <summary>
    /// Looked up by the name in the first column of Cases, so a name must be spelt alike in both; a
    /// row without an entry here fails with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action<Fixture>> Changes = new()
    {
        ["a card that moves"] = scene => scene.Card.AnchoredPosition += new Vector2(300, 0),
        ["a window resized"] = scene => scene.Check.View = new Viewport(320, 240),
        ["a halo beyond its box that moves"] = scene => scene.Halo.AnchoredPosition += new Vector2(0, 400),
        ["a halo beyond its box, which says so, that moves"] = scene => scene.OwnedHalo.AnchoredPosition += new Vector2(0, 400),
        // Over the ring, and clear of the halo's box.
        ["a card that crosses a halo beyond its box"] = scene => scene.Card.AnchoredPosition = scene.Halo.AnchoredPosition + new Vector2(0, 210),
        ["a plain property that turns a dial"] = scene => scene.Dial.Turn = 60,
        ["a property that turns a dial and marks it drawn"] = scene => scene.MarkedDial.Turn = 60,
        ["a striped blanket, said to be of one colour, that rises"] = scene => scene.Blanket.AnchoredPosition += new Vector2(0, 60),
        ["a sprite shown larger after it is drawn small"] = scene =>
        {
            // Moving the small image has it drawn again in the same frame in which the large one
            // first shows their shared sprite, at three times the size.
            scene.Sticker.AnchoredPosition += new Vector2(10, 0);
            scene.LargeSticker.Active = true;
        },
        ["a sprite that rests small until it has mipmaps"] = scene => scene.Sticker.LocalScale = new Vector2(0.3f),
    };

    /// <summary>Whether the frame after the change differs, and whether it is drawn in parts, which is what is compared.</summary>
    public static TheoryData<string, bool, bool> Cases => new()
    {
        { "a card that moves", false, true },
        { "a window resized", false, false },
        { "a halo beyond its box that moves", true, true },
        { "a halo beyond its box, which says so, that moves", false, true },
        { "a card that crosses a halo beyond its box", true, true },
        { "a plain property that turns a dial", true, false },
        { "a property that turns a dial and marks it drawn", false, true },
        { "a striped blanket, said to be of one colour, that rises", true, true },
        { "a sprite shown larger after it is drawn small", false, true },
        { "a sprite that rests small until it has mipmaps", false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_frame_drawn_in_parts_differs_from_the_whole_picture_only_where_a_graphic_breaks_the_rules(
        string change, bool differs, bool isDrawnInParts)
    {
        using var host = new TestHost();
        using var scene = new Fixture();
        // A still scene must not differ, so that whatever is found later comes from the change.
        // These frames also give the check a picture to go on from.
        for (var frame = 0; frame < 3; frame++)
        {
            host.Step();
            Assert.Null(scene.Check.Compare());
        }

        // Long enough for what rests small to be given mipmaps.
        Changes[change](scene);
        FrameDifference? found = null;
        // Stops at the first difference. A row that expects none has all 40 frames compared, since
        // a fault might show only once mipmaps arrive.
        for (var frame = 0; frame < 40 && found is null; frame++)
        {
            host.Step();
            found = scene.Check.Compare();
        }

        // Reads as differs == (found is not null), for "is" binds tighter than "==". The message
        // shows an unexpected difference, or says that an expected one never came.
        Assert.True(differs == found is not null, found?.ToString() ?? "No frame differed.");
        // Keeps a row from passing without the comparison it is about. The resized window and the
        // unmarked dial are the two that never draw in parts.
        Assert.Equal(isDrawnInParts, scene.Check.FramesInParts > 0);
    }

    [Fact]
    public void A_difference_tells_where_it_is_and_what_lies_there()
    {
        using var host = new TestHost();
        using var scene = new Fixture();
        host.Step();
        // Takes in the first frame, so that the next one is judged against a picture already
        // drawn.
        scene.Check.Compare();

        scene.Dial.Turn = 60;
        host.Step();
        var found = scene.Check.Compare()!;

        // The dial does not mark its turn, so nothing counts as damaged, yet the whole picture
        // shows the hand in its new place.
        Assert.False(found.InDamage);
        Assert.Empty(found.Damage);
        // Allows two pixels on every side of the dial's box for the soft edges and round-off of
        // the drawn line.
        Assert.True(SKRectI.Inflate(OnWindow(scene.Dial.SceneObject), 2, 2).Contains(found.Bounds), found.ToString());
        Assert.Equal("Root/Dial", found.Near[^1]);
    }

    /// <summary>
    /// Gives an element's box in window pixels, rounded outwards so that a pixel it covers only in
    /// part is counted.
    /// </summary>
    private static SKRectI OnWindow(SceneObject element)
    {
        var bounds = element.WorldBounds.Transformed(Window.Matrix);
        return SKRectI.Ceiling(new SKRect(bounds.Min.X, bounds.Min.Y, bounds.Max.X, bounds.Max.Y), outwards: true);
    }

    /// <summary>Paints a ring half as wide again as its box on every side.</summary>
    private class Ring : Graphic
    {
        protected override void Draw(Painter painter)
        {
            var box = painter.Box;
            // For a box 120 wide the radius is 120 and the stroke 30, so the ring reaches 135 from
            // the centre where the box ends at 60. A card 200 high placed 210 above begins at 110:
            // over the ring, off the box.
            painter.Canvas.DrawCircle(box.MidX, box.MidY, box.Width, painter.Stroke(Color.Black, box.Width / 4));
        }
    }

    /// <summary>The same ring, with a footprint that holds it.</summary>
    private sealed class OwnedRing : Ring
    {
        /// <summary>
        /// For a box 120 wide this reaches 60 + 120 = 180 from the centre, enough to hold the
        /// ring's 135.
        /// </summary>
        protected internal override void AddFootprint(Footprint footprint, SKRect box) =>
            footprint.Add(SKRect.Inflate(box, box.Width, box.Width));
    }

    /// <summary>A hand that points the way its property says, which it does not mark drawn.</summary>
    private class PlainDial : Graphic
    {
        /// <summary>
        /// A plain property: setting it tells the engine nothing, so no redraw follows from it. It
        /// is virtual so that MarkedDial can add the marking and keep the same drawing.
        /// </summary>
        public virtual float Turn { get; set; }

        protected override void Draw(Painter painter)
        {
            // Zero points right, and a growing angle turns the hand upwards, since y grows
            // downwards on the canvas and the sine is subtracted. At 60 in a box 300 wide the tip
            // lies 75 right of the centre and 130 above it.
            var (box, (sin, cos)) = (painter.Box, MathF.SinCos(float.DegreesToRadians(Turn)));
            painter.Canvas.DrawLine(
                box.MidX, box.MidY, box.MidX + (cos * box.Width / 2), box.MidY - (sin * box.Width / 2), painter.Stroke(Color.Black, 20));
        }
    }

    private sealed class MarkedDial : PlainDial
    {
        /// <summary>
        /// Keeps the value in its own backing field. The inherited Draw reads Turn through the
        /// virtual getter, so it sees this one.
        /// </summary>
        public override float Turn { get; set => SetDrawn(ref field, value); }
    }

    /// <summary>A striped cloth that claims to be all one colour, so that a frame in which it rises draws only its edges.</summary>
    private sealed class FalselyFlat : Image
    {
        protected internal override bool IsFlat => true;
    }

    private sealed class Fixture : IDisposable
    {
        public Fixture()
        {
            var root = new SceneObject("Root").Stretched();
            Card = new SceneObject("Card", root).Sized(200, 200).At(-400, -700);
            Card.Add(new Image { Color = Color.Black });
            Halo = new SceneObject("Halo", root).Sized(120, 120).At(-400, 400);
            Halo.Add<Ring>();
            OwnedHalo = new SceneObject("OwnedHalo", root).Sized(120, 120).At(400, 400);
            OwnedHalo.Add<OwnedRing>();
            Dial = new SceneObject("Dial", root).Sized(300, 300).At(0, 0).Add<PlainDial>();
            MarkedDial = new SceneObject("MarkedDial", root).Sized(300, 300).At(0, -500).Add<MarkedDial>();

            // Opaque all over, or it would hide nothing and claim nothing.
            var stripes = Sprite.Drawn(100, 100, DrawStripes, opaque: SKRect.Create(100, 100));
            // Reaches 20 units past the screen on either side, so its side edges stay out of sight
            // as it rises.
            Blanket = new SceneObject("Blanket", root).Sized(Screen.Width + 40, 600).At(0, -1000);
            Blanket.Add(new FalselyFlat { Sprite = stripes });

            // One sprite, shown by two images.
            var sticker = Sprite.Drawn(100, 100, DrawStripes);
            Sticker = new SceneObject("Sticker", root).Sized(100, 100).At(500, -300);
            Sticker.Add(new Image { Sprite = sticker });
            // Inactive at first, so that the shared sprite is drawn only at the small size until a
            // change shows this one.
            LargeSticker = new SceneObject("LargeSticker", root) { Active = false }.Sized(300, 300).At(500, 0);
            LargeSticker.Add(new Image { Sprite = sticker });
        }

        public FrameCheck Check { get; } = new(Window);

        public SceneObject Card { get; }

        public SceneObject Halo { get; }

        public SceneObject OwnedHalo { get; }

        public PlainDial Dial { get; }

        public MarkedDial MarkedDial { get; }

        public SceneObject Blanket { get; }

        public SceneObject Sticker { get; }

        public SceneObject LargeSticker { get; }

        /// <summary>
        /// Frees the check alone; the scene objects are not destroyed here.
        /// </summary>
        public void Dispose() => Check.Dispose();

        private static void DrawStripes(SKCanvas canvas)
        {
            using var paint = new SKPaint { Color = SKColors.Brown };
            // Fills the whole canvas, which makes the blanket's claim to be opaque true; only its
            // claim to be flat is false.
            canvas.Clear(SKColors.Wheat);
            // Five bands of 10 with gaps of 10. Stretched over the blanket's height of 600 each is
            // 60 high, so a rise of 60 puts brown where wheat was.
            for (var y = 0; y < 100; y += 20)
                canvas.DrawRect(0, y, 100, 10, paint);
        }
    }
}
