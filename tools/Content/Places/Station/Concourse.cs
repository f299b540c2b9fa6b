/*
 * Draws the fixtures of a railway station: boards, booth, clock, poster, scales, trolley and
 * platform roof. Every method draws one of them on the pen it is given, standing on y = 0 with up
 * negative, and keeps nothing afterwards. Those that take a pen alone can be passed on as props,
 * while Booth, NameBoard and Canopy also need a name, size or number from the caller. Things seen
 * through an opening or standing on a counter are painted first, and the counter or frame then
 * covers their lower edges.
 */
namespace Purrloom.Content.Places.Railway;

/// <summary>The furniture of platforms and booking halls.</summary>
internal static class Concourse
{
    /// <summary>
    /// Seven names for five rows, so a board's deck does not run out. Keep at least as many as
    /// there are rows.
    /// </summary>
    private static readonly string[] Destinations =
        ["SEASIDE", "OLD TOWN", "SNOW HILL", "THE FAIR", "DAIRY END", "MOUSEHOLE", "NAPLEY"];

    public static void Departures(Pen pen)
    {
        pen.Tube("M-290,-6 V-240 M290,-6 V-240", 26, Tone.Dark);
        pen.Circle(0, -630, 84, Tone.Light);
        Housewares.ClockFace(pen, 0, -636, 64);
        // Painted after the clock's disc, whose foot reaches -546, so the board's top edge at -570
        // covers it and the clock seems to rise from behind.
        pen.Round(-360, -570, 720, 370, 16, Tone.Mid);
        pen.Round(-200, -556, 400, 56, 10);
        pen.Text("DEPARTURES", 0, -528, 32);
        var places = pen.Dice.Deck(Destinations);
        // Row and height advance together. Slats are 47 high at steps of 55, which leaves 8
        // between them; the fifth ends at -221, inside the board's lower edge at -200.
        for (var (row, y) = (0, -488); row < 5; row++, y += 55)
        {
            // The hour grows with the row, so departures run in order from 9 to 13. Minutes start
            // at 10 and so need no leading zero.
            Slat(-340, y, 150, $"{9 + row}.{pen.Dice.Int(10, 55)}");
            Slat(-180, y, 330, places.Deal());
            // Listing ON TIME twice makes about one train in three late.
            Slat(160, y, 180, pen.Dice.Pick("ON TIME", "ON TIME", "LATE"));
        }

        pen.Ledge(-220, -570);
        pen.Ledge(220, -570);

        // Draws one cell with its text in the middle. The text is given the cell's width less 24,
        // which leaves 12 free at either end for long names.
        void Slat(float left, float top, float width, string text)
        {
            pen.Rect(left, top, width, 47, Tone.Paper, Nib.Fine);
            pen.Text(text, left + width / 2, top + 24, 24, width - 24);
        }
    }

    /// <summary>A booth with a clerk at one hatch, and room for a cat at the other.</summary>
    public static void Booth(Pen pen, string name, params Prop[] wares)
    {
        pen.Corner(-230, -90, -1);
        pen.Box(-230, -350, 460, 350, 130, Tone.Pale).Overhung(24);
        pen.Rect(-230, -110, 460, 110, Tone.Light).Planks(28);
        // The porter's feet are at -36 but the hatch ends at -120, so With cuts him off there and
        // he seems to stand behind the counter.
        pen.Arch(-196, -300, 176, 180, Tone.Mid).With(() => pen.Put(-110, -36, Railfolk.Porter));
        // The wares are set out between 22 and 194, just inside the hatch's sides at 20 and 196.
        // The counter's edge is painted next and covers their feet.
        pen.Arch(20, -300, 176, 180, Tone.Mid).With(() => pen.Row(22, 194, -122, wares, 160, scale: 0.85f));
        pen.Round(-244, -124, 488, 18, 5);
        pen.Box(-246, -366, 492, 20, 140);
        pen.Path("M-190,-350 V-410 Q0,-470 190,-410 V-350Z");
        pen.Text(name, 0, -390, 36, 330);
        pen.Lurk(150, -420);
    }

    public static void Clock(Pen pen)
    {
        pen.Path("M-34,0 q20,-20 22,-90 V-330 h24 V-90 q2,70 22,90Z", Tone.Dark);
        // The knob comes before the dial, which overlaps its lower edge and so joins the two.
        pen.Circle(0, -456, 11, Tone.Mid);
        pen.Circle(0, -380, 68, Tone.Mid);
        Housewares.ClockFace(pen, 0, -380, 54);
    }

    public static void NameBoard(Pen pen, string name)
    {
        pen.Tube("M-170,-4 V-160 M170,-4 V-160", 16, Tone.Mid);
        pen.Round(-210, -220, 420, 84, 22).Shaded();
        // Up to 360 of text on a board of 420 keeps 30 clear on each side, whatever the length of
        // the name.
        pen.Text(name, 0, -180, 38, 360);
        pen.Ledge(pen.Dice.Spread(110), -220);
        pen.Put(0, 6, box => Plants.FlowerBox(box, 260, 44));
    }

    public static void Poster(Pen pen)
    {
        // Each view carries its own scale, since the subjects differ in size and all must fit a
        // sheet 148 wide. A new poster needs a scale found for it.
        var (caption, view, size) = pen.Dice.Pick<(string, Prop, float)>(
            ("SEE THE SEA", Seaside.Boats.Yacht, 0.24f), ("GO BY RAIL", Engines.HeadOn, 0.27f),
            ("FRESH AIR", Plants.Fir, 0.3f), ("UP & AWAY", Sky.HotAirBalloon, 0.34f));
        pen.Corner(-84, -130, -1);
        pen.Tube("M-70,-4 V-60 M70,-4 V-60", 13, Tone.Dark);
        pen.Rect(-86, -270, 172, 220, Tone.Mid);
        pen.Rect(-74, -258, 148, 196, Tone.Paper, Nib.Fine).With(() => pen.Put(0, -104, view, size), Nib.Fine);
        pen.Text(caption, 0, -81, 17, 128);
        pen.Ledge(0, -270, 170);
    }

    public static void Scales(Pen pen)
    {
        pen.Rect(-4, -200, 30, 180, Tone.Mid);
        pen.Circle(10, -236, 54, Tone.Mid);
        pen.Draw(Shape.Circle(10, -236, 42), Tone.Paper, Nib.Fine);
        pen.Line("M10,-236 l24,-22 M-22,-236 h8 M10,-270 v8 M42,-236 h-8", Nib.Line);
        pen.Box(-70, -24, 130, 24, 60, Tone.Light);
        pen.Perch(0, -32, 170);
    }

    public static void TeaTrolley(Pen pen)
    {
        pen.Put(-190, 0, Railfolk.Porter);
        pen.Drum(-64, -140, 40, 100).Glint();
        pen.Tube("M-64,-246 v-14 M-26,-170 h18 v12", 9, Tone.Dark);
        // Cups and cakes stand at -132, behind the top rail from -136 to -122. The rail is drawn
        // later and hides their feet.
        pen.Row(0, 130, -132, [Housewares.Cups, Food.Cupcake], scale: 0.85f);
        pen.Rect(-120, -126, 250, 92).Stripes(20, Tone.Light);
        pen.Round(-132, -136, 274, 14, 4, Tone.Light);
        pen.Oval(4, -80, 64, 28, Tone.Paper, Nib.Fine);
        pen.Text("TEAS", 4, -80, 24);
        // One wheel is given, at 84, and BothSides adds its twin.
        pen.BothSides(() => Wagons.Wheel(pen, 84, 24));
    }

    /// <summary>A roof on iron posts over a platform, with its number hanging from it.</summary>
    public static void Canopy(Pen pen, float width, string number)
    {
        var half = width / 2;
        // Posts stand 60 in from both ends with equal gaps of roughly 420. A width of 960 rounds
        // to two gaps, so they are at -420, 0 and 420. The last is 60 short of the limit, so small
        // rounding errors in the sum cannot drop it.
        for (var x = 60 - half; x < half; x += (width - 120) / MathF.Round(width / 420))
        {
            using var post = pen.At(x, 0);
            // The bracket is described for the left side of the post and mirrored for the right.
            pen.BothSides(() => pen.Line("M-4,-250 Q-10,-320 -76,-330 M-28,-296 c-20,-24 16,-36 14,-14", Nib.Bold));
            pen.Path("M-22,0 q12,-20 12,-70 V-340 h20 V-70 q0,50 12,70Z", Tone.Mid);
        }

        pen.Line("M-190,-340 v50 M-130,-340 v50", Nib.Line);
        pen.Round(-202, -300, 84, 66, 10);
        pen.Text(number, -160, -267, 38);
        pen.Lurk(half * 0.5f, -446);
        pen.Poly([-half, -376, half, -376, half + 70, -450, 70 - half, -450], Tone.Light).Hatch(46, -46, Nib.Fine);
        // The hem runs from right to left on purpose: its points follow the top edge, which goes
        // from left to right, so together they make a simple closed band. In the other direction
        // the outline would cross itself.
        var hem = Shape.Line(half, -340, -half, -340).Scalloped(28, bulge: 0.5f);
        pen.Draw(new Shape([new(-half, -380), new(half, -380), .. hem.Points])).Hatch(28, 90);
        for (var x = 160 - half; x < half - 80; x += 330)
            pen.Ledge(x, -390);
        pen.Put(pen.Dice.Spread(half * 0.8f), -420, Townscape.TownProps.Pigeons);
    }
}
