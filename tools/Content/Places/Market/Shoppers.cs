/*
 * Draws market people, and a camel, with whatever pen it is given. The human figures come from
 * Folk.Figure, which takes what they hold or wear as a callback and so lets that be drawn in its
 * own coordinates. Nothing is remembered between drawings; variety comes from the pen's dice.
 * Later strokes cover earlier ones, so the order of calls decides what stands in front. Crowd
 * lists props for a caller to choose from, while Trader serves the stalls and barrows of Trade.
 */
namespace Purrloom.Content.Places.Marketplace;

/// <summary>The people of the market, and what they push, carry and lead.</summary>
internal static class Shoppers
{
    /// <summary>
    /// WithBasket is listed twice, so an even pick yields it 2 times in 8. Trader, Busker and Camel
    /// are left out and have to be asked for by name.
    /// </summary>
    public static Prop[] Crowd { get; } = [WithBasket, WithBasket, Porter, Bearer, Folk.Stroller, Folk.Child, Hagglers, Trolley];

    public static void Trader(Pen pen) => Folk.Figure(pen, pen.Dice.Pick<Prop?>(null, null, Produce.Apple));

    public static void WithBasket(Pen pen) => Folk.Figure(pen, hand =>
    {
        hand.Line("M-28,40 C-26,-14 26,-14 28,40", Nib.Bold);
        // The produce stands at 56 and the basket, drawn next, spans 38 to 78, so the lower ends
        // vanish inside it.
        hand.Row(-30, 34, 56, [Produce.Leek, Produce.Carrot, Produce.Cabbage, Produce.Pineapple], gap: -6, scale: 0.8f);
        hand.Poly([-36, 38, 36, 38, 28, 78, -28, 78], Tone.Pale).Wicker(11);
    });

    /// <summary>Somebody with more boxes than is wise.</summary>
    public static void Porter(Pen pen) => Folk.Figure(pen, hands =>
    {
        var y = 0;
        // Gives three boxes, 104, 88 and 72 wide, with feet at 0, -46 and -92. The loop leaves y
        // at -138, the top of the pile, where the last item is put.
        for (var width = 104; width > 60; width -= 16, y -= 46)
        {
            var x = 36 + hands.Dice.Spread(8);
            Housewares.Decorate(hands, hands.Rect(x - width / 2, y - 46, width, 46, hands.Dice.Pick(Tone.Paper, Tone.Light)));
            hands.Rect(x - 5, y - 46, 10, 46, Tone.Dark, Nib.Hair);
        }

        hands.Put(36, y, hands.Dice.Pick<Prop>(Produce.Pineapple, Creatures.Bird, Produce.Cabbage));
    });

    /// <summary>Somebody with a basket on their head.</summary>
    public static void Bearer(Pen pen) => Folk.Figure(pen, hat: head =>
    {
        head.Lurk(0, -56);
        head.Row(-52, 52, -48, Produce.Fruits, gap: -4, scale: 0.9f);
        head.Poly([-58, -58, 58, -58, 38, -26, -38, -26], Tone.Pale).Wicker(11);
    });

    public static void Hagglers(Pen pen)
    {
        pen.Put(-74, -4, buyer => Folk.Figure(buyer, hand =>
            hand.Put(14, 4, hand.Dice.Pick<Prop>(Produce.Melon, Food.Fish, Wares.Hat), 0.8f)));
        pen.Put(84, 0, WithBasket, flip: true);
    }

    public static void Trolley(Pen pen)
    {
        // The empty callback is a prop that draws nothing, not the null that Trader may pass.
        pen.Put(-90, 0, porter => Folk.Figure(porter, _ => { }));
        // The tilt covers the load and the frame but ends before the wheel, which is placed in
        // untilted coordinates.
        using (pen.At(40, -16, turn: -16))
        {
            pen.Put(60, -4, Goods.Sack, 0.9f);
            pen.Put(62, -96, Produce.FruitTray, 0.85f);
            pen.Line("M-44,-124 L0,-130 V0 H110", Nib.Bold);
        }

        Street.Wheel(pen, 36, -24, 24);
    }

    public static void Busker(Pen pen)
    {
        Folk.Figure(pen, hand =>
        {
            hand.Poly([-70, -22, 0, -30, 0, 34, -70, 26], Tone.Light).Hatch(9, 90);
            hand.Round(-84, -26, 20, 56, 4, Tone.Dark);
            hand.Round(-6, -32, 20, 68, 4).Hatch(8, 0);
        });
        pen.Put(96, -34, Wares.Hat, 0.8f, turn: 180);
        foreach (var (x, y) in new[] { (84, -206), (122, -238) })
        {
            pen.Line($"M{x + 6},{y} v-28 q6,10 14,10");
            pen.Dot(x, y, 7);
        }
    }

    public static void Camel(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light);
        pen.Tube("M-116,-220 q-24,20 -20,76", 9, tone);
        // The first pair of legs is the farther one, since the second is drawn over it. Their tops
        // at -170 are hidden by the body, whose underside reaches -138.
        foreach (var (hip, foot) in new[] { (-56, -40), (50, 36), (-84, -98), (76, 92) })
        {
            pen.Tube($"M{hip},-170 Q{hip - 8},-90 {foot},-12", 36, tone, 17);
            pen.Arch(foot - 16, -18, 40, 18, tone);
        }

        pen.Merge(
            tone,
            Shape.Oval(0, -200, 122, 62),
            Shape.Oval(-6, -246, 70, 62),
            Shape.Path("M80,-196 C170,-170 166,-250 168,-318").Thick(62, 38),
            Shape.Line(170, -330, 222, -320).Thick(50, 38));
        pen.Oval(152, -346, 10, 7, tone, Nib.Fine);
        pen.Line("M176,-338 q7,7 14,0 M240,-316 q-14,8 -26,2 M206,-343 L200,-303 Q150,-230 66,-250");
        Wares.Carpet(pen, -72, -296, 132, 116);
        pen.Round(-66, -316, 120, 26, 12, Tone.Light).Stripes(10);
        pen.Ledge(-6, -314, 190);
        pen.Put(-92, -140, Wares.Urn, 0.7f);
    }
}
