/*
 * Composes three railway scenes, offered through Layouts as methods that each fill the Scene they
 * are given. Each makes its own Stationmaster for platforms, tracks and trains, then works roughly
 * from sky and ground to fixed pieces, and leaves crowds and scattered props until late. Areas
 * passed to Reserve are meant to stay free of later scattering, so moving a Reserve or Scatter
 * call changes what may land where. Positions are plain scene coordinates repeated between calls:
 * a train has to be given the y of its track. Rooms and Spares are shared lists, read but not
 * changed here.
 */
using Purrloom.Content.Places.Townscape;

namespace Purrloom.Content.Places.Railway;

/// <summary>A railway: its city station, a halt below the viaduct, and the yard where the engines sleep.</summary>
internal sealed class Station : IPlace
{
    /// <summary>
    /// Central and Halt each make their own deck from this list, so the dealing in one scene does
    /// not affect the other.
    /// </summary>
    private static readonly Shop[] Rooms =
    [
        new("LEFT LUGGAGE", [Goods.Suitcase, Luggage.HatBox, Luggage.CarpetBag], [Luggage.Trunk]),
        new("BUFFET", [Food.Pie, Housewares.Teapot, Food.Cupcake], [TownProps.Chalkboard]),
        new("LOST & FOUND", [Housewares.MantelClock, Luggage.Birdcage, Goods.Ball, Luggage.HatBox], [Luggage.Cello]),
        new("BOOKSTALL", [Housewares.Books, Housewares.BookPile], [Housewares.BookPile]),
        new("PARCELS", [Luggage.Parcels], [Goods.Sack]),
        new("WAITING ROOM", [Plants.Potted, Housewares.Lamp], [Goods.Suitcase]),
        new("LAMP ROOM", [Street.Lantern], [Goods.Bucket]),
        new("SWEETS", [Housewares.Jar], [Goods.Carton]),
    ];

    /// <summary>
    /// Used twice in Yard, for huddles and for single pieces. The oil drum is listed twice to make
    /// it more common.
    /// </summary>
    private static readonly Prop[] Spares =
        [Lineside.OilDrum, Goods.Crate, Goods.Barrel, Lineside.OilDrum, Goods.Crates, Lineside.SpareWheels, Goods.Bucket];

    public IReadOnlyList<Action<Scene>> Layouts { get; } = [Central, Halt, Yard];

    private static void Central(Scene scene)
    {
        var (master, rooms) = (new Stationmaster(scene), scene.Dice.Deck(Rooms));
        Sky.Paint(scene, 560);
        // Starts at 668 so that the second fanlight falls on 2048, above the clock in the middle
        // of the wall.
        for (var x = 668; x < Scene.Size; x += 1380)
            scene.Put(x, 590, Works.Fanlight);
        scene.Layer(600, pen =>
        {
            pen.Draw(Stationmaster.Strip(590, 1060), Tone.Pale).Bricks(0.7f).Overhung(50);
            pen.Draw(Stationmaster.Strip(580, 616)).Hatch(40, 90);
            pen.Draw(Shape.Circle(2048, 350, 170).Scalloped(48), Tone.Light);
            Housewares.ClockFace(pen, 2048, 350, 140);
            pen.Round(1648, 500, 800, 100, 16);
            pen.Text("GRAND JUNCTION", 2048, 550, 54);
            // Starting half a bay after the first shop at 230, with the same step of 520, centres
            // the round windows between the shop fronts.
            for (var x = 490; x < Scene.Size; x += 520)
                pen.Put(x, 730, Joinery.RoundWindow);
        });
        // Each front is given 480 of its 520 bay, leaving 40 of wall between neighbours.
        for (var x = 230; x < Scene.Size; x += 520)
            scene.Put(x, 1060, pen => rooms.Deal().Front(pen, 480));

        scene.Backdrop.Fill(Stationmaster.Strip(1300, 3000), Tone.Light).Speckle(50);
        var first = master.Platform(1030, 1400);
        master.Track(1700);
        // The vehicles read from left to right, so an eastbound engine comes last and a westbound
        // one first. The start at -330 lies beyond the left edge, so the train seems to run in
        // from outside.
        master.Train(-330, 1700, Wagons.Van, Wagons.Carriage, Wagons.Diner, Engines.Eastbound);
        scene.Stand(3930, 1600, Lineside.Signal);
        scene.Stand(3660, 1370, Railfolk.Guard, flip: true);

        var island = master.Platform(1760, 2380);
        scene.Put(700, 2230, pen => Concourse.Canopy(pen, 1300, "2"));
        scene.Put(3440, 2230, pen => Concourse.Canopy(pen, 1200, "3"));
        scene.Stand(760, 2190, Street.Bench);
        scene.Stand(3620, 2190, Street.Bench);
        scene.Stand(1780, 2080, Luggage.Barrow);
        scene.Stand(2130, 2160, Concourse.Clock);
        scene.Stand(2530, 2100, Concourse.TeaTrolley);
        master.Track(2720);
        scene.Stand(140, 2620, Lineside.Signal);
        master.Train(460, 2720, Engines.Westbound, Wagons.Carriage, Wagons.Carriage, Wagons.Van);

        var hall = master.Platform(2780, 4200);
        scene.Stand(2048, 3500, Concourse.Departures);
        scene.Line(Shape.Line(1700, 3660, 2440, 3660), Railfolk.Passengers, 20);
        // Booth needs more than a pen, so a lambda wraps it to fit what Stand accepts.
        scene.Stand(330, 3340, pen => Concourse.Booth(pen, "TICKETS", Luggage.Parcels));
        scene.Line(Shape.Line(160, 3500, 900, 3560), Railfolk.Passengers, 10);
        scene.Stand(3700, 3360, pen => Concourse.Booth(pen, "HOT PIES", Food.Pie, Food.Loaf));
        scene.Stand(780, 3240, Concourse.Scales);
        scene.Stand(1260, 3160, Luggage.Barrow);
        scene.Stand(2950, 3120, Railfolk.SchoolOuting);
        scene.Stand(3180, 3560, Street.CafeTable);
        scene.Stand(3760, 3830, Street.CafeTable);
        scene.Stand(1300, 3620, TownProps.FlowerCart);
        scene.Stand(2700, 3480, Concourse.Poster);
        scene.Stand(300, 4040, TownProps.Kiosk);
        scene.Stand(2900, 4000, Luggage.Barrow);
        scene.Line(Shape.Line(700, 3990, 2400, 4010), [Street.Bench, Concourse.Poster, Street.Bench, Plants.Planter], 90);
        // Crowds come after the furniture of the platforms. The last argument rises as the
        // platform gets shallower: 0.15 for the hall's depth of 1420, 0.25 for 620 and 0.45 for
        // 370.
        master.Crowd(hall, 20, 0.15f);
        master.Crowd(island, 14, 0.25f);
        master.Crowd(first, 10, 0.45f);
    }

    private static void Halt(Scene scene)
    {
        var master = new Stationmaster(scene);
        Sky.Paint(scene, 700);
        scene.Put(1500, 440, Sky.HotAirBalloon, depth: 0);
        // The valley's shape is kept because the scattering at the end of the method fills it.
        var valley = scene.Backdrop.Draw(Stationmaster.Strip(900, 4200), Tone.Pale, Nib.Hair).Grass(70).Shape;
        // Widens from 130 at the far end to 340 at the near one, which gives the river depth. The
        // drawn shape is reserved as well, so the boat and ducks are put on it by hand.
        var river = Shape.Curve(3200, 1000, 3080, 1350, 3160, 1680, 3560, 1900, 4300, 1940).Thick(130, 340);
        scene.Reserve(scene.Backdrop.Draw(river, Tone.Light, Nib.Fine).Ripples(80).Shape);
        for (var x = 60f; x < Scene.Size; x += scene.Dice.Range(130, 220))
        {
            // Leaves a gap from 2910 to 3290 where the river passes behind the viaduct. A tree due
            // at 2950 is skipped, one at 2900 is planted, and the walk goes on either way.
            if (Math.Abs(x - 3100) > 190)
                scene.Put(x, scene.Dice.Range(1300, 1450), scene.Dice.Pick<Prop>(Plants.Poplar, Plants.Fir, Plants.Bush), 0.6f);
        }

        scene.Layer(1600, pen => Works.Viaduct(pen, -380, 4720, 960, 1600));
        // This train has no Track call, because its y of 960 is the top of the viaduct just drawn.
        master.Train(160, 960, Engines.Westbound, Wagons.Carriage, Wagons.Diner, Wagons.BrakeVan);
        scene.Put(3600, 1960, Traffic.RowingBoat);
        scene.Put(3180, 1730, Creatures.Duck);
        scene.Put(3950, 1940, Creatures.Duck, flip: true);

        // Drawn before the track at 2960, so that the rails cross over the road. The platform
        // stops at 2900 to keep clear of it, and the two crossing gates stand on either side of
        // the rails.
        var lane = Shape.Curve(4300, 2250, 3600, 2300, 3330, 2560, 3200, 2900, 3060, 3400, 3200, 3850, 3100, 4300).Thick(340);
        scene.Reserve(scene.Backdrop.Draw(lane, Tone.Paper, Nib.Fine).Cobbles(0.6f).Shape);
        var platform = master.Platform(2230, 2640, right: 2900);
        var rooms = scene.Dice.Deck(Rooms);
        // The houses are 480 apart and 478 wide, so they form a terrace from about 411 to 1849;
        // the fences stop at 400 and resume at 1900. Each takes the front of the next shop dealt,
        // bound as the house is made.
        foreach (var (x, roof) in new (float, Roof)[] { (650, Roofs.Pitched), (1130, Roofs.Bell), (1610, Roofs.Pitched) })
            scene.Put(x, 2290, new House(478, 1) { Front = rooms.Deal().Front, Roof = roof }.Draw);
        scene.Layer(2240, pen => Street.Fence(pen, Shape.Line(1900, 2250, 2900, 2250)));
        scene.Layer(2240, pen => Street.Fence(pen, Shape.Line(Scene.Left, 2250, 400, 2250)));
        scene.Stand(2240, 2330, pen => Concourse.NameBoard(pen, "LITTLE NAPLEY"));
        scene.Stand(2700, 2360, Street.Bench);
        scene.Stand(170, 2370, Concourse.Poster);
        scene.Stand(1930, 2440, Concourse.Clock);
        scene.Stand(2600, 2590, Groups.Huddle([Goods.Churn]));
        scene.Stand(1750, 2600, Railfolk.Guard);
        master.Track(2960);
        master.Train(-200, 2960, Wagons.Van, Wagons.Carriage, Wagons.Apples, Engines.Shunter);
        scene.Stand(2900, 2830, Lineside.Signal);
        scene.Stand(3270, 2800, Lineside.CrossingGate);
        scene.Stand(3160, 3130, Lineside.CrossingGate);
        scene.Stand(3400, 2560, Traffic.Car, flip: true);
        scene.Stand(3900, 2360, Traffic.Lorry);
        scene.Put(3760, 2960, Engines.Handcar);
        scene.Stand(3120, 3330, Street.Bicycle);
        scene.Stand(3020, 3480, Railfolk.Hiker);
        scene.Stand(3170, 3900, Traffic.Van);
        scene.Stand(3720, 3800, Lineside.SignalBox);
        scene.Stand(2480, 3700, Lineside.WaterTower);

        scene.Layer(3130, pen => Street.Fence(pen, Shape.Line(Scene.Left, 3130, 2200, 3130)));
        scene.Stand(330, 3900, new House(480, 0) { Roof = Roofs.Gable }.Draw);
        scene.Layer(3560, pen =>
        {
            pen.Tube("M760,3560 v-250 M1420,3560 v-250", 12, Tone.Mid);
            Street.Washing(pen, Shape.Rope(760, 3320, 1420, 3320, 24));
        });
        // Covers the washing line, posts and all, from 740 to 1440 and 3300 to 3570. The next one
        // does the same for the fence at 3130.
        scene.Reserve(Shape.Rect(740, 3300, 700, 270));
        scene.Reserve(Shape.Rect(Scene.Left, 3030, 2280, 130));
        scene.Stand(1000, 3680, Goods.Basket);
        scene.Stand(1240, 3660, Folk.Person);
        scene.Stand(2080, 3720, Street.Bench);
        scene.Stand(1800, 3560, Plants.FruitTree);
        master.Track(4040, 760, 2800);
        master.Train(860, 4040, Wagons.Timber, Wagons.Casks, Wagons.Coal);
        // The siding ends at 2800, and the buffers' struts reach 150 to the right, so 2640 keeps
        // them just within the rails.
        scene.Put(2640, 4040, Lineside.Buffers);
        // The crowd must come before the platform is reserved below, or its own ground would
        // already be taken.
        master.Crowd(platform, 9, 0.45f);
        scene.Reserve(Shape.Rect(Scene.Left, 2200, 2980, 700));
        scene.Reserve(Stationmaster.Strip(880, 1640));
        scene.Reserve(Shape.Rect(700, 4020, 2160, 200));
        // This band ends at 2200, exactly where the reserved platform area begins, so the trees
        // stay behind the halt.
        scene.Scatter(Shape.Rect(0, 1900, 3100, 300), 5, [Plants.Tree, Plants.FruitTree, Plants.Poplar], 0.8f, 0.5f);
        // The few larger figures are scattered first, then 44 bushes, then 110 small things to
        // fill in. In the reverse order the small ones would take the ground first.
        scene.Scatter(valley, 10, [Folk.Child, Railfolk.Hiker, Lineside.Sleepers, Goods.Basket, Railfolk.Platelayer]);
        scene.Scatter(valley, 44, [Plants.Bush], overlap: 0.35f);
        scene.Scatter(valley, 110, [Plants.Flowers, Plants.Flowers, Plants.Tuft, Creatures.Hen, Creatures.Butterfly]);
    }

    private static void Yard(Scene scene)
    {
        var (master, town) = (new Stationmaster(scene), new TownPlanner(scene));
        Sky.Paint(scene, 480);
        town.Skyline(640);
        var cinders = scene.Backdrop.Draw(Stationmaster.Strip(1000, 4200), Tone.Paper, Nib.Fine).Cobbles(0.3f).Speckle(70).Shape;
        scene.Layer(1040, pen => Street.Wall(pen, Shape.Line(Scene.Left, 1040, Scene.Right, 1040), 130));
        for (var stall = 0; stall < 5; stall++)
        {
            // Declared inside the loop, so each callback keeps its own number; the loop variable
            // itself is shared, and a callback run later would see its final value.
            var (x, number) = (260 + stall * 560, stall + 1);
            scene.Put(x, 1200, pen => Works.Stall(pen, number));
            // Halves each stall's distance from 1380, so the tracks draw together towards the
            // turntable: stalls at 260, 820 and 1380 lead to 820, 1100 and 1380.
            Spur(scene, new Vector2(x, 1200), new Vector2(1380 + (x - 1380) * 0.5f, 1760));
        }

        // Put down after the spurs, so that it covers their near ends at 1760.
        scene.Backdrop.Put(1380, 1900, Works.Turntable);
        scene.Reserve(Shape.Oval(1380, 1900, 910, 310));
        master.Train(680, 1910, Engines.Eastbound);
        scene.Stand(3160, 1400, Lineside.WaterTower);
        scene.Stand(3800, 1420, Lineside.SignalBox);
        scene.Stand(180, 1760, Lineside.CoalHeap, 1.3f);
        scene.Stand(300, 1960, Railfolk.Platelayer);
        // Begins at 2270, just inside the right edge of the turntable's reserved oval at 1380 +
        // 910 = 2290, and at the same y as the engine standing on it.
        master.Track(1910, 2270);
        master.Train(2560, 1910, Wagons.Coal, Wagons.Coal, Engines.Shunter);

        master.Track(2640);
        master.Train(-120, 2640, Wagons.BrakeVan, Wagons.Tanker, Wagons.Circus, Wagons.Van, Wagons.Flat, Engines.Eastbound);

        var dock = master.Platform(2800, 3260, right: 2500);
        scene.Put(640, 3180, pen => Concourse.Canopy(pen, 1300, "7"));
        scene.Stand(1640, 3130, Seaside.Quayside.Cargo);
        scene.Stand(2220, 3160, Luggage.Barrow);
        scene.Stand(2860, 3200, Traffic.Lorry);
        scene.Stand(3460, 3220, pen => Concourse.Booth(pen, "CANTEEN", Housewares.Teapot, Housewares.Mug));
        scene.Stand(3960, 3180, Lineside.Signal);
        master.Track(3620, right: 3000);
        master.Train(100, 3620, Wagons.Apples, Wagons.Timber, Wagons.Casks, Wagons.Tanker);
        scene.Put(2840, 3620, Lineside.Buffers);
        master.Track(4030);
        scene.Put(700, 4030, Engines.Handcar);
        master.Train(1200, 4030, Wagons.Flat);
        master.Train(3060, 4030, Engines.Westbound);
        var freight = Groups.Huddle([Luggage.Parcels, Goods.Sack, Goods.Churn, Goods.FruitCrate, Goods.Carton]);
        // Freight and porters are scattered on the dock before it is reserved two lines on. After
        // that, the scattering over the cinders, whose strip runs beneath the dock, keeps off it.
        scene.Scatter(dock, 10, [freight], overlap: 0.3f);
        scene.Scatter(dock, 4, [Railfolk.Porter], overlap: 0.4f);
        scene.Reserve(Shape.Rect(Scene.Left, 2780, 2580, 560));
        scene.Scatter(cinders, 8, [Lineside.Sleepers, Lineside.CoalHeap, Lineside.Sleepers, Lineside.TelegraphPole]);
        scene.Scatter(cinders, 18, [Railfolk.Platelayer, Railfolk.Driver, Railfolk.Guard, Railfolk.Porter], overlap: 0.3f);
        scene.Scatter(cinders, 12, [Groups.Huddle(Spares)], overlap: 0.25f);
        scene.Scatter(cinders, 30, Spares, overlap: 0.25f);
        scene.Scatter(cinders, 44, [Plants.Tuft, Plants.Flowers, Creatures.Bird], overlap: 0.05f);
    }

    /// <summary>Track that comes towards the viewer.</summary>
    private static void Spur(Scene scene, Vector2 from, Vector2 to)
    {
        var line = Shape.Line(from.X, from.Y, to.X, to.Y);
        // Sleepers lie level however the line slants, and are drawn first so that the rails rest
        // on them. Each reaches 126 from the middle, 34 beyond the rail's centre.
        foreach (var (x, y, _) in line.Every(46))
            scene.Backdrop.Rect(x - 126, y, 252, 19, Tone.Pale, Nib.Fine);
        // The rails are shifted sideways rather than at right angles to the line, so they stay 184
        // apart along each level sleeper.
        foreach (var side in new[] { -92, 92 })
            scene.Backdrop.Draw(line.Moved(side, 0).Thick(12), Tone.Mid, Nib.Fine);
        scene.Reserve(line.Thick(200));
    }
}
