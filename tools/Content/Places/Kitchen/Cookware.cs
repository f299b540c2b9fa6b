/*
 * Draws cookware and food standing on y = 0, with height running negative, and groups the drawing
 * methods into arrays that Fittings uses to fill shelves, counters and trolleys. StockPot and Stew
 * share Pot, and the dishes share Platter. Within a drawing, handles, spouts and contents
 * generally come before the body, so that the body hides where they join or sink in. Chances and
 * sizes are rolled on the pen's dice as the drawing is made.
 */
namespace Purrloom.Content.Places.Kitchens;

/// <summary>Pots, gadgets and dishes for the kitchen's worktops.</summary>
internal static class Cookware
{
    /// <summary>
    /// The array is built once and handed to each caller as it is, so nobody should write to it.
    /// StockPot fills two of the four places.
    /// </summary>
    public static Prop[] Pans { get; } = [StockPot, Saucepan, Kettle, StockPot];

    public static Prop[] Tools { get; } =
        [Scales, Mixer, MixingBowl, Toaster, Grinder, Crock, Eggs, Chopping, Colander, Housewares.Jug, Housewares.Tin];

    public static Prop[] Dishes { get; } =
        [Pancakes, Jelly, Roast, Food.Cake, Food.Pie, Food.FruitBowl, Food.Cheese, Food.Loaf, Housewares.Teapot];

    /// <summary>
    /// Stocks both the bread rack and the cake counter. Food.Cupcake is listed twice on purpose of
    /// weight, as one entry among eight would count for less.
    /// </summary>
    public static Prop[] Baking { get; } =
        [Food.Loaf, Food.Baguettes, Food.Cake, Food.Cupcake, Food.Pie, Pretzel, Food.Cupcake, Pancakes];

    public static void StockPot(Pen pen) => Pot(pen, lidded: pen.Dice.Chance(0.4f));

    /// <summary>A pot with its lid on, for the stove, where no cat should climb in.</summary>
    public static void Stew(Pen pen) => Pot(pen, lidded: true);

    public static void Saucepan(Pen pen)
    {
        pen.Put(0, -52, Steam);
        // Starts at x = 32, inside the pan's radius of 36, so the pan covers the joint.
        pen.Tube("M32,-38 L84,-52", 10, Tone.Dark);
        pen.Drum(0, -8, 36, 38, Tone.Light, lid: Tone.Mid);
    }

    public static void Kettle(Pen pen)
    {
        pen.Tube("M-28,-56 C-40,-116 40,-116 28,-56", 8, Tone.Dark);
        pen.Path("M32,-40 Q50,-44 56,-66 L68,-62 Q62,-22 38,-16Z", Tone.Pale);
        pen.Circle(0, -74, 6, Tone.Dark);
        Housewares.Decorate(pen, pen.Path("M-44,0 C-54,-90 54,-90 44,0Z", Tone.Pale).Shaded());
    }

    public static void Scales(Pen pen)
    {
        pen.Rect(-6, -80, 12, 14, Tone.Dark);
        pen.Path("M-36,0 L-28,-64 Q0,-74 28,-64 L36,0Z", Tone.Light).Shaded();
        Housewares.ClockFace(pen, 0, -34, 22);
        // Sits between the case and the weighing pan in drawing order, so the pan, drawn next,
        // covers its lower edge.
        pen.Lurk(0, -98, 100);
        pen.Path("M-54,-100 H54 Q40,-76 0,-77 Q-40,-76 -54,-100Z");
    }

    public static void Mixer(Pen pen)
    {
        pen.Path("M-48,0 V-90 H-22 V-14 H48 V0Z", Tone.Light);
        pen.Line("M18,-84 V-50 M18,-76 q-14,14 0,26 q14,-12 0,-26");
        pen.Path("M-16,-56 H52 C52,0 -16,0 -16,-56Z").Shaded();
        // The motor head spans -116 to -80 and covers the whisk's top at -84, while the bowl has
        // already covered its lower end.
        pen.Round(-56, -116, 106, 36, 18, Tone.Light).Shaded();
        pen.Circle(-28, -98, 7, Tone.Paper, Nib.Fine);
    }

    public static void MixingBowl(Pen pen)
    {
        pen.Oval(0, -56, 58, 11, Tone.Mid);
        pen.Tube("M18,-50 L52,-110", 8, Tone.Light);
        // The back of the rim and the spoon are already drawn, and the front wall follows, so
        // whatever is here appears to be inside the bowl.
        pen.Lurk(-6, -52, 110);
        pen.Path("M-58,-56 Q0,-38 58,-56 C56,-20 36,-6 24,0 H-24 C-36,-6 -56,-20 -58,-56Z").Stripes(9, Tone.Mid, 0).Shaded();
    }

    public static void Toaster(Pen pen)
    {
        // The slice reaches down to -54, 6 below the toaster's top edge, so the body drawn later
        // makes it look slotted in.
        pen.Path("M-26,-54 V-76 C-38,-98 30,-98 18,-76 V-54Z", Tone.Mid);
        pen.Rect(40, -42, 13, 9, Tone.Dark, Nib.Fine);
        pen.Round(-44, -60, 88, 60, 18).Shaded();
        pen.Line("M-28,-36 H28 M-28,-26 H28 M-28,-16 H28", Nib.Hair);
    }

    public static void Grinder(Pen pen)
    {
        pen.Line("M0,-70 V-86 H34 V-96", Nib.Bold);
        pen.Circle(34, -100, 7, Tone.Mid);
        pen.Path("M-26,-74 H26 Q22,-50 0,-50 Q-22,-50 -26,-74Z", Tone.Dark);
        pen.Rect(-30, -52, 60, 52, Tone.Light);
        pen.Rect(-19, -30, 38, 21, Tone.Paper, Nib.Hair);
        pen.Dot(0, -20);
    }

    public static void Crock(Pen pen)
    {
        for (var tool = 0; tool < 3; tool++)
        {
            // Places the tools at x = -12, 0 and 12, turned 161, 180 and 199: upside down and
            // fanned out by 19 degrees. The crock is drawn last to hide their lower ends.
            using (pen.At(tool * 12 - 12, -30, 0.9f, tool * 19 + 161))
                KitchenHangings.Utensil(pen, tool);
        }

        Housewares.Decorate(pen, pen.Round(-28, -60, 56, 60, 8).Shaded());
    }

    public static void Eggs(Pen pen)
    {
        // The back pair comes first and the front three overlap it. The front eggs reach down to
        // -18, below the basket's rim at -28, so they look bedded in.
        foreach (var (x, y) in new[] { (-12, -48), (13, -50), (-25, -33), (0, -33), (25, -33) })
            pen.Oval(x, y, 12, 15, pen.Dice.Pick(Tone.Paper, Tone.Light), Nib.Fine);
        pen.Poly([-44, -28, 44, -28, 34, 0, -34, 0], Tone.Pale).Wicker(10);
    }

    public static void Chopping(Pen pen)
    {
        pen.Circle(-28, -36, 25, Tone.Pale).With(() => pen.Line("M-50,-50 Q-24,-44 -26,-12 M-6,-48 Q-22,-44 -30,-34"));
        Plants.Leaf(pen, 44, -24, 26, -50);
        Plants.Leaf(pen, 44, -24, 24, -10);
        pen.Path("M-6,-13 L42,-33 Q52,-24 46,-13Z", Tone.Mid, Nib.Fine).Hatch(11, 80);
        pen.Round(-60, -12, 122, 12, 5, Tone.Light);
    }

    public static void Colander(Pen pen)
    {
        pen.Lurk(0, -52, 105);
        pen.Poly([-20, -12, 20, -12, 27, 0, -27, 0], Tone.Light);
        pen.Path("M-50,-54 H50 C50,6 -50,6 -50,-54Z").Dots(14, 2.4f, Tone.Deep).Shaded();
        pen.Round(-60, -59, 120, 9, 4);
    }

    public static void Pancakes(Pen pen)
    {
        Platter(pen, 48);
        var y = -18;
        // The loop leaves y one step above the last pancake. With four, they lie at -18, -27, -36
        // and -45 and y ends at -54, so the syrup starts at y + 9 = -45 and the butter, 9 high,
        // rests on it.
        for (var count = pen.Dice.Int(4, 7); count > 0; count--, y -= 9)
            pen.Round(pen.Dice.Spread(4) - 36, y, 72, 11, 5, Tone.Light, Nib.Fine);
        pen.Path($"M-24,{y + 9} H24 v14 q-5,8 -9,-4 q-8,24 -15,2 q-12,8 -24,-4Z", Tone.Dark, Nib.Hair);
        pen.Rect(-8, y, 16, 9, Tone.Paper, Nib.Hair);
    }

    public static void Jelly(Pen pen)
    {
        Platter(pen, 50);
        pen.Arch(-20, -76, 40, 40, Tone.Mid).Hatch(12, 90);
        pen.Path("M-38,-8 L-32,-42 q10,-14 21,-2 q11,-14 22,0 q11,-12 21,2 L38,-8Z", Tone.Mid).Hatch(19, 90);
        Food.Fruit(pen, 0, -82, 7, Tone.Dark);
    }

    public static void Roast(Pen pen)
    {
        Platter(pen, 62);
        pen.Path("M-46,-8 C-54,-64 36,-72 44,-8Z", Tone.Mid).Shaded();
        pen.Tube("M24,-38 L52,-58", 8);
        pen.Puff(55, -60, 7, 7, bump: 9);
        pen.Draw(Shape.Leaf(-14, -16, 56, -30, 0.36f), Tone.Mid, Nib.Fine);
        Plants.Leaf(pen, -38, -9, 24, -160);
    }

    public static void Pretzel(Pen pen) =>
        pen.Tube("M18,-10 C-6,-40 -12,-58 -26,-54 C-50,-42 -30,-6 0,-6 C30,-6 50,-42 26,-54 C12,-58 6,-40 -18,-10", 11, Tone.Mid);

    public static void PlateTower(Pen pen)
    {
        var (y, lean) = (0f, pen.Dice.Spread(1.2f));
        // Each plate goes 10 higher and one more lean to the side, plus a small jitter of its own.
        // With a lean of 1 the fourth plate is centred near x = 3 at y = -30. After the loop y is
        // the top of the stack, where the cups go.
        for (var (plate, plates) = (0, pen.Dice.Int(6, 10)); plate < plates; plate++, y -= 10)
            pen.Put(plate * lean + pen.Dice.Spread(3), y, dish => Platter(dish, 44));
        pen.Put(lean * 8, y, Housewares.Cups, 0.8f);
    }

    public static void Steam(Pen pen) => pen.Line("M-12,-6 q-10,-12 0,-22 t0,-20 M10,-8 q-10,-14 0,-24 t0,-24", Nib.Fine, 0.6f);

    /// <summary>
    /// The foot is 14 narrower than the rim on either side, so a half of 48 gives 96 across the top
    /// and 68 below. Keep half above 14, or the foot's corners cross.
    /// </summary>
    private static void Platter(Pen pen, float half) =>
        pen.Poly([-half, -9, half, -9, half - 14, 0, 14 - half, 0], Tone.Paper, Nib.Fine);

    private static void Pot(Pen pen, bool lidded)
    {
        pen.BothSides(() => pen.Tube("M-48,-62 C-72,-66 -72,-44 -48,-46", 7, Tone.Dark));
        Housewares.Decorate(pen, pen.Drum(0, -10, 50, 66, pen.Dice.Pick(Tone.Paper, Tone.Light), lid: Tone.Dark));
        // An open pot offers a place to peek out and stops here. A lidded one must not, which is
        // what Stew relies on.
        if (!lidded)
        {
            pen.Peek(0, -64, 110);
            return;
        }

        pen.Put(14, -98, Steam);
        pen.Circle(0, -102, 7, Tone.Dark);
        // The lid's edge lies at -76, the drum's rim (-10 - 66), and at 53 it overhangs the radius
        // of 50. Change the drum and the lid must change with it.
        pen.Path("M-53,-76 C-36,-104 36,-104 53,-76 Q0,-56 -53,-76Z").Shaded();
    }
}
