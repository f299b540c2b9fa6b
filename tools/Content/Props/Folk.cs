/*
 * Draws people from shared pieces: Figure and Seated draw the legs and shoes, then call Upper for
 * the coat, arms and held thing, and Upper calls Head. A held thing or a hat is itself a Prop,
 * drawn about the hand or the middle of the head once the pen has been moved there. The skirt and
 * child choices made near the top are passed down, because they also change the hair, the hat and
 * the size of the head. Random choices come from the pen's dice, and pieces are laid from back to
 * front.
 */
namespace Purrloom.Content.Props;

/// <summary>People, turned a little to the right: about 235 high, children 170.</summary>
internal static class Folk
{
    public static void Person(Pen pen) => Figure(pen);

    /// <summary>
    /// Null stands for empty hands. The type argument is spelt out because method names and null
    /// give the compiler no type to infer.
    /// </summary>
    public static void Child(Pen pen) => Figure(pen, pen.Dice.Pick<Prop?>(Balloon, IceCream, null), child: true);

    /// <summary>Somebody out and about, carrying something.</summary>
    public static void Stroller(Pen pen) =>
        Figure(pen, pen.Dice.Pick<Prop>(Umbrella, Bag, Bag, Bouquet, IceCream, Newspaper));

    /// <summary>Somebody on a seat 62 high, whose middle is at the origin.</summary>
    public static void Sitter(Pen pen) =>
        Seated(pen, pen.Dice.Pick<Prop?>(Newspaper, cup => cup.Put(8, 12, Housewares.Mug, 0.6f), null));

    /// <summary>A <see cref="Sitter"/> who holds and wears what a <see cref="Figure"/> may.</summary>
    public static void Seated(Pen pen, Prop? holding, Prop? hat = null, bool child = false)
    {
        var tone = pen.Dice.Pick(Tone.Light, Tone.Dark);
        // The far leg is drawn first so that the near one overlaps it. For x 14 the thigh runs
        // from 8 to 36 and the shin drops at 46; for x -4 the shin drops at 28.
        foreach (var x in new[] { 14, -4 })
        {
            pen.Tube($"M{x - 6},-68 H{x + 22} Q{x + 32},-66 {x + 32},-54 V-14", 19, tone, 15);
            Shoe(pen, x + 32, -2);
        }

        // Lowered by 6, the coat's hem falls between about -64 and -60, right at the seat's height
        // of 62. The longer skirt would hang over the thighs, so it is ruled out here.
        using (pen.At(-4, 6))
            Upper(pen, holding, skirt: false, child ? 1.28f : 1, hat);
    }

    /// <param name="holding">Drawn about the raised hand.</param>
    /// <param name="hat">Drawn about the middle of the head, whose radius is 31.</param>
    public static void Figure(Pen pen, Prop? holding = null, Prop? hat = null, bool child = false)
    {
        // The scale holds until the method returns, so it covers the legs and all that Upper
        // draws. A child's head is enlarged by 1.28 within it, which leaves it at about 0.87 of a
        // grown head on a body of 0.68.
        using var size = pen.At(0, 0, child ? 0.68f : pen.Dice.Range(0.96f, 1.06f));
        var (skirt, stride) = (pen.Dice.Chance(0.45f), pen.Dice.Pick(0, 14, 18));
        var tone = skirt ? Tone.Paper : pen.Dice.Pick(Tone.Light, Tone.Mid, Tone.Dark, Tone.Deep);
        foreach (var side in new[] { 1, -1 })
        {
            // The feet spread evenly, but the bend adds the stride without its side, so both knees
            // lean to the right, the way the figure faces. With a stride of 14 the feet are at 25
            // and -25 and the bends at 16.6 and -5.4.
            var foot = side * (11 + stride);
            pen.Tube($"M{side * 11},-76 Q{side * 11 + stride * 0.4f},-44 {foot},-14", skirt ? 13 : 22, tone, skirt ? 11 : 16);
            Shoe(pen, foot, 0);
        }

        // Drawn after the legs so that the hem, at -70 or lower, covers their tops at -76.
        Upper(pen, holding, skirt, child ? 1.28f : 1, hat);
    }

    /// <summary>A head about its middle, for a window or a driver's seat.</summary>
    public static void Head(Pen pen, Prop? hat = null, bool longHair = false, bool child = false)
    {
        // A null hat does not mean a bare head: one is then picked further down, from a list where
        // half the entries are null. To force a bare head, pass a Prop that draws nothing.
        var dice = pen.Dice;
        var (hair, style) = (dice.Pick(Tone.Pale, Tone.Mid, Tone.Dark, Tone.Deep, Tone.Deep), dice.Int(0, 2));
        // This is hair behind the head, so it has to come before the face. Styles 0 and 1 need
        // long hair; with short hair they add nothing here and just the fringe is drawn.
        if (longHair && style == 0)
            pen.Path("M-32,-10 C-44,16 -40,34 -26,36 H26 C40,32 40,12 32,-10Z", hair);
        else if (longHair && style == 1)
            pen.Circle(-24, -30, 14, hair);
        else if (style == 2)
            pen.Puff(-2, -8, 34, 29, hair, 18);

        pen.Oval(0, 0, 31, 30, dice.Pick(Tone.Paper, Tone.Paper, Tone.Pale, Tone.Light, Tone.Mid));
        pen.Path(
            dice.Pick(
                "M-31,6 C-42,-42 36,-48 32,-4 C22,-8 16,-14 12,-19 C2,-10 -12,-8 -20,-9 Q-22,2 -31,6Z",
                "M-31,6 C-42,-44 40,-46 31,-8 Q4,-16 -19,-10 Q-21,2 -31,6Z"),
            hair,
            Nib.Fine);
        pen.Dot(-4, 2, 2.9f);
        pen.Dot(18, 2, 2.9f);
        pen.Line("M8,3 q6,5 0,8 M0,16 q7,7 14,0", Nib.Hair * 1.15f);
        pen.Shade(Shape.Circle(-13, 12, 5.5f), 0.16f);
        // Glasses and moustache exclude each other. The child test stands after the roll, so a
        // short-haired child uses up the same number of rolls as a grown-up.
        if (dice.Chance(0.15f))
            pen.Line("M-12,2 a8,8 0 1 0 0,-.1 M10,2 a8,8 0 1 0 0,-.1 M4,1 h6", Nib.Hair);
        else if (!longHair && dice.Chance(0.25f) && !child)
            pen.Path("M8,10 Q-4,8 -7,17 Q4,19 8,14 Q12,19 22,16 Q19,8 8,10Z", hair, Nib.Hair);

        (hat ?? dice.Pick<Prop?>(null, null, null, Cap, longHair ? SunHat : Bowler, Beanie))?.Invoke(pen);
        pen.Spare(6, 6, isFace: true);
    }

    public static void Balloon(Pen pen)
    {
        // The string starts 6 below the origin, where the fist of radius 8.5 is later drawn over
        // its end.
        pen.Line("M0,6 C8,-40 -6,-70 12,-112", Nib.Hair * 1.3f);
        pen.Path("M12,-116 l-6,10 h12Z", Tone.Mid, Nib.Hair);
        pen.Oval(14, -156, 34, 41, pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid)).Shaded();
        pen.Line("M-8,-162 q2,-16 14,-22", Nib.Hair);
    }

    private static void Upper(Pen pen, Prop? holding, bool skirt, float headSize, Prop? hat = null)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light, Tone.Mid, Tone.Dark);
        // A held thing fixes the hand at 54,-122, so props can be drawn to suit that one place. An
        // empty hand is either raised high or hangs low.
        var hand = holding is not null ? new Vector2(54, -122) : pen.Dice.Pick(new Vector2(56, -176), new(40, -88), new(42, -90));
        // The elbow follows the height of the hand: it bends at 44,-144 for a hand at -176, at
        // 44,-116 for one at -122, and at 34,-116 for one near -90.
        pen.Tube($"M16,-146 Q{(hand.Y < -100 ? 44 : 34)},{(hand.Y < -150 ? -144 : -116)} {hand.X - 2},{hand.Y}", 18, tone, 15);
        var coat = pen.Path(
            skirt
                ? "M-14,-162 C-30,-156 -26,-130 -24,-118 L-42,-56 Q0,-44 42,-56 L24,-118 C26,-130 30,-156 14,-162Z"
                : "M-14,-162 C-34,-156 -33,-110 -31,-70 Q0,-62 31,-70 C34,-110 33,-156 14,-162Z",
            tone).Shaded(10, 0);
        switch (pen.Dice.Int(0, 3))
        {
            case 0:
                coat.Stripes(9, Tone.Mid, 0);
                break;
            // Without a skirt a 1 fails this guard and falls to the default, so plain buttoned
            // coats come up more often there.
            case 1 when skirt:
                coat.Dots(18, 3.4f);
                break;
            case 2:
                pen.Path("M-8,-140 H18 L20,-118 L27,-72 Q6,-66 -16,-72 L-10,-118Z", Tone.Paper, Nib.Fine);
                pen.Line("M-3,-102 h18 v10 q-9,8 -18,0Z", Nib.Hair);
                break;
            default:
                pen.Line("M6,-150 V-72", Nib.Hair);
                // Gives three buttons, at -136, -117 and -98.
                for (var y = -136; y < -84; y += 19)
                    pen.Dot(13, y, 2.6f);
                break;
        }

        pen.Circle(-33, -86, 8, Tone.Paper, Nib.Fine);
        pen.Tube("M-19,-146 Q-34,-126 -33,-98", 18, tone, 16);
        pen.Tube("M-14,-158 Q2,-150 16,-158", 11, pen.Dice.Pick(Tone.Paper, Tone.Dark));
        // The head is raised in step with its size to keep the chin on the neck: the centre is at
        // -188 for size 1 and about -196 for 1.28, and the chin stays near -158 either way.
        using (pen.At(2, -160 - 28 * headSize, headSize, pen.Dice.Spread(7)))
            Head(pen, hat, longHair: skirt, child: headSize > 1);
        using (pen.At(hand.X + 2, hand.Y))
        {
            // The fist goes over the held thing so that it looks gripped.
            holding?.Invoke(pen);
            pen.Circle(0, 0, 8.5f, Tone.Paper, Nib.Fine);
        }
    }

    /// <summary>
    /// The sole lies on y, from 10 behind x to 21 in front of it, so the toe points right.
    /// </summary>
    private static void Shoe(Pen pen, float x, float y) =>
        pen.Path($"M{x - 10},{y} v-11 q8,-6 17,-2 q15,2 14,13Z", Tone.Deep, Nib.Fine);

    private static void Cap(Pen pen) => pen.Path("M-32,-12 C-34,-46 26,-48 30,-20 Q46,-18 48,-11 Q10,-18 -32,-12Z", Tone.Light);

    private static void Bowler(Pen pen)
    {
        pen.Path("M-26,-20 C-30,-60 30,-60 26,-20Z", Tone.Dark);
        pen.Tube("M-36,-19 Q0,-14 37,-21", 7, Tone.Dark);
    }

    private static void SunHat(Pen pen)
    {
        pen.Oval(0, -20, 50, 11, Tone.Pale);
        pen.Path("M-25,-22 C-26,-56 26,-56 25,-22 Q0,-16 -25,-22Z", Tone.Pale).Shaded(0, 9, Tone.Dark);
        Plants.Blossom(pen, -17, -28, 10);
    }

    private static void Beanie(Pen pen)
    {
        pen.Circle(-3, -50, 8);
        pen.Path("M-31,-16 C-30,-56 30,-56 31,-16Z", Tone.Light).Hatch(9, 90);
        pen.Tube("M-29,-15 Q0,-22 29,-17", 11);
    }

    private static void Umbrella(Pen pen)
    {
        using var tilt = pen.At(0, 0, turn: -9);
        pen.Line("M0,-186 V14 q0,12 -10,8", Nib.Line);
        // The whole canopy, with four scallops of 42 across its 168, covers the top of the stick.
        // Two paler panels then go over it, and their edges must match these scallops.
        pen.Path("M-84,-116 C-76,-196 76,-196 84,-116 q-21,-14 -42,0 q-21,-14 -42,0 q-21,-14 -42,0 q-21,-14 -42,0Z", Tone.Light);
        pen.Path("M0,-176 Q-36,-160 -42,-116 q21,-14 42,0Z M0,-176 C40,-174 78,-156 84,-116 q-21,-14 -42,0 Q36,-160 0,-176Z", Tone.Paper, Nib.Fine);
    }

    private static void Bag(Pen pen)
    {
        pen.Tube("M10,40 L26,-6", 13, Tone.Light);
        // The handle's curve peaks at y 2, inside the fist, so the bag seems to hang from it.
        pen.Line("M-14,26 Q0,-22 14,26");
        Housewares.Decorate(pen, pen.Poly([-23, 24, 25, 24, 28, 74, -26, 74], Tone.Pale));
    }

    private static void Bouquet(Pen pen)
    {
        using var tilt = pen.At(0, 0, 0.75f, 14);
        Plants.Posy(pen, 3, 84);
        pen.Poly([-24, -36, 24, -36, 0, 26], Tone.Pale, Nib.Fine);
    }

    private static void IceCream(Pen pen)
    {
        // Drawn from the top down, so that each scoop sits in the one below and the cone covers
        // the last.
        pen.Circle(1, -44, 11, Tone.Mid, Nib.Fine);
        pen.Circle(0, -29, 13, Tone.Paper, Nib.Fine);
        pen.Poly([-12, -22, 12, -22, 0, 14], Tone.Light, Nib.Fine);
    }

    private static void Newspaper(Pen pen)
    {
        pen.Poly([-26, -38, 4, -30, 36, -40, 36, 6, 4, 16, -26, 8], Tone.Paper, Nib.Fine);
        pen.Line("M4,-30 V16 M-20,-26 l18,5 m-18,5 l18,5 m-18,5 l18,5 M11,-22 l18,-6 m-18,16 l18,-6", Nib.Hair, 0.7f);
    }
}
