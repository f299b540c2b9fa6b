/*
 * Draws books and the furniture that carries them. Run sets upright books side by side through
 * Spine, and Pile lays them flat; both report where they end so that a caller can go on from
 * there. Shelf alternates runs with gaps, Case stacks shelves at a distance of Pitch, and Stack
 * adds a row on top of a case. The baseline of a piece is its y, with heights going up into
 * negative numbers. Sizes come from the pen's dice, within limits that the shelf spacing relies
 * on.
 */
namespace Purrloom.Content.Places.Reading;

/// <summary>Books by the yard, and what holds them.</summary>
internal static class Books
{
    /// <summary>
    /// The height from one shelf to the next. Case leaves 114 of it open, and the tallest book that
    /// Run rolls is 102, so raising that limit means raising this too.
    /// </summary>
    public const float Pitch = 128;

    private static readonly Prop[] Curios =
    [
        Curiosities.DeskGlobe, Curiosities.Hourglass, Curiosities.Bust, Curiosities.ShipInABottle, Curiosities.Inkwell,
        Housewares.MantelClock, Housewares.Vase, Plants.Potted, Scrolls,
    ];

    /// <summary>Fills a shelf with sets, odd volumes, piles and curios, and leaves gaps that a cat could fill.</summary>
    public static void Shelf(Pen pen, float left, float right, float y)
    {
        var dice = pen.Dice;
        // There is no step here: Run and the gaps move x on. With more than 18 left, Run always
        // places at least one book, so the loop cannot stall.
        for (var x = left + 2; x < right - 18;)
        {
            x = Run(pen, x, Math.Min(right, x + dice.Range(90, 250)), y);
            // A gap takes 118, so with less than 124 left the rest is filled with books only. The
            // continue goes back to the loop, which runs again until 18 or less remains.
            if (right - x < 124)
                continue;

            switch (dice.Int(0, 5))
            {
                case 0:
                    pen.Put(x + 58, y, dice.Pick(Curios), 0.72f);
                    break;
                case 1:
                    pen.Put(x + 58, y, pile => Pile(pile, dice.Int(3, 4)), 0.95f);
                    break;
                case 2:
                    pen.Lurk(x + 58, y - 20, 130, 120);
                    pen.Put(x + 58, y, pile => Pile(pile, 1));
                    break;
                case 3:
                    pen.Perch(x + 64, y, 200, Pitch + 20);
                    pen.Peek(x + 64, y, 150, Pitch + 16);
                    // One book leans into the gap, which is otherwise left open.
                    using (pen.At(x + 36, y - 8, turn: -24))
                        Spine(pen, 0, 0, 20, 88, BindingTone(pen), 0);
                    break;
                default:
                    // Rolls without a case leave no gap. This continue belongs to the for loop, so
                    // it skips the 118 below and the next run follows directly.
                    continue;
            }

            x += 118;
        }
    }

    /// <summary>A case of shelves, with its subject on the cornice if it has one.</summary>
    public static void Case(Pen pen, float width, int shelves, string? subject = null, float depth = 70)
    {
        var (half, height) = (width / 2, shelves * Pitch + 26);
        pen.Corner(-half, -84, -1);
        pen.Box(-half, -height, width, height, depth, Tone.Pale);
        for (var shelf = shelves - 1; shelf >= 0; shelf--)
        {
            // Shelf 0 is the lowest, at -22. With five shelves the top one lies at -534, and its
            // opening ends at -648, just under the case's top edge at -666.
            var y = -22 - shelf * Pitch;
            pen.Rect(14 - half, y - Pitch + 14, width - 28, Pitch - 14, Tone.Mid, Nib.Fine).Overhung(14);
            Shelf(pen, 15 - half, half - 15, y);
        }

        // The taller cornice makes room for the lettering. It spans from 42 above the case's top
        // to 4 below it, so the text at 19 above sits in its middle.
        var cornice = subject is null ? 16 : 46;
        pen.Box(-half - 8, -height - cornice + 4, width + 16, cornice, depth + 6);
        if (subject is not null)
            pen.Text(subject, 0, -height - 19, 23, width - 30);
    }

    /// <summary>A case that stands free, with things left on top of it.</summary>
    public static void Stack(Pen pen, float width, int shelves, string subject)
    {
        Case(pen, width, shelves, subject, 110);
        // The baseline lies 16 above the front edge of the tall cornice: at four shelves, -596
        // against -580. This counts on a subject being given, which is why it is not optional
        // here. The shift of 20 to the right follows the slant of the deep top.
        pen.Row(20 - width / 2, width / 2 + 20, -shelves * Pitch - 84, [.. Curios, Housewares.BookPile, Open], 150, 70);
    }

    public static void Tower(Pen pen)
    {
        pen.Corner(-40, -76, -1);
        var top = Pile(pen, pen.Dice.Int(5, 11));
        if (pen.Dice.Chance(0.4f))
            pen.Put(0, top, pen.Dice.Pick<Prop>(Housewares.Mug, Curiosities.Inkwell, Creatures.Mouse, Open), 0.85f);
        else
            pen.Ledge(0, top, 160);
    }

    /// <summary>Books lying one on another. Returns the y of the top.</summary>
    public static float Pile(Pen pen, int count)
    {
        // Each book keeps 0.6 of the previous offset and adds a new one, so the pile wanders
        // without drifting away: shifts of up to 8 can never add up to more than 20. A count of
        // zero or less draws nothing and returns 0.
        var (x, y) = (0f, 0f);
        for (; count > 0; count--)
        {
            float thick = pen.Dice.Range(18, 25), half = pen.Dice.Range(40, 54);
            (x, y) = (x * 0.6f + pen.Dice.Spread(8), y - thick);
            pen.Round(x - half, y, 2 * half, thick, 5, BindingTone(pen));
            if (pen.Dice.Chance(0.4f))
                pen.Rect(x - half + 8, y + 5, 2 * half - 8, thick - 10, Tone.Paper, Nib.Hair);
            else
                pen.Line($"M{x - half + 14},{y} v{thick} M{x + half - 14},{y} v{thick} M{x - 14},{y + thick / 2} h28", Nib.Hair);
        }

        return y;
    }

    /// <summary>A book lying open.</summary>
    public static void Open(Pen pen)
    {
        pen.Poly([-58, 2, -50, -36, 50, -36, 58, 2], Tone.Dark, Nib.Fine);
        pen.BothSides(() =>
        {
            pen.Path("M0,-2 Q-24,-14 -52,-6 L-45,-44 Q-20,-52 0,-38Z", Tone.Paper, Nib.Fine);
            pen.Line("M-9,-32 q-14,-9 -29,-5 M-9,-23 q-14,-9 -31,-5 M-9,-14 q-14,-9 -33,-5", Nib.Hair, 0.6f);
        });
    }

    /// <summary>A book on its feet, showing its cover.</summary>
    public static void Cover(Pen pen)
    {
        pen.Box(-34, -92, 68, 92, 18, pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid));
        pen.Line("M-26,-92 V0 M-14,-76 H22 M-8,-67 H16", Nib.Hair);
        pen.Put(4, -14, pen.Dice.Pick<Prop>(Food.Fish, Creatures.Duck, Housewares.Teapot, Plants.Flowers), 0.44f);
    }

    public static void Scrolls(Pen pen)
    {
        // A pyramid of three, two and one. Rows are 34 apart, slightly less than the scrolls'
        // diameter of 40, so that they nest.
        foreach (var (x, y) in new[] { (-40, -20), (0, -20), (40, -20), (-20, -54), (20, -54), (0, -88) })
        {
            pen.Circle(x, y, 20);
            pen.Line($"M{x},{y} c6,-2 6,8 -1,8 c-12,-1 -10,-18 2,-18 q10,1 12,10", Nib.Hair);
        }
    }

    public static void Trolley(Pen pen)
    {
        pen.Tube("M-104,-30 V-200 q0,-14 -30,-14 M104,-30 V-190", 11, Tone.Dark);
        foreach (var y in new[] { -40, -150 })
        {
            pen.Perch(56, y, 150, y < -100 ? 200 : 110);
            // At a scale of 0.88 the tallest book is about 90, which just fits between the lower
            // board and the underside of the upper one, 94 above it.
            Run(pen, -96, pen.Dice.Range(-10, 96), y, 0.88f);
            pen.Round(-112, y, 224, 16, 4, Tone.Light);
        }

        pen.BothSides(() => pen.Circle(-84, -14, 15, Tone.Dark).Pen.Dot(-84, -14, 4, Tone.Paper));
    }

    /// <summary>A stepped stand of this week's favourites.</summary>
    public static void Display(Pen pen)
    {
        pen.Lurk(0, -250);
        pen.Box(-96, -150, 200, 130, 60, Tone.Light);
        pen.Row(-84, 120, -158, [Cover]);
        pen.Box(-160, -66, 310, 66, 40, Tone.Pale);
        pen.Row(-150, 160, -70, [Cover], gap: 20);
        pen.Text(pen.Dice.Pick("NEW BOOKS", "READ ME", "OLD FRIENDS"), -5, -32, 25, 270);
    }

    public static void Crate(Pen pen)
    {
        pen.Lurk(20, -112);
        // The books stand at -30 and the crate's front, 80 high, is painted over them, so only the
        // top 18 to 52 of each shows.
        Run(pen, -66, 66, -30);
        pen.Rect(-76, -80, 152, 80, Tone.Pale).Planks(26, 0).Shaded();
        pen.Rect(-56, -56, 112, 32, Tone.Paper, Nib.Fine);
        pen.Text(pen.Dice.Pick("RETURNS", "TO MEND", "GIFTS", "OVERDUE"), 0, -40, 16, 96);
    }

    /// <summary>Upright books, either a matching set or odd ones. Returns where they end.</summary>
    private static float Run(Pen pen, float x, float right, float y, float scale = 1)
    {
        var (dice, matching) = (pen.Dice, pen.Dice.Chance(0.4f));
        // A matching set reuses this first roll for the whole run, while odd books roll again
        // after each one.
        var book = Roll();
        while (x < right - 14)
        {
            // The last book is narrowed to end at right. As the loop stops with 14 or less to go,
            // no book gets thinner than that, which leaves room for the label that Spine insets by
            // 5 on each side.
            var width = Math.Min(book.Width, right - x);
            Spine(pen, x, y, width, book.Height * scale, book.Tone, book.Tooling);
            x += width;
            book = matching ? book : Roll();
        }

        // The extra 4 separates the run from what follows, and may carry the result slightly past
        // right.
        return x + 4;

        (float Width, float Height, float Tone, int Tooling) Roll() =>
            (dice.Range(19, 33), dice.Range(68, 102), BindingTone(pen), dice.Int(0, 3));
    }

    private static void Spine(Pen pen, float x, float y, float width, float height, float tone, int tooling)
    {
        pen.Rect(x, y - height, width, height, tone, Nib.Fine);
        var (middle, top) = (x + width / 2, y - height);
        switch (tooling)
        {
            case 0:
                pen.Rect(x, top + 12, width, height - 26, tone, Nib.Hair);
                break;
            case 1:
                // The label takes the opposite shade, so it shows on light and dark bindings
                // alike.
                pen.Rect(x + 5, top + 14, width - 10, 24, tone > Tone.Pale ? Tone.Paper : Tone.Mid, Nib.Hair);
                break;
            case 2:
                pen.Line(middle, top + 16, middle, top + height * 0.6f, Nib.Fine, 0.7f);
                break;
            default:
                pen.Dot(middle, y - 18, 4.5f, Tone.Deep);
                break;
        }
    }

    private static float BindingTone(Pen pen) =>
        pen.Dice.Pick(Tone.Paper, Tone.Paper, Tone.Paper, Tone.Pale, Tone.Pale, Tone.Light, Tone.Light, Tone.Dark);
}
