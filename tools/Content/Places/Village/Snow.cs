/*
 * Draws snow in two ways: as trimming laid along a line that another drawing supplies, and as
 * free-standing things such as drifts, snowmen, an igloo and a fort. The trimmings need a line
 * that runs from left to right, and Rides uses Cap on its vehicles. The free-standing ones are
 * centred near x = 0 with the ground near y = 0, and are handed to the scene as delegates. Where
 * something may hide behind the snow, it is drawn first and the snow painted over it.
 */
namespace Purrloom.Content.Places.Alpine;

/// <summary>Snow as it falls, and as children leave it.</summary>
internal static class Snow
{
    /// <summary>Snow lying along a left-to-right line, and slumping over it.</summary>
    public static void Cap(Pen pen, Shape line, float depth = 20)
    {
        // Runs backwards, so that it can follow the forward line in one ring below. The scallops
        // are 1.5 times the depth but at least 26: a depth of 20 gives 30, and a depth of 10 gives
        // 26.
        var slump = Reversed(line).Scalloped(Math.Max(26, depth * 1.5f), pen.Dice, 0.24f);
        var middle = line.Moved(0, -depth / 2);
        // The band is centred half a depth above the line, so its lower edge rests on the line and
        // only the scallops hang below it.
        pen.Merge(Tone.Paper, middle.Thick(depth), new Shape([.. middle.Points, .. slump.Points]));
    }

    public static void Icicles(Pen pen, Shape line)
    {
        // Where is lazy, so each point rolls its chance and then, if kept, its length. Collecting
        // the points beforehand would change the order of the rolls and so the picture.
        foreach (var (x, y, _) in line.Every(24).Where(_ => pen.Dice.Chance(0.6f)))
            pen.Poly([x - 7, y - 8, x + 7, y - 8, x, y + pen.Dice.Range(22, 58)], Tone.Paper, Nib.Hair * 1.2f);
    }

    public static void Drift(Pen pen)
    {
        float half = pen.Dice.Range(90, 140), height = pen.Dice.Range(64, 90);
        pen.Lurk(-half * 0.2f, 6 - height);
        // The curve is drawn for a half-width and a height of about 100 and then scaled: a
        // half-width of 120 stretches it by 1.2.
        var top = Shape.Path("M-100,0 C-80,-130 10,-124 30,-60 Q84,-80 100,0")
            .Transformed(Matrix3x2.CreateScale(half / 100, height / 100));
        // Filled as a shape of its own, while the stroke below follows just the open curve, so no
        // line is drawn along the ground.
        pen.Fill(new Shape(top.Points)).Shaded(26, 0, Tone.Pale);
        pen.Line(top, Nib.Bold * 0.8f);
        pen.Line($"M{half * 0.3f},{-height * 0.6f} q-20,4 -34,22", Nib.Hair);
        if (pen.Dice.Chance(0.5f))
            pen.Line($"M{half * 0.5f},-30 l10,-60 m-5,30 l-18,-24 m20,12 l22,-14");
    }

    public static void Snowman(Pen pen)
    {
        var (dice, belly) = (pen.Dice, pen.Dice.Range(58, 74));
        // The other parts hang on this value, so they stay joined at whatever size is rolled. A
        // belly of 60 gives a neck at -166, a chest centred on -122 and a head on -196.
        var neck = -belly * 1.6f - 70;
        if (dice.Chance(0.4f))
            pen.Corner(6 - belly, -belly - 16, -1);
        pen.Line($"M30,{neck + 40} l70,-40 m-24,14 l4,-26", Nib.Bold);
        pen.Line($"M-30,{neck + 40} l-66,{dice.Pick(-40, 16)} l-14,-16 m14,16 l-16,10", Nib.Bold);
        pen.Oval(0, -belly * 0.9f, belly, belly * 0.92f).Shaded(16, 10);
        pen.Circle(0, neck + 44, belly * 0.72f).Shaded(12, 8);
        for (var button = 0; button < 3; button++)
            pen.Dot(10, neck + 34 + button * 26, 5);
        // Stays in force to the end of the method, so face, scarf and hat tilt together about the
        // head's centre. Parts of the body must be drawn above this line.
        using var head = pen.At(0, neck - 30, turn: dice.Spread(9));
        pen.Circle(0, 0, 37).Shaded(8, 6);
        pen.Dot(-6, -8, 4);
        pen.Dot(18, -9, 4);
        pen.Poly([8, -3, 60, 8, 8, 10], Tone.Dark, Nib.Fine);
        pen.Line("M-12,14 q10,12 26,8");
        pen.Tube("M-22,36 q-12,24 -6,52 M-30,32 Q0,46 30,32", 16, Tone.Mid).Hatch(10, 90);
        switch (dice.Int(0, 2))
        {
            case 0:
                pen.Rect(-24, -80, 48, 52, Tone.Deep);
                pen.Tube("M-40,-28 H40", 9, Tone.Deep);
                break;
            case 1:
                pen.Poly([-32, -24, -22, -72, 22, -72, 32, -24], Tone.Light).Hatch(16, 0);
                pen.Put(0, -72, Creatures.Bird, 0.7f);
                break;
            default:
                pen.Put(0, -10, Villagers.WoollyHat, 1.05f);
                break;
        }
    }

    public static void Snowballs(Pen pen)
    {
        pen.Lurk(40, -58);
        // Rows of three, two and one, listed from the bottom up, so that the upper balls overlap
        // those they rest on.
        foreach (var (x, y) in new[] { (-40, -19), (0, -19), (40, -19), (-20, -52), (20, -52), (0, -85) })
            pen.Circle(x, y, 20).Shaded(6, 5);
    }

    public static void Igloo(Pen pen)
    {
        pen.Lurk(-30, -226);
        pen.Path("M-220,0 C-220,-310 220,-310 220,0 Q0,30 -220,0Z").Tiles(76, 48, ink: 0.9f).Shaded(44, 0);
        pen.Arch(-96, -150, 220, 176, Tone.Light);
        pen.Arch(-130, -140, 220, 180).Tiles(54, 44, ink: 0.9f);
        pen.Arch(-92, -104, 144, 144, Tone.Dark);
        pen.Perch(-20, 38, 170, 150);
    }

    /// <summary>A wall of snow blocks, manned by children who throw to the right.</summary>
    public static void Fort(Pen pen)
    {
        // Flag and children come before the wall, which then hides the children's legs: their feet
        // are at -40 and the wall's top is at -96.
        pen.Tube("M-200,-100 V-330", 8, Tone.Mid);
        pen.Path("M-196,-330 q44,-12 96,20 q-50,6 -96,34Z", Tone.Dark);
        pen.Put(-110, -40, Villagers.Thrower);
        pen.Put(150, -40, Villagers.Thrower);
        pen.Lurk(20, -100);
        pen.Path("M-240,0 V-130 h70 v34 h410 V0 Q0,24 -240,0Z").Tiles(70, 34, ink: 0.9f).Shaded(20, 8);
        pen.Put(300, 20, Snowballs, 0.8f);
    }

    public static void Angel(Pen pen)
    {
        pen.BothSides(() => pen.Path("M0,-60 L-70,-110 Q-130,-60 -80,-30 L-24,-44 L-60,10 Q-30,26 0,22Z", Tone.Light, Nib.Hair));
        pen.Tube("M-8,-30 L-30,6 M8,-30 L30,6", 16, Tone.Dark);
        pen.Tube("M-14,-66 L-70,-76 M14,-66 L70,-76", 14, Tone.Mid);
        pen.Round(-23, -82, 46, 62, 16, Tone.Mid);
        pen.Put(0, -100, head => Folk.Head(head, Villagers.WoollyHat, child: true), 0.8f);
    }

    /// <summary>
    /// Called as a static method, which returns a new sequence; a Reverse that works in place would
    /// turn the caller's line round.
    /// </summary>
    private static Shape Reversed(Shape line) => new([.. Enumerable.Reverse(line.Points)], closed: false);

    /// <summary>A duck carved in ice, and its carver.</summary>
    public static void Sculpture(Pen pen)
    {
        pen.Corner(-100, -70, -1);
        pen.Box(-100, -100, 200, 100, 90, Tone.Pale).Glint();
        pen.Put(20, -112, Creatures.Duck, 2.3f);
        // Villagers face right, so the carver, who stands to the right of the block, is flipped
        // towards it.
        pen.Put(220, 10, Villagers.Villager, flip: true);
    }
}
