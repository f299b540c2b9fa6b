/*
 * Composes the circus level, which Fairground lists as its second layout. Pitch paints the canvas
 * and rigging, then sets out the stands, the entrance and the ring, and only then scatters
 * visitors and clutter over the boards. That order matters, because each part reserves its ground
 * and the later scatters have to keep off it. Layers carry a depth, usually the y of the foot, and
 * a larger depth is drawn nearer the viewer.
 */
using static Purrloom.Content.Places.Funfair.Trimmings;

namespace Purrloom.Content.Places.Funfair;

/// <summary>The inside of the circus tent: canvas and rigging above, the stands behind, and the ring before them.</summary>
internal static class BigTop
{
    /// <summary>
    /// Positions left and right are mirrored about 2048: pairs such as 900 and 3196, or 1560 and
    /// 2536, add up to 4096.
    /// </summary>
    private const float Middle = Scene.Size / 2;

    public static void Pitch(Scene scene)
    {
        Canvas(scene);
        Rigging(scene);
        // The floor's shape is kept for the scatters at the end, but it is drawn now so that
        // everything else stands on top of it.
        var boards = scene.Backdrop.Draw(Scene.Below(2100), Tone.Pale).Planks(70, 0).Shape;
        for (var tier = 0; tier < 7; tier++)
        {
            // Tiers start 150 apart, from 1280 to 2180. The outer ends drop by a further 50 a
            // tier, so the last one falls from 2180 to 2480 at the edge and the rows fan out
            // towards the viewer.
            var y = 1280 + tier * 150;
            Stand(scene, Shape.Curve(Scene.Left, y + tier * 50, 700, y + tier * 17, 1560, y), tier);
            Stand(scene, Shape.Curve(2536, y, 3396, y + tier * 17, Scene.Right, y + tier * 50), tier);
        }

        // Only two tiers run across the middle, since the entrance below stands at 2290 and its
        // front rises 730, to 1560.
        Stand(scene, Shape.Line(1560, 1280, 2536, 1280), 0);
        Stand(scene, Shape.Line(1560, 1430, 2536, 1430), 1);
        scene.Put(Middle, 2290, Curtains);
        Ring(scene);
        // Picked by position: 5 is the popcorn booth and 4 the candy floss. Reordering
        // Sideshow.All changes what stands here.
        scene.Feature(300, 3790, Sideshow.All[5].Booth);
        scene.Feature(3780, 3790, Sideshow.All[4].Booth);
        Stand(scene, Shape.Curve(Scene.Left, 3920, Middle, 4010, Scene.Right, 3920), 0);
        Stand(scene, Shape.Curve(Scene.Left, 4070, Middle, 4160, Scene.Right, 4070), 1);
        scene.Scatter(boards, 8, Amusements.All, overlap: 0.3f);
        scene.Scatter(boards, 16, [.. Troupe.Visitors, Troupe.Clown], overlap: 0.3f);
        scene.Scatter(boards, 24, [Sideshow.Trunk, Sideshow.Podium, Goods.Barrel, Sideshow.Poster, Goods.Bucket, Goods.Ball]);
    }

    private static void Canvas(Scene scene)
    {
        var pen = scene.Backdrop;
        pen.Fill(Shape.Rect(Scene.Left, 400, Scene.Right - Scene.Left, 1800), Tone.Pale).Stripes(68, Tone.Pale);
        // The negative sag bends the rope upwards, so the hem is higher in the middle than at the
        // sides.
        var hem = Shape.Rope(-400, 860, Scene.Size + 400, 860, -330);
        // Every strip of canvas runs to one point above the picture, at y -700. The loop starts
        // far outside the frame because strips whose hem is out of sight still slant into view.
        for (var x = -4480f; x < Scene.Size + 4400; x += 272)
        {
            var (left, right) = (hem.YAt(x), hem.YAt(x + 272));
            var gore = $"M{x},{left} C{x},{left + 130} {x + 272},{right + 130} {x + 272},{right} L{Middle},-700Z";
            // Strips are 272 wide, so the remainder is 0 for every second one and the two tones
            // alternate.
            pen.Path(gore, (x + 4480) % 544 == 0 ? Tone.Mid : Tone.Paper);
            // The lower edge is a curve with both handles pulled down by 130, so its middle hangs
            // three quarters of that, about 97, below the mean of its ends. Adding 96 puts the
            // string on the lowest point. Strips outside the picture get none.
            if (x is > -300 and < Scene.Size)
                pen.Put(x + 136, (left + right) / 2 + 96, Dangler);
        }

        // The three ropes meet at x 900 and 3196, where Rigging puts its masts.
        Street.Bunting(pen, Shape.Rope(Scene.Left, 200, 900, 120, 110));
        Street.Bunting(pen, Shape.Rope(900, 120, 3196, 120, 170));
        Street.Bunting(pen, Shape.Rope(3196, 120, Scene.Right, 200, 110));
        Bulbs(pen, hem);
    }

    /// <summary>A star, a lantern or a ball on a string, below its origin.</summary>
    private static void Dangler(Pen pen)
    {
        // The length is drawn once and used for both string and ornament. Either ornament reaches
        // slightly above the string's end, so no gap shows.
        var drop = pen.Dice.Range(50, 170);
        pen.Line(0, 0, 0, drop);
        if (pen.Dice.Chance(0.4f))
            pen.Draw(Shape.Star(0, drop + 36, 50));
        else
            Housewares.Decorate(pen, pen.Oval(0, drop + 38, 44, 40).Shaded());
    }

    private static void Rigging(Scene scene)
    {
        foreach (var x in new[] { 900, 3196 })
        {
            // Masts at 2480 come in front of the tightrope at 2470, which comes in front of the
            // trapezes at 2460. Each pass of the loop has its own x, so the lambda keeps to its
            // own mast.
            scene.Layer(2480, pen =>
            {
                pen.Rect(x - 28, -60, 56, 2540).Stripes(40, Tone.Dark, 35);
                pen.Put(x, 2510, Sideshow.Podium);
                foreach (var y in new[] { 690, 1080 })
                {
                    pen.Poly([x - 170, y, x + 170, y, x + 28, y + 90, x - 28, y + 90], Tone.Light);
                    Zigzag(pen, x - 190, y, 380, 30);
                    pen.Ledge(x + 110, y, 170);
                    // The acrobat takes the upper platform and the clown the lower, on the left so
                    // that the ledge on the right stays free.
                    pen.Put(x - 110, y, y < 1000 ? Troupe.Acrobat : Troupe.Clown);
                }
            });
        }

        // Runs between the inner ends of the platforms' trimmings: 900 + 190 and 3196 - 190.
        var rope = Shape.Rope(1090, 1084, 3006, 1084, 30);
        scene.Layer(2470, pen =>
        {
            pen.Line(rope, Nib.Bold);
            // Feet are placed by the rope's own height at that x, so the performers follow its
            // sag.
            pen.Put(1420, rope.YAt(1420), Troupe.Unicyclist);
            pen.Put(2700, rope.YAt(2700), walker => Folk.Figure(walker, hand => hand.Put(0, -110, Parasol)), flip: true);
            pen.Put(2330, rope.YAt(2330), Troupe.Juggler);
        });
        foreach (var (x, drop, swing) in new[] { (330, 1080, 0), (1320, 620, -22), (1950, 860, 0), (2780, 520, 22), (3700, 900, -6) })
            scene.Put(x, -40, pen => Troupe.Trapeze(pen, drop, swing), depth: 2460);

        static void Parasol(Pen pen)
        {
            // The handle runs down to 110, which cancels the -110 the caller lifts it by and
            // brings its end to the hand.
            pen.Line(0, 110, 0, 0, Nib.Line);
            pen.Put(0, 0, Street.Parasol, 0.55f);
        }
    }

    /// <summary>A tier of spectators behind its parapet, whose top follows the line.</summary>
    private static void Stand(Scene scene, Shape line, int tier)
    {
        scene.Reserve(line.Band(200));
        // The line's highest point gives the depth. The two front tiers, at 3920 and 4070, get 300
        // more, so they also cover things that stand a little lower than they do.
        scene.Layer(line.Bounds.Top + (line.Bounds.Top > 3000 ? 300 : 0), pen =>
        {
            pen.Draw(line.Moved(0, -90).Band(100), Tone.Mid, Nib.Fine).Planks(106);
            foreach (var (x, y, _) in line.Every(106))
            {
                // Drawn before the parapet, which then hides the lower part of each spectator.
                Seat(pen, x + pen.Dice.Spread(8), y, 0.76f);
                if (pen.Dice.Chance(0.14f))
                    pen.Put(x + 44, y, pen.Dice.Pick<Prop>(Sideshow.Popcorn, Sideshow.Floss, Folk.Balloon), 0.9f);
            }

            var parapet = pen.Draw(line.Band(120), tier % 2 == 0 ? Tone.Paper : Tone.Light);
            // Even tiers get a scalloped edge and odd ones dots, so neighbouring rows can be told
            // apart.
            if (tier % 2 == 0)
                pen.Draw(line.Scalloped(54, bulge: -0.45f).To(line), Tone.Mid, Nib.Fine);
            else
                parapet.Dots(44, 7, Tone.Mid);
        });
    }

    /// <summary>The artistes' entrance, with the band on top of it.</summary>
    private static void Curtains(Pen pen)
    {
        // The band's feet are at -680, behind the trimming drawn next, which covers -730 to -660.
        pen.Row(-470, 470, -680, [Troupe.Bandsman], gap: 50);
        Zigzag(pen, -520, -730, 1040, 70);
        pen.Ledge(-440, -730, 150);
        Stars(pen.Rect(-500, -660, 1000, 660, Tone.Deep), 110);
        pen.Put(0, -10, Troupe.Clown);
        // Only the left drape is described; the right one is its mirror image.
        pen.BothSides(() =>
        {
            pen.Corner(-290, -110, 1);
            pen.Path("M-500,-660 H0 Q-60,-330 -330,-220 Q-280,-110 -290,0 H-500Z", Tone.Light).Shaded(20, 0);
            pen.Line("M-110,-660 Q-150,-380 -370,-236 M-240,-660 Q-260,-420 -410,-240 M-380,-660 L-450,-240");
            pen.Line("M-370,-200 L-350,0 M-430,-200 V0");
            pen.Tube("M-496,-230 Q-410,-196 -330,-222", 18, Tone.Dark);
        });
        // Kept out of the mirrored block, where the lettering would come out reversed.
        Marquee(pen, "GRAND CIRCUS", 0, -580, 400, 64);
    }

    private static void Ring(Scene scene)
    {
        const float Centre = 3030, Wide = 1720, Deep = 650;
        var ring = Shape.Oval(Middle, Centre, Wide, Deep);
        Confetti(scene.Backdrop.Draw(ring).Speckle(60), 100);
        // The star has a single radius, so a star of radius 1 is stretched to 1376 by 520 to fit
        // the oval ring.
        using (scene.Backdrop.Transformed(new Matrix3x2(Wide * 0.8f, 0, 0, Deep * 0.8f, Middle, Centre)))
            scene.Backdrop.Shade(Shape.Star(0, 0, 1, 8, 0.5f), Tone.Pale);
        // The kerb is split so that performers can stand inside it: the far half, 180 to 360
        // degrees, has depth 2380 and is drawn behind them, the near half has depth 3680 and is
        // drawn in front.
        foreach (var (from, depth) in new[] { (180, Centre - Deep), (0, Centre + Deep) })
        {
            var kerb = Shape.Arc(Middle, Centre, Wide, Deep, from, from + 180);
            scene.Reserve(kerb.Thick(150));
            scene.Layer(depth, pen =>
            {
                pen.Draw(kerb.Moved(0, -30).Band(70)).Stripes(70, Tone.Dark);
                pen.Draw(kerb.Moved(0, -40).Thick(40), Tone.Light);
                foreach (var (x, y, _) in kerb.Every(900))
                    pen.Ledge(x, y - 40);
            });
        }

        scene.Feature(1400, 2860, Troupe.Elephant, 1.15f);
        scene.Stand(930, 2820, Troupe.Elephant, 0.62f);
        scene.Stand(1560, 3170, Amusements.ClownCar);
        scene.Stand(3000, 2760, Amusements.Hoop);
        scene.Stand(2010, 3560, Amusements.Hoop);
        scene.Stand(3340, 3330, Amusements.Balloons);
        scene.Feature(Middle, 3120, Troupe.Ringmaster, 1.1f);
        scene.Feature(2640, 3000, Troupe.Acrobats);
        scene.Feature(3260, 3080, Troupe.Rosinback, flip: true);
        scene.Feature(700, 3160, Troupe.Cannon);
        scene.Feature(1160, 3420, Troupe.Strongman);
        scene.Feature(1640, 3480, Troupe.Seal);
        scene.Feature(2380, 3540, Troupe.Juggler);
        scene.Feature(2900, 3460, Troupe.Unicyclist);
        scene.Feature(2140, 2740, Troupe.StiltWalker);
        scene.Scatter(ring, 8, [Troupe.Acrobat, Troupe.Clown, Troupe.Bandsman, Troupe.Unicyclist], overlap: 0.25f);
        scene.Scatter(ring, 12, [Sideshow.Podium, Sideshow.Podium, Sideshow.Trunk], overlap: 0.3f);
        scene.Scatter(ring, 20, [Goods.Ball, Creatures.Bird, Sideshow.Popcorn]);
        // Reserved only now: the scatters above need the ring open, while those that Pitch runs
        // afterwards must stay out of it.
        scene.Reserve(ring);
    }
}
