/*
 * Draws storybook furniture about a local origin with negative y upwards, so a figure on the
 * ground has its foot near y 0 and a hanging one starts there and runs down. Shapes are painted in
 * call order, which is why people, books and legs often come before the wall, hull or ring that
 * must hide their lower ends. Castle and Cottage stack a roof on a bookcase by shifting the origin
 * with pen.At, and Tree scatters the Bough helper over its crown. Nothing is kept between calls;
 * variety comes from pen.Dice.
 */
namespace Purrloom.Content.Places.Reading;

/// <summary>The children's wing, where the shelves are dressed up as other things.</summary>
internal static class Storyland
{
    public static void Cushion(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid);
        Housewares.Decorate(pen, pen.Round(-70, -42, 140, 44, 21, tone).Shaded());
        // The perch lies 8 units below the cushion's top edge at -42, so that what rests there
        // seems to sink in.
        pen.Perch(0, -34, 180);
    }

    public static void Blocks(Pen pen)
    {
        pen.Lurk(64, -62);
        // Two blocks stand on the ground with their tops at -62. The third spans -126 to -64 and
        // so rests across the gap between them.
        foreach (var (x, y) in new[] { (-70, -62), (0, -62), (-40, -126) })
        {
            pen.Box(x, y, 62, 62, 30, pen.Dice.Pick(Tone.Paper, Tone.Light));
            // An offset of 0 gives A and 25 gives Z, so the bounds must stay at 0 and 25 to keep
            // to capital letters. Adding 31, half of 62, centres the letter on the block's face.
            pen.Text($"{(char)('A' + pen.Dice.Int(0, 25))}", x + 31, y + 31, 34);
        }
    }

    public static void Toadstool(Pen pen)
    {
        pen.Path("M-26,-60 Q-36,-10 -30,0 H30 Q36,-10 26,-60Z").Shaded();
        // The grid's cells are 44 by 30, and the offsets of 22 and 14 put a spot at about the
        // middle of its cell.
        pen.Path("M-70,-54 C-66,-124 66,-124 70,-54 Q0,-40 -70,-54Z", Tone.Mid).Grid(44, 30, 0.5f, (x, y, _, _) =>
            pen.Oval(x + 22, y + 14, 11, 8, Tone.Paper, Nib.Hair));
        pen.Perch(0, -100, 150);
    }

    public static void Tent(Pen pen)
    {
        pen.Corner(-110, -110, -1);
        pen.Tube("M-30,-430 L20,-330 M30,-430 L-20,-330", 10, Tone.Mid);
        pen.Path("M0,-380 L180,0 Q0,26 -180,0Z").Stripes(34, Tone.Light, 0).Shaded(40, 0);
        // The dark opening goes over the striped cloth and has to come before the flaps, which are
        // folded back from its edges.
        pen.Path("M0,-250 Q30,-90 96,8 Q0,18 -96,8 Q-30,-90 0,-250Z", Tone.Dark);
        pen.Perch(0, 6, 170, 170);
        // The path describes the left flap alone, from the top of the opening at -250 to its lower
        // corner at -96, and BothSides supplies the right one.
        pen.BothSides(() => pen.Path("M0,-250 Q-30,-90 -96,8 L-104,-84Z").Dots());
        Street.Bunting(pen, Shape.Rope(-66, -270, 66, -270, 12));
    }

    /// <summary>A bookcase with a roof and a chimney.</summary>
    public static void Cottage(Pen pen, string subject)
    {
        var (width, shelves) = (pen.Dice.Range(330, 420), pen.Dice.Int(4, 5));
        Books.Case(pen, width, shelves, subject);
        // Moves the origin to just above the top shelf, so the roof can be drawn as if it stood on
        // the ground. The height must follow the shelf count given to Books.Case: a fifth shelf
        // lifts the eaves by one Books.Pitch.
        using var eaves = pen.At(0, -shelves * Books.Pitch - 70);
        // Picks one of three roof methods as a delegate and calls it at once with the bookcase's
        // own width, so that the roof fits whatever width was rolled.
        pen.Dice.Pick<Roof>(Roofs.Gable, Roofs.Bell, Roofs.Stepped)(pen, width, 76, Tone.Paper);
    }

    public static void Castle(Pen pen)
    {
        // The pupil's origin is 40 below the wall top at -330. The wall drawn next hides that
        // part, which makes the pupil look out from behind it.
        pen.Put(0, -290, Readers.Pupil);
        pen.Box(-250, -330, 500, 330, 60, Tone.Pale).Stones(0.9f);
        // Gives four merlons, at -230, -100, 30 and 160. Each is 66 wide and leaves a gap of 64,
        // so x + 98 is the middle of the gap to its right. They reach down to -326, 4 below the
        // wall top, which leaves no slit between the two.
        for (var x = -230; x < 240; x += 130)
        {
            pen.Peek(x + 98, -330, 120);
            pen.Rect(x, -380, 66, 54, Tone.Pale);
        }

        pen.Arch(-100, -250, 200, 250, Tone.Dark);
        // Covers the top 96 units of the same 200-wide arch with netting, as a raised portcullis,
        // and leaves the way in below it clear.
        pen.Over(Shape.Arch(-100, -250, 200, 96)).Net(28, 0);
        pen.Perch(0, -4, 190, 160);
        pen.Poly([-100, 0, 100, 0, 60, 70, -160, 70], Tone.Light).Planks(18, 0);
        // The lambda fixes the shelf count, as Put hands its callback a pen and nothing else. The
        // right tower gets one shelf more and so stands higher.
        pen.Put(-380, 20, tower => Turret(tower, 4));
        pen.Put(380, 20, tower => Turret(tower, 5));

        // Being static, this cannot capture the castle's pen. It has to draw with the one it is
        // given, whose origin is already at the tower's foot.
        static void Turret(Pen pen, int shelves)
        {
            Books.Case(pen, 290, shelves);
            // From here to the end of the method the origin is above the bookcase. The flagpole
            // comes before the roof, which covers its foot, and the window after it, so as to show
            // on the slates.
            using var top = pen.At(16, -shelves * Books.Pitch - 44);
            pen.Line(0, -280, 0, -380, Nib.Bold);
            pen.Path("M2,-378 q50,-14 100,16 q-50,4 -100,30Z", Tone.Dark);
            pen.Path("M-196,0 Q-70,-110 0,-300 Q70,-110 196,0 Q0,30 -196,0Z", Tone.Light).Scales().Shaded(40, 0);
            pen.Put(0, -20, window => Joinery.Window(window, WindowStyle.Arched, 90, 116));
        }
    }

    /// <summary>A long upholstered caterpillar in spectacles, to sit on.</summary>
    public static void Bookworm(Pen pen)
    {
        for (var ring = 0; ring < 8; ring++)
        {
            // Rings 1, 2, 5 and 6 are raised by 26, which gives the body two humps: y runs -84,
            // -110, -110, -84 and then repeats. Centres are 112 apart and the radius grows from 58
            // to 72, so that neighbouring rings overlap without gaps.
            float x = ring * 112 - 450, y = -84 - (ring % 4 is 1 or 2 ? 26 : 0);
            // The legs start inside the ring, at y + 50, and end at -8 whether the ring is raised
            // or not. They are drawn first so that the ring covers their tops.
            pen.Tube($"M{x - 14},{y + 50} V-8 h14 M{x + 26},{y + 50} V-8 h14", 14, Tone.Dark);
            Housewares.Decorate(pen, pen.Circle(x, y, 58 + ring * 2, ring % 2 == 0 ? Tone.Paper : Tone.Light).Shaded());
        }

        pen.Put(-250, -122, Readers.SeatedPupil, 0.74f);
        pen.Put(200, -132, Readers.SeatedPupil, 0.74f, flip: true);
        pen.Ledge(-50, -146, 200);
        pen.Ledge(-440, -140, 160);
        // The shift lasts to the end of the method, so the coordinates below count from the middle
        // of the head. The open book at (90, 170) thus lands at (540, -20), near the ground.
        using var head = pen.At(450, -190);
        // The feelers start about 84 from the centre, inside the head's radius of 92, so the head
        // drawn after them hides their roots.
        pen.BothSides(() => pen.Line("M-26,-80 Q-30,-130 -60,-140", Nib.Bold));
        pen.BothSides(() => pen.Circle(-66, -142, 14, Tone.Dark));
        pen.Circle(0, 0, 92, Tone.Light).Shaded();
        // Going through the circle's Pen draws the pupil in the same pass as the lens, so
        // BothSides gives both eyes a matching pair.
        pen.BothSides(() => pen.Circle(-34, -12, 30, Tone.Paper, Nib.Bold).Pen.Dot(-30, -4, 7));
        pen.Line("M-30,40 Q0,68 30,40", Nib.Line);
        pen.Put(90, 170, Books.Open, 1.4f);
    }

    public static void Rocket(Pen pen)
    {
        // The fins come before the hull, which covers their inner edges.
        pen.BothSides(() => pen.Path("M-130,-260 Q-250,-170 -236,0 Q-190,-70 -120,-70Z", Tone.Dark));
        pen.Corner(-160, -400, -1);
        // The nose colour is an oval reaching 200 to each side, far wider than the hull at that
        // height. It counts on With to keep it inside the hull's outline.
        pen.Path("M0,-900 C-190,-720 -200,-300 -130,-30 H130 C200,-300 190,-720 0,-900Z").Shaded(30, 0)
            .With(() => pen.Oval(0, -880, 200, 130, Tone.Mid));
        pen.Circle(0, -630, 78, Tone.Light);
        pen.Circle(0, -630, 62, Tone.Mid, Nib.Fine);
        pen.Peek(0, -572, 130, 130);
        // Runs for y at -90, -230 and -370. A panel is 116 high in a step of 140, which leaves 24
        // of hull between compartments, and the shelf stops 4 short of the panel at either end.
        for (var y = -90; y > -450; y -= 140)
        {
            pen.Round(-116, y - 116, 232, 116, 8, Tone.Mid, Nib.Fine);
            Books.Shelf(pen, -112, 112, y);
        }
    }

    public static void Boat(Pen pen)
    {
        pen.Tube("M0,-90 V-640", 16, Tone.Light);
        Street.Bunting(pen, Shape.Rope(0, -620, 340, -150, 14));
        pen.Path("M-230,-570 H-14 V-290 H-260 Q-200,-430 -230,-570Z").Shaded();
        foreach (var (word, y) in new[] { ("ONCE", -510), ("UPON A", -436), ("TIME", -362) })
            pen.Text(word, -116, y, 38, 160);
        // The passengers and their books stand at -100, below the gunwale for most of its length,
        // and are drawn before the hull so that it hides their feet.
        pen.Row(-320, 300, -100, [Readers.Pupil, Books.Crate, Readers.Pupil, Books.Tower], 190, 40);
        pen.Path("M-360,-130 Q0,-96 370,-160 Q340,-30 270,0 H-300 Q-350,-40 -360,-130Z", Tone.Pale).Planks(26, 0).Shaded(0, 20);
        pen.Peek(60, -120);
        // Three portholes, at -200, 0 and 200.
        for (var x = -200; x < 250; x += 200)
            pen.Put(x, -24, Joinery.RoundWindow, 0.7f);
    }

    /// <summary>A hollow tree full of shelves, with a reading deck in its crown: 2200 high.</summary>
    public static void Tree(Pen pen)
    {
        pen.Puff(0, -1760, 880, 400, Tone.Mid, 60).Leafy(70);
        // These boughs belong to the back of the crown. The trunk and branches are drawn over
        // them, and three more boughs follow later for the front.
        pen.Over(Shape.Oval(0, -1830, 960, 400)).Sprinkle(270, (x, y) => Bough(pen, x, y));

        pen.Corner(-290, -420, -1);
        pen.Corner(290, -640, 1);
        // Merges the trunk and four branches into one shape with a single tone, so that no outline
        // cuts across the places where a branch joins.
        pen.Merge(
            Tone.Light,
            Shape.Path("M-470,10 Q-290,-40 -290,-400 Q-280,-900 -220,-1250 H220 Q280,-900 290,-400 Q290,-40 480,10 Q0,60 -470,10Z"),
            Shape.Path("M-140,-1180 Q-300,-1560 -760,-1600").Thick(150, 40),
            Shape.Path("M140,-1180 Q300,-1600 780,-1560").Thick(150, 40),
            Shape.Path("M0,-1200 Q40,-1600 -60,-1900").Thick(170, 40),
            Shape.Path("M240,-760 Q480,-900 860,-880").Thick(96, 30));
        pen.BothSides(() =>
            pen.Line("M-380,0 Q-250,-80 -250,-300 M-252,-380 q0,-120 10,-220 M-236,-680 q4,-160 36,-330", Nib.Fine, 0.6f));
        pen.Arch(-206, -960, 412, 920, Tone.Mid).With(() =>
        {
            // The shelves climb by Books.Pitch from just above the hollow's foot at -40. The
            // boards are 420 wide in an opening of 412, so they rely on With to trim them to the
            // arch.
            for (var y = -60f; y > -860; y -= Books.Pitch)
            {
                Books.Shelf(pen, -204, 204, y);
                pen.Rect(-210, y, 420, 15, Tone.Pale, Nib.Fine);
            }
        });
        // Placed near the ends of the three high branches and drawn after the trunk, so that
        // leaves cover the cut tips.
        foreach (var (x, y) in new[] { (-60, -1930), (-800, -1620), (820, -1590) })
            Bough(pen, x, y);
        pen.Ledge(-540, -1590);
        pen.Put(500, -1526, Readers.SeatedPupil, 0.76f, flip: true);
        pen.Put(6, -1590, Joinery.RoundWindow);
        pen.Ledge(470, -876);
        // The swing hangs from the low branch on the right. The ropes meet the seat at about -330,
        // and the leaves added at (900, -910) hide that branch's tip.
        pen.Line("M630,-870 V-330 M790,-870 V-330", Nib.Bold);
        pen.Round(610, -336, 200, 18, 6, Tone.Mid);
        pen.Put(700, -286, Readers.SeatedPupil, 0.8f);
        pen.Puff(900, -910, 120, 76, Tone.Pale).Leafy();
        pen.Tube("M-250,-960 L-470,-1130 M250,-960 L470,-1130", 24, Tone.Mid);
        pen.Box(-560, -1150, 1090, 34, 90, Tone.Pale).Planks(60);
        // The readers go on the deck before the railing, which must stand in front of them. It
        // starts at -400 and leaves the deck's left end open for the ladder, whose rails arrive at
        // -540 and -440.
        pen.Row(-520, 540, -1164, [Readers.Pupil, Readers.Listener, Books.Tower, Readers.Pupil], 220, 70);
        Street.Railing(pen, Shape.Line(-400, -1150, 530, -1150), 60);
        Street.Bunting(pen, Shape.Rope(-380, -1116, 520, -1116, 30));
        pen.Line("M-540,-1150 Q-570,-600 -560,-30 M-440,-1150 Q-470,-600 -460,-30", Nib.Bold);
        // Fourteen rungs from -1080 down to -92. The rails drift about 20 to the left on the way
        // down, and the 0.014 makes the rungs follow: they start at about -559 at the top and -573
        // at the bottom.
        for (var y = -1080; y < -40; y += 76)
            pen.Tube($"M{-574 - y * 0.014f},{y} h118", 12, Tone.Pale);
        pen.Put(-516, -470, Readers.Pupil);
    }

    /// <summary>A toy engine and its trucks of books, 1100 long.</summary>
    public static void Train(Pen pen)
    {
        pen.Line(-520, -44, 300, -44, Nib.Bold);
        // Three trucks, at -440, -190 and 60. A side is 212 wide in a step of 250, so 38 of open
        // track shows between them.
        for (var x = -440; x < 200; x += 250)
        {
            // The books start 20 below the truck's rim at -110 and are drawn first, so that its
            // side hides their lower ends.
            pen.Row(x - 96, x + 96, -90, [Housewares.Books, Books.Cover, Housewares.BookPile], gap: 4);
            Housewares.Decorate(pen, pen.Round(x - 106, -110, 212, 80, 10, pen.Dice.Pick(Tone.Paper, Tone.Light)));
            pen.Peek(x, -110);
            Wheels(x);
        }

        // The driver comes before the cab and boiler, so that they cover the legs.
        pen.Put(270, -50, Readers.SeatedPupil, 0.78f);
        pen.Path("M440,-140 l-16,-84 h66 l-16,84Z", Tone.Dark);
        pen.Round(320, -156, 200, 110, 40, Tone.Pale).Stripes(30, Tone.Light);
        pen.Round(210, -110, 130, 80, 8, Tone.Mid);
        Wheels(360);

        // Draws a pair of wheels 64 to either side of x. Centre and radius are both 30, which
        // rests the rims on y 0. Trucks and engine share it.
        void Wheels(float x)
        {
            foreach (var hub in new[] { x - 64, x + 64 })
                pen.Circle(hub, -30, 30, Tone.Light).Pen.Circle(hub, -30, 9, Tone.Dark, Nib.Fine);
        }
    }

    /// <summary>A moon, a star, a cloud or a planet on a thread from the ceiling.</summary>
    public static void Mobile(Pen pen)
    {
        var drop = pen.Dice.Range(120, 330);
        pen.Line(0, 0, 0, drop);
        // Puts the origin 44 below the thread's end, at the middle of the figure. With a drop of
        // 200 the star is centred on 244 and its top point reaches 188, so the figure overlaps the
        // thread and seems tied to it.
        using var end = pen.At(0, drop + 44);
        switch (pen.Dice.Int(0, 3))
        {
            case 0:
                pen.Path("M10,-66 C-90,-60 -80,90 50,56 C-20,46 -36,-20 10,-66Z").Shaded();
                break;
            case 1:
                pen.Draw(Shape.Star(0, 0, 56)).Shaded();
                break;
            case 2:
                pen.Put(0, 20, Sky.Cloud, 0.7f);
                break;
            default:
                pen.Circle(0, 0, 48, Tone.Pale).Stripes(12, Tone.Light, 0);
                // The ring runs from -52 to 232 degrees through the bottom and leaves out 76
                // degrees at the top, where it would pass behind the planet.
                pen.Draw(Shape.Arc(0, 0, 86, 20, -52, 232).Thick(10));
                break;
        }
    }

    /// <summary>A clump of leaves that bears books for fruit.</summary>
    private static void Bough(Pen pen, float x, float y)
    {
        pen.Lurk(x + 20, y - 106);
        // Paper is listed twice, so it has twice the chance of either other tone.
        pen.Puff(x, y, 190, 116, pen.Dice.Pick(Tone.Paper, Tone.Paper, Tone.Pale, Tone.Light), 44).Shaded(20, 20).Leafy(52);
        var fruit = x + pen.Dice.Spread(90);
        pen.Line(fruit, y - 70, fruit, y - 30);
        // The fruit hangs at the lower end of the stalk just drawn, and a book cover is twice as
        // likely as a lantern.
        pen.Put(fruit, y + 36, pen.Dice.Pick<Prop>(Books.Cover, Books.Cover, Street.Lantern), 0.8f, turn: pen.Dice.Spread(8));
        if (pen.Dice.Chance(0.4f))
            pen.Put(x - 100, y - 92, Creatures.Bird, flip: pen.Dice.Chance());
    }
}
