/*
 * Draws the parts fixed to a building: windows, doors, awnings, balconies and chimneys. Window
 * carries the most choices, as style, an open or shut state and the lively flag decide together
 * what is painted and what may stand on the sill. Sizes are worked out from the middle of the
 * piece, and mirrored parts are written for the left side only and passed to BothSides. Paint
 * order runs from back to front, so sills, steps and floors follow whatever they must cover.
 */
namespace Purrloom.Content.Props;

/// <summary>
/// Callers roll over Enum.GetValues, so a new member turns up in buildings at once, drawn as a
/// plain rectangular window until Window handles it.
/// </summary>
internal enum WindowStyle { Sash, Shuttered, Arched, Curtained }

/// <summary>The windows, doors and trimmings of a building. Each is drawn about the middle of its lower edge.</summary>
internal static class Joinery
{
    public static void Window(Pen pen) => Window(pen, pen.Dice.Pick(Enum.GetValues<WindowStyle>()));

    /// <summary>
    /// With lively off, the window stays shut and gets no neighbour, flower box, ornament or ledge.
    /// House relies on this behind a balcony.
    /// </summary>
    public static void Window(Pen pen, WindowStyle style, float width = 96, float height = 128, bool lively = true)
    {
        var (dice, half) = (pen.Dice, width / 2);
        if (style == WindowStyle.Shuttered)
        {
            pen.BothSides(() =>
            {
                // A shutter ends 6 from the opening and the frame is 8 wide, so the frame, drawn
                // next, overlaps it by 2. Shutters add 72 to the window's width in all.
                pen.Rect(-half - 36, -height - 4, 30, height + 4, Tone.Mid);
                pen.Over(Shape.Rect(-half - 31, 4 - height, 20, height - 12)).Hatch(11, 0, tone: 1);
            });
        }

        var arched = style == WindowStyle.Arched;
        pen.Draw(Opening(8));
        if (style == WindowStyle.Sash)
            pen.Poly([-half - 16, -height - 24, half + 16, -height - 24, half + 9, -height - 7, -half - 9, -height - 7], Tone.Pale);

        var open = lively && dice.Chance(0.5f);
        var glass = pen.Draw(Opening(0), open ? Tone.Dark : Tone.Light, Nib.Fine);
        // Curtains show in an open window or in the Curtained style; other shut windows have a 30%
        // chance of a blind. The return ends only this callback and spares an open window the
        // glint and glazing bars.
        glass.With(outline: Nib.Fine, draw: () =>
        {
            if (open || style == WindowStyle.Curtained)
                Curtains(pen, half, height);
            else if (dice.Chance(0.3f))
                pen.Rect(-half, -height, width, height * dice.Range(0.25f, 0.5f), Tone.Paper, Nib.Fine).Stripes(8, Tone.Light);
            if (open)
                return;

            glass.Glint();
            pen.Rect(-3, -height, 6, height, Tone.Paper, Nib.Hair * 1.2f);
            pen.Rect(-half, -height * 0.58f, width, 6, Tone.Paper, Nib.Hair * 1.2f);
        });

        // Only an open window can have a neighbour, who is drawn before the sill so that it covers
        // the lower edge, and who rules out the extras below.
        var neighbour = open && dice.Chance(0.2f);
        if (neighbour)
            pen.Put(0, 0, Neighbour, 0.9f, dice.Chance());
        pen.Round(-half - 16, -2, width + 32, 14, 3);
        pen.Shade(Shape.Rect(-half - 10, 13, width + 28, 9));
        if (!lively || neighbour)
            return;

        // At most one extra is chosen: a flower box in 35% of cases, a plant or bird in 30% of the
        // rest, or 19.5%, and otherwise a peek or a ledge, depending on whether the window is
        // open.
        if (dice.Chance(0.35f))
            pen.Put(0, 34, box => Plants.FlowerBox(box, width + 22, 30));
        else if (dice.Chance(0.3f))
            pen.Put(dice.Sign() * half * 0.55f, 0, dice.Pick<Prop>(Plants.Potted, Plants.Potted, Creatures.Bird), 0.6f);
        else if (open)
            pen.Peek(0, -2, width + 24);
        else
            pen.Ledge(0, 0, width + 50, height + 20);

        // The margin widens the sides and top but not the bottom, which stays at 0. The frame and
        // the glass thus share one lower edge under the sill.
        Shape Opening(float margin) => arched
            ? Shape.Arch(-half - margin, -height - margin, width + 2 * margin, height + margin)
            : Shape.Rect(-half - margin, -height - margin, width + 2 * margin, height + margin);
    }

    public static void RoundWindow(Pen pen)
    {
        pen.Circle(0, -38, 38);
        pen.Circle(0, -38, 28, Tone.Mid, Nib.Fine);
        pen.Line("M-28,-38 H28 M0,-66 V-10", Nib.Line);
    }

    public static void Door(Pen pen)
    {
        var (dice, arched) = (pen.Dice, pen.Dice.Chance());
        var tone = dice.Pick(Tone.Light, Tone.Mid, Tone.Dark);
        if (arched)
        {
            pen.Arch(-62, -228, 124, 228, Tone.Pale);
            // Marks the joints between the arch stones. The arc's radius of 56 runs midway between
            // the outer 62 and the inner 49, all about y = -166, and each tick turns with the
            // curve.
            foreach (var (x, y, angle) in Shape.Arc(0, -166, 56, 56, 180, 360).Every(25))
            {
                using (pen.At(x, y, turn: angle))
                    pen.Line(0, -6, 0, 7, Nib.Hair);
            }

            pen.Arch(-49, -215, 98, 215, tone).Planks(20);
            pen.Circle(0, -160, 20, Tone.Paper, Nib.Fine);
            pen.Line("M-20,-160 H20 M0,-180 V-140", Nib.Hair);
        }
        else
        {
            pen.Rect(-58, -220, 116, 220);
            pen.Rect(-48, -210, 96, 210, tone);
            pen.Rect(-33, -194, 66, 74, Tone.Pale, Nib.Fine).Net(22);
            pen.Line("M-33,-84 h27 v56 h-27Z M6,-84 h27 v56 h-27Z", Nib.Hair);
            pen.Round(-68, -232, 136, 14, 3, Tone.Pale);
        }

        // Knob, step and perch serve both kinds of door, so they sit where either shape has room
        // for them.
        pen.Circle(33, -102, 6, Tone.Paper, Nib.Fine);
        pen.Round(-70, -10, 140, 18, 4, Tone.Pale);
        pen.Perch(dice.Spread(24), -6);
    }

    /// <summary>A striped awning that hangs from the origin.</summary>
    public static void Awning(Pen pen, float width, float drop = 52)
    {
        // The count is always odd, so both outer stripes get the coloured tone. A width of 340
        // gives 4 * 2 + 1 = 9, and anything under 76 a single stripe.
        var (stripes, tone) = ((int)(width / 76) * 2 + 1, pen.Dice.Pick(Tone.Light, Tone.Mid, Tone.Dark));
        pen.Shade(Shape.Rect(-width / 2, drop, width, 44));
        for (var stripe = 0; stripe < stripes; stripe++)
        {
            float left = width * ((float)stripe / stripes - 0.5f), right = left + width / stripes;
            // The flare makes the hem 14 wider than the top on each side at any width, which
            // matches the ends of the line drawn below.
            float flare = 1 + 28 / width, hemLeft = left * flare, hemRight = right * flare;
            pen.Path(
                $"M{left},0 H{right} L{hemRight},{drop} C{hemRight},{drop + 32} {hemLeft},{drop + 32} {hemLeft},{drop}Z",
                stripe % 2 == 0 ? tone : Tone.Paper,
                Nib.Fine);
        }

        pen.Line(-width / 2 - 14, drop, width / 2 + 14, drop, Nib.Hair);
    }

    public static void Balcony(Pen pen, float width)
    {
        pen.BothSides(() => pen.Path($"M{-width / 2 + 16},12 h20 q-2,26 -20,32Z", Tone.Light, Nib.Fine));
        // The plant is placed before the railing so that it stands behind the bars.
        pen.Put(-width / 2 + 34, 0, Plants.Potted, 0.75f);
        Street.Railing(pen, Shape.Line(-width / 2, 0, width / 2, 0), 60);
        pen.Round(-width / 2 - 8, -2, width + 16, 16, 3, Tone.Pale);
        pen.Ledge(width * 0.2f, -62);
        Plants.Vine(pen, Shape.Path($"M{width / 2 - 60},-60 q60,-10 56,40 t-6,70"), 22, 0.2f);
    }

    public static void Chimney(Pen pen)
    {
        var (height, pots) = (pen.Dice.Range(86, 120), pen.Dice.Int(0, 2));
        // Smoke needs at least one pot, and it is drawn first so that the pots cover where it
        // begins.
        if (pots > 0 && pen.Dice.Chance(0.45f))
            pen.Put(6, -height - 60, Smoke);
        pen.Lurk(8, -height - 22, 100);
        pen.Box(-32, -height, 64, height, 40, Tone.Light).Bricks(0.8f, 26, 15);
        pen.Box(-39, -height - 14, 78, 16, 46);
        // Pots are spread about x = 10: one stands at 10, two at -6 and 26. A stack without pots
        // offers a ledge instead.
        for (var pot = 0; pot < pots; pot++)
            pen.Drum(10 + (pot - (pots - 1) / 2f) * 32, -height - 22, 13, 32, Tone.Mid, 10, Tone.Deep);
        if (pots == 0)
            pen.Ledge(8, -height - 20, 150);
    }

    public static void Smoke(Pen pen)
    {
        for (var puff = 0; puff < 3; puff++)
        {
            // Squaring the index makes the drift grow with height: the puffs lie at 4, 17 and 56
            // across while rising evenly by 38 and growing larger.
            var billow = Shape.Oval(puff * puff * 13 + 4, -10 - puff * 38, 12 + puff * 10, 9 + puff * 6);
            pen.Draw(billow.Scalloped(16 + puff * 5, pen.Dice), Tone.Paper, Nib.Hair * 1.2f);
        }
    }

    private static void Curtains(Pen pen, float half, float height) => pen.BothSides(() =>
    {
        // Written for the left side, the cloth meets its twin near the middle at the top and is
        // drawn back to the edge lower down, leaving a gap to see through.
        pen.Path(
            $"M{-half},{-height} H-4 Q-10,{-height * 0.55f} {12 - half},{-height * 0.36f} L{18 - half},0 H{-half}Z",
            Tone.Paper, Nib.Hair * 1.2f);
        pen.Line($"M{-half * 0.5f},{-height} Q{-half * 0.5f},{-height * 0.6f} {5 - half},{-height * 0.38f}", Nib.Hair, 0.6f);
    });

    private static void Neighbour(Pen pen)
    {
        pen.Path("M-34,0 C-34,-44 34,-44 34,0Z", Tone.Light).Stripes(8, Tone.Mid, 0);
        // The head follows the shoulders, so it overlaps them at the neck.
        using (pen.At(2, -58))
            Folk.Head(pen, longHair: pen.Dice.Chance());
    }
}
