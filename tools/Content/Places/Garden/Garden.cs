/*
 * Composes three garden scenes by hand at fixed coordinates, where a larger y is nearer the
 * viewer. Each layout starts a Landscaper on its scene, paints the horizon and ground, then stands
 * buildings, people and planting on it, and ends with Populate. That last call has to stay last,
 * because it fills whatever grass the earlier steps have not reserved. The props named without a
 * class come in through the static usings, apart from the bridge and the punt, which are drawn
 * here because only the wild garden uses them.
 */
using static Purrloom.Content.Places.Gardens.Gardeners;
using static Purrloom.Content.Places.Gardens.Ornaments;
using static Purrloom.Content.Places.Gardens.Outbuildings;

namespace Purrloom.Content.Places.Gardens;

/// <summary>A cottage's vegetable plots, a manor's maze, and a wild garden with a tree house by the lily pond.</summary>
internal sealed class Garden : IPlace
{
    public IReadOnlyList<Action<Scene>> Layouts { get; } = [Plots, Maze, Wilderness];

    private static void Plots(Scene scene)
    {
        var land = new Landscaper(scene);
        land.Countryside(400);
        land.BrickWall(Scene.Left, Scene.Right, 900);
        scene.Stand(1130, 1090, Cottage, 1.15f);
        scene.Stand(2950, 1120, Greenhouse, 1.1f);
        // The walks go in as one call so that they merge where they cross. The first two meet near
        // x 2060, y 1250, and the oval widens the long walk into a round for the well.
        land.Gravel(
            Shape.Curve(-100, 1260, 1100, 1220, 2900, 1250, 4200, 1220).Thick(150),
            Shape.Curve(2060, 1260, 2010, 1800, 2050, 2300, 2090, 2900, 1960, 3500, 2060, 4200).Thick(200),
            Shape.Oval(2050, 2230, 360, 200),
            Shape.Curve(-100, 3000, 1000, 3050, 3000, 3020, 4200, 3060).Thick(130));
        // The two borders stop at 1000 and start again at 1270, which leaves the front of the
        // cottage at x 1130 open.
        land.Border(560, 1000, 1130);
        land.Border(1270, 1800, 1130);
        Place(scene, (200, 1130, Dovecote), (2170, 1090, PottingBench), (3830, 1130, Shed), (2050, 2300, Well));
        Place(scene, (2040, 1580, RoseArch), (2070, 2930, RoseArch), (1560, 1290, Watering), (2560, 1290, Wheelbarrow));
        Place(scene, (1940, 1900, Creatures.Hen), (2070, 1860, Creatures.Hen), (2130, 2560, Folk.Child), (700, 3070, Mowing));
        Place(scene, (3200, 3060, Wheelbarrow), (3020, 3056, Folk.Person), (1990, 3620, ButterflyHunter));

        // Twelve beds are dealt from seven vegetables, so at least five beds repeat a kind.
        var crops = scene.Dice.Deck(Crops.Vegetables);
        // The widths keep the middle walk open. In the first row the bed at 1330 ends at x 1680
        // and the one at 2720 starts at 2340, on either side of a walk 200 wide near x 2030.
        foreach (var (x, y, width) in new[]
        {
            (330, 1640, 620), (1330, 1650, 760), (2720, 1660, 700), (3720, 1640, 640), (760, 2060, 820), (3330, 2070, 760),
            (230, 2470, 520), (1220, 2480, 620), (2830, 2490, 560), (3790, 2470, 560), (1300, 2860, 820), (2800, 2860, 720),
        })
        {
            // Declared inside the loop, so each bed's callback holds its own name and crop even if
            // it runs after the loop has moved on.
            var (name, crop) = crops.Deal();
            scene.Stand(x - 30, y, pen => Crops.RaisedBed(pen, width, name, crop));
        }

        Place(
            scene, (1490, 2070, Scarecrow), (130, 2070, Crops.BeanPoles), (2660, 2060, Crops.BeanPoles),
            (3990, 2070, Crops.BeanPoles));
        Place(
            scene, (720, 2500, Watering), (3330, 2480, Scarecrow), (180, 2880, Compost), (480, 2890, Raking),
            (840, 1670, Goods.Barrel));
        Place(scene, (3440, 2880, Skep), (3660, 2850, Skep), (3990, 2880, Skep), (3800, 2920, Beekeeper));

        // The heron is handed to the pond and not placed afterwards, so that lilies, carp and
        // ducks keep clear of it.
        land.Pond(Shape.Blob(300, 3560, 700, 3330, 1300, 3350, 1640, 3600, 1380, 3900, 620, 3900), (760, 3660, Wildlife.Heron));
        Place(scene, (2620, 3640, Picker), (3560, 3660, Hammock), (2950, 3990, Picnic), (130, 3480, Plants.FruitTree));
        Beds(land, (3720, 4030, 330), (2420, 3950, 230));
        land.Populate(960, 4, Birdbath, Deckchair, Street.Bench, Stump, PotStack, Sundial, Goods.Sack, Goods.FruitCrate, Wheelbarrow);
    }

    private static void Maze(Scene scene)
    {
        var land = new Landscaper(scene);
        land.Countryside(380);
        // The mowing starts at the terrace's lower edge, 880 + 420 = 1300, and comes before the
        // gravel so that the walks cover the stripes.
        land.Mow(1300);
        land.Gravel(
            Shape.Rect(-100, 880, 4300, 420), Shape.Line(2048, 1300, 2048, 4200).Thick(280), Shape.Line(-100, 3690,
            4200, 3690).Thick(170));
        scene.Put(2020, 930, Manor);
        Place(scene, (250, 940, Greenhouse), (3800, 960, Plants.Tree));
        scene.Line(Shape.Line(40, 1140, 1800, 1140), [TeaParty, Street.CafeTable, Folk.Stroller, Topiary], gap: 80);
        scene.Line(Shape.Line(2300, 1140, 4100, 1140), [TeaParty, Street.CafeTable, Folk.Stroller, Topiary], gap: 80);
        // The balustrades leave an opening from 1820 to 2280, centred on the walk at x 2048, and
        // the peacock stands in it.
        land.Balustrade(-40, 1820, 1320);
        land.Balustrade(2280, 4140, 1320);
        scene.Stand(2048, 1330, Wildlife.Peacock);

        // Four rings take up 4 * 290 + 130 = 1290 to each side and 0.66 of that up and down, so
        // the maze spans x 758 to 3338 and y 1709 to 3411. The things and beds around it are
        // placed by hand outside that oval and must move if it grows.
        land.Maze(2048, 2560, 4, Sundial);
        Place(scene, (400, 2080, Gazebo), (3620, 1760, Croquet), (840, 1680, Mowing), (3100, 1640, Birdbath));
        Place(scene, (3990, 2400, Dovecote), (3790, 3400, Hammock), (300, 3380, Picnic), (330, 2900, Wildlife.Peacock));
        Place(
            scene, (2048, 3600, RoseArch), (1700, 3580, Signboard), (900, 3720, Wheelbarrow),
            (3000, 3730, Folk.Stroller), (3130, 3740, Folk.Child));
        // Both halves stop short of the long walk, which spans x 1908 to 2188, so rows and hedge
        // leave it a way through from 1860 to 2240.
        foreach (var (left, right) in new[] { (-40, 1860), (2240, 4140) })
        {
            scene.Line(Shape.Line(left, 3960, right, 3960), [Topiary, Crops.Roses, Crops.Lupins, Topiary, Urn], gap: 30);
            land.Hedge(Shape.Line(left, 4090, right, 4090));
        }

        Beds(
            land, (380, 2400, 330), (3720, 2640, 300), (1000, 3440, 260), (3130, 3470, 240), (3640, 2040, 260),
            (1480, 1570, 240), (2620, 1570, 240));
        // A feature listed more than once gets a larger share, as Topiary does with three of the
        // eleven entries. The length of the list is also the number of features asked for.
        land.Populate(
            1380, 3, Topiary, Topiary, Street.Bench, Street.Bench, Raking, Watering, Deckchair, Urn, Topiary,
            Signboard, ButterflyHunter);
    }

    private static void Wilderness(Scene scene)
    {
        var land = new Landscaper(scene);
        land.Countryside(460);
        // Depth 0 is set by hand to keep the kite behind the fence and the garden, whatever its
        // height in the sky.
        scene.Put(3300, 330, Sky.Kite, depth: 0);
        scene.Layer(900, pen => Street.Fence(pen, Shape.Curve(Scene.Left, 900, 2000, 860, Scene.Right, 900), 120));
        scene.Stand(1120, 2150, TreeHouse);
        Place(scene, (3000, 1500, Gazebo), (3770, 1260, Shed), (2380, 1150, Skep), (2560, 1090, Skep), (3800, 2130, Wildlife.Willow));
        Place(
            scene, (330, 2640, Tent), (1050, 2620, Picnic), (1820, 2130, ButterflyHunter), (480, 3500, Hammock), (2480, 1780, Well));

        // The stones start at the foot of the tree house and end at 1880, 3680, where the
        // footbridge begins. The bridge is centred on x 2290 and reaches 380 each way, to 1910 and
        // 2670, and the third line of stones carries on from 2700.
        land.SteppingStones(Shape.Curve(1130, 2220, 1560, 2420, 1500, 2900, 1230, 3330, 1560, 3640, 1880, 3680));
        land.SteppingStones(Shape.Curve(1640, 2400, 2100, 2050, 2700, 1850, 2980, 1560));
        land.SteppingStones(Shape.Curve(2700, 3680, 3300, 3760, 4150, 3560));
        // His float hangs 270 to the right, at x 2140, just inside a shore that runs from x 2000
        // to 2080 on this side.
        scene.Put(1870, 2800, Angler);
        var shore = Shape.Blob(
            2000, 2620, 2500, 2230, 3200, 2130, 3800, 2400, 3880, 2950, 3350, 3230, 2700, 3290, 2530, 3700, 2760, 4250, 2200, 4300,
            2040, 3700, 2080, 3150);
        land.Pond(shore, (2290, 3680, Footbridge), (3050, 2720, Punt), (2480, 3060, Wildlife.Heron));
        Place(scene, (3400, 3640, RoseArch), (3960, 3480, Dovecote), (1300, 4020, Picker), (3700, 4050, PottingBench));
        Beds(land, (3330, 1800, 260), (1010, 3010, 250), (1740, 3300, 230), (420, 3950, 380), (3130, 3990, 280), (160, 2300, 200));
        land.Populate(
            960, 7, Stump, Stump, Birdbath, Deckchair, Deckchair, Street.Bench, Raking, Wheelbarrow, Folk.Child, Compost, Watering);
    }

    private static void Footbridge(Pen pen)
    {
        // The end points lie at y 0 and the sag is negative, so the rope bows upwards into an
        // arch. This one line is the near edge; moved by 40, -60 it is also the far edge.
        var span = Shape.Rope(-380, 0, 380, 0, -100);
        Street.Railing(pen, span.Moved(40, -60), 80);
        pen.Draw(span.To(span.Moved(40, -60)));
        // Drawn between the two railings, so that the near one, which comes last, passes in front
        // of the walker.
        pen.Put(60, -124, Folk.Stroller);
        pen.Perch(-150, -104);
        pen.Draw(span.Band(34), Tone.Light).Dots(40, 3);
        Street.Railing(pen, span, 80);
    }

    private static void Punt(Pen pen)
    {
        pen.Line(-190, 30, -96, -330, Nib.Bold);
        // The hands get an empty drawing because the pole is already there, painted first so that
        // the punter stands in front of it.
        pen.Put(-180, -40, punter => Folk.Figure(punter, _ => { }));
        pen.Put(130, 0, Folk.Sitter, flip: true);
        pen.Lurk(-10, -58);
        // The hull covers the legs of both figures, which puts them inside the boat.
        pen.Path("M-270,-74 Q0,-50 270,-74 L220,0 H-220Z", Tone.Pale).Planks(22, 0).Shaded();
        pen.Line(Shape.Line(270, 2, -270, 2).Scalloped(44, bulge: 0.2f));
    }

    private static void Beds(Landscaper land, params (float X, float Y, float Half)[] beds)
    {
        foreach (var (x, y, half) in beds)
            land.FlowerBed(x, y, half);
    }

    /// <summary>
    /// Stands a list of props at their plain size. Things that need a scale, such as the cottage at
    /// 1.15, call the scene directly.
    /// </summary>
    private static void Place(Scene scene, params (float X, float Y, Prop Prop)[] things)
    {
        foreach (var (x, y, prop) in things)
            scene.Stand(x, y, prop);
    }
}
