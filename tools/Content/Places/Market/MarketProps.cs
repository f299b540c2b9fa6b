/*
 * Draws the market's set pieces and clutter, each about its own origin: the foot for what stands,
 * the hook for what hangs. Stock and Litter collect the smaller ones for the layouts to scatter,
 * while the large ones are placed one by one. Order of drawing gives depth, so goods are painted
 * before the pan, counter or bars in front of them. Some props contain others, such as the weigh
 * house its Balance and the delivery wagon a TrayStack. Where parts must meet, they share a
 * formula, a shape or a shifted origin.
 */
namespace Purrloom.Content.Places.Marketplace;

/// <summary>The landmarks and larger clutter of a market.</summary>
internal static class MarketProps
{
    public static Prop[] Stock { get; } =
    [
        Goods.Crates, Goods.Basket, Goods.Barrel, Goods.Carton, Produce.Pumpkins, Produce.Melons, TrayStack, Wares.OpenSack,
        Wares.FlowerPail, HenCoop, Baskets,
    ];

    /// <summary>
    /// The bird is entered twice, so it turns up more often than any other item.
    /// </summary>
    public static Prop[] Litter { get; } =
        [Creatures.Bird, Creatures.Bird, Produce.Cabbage, Produce.Apple, Produce.Pumpkin, Goods.Basket, Wares.FlowerPail];

    /// <summary>A roof on pillars over a great pair of scales, about 900 high.</summary>
    public static void WeighHouse(Pen pen)
    {
        pen.Drum(0, -60, 400, 34, Tone.Light).Hatch(70, 90);
        pen.Drum(0, -100, 340, 34, Tone.Light).Hatch(70, 90);
        // The rear pillars come before the scales and the front ones after, so that the scales
        // stand between them.
        pen.Tube("M-170,-190 V-560 M170,-190 V-560", 34, Tone.Mid);
        pen.Put(0, -130, Balance);
        pen.BothSides(() =>
        {
            pen.Corner(-274, -200, 1);
            pen.Rect(-316, -540, 44, 420).Hatch(14, 90).Shaded(12, 0);
            pen.Round(-328, -136, 68, 26, 5, Tone.Light);
            pen.Path("M-272,-530 h90 q-80,10 -90,90Z", Tone.Light);
            pen.Ledge(-170, -30);
            pen.Lurk(-190, -690);
        });
        // The roof and its name board come after the pillars. The board spans -588 to -522 and
        // covers the tops of the front ones at -540.
        pen.Path("M-380,-580 Q-140,-660 -70,-790 H70 Q140,-660 380,-580Z", Tone.Mid).Scales().Shaded(60, 0);
        pen.Round(-370, -588, 740, 66, 8);
        pen.Text("FAIR WEIGHT & MEASURE", 0, -555, 30);
        pen.Rect(-66, -900, 132, 116, Tone.Pale);
        Housewares.ClockFace(pen, 0, -842, 46);
        pen.Path("M-86,-898 C-80,-960 -10,-950 0,-1000 C10,-950 80,-960 86,-898Z", Tone.Mid).Shaded();
    }

    /// <summary>Scales as high as a person and a half.</summary>
    public static void Balance(Pen pen)
    {
        pen.Path("M-50,0 Q-12,-14 -9,-70 V-340 H9 V-70 Q12,-14 50,0Z", Tone.Dark);
        // The beam tilts 32 down to the left, the side that carries the melons. The loop below
        // repeats its two end points, so they must change together.
        pen.Tube("M-150,-304 L150,-336", 13, Tone.Dark);
        pen.Circle(0, -320, 17);
        foreach (var (x, y) in new[] { (-150, -304), (150, -336) })
        {
            pen.Line($"M{x - 74},{y + 240} L{x},{y} L{x + 74},{y + 240}");
            // The load is drawn before the pan, so that the pan's rim covers its lower edge. The
            // raised right pan stays empty and offers a perch.
            if (x < 0)
                pen.Put(x, y + 244, load => Produce.Pile(load, Produce.Melon, 2, 66));
            else
                pen.Perch(x, y + 242, 170);
            pen.Path($"M{x - 80},{y + 240} h160 q-80,56 -160,0Z", Tone.Light);
        }
    }

    /// <summary>The hall's clock over its name, hung with garlands, about the middle of the name's board.</summary>
    public static void HallClock(Pen pen)
    {
        pen.BothSides(() =>
        {
            pen.Row(-780, -190, -226, [Plants.Potted, Creatures.Bird, Wares.Urn, Plants.Planter], gap: 30);
            pen.Ledge(-420, 130, 240, 150);
        });
        pen.Draw(Shape.Circle(0, -330, 160).Scalloped(50), Tone.Mid);
        Housewares.ClockFace(pen, 0, -330, 128);
        pen.Rect(-800, -228, 1600, 26);
        pen.Round(-620, -180, 1240, 140, 60);
        pen.Line(Shape.Round(-606, -166, 1212, 112, 48), Nib.Hair);
        pen.Text("COVERED MARKET", 0, -110, 72);
        // Four garlands of 390 each, end to end from -780 to 780.
        for (var x = -780; x < 780; x += 390)
            Plants.Vine(pen, Shape.Rope(x, -30, x + 390, -30, 56), 34, 0.3f);
    }

    /// <summary>Three globes on a long chain, below its origin.</summary>
    public static void Chandelier(Pen pen)
    {
        pen.Line("M0,0 V300 M-90,290 C-80,220 -10,300 0,230 C10,300 80,220 90,290", Nib.Bold);
        // The middle globe hangs lowest and comes last, so it lies in front of the other two.
        foreach (var (x, y) in new[] { (-90, 320), (90, 320), (0, 350) })
        {
            pen.Circle(x, y, 36).Shaded();
            pen.Arch(x - 20, y - 48, 40, 20, Tone.Dark);
        }
    }

    /// <summary>A broad flight that climbs straight away from the viewer.</summary>
    public static void GrandStairs(Pen pen, float height)
    {
        // Half the flight's width at a given height, widening faster towards the foot: 250 at the
        // top, 292.5 halfway and 420 at the bottom. Steps, runner and banisters all use it, which
        // keeps them aligned.
        float HalfAt(float up) => 250 + 170 * (1 - up / height) * (1 - up / height);

        pen.Rect(-350, 44 - height, 700, height - 204, Tone.Pale).Bricks(0.6f);
        for (var up = height; up > 20; up -= 35)
        {
            pen.Rect(-HalfAt(up), -up, 2 * HalfAt(up), 35, Tone.Paper, Nib.Fine).Shaded(0, 20);
            // The runner takes the middle half of the step.
            pen.Shade(Shape.Rect(-HalfAt(up) / 2, -up, HalfAt(up), 35), Tone.Light);
        }

        pen.Put(-90, -490, Shoppers.WithBasket);
        pen.Perch(130, -420);
        pen.Perch(-150, -210);
        pen.Put(120, -140, Shoppers.Bearer, flip: true);
        pen.BothSides(() =>
        {
            // Takes the width at the top, middle and foot from HalfAt, so that the banister keeps
            // to the ends of the steps.
            var edge = Shape.Curve(-HalfAt(height), -height, -HalfAt(height / 2), -height / 2, -HalfAt(0), 0);
            pen.Draw(edge.Thick(40), Tone.Light).Hatch(30, 0);
            pen.Rect(-466, -110, 84, 134, Tone.Pale).Bricks(0.8f, 28);
            pen.Put(-424, -110, Street.LampPost, 0.8f);
        });
    }

    /// <summary>A round counter about a tiered tower of fruit.</summary>
    public static void Rotunda(Pen pen)
    {
        pen.Put(0, -520, Produce.Pineapple, 1.7f);
        // The tiers go from top to bottom, so a lower tier's fruit covers the stem of the one
        // above. Within a tier the bowl comes last and hides the undersides of the fruit.
        foreach (var (y, radius) in new[] { (-500, 90), (-410, 170), (-310, 250) })
        {
            pen.Rect(-20, y, 40, 200, Tone.Mid);
            pen.Row(-radius, radius, y, [.. Produce.Fruits, Produce.Melon, Produce.MelonSlice], 70, -2, 1.2f);
            pen.Path($"M{-radius - 10},{y} H{radius + 10} Q0,{y + 70} {-radius - 10},{y}Z").Stripes(16, Tone.Light);
        }

        pen.Put(-270, -110, Shoppers.Trader);
        pen.Put(280, -110, Shoppers.Trader, flip: true);
        // The front half of an ellipse, 400 wide to each side and 80 deep. The counter top and the
        // front panel are both made from it, so their edges coincide.
        var rim = Shape.Arc(0, -190, 400, 80, 180, 0);
        pen.Draw(rim.To(Shape.Arc(0, -190, 400, 24, 180, 360)), Tone.Light);
        pen.Row(-230, 230, -180, [Produce.Pumpkins, Produce.Melons], 90);
        foreach (var x in new[] { -330, 330, -200, 200, -66, 66 })
        {
            // The root gives the depth of the front rim at x, with 160000 being 400 squared. At
            // 330 the rim is about 45 below the ellipse's middle and at 66 about 79, which puts
            // those trays at about -141 and -107. An x beyond 400 would give NaN.
            pen.Lurk(x, -190 + 80 * MathF.Sqrt(1 - x * x / 160000f) - 76);
            pen.Put(x, -186 + 80 * MathF.Sqrt(1 - x * x / 160000f), Produce.FruitTray);
        }

        // The panel hangs 110 from the rim, so at the middle it runs from -110 to the ground. It
        // follows the trays in order to cover their lower edges.
        pen.Draw(rim.Band(110), Tone.Pale).Planks(40).Shaded(50, 0);
        pen.Round(-150, -84, 300, 56, 20);
        pen.Text("FRESH TODAY", 0, -56, 27);
    }

    public static void TrayStack(Pen pen)
    {
        var y = 0;
        pen.Corner(-64, -60, -1);
        // Each tray lowers y by 42, so after the loop y is the top of the stack: three trays leave
        // -126. The open tray and the hiding place are both set from it.
        for (var trays = pen.Dice.Int(1, 3); trays > 0; trays--, y -= 42)
            pen.Box(pen.Dice.Spread(7) - 64, y - 42, 128, 42, 36, Tone.Pale).Planks(14, 0);
        pen.Lurk(6, y - 76);
        pen.Put(0, y, pen.Dice.Pick<Prop>(Produce.FruitTray, Produce.GreensTray));
    }

    public static void HenCoop(Pen pen)
    {
        var cage = pen.Box(-72, -110, 144, 110, 50, Tone.Light);
        pen.Put(0, -6, Creatures.Hen, flip: pen.Dice.Chance());
        // The bars go on the saved cage shape after the hen, which puts her behind them.
        cage.Hatch(22, 90, Nib.Line, Tone.Ink);
        pen.Tube("M-72,-106 h144 M-72,-5 h144", 11);
        pen.Ledge(10, -118, 190);
    }

    public static void Baskets(Pen pen)
    {
        pen.Put(-50, -14, Hamper);
        pen.Put(56, 0, Goods.Basket, 0.9f);

        static void Hamper(Pen pen)
        {
            pen.Path("M-44,-140 C-70,-90 -66,-30 -42,0 H42 C66,-30 70,-90 44,-140Z", Tone.Pale).Wicker().Shaded(16, 0);
            pen.Oval(0, -140, 48, 11, Tone.Dark);
            pen.Peek(0, -131, 130);
        }
    }

    public static void ClothesRail(Pen pen)
    {
        pen.Tube("M-190,-4 V-220 M190,-4 V-220 M-220,-2 h60 M160,-2 h60", 9, Tone.Mid);
        pen.Perch(pen.Dice.Spread(90), -6, 240, 150);
        // Scaled by 1.3, the line reaches 182 to either side and fits between the posts at 190.
        // The block ends before the top rail, which is drawn at normal size over the ends of the
        // clothes.
        using (pen.At(0, -212, 1.3f))
            Street.Washing(pen, Shape.Line(-140, 0, 140, 0));
        pen.Tube("M-200,-218 H200", 10, Tone.Mid);
        pen.Ledge(pen.Dice.Spread(120), -222);
    }

    public static void CarpetRack(Pen pen)
    {
        pen.Corner(-210, -80, -1);
        pen.Lurk(pen.Dice.Spread(120), -300);
        pen.Tube("M-210,-2 V-320 M210,-2 V-320 M-230,-296 H230", 13, Tone.Mid);
        // The two carpets span -194 to -8 and 8 to 194, clear of the posts at 210. They hang from
        // -304, so the longest ends at -34, still off the ground.
        Wares.Carpet(pen, -194, -304, 186, pen.Dice.Range(220, 270));
        Wares.Carpet(pen, 8, -304, 186, pen.Dice.Range(200, 270));
        pen.Ledge(pen.Dice.Spread(120), -304);
    }

    public static void Delivery(Pen pen) => Horses.Wagon(pen, load =>
    {
        load.Lurk(-70, -100);
        load.Row(-170, 120, 0, [Produce.Pumpkins, Goods.Barrel, TrayStack, Goods.Sack], gap: -10);
    });

    /// <summary>An upset barrow, and the child who runs after its apples.</summary>
    public static void Spill(Pen pen)
    {
        // The tilt of 24 degrees applies to the handle and the tray. It ends with the block, so
        // the wheel, the child and the apples stay level.
        using (pen.At(-110, -34, turn: 24))
        {
            pen.Tube("M-110,-50 h-70", 10, Tone.Light);
            pen.Rect(-120, -76, 210, 62, Tone.Pale).Planks(20, 0);
        }

        Horses.CartWheel(pen, -140, 46);
        pen.Put(190, -26, Folk.Child, flip: true);
        pen.Put(10, 0, heap => Produce.Pile(heap, Produce.Apple, 4, 28));
        pen.Over(Shape.Oval(150, 0, 130, 30)).Sprinkle(48, (x, y) => pen.Put(x, y, Produce.Apple, turn: pen.Dice.Spread(60)));
    }

    public static void Palm(Pen pen)
    {
        float height = pen.Dice.Range(420, 560), lean = pen.Dice.Spread(70);
        pen.Corner(18, -80, 1);
        // The trunk bends slightly away from its lean before it reaches (lean, -height). The crown
        // takes that same point as its origin, so the fronds stay on the trunk for any roll.
        pen.Tube($"M0,-14 Q{-lean * 0.2f},{-height / 2} {lean},{-height}", 44, Tone.Light, 26).Hatch(22, 8).Shaded(12, 0);
        using var crown = pen.At(lean, -height);
        pen.Lurk(0, -50);
        foreach (var turn in new[] { -58, -26, 6, 38 })
        {
            pen.BothSides(() =>
            {
                // Size and angle are rolled inside the callback, and the using ends the turn with
                // it, so one frond's angle does not add to the next.
                using var frond = pen.At(0, 0, pen.Dice.Range(0.85f, 1.1f), turn + pen.Dice.Spread(7));
                pen.Draw(
                    Shape.Path("M0,0 Q90,-76 176,22 Q90,0 0,0Z").Scalloped(22, bulge: 0.25f), pen.Dice.Pick(Tone.Pale, Tone.Light));
                pen.Line("M0,0 Q90,-40 166,16", Nib.Hair);
            });
        }

        // Comes last, to cover the point where the fronds meet.
        Food.Heap(pen, -26, 34, 26, 12);
    }

    /// <summary>A dyer's vat, with a cloth dripping over it.</summary>
    public static void Vat(Pen pen)
    {
        pen.Lurk(pen.Dice.Spread(30), -124);
        pen.Drum(0, -26, 104, 76, Tone.Pale).Bricks(0.7f, 34);
        // The dye lies at -102, the drum's foot at -26 less its height of 76, and is narrower than
        // the drum, so that a brick rim shows around it.
        pen.Oval(0, -102, 84, 21, pen.Dice.Pick(Tone.Light, Tone.Dark, Tone.Deep), Nib.Fine);
        if (pen.Dice.Chance())
            pen.Tube("M20,-102 L84,-220", 9, Tone.Light);
        else
            pen.Put(-30, -78, Wares.Scarf, 0.7f);
        pen.Ledge(40, -76, 170);
    }
}
