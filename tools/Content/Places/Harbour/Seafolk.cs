/*
 * Draws seaside people as props standing on y = 0, with height running negative. Most methods give
 * Folk callbacks for the hat and for what is held, and Folk draws the body around them, while
 * Swimmer builds its own from the waist up. The hats are pen methods too, so they can be passed by
 * name.
 */
namespace Purrloom.Content.Places.Seaside;

/// <summary>Those who live by the sea, and those who come for the day.</summary>
internal static class Seafolk
{
    public static void Sailor(Pen pen) => Folk.Figure(pen, hat: SailorCap);

    public static void Helmsman(Pen pen) => Folk.Seated(pen, null, SailorCap);

    public static void Fisherman(Pen pen) =>
        Folk.Figure(pen, hand => hand.Put(-14, 44, Food.Fish, 0.9f, turn: 90), Souwester);

    public static void Docker(Pen pen) => Folk.Figure(pen, hands => hands.Put(22, 20, Goods.Sack, 0.7f));

    /// <summary>Somebody on a box at the water's edge, whose line reaches 190 below it.</summary>
    public static void Angler(Pen pen)
    {
        pen.Put(-110, 0, Goods.Bucket, 0.85f);
        pen.Rect(-44, -60, 70, 60, Tone.Light).Planks(20, 0);
        Folk.Seated(pen, hat: Souwester, holding: rod =>
        {
            rod.Line("M-24,20 Q60,-80 170,-96", Nib.Bold);
            // Starts where the rod's curve ends, at 170,-96, and stops at the float's centre, so
            // all three must move together.
            rod.Line("M170,-96 V300", Nib.Hair * 1.2f);
            rod.Circle(170, 300, 10, Tone.Dark, Nib.Fine);
            rod.Line(Shape.Arc(170, 304, 32, 10, -40, 220), Nib.Hair);
        });
    }

    public static void Swimmer(Pen pen)
    {
        pen.Oval(0, -22, 62, 24).Stripes(18, Tone.Mid);
        // The hole spans -40 to -20 and the torso's lower edge dips to -21, so the body seems to
        // rise out of the ring. Ring and hole must therefore come before the torso.
        pen.Oval(0, -30, 32, 10, Tone.Light, Nib.Fine);
        pen.Tube("M-14,-40 Q-40,-44 -48,-26 M16,-42 Q46,-50 54,-84", 13);
        pen.Path("M-24,-26 C-24,-62 24,-62 24,-26 Q0,-16 -24,-26Z").Stripes(7, Tone.Mid, 0);
        pen.Put(0, -76, head => Folk.Head(head, BathingCap, child: true), 0.9f);
        Boats.Wash(pen, 72);
    }

    public static void Shrimper(Pen pen) => Folk.Figure(pen, child: true, holding: hand =>
    {
        // The net's corners 30,-110 and 84,-124 are also points of the pole, which is drawn second
        // to cover the net's edge.
        hand.Path("M30,-110 C40,-40 100,-60 84,-124Z", Tone.Paper, Nib.Fine).Net(11);
        hand.Tube("M-14,50 L30,-110 L84,-124", 7, Tone.Light);
    });

    public static void SailorCap(Pen pen)
    {
        pen.Path("M-30,-18 L-28,-32 H28 L30,-20 Q44,-18 46,-11 Q10,-20 -30,-18Z", Tone.Deep);
        pen.Oval(0, -38, 37, 11);
    }

    private static void BathingCap(Pen pen) =>
        Housewares.Decorate(pen, pen.Path("M-33,4 C-44,-54 42,-56 32,-10 Q-10,-24 -33,4Z", Tone.Pale));

    private static void Souwester(Pen pen) =>
        pen.Path("M-46,6 L-28,-20 C-26,-56 26,-56 28,-24 L44,-16 Q0,-24 -46,6Z", Tone.Light).Shaded(0, 8);
}
