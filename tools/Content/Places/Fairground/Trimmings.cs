/*
 * Shared decoration for the rides and performers, drawn at once on the pen or patch that the
 * caller hands in, with no state kept between calls. Marquee builds on Bulbs, Cone on Pennant, and
 * Seat on Rider, whose figure is cut off below and needs the caller's rim drawn over it.
 */
namespace Purrloom.Content.Places.Funfair;

/// <summary>What every ride and booth is dressed with.</summary>
internal static class Trimmings
{
    public static void Bulbs(Pen pen, Shape line, float spacing = 40)
    {
        foreach (var (x, y, _) in line.Every(spacing))
            pen.Circle(x, y, 8, Tone.Paper, Nib.Hair * 1.2f);
    }

    /// <summary>A name in a frame of bulbs, about the middle of the board.</summary>
    public static void Marquee(Pen pen, string name, float x, float y, float half, float height = 44)
    {
        // Three nested frames share a centre: the pale board is inset by 22, and the bulbs run at
        // 11, midway along the dark band. Height must be above 14 and half above 42 to keep the
        // inner sizes positive.
        pen.Round(x - half, y - height - 8, 2 * half, 2 * height + 16, height, Tone.Dark);
        pen.Round(x - half + 22, y - height + 14, 2 * half - 44, 2 * height - 28, height - 14, Tone.Paper, Nib.Fine);
        Bulbs(pen, Shape.Round(x - half + 11, y - height + 3, 2 * half - 22, 2 * height - 6, height - 6), 32);
        pen.Text(name, x, y, height * 0.74f, 2 * half - 84);
        pen.Ledge(x + pen.Dice.Spread(half * 0.5f), y - height - 8);
    }

    public static void Pennant(Pen pen, float x, float y)
    {
        pen.Line(x, y, x, y - 90, Nib.Bold);
        pen.Path($"M{x},{y - 88} q24,-10 40,4 t44,8 q-22,18 -44,10 t-40,14Z", pen.Dice.Pick(Tone.Paper, Tone.Dark));
    }

    /// <summary>A striped cone with a scalloped hem, about the middle of its rim.</summary>
    public static void Cone(Pen pen, float y, float half, float rise)
    {
        // The count is odd, so both outer gores get the tone when it alternates with 0 from the
        // left. A half of 186 gives 3 * 2 + 3 = 9 gores; the range is 3 to 15.
        var (count, tone) = (Math.Min(6, (int)(half / 62)) * 2 + 3, pen.Dice.Pick(Tone.Mid, Tone.Dark));
        Pennant(pen, 0, y - rise);
        pen.Lurk(pen.Dice.Sign() * half * 0.55f, y - rise * 0.33f);
        for (var gore = 0; gore < count; gore++)
        {
            float left = half * (2f * gore / count - 1), right = left + 2 * half / count;
            // The control points sit at 0.4 of the edge, 35% of the way up, inside the straight
            // line, which would be at 0.65 there, so the sides sweep inwards.
            var top = $"Q{right * 0.4f},{y - rise * 0.35f} 0,{y - rise} Q{left * 0.4f},{y - rise * 0.35f} {left},{y}";
            pen.Path($"M{left},{y} C{left},{y + 48} {right},{y + 48} {right},{y} {top}Z", (gore + 1) % 2 * tone);
        }

        pen.Line(-half, y, half, y);
    }

    /// <summary>Somebody from the chest up, for a seat whose rim is at the origin.</summary>
    public static void Rider(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid, Tone.Dark);
        if (pen.Dice.Chance(0.35f))
        {
            pen.BothSides(() =>
            {
                pen.Tube("M-18,-24 Q-40,-38 -44,-70", 14, tone);
                pen.Circle(-45, -78, 8, Tone.Paper, Nib.Fine);
            });
        }

        // The chest ends 16 below the origin, which is the part that the rim has to cover.
        pen.Arch(-28, -44, 56, 60, tone);
        pen.Put(0, -64, head => Folk.Head(head, longHair: head.Dice.Chance()), 0.9f, pen.Dice.Chance(0.3f));
    }

    /// <summary>Seats somebody behind a rim, or else leaves the seat to a cat. Draw the rim afterwards.</summary>
    public static void Seat(Pen pen, float x, float y, float taken = 0.6f)
    {
        if (pen.Dice.Chance(taken))
            pen.Put(x, y, Rider);
        else
            pen.Lurk(x, y - 4, 140);
    }

    /// <summary>
    /// Half a cell across and down, that is 0.5 and 0.4 of the spacing, puts each star in the
    /// middle of its cell.
    /// </summary>
    public static void Stars(Patch patch, float spacing = 60) => patch.Grid(spacing, spacing * 0.8f, 0.5f, (x, y, _, _) =>
        patch.Pen.Draw(Shape.Star(x + spacing / 2, y + spacing * 0.4f, spacing * 0.24f), Tone.Paper, Nib.Hair));

    public static Patch Confetti(Patch ground, float spacing) => ground.Sprinkle(spacing, (x, y) =>
    {
        var pen = ground.Pen;
        if (pen.Dice.Chance(0.2f))
            pen.Line($"M{x},{y} c20,-22 30,6 14,4 s4,-22 18,-10 s8,14 24,2", Nib.Hair, 0.7f);
        else
            pen.Fill(Shape.Star(x, y, 8, pen.Dice.Int(2, 5), 0.6f), Tone.Dark);
    });

    public static void Zigzag(Pen pen, float left, float top, float width, float height)
    {
        // Rounds down to whole teeth and then stretches them to fill the width: 700 gives 10 teeth
        // of 70, and 100 gives the minimum of 2, each 50 wide.
        var teeth = Math.Max(2, (int)(width / 64));
        pen.Rect(left, top, width, height);
        for (var tooth = 0f; tooth < teeth; tooth++)
        {
            var x = left + width * tooth / teeth;
            pen.Poly([x, top + height, x + width / teeth / 2, top, x + width / teeth, top + height], Tone.Mid, Nib.Hair);
        }
    }
}
