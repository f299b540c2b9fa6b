/*
 * Dresses rooms with wall and floor finishes, shelves, rugs and things that hang. A finish is a
 * function that covers a patch the caller has already drawn, while the hangings are props with
 * their own origin. Window and Picture each set a small scene inside a frame, using scaled-down
 * props from other classes. Most pieces rise from y = 0 into negative heights, but Pendant hangs
 * down into positive ones.
 */
namespace Purrloom.Content.Props;

/// <summary>Finishes for walls and floors, and what hangs on walls and from ceilings.</summary>
internal static class Interior
{
    /// <summary>
    /// A finish receives only the patch, so one that draws its own lines must reach the pen through
    /// wall.Pen.
    /// </summary>
    public static Action<Patch>[] Wallpapers { get; } =
    [
        wall => wall.Stripes(26, 0.05f),
        wall => wall.Bricks(0.5f, 52, 24),
        wall => wall.Tiles(46, 46, 0, 0.28f),
        wall => wall.Planks(64),
        wall => wall.Grid(74, 64, 0.5f, (x, y, _, _) =>
            wall.Pen.Line($"M{x},{y + 24} v-20 m0,14 l-8,-9 m8,9 l8,-9", Nib.Hair, 0.4f)),
        wall => wall.Dots(48, 5, Tone.Light),
    ];

    public static Action<Patch>[] Floorings { get; } =
    [
        floor => floor.Checks(95),
        floor => floor.Planks(68, 0),
        floor => floor.Tiles(130, 95, ink: 0.5f),
    ];

    /// <summary>
    /// In an even pick, the repeats give Picture and Window two chances in five each and WallClock
    /// one.
    /// </summary>
    public static Prop[] Hangings { get; } = [Picture, Picture, WallClock, Window, Window];

    /// <summary>A shelf on brackets, full of wares, about the middle of its board.</summary>
    public static void Shelf(Pen pen, float width, IReadOnlyList<Prop> wares, float headroom = 120)
    {
        pen.Shade(Shape.Rect(6 - width / 2, 14, width, 12));
        pen.BothSides(() => pen.Path($"M{18 - width / 2},12 h24 q-2,22 -24,28Z", Tone.Light, Nib.Fine));
        // Wares stand at 0, the top of the board, which is painted after them and after the
        // brackets so that it covers where they meet.
        pen.Row(-width / 2, width / 2, 0, wares, headroom);
        pen.Round(-width / 2, 0, width, 15, 3, Tone.Pale);
    }

    /// <summary>A window seen from indoors, with a view and curtains: about 250 wide and 240 high.</summary>
    public static void Window(Pen pen)
    {
        pen.Rect(-102, -216, 204, 216);
        // Hills and bars belong inside the frame. The hills reach 100 either side of an opening
        // only 90 each way, so With has to trim them, and the bars come last to lie across the
        // view.
        pen.Rect(-90, -204, 180, 198, Tone.Pale, Nib.Fine).With(outline: Nib.Fine, draw: () =>
        {
            pen.Put(pen.Dice.Spread(50), -140, Sky.Cloud, 0.36f);
            pen.Path("M-100,-70 Q-30,-116 20,-78 Q60,-104 100,-84 V0 H-100Z", Tone.Light, Nib.Hair);
            pen.Put(pen.Dice.Spread(44), -24, pen.Dice.Pick<Prop>(Plants.Poplar, Plants.Fir), 0.22f);
            pen.Path("M-4,-204 h8 V0 h-8Z M-90,-128 h180 v8 h-180Z", Tone.Paper, Nib.Hair * 1.2f);
        });

        // Rolled once, outside BothSides, so that the two curtains match.
        var pattern = pen.Dice.Int(0, 2);
        pen.BothSides(() =>
        {
            var cloth = pen.Path("M-120,-226 H-44 Q-52,-140 -100,-96 Q-84,-60 -86,-20 Q-104,-12 -122,-22Z");
            _ = pattern switch { 0 => cloth.Gingham(12), 1 => cloth.Dots(19, 3.4f), _ => cloth.Stripes(9, Tone.Light) };
            pen.Tube("M-120,-98 h20", 9, Tone.Dark);
            pen.Circle(-134, -228, 8, Tone.Mid);
        });
        pen.Tube("M-128,-228 H128", 8, Tone.Mid);
        pen.Round(-116, -6, 232, 17, 4);
        var side = pen.Dice.Sign();
        // The ledge and the ornament take opposite sides of the sill: with side at 1 they are at
        // -22 and 58.
        pen.Ledge(-side * 22, -6, 190, 200);
        pen.Put(side * 58, -6, pen.Dice.Pick<Prop>(Plants.Potted, Housewares.Vase, Housewares.Jug), 0.7f);
    }

    public static void Picture(Pen pen)
    {
        float half = pen.Dice.Range(52, 76), height = pen.Dice.Range(104, 128);
        // The tilt is held until the method returns, so string, frame and scene turn together.
        using var askew = pen.At(0, 0, turn: pen.Dice.Spread(4));
        pen.Line($"M{-half / 2},{-height} L0,{-height - 22} L{half / 2},{-height}");
        pen.Dot(0, -height - 22, 4);
        pen.Rect(-half, -height, 2 * half, height, pen.Dice.Pick(Tone.Light, Tone.Dark));
        pen.Rect(12 - half, 12 - height, 2 * half - 24, height - 24, Tone.Paper, Nib.Fine).With(outline: Nib.Fine, draw: () =>
        {
            // Each subject carries its own scale, since their natural sizes differ. The smallest
            // opening is 80 by 80, and the boat's waves, 144 wide after scaling, count on the
            // frame to cut them.
            var (subject, size) = pen.Dice.Pick<(Prop, float)>(
                (Boat, 0.9f), (Housewares.Vase, 0.56f), (Food.FruitBowl, 0.7f), (Portrait, 0.8f), (Creatures.Hen, 0.75f));
            pen.Put(0, -18, subject, size);
        });

        static void Portrait(Pen pen)
        {
            pen.Oval(0, 8, 36, 30, Tone.Dark);
            pen.Put(0, -48, head => Folk.Head(head, longHair: head.Dice.Chance()));
        }

        static void Boat(Pen pen)
        {
            pen.Path("M0,-28 V-78 L28,-28Z M-5,-28 V-64 L-26,-28Z M-32,-22 H34 L22,-6 H-22Z", Tone.Light, Nib.Fine);
            pen.Line(Shape.Line(80, -6, -80, -6).Scalloped(20));
        }
    }

    public static void WallClock(Pen pen)
    {
        // Pendulum and chain start at -70, behind the clock's case, which is drawn later and hides
        // their upper ends.
        pen.Line("M0,-70 L8,-16 M-22,-70 V-34", Nib.Line);
        pen.Circle(9, -12, 12, Tone.Mid);
        pen.Round(-28, -40, 12, 28, 5, Tone.Dark, Nib.Fine);
        pen.Draw(Shape.Circle(0, -112, 50).Scalloped(26, bulge: 0.25f), Tone.Light);
        Housewares.ClockFace(pen, 0, -112, 39);
    }

    /// <summary>A lamp that hangs below its origin.</summary>
    public static void Pendant(Pen pen)
    {
        var drop = pen.Dice.Range(70, 130);
        pen.Line(0, 0, 0, drop, Nib.Line);
        // From here 0 is the end of the cord. The bulb comes before the shade, so only its lower
        // part shows.
        using var lamp = pen.At(0, drop);
        pen.Circle(0, 52, 16, Tone.Paper, Nib.Fine);
        pen.Path("M-9,-8 H9 V4 C40,8 56,28 58,50 H-58 C-56,28 -40,8 -9,4Z", Tone.Mid).Shaded(14, 0);
        pen.Line("M-34,68 l-12,12 M0,78 v16 M34,68 l12,12", Nib.Hair);
    }

    /// <summary>An oval rug about its middle, for the backdrop.</summary>
    public static void Rug(Pen pen, float x, float y, float radius, float flatness = 0.24f)
    {
        // Each ring is 34 narrower and 11 flatter in radius: 200 by 48 leads to 166 by 37, 132 by
        // 26 and 98 by 15. At the default flatness, radius must exceed 137.5 or the innermost
        // height is no longer positive.
        for (var ring = 0; ring < 4; ring++)
        {
            var oval = Shape.Oval(x, y, radius - ring * 34, radius * flatness - ring * 11);
            pen.Draw(ring == 0 ? oval.Scalloped(24) : oval, ring % 2 == 0 ? Tone.Paper : Tone.Light, Nib.Fine);
        }

        pen.Perch(x, y + 10);
    }
}
