/*
 * Composes three alternative seaside scenes, each a static method offered through Layouts. Each
 * makes its own HarbourMaster, then paints sky, sea and land in that order, because they share one
 * backdrop and later paint covers earlier. Large things get fixed places next, and the scattering
 * comes late because it fills only what is still free. The shapes returned for quays, piers, sand
 * and turf are what the scattering calls are given as their ground.
 */
using Purrloom.Content.Places.Townscape;

namespace Purrloom.Content.Places.Seaside;

/// <summary>A seaside town: its fishing port, the dock where the mail boat calls, and the bay under its lighthouse.</summary>
internal sealed class Harbour : IPlace
{
    private static readonly Prop[] Locals = [Seafolk.Fisherman, Seafolk.Sailor, Folk.Stroller, Folk.Child];

    public IReadOnlyList<Action<Scene>> Layouts { get; } = [FishingPort, Dock, Bay];

    private static void FishingPort(Scene scene)
    {
        // One per scene, since it holds that scene's backdrop and the decks from which roofs and
        // shop fronts are dealt.
        var port = new HarbourMaster(scene);
        Sky.Paint(scene, 440);
        port.Sea(1000);
        // The edge runs from left to right and the cobbles lie between it and y 640. It must
        // follow Sea, which would otherwise paint over it.
        var town = port.FarQuay(
            640, Shape.Line(Scene.Left, 2640, 640, 2640, 1340, 2080, 1700, 2080, 2500, 1440, Scene.Right, 1440));
        // Storeys are an upper limit: a house may lose one, though a shop keeps at least one. So
        // this row has 0 or 1, the next 1 or 2, and the third just 1.
        port.Waterfront(Scene.Left, 2200, 850, storeys: 1, shops: false);
        port.Waterfront(2260, Scene.Right, 1090, storeys: 2, shops: true);
        port.Waterfront(Scene.Left, 1260, 1780, storeys: 1, shops: true);
        scene.Stand(1740, 1400, Quayside.NetRack);
        scene.Stand(1640, 1830, Quayside.FishStall);
        scene.Stand(260, 2400, Quayside.FishStall);
        scene.Stand(780, 2200, Street.CafeTable);
        scene.Stand(2160, 1320, Street.LampPost);
        scene.Stand(2900, 1370, Street.Bench);
        scene.Stand(3640, 1380, Street.CafeTable);
        // The brink is level at 2080 between x 1340 and 1700, so the angler's feet are 4 short of
        // it.
        scene.Put(1500, 2076, Seafolk.Angler);

        var jetty = port.Pier(2750, Scene.Right, 2520, 380);
        scene.Put(2900, 2510, Seafolk.Angler, flip: true);
        scene.Stand(3700, 2440, Quayside.FishRack);
        // Moor turns each craft left or right by chance, so every spot needs room for both
        // facings.
        port.Moor(
            (2820, 1880, Boats.Trawler), (3700, 2020, Boats.Tug), (3300, 1690, Boats.Dinghy), (3950, 1680, Boats.Dinghy),
            (2180, 2330, Boats.Yacht), (1440, 2900, Boats.Trawler), (2200, 2700, Boats.Submarine),
            (2620, 2170, Boats.Buoy), (3180, 2180, Boats.Dinghy), (260, 2940, Boats.Dinghy), (760, 3080, Boats.Buoy),
            (2640, 3150, Boats.Yacht), (3500, 3170, Boats.Trawler), (2080, 3040, Traffic.RowingBoat),
            (3980, 2850, Boats.Buoy), (1700, 2440, Shore.LeapingFish), (3000, 2780, Shore.LeapingFish));

        var market = port.NearQuay(Shape.Curve(Scene.Left, 3130, 1200, 3140, 2400, 3260, Scene.Right, 3290));
        scene.Stand(420, 3520, Quayside.BoatOnStocks);
        scene.Stand(1080, 3470, Quayside.NetRack);
        scene.Stand(2180, 3420, Quayside.LifebuoyPost);
        foreach (var (x, y) in new[] { (1650, 3640), (2620, 3760), (1100, 4000) })
            scene.Stand(x, y, Quayside.FishStall);
        scene.Stand(3160, 3660, Quayside.Cargo);
        scene.Stand(2080, 4020, Traffic.Van);
        scene.Stand(360, 3960, Quayside.FishRack);
        port.Warehouse(3820, 4080, "ICE & SALT", 0);

        // A bustle of 16 asks for 4 chatting groups, 12 huddles of gear, 10 single people, 16
        // pieces of gear and 16 gulls or crabs. These calls come after the fixed things, which
        // have first claim on the ground.
        port.Crowd(town, 16, Locals, [.. HarbourMaster.FishingGear, Plants.Potted]);
        // Whole-number division turns a bustle of 3 into no chatting groups, 2 huddles, 2 people,
        // 3 pieces of gear and 3 animals.
        port.Crowd(jetty, 3, Locals, HarbourMaster.FishingGear);
        port.Crowd(market, 16, Locals, HarbourMaster.FishingGear);
        // The outline turns back at x 2700 between y 2300 and 3150 to stay off the jetty, which
        // starts at 2750.
        port.Wildlife(Shape.Poly(0, 2900, 2500, 1700, 4096, 1700, 4096, 2200, 2700, 2300, 2700, 3150, 0, 3060), 16);
    }

    private static void Dock(Scene scene)
    {
        var port = new HarbourMaster(scene);
        Sky.Paint(scene, 420);
        port.Sea(470);
        scene.Put(3700, 640, Shore.Lighthouse, 0.45f);
        scene.Put(3700, 690, Shore.Skerry, 0.9f);
        scene.Put(640, 1230, Ships.Brig, 0.92f);
        scene.Put(2280, 2300, Ships.Steamer);
        port.Moor(
            (1740, 700, Boats.Yacht), (2660, 800, Boats.Trawler), (3780, 1330, Boats.Raft), (2240, 640, Boats.Buoy),
            (300, 1800, Boats.Tug), (360, 2130, Traffic.RowingBoat), (3960, 2200, Boats.Buoy), (3460, 900, Shore.Skerry),
            (820, 1440, Boats.Dinghy), (160, 1380, Shore.LeapingFish), (3980, 1650, Shore.LeapingFish));

        var dock = port.NearQuay(Shape.Line(Scene.Left, 2400, Scene.Right, 2400));
        // The foot is on the quay, 160 below its edge at 2400, and the top comes out at (2220,
        // 1960), beside the steamer.
        Gangway(scene, 1840, 2560);
        scene.Stand(330, 2900, Quayside.Crane);
        scene.Stand(3240, 3140, Quayside.Crane);
        // The cranes must already stand, for at 1100 high they rise into this water, to about 1800
        // and 2040. The area ends at 2300, short of the quay, so the cargo and vehicles placed
        // later do not compete for it.
        port.Wildlife(Shape.Rect(0, 540, Scene.Size, 1760), 26);
        scene.Stand(2500, 2740, Quayside.Cargo);
        scene.Stand(3850, 2960, Quayside.Cargo);
        scene.Stand(1020, 2980, Traffic.Lorry);
        // The queue ends at x 1720, just short of the gangway's foot at 1840.
        scene.Line(Shape.Line(1200, 2640, 1720, 2600), [Folk.Person, Goods.Suitcase, Folk.Child, Folk.Stroller], 16);
        scene.Stand(1750, 3080, Quayside.Cargo);
        scene.Stand(2560, 3160, Traffic.Van);
        scene.Stand(2150, 2900, Street.LampPost);
        // Centres 580 apart leave 20 between neighbours, as a warehouse is 560 wide.
        port.Warehouse(240, 3960, "TEA & SPICE CO.", 1);
        port.Warehouse(820, 3980, "ROPE WORKS", 1);
        port.Warehouse(3280, 4040, "CUSTOMS", 1);
        port.Warehouse(3860, 4060, "SAIL LOFT", 1);
        scene.Stand(1560, 3620, Quayside.BoatOnStocks);
        scene.Stand(2200, 3560, Quayside.Cargo);
        scene.Stand(2660, 3700, Quayside.FishStall);
        scene.Stand(1900, 4020, Traffic.Lorry);
        port.Crowd(
            dock,
            22,
            [Seafolk.Docker, Seafolk.Sailor, Seafolk.Docker, Folk.Stroller],
            [Quayside.Bale, Goods.Crates, Goods.Barrel, Goods.Sack, Quayside.RopeCoil, Goods.FruitCrate, Goods.Carton]);
    }

    private static void Bay(Scene scene)
    {
        var port = new HarbourMaster(scene);
        Sky.Paint(scene, 420);
        port.Sea(470);

        var tide = Shape.Curve(Scene.Left, 3000, 900, 2960, 1900, 2760, 2600, 2380, 3100, 1960, Scene.Right, 1700);
        // The foam is the same shore moved up 56 and scalloped. The sand painted next covers all
        // but that strip, so the two lines cannot be swapped.
        scene.Backdrop.Draw(HarbourMaster.Below(tide.Moved(0, -56).Scalloped(90, scene.Dice, 0.16f)), Tone.Paper, Nib.Fine);
        var sands = scene.Backdrop.Draw(HarbourMaster.Below(tide), Tone.Pale, Nib.Hair).Speckle(52).Shape;
        // At the right edge the brink is at 1660 and the tide at 1700, so the 300-deep cliff comes
        // down over the sand and has to be painted after it.
        var headland = Headland(scene, Shape.Curve(2250, 1130, 2500, 1380, 3100, 1500, 3600, 1640, Scene.Right, 1660));
        scene.Stand(2860, 1290, Shore.Lighthouse);
        port.Waterfront(3200, Scene.Right, 1200, storeys: 1, shops: false);
        scene.Stand(2500, 1260, Quayside.Telescope);
        scene.Stand(3500, 1520, Street.Bench);

        var pier = port.Pier(Scene.Left, 1620, 2130, 520);
        scene.Put(1380, 2000, Beach.Pavilion);
        // A depth of 1925 puts the railing behind the pavilion, table and cart, whose feet are at
        // 2000 and beyond.
        scene.Layer(1925, pen => Street.Railing(pen, Shape.Line(Scene.Left, 1926, 1100, 1926)));
        scene.Stand(300, 2060, Street.CafeTable);
        scene.Stand(820, 2050, TownProps.IceCreamCart);
        scene.Put(1500, 2122, Seafolk.Angler);
        scene.Put(700, 1430, Ships.Brig);
        port.Moor(
            (1900, 860, Shore.Whale), (1860, 1480, Boats.Trawler), (2230, 2130, Boats.Yacht), (330, 1680, Boats.Dinghy),
            (850, 1640, Boats.Buoy), (300, 2620, Shore.Skerry), (960, 2660, Boats.Raft),
            (1380, 2680, Seafolk.Swimmer), (1720, 2520, Seafolk.Swimmer), (2120, 2440, Seafolk.Swimmer),
            (660, 2820, Seafolk.Swimmer), (2700, 2020, Seafolk.Swimmer), (1500, 1120, Shore.LeapingFish));

        for (var hut = 0; hut < 4; hut++)
            scene.Stand(3180 + hut * 280, 2560 - hut * 50, Beach.Hut);
        for (var hut = 0; hut < 5; hut++)
            scene.Stand(100 + hut * 290, 3920 + hut * 26, Beach.Hut);
        scene.Stand(2300, 2900, Beach.LifeguardChair);
        scene.Stand(2800, 3400, Quayside.BoatOnStocks);
        scene.Stand(2500, 3900, TownProps.IceCreamCart);
        scene.Stand(1750, 3480, Beach.PuppetShow);
        scene.Stand(2850, 2880, Beach.BuriedFather);
        scene.Stand(1250, 3080, Beach.KiteFlyer);
        scene.Stand(3820, 2900, Quayside.NetRack);
        scene.Stand(1850, 3980, Street.CafeTable);
        port.Waterfront(3260, Scene.Right, 4120, storeys: 1, shops: true);
        // The sand is filled from large things to small: picnics would find little room if the
        // shells went first.
        scene.Scatter(sands, 5, [Beach.Picnic], overlap: 0.05f);
        scene.Scatter(sands, 22, [Beach.Sandcastle, Beach.Windbreak, Beach.Deckchair, Beach.Deckchair], overlap: 0.05f);
        scene.Scatter(sands, 16, [Seafolk.Shrimper, Folk.Child, Folk.Stroller]);
        scene.Scatter(sands, 26, [Shore.Rock, Goods.Ball, Goods.Bucket, Shore.Gull, Shore.Gull, Shore.Crab], overlap: 0.05f);
        scene.Scatter(sands, 50, [Shore.Shell, Shore.Starfish, Shore.Shell], overlap: 0);
        scene.Scatter(pier, 4, Locals, overlap: 0.4f);
        // Reserved only after its people are placed, or they would be shut out. The wildlife area
        // below spans the pier, and this keeps gulls and fish off the deck; the shift of 20 takes
        // the front from 2120 to 2140, past the edge at 2130.
        scene.Reserve(pier.Moved(0, 20));
        port.Wildlife(Shape.Poly(0, 540, 2300, 540, 2150, 1600, 2900, 1900, 1900, 2660, 0, 2900), 24);
        scene.Scatter(headland, 40, [Plants.Bush, Plants.Flowers, Plants.Flowers, Plants.Tuft]);
    }

    /// <summary>Turf above a brink, a cliff below it, and boulders at the cliff's foot. Returns the turf.</summary>
    private static Shape Headland(Scene scene, Shape brink)
    {
        const float Cliff = 300;
        // The skyline starts at the brink's first point, so the turf tapers to nothing there. Its
        // other points are fixed, so a brink has to start left of x 2600 and end at Scene.Right.
        var skyline = Shape.Curve(brink.Points[0].X, brink.Points[0].Y, 2600, 880, 3300, 700, Scene.Right, 560);
        var face = scene.Backdrop.Draw(brink.Band(Cliff), Tone.Mid)
            .Stones(1, 96, 74, 0.9f).Hatch(46, 84, tone: 0.4f).Overhung(50).Shape;
        var turf = scene.Backdrop.Draw(skyline.To(brink).Scalloped(44, scene.Dice, 0.2f), Tone.Pale).Grass(56).Shape;
        // Only the turf is returned for planting; the cliff is closed to scattering.
        scene.Reserve(face);
        // Boulders sit 10 to 50 below the cliff's foot: where the brink is at 1500, between 1810
        // and 1850.
        foreach (var (x, y, _) in brink.Every(170))
            scene.Put(x, y + Cliff + scene.Dice.Range(10, 50), Shore.Rock, scene.Dice.Range(0.9f, 1.25f));
        return turf;
    }

    private static void Gangway(Scene scene, float x, float foot)
    {
        var edge = Shape.Line(x, foot, x + 380, foot - 600);
        // The plank is 150 wide, so a strip of 220 about its middle also keeps a margin free on
        // both sides.
        scene.Reserve(edge.Moved(70, 0).Thick(220));
        // The far railing, the plank, the stroller and the near rail are painted in that order, so
        // he walks between the rails.
        scene.Layer(foot - 140, pen =>
        {
            Street.Railing(pen, edge, 64);
            pen.Draw(edge.To(edge.Moved(150, 0)), Tone.Pale).Planks(28, 0);
            pen.Put(x + 310, foot - 370, Folk.Stroller);
            pen.Perch(x + 160, foot - 140, 150);
            // The first stroke makes both end posts and the handrail. The other two posts stand at
            // thirds of the 380 by 600 slope, hence 277 and 403 across, 200 and 400 up.
            pen.Tube($"M{x + 150},{foot} v-64 l380,-600 v64 M{x + 277},{foot - 200} v-64 M{x + 403},{foot - 400} v-64", 9);
        });
    }
}
