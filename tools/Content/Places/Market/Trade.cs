/*
 * Pairs a trade's name with its goods and draws them as a stall, a booth, a barrow or a carpet
 * pitch. Three tables hold the ready-made trades, and a caller takes one and calls the method for
 * the setting it wants. Stall and Booth share Serve, which draws the trader behind a counter, and
 * Sign, which draws the name board. The pictures are built from back to front, so moving a call
 * changes what hides what. Heights are negative because y grows downwards from the ground at 0.
 */
using static Purrloom.Content.Places.Marketplace.Wares;

namespace Purrloom.Content.Places.Marketplace;

/// <summary>What a trader calls the stall, and what is on its counter, hung above it and stacked before it.</summary>
internal sealed record Trade(string Name, Prop[] Counter, Prop[] Above, Prop[] Ground)
{
    /// <summary>
    /// The static import makes bare names such as Bananas and Urn mean members of Wares. Hung runs
    /// once, while the table is built, but the prop it returns rolls its dice at each drawing, so
    /// string lengths still vary.
    /// </summary>
    public static Trade[] Provisions { get; } =
    [
        new("FRUIT", [Produce.FruitTray], [Bananas], [Produce.FruitTray, Goods.Basket, Produce.FruitTray]),
        new("GREENS", [Produce.GreensTray], [Onions], [Produce.GreensTray, Produce.Pumpkin, Goods.Sack]),
        new("CHEESE", [CheeseWheels, Food.Cheese], [Hung(Produce.Pear, 1.6f)], [CheeseWheels, Goods.Churn]),
        new("FISH", [FishTray, Food.Fish], [Hung(Food.Fish, 0.9f, 90)], [Goods.Bucket, FishTray]),
        new("BREAD", [BreadTray, Food.Baguettes, Food.Loaf], [Hung(Food.Loaf, 0.7f, 90)], [Goods.Sack, Food.Baguettes, BreadTray]),
        new("FLOWERS", [Housewares.Vase, Plants.Potted], [Hung(Plants.Flowers, 0.9f, 180)], [FlowerPail]),
        new("SAUSAGES", [Food.Pie, Housewares.Tin, Housewares.Jar], [Sausages, Ham], [Goods.Basket, Goods.Carton]),
        new("HONEY", [Housewares.Jar], [Hung(Housewares.Candle, 0.8f)], [Goods.Basket, Urn]),
        new("MELONS", [Produce.Melon, Produce.MelonSlice], [Bananas], [Produce.Melon, Produce.FruitTray]),
        new("EGGS", [EggTray, Creatures.Hen], [Onions], [Creatures.Hen, Goods.Basket, EggTray]),
        new("CAKES", [Food.Cake, Food.Cupcake, Food.Pie], [Hung(Housewares.Mug)], [Goods.Carton, Goods.Sack]),
        new("PICKLES", Housewares.Pantry, [Onions, Sausages], [OpenSack, Urn]),
    ];

    public static Trade[] Crafts { get; } =
    [
        new("HATS", [HatStand, Hat], [Hung(Hat, 0.8f)], [Goods.Carton, Goods.Suitcase]),
        new("WOOL", [Yarn, Bolts], [Scarf], [Goods.Basket, Yarn]),
        new("CHINA", Housewares.Crockery, [Hung(Housewares.Mug), Hung(Housewares.Jug, 0.8f)], [Urn, Goods.Carton]),
        new("BOOTS", [Boots], [Hung(Boots, 0.8f)], [Boots, Goods.Suitcase]),
        new("CURIOS", [Gramophone, .. Housewares.Ornaments], [Hung(Birdcage, 0.8f)], [Goods.Suitcase, Birdcage]),
    ];

    /// <summary>
    /// A bare Lamp is the hanging one from Wares; Housewares.Lamp, used on the LAMPS counter, is a
    /// different prop.
    /// </summary>
    public static Trade[] Bazaar { get; } =
    [
        new("SPICES", [Spice], [Onions, Lamp], [OpenSack]),
        new("LAMPS", [CoffeePot, Housewares.Candle, Housewares.Lamp], [Lamp], [Urn, Birdcage]),
        new("SILKS", [Bolts], [Scarf], [Bolts, Goods.Basket]),
        new("POTS", [Urn, Housewares.Plate, Housewares.Bowls], [Hung(Housewares.Plate, 0.8f)], [Urn]),
        new("MINT TEA", [CoffeePot, Housewares.Cups, Housewares.Teapot], [Lamp], [OpenSack, Plants.Potted]),
        new("DATES", [Spice, Food.FruitBowl], [Bananas], [OpenSack, Produce.FruitTray]),
        new("PERFUME", [Housewares.Bottle], [Lamp, Scarf], [Urn, FlowerPail]),
        new("LEMONS", [Produce.FruitTray, Produce.MelonSlice], [Bananas, Lamp], [Produce.Melon, Goods.Basket]),
        new("SONGBIRDS", [Birdcage], [Hung(Birdcage, 0.75f)], [Birdcage, OpenSack]),
    ];

    /// <summary>A free-standing stall, about 480 high.</summary>
    public void Stall(Pen pen, float width, Canopy canopy)
    {
        var half = width / 2;
        // The rear poles are shifted to the right of the front ones to suggest depth. At width 400
        // they stand at -150 and 236, and the cloth on the next line runs 386 from -150, ending at
        // the right pole.
        pen.Tube($"M{50 - half},-44 V-340 M{half + 36},-44 V-346", 12, Tone.Mid);
        pen.Rect(50 - half, -340, width - 14, 220, pen.Dice.Pick(Tone.Pale, Tone.Light), Nib.Fine).Hatch(46, 90, tone: 0.3f);
        // Serve comes before the front poles, canopy and sign so that these lie over the hanging
        // goods.
        Serve(pen, half, -312);
        pen.BothSides(() => pen.Tube($"M{-half},0 V-340", 13, Tone.Pale));
        // The canopy gets a pen whose origin is at the pole tops and half its span, 22 wider than
        // the stall on either side.
        using (pen.At(0, -340))
            canopy(pen, half + 22);
        Sign(pen, -372, half);
        pen.Row(10 - half, half - 10, 40, Ground, 96, 26);
    }

    /// <summary>A booth within an arch or a doorway, whose foot is at the origin.</summary>
    public void Booth(Pen pen, Shape opening)
    {
        // Only the width and top of the bounds are read, so the opening must be centred on x = 0
        // with its foot at y = 0; otherwise counter and shelves miss it.
        var (half, top) = (opening.Bounds.Width / 2, opening.Bounds.Top);
        pen.Draw(opening, Tone.Mid).With(() =>
        {
            // Shelves climb by 88 while more than 70 remains above them. With top at -420 they sit
            // at -236 and -324, and -412 is refused; with top at -300 there are none.
            for (var y = -236; y > top + 70; y -= 88)
            {
                pen.Row(-half, half, y, Counter, 66, 4, 0.75f);
                pen.Rect(-half, y, 2 * half, 9, Tone.Paper, Nib.Hair);
            }
        });
        // A null rail stops Serve from hanging goods in a row; the loop over both sides below
        // hangs one at either edge instead.
        Serve(pen, half - 18, null);
        if (pen.Dice.Chance(0.6f))
            pen.Put(0, -336, awning => Joinery.Awning(awning, 2 * half - 10, 24));
        Sign(pen, -356, half);
        foreach (var side in new[] { -1, 1 })
            pen.Put(side * (half - 26), -292, pen.Dice.Pick(Above), 0.85f);
        pen.Put(pen.Dice.Sign() * (half - 70), 30, pen.Dice.Pick(Ground), 0.85f);
    }

    /// <summary>A barrow under a parasol.</summary>
    public void Barrow(Pen pen)
    {
        pen.Put(-214, -6, Shoppers.Trader);
        pen.Tube("M10,-120 V-340 M-140,-96 l-40,-18 M-110,-70 V-2", 10, Tone.Light);
        // The goods stand at -122 and the barrow's side, drawn next, starts at -124, so it covers
        // their bases by 2.
        pen.Row(-146, 150, -122, Counter, 110, 2);
        pen.Rect(-150, -124, 300, 60, Tone.Pale).Planks(20, 0);
        pen.Text(Name, -56, -94, 22, 150);
        Horses.CartWheel(pen, 84, 54);
        pen.Perch(-30, -4, 150, 90);
        pen.Put(10, -340, Street.Parasol, 1.15f);
    }

    /// <summary>Goods laid out on a carpet on the ground.</summary>
    public void Pitch(Pen pen)
    {
        using (pen.OnTop(-230, 0))
            Carpet(pen, 0, -270, 380, 270);
        pen.Put(-60, -96, Street.Chair);
        pen.Put(-60, -94, Folk.Sitter);
        // Ground goods lie farther back at -80, so they are drawn before the counter goods at -16,
        // which may overlap them.
        pen.Row(20, 260, -80, Ground, 120);
        pen.Row(-200, 160, -16, Counter, 84, 14);
    }

    /// <summary>
    /// Draws hanging goods, trader, counter and wares in that order, centred on x = 0. The rail is
    /// the height to hang from, or null for no hanging goods.
    /// </summary>
    private void Serve(Pen pen, float half, float? rail)
    {
        var (dice, seller) = (pen.Dice, pen.Dice.Spread(half * 0.4f));
        // Places run every 66 from the left, and those within 66 of the trader stay empty to keep
        // the face clear. With half 200 they are -156, -90, -24, 42, 108 and 174; a trader at 0
        // removes -24 and 42. A null rail fails the pattern, so the body is never entered.
        for (var x = 44 - half; rail is { } y && x < half - 24; x += 66)
        {
            if (Math.Abs(x - seller) > 66)
                pen.Put(x, y - 8, dice.Pick(Above));
        }

        // Drawn before the counter, which then hides the trader's lower half.
        pen.Put(seller, -58, Shoppers.Trader, flip: dice.Chance());
        // Moves from the trader towards the other side by 0.7 of half: with half 200 and the
        // trader at 50, the spot is -90.
        pen.Lurk(seller - Math.Sign(seller) * half * 0.7f, -170);
        var front = pen.Box(-half, -108, 2 * half, 108, 64, dice.Pick(Tone.Paper, Tone.Pale));
        // A switch expression cannot stand alone as a statement, so its result is discarded; the
        // arms are there for the pattern they draw on the counter front.
        _ = dice.Int(0, 3) switch
        {
            0 => front.Gingham(18),
            1 => front.Planks(34),
            2 => front.Stripes(20, Tone.Light),
            _ => front.Planks(27, 0),
        };
        pen.Row(4 - half, half + 8, -112, Counter, 92, 2);
        pen.Draw(Shape.Line(half, -92, -half, -92).Scalloped(30).To(Shape.Line(half, -110, -half, -110)), Tone.Paper, Nib.Fine);
    }

    private void Sign(Pen pen, float y, float half)
    {
        // The board grows with the name but stays 30 inside either edge. FRUIT gives 5 * 13 + 26 =
        // 91, so a board 182 wide with 148 passed for the text. Below a half of about 47 that last
        // figure would turn negative.
        var reach = Math.Min(half - 30, Name.Length * 13 + 26);
        // The tilt lasts until the method returns, so the ledge leans with the board.
        using var askew = pen.At(0, y, turn: pen.Dice.Spread(2.5f));
        pen.Round(-reach, -26, 2 * reach, 52, pen.Dice.Pick(5, 24));
        pen.Text(Name, 0, 0, 27, 2 * reach - 34);

        // Were every sign on offer, the cats would sit along them in a row.
        if (pen.Dice.Chance(0.3f))
            pen.Ledge(pen.Dice.Spread(reach * 0.5f), -26);
    }
}
