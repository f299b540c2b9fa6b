/*
 * Draws the farm's buildings and yard structures, each as a method that takes a Pen and can be
 * placed as a prop at any spot and scale. The ground is at y 0 and up is negative, with x 0 near
 * the middle of the building. Later strokes cover earlier ones, so each method works from back to
 * front: side walls and things half hidden come first, fronts and fittings last. Barn and LooseBox
 * share BracedDoor, and Stable builds its row from LooseBox.
 */
namespace Purrloom.Content.Places.Farmland;

internal static class FarmBuildings
{
    /// <summary>About 900 wide and 900 high, with its doors and its loft open.</summary>
    public static void Barn(Pen pen)
    {
        // The offset from the front of the barn to its rear, as deep as the side wall. Each roof
        // plane below is an edge of the front pushed back by this much.
        var back = Pen.Back * 420;
        using (pen.OnSide(420, 0))
            pen.Rect(0, -470, 420, 470, Tone.Dark).Planks(60);
        var eaves = Shape.Line(-290, -740, 0, -880, 290, -740, 450, -440).Points;
        // Four points paired with their successors give three planes: the two upper slopes and the
        // lower right one. The lower left slope is left out. The front wall is drawn afterwards,
        // over the near edges.
        foreach (var (from, to) in eaves.Zip(eaves.Skip(1)))
            pen.Draw(new Shape([from, to, to + back, from + back]), Tone.Light).Hatch(24, -39);
        pen.Put(110, -950, Weathercock);
        pen.Path("M-420,0 V-470 L-280,-730 L0,-866 L280,-730 L420,-470 V0Z", Tone.Mid).Planks(42).Shaded(0, -30);
        pen.Tube("M-448,-440 L-290,-740 M-290,-740 L0,-880 M448,-440 L290,-740 M290,-740 L0,-880 M-420,-440 H420", 22);
        pen.Rect(-110, -700, 220, 220, Tone.Deep).With(() =>
        {
            pen.Lurk(0, -540);
            Crops.Straw(pen, pen.Puff(0, -480, 140, 64, Tone.Pale, 24), 60);
        });
        pen.Tube("M-120,-476 H120", 16);
        pen.Ledge(0, -484);
        pen.Put(0, -740, Joinery.RoundWindow, 0.8f);
        pen.Rect(-180, -380, 360, 380, Tone.Deep).With(() =>
        {
            pen.Put(-60, -30, hay => Crops.Stack(hay, 3));
            pen.Put(-10, -4, Livestock.Cow, 0.9f);
        });
        // Mirrored, so one call makes a pair of open doors. They fold back flush with the
        // openings: the large door spans x -360 to -180 and its doorway starts at -180; the loft
        // door ends at -110, where the loft opening starts.
        pen.BothSides(() =>
        {
            BracedDoor(pen, -360, -380, 180, 380);
            BracedDoor(pen, -200, -690, 90, 200);
        });
        pen.Tube("M-380,-392 H380", 12, Tone.Deep);
        pen.Ledge(-310, -450, 170);
    }

    /// <summary>
    /// The panel is inset by 14 on each side, so width and height must both be over 28: the 90 by
    /// 200 loft door gets a panel of 62 by 172. The braces run between the corners of the outer
    /// frame.
    /// </summary>
    public static void BracedDoor(Pen pen, float x, float y, float width, float height)
    {
        pen.Rect(x, y, width, height);
        pen.Rect(x + 14, y + 14, width - 28, height - 28, Tone.Mid, Nib.Fine).Planks(26)
            .With(() => pen.Tube($"M{x},{y} l{width},{height} M{x + width},{y} l{-width},{height}", 15), Nib.Fine);
    }

    public static void Silo(Pen pen)
    {
        // Rolled once and kept, because the drum, dome, ladder and band must all agree on it. At
        // 800 the drum rises from -40 to -840, which is where the dome's path starts.
        var height = pen.Dice.Range(700, 860);
        pen.Corner(-140, -110, -1);
        pen.Drum(0, -40, 140, height, Tone.Pale).With(() =>
        {
            for (var y = -120f; y > -height; y -= 90)
                pen.Line(Shape.Arc(0, y, 140, 42, 0, 180));
        }).Bricks(0.3f);
        pen.Path($"M-150,{-height - 40} c0,-190 300,-190 300,0 q-150,76 -300,0Z", Tone.Mid).Shaded(40, 0).Hatch(40, 90);
        pen.Line($"M20,0 V{-height} M66,-4 V{-height - 6}", Nib.Line);
        // Each rung ends 4 higher on the right, matching the right rail, which also starts 4
        // higher than the left.
        for (var y = -30f; y > -height; y -= 38)
            pen.Line(20, y, 66, y - 4);
        pen.Round(-110, -height * 0.5f, 190, 16, 4, Tone.Light);
        pen.Ledge(-30, -height * 0.5f, 180);
    }

    public static void Windmill(Pen pen)
    {
        pen.Corner(-216, -90, -1);
        pen.Path("M-230,0 L-130,-700 H130 L230,0 Q0,40 -230,0Z").Stones(0.6f).Shaded(56, 0);
        // The foot of the tower is a curve that dips to y 20 at its middle, so the door stands at
        // 18 and not at 0.
        pen.Put(0, 18, Joinery.Door);
        pen.Put(0, -400, window => Joinery.Window(window, WindowStyle.Arched));
        pen.Put(0, -290, rail => Joinery.Balcony(rail, 500));
        pen.Path("M-156,-690 C-150,-900 150,-900 156,-690Z", Tone.Mid).Scales();
        for (var sail = 0; sail < 4; sail++)
        {
            // Sails stand at 38, 128, 218 and 308 degrees. The turn is undone at the end of each
            // pass; otherwise the angles would add up.
            using var turned = pen.At(0, -740, turn: 38 + 90 * sail);
            pen.Rect(90, 0, 400, 108).Tiles(40, 36, 0, 1);
            pen.Tube("M0,0 H506", 17, Tone.Dark);
        }

        pen.Circle(0, -740, 28, Tone.Light);
        pen.Put(170, 40, Goods.Sack);
    }

    public static void WindPump(Pen pen)
    {
        for (var y = 0; y > -500; y -= 125)
        {
            // Half widths of the tower at the bottom and top of this bay. A bay is 125 high and
            // 125 * 0.14 is 17.5, so one bay's top, 72.5 for the first, is the next one's bottom
            // and the braces join up.
            float low = 90 + y * 0.14f, high = low - 17.5f;
            pen.Line($"M{-low},{y} L{high},{y - 125} H{-high} L{low},{y}", Nib.Line);
        }

        pen.Tube("M-90,0 L-10,-600 M90,0 L10,-600 M-70,-376 H70 M0,-620 H170", 11, Tone.Mid);
        pen.Ledge(0, -380, 160);
        pen.Poly([130, -620, 220, -664, 204, -620, 220, -576], Tone.Mid);
        for (var blade = 0; blade < 14; blade++)
        {
            // The float 360f keeps the step at about 25.7 degrees, where whole numbers would cut
            // it short. Tones alternate between 0 and Light, which closes evenly because 14 is
            // even.
            using (pen.At(0, -620, turn: blade * 360f / 14))
                pen.Poly([16, 0, 120, -18, 120, 18], blade % 2 * Tone.Light, Nib.Fine);
        }

        pen.Circle(0, -620, 18, Tone.Dark);
    }

    public static void Stable(Pen pen)
    {
        pen.Corner(-440, -90, -1);
        pen.Box(-440, -330, 880, 330, 200, Tone.Pale).Stones(0.6f).Overhung(34);
        // Only the middle box, DUKE's at x 0, is empty.
        foreach (var (x, name) in new[] { (-290, "DOBBIN"), (0, "DUKE"), (290, "CLOVER") })
            pen.Put(x, 0, door => LooseBox(door, name, occupied: x != 0));
        using (pen.At(0, -330))
            Roofs.Pitched(pen, 880, 200, Tone.Pale);
    }

    /// <summary>A half door with a name on it, and perhaps its owner.</summary>
    public static void LooseBox(Pen pen, string name, bool occupied)
    {
        pen.Rect(-96, -284, 192, 284, Tone.Dark);
        // The horse goes in before the half door. HorseHead cuts off at its origin, here -130, and
        // the door's top is at -136, so the cut edge is hidden behind the door.
        if (occupied)
            pen.Put(-14, -130, Livestock.HorseHead);
        BracedDoor(pen, -96, -136, 192, 136);
        pen.Round(-50, -86, 100, 32, 8, Tone.Paper, Nib.Fine);
        pen.Text(name, 0, -70, 16, 80);
        if (!occupied)
            pen.Peek(0, -136);
    }

    public static void HenHouse(Pen pen)
    {
        pen.Tube("M-90,0 V-100 M90,0 V-100 M140,-40 V-120", 14, Tone.Mid);
        pen.Perch(0, -6, 170, 100);
        pen.Box(-110, -260, 220, 160, 110, Tone.Pale).Planks(24, 0);
        // Comes before the roof planes, which are then drawn over it. Sty and Well keep the same
        // order.
        pen.Lurk(110, -340);
        pen.Poly([0, -350, 56, -394, 190, -296, 134, -250], Tone.Mid).Hatch(18, -39);
        pen.Poly([-112, -258, 0, -346, 112, -258]).Planks(24);
        pen.Tube("M-132,-248 L0,-350 M0,-350 L132,-248", 14);
        pen.Put(26, -372, Livestock.Cockerel, 0.85f);
        pen.Text("EGGS", 0, -282, 19);
        pen.Arch(-52, -232, 104, 126, Tone.Deep);
        pen.Peek(0, -106, 120);
        pen.Poly([-44, -104, 44, -104, -40, 30, -128, 30], Tone.Light).Hatch(20, 0, Nib.Line);
    }

    public static void Sty(Pen pen)
    {
        pen.Lurk(50, -200);
        pen.Path("M-130,-20 C-130,-230 40,-170 60,-214 C170,-240 210,-150 210,-64 L130,0Z", Tone.Mid).Hatch(20, -39);
        pen.Arch(-130, -166, 260, 166, Tone.Pale).Planks(28);
        pen.Arch(-64, -124, 128, 124, Tone.Deep);
        pen.Perch(0, -2, 150, 140);
        pen.Perch(40, -184, 170);
    }

    public static void Dovecote(Pen pen)
    {
        pen.Tube("M0,-4 V-270 M0,-200 l-50,-66 M0,-200 l50,-66", 16, Tone.Light);
        pen.Rect(-70, -400, 140, 130).Planks(22, 0);
        pen.BothSides(() => pen.Arch(-50, -364, 36, 52, Tone.Deep, Nib.Fine));
        pen.Poly([-100, -396, 0, -490, 100, -396], Tone.Mid).Scales(26, 20);
        pen.Round(-130, -276, 260, 14, 4);
        pen.Put(-102, -276, Creatures.Bird, flip: true);
        pen.Put(0, -486, Creatures.Bird);
        pen.Ledge(84, -276, 150);
    }

    public static void Well(Pen pen)
    {
        pen.Tube("M-84,-100 V-300 M84,-100 V-300 M-84,-236 H116 v30 h22", 13, Tone.Mid);
        pen.Drum(0, -28, 100, 90, Tone.Pale, lid: Tone.Deep).Stones(1, 44, 28);
        pen.Line(30, -236, 30, -196);
        pen.Put(30, -150, Goods.Bucket, 0.55f);
        pen.Peek(-30, -90, 130);
        pen.Lurk(0, -360);
        pen.Poly([-126, -282, -90, -366, 90, -366, 126, -282], Tone.Mid).Scales();
    }

    public static void FarmStand(Pen pen)
    {
        pen.Tube("M-190,0 V-330 M190,0 V-330", 14, Tone.Light);
        // Drawn before the counter, which then hides the farmer's legs.
        pen.Put(40, -50, Farmhands.Farmer);
        pen.Box(-200, -104, 400, 104, 50, Tone.Pale).Planks(26, 0);
        pen.Row(-196, 206, -108, [Produce.GreensTray, Produce.FruitTray, Housewares.Jar], 90, 2);
        pen.Put(0, -340, awning => Joinery.Awning(awning, 420, 36));
        pen.Round(-150, -396, 300, 60, 10);
        pen.Text("FARM SHOP", 0, -366, 30);
        pen.Ledge(60, -396);
        pen.Row(-220, 220, 36, [Produce.Pumpkin, Goods.Basket, Goods.Churn], 100, 20);
    }

    public static void Weathercock(Pen pen)
    {
        pen.Line("M0,0 V-90 M-56,-50 H56 l-16,-11 m16,11 l-16,11", Nib.Bold);
        pen.Put(0, -80, Livestock.Cockerel, 0.75f);
    }
}
