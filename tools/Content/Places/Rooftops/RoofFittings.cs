/*
 * Draws chimneys, dormers, tanks and other things that stand on a roof, each method putting one on
 * the pen it is given. The origin is where the thing stands and up is negative y, so a caller has
 * only to place the pen. Shapes go down from back to front, which makes the order of calls decide
 * what hides what. No state is kept here: what varies comes from pen.Dice. The methods fit the
 * Prop delegate, so the lists of ridge, slope and deck things name them directly.
 */
namespace Purrloom.Content.Places.Roofscape;

/// <summary>What sticks out of a roof, or is kept on one.</summary>
internal static class RoofFittings
{
    /// <summary>A broad chimney stack with a family of odd pots.</summary>
    public static void Stack(Pen pen)
    {
        var (pots, height) = (pen.Dice.Int(2, 4), pen.Dice.Range(70, 120));
        // Half the width grows with the pots, which stand 42 apart: two pots give 50, so a stack
        // 100 wide, and three give 71.
        var half = pots * 21 + 8;
        pen.Corner(-half, -56, -1);
        // The box is 26 taller than the stack's height, so its foot goes below the origin and
        // leaves no gap on a sloping roof.
        pen.Box(-half, -height, 2 * half, height + 26, 50, pen.Dice.Pick(Tone.Pale, Tone.Light)).Bricks(0.9f, 30, 16);
        pen.Box(-half - 8, -height - 16, 2 * half + 16, 18, 58);
        for (var pot = 0; pot < pots; pot++)
        {
            // Subtracting (pots - 1) / 2 centres the row: two pots stand at -7 and 35, three at
            // -28, 14 and 56. The extra 14 across and 10 above the cap's front edge move them back
            // onto its top face. The offset lasts for one turn of the loop.
            using var seat = pen.At(14 + (pot - (pots - 1) / 2f) * 42, -height - 26);
            var tall = pen.Dice.Range(34, 72);
            // Smoke goes down before the pot, so that the drum covers where it starts.
            if (pen.Dice.Chance(0.2f))
                pen.Put(0, -tall - 10, Joinery.Smoke);
            pen.Drum(0, 0, 17, tall, pen.Dice.Pick(Tone.Paper, Tone.Mid), 13, Tone.Deep);
            if (pen.Dice.Chance(0.3f))
                pen.Path($"M-22,{-tall - 8} q22,-26 44,0Z", Tone.Dark, Nib.Fine);
        }
    }

    public static void Aerial(Pen pen)
    {
        using var lean = pen.At(0, 0, turn: pen.Dice.Spread(7));
        pen.Line("M0,0 V-210 M-70,-166 L70,-190 M-44,-112 L44,-126", Nib.Bold);
        // Six rungs cross the upper bar, which rises 24 over a length of 140, hence the factor
        // 0.17. At x = -60 a rung runs from about -188 to -148, and its middle, -168, is on the
        // bar. Change the bar's slope and the factor must follow.
        for (var x = -60; x <= 60; x += 24)
            pen.Line(x - 10, -198 - x * 0.17f, x + 10, -158 - x * 0.17f, Nib.Line);
        // The lower bar passes x = 30 at about -124, which is why the bird's feet are put at -126.
        pen.Put(30, -126, Creatures.Bird, 0.8f);
    }

    public static void Weathervane(Pen pen)
    {
        pen.Line("M0,0 V-140 M-44,-74 H44 M-56,-130 H56 l-16,-10 m16,10 l-16,10", Nib.Bold);
        pen.Circle(0, -34, 13, Tone.Light);
        pen.Text("W", -60, -74, 22);
        pen.Text("E", 58, -74, 22);
        // The type argument turns the two method groups into Prop, so that either can be handed to
        // Put.
        pen.Put(0, -136, pen.Dice.Pick<Prop>(Creatures.Hen, Food.Fish), 0.95f);
    }

    public static void Birds(Pen pen)
    {
        // The places are fixed, which keeps the birds apart; only their size and the way they face
        // are left to chance.
        foreach (var x in new[] { -56, 0, 58 })
            pen.Put(x, -6, Creatures.Bird, pen.Dice.Range(0.85f, 1.1f), pen.Dice.Chance());
    }

    public static void Cupola(Pen pen)
    {
        pen.Corner(-46, -60, -1);
        // The box reaches 24 below the origin, so that the foot is sunk in the roof it stands on.
        pen.Box(-46, -110, 92, 134, 40);
        pen.Arch(-28, -94, 56, 90, Tone.Mid, Nib.Fine).Hatch(11, 0, Nib.Fine);
        // The dome reaches 16 past the front on the left but 36 on the right, where it must also
        // cover the box's receding side.
        pen.Path("M-62,-106 C-50,-170 0,-160 10,-206 C20,-160 70,-170 82,-116Z", Tone.Light).Shaded(18, 0);
        pen.Circle(10, -212, 9);
    }

    public static void Cowl(Pen pen)
    {
        pen.Tube("M0,-24 V-70 Q0,-104 30,-104", 44, Tone.Pale).Shaded();
        pen.Oval(42, -104, 15, 27, Tone.Deep);
        pen.Round(-32, -14, 64, 16, 4, Tone.Light);
    }

    public static void Skylight(Pen pen)
    {
        pen.Poly([-74, 0, 62, 0, 92, -116, -44, -116]);
        // The returned pane is kept because its shape is filled again if the skylight turns out to
        // be shut.
        var glass = pen.Poly([-60, -10, 54, -10, 78, -106, -36, -106], Tone.Dark, Nib.Fine);
        if (pen.Dice.Chance(0.4f))
        {
            // A shut skylight, four times in ten: the pale fill covers the dark opening, and the
            // bar joins the middles of the pane's lower and upper edges, (-3,-10) and (21,-106).
            // Returning here keeps the raised lid and the people out of it.
            pen.Fill(glass.Shape, Tone.Pale).Glint();
            pen.Line("M-3,-10 L21,-106", Nib.Line);
            return;
        }

        // The lid starts from the same two points as the frame's top edge, so it seems hinged
        // there. Of all skylights, 24 in 100 are open with a head in them (0.6 times 0.4), and 36
        // are open with a Peek instead.
        pen.Poly([-44, -116, 92, -116, 70, -160, -72, -160], Tone.Pale).Glint();
        if (pen.Dice.Chance(0.4f))
            pen.Put(6, -42, head => Folk.Head(head, longHair: head.Dice.Chance()));
        else
            pen.Peek(2, -8, 150);
    }

    public static void WideDormer(Pen pen)
    {
        // The side cheek goes first; the front wall, which shares its edge at x = 76, then joins
        // it without a gap.
        pen.Poly([76, 0, 76, -124, 116, -150], Tone.Mid);
        pen.Rect(-76, -124, 152, 124).Planks(20, 0);
        pen.Put(0, -14, window => Joinery.Window(window, WindowStyle.Curtained, 104, 90));
        pen.Box(-88, -138, 176, 14, 70, Tone.Light);
        pen.Ledge(14, -146, 190);
    }

    public static void Bullseye(Pen pen)
    {
        pen.Lurk(6, -128);
        // Painted after the Lurk, so the hood covers the lower part of whatever that puts there.
        pen.Path("M-70,0 q-8,-26 14,-30 C-90,-170 90,-170 56,-30 q22,4 14,30Z").Shaded();
        pen.Circle(0, -76, 42, Tone.Pale, Nib.Fine);
        pen.Circle(0, -76, 33, Tone.Dark, Nib.Fine).Tiles(33, 33, 0, 1);
    }

    /// <summary>Where the tiles have come off.</summary>
    public static void Hole(Pen pen)
    {
        // The edge goes in steps, as whole tiles would leave it. The battens run from -90 to 100,
        // beyond the hole's own -72 to 96, and count on With to keep them inside the outline.
        pen.Path("M-70,-10 H56 l8,-30 h20 l12,-44 h-30 l8,-32 H-20 l-8,30 h-34 l-10,40 h10Z", Tone.Deep)
            .With(() => pen.Tube("M-90,-48 H100 M-90,-88 H100 M-40,0 L-8,-130 M30,0 L62,-130", 8));
        pen.Peek(-4, -10, 150);
        // Three loose tiles in a pile: each is 10 high and lies 10 above the last, so they touch,
        // and 3 further right, so they look carelessly stacked.
        for (var tile = 0; tile < 3; tile++)
            pen.Round(60 + tile * 3, 4 - tile * 10, 44, 10, 3, Tone.Pale, Nib.Fine);
    }

    public static void WaterTank(Pen pen)
    {
        pen.Line("M-84,-10 L80,-130 M84,-10 L-80,-130", Nib.Line);
        pen.Tube("M-90,0 L-80,-150 M90,0 L80,-150 M0,-20 V-150", 13, Tone.Dark);
        pen.Box(-124, -160, 240, 16, 40);
        pen.Corner(-96, -240, -1);
        pen.Drum(0, -186, 100, 170, Tone.Pale).Planks(24);
        // Hoops are half ellipses, from 0 to 180 degrees, as only the front of the tank shows.
        // Their radius of 100 is the drum's and has to change with it.
        foreach (var y in new[] { -214, -264, -318 })
            pen.Line(Shape.Arc(0, y, 100, 30, 0, 180), Nib.Bold);
        pen.Path("M-114,-352 L0,-436 L114,-352 Q0,-304 -114,-352Z", Tone.Mid).Shaded(26, 0);
        pen.Put(0, -432, Creatures.Bird);
    }

    public static void PigeonLoft(Pen pen)
    {
        pen.Tube("M-110,0 V-70 M110,0 V-70", 14, Tone.Mid);
        // The front of 260 by 176 has room for three cells of 86 across and two of 88 down. Each
        // callback gets a cell's corner in the pen's own coordinates, so the arch and bird are
        // placed by adding to x and y.
        pen.Box(-130, -240, 260, 176, 70, Tone.Pale).Planks(22).Grid(86, 88, 0, (x, y, _, _) =>
        {
            pen.Arch(x + 10, y + 14, 66, 66, Tone.Dark, Nib.Fine);
            // The bird's feet are at y + 82, just under the arch's foot at y + 80, so it stands on
            // the sill and not inside the hole.
            if (pen.Dice.Chance(0.7f))
                pen.Put(x + 44, y + 82, Creatures.Bird, 0.85f, pen.Dice.Chance());
        });
        pen.Box(-144, -254, 288, 16, 84, Tone.Light);
        pen.Ledge(-50, -262, 190);
        pen.Put(100, -266, Creatures.Bird);
    }

    /// <summary>The hut at the top of the stairs.</summary>
    public static void Stairhead(Pen pen)
    {
        pen.Corner(-100, -90, -1);
        pen.Box(-100, -250, 200, 250, 120, Tone.Pale).Bricks(0.7f);
        pen.Put(0, 0, Joinery.Door, 0.95f);
        pen.Box(-112, -264, 224, 16, 132);
        pen.Ledge(20, -280);
    }

    public static void Laundry(Pen pen)
    {
        pen.Tube("M-210,0 V-230 M210,0 V-230", 9, Tone.Mid);
        // The rope is tied 6 below the tops of the poles and sags by 20; Street.Washing gets the
        // curve itself, so the clothes can follow it.
        Street.Washing(pen, Shape.Rope(-210, -224, 210, -224, 20));
        pen.Put(110, 6, Goods.Basket);
        pen.Put(-90, 10, washer => Folk.Figure(washer), 0.9f);
    }

    public static void Billboard(Pen pen)
    {
        // Picture and both lines of wording are drawn as one tuple, so that a fish is never sold
        // as tea. A new advert needs all three.
        var (picture, first, second) = pen.Dice.Pick<(Prop, string, string)>(
            (Housewares.Teapot, "TIME FOR", "TEA"), (Food.Fish, "FINEST", "SARDINES"), (Goods.Churn, "DRINK", "MILK"),
            (Food.Cake, "HAVE MORE", "CAKE"));
        pen.Line("M-170,0 V-90 L-60,0 V-90 L60,0 V-90 L170,0 V-90", Nib.Bold);
        pen.Lurk(-90, -296);
        pen.Box(-220, -290, 440, 200, 20, Tone.Mid);
        pen.Rect(-206, -276, 412, 172, Tone.Paper, Nib.Fine);
        pen.Put(-130, -134, picture, 1.1f);
        pen.Text(first, 66, -228, 30, 230);
        pen.Text(second, 66, -164, 52, 240);
        pen.Ledge(100, -294);
    }

    public static void Pergola(Pen pen)
    {
        pen.Put(0, -6, Street.Bench);
        pen.Tube("M-170,0 V-280 M170,0 V-280", 15, Tone.Pale);
        pen.Lurk(50, -320);
        pen.Tube("M-200,-280 H200", 17);
        pen.Puff(0, -306, 190, 26, Tone.Light, 28).Leafy(34);
        // One vine is described, on the left post at x = -170, and BothSides repeats it for the
        // other.
        pen.BothSides(() => Plants.Vine(pen, Shape.Curve(-170, 0, -180, -120, -160, -240, -60, -278), 32, 0.35f));
    }

    public static void Fan(Pen pen)
    {
        pen.Lurk(10, -130);
        pen.Box(-70, -110, 140, 110, 60, Tone.Pale);
        pen.Circle(0, -55, 44, Tone.Dark, Nib.Fine);
        // Steps of 72 degrees give five blades; stopping short of 360 keeps the first from being
        // drawn twice.
        for (var blade = 0; blade < 360; blade += 72)
            pen.Draw(Shape.Leaf(0, -55, 40, blade), Tone.Paper, Nib.Hair);
        pen.Ledge(12, -120, 170);
    }

    public static void StorksNest(Pen pen)
    {
        pen.Box(-50, -120, 100, 146, 40, Tone.Light).Bricks(0.9f, 30, 16);
        pen.Line("M-8,-160 V-240 M10,-160 V-240", Nib.Line);
        pen.Poly([44, -366, 106, -342, 40, -348], Tone.Dark, Nib.Fine);
        pen.Tube("M22,-274 Q40,-310 32,-356", 19, Tone.Paper, 27);
        pen.Path("M-76,-226 C-40,-310 52,-310 42,-262 Q20,-222 -76,-226Z");
        pen.Path("M-76,-226 L-44,-268 Q-30,-246 0,-234Z", Tone.Deep, Nib.Fine);
        pen.Dot(35, -358, 2.6f);
        pen.Put(-50, -152, Creatures.Bird);
        // The nest comes last, so that its rim covers the feet of the small bird, placed at -152,
        // and the lower ends of the long legs.
        pen.Path("M-96,-170 Q10,-152 112,-170 Q90,-108 10,-112 Q-80,-108 -96,-170Z", Tone.Mid).Hatch(12, 14).Hatch(14, -18);
    }
}
