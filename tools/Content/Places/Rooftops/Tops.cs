/*
 * Draws whole buildings from the roof down, for a row of them to be set side by side. Each Top
 * starts with Walls, whose tone several of them reuse for gables and parapets, then adds the roof
 * and what stands on it, and finishes with the gutter or parapet nearest the viewer. The origin is
 * the middle of the front eaves, and Pen.Back times a depth gives the way to the rear eaves. Slots
 * spaces out the repeated things, and pen.Dice makes the choices, so the order of the calls also
 * affects what is drawn.
 */
using static Purrloom.Content.Places.Roofscape.RoofFittings;

namespace Purrloom.Content.Places.Roofscape;

/// <summary>Draws the top of a building about the middle of its eaves.</summary>
internal delegate void Top(Pen pen, float width);

/// <summary>Roofs seen from close by, and the walls that go down from them until the next row hides them.</summary>
internal static class Tops
{
    /// <summary>
    /// The rows in Rooftops are 550 to 780 apart, so walls this tall run on behind the next row.
    /// Wider spacing there would need taller walls here.
    /// </summary>
    private const float WallHeight = 900;

    /// <summary>
    /// Repeats weigh the choice: Stack has three of the seven cards in the deck, so chimneys are
    /// the commonest thing on a ridge.
    /// </summary>
    private static readonly Prop[] OnRidges = [Stack, Stack, Aerial, Weathervane, Birds, Stack, Cupola];
    /// <summary>
    /// The four kinds of window have two cards each and the hole just one, which keeps damaged
    /// roofs rare.
    /// </summary>
    private static readonly Prop[] OnSlopes =
        [WideDormer, Skylight, Roofs.Dormer, Bullseye, Skylight, WideDormer, Roofs.Dormer, Bullseye, Hole];

    public static void Pitched(Pen pen, float width) => Pitched(pen, width, null);

    /// <param name="story">Stands on the ridge.</param>
    public static void Pitched(Pen pen, float width, Prop? story)
    {
        const float Depth = 340;
        var (half, back) = (width / 2 + 14, Pen.Back * Depth);
        // Half of the way back puts the ridge over the middle of the house, and the random part is
        // its height above the eaves.
        var ridge = back / 2 - new Vector2(0, pen.Dice.Range(230, 280));
        var wall = Walls(pen, width, Depth);
        // The end wall under the roof: front eaves, ridge, rear eaves. It goes down before the
        // slope, whose 14 of overhang then covers its front edge.
        pen.Poly([width / 2, 2, width / 2 + ridge.X, ridge.Y, width / 2 + back.X, back.Y + 2], wall + Tone.Light).Bricks();
        pen.Tube($"M{half + ridge.X - 6},{ridge.Y + 4} L{half + back.X - 6},{back.Y + 6}", 15);
        Slots(-half, half, 240, x => pen.Lurk(x + ridge.X, ridge.Y - 4));
        var slope = pen.Poly([-half, 8, half, 8, half + ridge.X, ridge.Y, ridge.X - half, ridge.Y], RoofTone(pen));
        // One roof in four has plain seams. Their angle is that of the line from eaves to ridge,
        // so they run parallel to the roof's edge whatever its pitch.
        if (pen.Dice.Chance(0.25f))
            slope.Hatch(34, float.RadiansToDegrees(MathF.Atan2(ridge.Y, ridge.X)), Nib.Fine).Hatch(110, 0);
        else
            Roofs.Cover(pen, slope);
        pen.Tube($"M{ridge.X - half},{ridge.Y} h{2 * half}", 20).Hatch(50, 90);
        Slots(-half, half, 200, x => pen.Ledge(x + ridge.X, ridge.Y - 8));

        var (high, low) = (pen.Dice.Deck(OnRidges), pen.Dice.Deck(OnSlopes));
        // The braces matter: the pen is at the ridge for these things only, and what follows is
        // measured from the eaves again.
        using (pen.At(ridge.X, ridge.Y))
        {
            if (story is null)
                Slots(-half, half, 290, x => pen.Put(x, 0, high.Deal()));
            else
                story(pen);
        }

        // Placed 40 to 70 above the eaves, so they sit on the slope, and before the gutter, which
        // passes in front of them.
        Slots(-half, half, 250, x => pen.Put(x + 20, -pen.Dice.Range(40, 70), low.Deal(), 1.15f));
        Gutter(pen, half);
    }

    /// <summary>A painter's studio, with its north light.</summary>
    public static void Studio(Pen pen, float width)
    {
        const float Depth = 360, Rise = 260, Inset = 44;
        var (half, back, tone) = (width / 2 + 10, Pen.Back * Depth, pen.Dice.Pick(Tone.Mid, Tone.Dark));
        var top = half - Inset;
        Walls(pen, width, Depth);
        pen.Poly([half, 0, top, -Rise, top + back.X, back.Y - Rise, half + back.X, back.Y], tone + Tone.Light).Hatch(24, -39);
        pen.Box(-top - 6, -Rise - 12, 2 * top + 12, 14, Depth, Tone.Pale);
        // On this pen x runs along the roof and negative y goes back over it, so the seams follow
        // the receding surface.
        using (pen.OnTop(-top - 6, -Rise - 12))
            pen.Over(Shape.Rect(0, -Depth, 2 * top + 12, Depth)).Hatch(56, 90);
        pen.Row(90 - top, top + 70, -Rise - 70, [Stack, Cowl, Aerial, Birds, Plants.Potted, Cowl], gap: 70);
        pen.Poly([-half, 0, -top, -Rise, top, -Rise, half, 0], tone).Scales(30, 24);
        Slots(-top, top, 220, x => pen.Ledge(x, -Rise - 14));

        // The window takes one side and the round dormer the other. At a width of 800 and side =
        // 1, half is 410, so the window's frame spans -36 to 316 and the dormer is centred on
        // -260.
        var side = pen.Dice.Sign();
        pen.Put(-side * (half - 150), -50, Bullseye, 1.1f);
        using (pen.At(side * (half - 270), -24))
        {
            pen.Round(-176, -214, 352, 214, 8);
            pen.Rect(-162, -200, 324, 190, Tone.Pale, Nib.Fine).With(() =>
            {
                // Standing at 60, well under the pane's lower edge at -10, the artist shows only
                // from the legs up. The bars are drawn last, to be in front of him.
                pen.Put(-110, 60, pen.Dice.Pick<Prop>(RoofFolk.Painter, RoofFolk.Fiddler));
                pen.Put(120, -10, Plants.Potted);
                pen.Line("M-54,-200 V0 M54,-200 V0 M-162,-150 H162", Nib.Line);
            });
        }

        Gutter(pen, half);
    }

    /// <summary>Narrow houses side by side, each with its gable to the street.</summary>
    public static void Gables(Pen pen, float width)
    {
        // At least one house, however narrow the plot. A width of 700 gives two of 350, centred on
        // -175 and 175.
        var count = Math.Max(1, MathF.Round(width / 420));
        var roofs = pen.Dice.Deck<Roof>(Roofs.Gable, Roofs.Stepped, Roofs.Bell);
        for (var house = 0; house < count; house++)
        {
            using var plot = pen.At(width * ((house + 0.5f) / count - 0.5f), -pen.Dice.Range(20, 110));
            // Arguments are evaluated before the roof is called, so the walls are already painted
            // when it is drawn over them, and it gets their tone.
            roofs.Deal()(pen, width / count, 380, Walls(pen, width / count, 380));
        }
    }

    /// <summary>A flat roof, with a row of things along its back, led by the first of them, and another along its front.</summary>
    public static Top Deck(Prop[] behind, params Prop[] before) => (pen, width) =>
    {
        const float Depth = 700;
        // The roof's far edge is the front edge moved by this vector. Things at the back use 0.8
        // of it and things at the front 0.2, both across and up, so that they stand on the floor.
        var (half, back) = (width / 2, Pen.Back * Depth);
        var wall = Walls(pen, width, Depth);
        using (pen.OnTop(-half, 0))
            pen.Dice.Pick(Interior.Floorings)(pen.Rect(0, -Depth, width, Depth));
        Slots(-half, half, 260, x => pen.Lurk(x + back.X, back.Y - 56));
        pen.Box(back.X - half, back.Y - 50, width, 50, 24, wall).Bricks(0.9f);
        using (pen.OnSide(-half, 0))
            pen.Rect(0, -40, Depth, 40, wall + Tone.Light).Hatch(80, 90);

        // The leading prop is sketched first to learn its size. Taking off its own left bound puts
        // its edge exactly at left, wherever its origin is, and the others start 10 past its right
        // side. The list behind must have at least one entry, or the index fails when the roof is
        // drawn, not when Deck is called.
        var (chief, left) = (pen.Sketch(behind[0]), back.X * 0.8f - half + 20);
        pen.Put(left - chief.Bounds.Left, back.Y * 0.8f, chief);
        pen.Row(left + chief.Bounds.Width + 10, left + width - 40, back.Y * 0.8f, behind[1..], 560, 16);
        pen.Row(back.X * 0.2f - half + 30, back.X * 0.2f + half - 20, back.Y * 0.2f, before, 420, 20);
        Street.Railing(pen, Shape.Line(half, -10, half + back.X, back.Y - 10), 56);
        pen.Box(-half - 8, -30, width + 16, 44, 24, Tone.Pale).Dots(30, 3);
        Slots(-half, half, 230, x => pen.Ledge(x, -34));
    };

    /// <summary>Walls with their upper storeys of windows. Returns their tone.</summary>
    public static float Walls(Pen pen, float width, float depth)
    {
        var (half, tone) = (width / 2, pen.Dice.Pick(Tone.Paper, Tone.Paper, Tone.Pale, Tone.Pale));
        using (pen.OnSide(half, 0))
        {
            pen.Rect(0, 0, depth, WallHeight, tone + Tone.Mid).Bricks(0.4f, 56).Overhung(30);
            // Three storeys, from 70, 282 and 494. The front windows have sills at 190, 402 and
            // 614 and are 120 tall, so the storeys line up round the corner as long as both loops
            // step by 212.
            for (var y = 70; y < 600; y += 212)
                Slots(0, depth, 260, x => pen.Rect(x - 50, y, 100, 116, Tone.Dark, Nib.Fine).Tiles(50, 58, 0, 1));
        }

        var wall = pen.Rect(-half, 0, width, WallHeight, tone);
        // The discard is there because a conditional expression cannot stand alone as a statement;
        // only the drawing matters.
        _ = pen.Dice.Chance(0.25f) ? wall.Stones(0.45f, 54, 30) : wall.Bricks(pen.Dice.Range(0.25f, 0.6f));
        wall.Overhung(40);
        // Chosen once for the building, so that all its front windows match.
        var style = pen.Dice.Pick(Enum.GetValues<WindowStyle>());
        for (var sill = 190; sill < 640; sill += 212)
        {
            Slots(-half, half, 200, x => pen.Put(x, sill, window => Joinery.Window(window, style, 92, 120)));
            pen.Round(-half - 6, sill + 42, width + 12, 13, 3, Tone.Paper, Nib.Fine);
        }

        pen.Tube($"M{14 - half},10 V{WallHeight}", 13, Tone.Light);

        // It is dim down in the street, which sets off the roofs in front.
        foreach (var dusk in new[] { 120, 230, 330 })
            pen.Shade(Shape.Rect(-half, dusk, width, WallHeight - dusk), 0.06f);
        // The tone is as it was before the shading, so roofs and parapets that use it match the
        // upper wall. The shades overlap: one from 120 down, two from 230 and three from 330.
        return tone;
    }

    private static void Gutter(Pen pen, float half)
    {
        pen.Round(-half - 6, -4, 2 * half + 12, 22, 9).Hatch(120, 90);
        Slots(-half, half, 240, x => pen.Ledge(x, -2));
        // Kept within 0.8 of the half width, so that the bird does not land on the very end of the
        // gutter.
        pen.Put(pen.Dice.Spread(half * 0.8f), -2, Creatures.Bird, flip: pen.Dice.Chance());
    }

    private static float RoofTone(Pen pen) => pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Pale, Tone.Light, Tone.Mid);

    /// <summary>Calls back with the middle of each of as many equal parts as fit.</summary>
    private static void Slots(float left, float right, float width, Action<float> each)
    {
        // Rounds down, so a part is never narrower than asked unless not even one fits; then there
        // is a single part, with its middle. From 0 to 700 at 260 there are two, and each is
        // called with 175 and 525.
        var count = Math.Max(1, (int)((right - left) / width));
        for (var slot = 0; slot < count; slot++)
            each(float.Lerp(left, right, (slot + 0.5f) / count));
    }
}
