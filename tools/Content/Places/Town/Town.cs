/*
 * Composes three separate views of a town, each on a scene of its own with a new TownPlanner. A
 * layout works from the sky down to the nearest ground, since later ground covers earlier ground.
 * Streets, walls and water are derived from a few left-to-right curves by moving them up or down,
 * so shifting a curve carries its street along. Set pieces go at fixed spots, and Populate comes
 * last to fill what they leave free.
 */
namespace Purrloom.Content.Places.Townscape;

/// <summary>An old town: its square, the lanes up its hill, and its park by the canal.</summary>
internal sealed class Town : IPlace
{
    public IReadOnlyList<Action<Scene>> Layouts { get; } = [Square, Hill, Park];

    private static void Square(Scene scene)
    {
        var town = new TownPlanner(scene);
        Sky.Paint(scene, 560);
        // Depth 0 keeps the balloon behind the houses, which are sorted by their height on the
        // page.
        scene.Put(3180, 440, Sky.HotAirBalloon, depth: 0);
        town.Skyline(760);

        var high = Shape.Curve(Scene.Left, 1270, 1000, 1210, 2048, 1190, 3100, 1220, Scene.Right, 1300);
        // The paving starts 260 above the house line and is deep enough to pass under the quay: at
        // x 2048 it runs from 930 to 2930, and the quay lies at 2790. The canal then covers the
        // surplus.
        town.Paving(high.Moved(0, -260), 2000);
        town.Road(high.Moved(0, 110), 230, rails: true);
        town.Terrace(high, Scene.Left, 1640, shops: 0.8f);
        scene.Put(2030, 1190, TownProps.TownHall);
        town.Terrace(high, 2470, Scene.Right, shops: 0.8f);
        // The near tram rail lies 256 to 264 below the house line, 110 for the road plus 146
        // within it, so 260 sets the wheels on it.
        town.Drive(high.Moved(0, 260), (1330, Traffic.Tram), (2330, Traffic.Car), (2880, Traffic.Van));

        // A paved round under the fountain. It goes straight onto the backdrop, so it must follow
        // the paving.
        scene.Backdrop.Draw(Shape.Oval(2048, 2170, 520, 230), Tone.Pale, Nib.Fine).Stones(1, 56, 28);
        scene.Stand(2048, 2240, TownProps.Fountain);
        var quay = Shape.Curve(Scene.Left, 2690, 1000, 2760, 2048, 2790, 3100, 2750, Scene.Right, 2660);
        town.Terrace(quay.Moved(0, -250), Scene.Left, 900, shops: 1, tallest: 1);
        town.Terrace(quay.Moved(0, -250), 3230, Scene.Right, shops: 1, tallest: 1);
        scene.Stand(1220, 2090, Plants.Tree);
        scene.Stand(2960, 2080, Plants.FruitTree);
        scene.Stand(1590, 1900, TownProps.FlowerCart);
        scene.Stand(2540, 1930, TownProps.Kiosk);
        scene.Stand(2010, 1730, Street.Bench);
        scene.Stand(1200, 2440, Street.CafeTable);
        scene.Stand(1560, 2620, Street.CafeTable);
        scene.Stand(1530, 2230, TownProps.BalloonSeller);
        scene.Stand(2660, 2360, TownProps.IceCreamCart);
        scene.Stand(2900, 2640, TownProps.Painter);
        scene.Stand(1900, 2420, TownProps.Pigeons);
        town.Festoon(1000, 3130, 1940);

        town.Canal(quay, 380);
        // Quay and width must match those of the canal, or the bridge misses the near bank.
        town.Bridge(2150, quay, 380);
        town.Sail(quay.Moved(0, 330), (900, Traffic.Barge), (3080, Traffic.RowingBoat));

        var low = Shape.Curve(Scene.Left, 3900, 2048, 3990, Scene.Right, 3880);
        // The canal's near kerb ends 422 below the quay, so a lawn from 420 meets it without a
        // gap.
        town.Lawn(quay.Moved(0, 420), 1100);
        town.Footpath(Shape.Curve(1930, 3230, 1900, 3500, 2100, 3800, 2040, 4200), 250);
        town.Paving(low.Moved(0, -20), 300);
        town.Terrace(low, Scene.Left, 1420, shops: 0.3f, tallest: 0);
        town.Terrace(low, 2760, Scene.Right, shops: 0.3f, tallest: 0);
        scene.Stand(1600, 3720, Plants.FruitTree);
        scene.Stand(2520, 3760, Plants.Tree);
        town.Populate();
    }

    private static void Hill(Scene scene)
    {
        var town = new TownPlanner(scene);
        Sky.Paint(scene, 520);
        scene.Put(3500, 330, Sky.Kite, depth: 0);
        town.Skyline(740);

        // Three streets, one below the other. The paving, lawns, walls and houses of a level are
        // offsets from its curve.
        var top = Shape.Curve(Scene.Left, 1010, 900, 1090, 2400, 1180, Scene.Right, 1330);
        var middle = Shape.Curve(Scene.Left, 2620, 1400, 2500, 2800, 2400, Scene.Right, 2420);
        var bottom = Shape.Curve(Scene.Left, 3680, 1500, 3640, 2800, 3700, Scene.Right, 3780);
        town.Paving(top.Moved(0, -240), 560);
        town.Terrace(top, Scene.Left, 520, shops: 0, tallest: 1);
        scene.Put(900, 1090, TownProps.TownHall, 0.95f);
        town.Terrace(top, 1340, Scene.Right, shops: 0.4f);

        // The wall below holds up the street from 270 to 470 under the curve. The lawn starts at
        // 440, behind its foot, and the paving above runs on to 320, behind its top, so no bare
        // strip shows.
        town.Lawn(top.Moved(0, 440), 1300);
        town.Rampart(top.Moved(0, 270), 200, stairsAt: 2080);
        town.Paving(middle.Moved(0, -120), 460);
        // The path starts at the foot of the steps, which are drawn from x 2010, so it has to move
        // together with stairsAt.
        town.Footpath(Shape.Curve(2020, 1660, 1960, 1900, 2120, 2150, 2060, 2380), 220);
        town.Terrace(middle, Scene.Left, 1560, shops: 0.7f);
        town.Terrace(middle, 2620, Scene.Right, shops: 0.7f, tallest: 1);
        scene.Stand(1760, 2130, Plants.FruitTree);
        scene.Stand(2400, 2060, Plants.Tree);
        scene.Stand(1850, 2600, Street.CafeTable);
        scene.Stand(2380, 2560, TownProps.FlowerCart);

        town.Lawn(middle.Moved(0, 440), 1200);
        town.Rampart(middle.Moved(0, 290), 190, stairsAt: 3240);
        town.Paving(bottom.Moved(0, -110), 700);
        // Leads on from the second flight, drawn from x 3170, to the lowest street.
        town.Footpath(Shape.Curve(3180, 2900, 3080, 3200, 3200, 3620), 220);
        town.Road(bottom.Moved(0, 130), 240, rails: true);
        town.Terrace(bottom, Scene.Left, 2640, shops: 0.8f, tallest: 1);
        town.Terrace(bottom, 3680, Scene.Right, shops: 0, tallest: 1);
        scene.Stand(2860, 3480, Plants.Poplar);
        scene.Stand(3480, 3620, TownProps.Kiosk);
        town.Drive(bottom.Moved(0, 320), (420, Traffic.Lorry), (1500, Traffic.Car), (2900, Traffic.Tram), (3800, Traffic.Van));
        town.Populate();
    }

    private static void Park(Scene scene)
    {
        var town = new TownPlanner(scene);
        Sky.Paint(scene, 480);
        scene.Put(900, 400, Sky.HotAirBalloon, 0.9f, depth: 0);
        town.Skyline(700);

        var quay = Shape.Curve(Scene.Left, 1420, 1200, 1330, 2600, 1380, Scene.Right, 1560);
        town.Paving(quay.Moved(0, -520), 560);
        // This row may run unbroken across the page, as the set pieces of this view stand below
        // the canal.
        town.Terrace(quay.Moved(0, -220), Scene.Left, Scene.Right, shops: 0.6f);
        town.Canal(quay, 440);
        town.Bridge(1250, quay, 440);
        town.Sail(quay.Moved(0, 340), (380, Traffic.RowingBoat), (2300, Traffic.Barge), (3480, Traffic.Barge));

        var avenue = Shape.Curve(Scene.Left, 3560, 1400, 3700, 2800, 3720, Scene.Right, 3600);
        town.Lawn(quay.Moved(0, 480), 2000);
        // Laid after the lawn, so Populate fills the paths first and then keeps the lawn's trees
        // and bushes off them.
        town.Footpath(Shape.Curve(1010, 1860, 1000, 2300, 1500, 2760, 2300, 2900, 3000, 2700, 3500, 2330, 4200, 2300), 210);
        town.Footpath(Shape.Curve(2000, 2980, 1900, 3300, 2050, 3650), 210);
        scene.Stand(2150, 2700, TownProps.Bandstand);
        scene.Stand(3150, 3180, TownProps.Fountain, 0.9f);
        scene.Stand(1380, 3060, TownProps.IceCreamCart);
        scene.Stand(2420, 3230, Street.CafeTable);
        scene.Stand(1340, 2420, TownProps.BalloonSeller);
        scene.Stand(2900, 2380, TownProps.Painter);
        // The spots are fixed and only the kind of tree is left to chance.
        foreach (var (x, y) in new[] { (180, 2420), (620, 2300), (1640, 2330), (2640, 2330), (3760, 2860), (3330, 2380) })
            scene.Stand(x, y, scene.Dice.Pick<Prop>(Plants.Tree, Plants.FruitTree, Plants.Poplar));

        town.Paving(avenue.Moved(0, -150), 800);
        town.Road(avenue.Moved(0, 90), 250, rails: false);
        // The two terraces leave 1020 to 3640 open towards the park. The fences below close most
        // of that, with a gap from 1860 to 2200 where the second footpath comes out.
        town.Terrace(avenue.Moved(0, -60), Scene.Left, 1020, shops: 1, tallest: 1);
        town.Terrace(avenue.Moved(0, -60), 3640, Scene.Right, shops: 1, tallest: 0);
        scene.Layer(3560, pen => Street.Fence(pen, Shape.Line(1130, 3530, 1860, 3575)));
        scene.Layer(3580, pen => Street.Fence(pen, Shape.Line(2200, 3585, 3600, 3520)));
        town.Drive(avenue.Moved(0, 280), (500, Traffic.Car), (1400, Traffic.Van), (2500, Traffic.Lorry), (3500, Traffic.Car));
        town.Populate();
    }
}
