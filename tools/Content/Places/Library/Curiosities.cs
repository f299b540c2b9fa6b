/*
 * Draws the library's curiosities, from an inkwell to a dinosaur skeleton, each standing on the
 * pen's origin and rising into negative y. Most are layered by hand from back to front, so the
 * order of calls decides what hides what, and moving a line can bury a part. Several set a shifted
 * or tilted frame with a using that lasts to the end of the method, so parts that should stay
 * upright come before it. Some also mark ledges, perches and lurking places whose numbers follow
 * the drawn shape and have to move with it.
 */
namespace Purrloom.Content.Places.Reading;

/// <summary>What scholars have left to the library over the years.</summary>
internal static class Curiosities
{
    /// <summary>
    /// The full globe is 380 high, so this one comes to about 137.
    /// </summary>
    public static void DeskGlobe(Pen pen) => pen.Put(0, 0, Globe, 0.36f);

    /// <summary>A globe on a stand, 380 high.</summary>
    public static void Globe(Pen pen)
    {
        pen.Path("M-90,0 Q-80,-30 -16,-40 q-16,-24 4,-56 h24 q20,32 4,56 Q80,-30 90,0Z", Tone.Light).Shaded();
        pen.Lurk(10, -362);
        // The tilt holds until the method ends. The stand is drawn earlier and so stays upright,
        // while the ring, the ball and its map lean together.
        using var axis = pen.At(0, -240, turn: 16);
        pen.Draw(Shape.Arc(0, 0, 146, 146, 84, 276).Thick(16), Tone.Mid);
        pen.Circle(0, 0, 128, Tone.Light).With(() =>
        {
            pen.Line(Shape.Oval(0, 0, 60, 128), Nib.Hair, 0.6f);
            pen.Line("M-128,0 Q0,30 128,0 M-112,-62 Q0,-40 112,-62 M-112,62 Q0,90 112,62", Nib.Hair, 0.6f);
            pen.Draw(Shape.Blob(-104, -76, -40, -96, -30, -50, -62, -14, -24, 24, -48, 100, -76, 30, -84, -20), Tone.Paper, Nib.Fine);
            pen.Draw(Shape.Blob(10, -84, 90, -104, 130, -30, 84, -20, 62, 66, 36, 10, 6, -16, 34, -48), Tone.Paper, Nib.Fine);
        }).Shaded(24, 14);
    }

    public static void Hourglass(Pen pen)
    {
        pen.Path("M-26,-104 Q-28,-70 -4,-56 Q-28,-42 -26,-8 H26 Q28,-42 4,-56 Q28,-70 26,-104Z", Tone.Paper, Nib.Fine);
        pen.Path("M-22,-8 Q0,-48 22,-8Z M-17,-76 H17 L0,-58Z", Tone.Dark, Nib.Hair);
        pen.Tube("M-34,-6 V-106 M34,-6 V-106", 6, Tone.Light);
        pen.Tube("M-38,-6 H38 M-38,-108 H38", 11, Tone.Light);
    }

    public static void Bust(Pen pen)
    {
        pen.Poly([-26, 0, -14, -26, 14, -26, 26, 0], Tone.Light);
        pen.Path("M-44,-58 Q0,-84 44,-58 Q36,-22 0,-22 T-44,-58Z").Hatch(14, -30);
        pen.Put(0, -96, head => Folk.Head(head, Laurels), 0.92f);

        // The local function has its own pen, already moved and scaled for the head, so the leaves
        // follow the head's size.
        static void Laurels(Pen pen)
        {
            foreach (var (x, y, angle) in Shape.Rope(-34, -10, 26, -26, -6).Every(15))
                Plants.Leaf(pen, x, y, 22, angle - 30, Tone.Paper);
        }
    }

    public static void Pedestal(Pen pen)
    {
        pen.Corner(-34, -84, -1);
        pen.Box(-50, -22, 100, 22, 40, Tone.Pale);
        pen.Rect(-26, -160, 72, 134).Hatch(14, 90).Shaded(14, 0);
        pen.Box(-48, -172, 96, 18, 40, Tone.Pale);
        // Bust is listed twice among three, so about half of all pedestals carry a bust, a quarter
        // a fern, and a quarter stay empty with a ledge instead.
        if (pen.Dice.Chance(0.75f))
            pen.Put(8, -178, pen.Dice.Pick<Prop>(Bust, Bust, Plants.Fern));
        else
            pen.Ledge(8, -178, 150);
    }

    public static void ShipInABottle(Pen pen)
    {
        pen.Tube("M-40,-4 v-12 M20,-4 v-12", 11, Tone.Dark);
        pen.Rect(60, -58, 16, 20, Tone.Dark, Nib.Fine);
        pen.Path("M-56,-80 H20 Q36,-78 42,-60 H64 V-36 H42 Q36,-18 20,-16 H-56 Q-74,-48 -56,-80Z");
        // The ship comes after the bottle, whose filled glass would otherwise cover it.
        pen.Path("M-44,-34 H18 L8,-22 H-36Z M-14,-38 V-74 L10,-38Z M-19,-38 V-68 L-38,-38Z", Tone.Light, Nib.Hair);
    }

    public static void Inkwell(Pen pen)
    {
        // The quill is drawn first so that the well hides its tip.
        pen.Draw(Shape.Leaf(2, -40, 96, -66, 0.2f), Tone.Paper, Nib.Fine).Hatch(9, -20);
        pen.Line(0, -30, 34, -112);
        pen.Path("M-24,0 V-22 L-10,-30 V-40 H10 V-30 L24,-22 V0Z", Tone.Dark);
    }

    public static void Orrery(Pen pen)
    {
        pen.Tube("M0,-110 V-290", 12, Tone.Mid);
        foreach (var (x, y, radius) in new[] { (-150, -160, 26), (130, -180, 32), (-84, -200, 15), (72, -220, 12) })
        {
            // Each arm leaves the column at its own height, runs out to x and rises to -270. The
            // balls are centred at -280 and the smallest has a radius of 12, so each one covers
            // the end of its arm.
            pen.Line($"M0,{y} H{x} V-270", Nib.Bold);
            pen.Circle(x, -280, radius, Tone.Light).Shaded();
            // Only the ball of radius 32 passes this test and gets a ring.
            if (radius > 30)
                pen.Line(Shape.Arc(x, -280, 54, 13, -50, 230), Nib.Line);
        }

        pen.Draw(Shape.Star(0, -320, 58, 12, 0.72f), Tone.Light, Nib.Fine);
        pen.Circle(0, -320, 36);
        pen.Drum(0, -10, 110, 100, Tone.Pale).Grid(54, 120, 0, (x, _, _, _) =>
            pen.Draw(Shape.Star(x + 28, -42, 16), Tone.Mid, Nib.Hair));
        // The drum has been painted over the foot of the column, so this short piece draws it
        // again on top.
        pen.Tube("M0,-110 V-150", 12, Tone.Mid);
        pen.Ledge(-50, -100, 140, 140);
    }

    public static void Telescope(Pen pen)
    {
        pen.Tube("M0,-190 L-90,-4 M0,-190 L90,-4 M0,-190 L16,-20", 14, Tone.Light);
        // The tube is laid out level and then turned by -28, which lifts its wide right end. The
        // perch further down uses untilted coordinates, so it has to be adjusted by hand if the
        // angle changes.
        using (pen.At(0, -220, turn: -28))
        {
            pen.Round(-190, -14, 80, 28, 5, Tone.Dark);
            pen.Round(-130, -32, 170, 64, 6, Tone.Pale).Shaded(0, 14);
            pen.Round(20, -44, 200, 88, 6).Shaded(0, 18);
            pen.Round(196, -52, 36, 104, 8, Tone.Mid);
        }

        // Painted after both tripod and tube to cover the joint.
        pen.Circle(0, -196, 22, Tone.Mid);
        pen.Perch(70, -300, 150);
    }

    public static void Armour(Pen pen)
    {
        pen.Box(-70, -24, 140, 24, 40, Tone.Light);
        pen.Tube("M74,-30 V-350", 8, Tone.Mid);
        pen.Path("M74,-390 l10,44 q40,-10 34,40 q-20,-18 -52,-12 v-28Z");
        // Shifts the rest of the figure onto the plinth. The plinth and the pole weapon come
        // before it and keep the plain origin.
        using var knight = pen.At(4, -28);
        pen.BothSides(() =>
        {
            pen.Tube("M-16,-100 L-22,-10 l-16,4", 22, Tone.Pale);
            pen.Circle(-19, -56, 13);
            pen.Tube("M-36,-180 Q-58,-150 -62,-122", 19, Tone.Pale);
        });
        pen.Path("M-36,-192 H36 Q42,-150 26,-126 L40,-90 H-40 L-26,-126 Q-42,-150 -36,-192Z").Shaded();
        pen.Line("M0,-190 V-126 M-26,-126 H26 M-33,-108 H33");
        pen.BothSides(() => pen.Circle(-40, -182, 18));
        // The plume precedes the helmet, which covers its root. The visor reaches from -22 to 28,
        // off centre, and is therefore not drawn with BothSides.
        pen.Path("M0,-262 C-6,-320 -70,-300 -64,-250 Q-40,-286 0,-262Z", Tone.Dark);
        pen.Arch(-28, -266, 56, 74).Shaded();
        pen.Round(-22, -236, 50, 24, 6, Tone.Mid, Nib.Fine).Hatch(9, 90, Nib.Fine, 1);
    }

    public static void Showcase(Pen pen)
    {
        pen.Tube("M-110,-4 V-110 M110,-4 V-110 M136,-26 V-110", 14, Tone.Light);
        pen.Perch(0, -8, 200, 100);
        pen.Box(-126, -128, 252, 26, 70, Tone.Light);
        pen.Box(-120, -238, 240, 110, 64).Glint();
        // The exhibits follow the glass box because its fill would hide them. Their baseline of
        // -132 lies just above the table's front edge at -128.
        pen.Row(-112, 112, -132, [Books.Open, Books.Scrolls, ShipInABottle, Hourglass], 84, scale: 0.85f);
        pen.Ledge(10, -248);
    }

    /// <summary>A chart for a wall.</summary>
    public static void Map(Pen pen)
    {
        var (dice, half) = (pen.Dice, pen.Dice.Range(110, 150));
        pen.Rect(-half, -180, 2 * half, 176, Tone.Pale).Tiles(44, 44, 0, 0.3f).With(() =>
        {
            // The coast starts at -96, so a shift of 14 to the left just reaches the edge of the
            // narrowest map, 110 from the middle. The star is placed from the right edge instead
            // and follows the width.
            var coast = Shape.Blob(-96, -150, -30, -130, 20, -164, 90, -130, 30, -96, 44, -40, -14, -70, -70, -30, -66, -90);
            pen.Draw(coast.Moved(dice.Spread(14), 0).Scalloped(30, dice, 0.2f), Tone.Paper, Nib.Fine);
            pen.Draw(Shape.Star(half - 32, -38, 24, 4, 0.3f), Tone.Dark, Nib.Hair);
            pen.Line($"M-30,-116 l18,18 m0,-18 l-18,18", Nib.Line);
        });
        pen.Tube($"M{-half - 10},-182 H{half + 10} M{-half - 10},-4 H{half + 10}", 11, Tone.Mid);
    }

    /// <summary>The bones of a long-necked giant on a plinth, 1700 long.</summary>
    public static void Dinosaur(Pen pen)
    {
        // Ribs, vertebrae and the ledges on the back all read their height from this curve, so
        // they follow a change to it. Legs and skull have fixed coordinates and must be moved by
        // hand.
        var spine = Shape.Curve(-840, -330, -640, -300, -420, -420, -160, -560, 120, -550, 340, -540, 500, -700, 560, -880, 640, -950);
        pen.Box(-640, -56, 1200, 56, 260, Tone.Pale);
        pen.Text("PLEASE DO NOT CLIMB", -40, -28, 28);
        pen.Row(-520, 660, -140, [Plants.Fern], gap: 70, scale: 1.3f);
        // The far legs are darker, stand 46 higher on the plinth and are drawn before the ribs.
        // The near pair comes after the spine, so the body lies between them.
        Leg(-170, -130, Tone.Mid);
        Leg(290, -130, Tone.Mid);
        for (var x = -170f; x < 240; x += 52)
        {
            // Ribs are longest near x 40 and shorten to both sides: about 249 at 38, 162 at -170
            // and 185 at 194.
            var length = 250 - Math.Abs(x - 40) * 0.42f;
            pen.Tube($"M{x},{spine.YAt(x)} q-56,{length * 0.55f} -4,{length}", 22, Tone.Paper, 11);
        }

        foreach (var (x, y, angle) in spine.Every(46))
        {
            // Vertebrae shrink with distance from the middle. The limit of 1.1 holds up to 150
            // either way, x 500 gives 0.75, and the tail tip at -840 would fall to 0.41 but is
            // held at 0.45.
            using var joint = pen.At(x, y, Math.Clamp(1.25f - Math.Abs(x) / 1000, 0.45f, 1.1f), angle);
            pen.Path("M-12,-20 L-10,-54 q10,-10 20,0 L12,-20Z", Tone.Pale);
            pen.Round(-26, -26, 52, 52, 16).Shaded(0, 10);
        }

        Leg(-280, -84, Tone.Paper);
        Leg(200, -84, Tone.Paper);
        pen.Path("M620,-930 Q720,-890 810,-900 q6,26 -30,32 Q660,-860 620,-930Z", Tone.Pale);
        pen.Draw(Shape.Line(810, -930, 680, -930).Scalloped(20, bulge: 0.7f), Tone.Paper, Nib.Fine);
        // The skull goes over the end of the neck and the roots of the teeth, so it has to follow
        // both.
        pen.Path("M600,-960 C600,-1060 720,-1060 760,-1000 C850,-1000 850,-930 810,-928 H660 Q610,-920 600,-960Z").Shaded();
        pen.Oval(684, -988, 22, 24, Tone.Deep);
        pen.Oval(794, -972, 9, 6, Tone.Deep, Nib.Hair);
        foreach (var x in new[] { -560, -120, 80, 290 })
            pen.Ledge(x, spine.YAt(x) - 44, 200);
        pen.Ledge(680, -1034, 160);
        pen.Perch(-20, -84);
        pen.Put(-470, -76, Nest);
        pen.Put(440, -76, Nest);

        static void Nest(Pen pen)
        {
            pen.Oval(-60, -66, 34, 46).Shaded().Speckle(16);
            pen.Oval(64, -62, 34, 44).Shaded().Speckle(16);
            pen.Lurk(0, -44);
            pen.Path("M-116,-50 Q0,-26 116,-50 Q104,4 0,4 T-116,-50Z", Tone.Light).Wicker();
        }

        // Hip and knee heights are fixed and only the foot varies, so a higher foot shortens the
        // shin alone. The discs are painted over the ends of the bones to hide the joints.
        void Leg(float x, float foot, float tone)
        {
            pen.Tube($"M{x + 34},-290 L{x},{foot - 20}", 32, tone, 24);
            pen.Tube($"M{x},-480 L{x + 34},-300", 48, tone, 32);
            pen.Oval(x, -490, 58, 44, tone).Shaded();
            pen.Circle(x + 34, -292, 26, tone);
            pen.Tube($"M{x},{foot - 22} l62,10 M{x},{foot - 20} l34,20 M{x},{foot - 20} l-8,22", 19, tone);
        }
    }
}
