/*
 * Draws food standing on the ground line at y 0, with Fruit and Heap as building blocks that take
 * their own position. Fruit also tops the cake and cupcake, and Heap fills the bowl. Containers
 * are drawn after what they hold, so that they hide its lower part.
 */
namespace Purrloom.Content.Props;

/// <summary>Things to eat, 40 to 110 high.</summary>
internal static class Food
{
    public static void Loaf(Pen pen)
    {
        pen.Path("M-46,-8 C-52,-58 52,-58 46,-8 C44,3 -44,3 -46,-8Z", Tone.Light).Shaded();
        // Cuts three slashes, at -26, -6 and 14.
        for (var x = -26; x < 20; x += 20)
            pen.Draw(Shape.Leaf(x, -20, 24, -58, 0.17f), Tone.Paper, Nib.Hair);
    }

    public static void Baguettes(Pen pen)
    {
        // The upright loaf comes last, in front of the two leaning ones. The turn also sets the
        // sideways shift, so a loaf leaning by 14 stands 9.8 to the right. The basket then hides
        // all the feet.
        foreach (var turn in new[] { -13, 14, 0 })
        {
            using (pen.At(turn * 0.7f, -6, pen.Dice.Range(0.9f, 1.05f), turn))
            {
                pen.Round(-11, -122, 22, 118, 11, Tone.Light);
                pen.Line("M-6,-98 l11,-8 M-6,-80 l11,-8 M-6,-62 l11,-8", Nib.Hair);
            }
        }

        pen.Poly([-34, -52, 34, -52, 27, 0, -27, 0], Tone.Pale).Wicker(11);
    }

    public static void Cake(Pen pen)
    {
        pen.Path("M-20,0 Q-5,-6 -6,-20 H6 Q5,-6 20,0Z");
        pen.Round(-50, -26, 100, 8, 4);
        // Holds the top of what is built so far, starting at the plate. Each tier raises it by 34,
        // so two tiers end at -94 and the cherry, 8 in radius, rests on whichever top is reached.
        var y = -26f;
        foreach (var half in pen.Dice.Chance() ? new[] { 40, 26 } : [40])
        {
            pen.Round(-half, y - 34, 2 * half, 34, 5, pen.Dice.Pick(Tone.Light, Tone.Dark));
            // Runs from right to left because its points continue an outline that has just gone
            // along the top from left to right. The other way round, the icing would cross itself.
            var drips = Shape.Line(half, y - 23, -half, y - 23).Scalloped(15, bulge: 0.45f);
            pen.Draw(new Shape([new(-half, y - 34), new(half, y - 34), .. drips.Points]), Tone.Paper, Nib.Fine);
            y -= 34;
        }

        Fruit(pen, 0, y - 8, 8, Tone.Dark);
    }

    public static void Cupcake(Pen pen)
    {
        pen.Puff(0, -32, 20, 13, bump: 15);
        pen.Poly([-21, -25, 21, -25, 15, 0, -15, 0], Tone.Light).Hatch(8, 90);
        Fruit(pen, 0, -52, 6, Tone.Dark);
    }

    public static void Pie(Pen pen)
    {
        pen.Path("M-44,-20 C-34,-56 34,-56 44,-20Z", Tone.Light).Net(13);
        pen.Poly([-48, -20, 48, -20, 38, 0, -38, 0]).Hatch(10, 90);
        pen.Draw(Shape.Round(-48, -26, 96, 8, 4).Scalloped(12), Tone.Paper, Nib.Fine);
    }

    public static void Cheese(Pen pen)
    {
        pen.Path("M-38,-32 L18,-58 Q36,-50 40,-34Z", Tone.Paper);
        pen.Poly([-38, -32, 40, -34, 40, 0, -38, 0], Tone.Pale);
        foreach (var (x, y, radius) in new[] { (-20, -15, 6), (4, -22, 4), (22, -12, 7) })
            pen.Circle(x, y, radius, Tone.Mid, Nib.Hair);
    }

    public static void FruitBowl(Pen pen)
    {
        // The heap's line is the bowl's rim, and the lower fruits dip below it until the bowl
        // covers them.
        Heap(pen, -40, 40, -34, 13);
        pen.Path("M-52,-34 H52 C48,-12 30,-6 18,-5 L20,0 H-20 L-18,-5 C-30,-6 -48,-12 -52,-34Z").Shaded().Stripes(9, Tone.Light);
    }

    /// <summary>A fish lying on its side, about 90 long.</summary>
    public static void Fish(Pen pen)
    {
        pen.Path("M-26,-17 L-50,-33 Q-44,-17 -50,-2Z", Tone.Mid);
        pen.Path("M-32,-17 C-10,-42 28,-40 44,-17 C28,5 -10,7 -32,-17Z", Tone.Pale).Shaded(0, -12);
        pen.Line("M20,-30 Q13,-17 20,-5 M4,-24 q-6,7 0,14 M-8,-23 q-5,6 0,12", Nib.Hair);
        pen.Dot(30, -20, 2.8f);
    }

    /// <summary>One round fruit about its middle.</summary>
    public static void Fruit(Pen pen, float x, float y, float radius, float tone)
    {
        pen.Circle(x, y, radius, tone, Nib.Fine);
        pen.Line(x, y - radius * 0.55f, x + radius * 0.3f, y - radius * 1.35f, Nib.Hair * 1.2f);
        // The paper-toned glint is left off the lighter fruits, where it would hardly show.
        if (tone >= Tone.Mid)
            pen.Dot(x - radius * 0.38f, y - radius * 0.25f, radius * 0.2f, Tone.Paper);
    }

    /// <summary>A heap of one kind of fruit on a level line.</summary>
    public static void Heap(Pen pen, float left, float right, float y, float radius)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid, Tone.Dark);
        // The upper layer goes first, so the lower one overlaps it. It is inset at both ends: in
        // the fruit bowl, from -40 to 40 with radius 13, it holds two fruits against four below.
        for (var layer = 1; layer >= 0; layer--)
        {
            for (var x = left + radius * (layer + 0.6f); x < right - radius * layer; x += radius * 1.85f)
                Fruit(pen, x, y - radius * (0.3f + layer * 1.3f) + pen.Dice.Spread(2), radius, tone);
        }
    }
}
