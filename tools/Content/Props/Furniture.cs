/*
 * Draws furniture about the middle of its foot, with the floor at y 0, and sets out the wares
 * given to it through pen.Row. Pieces build on each other: Dresser is a Cupboard with Shelving on
 * top, and Cupboard fills its front by calling Unit for each section. Widths come from the caller
 * while heights are mostly fixed, and parts are laid from back to front, so wares must follow the
 * surface they stand on.
 */
namespace Purrloom.Content.Props;

/// <summary>Furniture for any room. The larger pieces take the wares that are to stand on them.</summary>
internal static class Furniture
{
    /// <summary>
    /// Heights above the floor. Since y runs downwards, they are negated wherever something is
    /// placed on top.
    /// </summary>
    public const float TableHeight = 132, CounterHeight = 156;

    public static void Table(Pen pen, float width, IReadOnlyList<Prop> wares, bool cloth = false)
    {
        const float Depth = 110;
        var half = width / 2;
        // The far legs, set to the right of the near ones, have to come first.
        pen.Tube($"M{70 - half},-40 V-130 M{half + 24},-40 V-130", 16, Tone.Mid);
        pen.Perch(pen.Dice.Spread(half * 0.4f), -12, width - 40, 104);
        pen.BothSides(() => pen.Path($"M{14 - half},-116 h26 v30 q6,10 -2,18 l-5,68 h-12 l-5,-68 q-8,-8 -2,-18Z", Tone.Pale));
        // The frieze and its drawer, from -118 to -90, are left out under a cloth, whose drape
        // would cover them.
        if (!cloth)
        {
            pen.Rect(10 - half, -118, width - 20, 28, Tone.Light);
            pen.Round(-40, -113, 80, 18, 3, Tone.Pale, Nib.Hair);
            pen.Dot(0, -104, 4);
        }

        pen.Box(-half, -TableHeight, width, cloth ? 36 : 16, Depth);
        if (cloth)
        {
            // Drawn from right to left to carry on the outline from the top right corner;
            // reversed, the drape would cross itself.
            var hem = Shape.Line(half + 4, -92, -half - 4, -92).Scalloped(34);
            var drape = pen.Draw(new Shape([new(-half, -TableHeight), new(half, -TableHeight), .. hem.Points]));
            // The discard is there because C# does not allow a bare conditional expression as a
            // statement.
            _ = pen.Dice.Chance(0.6f) ? drape.Gingham(15) : drape.Dots(22, 3.4f);
        }

        pen.Row(26 - half, half + 20, -TableHeight - 14, wares, 170, 10);
    }

    /// <summary>A run of cupboards and drawers, one of which may stand open.</summary>
    public static void Cupboard(Pen pen, float width, IReadOnlyList<Prop> wares)
    {
        var (half, tone) = (width / 2, pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light));
        pen.Corner(-half, -90, -1);
        pen.Box(-half, 14 - CounterHeight, width, CounterHeight - 14, 90, tone);
        // Sections are kept near 135 wide, with at least one. A width of 300 gives two of 150,
        // centred at -75 and 75, each passed on with a half width of 66 after the margin of 9.
        var units = Math.Max(1, (int)MathF.Round(width / 135));
        for (var unit = 0; unit < units; unit++)
        {
            using (pen.At(width * ((unit + 0.5f) / units - 0.5f), 0))
                Unit(pen, width / units / 2 - 9, tone);
        }

        // The worktop overhangs by 8 at each end and comes after the sections, before the wares
        // that stand on it.
        pen.Box(-half - 8, -CounterHeight, width + 16, 16, 98);
        if (wares.Count > 0)
            pen.Row(14 - half, half + 24, -CounterHeight - 12, wares, 150);
    }

    /// <summary>A cupboard with a rack of shelves on it, about 480 high.</summary>
    public static void Dresser(Pen pen, float width, IReadOnlyList<Prop> wares)
    {
        // The cupboard gets no wares because the rack takes the place of its worktop display. The
        // rack starts at -174 and is 294 high with its cornice, so the top is at -468.
        Cupboard(pen, width, []);
        using (pen.At(22, -CounterHeight - 18))
            Shelving(pen, width - 10, 2, wares, 128);
    }

    /// <summary>Open shelves, each <paramref name="pitch"/> high.</summary>
    public static void Shelving(Pen pen, float width, int shelves, IReadOnlyList<Prop> wares, float pitch = 122)
    {
        var (half, height) = (width / 2, shelves * pitch + 24);
        pen.Box(-half, -height, width, height, 50, Tone.Pale);
        for (var shelf = 0; shelf < shelves; shelf++)
        {
            // Shelves are filled from the bottom up. At a pitch of 122 the first two stand at -12
            // and -134; each recess is 109 high, leaving a board of 13, and its wares may take
            // 102.
            var y = -12 - shelf * pitch;
            pen.Rect(14 - half, y - pitch + 13, width - 28, pitch - 13, Tone.Light, Nib.Fine).Overhung(14);
            pen.Row(18 - half, half - 18, y, wares, pitch - 20, 5);
        }

        pen.Box(-half - 10, -height - 14, width + 20, 18, 58);
        pen.Ledge(pen.Dice.Spread(half * 0.5f), -height - 18, 240, 130);
    }

    public static void Stool(Pen pen)
    {
        pen.Tube("M4,-70 V-14 M-26,-70 L-38,-2 M26,-70 L38,-2", 11, Tone.Light);
        pen.Line(-32, -30, 32, -30, Nib.Bold);
        pen.Drum(0, -70, 46, 13, Tone.Pale);
        pen.Ledge(0, -80, 150);
    }

    public static void Armchair(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Pale, Tone.Light, Tone.Mid);
        pen.Lurk(pen.Dice.Spread(20), -216);
        pen.Tube("M-74,-20 l-4,18 M74,-20 l4,18", 14, Tone.Dark);
        // The back comes first, then the base and the cushion. The arms close the drawing, because
        // they must overlap the ends of both.
        Housewares.Decorate(pen, pen.Path("M-80,-70 C-104,-260 104,-260 80,-70Z", tone).Shaded(16, 0));
        pen.Round(-84, -54, 168, 38, 8, tone);
        pen.Round(-72, -86, 144, 36, 15);
        pen.Perch(0, -80, 160);
        pen.BothSides(() => pen.Path("M-68,-20 V-104 C-68,-140 -120,-136 -114,-104 Q-112,-92 -100,-88 V-20Z", tone).Shaded());
    }

    /// <summary>
    /// Draws one section of a cupboard about its own middle, in one of four fronts.
    /// </summary>
    private static void Unit(Pen pen, float half, float tone)
    {
        switch (pen.Dice.Int(0, 3))
        {
            case 0:
                pen.Rect(-half, -132, 2 * half, 118, Tone.Dark, Nib.Fine).With(() =>
                {
                    pen.Perch(0, -14, 2 * half + 20, 124);
                    pen.Put(half * 0.6f, -14, pen.Dice.Pick(Housewares.Crockery), 0.7f);
                });
                // The open door is hinged on the left and reaches 26 past the section, over its
                // neighbour. This works because Cupboard draws the sections from left to right, so
                // that neighbour is already there.
                pen.Poly([-half, -132, -half - 26, -118, -half - 26, 0, -half, -14], tone);
                break;
            case 1:
                // Gives three drawers, at -132, -91 and -50, each 35 high with a gap of 6.
                for (var y = -132; y < -20; y += 41)
                {
                    pen.Round(-half, y, 2 * half, 35, 3, tone, Nib.Fine);
                    pen.Arch(-12, y + 12, 24, 11, Tone.Dark, Nib.Hair);
                }

                break;
            case 2:
                var curtain = pen.Rect(-half, -132, 2 * half, 122, Tone.Paper, Nib.Fine).Gingham(13);
                // Upright lines over the checks make the cloth look gathered; their spacing grows
                // with the section.
                curtain.Hatch(half / 2, 90);
                break;
            default:
                pen.Rect(-half, -132, 2 * half, 118, tone, Nib.Fine);
                pen.Arch(16 - half, -116, 2 * half - 32, 88, tone + Tone.Pale, Nib.Hair);
                pen.Circle(half - 9, -78, 5, Tone.Dark, Nib.Hair);
                break;
        }
    }
}
