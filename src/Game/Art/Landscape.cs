/*
 * Paints the title picture's layers as separate cutouts: sky, cloud, butterfly and land. Sky and
 * Land also pass a rectangle which their paint must cover completely, since it declares that
 * nothing behind shows there. DrawLand works from far to near, handing the brush to one helper
 * after another, and most helpers draw about an origin at the foot of their object, so that the
 * caller places and sizes it with At.
 */
using Purrloom.Engine;
using SkiaSharp;
using static Purrloom.Game.Art.Figures;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Art;

/// <summary>The title picture's scenery, as large as the widest screen. The origin is the middle of the screen.</summary>
internal static class Landscape
{
    private static readonly Color Grass = Color.Hex(0xCFDDA2);

    /// <summary>What is far away is drawn with a paler, finer pen.</summary>
    private static readonly Color FarInk = Color.Hex(0xA98467);

    /// <summary>Washed from edge to edge, so that nothing behind it shows.</summary>
    public static Cutout Sky { get; } = new(
        -1056,
        -1316,
        1056,
        0,
        b =>
        {
            // The box overlaps the cutout on every side, so the declared rectangle is filled to
            // its edges. The blend runs from y -1300 to -420, where the second colour is reached.
            b.Wash(Box(-1100, -1350, 2200, 1400), -1300, Color.Hex(0xC9E6E2), -420, Color.Hex(0xFFF0D2));
            // The smaller disc lies on the larger one, so the glow steps from 0.16 at the rim to
            // about 0.34 in the middle.
            b.Fill(Circle(0, -200, 430), Honey.WithAlpha(0.16f));
            b.Fill(Circle(0, -200, 340), Honey.WithAlpha(0.22f));
        },
        new SKRect(-1056, -1316, 1056, 0));

    public static Cutout Cloud { get; } = Cutout.Around(b => b.Fill(
        "M-170 60 C-250 60 -250 -40 -166 -36 C-160 -110 -70 -120 -40 -80 C0 -160 130 -130 130 -44 C230 -60 246 60 160 60Z",
        Color.White.WithAlpha(0.8f)));

    public static Cutout Butterfly { get; } = Cutout.Around(b =>
    {
        b.InkWidth = 6;
        b.BothSides(() =>
        {
            b.Shape("M0 2 C44 -4 54 44 26 44 C10 44 2 24 0 2Z", Honey);
            b.Shape("M0 4 C4 -50 62 -58 60 -22 C58 0 30 8 0 4Z", Rose, 0, () => b.Fill(Circle(38, -22, 7), Cream));
            b.Line("M0 -20 Q4 -40 14 -48", 0.7f);
        });
        // The body comes last, to cover the seam at x = 0 where the two pairs of wings meet.
        b.Line("M0 -20 V26", 1.8f);
    });

    /// <summary>Nothing behind it shows below the top of the grass.</summary>
    public static Cutout Land { get; } = new(-1056, -760, 1056, 1316, DrawLand, new SKRect(-1056, -8, 1056, 1316));

    /// <summary>
    /// The pen's colour and width stay on the brush until they are set again, so whatever is called
    /// before the second setting is drawn as distant, and whatever follows it as near.
    /// </summary>
    private static void DrawLand(Brush b)
    {
        (b.InkColor, b.InkWidth) = (FarInk, 5);
        b.Fill("M-1060 -250 Q-760 -420 -420 -250 Q0 -80 400 -260 Q760 -430 1060 -280 V100 H-1060Z", Color.Hex(0xDFE6BE));
        Town(b);
        // The grass's upper edge is lowest at the sides, at y -10, which is what lets Land declare
        // itself covered from -8 down. Lowering this curve means lowering that rectangle too.
        b.Shape("M-1080 -10 Q-500 -70 0 -40 Q560 -70 1080 -10 V1340 H-1080Z", Grass);
        Fence(b);

        (b.InkColor, b.InkWidth) = (Ink, 7);
        b.Fill("M-1060 700 Q-500 560 100 660 Q640 740 1060 610 V1340 H-1060Z", Color.Hex(0xC1D596));
        using (b.At(-880, 170))
            Tree(b, Sage, Berry);
        using (b.At(900, 130, -0.95f))
            Tree(b, Color.Hex(0xF9C9B8), Cream);
        Picnic(b);
        Meadow(b);
    }

    private static void Town(Brush b)
    {
        // Walls repeat after five houses, roofs after three and gables after two, so a combination
        // returns only after thirty, and the twelve houses all differ. The remainders taken below
        // must match the lengths of these arrays.
        Color[] walls = [Peach, Cream, Color.Hex(0xF9D2C8), Color.Hex(0xD5EAE4), Color.Hex(0xFCE7A8)];
        Color[] roofs = [Color.Hex(0xEE9C74), Color.Hex(0x9CC7BE), Color.Hex(0xDDAE80)];
        int[] heights = [230, 300, 210, 330, 240, 200, 190, 250, 340, 220, 290, 240];
        // Houses 176 wide at steps of 184 leave gaps of 8. The walls end at y 0, behind the grass,
        // which is painted afterwards.
        foreach (var (index, height) in heights.Index())
            using (b.At(-1010 + (index * 184), -20))
                House(b, height, walls[index % 5], roofs[index % 3], index % 2 == 1);
    }

    private static void House(Brush b, int height, Color wall, Color roof, bool hasGable)
    {
        b.Shape(Box(-88, -height, 176, height + 20), wall, 10);
        // From here the origin is the top of the wall, so one roof drawing fits any height.
        using (b.At(0, -height))
        {
            b.Shape(Box(36, -104, 28, 80), Color.Hex(0xE3B394));
            b.Plump(hasGable ? "M-108 8 0 -120 108 8Z" : "M-104 8 -70 -72 70 -72 104 8Z", 10, roof, 8);
            if (hasGable)
                b.Shape(Circle(0, -38, 16), Cream);
        }

        // Rows of windows start 36 below the wall's top and stop before the last 80 above the
        // ground. A height of 230 gives rows at -194 and -102; 330 gives three, and 200 only one.
        for (var y = 36 - height; y < -80; y += 92)
        {
            using (b.At(0, y))
            {
                b.BothSides(() =>
                {
                    b.Shape("M18 58 V20 A21 21 0 0 1 60 20 V58Z", Color.Hex(0xFFF6DC));
                    b.Line("M39 0 V58 M18 30 H60", 0.6f);
                });
            }
        }
    }

    private static void Fence(Brush b)
    {
        b.Shape(Box(-1080, -52, 2160, 20), Cream);
        b.Shape(Box(-1080, 4, 2160, 20), Cream);
        // Pickets 42 wide at steps of 70 leave gaps of 28, through which the rails drawn before
        // them show.
        for (var x = -1050; x <= 1050; x += 70)
            using (b.At(x, 56))
                b.Plump("M-21 0 -21 -126 0 -154 21 -126 21 0Z", 7, Cream, 7);
        // Of these four places only 470 is no multiple of 20, so that bush alone gets the scale of
        // -0.8.
        foreach (var x in (int[])[-640, -500, 470, 620])
            using (b.At(x, 70, x % 20 == 0 ? 1 : -0.8f))
                Bush(b);
    }

    /// <summary>
    /// Figures returns path text, so adding the strings makes one path with four circles, filled in
    /// one call.
    /// </summary>
    private static void Bush(Brush b) =>
        b.Shape("M-100 0 C-140 -50 -90 -100 -54 -82 C-40 -140 46 -140 56 -84 C110 -104 140 -40 100 0Z", Sage, 12, () =>
            b.Fill(Circle(-56, -44, 10) + Circle(4, -84, 10) + Circle(54, -40, 10) + Circle(-4, -30, 10), Rose));

    private static void Tree(Brush b, Color crown, Color fruit)
    {
        b.Fill(Oval(0, 0, 200, 34), Leaf.WithAlpha(0.3f));
        b.Shape("M-64 4 Q-30 -60 -40 -420 H40 Q30 -60 66 4 Q0 20 -64 4Z", Wood, 16);
        b.Line("M-8 -90 V-170 M12 -200 V-250", 0.6f);
        // The crown's centre is at -570 and its radius is 250, so it reaches down to about -320
        // and hides the trunk's top at -420.
        using (b.At(0, -570))
        {
            b.Shape(Scalloped(11, 250), crown, 30, () =>
            {
                // The colour also picks the shape: Cream gives five-lobed blossoms, and another
                // colour gives round fruit.
                foreach (var (x, y) in new[] { (-150, -70), (-20, -170), (130, -110), (30, -10), (-90, 110), (170, 50), (60, 160) })
                    using (b.At(x, y))
                        b.Shape(fruit == Cream ? Scalloped(5, 17) : Circle(0, 0, 22), fruit, 5);
            });
        }
    }

    private static void Picnic(Brush b)
    {
        b.Plump("M-480 210 480 210 606 540 -606 540Z", 40, Cream, 14, () =>
        {
            var check = Orange.WithAlpha(0.26f);
            // Five stripes, 110 wide at the top and 140 at the bottom, so they fan out with the
            // cloth. Column -1 runs from -55 to 55 above and from -70 to 70 below. They overshoot
            // the cloth and rely on the callback to be cut to it.
            for (var column = -5; column < 5; column += 2)
                b.Fill($"M{(column * 110) + 55} 200 h110 L{(column * 140) + 210} 550 h-140Z", check);
            // A separate fill, so that the paint doubles where bands cross stripes, to about 0.45,
            // and makes the darker squares of the check.
            b.Fill(Box(-700, 250, 1400, 56) + Box(-700, 366, 1400, 66) + Box(-700, 500, 1400, 60), check);
        });
        b.Fill(Oval(10, 326, 240, 34) + Oval(-380, 418, 160, 24) + Oval(360, 496, 210, 26), Shadow);
        // The thread begins within the ball's radius of about 58, so the ball is drawn after it to
        // hide the end.
        Knitting.DrawThread(b, "M-190 490 C-110 520 -30 430 -74 422 C-130 418 -70 520 40 484 C70 474 90 480 110 496", Berry);
        using (b.At(-200, 460, 0.8f))
            Knitting.DrawBall(b, Berry);
    }

    private static void Meadow(Brush b)
    {
        (int X, int Y)[] flowers =
        [
            (-980, 420), (-800, 600), (-520, 760), (-930, 880), (-700, 1040), (-500, 1190), (-960, 1220), (-220, 1250),
            (150, 1220), (480, 1160), (530, 780), (760, 980), (820, 440), (960, 720), (930, 1200), (690, 1270),
        ];
        Color[] petals = [Cream, Rose, Honey];
        foreach (var (index, (x, y)) in flowers.Index())
        {
            // Lower on the screen is nearer, so larger: y 420 gives a scale of about 0.73, and
            // 1270 about 1.08. The tilt goes through -9, 0 and 9 in step with the petals, so
            // flowers of one colour lean alike.
            using (b.At(x, y, 0.55f + (y / 2400f), (index % 3 * 9) - 9))
                Flower(b, petals[index % 3]);
            using (b.At(x + (index % 2 == 0 ? 120 : -130), y - 70))
                b.Stroke("M-22 0 -32 -30 M0 0 V-42 M22 0 32 -30", 8, Leaf);
        }
    }

    private static void Flower(Brush b, Color petal)
    {
        b.InkWidth = 5;
        b.Stroke("M0 0 Q6 -40 0 -80", 9, Leaf);
        b.BothSides(() => b.Fill("M0 0 Q8 -44 48 -42 Q42 -2 0 0Z", Leaf));
        using (b.At(0, -92))
        {
            // A honey flower gets an orange centre, because a honey one would not show against it.
            b.Shape(Scalloped(6, 30), petal);
            b.Shape(Circle(0, 0, 14), petal == Honey ? Orange : Honey);
        }
    }
}
