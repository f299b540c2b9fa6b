/*
 * Draws fruit and vegetables that stand on the origin, mostly as fixed outlines, and arranges them
 * for show. The lists of props feed the random choice of what a tray holds. A tray sketches its
 * item once, measures it and repeats that sketch, whereas a pile passes the prop itself for each
 * place, so a prop that rolls dice can differ within it. Both draw from back to front, so nearer
 * items cover farther ones.
 */
namespace Purrloom.Content.Props;

/// <summary>Fruit and vegetables, 30 to 100 high, and the trays and piles that they are shown in.</summary>
internal static class Produce
{
    /// <summary>
    /// What a greens tray can hold. An entry should stand on the origin, since Tray sets it down by
    /// that point.
    /// </summary>
    public static Prop[] Greens { get; } = [Cabbage, Carrot, Onion, Corn, Leek, Mushroom];

    /// <summary>
    /// Apple fills two of the five places, which weights the trays towards apples.
    /// </summary>
    public static Prop[] Fruits { get; } = [Apple, Pear, Lemon, Apple, Pineapple];

    /// <summary>
    /// Centre and radius are both 15, so the apple just touches the ground at y 0.
    /// </summary>
    public static void Apple(Pen pen) => Food.Fruit(pen, 0, -15, 15, Tone.Mid);

    public static void Lemon(Pen pen) => pen.Path("M-21,-14 C-12,-33 12,-33 21,-14 C12,5 -12,5 -21,-14Z", Tone.Paper, Nib.Fine);

    public static void Pear(Pen pen) =>
        pen.Path("M0,-38 l4,-9 M0,-38 C9,-38 7,-26 13,-19 C22,6 -22,6 -13,-19 C-7,-26 -9,-38 0,-38Z", Tone.Light, Nib.Fine);

    public static void Onion(Pen pen)
    {
        pen.Path("M-3,-42 C-3,-30 -18,-28 -18,-14 C-18,4 18,4 18,-14 C18,-28 3,-30 3,-42Z", Tone.Paper, Nib.Fine);
        pen.Line("M-2,-30 Q-13,-14 -4,-2 M3,-30 Q12,-14 5,-2", Nib.Hair, 0.7f);
    }

    public static void Cabbage(Pen pen)
    {
        pen.Circle(0, -24, 19, Tone.Paper, Nib.Fine);
        pen.Path("M27,-32 C30,4 0,2 -8,-1 C-6,-22 12,-32 27,-32Z M-27,-34 C-30,2 -6,2 8,0 C6,-20 -10,-32 -27,-34Z", Tone.Light,
            Nib.Fine);
        pen.Line("M0,-3 L-17,-23 M-8,-12 h-9", Nib.Hair);
    }

    public static void Carrot(Pen pen)
    {
        pen.Draw(Shape.Oval(3, -56, 9, 13).Scalloped(9), Tone.Pale, Nib.Hair);
        pen.Path("M-3,0 Q-12,-26 -9,-42 Q2,-50 12,-40 Q10,-22 -3,0Z", Tone.Mid, Nib.Fine);
        pen.Line("M-8,-32 h9 M-6,-21 h7", Nib.Hair);
    }

    public static void Leek(Pen pen) =>
        pen.Path("M-7,-34 L-14,-70 L-3,-68 L0,-50 L5,-72 L15,-68 L7,-34Z M-7,-34 H7 Q12,0 0,0 T-7,-34Z", Tone.Pale, Nib.Fine);

    public static void Corn(Pen pen)
    {
        pen.Round(-9, -58, 18, 54, 9, Tone.Paper, Nib.Fine);
        pen.Line("M-3,-56 v40 M3,-56 v40 M-8,-48 h16 M-8,-40 h16 M-8,-32 h16", Nib.Hair, 0.6f);
        // The husk is drawn last so that it wraps the lower part of the cob and hides the ends of
        // the kernel lines.
        pen.Path("M0,0 Q-18,-10 -15,-38 Q-2,-24 0,-14 Q2,-24 15,-38 Q18,-10 0,0Z", Tone.Mid, Nib.Fine);
    }

    public static void Mushroom(Pen pen)
    {
        pen.Round(-6, -20, 12, 20, 4, Tone.Paper, Nib.Fine);
        pen.Path("M-19,-16 C-19,-42 19,-42 19,-16Z", Tone.Mid, Nib.Fine);
        pen.Dot(-6, -26, 3.4f, Tone.Paper);
    }

    public static void Pineapple(Pen pen)
    {
        // Outer leaves come first and the upright one last. They start at y -44, inside the fruit,
        // whose top is at -50, so the oval drawn afterwards hides their feet.
        foreach (var angle in new[] { -130, -50, -108, -72, -90 })
            pen.Draw(Shape.Leaf(0, -44, 32, angle, 0.18f), Tone.Mid, Nib.Hair);
        pen.Oval(0, -25, 19, 25, Tone.Pale, Nib.Fine).Net(13);
    }

    public static void Pumpkin(Pen pen)
    {
        var (half, tone) = (pen.Dice.Range(36, 52), pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light, Tone.Mid));
        // The stalk goes first so that the ribs cover its foot. With half at 40 it starts at -52,
        // while the middle rib reaches up to about -57.
        pen.Tube($"M0,{-half * 1.3f} q0,-16 10,-21", 10, Tone.Dark);
        // Ribs run from the outside in, leaving the narrow middle one on top. The outer ones reach
        // 0.55 + 0.45 = 1 times half, so half really is the pumpkin's half width, and the squared
        // term makes them a little shorter than the middle.
        foreach (var across in new[] { -0.55f, 0.55f, -0.27f, 0.27f, 0 })
            pen.Oval(
                across * half, -half * 0.7f, half * (across == 0 ? 0.26f : 0.45f), half * (0.72f - across * across * 0.3f), tone);
    }

    public static void Melon(Pen pen) => pen.Oval(0, -28, 40, 28, Tone.Pale)
        .With(() => pen.Line("M-40,-28 Q0,-68 40,-28 Q0,12 -40,-28 H40", Nib.Bold, Tone.Dark));

    public static void MelonSlice(Pen pen)
    {
        pen.Path("M-42,-38 C-38,12 38,12 42,-38Z", Tone.Dark);
        // The flesh shares the rind's top edge but is narrower and shallower. Its lowest point is
        // near -9 against the rind's -0.5, which leaves about 8 of dark rind below.
        pen.Path("M-34,-38 C-30,1 30,1 34,-38Z", Tone.Paper, Nib.Hair).Dots(14, 2.4f, Tone.Ink);
    }

    /// <summary>A pyramid of one thing, with that many in its lowest course.</summary>
    public static void Pile(Pen pen, Prop item, int wide, float pitch)
    {
        // Courses are drawn from the top down, so each lower one overlaps the one above. A width
        // of 3 gives 1, 2, then 3 items, and a width of 0 draws nothing.
        for (var course = wide - 1; course >= 0; course--)
        {
            // Each course is centred. With width 3 and pitch 70, the lowest has items at -70, 0
            // and 70, the next at -35 and 35 about 43 higher, and the top one at 0.
            for (var i = 0; i < wide - course; i++)
                pen.Put((i - (wide - course - 1) / 2f) * pitch, -course * pitch * 0.62f, item, turn: pen.Dice.Spread(8));
        }
    }

    /// <summary>A tray, 130 wide, tilted to show what is in it.</summary>
    public static void Tray(Pen pen, Prop item)
    {
        var one = pen.Sketch(item);
        // The cast drops the fraction, so an item 38 wide gives 3.2 and so 3 to a row. The clamp
        // keeps wide items to at least 2, which may then overlap, and narrow ones to at most 4.
        var count = (int)Math.Clamp(122 / one.Bounds.Width, 2, 4);
        pen.Poly([-64, -30, -52, -76, 70, -76, 64, -30], Tone.Dark);
        // The back row comes first and is shifted 6 to the right to follow the tray's slant. Three
        // items stand at -40, 0 and 40 from the shift.
        foreach (var (shift, y) in new[] { (6, -46), (0, -22) })
        {
            for (var i = 0; i < count; i++)
                pen.Put(shift + 120 * ((i + 0.5f) / count - 0.5f), y, one, turn: pen.Dice.Spread(14));
        }

        // Drawn after the produce so that the front board, 30 high, hides the feet of the front
        // row at y -22.
        pen.Rect(-64, -30, 128, 30, Tone.Pale).Planks(15, 0);
        pen.Rect(-18, -26, 36, 22, Tone.Paper, Nib.Hair);
        // Prices are multiples of five, from 10 to 95.
        pen.Text($"{pen.Dice.Int(2, 19) * 5}", 0, -15, 12);
    }

    public static void GreensTray(Pen pen) => Tray(pen, pen.Dice.Pick(Greens));

    public static void FruitTray(Pen pen) => Tray(pen, pen.Dice.Pick(Fruits));

    public static void Pumpkins(Pen pen)
    {
        pen.Lurk(pen.Dice.Sign() * 56, -76);
        // The pitch is fixed while a pumpkin is 72 to 104 wide, so large neighbours overlap by up
        // to 26 and small ones leave a slight gap.
        Pile(pen, Pumpkin, pen.Dice.Int(2, 3), 78);
    }

    public static void Melons(Pen pen)
    {
        pen.Lurk(pen.Dice.Sign() * 60, -88);
        // Melons are 80 wide, so a pitch of 70 overlaps neighbours by 10.
        Pile(pen, Melon, 3, 70);
    }
}
