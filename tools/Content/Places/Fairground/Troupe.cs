/*
 * Draws the people and animals of the fairground, built upwards in negative y from feet near 0,
 * apart from the trapeze, which hangs down from its origin. Several hand small props to
 * Folk.Figure, whose callbacks draw relative to the hand or head; the others are put together from
 * strokes, back to front. Acrobat is shared by the pyramid, the trapeze and the horse act, and its
 * hand height of 196 is built into the spacing of the first two.
 */
using static Purrloom.Content.Places.Funfair.Trimmings;

namespace Purrloom.Content.Places.Funfair;

/// <summary>The performers, and those who came to see them.</summary>
internal static class Troupe
{
    /// <summary>
    /// Child and Reveller are listed twice to weight them: an even pick gives each 2 chances in 6,
    /// against 1 for a family or a single person.
    /// </summary>
    public static Prop[] Visitors { get; } = [Folk.Child, Folk.Child, Reveller, Reveller, Family, Folk.Person];

    /// <summary>
    /// Pick needs its type argument because bare method groups do not tell the compiler that a Prop
    /// is wanted.
    /// </summary>
    public static void Reveller(Pen pen) => Folk.Figure(
        pen, pen.Dice.Pick<Prop>(Sideshow.Floss, Sideshow.Popcorn, Sideshow.Lollipop, Folk.Balloon), child: pen.Dice.Chance(0.4f));

    public static void Family(Pen pen)
    {
        pen.Put(-50, -4, Reveller);
        pen.Put(60, 0, Folk.Child);
    }

    public static void Clown(Pen pen) => Folk.Figure(pen, hat: ClownFace, holding: hand =>
    {
        // The balloons share one anchor in the hand and fan out by angle; the one at 5 degrees
        // comes last and so lies in front.
        foreach (var turn in new[] { -14, 24, 5 })
            hand.Put(0, 0, Folk.Balloon, hand.Dice.Range(0.85f, 1.2f), turn: turn);
    });

    public static void ClownHead(Pen pen)
    {
        pen.Round(-26, 20, 52, 104, 20, Tone.Light);
        pen.Puff(0, 32, 36, 10, bump: 14);
        Folk.Head(pen, ClownFace);
    }

    public static void Juggler(Pen pen)
    {
        Folk.Figure(pen, hand => hand.Circle(4, -18, 13, Tone.Dark), ClownFace);
        foreach (var (x, y, _) in Shape.Arc(4, -220, 84, 130, 160, 380).Every(76))
            pen.Circle(x, y, 14, pen.Dice.Pick(Tone.Paper, Tone.Mid, Tone.Dark));
    }

    public static void Unicyclist(Pen pen)
    {
        Street.Wheel(pen, 0, -50, 50);
        pen.Tube("M0,-50 V-170 M-20,-170 H22 M0,-110 H40", 9, Tone.Dark);
        pen.Put(0, -110, Folk.Sitter);
    }

    public static void StiltWalker(Pen pen)
    {
        // The figure goes first, raised by 190, so that the long trousers, which reach up to -262,
        // cover its own legs. Each stilt begins at -30, behind the hem at -26, to leave no gap.
        pen.Put(0, -190, walker => Folk.Figure(walker, Folk.Balloon, TopHat));
        pen.BothSides(() =>
        {
            pen.Line(-40, -30, -42, 0, 9);
            pen.Poly([-34, -262, 6, -262, -22, -26, -62, -26]).Stripes(8, Tone.Dark, 94);
        });
    }

    public static void Ringmaster(Pen pen) => Folk.Figure(pen, hat: TopHat, holding: hand =>
    {
        hand.Poly([-14, -52, 60, -86, 66, -22, -12, -36], Tone.Light);
        hand.Line(0, 0, 4, -34, Nib.Bold);
    });

    public static void Strongman(Pen pen)
    {
        pen.Tube("M-130,-262 H130", 11, Tone.Mid);
        pen.Ledge(0, -268, 170);
        pen.BothSides(() =>
        {
            pen.Circle(-140, -262, 44, Tone.Deep);
            pen.Tube("M-20,-70 L-36,-14", 30, Tone.Paper, 20);
            pen.Round(-60, -18, 42, 18, 8, Tone.Deep);
            pen.Tube("M-36,-148 Q-92,-170 -72,-258", 34, Tone.Paper, 20);
        });
        pen.Path("M-52,-166 H52 Q46,-100 36,-56 H-36 Q-46,-100 -52,-166Z").Stripes(11, Tone.Dark, 0);
        pen.Put(0, -192, head => Folk.Head(head, _ => { }));
    }

    public static void Acrobats(Pen pen)
    {
        for (var tier = 0; tier < 3; tier++)
        {
            // Centres each tier on 0: the lowest stands at -130, 0 and 130, the next at -65 and
            // 65, the top one at 0. The 2f keeps the half steps, which integer division would
            // lose. A tier is 196 above the last, level with the hands below it.
            for (var i = 0; i < 3 - tier; i++)
                pen.Put((i - (2 - tier) / 2f) * 130, -tier * 196, Acrobat);
        }
    }

    /// <summary>Somebody in a leotard, with both arms up; the hands are 196 high.</summary>
    public static void Acrobat(Pen pen)
    {
        pen.BothSides(() =>
        {
            pen.Tube("M-11,-70 L-58,-8", 18, Tone.Paper, 13);
            pen.Tube("M-16,-130 Q-56,-146 -64,-192", 14);
        });
        Stars(pen.Path("M-24,-142 H24 Q16,-100 26,-70 L0,-52 L-26,-70 Q-16,-100 -24,-142Z", Tone.Dark), 34);
        pen.Put(0, -166, head => Folk.Head(head, _ => { }, head.Dice.Chance()), 0.9f);
    }

    /// <summary>Hangs below its origin, with an acrobat or with room for a cat.</summary>
    public static void Trapeze(Pen pen, float drop, float swing)
    {
        using var swung = pen.At(0, 0, turn: swing);
        pen.Line($"M-84,0 V{drop} M84,0 V{drop}", Nib.Line);
        pen.Tube($"M-92,{drop} H92", 12, Tone.Dark);
        // Exactly 0 means at rest and without a performer. Any other angle hangs an acrobat with
        // feet at drop + 192, so the hands, 196 higher, meet the bar at drop - 4.
        if (swing == 0)
            pen.Ledge(0, drop - 6, 170);
        else
            pen.Put(0, drop + 192, Acrobat);
    }

    public static void Elephant(Pen pen)
    {
        pen.Line("M-176,-220 q-34,20 -30,90", Nib.Bold);
        // The far legs, at -100 and 20, come before the near ones, which overlap them; the body is
        // drawn later, over the tops of all four.
        foreach (var x in new[] { -100, 20, -160, 70 })
        {
            pen.Round(x, -170, 72, 170, 16, Tone.Light);
            pen.Line(Shape.Line(x + 8, -2, x + 66, -2).Scalloped(19, bulge: 0.6f), Nib.Hair);
        }

        var trunk = Shape.Path("M200,-260 C290,-200 330,-270 316,-380").Thick(70, 30);
        pen.Merge(Tone.Light, Shape.Oval(-14, -220, 172, 124), Shape.Circle(156, -280, 88), trunk);
        pen.Path("M130,-344 C20,-400 10,-220 84,-186 C130,-180 146,-270 130,-344Z", Tone.Pale);
        pen.Tube("M190,-222 q20,30 56,22", 15, Tone.Paper, 6);
        pen.Dot(186, -296, 6);
        Stars(pen.Draw(Shape.Path("M20,-342 V-210 Q-50,-170 -130,-210 V-316 Q-60,-356 20,-342Z").Scalloped(24), Tone.Dark), 48);
        pen.Perch(-50, -344, 200);
        pen.Put(316, -390, Goods.Ball, 1.5f);
        pen.Path("M132,-362 L140,-404 H178 L186,-362Z", Tone.Dark);
    }

    public static void Seal(Pen pen)
    {
        Stars(pen.Drum(0, -16, 76, 84, Tone.Mid, 60), 50);
        // The drum is 84 high and stands on -16, so its top is at -100, which becomes the seal's
        // origin.
        using var top = pen.At(0, -100);
        pen.Path("M-60,0 L-100,-30 Q-70,-34 -56,-22 C-20,-60 -4,-70 0,-120 C4,-160 30,-160 44,-176 C56,-150 52,-120 50,-100 "
            + "C60,-50 50,-20 40,-14 L66,4 H-20Z", Tone.Mid).Shaded();
        pen.Dot(26, -142, 3.4f);
        pen.Put(46, -176, Goods.Ball, 1.2f);
    }

    public static void Cannon(Pen pen)
    {
        using (pen.At(-20, -100, turn: 52))
        {
            // The rider is loaded before the barrel is drawn. The chest reaches 16 below -226, to
            // -210, and the muzzle ring from -236 to -206 hides that edge.
            pen.Put(0, -226, Rider);
            Stars(pen.Path("M-56,-220 H56 L70,60 C60,140 -60,140 -70,60Z", Tone.Dark), 64);
            pen.Round(-68, -236, 136, 30, 12);
        }

        pen.Lurk(-90, -160);
        Horses.CartWheel(pen, -10, 76);
    }

    public static void Rosinback(Pen pen)
    {
        pen.Put(0, 30, horse => Horses.Horse(horse, prancing: true, saddled: true));
        pen.Put(-4, -158, Acrobat);
    }

    public static void Bandsman(Pen pen) => Folk.Figure(pen, hat: TopHat, holding: hand =>
    {
        if (hand.Dice.Chance())
        {
            hand.Path("M-40,-54 L40,-62 Q60,-66 72,-88 V-22 Q60,-46 40,-48 L-40,-46Z", Tone.Light);
            hand.Line("M-4,-46 V-6 H26 V-48", Nib.Bold);
            // Leaves just the callback, so the figure is still finished; without it the second
            // instrument would be drawn over the first.
            return;
        }

        hand.Circle(14, 36, 54, Tone.Dark);
        hand.Circle(14, 36, 43, Tone.Paper, Nib.Fine);
        hand.Draw(Shape.Star(14, 38, 26), Tone.Mid, Nib.Hair);
    });

    private static void ClownFace(Pen pen)
    {
        pen.BothSides(() => pen.Puff(-36, -10, 14, 16, Tone.Dark, 12));
        pen.Poly([-22, -24, 2, -84, 22, -24]).Dots(14, 3);
        pen.Circle(2, -86, 8, Tone.Dark);
        pen.Circle(9, 8, 8, Tone.Deep, Nib.Hair);
    }

    private static void TopHat(Pen pen)
    {
        pen.Poly([-23, -22, -27, -76, 27, -76, 23, -22], Tone.Deep);
        pen.Rect(-23, -36, 46, 11, Tone.Paper, Nib.Hair);
        pen.Tube("M-38,-22 H38", 8, Tone.Deep);
    }
}
