/*
 * Draws the people of the village, mostly by handing Folk a hat and something to hold, both as
 * delegates that Folk calls. Woollens is the usual hat and adds a scarf, while WoollyHat is the
 * hat alone, which Snow also puts on snowmen. Skier, Skater and HockeyPlayer draw their gear first
 * and then go through Leaning, which slants the figure. Since the figures face right, callers flip
 * those that should look left.
 */
namespace Purrloom.Content.Places.Alpine;

/// <summary>People dressed for the cold, and what they get up to in it. They face right.</summary>
internal static class Villagers
{
    /// <summary>
    /// The usual passers-by, shared as one array by the layouts and Winter, so callers must not
    /// change it in place.
    /// </summary>
    public static Prop[] About { get; } = [Villager, Child, Shopper, Shoveller, Sipper, SledgePuller];

    public static void Villager(Pen pen) => Folk.Figure(pen, hat: Woollens);

    public static void Child(Pen pen) => Folk.Figure(pen, hat: Woollens, child: true);

    public static void Shopper(Pen pen) => Folk.Figure(pen, hands => hands.Put(20, 10, Woods.Present, 0.7f), Woollens);

    public static void Sipper(Pen pen) => Folk.Figure(pen, hand => hand.Put(8, 12, Housewares.Mug, 0.7f), Woollens);

    public static void Sitter(Pen pen) => Folk.Seated(pen, null, Woollens);

    public static void Thrower(Pen pen) => Folk.Figure(pen, hand => hand.Circle(6, -20, 22), Woollens, child: true);

    public static void Shoveller(Pen pen) => Folk.Figure(pen, hat: Woollens, holding: shovel =>
    {
        shovel.Tube("M-30,-30 L60,84", 8, Tone.Mid);
        shovel.Poly([36, 90, 80, 70, 130, 110, 66, 122], Tone.Mid);
        shovel.Puff(96, 88, 30, 18, bump: 22);
    });

    /// <summary>
    /// Four adults stand at the back, at -135, -45, 45 and 135. Three children come after them and
    /// 54 lower, so that they overlap the back row.
    /// </summary>
    public static void Choir(Pen pen)
    {
        for (var x = -135; x <= 135; x += 90)
            pen.Put(x, -30, singer => Folk.Figure(singer, SongSheet, Woollens));
        for (var x = -100; x <= 100; x += 100)
            pen.Put(x, 24, singer => Folk.Figure(singer, SongSheet, Woollens, child: true));

        static void SongSheet(Pen pen) => pen.Poly([-20, -34, 30, -40, 34, 6, -16, 12], Tone.Paper, Nib.Fine).Hatch(10, -6);
    }

    public static void Skier(Pen pen)
    {
        // Lasts to the end of the method, so skis, streaks and skier tilt as one.
        using var slope = pen.At(0, 0, turn: pen.Dice.Range(8, 18));
        pen.Line("M-130,0 l-70,-4 M-120,12 l-110,0", Nib.Hair, 0.6f);
        pen.Tube("M-90,-4 H100 q22,0 28,-20 M-104,8 H86 q22,0 28,-20", 9, Tone.Mid);
        Leaning(pen, 0.2f, pole => pole.Line("M4,-14 L-60,106 m-6,-22 l22,12", Nib.Line));
    }

    public static void Skater(Pen pen)
    {
        pen.Line("M-40,14 C-190,40 -210,-24 -130,-16", Nib.Hair, 0.6f);
        pen.Line("M-42,10 H48 q10,0 10,-10 M-24,0 v10 M28,0 v10", Nib.Line);
        // A negative lean tips the skater backwards, a positive one forwards.
        Leaning(pen, pen.Dice.Range(-0.1f, 0.3f), null);
    }

    public static void HockeyPlayer(Pen pen)
    {
        pen.Line("M-42,10 H48", Nib.Line);
        Leaning(pen, 0.25f, stick => stick.Tube("M-14,-24 L40,120 h44", 10, Tone.Light));
    }

    /// <summary>
    /// Legs and skis are painted first, so that the drift buries their lower ends. Even the widest
    /// drift ends at 140, short of the hat's centre at 170.
    /// </summary>
    public static void Tumbled(Pen pen)
    {
        pen.Tube("M-10,-40 L-40,-130 M20,-40 L60,-120", 22, Tone.Dark, 17);
        pen.Tube("M-130,-100 L40,-176 q16,-8 12,-26 M-10,-190 L130,-80 q16,10 28,-4", 9, Tone.Mid);
        Snow.Drift(pen);
        pen.Put(170, 14, WoollyHat);
    }

    public static void Sledge(Pen pen)
    {
        pen.Tube("M-50,-6 V-44 M40,-6 V-44 M-90,-4 H70 C120,-4 116,-66 84,-56", 9, Tone.Dark);
        pen.Round(-88, -54, 170, 15, 5, Tone.Light);
        pen.Perch(-6, -52, 190);
    }

    public static void Sledger(Pen pen)
    {
        using var slope = pen.At(0, 0, turn: 14);
        pen.Puff(-124, -14, 34, 18, bump: 20);
        // Called directly and not through Put, so that the sledge is drawn in the tilted
        // coordinates set above.
        Sledge(pen);
        pen.Put(30, -8, rider => Folk.Seated(rider, null, Woollens, child: true), 0.74f);
    }

    public static void SledgePuller(Pen pen)
    {
        pen.Put(-110, 0, Sledge);
        pen.Line(Shape.Rope(-14, -50, 70, -86, 12));
        pen.Put(100, 0, Villager);
    }

    public static void Roller(Pen pen)
    {
        pen.Put(-96, 0, child => Folk.Figure(child, _ => { }, Woollens, child: true), turn: 14);
        // Painted after the child, so that the ball covers whatever reaches behind it. With a
        // radius of 74 about y = -72 it sinks 2 into the ground.
        pen.Circle(30, -72, 74).Shaded(18, 12).Speckle(30);
        pen.Perch(30, -142, 150);
    }

    /// <summary>
    /// The hole is drawn first, then the seat, and the fisher on top. Rod and line are in the
    /// coordinates Folk gives to a held thing, so hole and line must be adjusted together.
    /// </summary>
    public static void IceFisher(Pen pen)
    {
        pen.Draw(Shape.Oval(190, -4, 52, 18).Scalloped(24, pen.Dice, 0.2f), Tone.Dark);
        pen.Put(-110, 0, Goods.Bucket, 0.85f);
        pen.Rect(-44, -60, 70, 60, Tone.Light).Planks(20, 0);
        Folk.Seated(pen, hat: Woollens, holding: rod =>
        {
            rod.Line("M-20,14 Q60,-60 138,-50", Nib.Bold);
            rod.Line(138, -50, 138, 112, Nib.Hair);
        });
        pen.Put(96, 36, Food.Fish, 0.8f);
    }

    /// <summary>A hat about the middle of a head.</summary>
    public static void WoollyHat(Pen pen)
    {
        // One roll serves both styles: about three in ten are caps with the tip flopped to the
        // left, the rest upright and decorated. The bobble precedes the cap, which covers its
        // base, and the brim goes last to hide the cap's lower edge.
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Dark);
        if (pen.Dice.Chance(0.3f))
        {
            pen.Puff(-58, -14, 11, 11, bump: 9);
            pen.Path("M31,-16 C30,-70 -50,-66 -58,-22 Q-42,-36 -31,-16Z", tone).Stripes(8, Tone.Mid, 60);
        }
        else
        {
            pen.Puff(-2, -54, 11, 11, bump: 9);
            Housewares.Decorate(pen, pen.Path("M-31,-16 C-30,-58 30,-58 31,-16Z", tone));
        }

        pen.Tube("M-29,-15 Q0,-22 29,-17", 13);
    }

    /// <summary>
    /// Draws the scarf's loose end, then the loop over it, then the hat. The hat rolls its own
    /// tone, so the two need not match.
    /// </summary>
    private static void Woollens(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Mid, Tone.Dark);
        pen.Tube(pen.Dice.Pick("M-20,32 q-26,10 -48,-2", "M-16,32 q-8,22 -4,46"), 14, tone).Hatch(10, 60);
        pen.Tube("M-22,29 Q0,40 22,31", 14, tone);
        WoollyHat(pen);
    }

    /// <summary>
    /// Slants the figure by x - lean * y, which leaves the feet at y = 0 in place: with a lean of
    /// 0.2, a point at y = -200 moves 40 to the right. Just those with empty hands may be children,
    /// and the dice aren't rolled for the others.
    /// </summary>
    private static void Leaning(Pen pen, float lean, Prop? holding)
    {
        using (pen.Transformed(new Matrix3x2(1, 0, -lean, 1, 0, 0)))
            Folk.Figure(pen, holding, Woollens, child: holding is null && pen.Dice.Chance(0.4f));
    }
}
