/*
 * Draws the roofs of houses through one shared signature, so that a caller can choose any of them
 * from a list without knowing which it got. The origin is the middle of the front wall's top edge,
 * and Pen.Back times depth gives the offset from the front to the rear. Parts that run back are
 * drawn first and the street front over them, followed by trim and windows. Gabled roofs share the
 * slopes behind them, and tiling is rolled in one place.
 */
namespace Purrloom.Content.Props;

/// <summary>Draws a roof about the middle of the front wall's top edge.</summary>
/// <param name="wall">The tone of the walls, for gables.</param>
internal delegate void Roof(Pen pen, float width, float depth, float wall);

internal static class Roofs
{
    /// <summary>
    /// Gable and Pitched are listed twice, so an even pick lands on each of them two times in
    /// eight.
    /// </summary>
    public static Roof[] All { get; } = [Gable, Pitched, Stepped, Mansard, Bell, Terrace, Gable, Pitched];

    /// <summary>A pointed gable facing the street.</summary>
    public static void Gable(Pen pen, float width, float depth, float wall)
    {
        float half = width / 2 + 22, rise = width * pen.Dice.Range(0.46f, 0.58f);
        // The slopes go first so that the gable covers their front edge. Half already includes an
        // overhang of 22 beyond the wall, and the gable itself is drawn 12 narrower on each side.
        Slope(pen, half, rise, depth);
        var gable = pen.Poly([12 - half, 4, 0, -rise, half - 12, 4], wall);
        if (pen.Dice.Chance(0.6f))
            gable.Planks(26);
        gable.Shaded(0, -34);
        pen.Put(0, -rise * 0.16f, width > 380 ? Attic : Joinery.RoundWindow);
        pen.BothSides(() =>
        {
            // These coordinates describe the left half alone, and BothSides supplies the other.
            // The scalloped line runs from the peak down to the eave, and the two points added
            // after it lead back up to close the strip.
            var trim = Shape.Line(0, 14 - rise, 6 - half, 18).Scalloped(22);
            pen.Draw(new Shape([.. trim.Points, new(-half, 8), new(0, -rise)]), Tone.Paper, Nib.Hair);
            pen.Poly([-half - 8, 2, 0, -rise - 14, 0, 10 - rise, 4 - half, 16]);
        });
    }

    /// <summary>A slope facing the street, with dormers.</summary>
    public static void Pitched(Pen pen, float width, float depth, float wall)
    {
        float half = width / 2 + 16, rise = pen.Dice.Range(150, 185);
        // The ridge lies halfway back and rise above the wall, so the slope facing the street is a
        // parallelogram shifted by half the depth.
        Vector2 back = Pen.Back * depth, ridge = back / 2 + new Vector2(0, -rise);
        pen.Poly([width / 2, 2, width / 2 + ridge.X, ridge.Y, width / 2 + back.X, back.Y + 2], wall + Tone.Light);
        pen.Tube($"M{half + ridge.X - 6},{ridge.Y + 4} L{half + back.X - 6},{back.Y + 6}", 13);
        pen.Lurk(ridge.X + pen.Dice.Spread(half * 0.6f), ridge.Y - 2);
        Cover(pen, pen.Poly([-half, 8, half, 8, half + ridge.X, ridge.Y, ridge.X - half, ridge.Y], RoofTone(pen)));
        pen.Tube($"M{ridge.X - half},{ridge.Y} h{2 * half} M{-half},8 h{2 * half}", 14);
        // One roll places three things: the chimney goes on this side, while the ledge and a lone
        // dormer go on the other, out of its way. Walls wider than 440 get two dormers whichever
        // way it falls.
        var side = pen.Dice.Sign();
        pen.Ledge(ridge.X - side * half * 0.4f, ridge.Y - 5);
        pen.Put(ridge.X + side * half * 0.62f - 12, ridge.Y + 42, Joinery.Chimney);
        foreach (var x in width > 440 ? new[] { -half * 0.42f, half * 0.42f } : [-side * half * 0.25f])
            pen.Put(x + 8, -20, Dormer);
    }

    public static void Stepped(Pen pen, float width, float depth, float wall)
    {
        const int Steps = 4;
        // The run is worked out so that the top step always ends 42 from the middle: at width 300,
        // half is 150 and run 36, giving edges at -150, -114, -78 and -42. Half must exceed 42, or
        // the steps would not go inward.
        float half = width / 2, run = (half - 42) / (Steps - 1), rise = 56;
        Slope(pen, half, rise * (Steps - 0.5f), depth);
        for (var step = 0; step < Steps; step++)
            pen.Box(step * run - half, -rise * (step + 1), 2 * (half - step * run), rise, 24, wall);

        // Each step adds its lower and upper corner, so at width 300 the profile goes (-150, 0),
        // (-150, -56), (-114, -56), (-114, -112) and so on. Joined to its mirror image it makes a
        // single front, which covers the seams between the boxes behind.
        var left = Enumerable.Range(0, Steps).SelectMany(step =>
            new Vector2[] { new(step * run - half, -rise * step), new(step * run - half, -rise * (step + 1)) });
        var edge = new Shape([.. left], closed: false);
        pen.Draw(edge.To(edge.Mirrored()), wall).Bricks(0.55f);
        for (var step = 0; step < Steps; step++)
        {
            // Each cap spans one tread and sticks out by 6. The top one is 50 long, from -48 to 2,
            // so that it and its mirror image overlap in the middle and leave no gap.
            var (x, y, length) = (step * run - half - 6, -rise * (step + 1) - 8, step == Steps - 1 ? 50 : run + 6);
            pen.BothSides(() => pen.Rect(x, y, length, 12));
        }

        pen.Round(-half - 8, -6, width + 16, 14, 3);
        pen.Put(0, -36, Attic);
        pen.Ledge(0, -rise * Steps - 8, 150);
    }

    /// <summary>A curly gable with a finial.</summary>
    public static void Bell(Pen pen, float width, float depth, float wall)
    {
        var half = width / 2;
        Slope(pen, half, 190, depth);
        var edge = Shape.Path($"M{-half},0 V-34 C{-half * 0.5f},-36 -74,-90 -72,-172 C-70,-226 -30,-240 0,-240");
        var outline = edge.To(edge.Mirrored());
        // The same outline, shifted back and toned darker, goes underneath to give the gable its
        // thickness.
        pen.Draw(outline.Moved(12, -9), wall + Tone.Light);
        pen.Draw(outline, wall).Bricks(0.35f);
        pen.BothSides(() =>
        {
            pen.Draw(edge.Thick(15));
            pen.Circle(14 - half, -48, 19);
            pen.Line($"M{14 - half},-48 c8,-2 6,10 -2,9 c-12,-2 -8,-20 4,-18", Nib.Hair);
        });
        pen.Circle(0, -260, 14);
        pen.Round(-half - 8, -6, width + 16, 14, 3);
        pen.Put(0, -40, Attic);
        pen.Text($"{pen.Dice.Int(1780, 1912)}", 0, -186, 20);
    }

    public static void Mansard(Pen pen, float width, float depth, float wall)
    {
        const float Rise = 170, Inset = 34;
        var (half, back, tone) = (width / 2 + 10, Pen.Back * depth, pen.Dice.Pick(Tone.Mid, Tone.Dark));
        var top = half - Inset;
        // The side goes first, then the slab on top and the chimney, and the front slope last, so
        // each nearer surface covers the edges of those behind. The front is 34 narrower at the
        // top on each side.
        pen.Poly([half, 0, top, -Rise, top + back.X, back.Y - Rise, half + back.X, back.Y], tone + Tone.Light).Hatch(22, -39);
        pen.Box(-top - 6, -Rise - 12, 2 * top + 12, 14, depth, Tone.Pale);
        pen.Put(pen.Dice.Spread(top * 0.6f) + back.X * 0.7f, back.Y * 0.7f - Rise - 10, Joinery.Chimney);
        pen.Poly([-half, 0, -top, -Rise, top, -Rise, half, 0], tone).Scales(28, 22);
        pen.Ledge(pen.Dice.Spread(top * 0.6f), -Rise - 16);
        pen.Round(-half - 8, -6, 2 * half + 16, 18, 3);
        foreach (var x in width > 380 ? new[] { -half * 0.42f, half * 0.42f } : [0])
            pen.Put(x, -22, window => Joinery.Window(window, WindowStyle.Arched, 80, 104));
    }

    /// <summary>A flat roof with a garden on it.</summary>
    public static void Terrace(Pen pen, float width, float depth, float wall)
    {
        var (half, back) = (width / 2, Pen.Back * depth);
        pen.Box(-half - 8, -14, width + 16, 22, depth, Tone.Pale);
        Street.Railing(pen, Shape.Line(back.X - half, back.Y - 14, back.X + half, back.Y - 14), 60);
        if (pen.Dice.Chance())
        {
            // The poles share their x positions with the ends of the washing rope below and rise 6
            // above it. Move both together, or the rope will hang from nothing.
            pen.Tube($"M{70 - half},-56 v-190 M{half + 40},-56 v-190", 8, Tone.Mid);
            Street.Washing(pen, Shape.Rope(70 - half, -240, half + 40, -240, 18));
        }
        else
        {
            pen.Put(40, -50, Street.CafeTable, 0.8f);
        }

        // Pots come last because they stand nearest the street, in front of the table or washing.
        pen.Row(10 - half, half + 10, -26, [Plants.Potted, Plants.Potted, Plants.Planter, Plants.EmptyPot], gap: 30, scale: 0.85f);
    }

    /// <summary>Lays tiles of some kind on a slope.</summary>
    public static void Cover(Pen pen, Patch slope)
    {
        if (pen.Dice.Chance(0.6f))
            slope.Scales();
        else
            slope.Tiles(38, 25, ink: 0.85f);
    }

    public static void Dormer(Pen pen)
    {
        pen.Poly([48, 0, 48, -92, 84, -112], Tone.Mid);
        pen.Poly([0, -142, 36, -160, 96, -110, 62, -88], Tone.Light).Hatch(14, -27);
        pen.Poly([-50, 0, -50, -96, 0, -138, 50, -96, 50, 0]);
        pen.Tube("M-60,-88 L0,-140 M0,-140 L60,-88", 12);
        pen.Put(0, -12, window => Joinery.Window(window, WindowStyle.Arched, 70, 88));
    }

    private static void Attic(Pen pen) => Joinery.Window(pen, WindowStyle.Arched, 76, 94);

    /// <summary>
    /// Mid takes two of the four places, which makes it the likeliest tone.
    /// </summary>
    private static float RoofTone(Pen pen) => pen.Dice.Pick(Tone.Pale, Tone.Light, Tone.Mid, Tone.Mid);

    /// <summary>The two slopes that run back from a gable.</summary>
    private static void Slope(Pen pen, float half, float rise, float depth)
    {
        var (back, tone) = (Pen.Back * depth, RoofTone(pen));
        pen.Poly([-half, 6, 0, -rise, back.X, back.Y - rise, back.X - half, back.Y + 6], tone);

        // Drawn on the slope itself, so that the courses run back with the ridge.
        var fall = new Vector2(half + 6, rise + 10);
        // A unit vector, so that one unit in the turned frame is one unit down the slope and the
        // rectangle can use the true length of the fall. With half 172 and rise 150, the fall is
        // (178, 160) and about 239 long.
        var down = Vector2.Normalize(fall);
        // The first axis runs back along the ridge, stretched by 1.5, and the second runs down the
        // right-hand slope from the peak. The rectangle's width is divided by the same 1.5, so a
        // depth of 150 still covers 150. The two factors must stay equal.
        using (pen.Transformed(new Matrix3x2(Pen.Back.X * 1.5f, Pen.Back.Y * 1.5f, down.X, down.Y, 0, -rise - 4)))
            Cover(pen, pen.Rect(0, 0, depth / 1.5f, fall.Length(), tone + Tone.Pale));
        pen.Perch(back.X * 0.55f, back.Y * 0.55f - rise + 4, 150);
        pen.Put(half * 0.58f + back.X * 0.6f, back.Y * 0.6f - rise * 0.36f, Joinery.Chimney, 0.9f);
    }
}
