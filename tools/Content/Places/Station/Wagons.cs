/*
 * Draws railway vehicles in the pen's own coordinates, where y 0 is the near rail, heights are
 * negative and x 0 is the middle of the vehicle. Coach and Truck are shared bodies that take a
 * name and a callback for what varies, the view in a window or the load. Roof, Chassis, Frame and
 * Wheel add the common parts. Later strokes cover earlier ones, so loads and passengers come
 * before the sides and rails that hide their feet.
 */
using Purrloom.Content.Places.Townscape;

namespace Purrloom.Content.Places.Railway;

/// <summary>Carriages and trucks, each about the middle of its length, on the near rail.</summary>
internal static class Wagons
{
    /// <summary>
    /// The floor that loads stand on, which is also the top edge of the beam under a vehicle.
    /// </summary>
    private const float Deck = -104;

    /// <summary>
    /// The callback runs once for each window and rolls that window's own dice. A person's feet are
    /// 132 below the sill, so only the upper part shows above it.
    /// </summary>
    public static void Carriage(Pen pen) => Coach(pen, pen.Dice.Pick("FIRST CLASS", "SECOND CLASS", "SLEEPER", "COAST LINE"), window =>
    {
        if (window.Dice.Chance(0.55f))
            window.Put(0, 132, Folk.Person, flip: window.Dice.Chance());
        else
            window.Peek(0, 0, 150, 150);
    });

    public static void Diner(Pen pen) => Coach(pen, "DINING CAR", window =>
    {
        // Keeps the diner and the tableware on opposite sides. With side 1 the diner sits at -24
        // and the dish at 40; with side -1 the diner is flipped at 24 and the dish is at -40.
        var side = window.Dice.Sign();
        if (window.Dice.Chance(0.6f))
            window.Put(-side * 24, 132, Folk.Person, flip: side < 0);
        else
            window.Lurk(-side * 10, -8, 150, 150);
        window.Put(side * 40, 2, window.Dice.Pick<Prop>(Housewares.Teapot, Food.Cake, Housewares.Lamp, Food.Pie), 0.62f);
    });

    public static void Van(Pen pen)
    {
        pen.Rect(-270, -390, 540, 290, pen.Dice.Pick(Tone.Paper, Tone.Pale, Tone.Light)).Planks(30, 0).Overhung();
        // The open doorway ends at -356 + 252 = -104, the deck, so the goods stand on its lower
        // edge. The slid-back door is drawn beside it, from -250 to -104.
        pen.Rect(-110, -356, 240, 252, Tone.Dark).With(() => pen.Row(-108, 128, Deck, [Luggage.Parcels, Goods.Sack, Goods.Churn]));
        pen.Rect(-250, -362, 146, 256, Tone.Light).Planks(24).With(() => pen.Tube("M-250,-362 L-104,-106 M-104,-362 L-250,-106", 12));
        pen.Round(146, -310, 108, 50, 8);
        pen.Text(pen.Dice.Pick("MAIL", "GOODS", "MILK", "PARCELS"), 200, -285, 24, 88);
        Roof(pen, 286, -390);
        Chassis(pen, 270);
    }

    public static void Tanker(Pen pen)
    {
        pen.Round(-50, -372, 100, 50, 12, Tone.Light);
        pen.Round(-250, -334, 500, 216, 90, pen.Dice.Pick(Tone.Paper, Tone.Light)).Shaded(20, 40);
        pen.BothSides(() => pen.Rect(-176, -334, 18, 232, Tone.Dark));
        pen.Text(pen.Dice.Pick("CREAM", "TREACLE", "CUSTARD", "COCOA"), 0, -232, 50, 270);
        pen.Ledge(pen.Dice.Sign() * 124, -334, 170);
        Chassis(pen, 250);
    }

    public static void Timber(Pen pen)
    {
        // Log tops lie at -150, -196, -242 and -288, each log resting on the one below. The left
        // end varies between -270 and -240, so a log of 510 stays within 270 of the middle.
        for (var log = 0; log < 4; log++)
            pen.Round(pen.Dice.Range(-270, -240), Deck - 46 * (log + 1), 510, 46, 16, Tone.Pale).Planks(23, 0).Shaded(0, 12);
        pen.Tube("M-170,-100 V-310 M170,-100 V-310", 15, Tone.Dark);
        // 184 is four logs of 46, so this must change with the number or thickness of the logs.
        pen.Ledge(pen.Dice.Spread(50), Deck - 184);
        Chassis(pen, 270);
    }

    public static void Coal(Pen pen) => Truck(pen, "COAL", () => pen.Put(0, -216, Lineside.CoalHeap, 1.25f));

    public static void Apples(Pen pen) => Truck(pen, "APPLES", () =>
    {
        pen.Lurk(pen.Dice.Spread(90), -290);
        Food.Heap(pen, -220, 220, -230, 21);
    });

    /// <summary>
    /// The row stands at -190, which is 54 below the truck's rim at -244, so the side hides the
    /// bottoms of the casks.
    /// </summary>
    public static void Casks(Pen pen) =>
        Truck(pen, "CIDER", () => pen.Row(-230, 230, -190, [Goods.Barrel, Goods.Barrel, Goods.Crate]));

    public static void Circus(Pen pen) => Truck(pen, "CIRCUS", () =>
    {
        pen.Tube("M-196,-360 q-40,10 -36,70", 11, Tone.Light);
        pen.Oval(-40, -320, 170, 150, Tone.Light).Shaded();
        pen.Path("M-130,-450 Q-50,-486 30,-456 V-320 H-130Z").Dots(26, 6);
        pen.Merge(Tone.Light, Shape.Circle(130, -410, 86), Shape.Path("M180,-390 C270,-360 280,-450 246,-520").Thick(62, 30));
        pen.Path("M100,-470 C10,-520 -10,-330 70,-322 Q120,-330 100,-470Z", Tone.Pale).Shaded();
        pen.Dot(160, -430, 7);
        pen.Line("M150,-372 q20,16 40,8");
        // The cloth's upper edge peaks near y -469 at x -50, so this spot lies on the animal's
        // back.
        pen.Perch(-66, -468, 170);
    });

    public static void Flat(Pen pen)
    {
        if (pen.Dice.Chance())
            pen.Put(0, Deck, Traffic.Car);
        else
            pen.Row(-250, 250, Deck, [Goods.Crates, Lineside.SpareWheels, Luggage.Trunk]);
        Chassis(pen, 260);
    }

    public static void BrakeVan(Pen pen)
    {
        // The guard comes first, so that the railing drawn later passes in front of him. He stands
        // on the open end between the post at -232 and the body, which starts at -110.
        pen.Put(-180, Deck, Railfolk.Guard, flip: true);
        pen.Put(120, -440, Joinery.Smoke);
        // The chimney reaches down to -390 and the roof rises to -416, so the roof drawn later
        // hides its foot and leaves 24 showing.
        pen.Rect(108, -440, 26, 50, Tone.Dark);
        pen.Rect(-110, -380, 340, 280, Tone.Mid).Planks(26).Overhung();
        foreach (var x in new[] { -24, 140 })
            pen.Put(x, -210, window => Joinery.Window(window, WindowStyle.Curtained, 96, 116));
        pen.Tube("M-232,-104 V-380", 11);
        Street.Railing(pen, Shape.Line(-232, Deck, -110, Deck), 80);
        Roof(pen, 252, -380);
        Chassis(pen, 236);
    }

    /// <summary>The beam that a vehicle is built on, with its buffers.</summary>
    public static void Frame(Pen pen, float half, float top)
    {
        // The buffer plates stand out 4 beyond half, while the beam stops 22 short of it. For half
        // 296 the plates reach 300 and the beam 274. The top must lie above -76, or the uprights
        // have no height.
        pen.BothSides(() =>
        {
            pen.Rect(-half, -102, 30, 14, Tone.Mid, Nib.Fine);
            pen.Round(-half - 4, -114, 11, 38, 4, Tone.Light);
            pen.Rect(22 - half, top, 14, -76 - top, Tone.Dark);
        });
        pen.Rect(22 - half, top, 2 * half - 44, 24, Tone.Dark);
    }

    public static void Wheel(Pen pen, float x, float radius)
    {
        pen.Circle(x, -radius, radius, Tone.Dark);
        pen.Circle(x, -radius, radius * 0.8f, Tone.Pale, Nib.Fine);
        // A line runs right across the wheel, so half a turn is enough. A radius of 46 gives four
        // lines, or eight spokes, and 66 gives six lines. The extra 10 degrees keeps them from
        // lying level or upright.
        for (var spoke = 0; spoke < 180; spoke += radius > 50 ? 30 : 45)
        {
            var reach = Shape.Polar(radius * 0.8f, spoke + 10);
            pen.Line(x - reach.X, -radius - reach.Y, x + reach.X, reach.Y - radius);
        }

        pen.Circle(x, -radius, radius * 0.22f, Tone.Mid, Nib.Fine);
    }

    /// <param name="behindGlass">Draws what shows in a window, about the middle of its sill.</param>
    private static void Coach(Pen pen, string name, Prop behindGlass)
    {
        var tone = pen.Dice.Pick(Tone.Light, Tone.Mid, Tone.Mid);
        pen.BothSides(() => pen.Rect(-484, -360, 40, 236, Tone.Dark).Hatch(10, 90));
        pen.Round(-456, -400, 912, 298, 14).With(() => pen.Rect(-460, -212, 920, 120, tone, Nib.Fine)).Overhung();
        // Five windows, at -356, -178, 0, 178 and 356, with 34 between one frame and the next.
        for (var x = -356; x < 400; x += 178)
        {
            // Moves the origin to the sill until the end of this pass, so the glass, the callback
            // and the sill board share it.
            using var sill = pen.At(x, -230);
            pen.Round(-72, -138, 144, 138, 18, Tone.Light).With(() =>
            {
                pen.BothSides(() => pen.Path("M-74,-140 H-30 Q-40,-80 -74,-56Z", Tone.Paper, Nib.Hair).Stripes(8, Tone.Light));
                behindGlass(pen);
            });
            pen.Round(-78, -2, 156, 10, 4, Tone.Paper, Nib.Fine);
        }

        pen.Round(-170, -186, 340, 54, 14);
        pen.Text(name, 0, -159, 27, 300);
        pen.BothSides(() => pen.Line(Shape.Round(-430, -186, 230, 54, 10), Nib.Hair));
        // The ventilators end at -428 and the roof rises to -436, so they must be drawn before the
        // roof that covers their feet.
        for (var x = -300; x <= 300; x += 300)
            pen.Arch(x - 18, -458, 36, 30, Tone.Mid);
        Roof(pen, 470, -400);
        // Calls Frame directly, since Chassis would add its own two wheels to the four pairs
        // placed here.
        Frame(pen, 484, Deck);
        foreach (var x in new[] { -350, -250, 250, 350 })
            Wheel(pen, x, 42);
        pen.BothSides(() => pen.Tube("M-350,-42 H-250", 14, Tone.Light));
    }

    private static void Truck(Pen pen, string name, Action load)
    {
        // The load must precede the side, which covers whatever lies below -244. The callback
        // takes no pen and draws with its caller's.
        load();
        pen.Rect(-240, -244, 480, 142, pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid)).Planks(34, 0);
        pen.BothSides(() => pen.Tube("M-226,-236 V-110 L-150,-236 V-110", 11, Tone.Dark));
        pen.Round(-116, -204, 232, 62, 8);
        pen.Text(name, 0, -173, 36, 196);
        pen.Peek(-180, -244);
        Chassis(pen, 240);
    }

    private static void Roof(Pen pen, float half, float y)
    {
        // The ends curve up 40 within 60 of either side, so half must exceed 60. For half 286 and
        // y -390 the roof runs from -386 up to -426 and is flat between -226 and 226.
        pen.Path($"M{-half},{y + 4} q4,-40 60,-40 H{half - 60} q56,0 60,40Z", Tone.Light).Hatch(70, 90);
        pen.Ledge(pen.Dice.Sign() * half * 0.34f, y - 34);
    }

    private static void Chassis(Pen pen, float half)
    {
        // The extra 26 carries the buffers clear of the roof: a van's roof reaches 286 and its
        // buffer plates 300.
        Frame(pen, half + 26, Deck);
        pen.BothSides(() => Wheel(pen, half * 0.6f, 46));
    }
}
