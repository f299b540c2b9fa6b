/*
 * Composes three complete market scenes, offered through Layouts: a square, a covered hall and a
 * bazaar. Each makes its own Arcades, so its deck of trades starts afresh, then paints the
 * backdrop and places buildings, stalls and features by their position in the scene. The floor
 * shape drawn on the backdrop is kept and handed to Throng at the end, which strews people and
 * goods over it. Many positions are matched to the sizes of props drawn elsewhere, so moving one
 * often means moving its neighbours.
 */
namespace Purrloom.Content.Places.Marketplace;

/// <summary>Market day: the stalls before the corn exchange, the covered hall, and a bazaar.</summary>
internal sealed class Market : IPlace
{
    public IReadOnlyList<Action<Scene>> Layouts { get; } = [Square, Hall, Bazaar];

    private static void Square(Scene scene)
    {
        var market = new Arcades(scene, [.. Trade.Provisions, .. Trade.Crafts]);
        Sky.Paint(scene, 520);
        // The drawn ground is kept as a Shape because Throng needs the same outline for its
        // scattering.
        var ground = scene.Backdrop.Draw(Scene.Below(1180), Tone.Paper).Cobbles(0.36f).Shape;
        // The wings leave 1720 to 2376 open. The gatehouse is 660 wide about 2048 and so overlaps
        // each wing by 2, which closes the wall.
        foreach (var (left, right) in new (float, float)[] { (Scene.Left, 1720), (2376, Scene.Right) })
        {
            // The loft's foot is at 700, the top of the storey that stands on 1200.
            market.Loft(left, right, 1200 - Arcades.Height, 4);
            market.Storey(left, right, 1200, 4);
        }

        scene.Put(2048, 1230, Arcades.Gatehouse);
        market.Stalls(Shape.Curve(-80, 2010, 700, 1900, 1620, 1860), Canopies.All);
        market.Stalls(Shape.Curve(2500, 1860, 3400, 1900, 4200, 2010), Canopies.All);
        scene.Feature(2048, 2720, MarketProps.WeighHouse);
        market.Stalls(Shape.Line(-140, 2720, 980, 2620), Canopies.All);
        market.Stalls(Shape.Line(3140, 2620, 4240, 2720), Canopies.All);
        scene.Feature(1380, 2440, market.NextTrade().Barrow);
        scene.Feature(2780, 2420, MarketProps.ClothesRail);
        // Takes the last craft by position, so a craft added to the end of that list changes what
        // is pitched here.
        scene.Feature(2720, 2760, Trade.Crafts[^1].Pitch);
        scene.Feature(1340, 2780, MarketProps.Spill);
        scene.Feature(1980, 1560, MarketProps.Delivery);
        scene.Feature(2300, 2960, Shoppers.Busker);
        market.Stalls(Shape.Curve(620, 3330, 2048, 3490, 3480, 3330), Canopies.All);
        scene.Feature(300, 3240, market.NextTrade().Barrow);
        scene.Feature(3860, 3260, market.NextTrade().Barrow);
        market.Stalls(Shape.Line(-100, 3960, 1560, 4130), Canopies.All);
        market.Stalls(Shape.Line(2540, 4130, 4200, 3960), Canopies.All);
        scene.Feature(2070, 3990, MarketProps.Delivery);
        Throng(scene, ground, MarketProps.Stock);
    }

    private static void Hall(Scene scene)
    {
        var market = new Arcades(scene, [.. Trade.Provisions, .. Trade.Crafts]);
        var pen = scene.Backdrop;
        // Below takes a height, and Left serves as one here, so the fill starts at that same
        // coordinate and runs down.
        pen.Fill(Scene.Below(Scene.Left), Tone.Light);
        pen.Over(Shape.Rect(0, 0, Scene.Size, 2500)).Bricks(0.45f, 56, 26);
        // The middle vault is last because it is the largest and overlaps the other two: with its
        // rim it reaches left to 1222, while the left one ends at 1266.
        foreach (var (x, foot, radius) in new[] { (660, 620, 560), (3436, 620, 560), (2048, 900, 780) })
            pen.Put(x, foot, vault => Arcades.Vault(vault, radius));
        var floor = Scene.Below(2420);
        pen.Draw(floor);
        // The tiles are drawn on a tilted plane much larger than the floor. Inside has to enclose
        // the drawing, as it trims them to the floor's outline. The tilt ends first and the
        // trimming after it.
        using (pen.Inside(floor))
        using (pen.OnTop(-2200, 4200))
            pen.Over(Shape.Rect(0, -4500, 6400, 4500)).Checks(230, Tone.Pale);

        foreach (var (left, right) in new (float, float)[] { (Scene.Left, 1240), (2856, Scene.Right) })
        {
            market.Storey(left, right, 1120, 3);
            market.Gallery(left, right, 1240, 540);
        }

        foreach (var x in new[] { 1290, 2806 })
            scene.Put(x, 0, MarketProps.Chandelier);
        // The swags meet at 1290 and 2806, where the chandeliers hang, so both sets of numbers
        // belong together.
        foreach (var (left, right) in new[] { (-60, 1290), (1290, 2806), (2806, 4160) })
            scene.Layer(10, flags => Street.Bunting(flags, Shape.Rope(left, 90, right, 90, 130)));
        for (var x = 200; x < Scene.Size; x += 460)
            scene.Put(x, scene.Dice.Range(380, 560), Creatures.FlyingBird, flip: scene.Dice.Chance());
        scene.Put(2048, 1130, MarketProps.HallClock);
        market.Storey(Scene.Left, Scene.Right, 1780, 9);
        // A landing that joins the two galleries across the gap from 1800 to 2296, where the
        // stairs arrive.
        pen.Draw(Shape.Rect(1800, 1770, 496, 140), Tone.Pale, Nib.Fine).Planks(26, 0);
        market.Gallery(Scene.Left, 1800, 1900, 540);
        market.Gallery(2296, Scene.Right, 1900, 540);
        market.Storey(Scene.Left, 1700, 2440, 4);
        market.Storey(2396, Scene.Right, 2440, 4);
        // The stairs are 700 high on a foot at 2600, so their top meets the gallery edge at 1900.
        // The depth of 2445 ranks them just in front of the storeys at 2440, not at their own
        // foot.
        scene.Put(2048, 2600, stairs => MarketProps.GrandStairs(stairs, 700), depth: 2445);
        // The area takes in the foot of the stairs at 2600 and the floor around it.
        scene.Reserve(Shape.Rect(1600, 2400, 900, 300));

        scene.Feature(2048, 3420, MarketProps.Rotunda);
        market.Stalls(Shape.Line(-60, 3150, 1100, 3150), [Canopies.Hooped, Canopies.Striped]);
        market.Stalls(Shape.Line(3000, 3150, 4160, 3150), [Canopies.Hooped, Canopies.Peaked]);
        scene.Feature(1380, 3060, MarketProps.Balance);
        scene.Feature(2760, 3000, market.NextTrade().Barrow);
        foreach (var (x, y) in new[] { (1480, 3700), (2000, 3850), (2560, 3720), (1560, 4060), (2480, 4080) })
            scene.Feature(x, y, Street.CafeTable);
        market.Stalls(Shape.Line(-200, 3900, 1100, 3900), [Canopies.Peaked, Canopies.Striped]);
        market.Stalls(Shape.Line(3000, 3900, 4300, 3900), [Canopies.Hooped, Canopies.Striped]);
        Throng(scene, floor, MarketProps.Stock);
    }

    private static void Bazaar(Scene scene)
    {
        var market = new Arcades(scene, Trade.Bazaar);
        // Draped is listed twice in three, which makes it the usual roof of the bazaar.
        Canopy[] cloths = [Canopies.Draped, Canopies.Draped, Canopies.Peaked];
        Sky.Paint(scene, 640);
        var ground = scene.Backdrop.Draw(Scene.Below(1100), Tone.Paper).Speckle(70).Stones(0.25f, 84, 34, 0.4f).Shape;
        // The palms' feet are at 800 to 920, well above the houses' foot at 1260, so they belong
        // behind the roofs.
        for (var x = 60; x < Scene.Size; x += 390)
            scene.Put(x, 860 + scene.Dice.Spread(60), MarketProps.Palm);
        market.Souk(Scene.Left, 2280, 1260, 5, tall: true);
        // The gate's towers reach 480 to either side of 2760, which fills the gap between the
        // houses from 2280 to 3240.
        scene.Put(2760, 1330, Arcades.GreatGate);
        market.Souk(3240, Scene.Right, 1260, 2, tall: true);

        market.Stalls(Shape.Line(900, 1900, 2060, 1960), cloths);
        market.Souk(Scene.Left, 820, 2260, 2, tall: true);
        market.Stalls(Shape.Line(3080, 1980, 4200, 1900), cloths);
        foreach (var (x, y) in new[] { (2620, 1800), (2380, 2250), (1900, 2560) })
            scene.Feature(x, y, Shoppers.Camel, flip: true);
        scene.Feature(1280, 2420, MarketProps.CarpetRack);
        // Picks the trade by index, here and twice below, so the order of Trade.Bazaar matters and
        // it needs at least four entries.
        scene.Feature(2900, 2480, Trade.Bazaar[3].Pitch);
        scene.Stand(2480, 2820, MarketProps.Palm);
        market.Souk(3260, Scene.Right, 2900, 2, tall: false);
        market.Stalls(Shape.Line(-80, 2940, 1600, 3090), cloths);
        scene.Feature(2040, 3080, Trade.Bazaar[0].Pitch);
        scene.Feature(2860, 3020, MarketProps.CarpetRack);

        foreach (var (x, y) in new[] { (3000, 3380), (3260, 3330), (3520, 3390), (3780, 3330), (4020, 3400), (3400, 3560) })
            scene.Feature(x, y, MarketProps.Vat);
        // Houses nearer the front are kept to one floor, at most 550 high, so that they hide less
        // of what is behind.
        market.Souk(Scene.Left, 1340, 4060, 3, tall: false);
        scene.Stand(1560, 3760, MarketProps.Palm);
        market.Stalls(Shape.Line(1680, 3760, 2800, 3700), cloths);
        market.Stalls(Shape.Line(2560, 4220, 4200, 4140), cloths);
        scene.Feature(2000, 4080, Trade.Bazaar[1].Pitch);
        Throng(scene, ground, [Wares.Urn, Wares.Urn, Wares.OpenSack, Wares.RolledCarpets, MarketProps.Baskets, Produce.Melons]);
    }

    /// <summary>
    /// Called last by each layout, once its stalls and features have their places. The ground must
    /// be the floor that the layout drew, so that nothing is scattered over the walls or sky.
    /// </summary>
    private static void Throng(Scene scene, Shape ground, IReadOnlyList<Prop> stock)
    {
        scene.Scatter(ground, 36, Shoppers.Crowd, overlap: 0.3f);
        scene.Scatter(ground, 60, stock, overlap: 0.3f);
        scene.Scatter(ground, 44, MarketProps.Litter, 0.9f);
    }
}
