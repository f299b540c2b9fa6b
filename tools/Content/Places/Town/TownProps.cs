/*
 * Draws the fixed scenery of a town square, one static method to a subject. Each takes a pen and
 * works about its own origin, with the ground near y = 0 and heights negative. Nothing is returned
 * or stored: shapes go down in the order of the calls and a later one covers an earlier one where
 * they meet, so moving a line can change what is hidden. Random touches come from pen.Dice, and
 * shared parts from helpers such as Joinery, Street and Folk.
 */
namespace Purrloom.Content.Places.Townscape;

/// <summary>The landmarks and furniture of the town's squares.</summary>
internal static class TownProps
{
    /// <summary>
    /// The house takes its roof and front as callbacks. Both ignore the sizes they are handed and
    /// use fixed numbers that suit a house 700 wide: the slope's eaves at 366 stand 16 outside the
    /// wall's half of 350. A different width needs new coordinates in both.
    /// </summary>
    public static void TownHall(Pen pen)
    {
        new House(700, 1) { Roof = ClockTower, Front = Portico }.Draw(pen);

        static void Portico(Pen pen, float width)
        {
            pen.BothSides(() => pen.Put(-250, -84, window => Joinery.Window(window, WindowStyle.Arched, 96, 150)));
            pen.Put(0, -20, Joinery.Door);
            // The shaft goes first, so that the capital and the base, each 8 wider on either side,
            // cover its ends.
            pen.BothSides(() =>
            {
                pen.Rect(-140, -256, 38, 240).Hatch(10, 90);
                pen.Round(-148, -266, 54, 16, 4);
                pen.Round(-148, -30, 54, 16, 4);
            });
            pen.Rect(-160, -312, 320, 48);
            pen.Text("TOWN HALL", 0, -288, 26);
            pen.Ledge(100, -312);
            Street.Steps(pen, -10, 44, 340, 2);
        }

        static void ClockTower(Pen pen, float width, float depth, float wall)
        {
            Cover(pen.Poly([-366, 6, 366, 6, 340, -170, -270, -170], Tone.Mid));
            pen.Poly([366, 6, 340, -170, 460, -76], Tone.Dark);
            pen.Tube("M-366,6 H366 M-270,-170 H340", 14);
            pen.Ledge(-200, -176);
            pen.BothSides(() => pen.Put(-230, -50, Joinery.RoundWindow));
            // The tower comes after the slope and starts at its lower edge (-300 + 306 = 6), so it
            // hides the roof behind it.
            pen.Box(-104, -300, 208, 306, 90, wall).Bricks(0.4f).Overhung();
            pen.Circle(0, -190, 80, Tone.Light);
            Housewares.ClockFace(pen, 0, -190, 66);
            pen.Put(0, -14, window => Joinery.Window(window, WindowStyle.Arched, 70, 72));
            pen.Box(-118, -316, 236, 20, 104);
            // The dome's foot runs from -100 to 146, which puts its middle at 23 and not at 0. The
            // pole at 22 meets its tip and has to move with it.
            Cover(pen.Path("M-100,-326 C-110,-410 10,-410 22,-490 C36,-410 156,-420 146,-340 L110,-322Z", Tone.Mid).Shaded(36, 0));
            pen.Line(22, -488, 22, -570, Nib.Bold);
            pen.Path("M24,-568 q26,-12 44,0 t44,0 l-14,18 l14,18 q-26,12 -44,0 t-44,0Z", Tone.Light);

            void Cover(Patch slope) => slope.Scales(30, 24);
        }
    }

    /// <summary>
    /// Built from the basin up, each stem ahead of the bowl it carries, so that the bowl hides the
    /// stem's top: the lower stem ends at -240, while the bowl with its rim at -270 hangs down to
    /// about -212.
    /// </summary>
    public static void Fountain(Pen pen)
    {
        pen.Drum(0, -64, 250, 62, Tone.Pale).Tiles(70, 200, 0);
        // The basin's top is at -64 - 62 = -126, where the water has to lie; change both together.
        pen.Oval(0, -126, 222, 58, Tone.Light).Ripples(74);
        pen.Put(-130, -112, Creatures.Duck, 0.75f);
        pen.Path("M-52,-116 C-20,-140 -34,-190 -20,-240 H20 C34,-190 20,-140 52,-116 Q0,-98 -52,-116Z").Shaded(14, 0);
        Bowl(-270, 124);
        pen.Path("M-22,-268 Q-8,-310 -12,-350 H12 Q8,-310 22,-268Z").Shaded();
        Bowl(-366, 66);
        pen.Put(14, -406, Food.Fish, 0.95f, turn: -80);
        pen.BothSides(() =>
        {
            pen.Line(
                "M0,-456 C-14,-510 -70,-490 -84,-410 M-66,-360 q-22,14 -26,72 M-122,-262 q-36,24 -42,122 M-96,-246 q-20,30 -22,96",
                Nib.Fine, 0.75f);
            foreach (var (x, y) in new[] { (-88, -394), (-176, -150), (-104, -140), (-100, -440) })
                pen.Draw(Shape.Leaf(x, y, 15, -80, 0.4f), Tone.Paper, Nib.Hair);
        });
        pen.Ledge(140, -68);
        pen.Ledge(-60, -56);
        pen.Put(216, -146, Creatures.Bird, flip: true);

        // The control points lie 0.62 of the radius under the rim at y and the curve reaches three
        // quarters of that, so a radius of 124 gives a bowl about 58 deep. The inner oval's
        // height, radius * 0.2 - 6, is 7.2 for a radius of 66 and falls to nothing at 30, so a
        // radius must stay above that.
        void Bowl(float y, float radius)
        {
            pen.Path($"M{-radius},{y} C{-radius * 0.8f},{y + radius * 0.62f} {radius * 0.8f},{y + radius * 0.62f} {radius},{y}Z")
                .Hatch(22, 90).Shaded(16, 8);
            pen.Oval(0, y, radius, radius * 0.2f);
            pen.Oval(0, y, radius - 14, radius * 0.2f - 6, Tone.Light, Nib.Hair);
        }
    }

    /// <summary>
    /// Goes from back to front: rear posts, players, railing, front posts, and then the roof over
    /// the tops of the posts.
    /// </summary>
    public static void Bandstand(Pen pen)
    {
        pen.Drum(0, -56, 240, 56, Tone.Pale).Net(26);
        pen.Tube("M-110,-170 V-420 M110,-170 V-420", 14, Tone.Mid);
        pen.Put(-70, -112, player => Folk.Figure(player, Trumpet));
        pen.Put(110, -108, player => Folk.Figure(player, Trumpet), flip: true);
        pen.Perch(10, -76);
        // The two arcs leave 68 to 112 degrees open, a gap about the front at 90. Their ends fall
        // near x = ±87 and ±232, where the front posts at ±90 and ±228 stand.
        Street.Railing(pen, Shape.Arc(0, -112, 232, 68, 180, 112), 64);
        Street.Railing(pen, Shape.Arc(0, -112, 232, 68, 68, 0), 64);
        pen.BothSides(() => pen.Tube("M-228,-110 V-410 M-90,-52 V-380", 17));
        pen.Lurk(-110, -512);
        pen.Path("M-274,-410 C-150,-440 -40,-520 0,-590 C40,-520 150,-440 274,-410 Q0,-330 -274,-410Z", Tone.Light).Scales().Shaded(60, 0);
        // The roof's lower edge bends towards a point 80 down, so its middle sags by 40. The rope
        // takes the same 40 to lie along that edge, and a scalloped copy 20 lower closes the band.
        var rim = Shape.Rope(274, -410, -274, -410, 40);
        pen.Draw(rim.To(rim.Moved(0, 20).Scalloped(36)));
        pen.Circle(0, -600, 14);

        static void Trumpet(Pen pen) =>
            pen.Path("M-36,-52 L14,-18 Q34,-10 52,-18 L30,22 Q26,0 8,-8 L-40,-46Z", Tone.Mid, Nib.Fine);
    }

    public static void Kiosk(Pen pen)
    {
        pen.Corner(-120, -90, -1);
        pen.Box(-120, -290, 240, 290, 110, Tone.Pale).Planks(28);
        // The person stands at -36, well under the opening's lower edge at -120; With trims the
        // drawing to the rectangle.
        pen.Rect(-96, -250, 192, 130, Tone.Dark).With(() => pen.Put(30, -36, Folk.Person, 0.9f));
        pen.Round(-130, -124, 260, 14, 4);
        pen.Ledge(-60, -124, 130);
        // Gives four papers, at x = -104, -50, 4 and 58, each 46 wide with 8 between. Only the
        // sheet is nudged up or down; the picture on it keeps its height.
        for (var x = -104; x < 90; x += 54)
        {
            pen.Rect(x, -92 + pen.Dice.Spread(4), 46, 62, Tone.Paper, Nib.Fine).Hatch(9, 0);
            pen.Rect(x + 7, -78, 22, 20, Tone.Mid, Nib.Hair);
        }

        pen.Put(0, -292, awning => Joinery.Awning(awning, 250, 30));
        pen.Lurk(40, -352);
        pen.Round(-96, -350, 200, 52, 20);
        pen.Text("NEWS", 4, -324, 28);
    }

    public static void IceCreamCart(Pen pen)
    {
        pen.Put(-160, -14, Folk.Person);
        pen.Tube("M10,-130 V-290 M80,-50 V-2 M-90,-110 l-40,-14", 9, Tone.Light);
        pen.Box(-96, -140, 200, 96, 60).Stripes(16, Tone.Light);
        pen.Round(-30, -122, 118, 40, 16, Tone.Paper, Nib.Fine);
        pen.Text("ICES", 29, -102, 22);
        // The wheel's centre is as far above the ground as its radius, here 42, so that it just
        // touches y = 0. The flower cart and the pram keep the same rule.
        Street.Wheel(pen, -52, -42, 42);
        pen.Put(-46, -150, Food.Cupcake);
        pen.Ledge(70, -148, 140, 130);
        pen.Put(10, -290, Street.Parasol, 0.9f);
    }

    public static void FlowerCart(Pen pen)
    {
        pen.Tube("M100,-76 l76,-26 M86,-60 V-2", 10, Tone.Light);
        // The row stands at -108 and the board drawn next starts at -116, which hides its lowest
        // 8. The negative gap lets neighbours overlap.
        pen.Row(-124, 130, -108, [Housewares.Vase, Plants.Potted, Plants.Flowers], gap: -12);
        pen.Rect(-124, -116, 248, 62, Tone.Pale).Planks(20, 0);
        Street.Wheel(pen, -46, -50, 50);
        pen.Peek(60, -116);
    }

    public static void PosterColumn(Pen pen)
    {
        pen.Corner(56, -110, 1);
        pen.Drum(0, -14, 64, 22, Tone.Mid);
        pen.Drum(0, -36, 56, 230, Tone.Pale).With(() =>
        {
            foreach (var (x, y, word) in new[] { (-16, -196, "FAIR"), (12, -88, "JAZZ") })
            {
                // Lasts until the end of this turn of the loop, when it is disposed; otherwise the
                // second poster would be placed relative to the first.
                using var poster = pen.At(x, y, turn: pen.Dice.Spread(6));
                pen.Rect(-36, -44, 72, 92, Tone.Paper, Nib.Fine);
                pen.Text(word, 0, -27, 14);
                pen.Draw(Shape.Star(0, 14, 24, pen.Dice.Pick(5, 8)), Tone.Mid, Nib.Hair);
            }
        });
        pen.Path("M-72,-264 C-56,-310 -10,-306 0,-344 C10,-306 56,-310 72,-264 Q0,-238 -72,-264Z", Tone.Mid).Scales(22, 18);
    }

    public static void PostBox(Pen pen)
    {
        pen.Corner(-36, -76, -1);
        pen.Round(-42, -20, 84, 22, 6, Tone.Deep);
        pen.Rect(-36, -146, 72, 128, Tone.Mid).Shaded(14, 0);
        // The controls at -178 lift the curve only three quarters of the way from -140, so the
        // crown is at about -168.5, close to the perch at -166.
        pen.Path("M-44,-140 C-44,-178 44,-178 44,-140Z", Tone.Mid);
        pen.Round(-22, -124, 44, 10, 4, Tone.Ink, Nib.Hair);
        pen.Rect(-25, -96, 50, 28, Tone.Paper, Nib.Hair);
        pen.Text("POST", 0, -82, 12, 40);
        pen.Perch(0, -166, 130);
    }

    public static void PhoneBox(Pen pen)
    {
        pen.Corner(-56, -100, -1);
        pen.Box(-56, -262, 112, 262, 70, Tone.Mid);
        // Panes of 26.7 by 35 divide the 80 by 174 glass into three columns and five rows.
        pen.Rect(-40, -216, 80, 174, Tone.Pale, Nib.Fine).Tiles(26.7f, 35, 0, 1).Glint();
        pen.Rect(-44, -252, 88, 24, Tone.Paper, Nib.Hair);
        pen.Text("PHONE", 0, -240, 13);
        pen.Ledge(14, -272, 180);
    }

    public static void Hydrant(Pen pen)
    {
        pen.Round(-32, -54, 64, 18, 5, Tone.Light);
        pen.Rect(-5, -98, 10, 12, Tone.Dark);
        pen.Arch(-19, -90, 38, 86, Tone.Mid);
        pen.Tube("M-22,-68 H22 M-22,-4 H22", 9, Tone.Light);
        pen.Circle(0, -42, 8, Tone.Paper, Nib.Fine);
    }

    public static void Chalkboard(Pen pen)
    {
        pen.Tube("M30,-110 L54,-8", 9, Tone.Mid);
        // Hides the upper end of the back leg. The outline runs on into two feet, with the gap
        // between them up to -16.
        pen.Poly([-34, -120, 36, -120, 42, 0, 32, 0, 31, -16, -37, -16, -38, 0, -48, 0], Tone.Pale);
        pen.Poly([-26, -110, 28, -110, 30, -28, -34, -28], Tone.Light, Nib.Hair);
        pen.Text(pen.Dice.Pick("TODAY", "FRESH", "MENU"), 0, -94, 12, 44);
        pen.Line("M-20,-72 h38 M-22,-58 h30 M-23,-44 h40", Nib.Hair);
    }

    public static void Painter(Pen pen)
    {
        pen.Tube("M40,-2 L76,-220 M118,-2 L84,-220", 8, Tone.Light);
        // The landscape runs from 20 to 140 while the canvas spans 24 to 136; With cuts off the
        // overrun.
        pen.Rect(24, -196, 112, 90).With(() =>
        {
            pen.Path("M20,-126 Q60,-170 90,-134 Q116,-156 140,-136 V-100 H20Z", Tone.Light, Nib.Hair);
            pen.Circle(108, -172, 10, Tone.Paper, Nib.Hair);
        });
        pen.Round(16, -108, 128, 9, 3, Tone.Light);
        pen.Put(-62, 4, artist => Folk.Figure(artist, brush => brush.Line(-8, 8, 34, -26, Nib.Bold)));
    }

    /// <summary>
    /// Four balloons share one point in the hand and fan out by their turn. The largest is drawn
    /// first, so that the smaller ones lie in front.
    /// </summary>
    public static void BalloonSeller(Pen pen) => Folk.Figure(pen, hand =>
    {
        foreach (var (turn, size) in new[] { (0, 1.3f), (-20, 1.1f), (22, 1.1f), (4, 0.9f) })
            hand.Put(0, 0, Folk.Balloon, size, turn: turn);
    });

    public static void Pram(Pen pen)
    {
        pen.Put(-104, 0, parent => Folk.Figure(parent, _ => { }));
        pen.Line("M-46,-122 L-10,-84 L70,-24 M70,-70 L4,-24", Nib.Bold);
        pen.Lurk(24, -96, 95);
        pen.Path("M56,-98 V-156 Q108,-150 108,-98Z", Tone.Mid).Hatch(16, -45);
        pen.Path("M-20,-98 H108 C108,-30 -20,-30 -20,-98Z", Tone.Pale).Shaded();
        Street.Wheel(pen, 4, -24, 24);
        Street.Wheel(pen, 76, -24, 24);
    }

    public static void Pigeons(Pen pen)
    {
        foreach (var (x, y) in new[] { (8, -26), (-52, -6), (56, 0) })
            pen.Put(x, y, Creatures.Bird, 0.9f, pen.Dice.Chance());
        pen.Over(Shape.Oval(0, 0, 40, 10)).Speckle(13);
    }

    public static void Couple(Pen pen)
    {
        pen.Put(-62, -4, Folk.Person);
        // The type argument turns both method groups into Prop, so that Pick has one type to
        // choose from.
        pen.Put(62, 0, pen.Dice.Pick<Prop>(Folk.Child, Folk.Stroller), flip: true);
    }
}
