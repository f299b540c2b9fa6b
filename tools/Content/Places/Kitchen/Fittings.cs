/*
 * Draws the big kitchen, bakery and cellar pieces on a floor at y = 0, with height running
 * negative. Some are built here shape by shape, while others pass a width and a list of props to
 * Furniture. Pieces are painted from back to front, and With confines fires, food and logs to the
 * opening they are seen through. Fire and Logs are shared by the ovens, hearths and woodpile, and
 * the smaller contents come mainly from Cookware, Housewares and Food.
 */
namespace Purrloom.Content.Places.Kitchens;

/// <summary>The large pieces of a kitchen, its bakery and its cellar.</summary>
internal static class Fittings
{
    public static void Range(Pen pen)
    {
        pen.Rect(110, -350, 40, 180, Tone.Mid);
        pen.Rect(100, -368, 60, 20, Tone.Dark);
        pen.Line("M110,-230 h40 M110,-300 h40");
        pen.BothSides(() => pen.Path("M-160,-24 h34 l-10,24 h-26Z", Tone.Deep));
        pen.Box(-170, -160, 340, 140, 96, Tone.Mid);
        pen.Round(-150, -116, 170, 84, 10, Tone.Pale);
        pen.Round(-132, -104, 134, 60, 8, Tone.Dark, Nib.Fine).With(() => pen.Put(-65, -46, Food.Pie, 0.95f));
        // The fire is cropped to the firebox door, and the hatching follows so that its bars run
        // across the flames.
        pen.Round(40, -116, 110, 84, 10, Tone.Deep).With(() => pen.Put(95, -30, Fire, 0.6f)).Hatch(22, 90, Nib.Bold, 1);
        for (var x = -130; x < 150; x += 52)
            pen.Circle(x, -138, 9, Tone.Paper, Nib.Fine);
        pen.Box(-178, -172, 356, 14, 104, Tone.Dark);
        // Set at -182, above the front edge of the top at -172, so the pots stand back from the
        // edge. Stew is used because its lid is always on.
        pen.Put(-96, -182, Cookware.Stew);
        pen.Put(60, -182, pen.Dice.Pick<Prop>(Cookware.Saucepan, Cookware.Kettle));
    }

    public static void Hearth(Pen pen)
    {
        pen.Box(-170, -470, 340, 160, 40, Tone.Pale).Bricks(0.7f);
        pen.Box(-220, -300, 440, 300, 70).Stones(1, 58, 38);
        // What With draws is cropped to the arch. The order inside matters: fire, then the pot
        // hung over it, then the crossed logs in front.
        pen.Arch(-150, -250, 300, 250, Tone.Deep).With(() =>
        {
            pen.Put(0, -14, Fire, 1.25f);
            // The chain ends at -196, where the pot's handle peaks at about -193, so they have to
            // move together.
            pen.Line("M0,-250 V-196 M-52,-150 Q0,-236 52,-150", Nib.Bold);
            pen.Path("M-54,-150 C-90,-56 90,-56 54,-150Z", Tone.Mid).Shaded();
            pen.Round(-62, -158, 124, 13, 6, Tone.Light);
            pen.Tube("M-76,-8 L60,-26 M76,-8 L-56,-28", 20, Tone.Light);
        });
        pen.Box(-238, -322, 476, 26, 80, Tone.Light);
        pen.Row(-214, 240, -330, [Housewares.Plate, Housewares.Candle, Housewares.MantelClock, Housewares.Jug], 125, 18);
        pen.Round(-240, -8, 490, 22, 5, Tone.Pale);
        // Picks the left or right side of the hearth, at the edge of the opening and clear of the
        // fire's middle.
        pen.Perch(pen.Dice.Sign() * 150, 0);
    }

    public static void BreadOven(Pen pen)
    {
        pen.Box(-44, -470, 88, 140, 40, Tone.Light).Bricks(0.9f, 30);
        pen.Lurk(-120, -312);
        pen.Path("M-190,-150 C-190,-430 210,-430 210,-150Z", Tone.Pale).Bricks(0.9f).Shaded(34, 0);
        pen.Arch(-100, -290, 210, 140).Hatch(26, 90);
        pen.Arch(-80, -270, 170, 120, Tone.Deep).With(() =>
        {
            pen.Put(10, -160, Fire);
            // With a single prop in the list, the whole row is loaves. They stand 8 lower than the
            // fire and come after it, so they appear in front.
            pen.Row(-76, 86, -152, [Food.Loaf], scale: 0.8f);
        });
        pen.Box(-206, -150, 420, 150, 30).Stones();
        pen.Arch(-110, -112, 230, 112, Tone.Dark).With(() => Logs(pen, -110, 120, 3));
        pen.Ledge(-150, -152, 140);
        pen.Tube("M252,0 L232,-270", 9, Tone.Light);
        pen.Arch(202, -346, 56, 84, Tone.Light);
    }

    public static void Sink(Pen pen)
    {
        // The empty list leaves the cupboard's top bare for the basin, the taps and the plates.
        Furniture.Cupboard(pen, 380, []);
        pen.Tube("M-50,-176 V-246 C-50,-282 -4,-282 -4,-244", 13, Tone.Light);
        pen.Line("M-86,-178 v-26 m-11,0 h22 M-7,-232 v40 M0,-232 v34");
        pen.Lurk(-70, -190);
        // The foam reaches below the basin's top edge at -166, and the basin's front, drawn next,
        // hides that part.
        pen.Puff(-40, -176, 84, 20, bump: 26);
        pen.Round(-140, -166, 200, 74, 12).Shaded();
        foreach (var (x, y, radius) in new[] { (30, -226, 10), (-112, -222, 8), (46, -262, 7), (-104, -258, 12) })
            pen.Circle(x, y, radius, Tone.Paper, Nib.Hair);
        pen.Put(140, -168, Cookware.PlateTower);
    }

    public static void Fridge(Pen pen)
    {
        pen.Corner(-90, -110, -1);
        // The same outline as the front, moved 34 right and 24 up, shows the fridge's depth.
        pen.Round(-56, -384, 180, 356, 34, Tone.Light);
        pen.Round(-90, -360, 180, 356, 32).Shaded();
        // Open, it shows stocked shelves and a door swung out to the left from the edge at -90.
        // Shut, it shows a handle and things stuck on the front. The ledge on top is added in both
        // cases.
        if (pen.Dice.Chance())
        {
            pen.Round(-74, -340, 148, 316, 18, Tone.Light, Nib.Fine);
            foreach (var y in new[] { -240, -140, -30 })
            {
                pen.Row(-72, 72, y, [Food.Cheese, Food.Fish, Housewares.Bottle, Cookware.Jelly, Housewares.Jar], 88, 2, 0.75f);
                pen.Rect(-74, y, 148, 6, Tone.Paper, Nib.Hair);
            }

            pen.Path("M-90,-350 L-150,-322 V26 L-90,-10Z", Tone.Pale);
            pen.Put(-120, -90, Housewares.Bottle, 0.7f);
            pen.Line("M-148,-104 L-92,-130 M-148,-78 L-92,-104 M-148,-220 L-92,-246", Nib.Line);
        }
        else
        {
            pen.Line(-90, -246, 90, -246, Nib.Line);
            pen.Tube("M-66,-306 v38 M-66,-224 v62", 10, Tone.Mid);
            pen.Put(20, -100, Interior.Picture, 0.62f);
            pen.Draw(Shape.Star(30, -300, 17), Tone.Mid, Nib.Fine);
        }

        pen.Ledge(12, -372, 210, 140);
    }

    public static void Counter(Pen pen) => Furniture.Cupboard(pen, pen.Dice.Pick(270, 400), Cookware.Tools);

    public static void Dresser(Pen pen) => Furniture.Dresser(pen, pen.Dice.Range(280, 380), Housewares.Crockery);

    /// <summary>
    /// Joins the pantry goods with a jar and a cheese in a new array on each call, so the shared
    /// list is left unchanged.
    /// </summary>
    public static void Preserves(Pen pen) => Furniture.Shelving(
        pen, pen.Dice.Range(260, 360), 3, [.. Housewares.Pantry, Housewares.Jar, Food.Cheese]);

    public static void BreadRack(Pen pen) => Furniture.Shelving(pen, pen.Dice.Range(280, 360), 3, Cookware.Baking);

    public static void CakeCounter(Pen pen)
    {
        // The cook comes before the counter, whose front rises to -180 and hides the legs.
        pen.Put(60, -70, KitchenStaff.Cook);
        pen.Box(-210, -180, 420, 180, 80, Tone.Light);
        // The cakes are cropped to the glass, and the glint goes on last so that it lies over
        // them.
        pen.Rect(-194, -166, 388, 112, Tone.Pale, Nib.Fine)
            .With(() => pen.Row(-190, 190, -56, Cookware.Baking, 104))
            .Glint();
        pen.Text("CAKES & BUNS", 0, -27, 21);
        pen.Ledge(-40, -190);
        pen.Put(-140, -192, Cookware.Scales, 0.9f);
        pen.Put(186, -192, Food.Cake, 0.85f);
    }

    public static void Cask(Pen pen)
    {
        pen.Poly([-86, 0, -66, -50, 66, -50, 86, 0], Tone.Dark);
        // Three circles, each shifted left and down from the one before, make the cask's length;
        // the last is its front end, at x = 0.
        pen.Circle(30, -138, 96, Tone.Mid);
        pen.Circle(15, -126, 98, Tone.Light);
        pen.Circle(0, -116, 96, Tone.Dark);
        pen.Circle(0, -116, 83, Tone.Pale, Nib.Fine).Planks(28);
        pen.Round(-48, -156, 96, 32, 6, Tone.Paper, Nib.Fine);
        pen.Text(pen.Dice.Pick("CIDER", "PLUM", "PERRY", "SYRUP"), 0, -140, 17);
        pen.Tube("M0,-84 V-56 M-11,-88 H11", 10, Tone.Mid);
        pen.Ledge(14, -222, 180);
    }

    public static void BottleRack(Pen pen)
    {
        pen.Box(-124, -250, 248, 250, 60, Tone.Pale);
        // Cells of 56 divide the 224 square into four by four. The return skips the bottle in that
        // cell alone, so about a quarter of the places stay empty.
        pen.Rect(-112, -238, 224, 224, Tone.Dark, Nib.Fine).Grid(56, 56, 0, (x, y, _, _) =>
        {
            pen.Line(Shape.Rect(x, y, 56, 56), Nib.Line);
            if (pen.Dice.Chance(0.25f))
                return;

            pen.Circle(x + 28, y + 33, 20, Tone.Light, Nib.Fine);
            pen.Circle(x + 26, y + 35, 8, Tone.Paper, Nib.Hair);
        });
        pen.Row(-110, 136, -260, [Housewares.Bottle, Housewares.Candle, Housewares.Jug], 130);
    }

    public static void Woodpile(Pen pen)
    {
        pen.Lurk(0, -146);
        // Four layers reach up to about -150, where the perch below is set.
        Logs(pen, -110, 110, 4);
        pen.Perch(0, -150, 150);
    }

    public static void Trolley(Pen pen)
    {
        pen.Box(-100, -52, 200, 10, 50, Tone.Pale);
        pen.Row(-84, 110, -58, [Housewares.Bowls, Housewares.Cups], 72);
        pen.Tube("M100,-24 V-150 M-100,-24 V-170 q0,-14 -24,-14", 9, Tone.Mid);
        pen.Box(-104, -146, 208, 12, 50, Tone.Pale);
        pen.Row(-90, 120, -152, Cookware.Dishes, 130);
        pen.BothSides(() => Street.Wheel(pen, 96, -18, 18));
    }

    /// <summary>A cake so tall that it is iced from a ladder.</summary>
    public static void GrandCake(Pen pen)
    {
        pen.Drum(0, -50, 260, 90).Gingham(22);
        // The top of the cake board, -50 - 90. Each tier then starts on the one below, at -140,
        // -236, -332 and -428, and y ends at -524 for the fruit.
        var y = -140f;
        foreach (var radius in new[] { 200f, 152, 106, 62 })
        {
            var top = y - 96;
            pen.Drum(0, y, radius, 96, Tone.Light, lid: Tone.Paper).Dots(30, 4);
            var rim = Shape.Arc(0, top, radius, radius * Pen.Squash, 0, 180);
            // The icing fills the space between the front of the rim and a scalloped copy 20
            // lower. The blossoms use the same curve moved down 92, close to the foot of the 96
            // high tier.
            pen.Draw(rim.To(rim.Moved(0, 20).Scalloped(36, pen.Dice, 0.5f)));
            foreach (var (x, foot, _) in rim.Moved(0, 92).Every(40))
                Plants.Blossom(pen, x, foot, 14);
            // Stands on the strip the next tier leaves free: at radius 200 it is x = -164, just
            // outside the next tier's edge at -152.
            pen.Perch(-radius + 36, top + 16, 110);
            y = top;
        }

        Food.Heap(pen, -44, 48, y - 4, 14);
        pen.Put(330, -10, ladder => Goods.Ladder(ladder, 330), flip: true);
        // Comes after the ladder so that the chef is in front of it, and is flipped like the
        // ladder.
        pen.Put(306, -212, cook => KitchenStaff.Chef(cook, KitchenStaff.PipingBag), flip: true);
    }

    public static void Spill(Pen pen)
    {
        pen.Draw(Shape.Blob(-20, -14, 40, -24, 96, -12, 70, 6, 30, 4, -10, 10), Tone.Paper, Nib.Fine);
        pen.Put(-92, -22, Housewares.Bottle, 0.9f, turn: 96);
    }

    private static void Fire(Pen pen)
    {
        const string Flames = "M-56,0 C-76,-30 -52,-44 -50,-70 Q-36,-58 -30,-46 C-30,-74 -6,-84 -4,-110 C18,-90 24,-70 22,-50 "
            + "Q36,-58 42,-78 C64,-50 74,-24 56,0Z";
        pen.Path(Flames, Tone.Pale, Nib.Fine);
        // Draws the same flames at half size about the shared base point, so the inner flame rises
        // from the same spot as the outer one.
        using (pen.At(0, 0, 0.5f))
            pen.Path(Flames, Tone.Mid, Nib.Hair);
    }

    private static void Logs(Pen pen, float left, float right, int layers)
    {
        for (var layer = 0; layer < layers; layer++)
        {
            // Each layer starts 21 further in, about half the 43 between logs, and rises by 36, so
            // the logs settle into the gaps below. From -110 to 110 with four layers the counts
            // are 5, 4, 3 and 2.
            for (var x = left + 22 + layer * 21; x < right - layer * 21; x += 43)
            {
                pen.Circle(x, -21 - layer * 36, pen.Dice.Range(19, 23), Tone.Pale);
                // The log's x serves as the starting angle, so the gap in the ring turns by 43
                // degrees from one log to the next without rolling the dice.
                pen.Line(Shape.Arc(x, -21 - layer * 36, 10, 10, x, x + 290), Nib.Hair);
            }
        }
    }
}
