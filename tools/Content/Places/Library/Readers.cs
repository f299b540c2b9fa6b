/*
 * Draws people with books, all as props about a point on the ground. Most are made by Folk, which
 * is given one prop for the hands and one for the top of the head, such as Book and Bareheaded.
 * InArmchair and OnLadder combine such a figure with furniture. Sprawler and Listener take poses
 * of their own, so they are drawn limb by limb and borrow just the head from Folk.
 */
namespace Purrloom.Content.Places.Reading;

/// <summary>People with their noses in books.</summary>
internal static class Readers
{
    /// <summary>
    /// Used wherever a mixed crowd is wanted, as in the galleries and the reading room. Browser
    /// fills two of the five entries, so a draw with equal chances would pick it two times in five.
    /// </summary>
    public static Prop[] All { get; } = [Browser, Browser, Borrower, Pupil, Scholar];

    public static void Browser(Pen pen) => Folk.Figure(pen, Book, Bareheaded);

    public static void Pupil(Pen pen) => Folk.Figure(pen, Book, Bareheaded, child: true);

    public static void Scholar(Pen pen) => Folk.Figure(pen, Book, Mortarboard);

    public static void Seated(Pen pen) => Folk.Seated(pen, Book, Bareheaded);

    public static void SeatedPupil(Pen pen) => Folk.Seated(pen, Book, Bareheaded, child: true);

    /// <summary>Somebody who could not choose.</summary>
    public static void Borrower(Pen pen) =>
        Folk.Figure(pen, hands => hands.Put(22, 0, pile => Books.Pile(pile, pile.Dice.Int(5, 9)), 0.8f), Bareheaded);

    public static void Librarian(Pen pen) => Folk.Figure(pen, hat: Bareheaded, holding: stamp =>
    {
        stamp.Tube("M0,-20 V14", 12, Tone.Dark);
        stamp.Rect(-20, 14, 40, 13, Tone.Light);
    });

    public static void InArmchair(Pen pen)
    {
        pen.Put(0, 0, Furniture.Armchair);
        // The sitter follows the chair so as to lie over its back, and is shifted 10 left and 10
        // up to fit the seat.
        pen.Put(-10, -10, Seated);
    }

    public static void OnLadder(Pen pen)
    {
        pen.Put(0, 0, ladder => Goods.Ladder(ladder, 500));
        // The climber is drawn over the ladder, between 150 and 250 up its height of 500, and
        // faces either way.
        pen.Put(26, -pen.Dice.Range(150, 250), Browser, flip: pen.Dice.Chance());
    }

    /// <summary>A child flat on the floor, heels in the air.</summary>
    public static void Sprawler(Pen pen)
    {
        // Picked once and kept, so that the body and the sleeve drawn later match.
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid);
        pen.Tube("M-40,-14 H-84 L-76,-62 M-40,-12 H-96 L-112,-56", 15, Tone.Dark, 12);
        pen.Path("M-84,-62 q-2,-16 22,-10 q0,12 -22,10Z M-120,-54 q-6,-16 18,-16 q4,12 -18,16Z", Tone.Deep, Nib.Fine);
        pen.Path("M-56,0 C-64,-40 -10,-40 20,-50 L34,0Z", tone).Stripes(8, Tone.Light);
        pen.Put(34, -66, head => Folk.Head(head, Bareheaded, head.Dice.Chance(), child: true), 0.88f, turn: 12);
        // The arm comes after the head, so that it passes in front of the chin it props up.
        pen.Tube("M8,-30 L26,-6 L46,-36", 13, tone);
        pen.Put(106, 4, Books.Open, 0.8f);
    }

    /// <summary>A child sitting cross-legged on a cushion.</summary>
    public static void Listener(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid);
        pen.Put(0, 0, Storyland.Cushion, 0.9f);
        Housewares.Decorate(pen, pen.Path("M-28,-34 C-34,-112 30,-112 26,-34Z", tone));
        // The crossed legs follow the body to cover its lower edge, and the arm comes after them.
        pen.Tube("M-24,-36 L34,-42 L-4,-28", 17, Tone.Dark);
        pen.Tube("M-14,-80 Q-10,-52 20,-56", 13, tone);
        pen.Put(2, -116, head => Folk.Head(head, Bareheaded, head.Dice.Chance(), child: true), 0.88f, turn: pen.Dice.Spread(10));
    }

    private static void Book(Pen pen)
    {
        // The pages go first and the cover over them, so just their upper edge shows above it, as
        // when a book is seen from outside while its reader looks in.
        pen.Path("M-20,-40 Q-4,-44 8,-30 Q22,-46 38,-42 V-20 H-20Z", Tone.Paper, Nib.Hair);
        pen.Poly([-24, -34, 8, -24, 42, -36, 42, 6, 8, 18, -24, 8], pen.Dice.Pick(Tone.Light, Tone.Mid, Tone.Dark), Nib.Fine);
        pen.Line("M8,-24 V18 M16,-16 l18,-6", Nib.Hair);
    }

    private static void Bareheaded(Pen pen)
    {
        // Fills the place of a hat: three times in ten it adds a tuft of hair, and otherwise it
        // draws nothing.
        if (pen.Dice.Chance(0.3f))
            pen.Line("M-6,-34 q2,-14 12,-14 M-6,-34 q-4,-12 -12,-12");
    }

    private static void Mortarboard(Pen pen)
    {
        pen.Rect(-24, -40, 48, 20, Tone.Deep);
        // The board goes over the cap's band and hides its top edge; the tassel comes last and
        // hangs from the middle over the left side.
        pen.Poly([-48, -42, 0, -56, 48, -42, 0, -30], Tone.Dark);
        pen.Line("M0,-44 L-38,-36 v26", Nib.Line);
    }
}
