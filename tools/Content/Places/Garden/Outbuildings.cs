/*
 * Draws the garden's buildings, from a potting bench to a manor and an inhabited oak, by layering
 * shapes and props on a Pen. Depth follows call order: far parts and half-hidden things come
 * first, then walls and roofs, then what sits on them. Several methods keep an outline in a
 * variable and use it again, so that edges, vines and trimmings fit exactly. TreeHouse is the
 * largest: it calls the private Swing and Cabin, and Cabin puts the whole Shed on its platform.
 * Blocks under using draw in a shifted, turned or slanted frame that ends with the block.
 */
namespace Purrloom.Content.Places.Gardens;

/// <summary>The garden's houses, great and small.</summary>
internal static class Outbuildings
{
    /// <summary>
    /// Potted is entered twice and so makes up half of the list. This one array is passed on each
    /// call to PottingBench, so it must not be altered by whoever receives it.
    /// </summary>
    private static readonly Prop[] Seedlings = [Plants.Potted, Plants.Potted, Goods.WateringCan, Ornaments.PotStack];

    public static void Cottage(Pen pen)
    {
        pen.Corner(-450, -90, -1);
        pen.Box(-450, -330, 900, 330, 220).Stones(0.4f).Overhung(60);
        foreach (var x in new[] { -290, 290 })
            pen.Put(x, -90, window => Joinery.Window(window, WindowStyle.Shuttered, 110, 130));
        pen.Put(0, 0, Joinery.Door);
        // Chimney and lurking place come before the thatch, which covers their lower parts. The
        // dormers further down sit on the thatch and so must follow it.
        pen.Put(330, -620, Joinery.Chimney, 1.3f);
        pen.Lurk(-160, -664);
        pen.Path(

                       "M-500,-290 C-480,-460 -420,-640 -340,-660 H420 C500,-640 570,-480 590,-370 Q540,-300 480,-284 Q0,-266 -500,-290Z", Tone.Light)
            .Shaded(60, 20).Sprinkle(30, (x, y) => pen.Line(x, y - 14, x * 1.015f, y + 8, Nib.Hair, 0.65f));
        // Runs from right to left on purpose. The cap's outline goes left to right along the top
        // and then takes these points for its way back; in the other direction its edges would
        // cross.
        var ridge = Shape.Line(462, -610, -388, -610).Scalloped(70, bulge: 0.3f);
        pen.Draw(new Shape([new(-344, -668), new(424, -668), .. ridge.Points]), Tone.Pale).Net(26);
        pen.Ledge(90, -668);
        foreach (var x in new[] { -210, 230 })
        {
            pen.Arch(x - 76, -520, 152, 170);
            pen.Put(x, -362, window => Joinery.Window(window, WindowStyle.Arched, 88, 112));
            pen.Tube($"M{x - 96},-360 C{x - 96},-590 {x + 96},-590 {x + 96},-360", 34, Tone.Pale).Hatch(12, 80);
        }

        Plants.Vine(pen, Shape.Path("M-100,0 V-170 C-100,-290 100,-290 100,-170 V0"), 34, 0.4f);
    }

    public static void Manor(Pen pen)
    {
        foreach (var x in new[] { -1080, -560, 0, 560, 1080 })
        {
            // Abs gives mirrored wings the same second argument: 1 at 560 on either side, 0 at
            // 1080. Each wing is 560 wide, so the inner ones meet the middle block at 280, while
            // the outer ones, starting at 800, overlap them by 40.
            var wing = new House(560, Math.Abs(x) == 560 ? 1 : x == 0 ? 2 : 0) { Roof = Roofs.Mansard, Front = FrenchWindows };
            // The middle block is a copy of wing with its own roof, storeys and front; the width
            // carries over.
            pen.Put(x, 0, (x == 0 ? wing with { Roof = Roofs.Bell, Storeys = 1, Front = Portico } : wing).Draw);
        }

        // Used as a wing's Front. Positions are fractions of the width it is given, so the windows
        // spread with the wall: a width of 560 puts them at -168, 0 and 168.
        static void FrenchWindows(Pen pen, float width)
        {
            foreach (var x in new[] { -0.3f, 0, 0.3f })
                pen.Put(x * width, -50, window => Joinery.Window(window, WindowStyle.Arched, 100, 200));
        }

        static void Portico(Pen pen, float width)
        {
            pen.Put(0, 0, Joinery.Door, 1.1f);
            foreach (var x in new[] { -0.38f, -0.2f, 0.2f, 0.38f })
            {
                pen.Rect(x * width - 18, -270, 36, 270).Hatch(9, 90);
                pen.Path($"M{x * width - 27},-16 h54 v22 h-54Z M{x * width - 27},-276 h54 v18 h-54Z");
            }

            // The beam takes 0.92 of the width and the outer columns stand at 0.38 from the
            // middle. At 560 that is 258 against 213, enough to cover the capitals, which reach 27
            // further.
            pen.Round(-width * 0.46f, -308, width * 0.92f, 34, 4).Dots(22, 3);
            pen.Ledge(-120, -308);
        }
    }

    public static void Greenhouse(Pen pen)
    {
        // Eaves is a height above ground and therefore negative; -Eaves is the wall's height of
        // 300.
        const float Half = 380, Eaves = -300;
        pen.Box(-Half, Eaves, 2 * Half, -Eaves, 200, Tone.Paper).With(() =>
        {
            Plants.Vine(pen, Shape.Rope(-Half, Eaves + 20, Half, Eaves + 20, 16), 34);
            // The two rows stop at -70 and 70, leaving room for the doorway, which spans -66 to
            // 66.
            pen.Row(10 - Half, -70, -76, [Plants.Potted, Crops.Tomatoes], 190);
            pen.Row(70, Half - 10, -76, [Plants.Potted, Crops.Tomatoes], 190);
            // Bars fall at -225, -75, 75, 225 and 375, the last just inside the wall's edge at
            // 380. They end at -70, behind the brick base that is drawn later up to -76.
            for (var x = -Half + 155; x < Half; x += 150)
                pen.Rect(x - 4, Eaves, 8, 230, Tone.Paper, Nib.Hair);
        });
        using (pen.OnSide(Half, 0))
            pen.Over(Shape.Rect(0, Eaves, 200, 224)).Tiles(66, 75, 0);
        pen.Rect(-Half, -76, 2 * Half, 76, Tone.Light).Bricks(1);
        pen.Poly([Half, Eaves, Half + 50, Eaves - 190, Half + 100, Eaves - 80], Tone.Light);
        // Moves the origin up to the eaves and slants the roof: x grows by 50/190 for each unit of
        // height, so the top edge at -190 lands 50 to the right and meets the gable's peak at Half
        // + 50. The f matters, since 50 / 190 in integers is 0 and the roof would stand straight.
        // The glints are drawn inside the block so that they slant too.
        using (pen.Transformed(new Matrix3x2(1, 0, -50 / 190f, 1, 0, Eaves)))
        {
            pen.Rect(-Half - 8, -190, 2 * Half + 16, 196, Tone.Pale).Tiles(97, 98, 0, 1)
                .Grid(97, 98, 0, (x, y, _, _) => pen.Line($"M{x + 20},{y + 46} l22,-26 m-14,38 l26,-30", Nib.Hair, 0.45f));
        }

        pen.Draw(Shape.Line(50 - Half, Eaves - 194, Half + 54, Eaves - 194).Scalloped(30, bulge: 0.6f), Tone.Paper, Nib.Fine);
        pen.Tube($"M{44 - Half},{Eaves - 190} h{2 * Half + 14} M{-Half - 8},{Eaves + 4} h{2 * Half + 16}", 13);
        pen.Ledge(pen.Dice.Spread(250), Eaves - 194);
        pen.Rect(-66, -250, 132, 250);
        pen.Rect(-54, -238, 108, 238, Tone.Mid, Nib.Fine).With(() => pen.Put(-6, -6, Gardeners.Watering, 0.92f));
    }

    public static void Shed(Pen pen)
    {
        pen.Corner(-170, -90, -1);
        pen.Box(-170, -260, 340, 260, 240, pen.Dice.Pick(Tone.Pale, Tone.Light)).Planks(28, 0).Overhung();
        // What stands in the doorway is drawn through With on the opening, before the door leaf.
        // The leaf shares the opening's left edge at -140 and its free edge drops to 22, so it
        // reads as swung out towards the viewer.
        pen.Rect(-140, -220, 120, 220, Tone.Deep).With(() =>
        {
            pen.Put(-50, -4, Goods.Broom, 0.8f);
            pen.Perch(-84, -4, 140, 200);
        });
        pen.Poly([-140, -220, -196, -200, -196, 22, -140, 0]).Planks(19);
        pen.Put(76, -96, window => Joinery.Window(window, WindowStyle.Sash, 92, 104));
        pen.Poly([0, -370, 120, -466, 310, -346, 190, -250], Tone.Mid).Hatch(26, -39);
        pen.Poly([-170, -260, 0, -366, 170, -260], Tone.Pale).Planks(24);
        pen.Tube("M-194,-248 L0,-372 M0,-372 L194,-248", 17);
        pen.Line("M-12,-286 c-14,-34 38,-34 24,0", Nib.Bold);
        pen.Perch(66, -418, 170);
        pen.Put(250, -10, Goods.Barrel);
    }

    public static void Gazebo(Pen pen)
    {
        pen.Drum(0, -50, 250, 34, Tone.Light, lid: Tone.Pale).Bricks(1);
        pen.Tube("M-90,-140 V-400 M90,-140 V-400", 16, Tone.Mid);
        pen.Put(0, -84, Gardeners.TeaParty, 0.9f);
        // The near posts, railings and vines follow the tea party, so the guests appear to sit
        // inside, between these and the two posts drawn earlier.
        pen.BothSides(() =>
        {
            pen.Draw(Shape.Path("M-232,-70 Q-210,-48 -176,-36").Band(-76), Tone.Paper, Nib.Fine).Net(17);
            pen.Tube("M-232,-70 V-380 M-176,-36 V-366", 18);
            Plants.Vine(pen, Shape.Curve(-232, -70, -244, -170, -222, -260, -232, -350), 30, 0.35f);
        });
        // Runs right to left so that it can close the dome, whose points run left to right. The
        // same curve is the top edge of the valance, which hangs 22 below it, so the two meet
        // without a gap.
        var hem = Shape.Rope(280, -400, -280, -400, 44);
        pen.Draw(hem.Moved(0, 22).Scalloped(36).To(hem));
        var dome = Shape.Path("M-280,-400 C-150,-440 -170,-560 0,-600 C170,-560 150,-440 280,-400");
        pen.Lurk(150, -490);
        pen.Draw(new Shape([.. dome.Points, .. hem.Points]), Tone.Light).Scales().Shaded(50, 0);
        pen.Circle(0, -612, 17);
        pen.Put(0, -628, Creatures.Bird);
    }

    public static void Well(Pen pen)
    {
        pen.Tube("M-84,-90 V-290 M84,-90 V-290", 16, Tone.Light);
        pen.Drum(0, -28, 104, 92, Tone.Pale, lid: Tone.Paper).Stones(1, 46, 28);
        pen.Oval(0, -120, 78, 19, Tone.Deep);
        pen.Ledge(-50, -98, 150, 140);
        pen.Tube("M-84,-238 H112 v28 h24", 11, Tone.Mid);
        pen.Line(30, -238, 30, -190, Nib.Line);
        pen.Put(30, -146, Goods.Bucket, 0.55f);
        // The roof hides the tops of the posts, which end at -290, between its lower edge at -268
        // and its upper edge at -356.
        Roofs.Cover(pen, pen.Poly([-128, -268, -92, -356, 92, -356, 128, -268], Tone.Light));
        pen.Ledge(0, -356, 190);
    }

    public static void Dovecote(Pen pen)
    {
        pen.Tube("M0,0 V-230 M0,-170 L-44,-230 M0,-170 L44,-230", 15, Tone.Light);
        pen.Rect(-66, -370, 132, 140).Planks(22, 0).Shaded(20, 0);
        foreach (var (x, y) in new[] { (-46, -282), (12, -282), (-17, -346) })
            pen.Arch(x, y, 34, 46, Tone.Deep, Nib.Fine);
        // Covers the seam at -230, where the post and its braces meet the bottom of the box. Its
        // top at -236 is also where the first bird stands.
        pen.Round(-96, -236, 192, 13, 4);
        pen.Path("M-90,-362 Q-30,-400 0,-456 Q30,-400 90,-362Z", Tone.Mid).Scales(22, 17);
        pen.Put(-82, -236, Creatures.Bird, 0.9f, flip: true);
        pen.Put(2, -452, Creatures.Bird, 0.9f);
    }

    public static void RoseArch(Pen pen)
    {
        // One centre line serves the far hoop (shifted and thinner), the near hoop, the vine and
        // the roses. Change the arch here and all of them follow.
        var hoop = Shape.Path("M-130,0 V-210 C-130,-380 130,-380 130,-210 V0");
        pen.Draw(hoop.Moved(36, -28).Thick(12), Tone.Light);
        pen.Lurk(0, -356);
        pen.Corner(-146, -100, -1);
        pen.Draw(hoop.Thick(34)).Net(16);
        Plants.Vine(pen, hoop, 38);
        // A rose every 58 along the hoop, shifted at random in x only, so that the spacing looks
        // less regular.
        foreach (var (x, y, _) in hoop.Every(58))
            Crops.Rose(pen, x + pen.Dice.Spread(16), y);
    }

    public static void PottingBench(Pen pen) => Furniture.Table(pen, 320, Seedlings);

    /// <summary>An oak about 2000 high, with a house in it.</summary>
    public static void TreeHouse(Pen pen)
    {
        pen.Puff(0, -1200, 980, 640, Tone.Dark, 70).Sprinkle(62, (x, y) =>
            Plants.Leaf(pen, x * 0.96f, y, 46, pen.Dice.Spread(180), pen.Dice.Pick(Tone.Light, Tone.Mid)));
        pen.Corner(-126, -150, -1);
        pen.Corner(122, -330, 1);
        // The trunk and its five limbs go into one Merge instead of being drawn singly. Each limb
        // starts inside the trunk or near its top and tapers, for example from 110 to 36, so its
        // thick end is taken up by the trunk.
        pen.Merge(Tone.Light, [
            Shape.Path(
                "M-250,10 C-120,-40 -110,-260 -120,-900 H120 C110,-260 120,-50 260,14 Q120,20 70,-6 Q0,40 -70,0 Q-150,24 -250,10Z"),
            Shape.Path("M-60,-520 C-260,-680 -520,-620 -860,-700").Thick(110, 36),
            Shape.Path("M60,-480 C260,-620 560,-580 880,-660").Thick(110, 36),
            Shape.Path("M-50,-860 C-200,-1160 -460,-1160 -700,-1330").Thick(130, 44),
            Shape.Path("M50,-860 C240,-1180 480,-1120 720,-1300").Thick(130, 44),
            Shape.Path("M0,-860 V-1600").Thick(170, 70)]);
        pen.Over(Shape.Rect(-96, -700, 192, 640)).Sprinkle(50, (x, y) => pen.Line($"M{x},{y} q8,-26 0,-56", Nib.Hair, 0.7f));
        pen.Oval(-14, -380, 68, 84, Tone.Deep);
        pen.Peek(-14, -322, 140);
        pen.Put(-20, -6, Joinery.Door, 0.5f);
        foreach (var (x, y) in new[] { (-470, -680), (-680, -690), (520, -630), (720, -648), (-500, -1246), (520, -1210) })
            pen.Ledge(x, y);

        // Swing, feeder and cabin come after the trunk and before the leaf clumps, which may then
        // hang in front of them.
        Swing(pen, -620, -640);
        pen.Put(660, -610, Ornaments.Feeder);
        Cabin(pen);
        foreach (var (x, y) in new[]
        {
            (0, -1830), (-370, -1760), (380, -1750), (-690, -1590), (700, -1570), (-250, -1560), (250, -1540), (-850, -1340),
            (860, -1320), (-880, -1060), (890, -1030), (-640, -930), (660, -900), (-900, -760), (920, -720),
        })
        {
            // The four clumps below -1000 are drawn at 0.55. At -640 that makes a half-width of
            // 132 and an inner edge of -508, clear of the cabin's floor, which begins at -420; at
            // full size it would reach -400 and cover part of it.
            var size = y < -1000 ? 1 : 0.55f;
            // The place is 128 above the clump's middle and the clump reaches about 130, both
            // scaled alike, so it lies just under the top edge. It must come before the clump to
            // be hidden by it.
            pen.Lurk(x + pen.Dice.Spread(60), y - 128 * size);
            pen.Puff(x, y, 240 * size, 130 * size, pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light), 52).Shaded(20, 26).Leafy(60)
                .Sprinkle(84, (left, top) => Plants.Leaf(pen, left, top, 36, pen.Dice.Range(30, 150), Tone.Mid));
            if (pen.Dice.Chance(0.6f))
                pen.Put(x + pen.Dice.Spread(100), y + 20, Creatures.Bird, 1.1f, pen.Dice.Chance());
        }
    }

    private static void Cabin(Pen pen)
    {
        pen.Tube("M-100,-660 L-330,-810 M100,-660 L330,-810", 20, Tone.Mid);
        pen.Box(-420, -830, 800, 26, 170, Tone.Pale);
        pen.Put(-60, -862, Shed, 1.05f);
        pen.Put(-330, -844, Folk.Child, flip: true);
        pen.Perch(200, -840);
        Street.Fence(pen, Shape.Line(-420, -826, -200, -826), 76);
        Street.Bunting(pen, Shape.Rope(-420, -806, 200, -806, 26));
        pen.Line("M250,-806 Q236,-400 262,-30 M330,-806 Q316,-400 342,-30", Nib.Bold);
        // Thirteen rungs, from -760 to -88. The rails bow to the left, so a rung starts further
        // right the further it is from -480: at 240 there, and at about 246 for y -760. A rung is
        // 92 long and the rails are 80 apart, so it sticks out on both sides.
        for (var y = -760; y < -40; y += 56)
            pen.Tube($"M{240 + Math.Abs(y + 480) * 0.022f},{y} h92", 11, Tone.Pale);
        pen.Put(270, -260, Folk.Child);
    }

    private static void Swing(Pen pen, float x, float y)
    {
        // Ropes, seat and sitter share this one turned frame, which lasts until the method ends,
        // so they tilt together around the knot on the branch.
        using var swung = pen.At(x, y, turn: 8);
        pen.Line("M-50,0 V480 M50,0 V480", Nib.Bold);
        pen.Round(-66, 474, 132, 16, 5, Tone.Light);
        pen.Put(-6, 524, Folk.Sitter, 0.8f);
    }
}
