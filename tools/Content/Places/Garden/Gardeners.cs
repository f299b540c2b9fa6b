/*
 * Draws people at work and at leisure, each at its own origin on the ground. Most of them hand
 * Folk.Figure one callback that draws the tool in the frame of the hand and another that draws the
 * hat in the frame of the head. Whatever stands apart from the body is drawn on the outer pen,
 * before the figure to lie behind it or after it to lie in front. Several figures share the straw
 * hat at the end.
 */
namespace Purrloom.Content.Places.Gardens;

/// <summary>People at work and at leisure.</summary>
internal static class Gardeners
{
    public static void Raking(Pen pen)
    {
        pen.Lurk(150, -56);
        pen.Puff(150, -28, 70, 30, Tone.Light, 22)
            .Sprinkle(26, (x, y) => Plants.Leaf(pen, x, y, 24, pen.Dice.Spread(180), Tone.Paper));
        // The handle ends at 32, 110, and the moves that follow return there between strokes, so
        // the four tines fan out from that point.
        Folk.Figure(
            pen, hand => hand.Line("M-20,-70 L32,110 m-26,12 l26,-12 l30,8 m-30,-8 l-8,16 m8,-16 l12,14", Nib.Bold), StrawHat);
    }

    public static void Watering(Pen pen) => Folk.Figure(pen, hat: StrawHat, holding: hand =>
    {
        hand.Put(10, 56, Goods.WateringCan, 0.7f, turn: 20);
        // The spray is drawn in the frame of the hand and not of the can, so a new place, size or
        // turn for the can means moving these strokes by hand.
        hand.Line("M76,36 l10,22 m4,12 l4,18 M86,30 l18,20 m6,12 l8,20", Nib.Hair);
    });

    public static void Clipping(Pen pen) => Folk.Figure(pen, hat: StrawHat, holding: hand =>
    {
        hand.Line("M-8,-10 L20,0 M-8,10 L20,0", Nib.Bold);
        hand.Path("M18,-4 L76,14 L18,6Z M18,4 L74,-24 L18,-6Z", Tone.Paper, Nib.Fine);
    });

    public static void Mowing(Pen pen)
    {
        // The handle runs down to the wheel's hub near 144, -32. It is drawn before the figure,
        // whose hand callback is therefore empty.
        pen.Tube("M54,-122 L140,-34", 8, Tone.Dark);
        pen.Lurk(206, -64, 130);
        pen.Line("M176,-84 l-6,-14 M200,-90 l4,-16 M226,-84 l10,-12 M188,-116 l-8,-8");
        pen.Path("M160,-70 H254 Q256,-10 220,-6 H160Z", Tone.Mid).Shaded().Hatch(16, 0);
        Street.Wheel(pen, 144, -32, 32);
        Folk.Figure(pen, _ => { }, StrawHat);
    }

    public static void Beekeeper(Pen pen) => Folk.Figure(pen, hand => hand.Put(8, 20, Housewares.Jar, 0.7f), head =>
    {
        // The veil's top edge at y -22 falls within the brim, which spans -31 to -9, so the hat
        // has to be drawn after it to hide the edge.
        head.Line(head.Over(Shape.Round(-38, -22, 78, 62, 14)).Net(10).Shape);
        StrawHat(head);
    });

    public static void ButterflyHunter(Pen pen)
    {
        Folk.Figure(pen, child: true, holding: hand =>
        {
            hand.Line(0, 10, 40, -90, Nib.Bold);
            hand.Path("M40,-90 C-30,-90 -40,-150 62,-150Z", Tone.Paper, Nib.Fine).Net(11);
            // The hoop spans y -152 to -88 and so rims the mouth of the bag, whose ends are at -90
            // and -150.
            hand.Line(Shape.Oval(52, -120, 14, 32), Nib.Line);
        });
        pen.Put(130, -170, Creatures.Butterfly, 1.2f);
    }

    public static void Picker(Pen pen)
    {
        pen.Put(0, -20, Plants.FruitTree, 1.1f);
        pen.Put(-150, 0, Goods.Ladder);
        // Raised by 130 and painted after the ladder, so that the picker stands on it. The crate
        // comes last and a little lower, as the nearest thing.
        pen.Put(-130, -130, picker => Folk.Figure(picker, hand => Food.Fruit(hand, 6, -12, 12, Tone.Dark), StrawHat));
        pen.Put(110, 10, Goods.FruitCrate);
    }

    public static void Angler(Pen pen)
    {
        pen.Put(0, 0, Furniture.Stool, 0.8f);
        pen.Line("M30,-100 Q140,-230 270,-220", Nib.Bold);
        // The line drops to y 60, below the angler's own ground, because the water lies nearer the
        // viewer than the bank.
        pen.Line("M270,-220 V60 m-26,6 q26,10 52,0", Nib.Hair);
        pen.Circle(270, 54, 8, Tone.Dark, Nib.Fine);
        Folk.Sitter(pen);
        pen.Put(-100, 0, Goods.Bucket);
    }

    public static void Croquet(Pen pen)
    {
        Folk.Figure(pen, hand =>
        {
            hand.Line(0, -10, 14, 104, Nib.Bold);
            hand.Round(-10, 98, 50, 22, 5, Tone.Light);
        });
        pen.Put(124, 4, Goods.Ball, 0.5f);
        // The second hoop starts 30 higher than the first, which sets it farther back on the lawn.
        pen.Line("M170,0 v-34 c0,-24 34,-24 34,0 v34 M250,-30 v-34 c0,-24 34,-24 34,0 v34", Nib.Bold);
    }

    public static void Picnic(Pen pen)
    {
        // The tilt onto the ground must end with the rug, or the basket, child and food after it
        // would be laid flat as well.
        using (pen.OnTop(-250, 0))
            pen.Rect(0, -300, 400, 300).Gingham(33);
        pen.Put(170, -84, Goods.Basket);
        pen.Put(-130, -70, Folk.Child);
        pen.Row(-60, 120, -74, [Housewares.Bottle, Food.Loaf, Food.FruitBowl], scale: 0.8f);
        pen.Row(-200, 150, -16, [Food.Pie, Food.Cheese, Housewares.Mug, Food.Cake], scale: 0.8f, gap: 26);
    }

    public static void TeaParty(Pen pen)
    {
        // The smaller scale holds for the table alone; the chairs and guests after it are drawn at
        // full size and mirrored to face each other.
        using (pen.At(-8, 0, 0.72f))
            Furniture.Table(pen, 190, [Housewares.Teapot, Food.Cake, Housewares.Cups], cloth: true);
        pen.BothSides(() =>
        {
            pen.Put(-130, 4, Street.Chair);
            pen.Put(-130, 6, Folk.Sitter);
        });
    }

    /// <summary>
    /// Works as a hat callback, with the origin given by the head. The crown is painted over the
    /// brim and rises to about y -49.
    /// </summary>
    private static void StrawHat(Pen pen)
    {
        pen.Oval(0, -20, 54, 11, Tone.Pale).Hatch(9, 70);
        pen.Path("M-25,-22 C-24,-58 24,-58 25,-22 Q0,-16 -25,-22Z", Tone.Pale).Shaded(0, 9, Tone.Dark);
    }
}
