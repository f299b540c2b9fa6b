/*
 * Composes three full-page farm scenes, each a function that draws onto the Scene it is given. A
 * layout wraps the scene in its own Acres, paints the sky, lays the ground, then sets out
 * buildings, people and animals at fixed coordinates, with y growing downwards. Areas such as
 * fields and tracks go through the Acres, single props straight to the scene. Populate is the last
 * call in each layout, since it could not take account of anything placed after it.
 */
namespace Purrloom.Content.Places.Farmland;

/// <summary>A farm: its yard, its fields at harvest, and the inside of its great barn.</summary>
internal sealed class Farm : IPlace
{
    /// <summary>
    /// Repeats set the mix: three sheep to one lamb. Harvest spreads the list twice and adds a cow,
    /// giving six sheep, two lambs and one cow in nine entries.
    /// </summary>
    private static readonly Prop[] Flock = [Livestock.Sheep, Livestock.Sheep, Livestock.Sheep, Livestock.Lamb];

    /// <summary>
    /// Barn here is the layout method below, which shows the inside. The barn seen from outside is
    /// FarmBuildings.Barn.
    /// </summary>
    public IReadOnlyList<Action<Scene>> Layouts { get; } = [Farmyard, Harvest, Barn];

    private static void Farmyard(Scene scene)
    {
        var acres = new Acres(scene);
        Sky.Paint(scene, 520);
        scene.Put(1280, 430, Sky.Kite, depth: 0);
        acres.Meadow(Scene.Below(640));
        acres.Field(Shape.Poly(-200, 660, 4300, 660, 4300, 960, -200, 960), Crops.Wheat, 130, 90, Tone.Pale);
        acres.Track(Shape.Curve(2280, 2400, 2080, 3000, 2260, 3600, 2100, 4300));
        acres.Yard(Shape.Blob(-300, 1380, 2048, 1280, 4400, 1380, 4300, 2000, 2900, 2130, 2300, 2600, 1500, 2200, -200, 2050), 22);
        scene.Stand(90, 1300, Plants.Tree, 1.2f);
        scene.Put(600, 1420, new House(620, 1) { Roof = Roofs.Pitched }.Draw);
        scene.Stand(1180, 1300, FarmBuildings.WindPump);
        scene.Put(1870, 1480, FarmBuildings.Barn);
        scene.Put(2600, 1330, FarmBuildings.Silo);
        scene.Put(2880, 1260, FarmBuildings.Silo, 0.9f);
        scene.Put(3500, 1480, FarmBuildings.Stable);
        scene.Layer(1700, pen =>
        {
            pen.Tube("M120,1700 v-250 M720,1700 v-250", 11, Tone.Mid);
            Street.Washing(pen, Shape.Rope(120, 1460, 720, 1460, 26));
        });
        // Covers the washing line drawn above: x from 100 to 740 takes in the posts at 120 and 720
        // with 20 to spare on each side. Move the two together.
        scene.Reserve(Shape.Rect(100, 1440, 640, 330));
        scene.Feature(2640, 1600, Machinery.Pump);
        scene.Feature(1130, 1790, FarmBuildings.Well);
        scene.Feature(2200, 2010, Machinery.HayTrain);
        scene.Feature(3300, 1850, Horses.Horse, flip: true);
        scene.Stand(3840, 1960, Crops.Haystack);
        scene.Feature(520, 2060, Farmhands.Milking);
        scene.Stand(1560, 2260, FarmBuildings.Dovecote);
        scene.Feature(2500, 2440, FarmBuildings.HenHouse);

        // Kept in a variable because Pasture and Fence must get the same outline, or the fence
        // would not run round the animals' ground.
        var sty = Acres.Plot(2720, 4100, 2860, 560);
        acres.Pasture(sty, 10, [Livestock.Pig, Livestock.Pig, Livestock.Piglets], Tone.Light);
        acres.Fence(sty);
        scene.Stand(3720, 2520, FarmBuildings.Sty);
        scene.Stand(3200, 2460, Machinery.Trough);
        var paddock = Acres.Plot(-300, 1240, 2940, 640);
        acres.Pasture(paddock, 15, Flock);
        acres.Fence(paddock);
        scene.Stand(1720, 2900, Plants.FruitTree);
        acres.Pond(1440, 3300, 470);
        acres.Field(Acres.Plot(-300, 620, 3560, 400), Crops.Sunflower, 105, 130);
        acres.Field(Acres.Plot(-300, 1700, 4160, 460), Crops.PumpkinVine, 170, 110);
        scene.Put(700, 3930, Farmhands.Carrier);
        scene.Put(1300, 4040, Machinery.Wheelbarrow);
        acres.Field(Acres.Plot(2420, 3200, 3480, 440), Crops.Cabbages, 105, 84);
        acres.Field(Acres.Plot(3290, 4200, 3480, 380), Crops.Maize, 120, 125);
        scene.Put(2940, 3290, Farmhands.Scarecrow);
        var pasture = Acres.Plot(2380, 4300, 4200, 580);
        acres.Pasture(pasture, 6, [Livestock.Cow]);
        acres.Fence(pasture);
        acres.Populate();
    }

    private static void Harvest(Scene scene)
    {
        var acres = new Acres(scene);
        Sky.Paint(scene, 560);
        acres.Meadow(Shape.Curve(-200, 760, 900, 640, 2200, 760, 3300, 680, 4300, 740).Band(3700));
        acres.Pasture(Shape.Poly(1560, 860, 4300, 800, 4300, 1480, 1500, 1380), 24, [.. Flock, .. Flock, Livestock.Cow]);
        acres.Hedge(Shape.Curve(1500, 860, 2800, 850, 4200, 800));
        scene.Layer(1440, pen => Street.Wall(pen, Shape.Line(1500, 1400, 4200, 1490), 70));
        acres.Fence(Shape.Line(1500, 1380, 1560, 880));
        scene.Reserve(Shape.Line(1500, 1380, 4200, 1470).Thick(150));
        scene.Line(Shape.Line(1420, 770, 2900, 760), [Plants.Tree, Plants.Poplar, Plants.FruitTree, Crops.Haystack], 60, 0.62f);
        scene.Put(2300, 420, Sky.HotAirBalloon, depth: 0);
        scene.Put(760, 1270, FarmBuildings.Windmill);
        scene.Put(3500, 790, FarmBuildings.Barn, 0.5f);
        scene.Put(3140, 780, FarmBuildings.Silo, 0.5f);
        acres.Field(Shape.Poly(-200, 900, 420, 860, 380, 1420, -200, 1460), Crops.Sunflower, 105, 130);
        scene.Stand(1300, 1200, Plants.Poplar);

        acres.Track(Shape.Curve(-200, 1660, 800, 1500, 1700, 1620, 2900, 1700, 4300, 1680));
        // The gap of -20 makes the sacks overlap, and flip turns the wagon and its load together.
        scene.Feature(1350, 1620, pen => Horses.Wagon(pen, load => load.Row(-170, 120, 10, [Goods.Sack], gap: -20)), flip: true);
        acres.Pasture(Shape.Poly(-200, 1820, 900, 1690, 2300, 1810, 2000, 2820, -200, 2820), 24,
            [Crops.Stook, Crops.RoundBale, Crops.Stook], Tone.Paper);
        // The oval is the lunch party's ground and the band below is the path to it, on which the
        // farmer at 2660 and the child at 2900 stand. Both are declared before the wheat, whose
        // outline covers the same ground.
        acres.Clearing(Shape.Oval(3500, 2510, 460, 170));
        acres.Clearing(Shape.Line(2500, 2850, 2660, 2560, 3100, 2500).Thick(130));
        acres.Field(Shape.Poly(2300, 1890, 4300, 1890, 4300, 2820, 2000, 2820), Crops.Wheat, 130, 92, Tone.Pale);
        scene.Feature(1800, 2400, Machinery.Combine);
        scene.Feature(740, 2720, Machinery.HayTrain);
        scene.Stand(420, 2130, Crops.Haystack);
        scene.Stand(1040, 2060, Farmhands.Farmer);
        scene.Put(2900, 2260, Farmhands.Scarecrow, 1.15f);
        scene.Stand(3740, 2400, Plants.Tree, 1.15f);
        scene.Stand(3400, 2540, Farmhands.Lunch);
        scene.Stand(3860, 2560, Crops.Stook);
        scene.Stand(2660, 2620, Farmhands.Farmer);
        scene.Stand(2900, 2540, Folk.Child);
        // A bird every 330 from x 2500 to the page's edge. Depth 2900 stands in for the bird's own
        // y, which is about 2300 at most, so that it sorts in front of the wheat, whose lower edge
        // is at 2820.
        for (var x = 2500; x < Scene.Size; x += 330)
            scene.Put(x, scene.Dice.Range(1950, 2300), Creatures.FlyingBird, flip: true, depth: 2900);
        acres.Fence(Shape.Line(-100, 2900, 1960, 2900));
        // Fills the gap between the fence, which ends at x 1960, and the hedge, which starts at
        // 2380. The track below begins here too, at 2140.
        scene.Put(2150, 2910, Machinery.Gate);
        acres.Hedge(Shape.Line(2380, 2930, 4200, 2930));

        acres.Track(Shape.Curve(2140, 2990, 2260, 3400, 2020, 3900, 2100, 4300));
        // The remainder chooses the prop: 1100 and 900 leave 100 and get a Picker, while 160, 620,
        // 380 and 1400 do not and get a plain tree. Moving an x can swap the prop.
        foreach (var (x, y) in new[] { (160, 3420), (620, 3390), (1100, 3440), (380, 3960), (900, 4020), (1400, 3980) })
            scene.Stand(x, y, x % 200 == 100 ? Farmhands.Picker : Plants.FruitTree);
        scene.Feature(1740, 3420, FarmBuildings.FarmStand);
        scene.Line(Shape.Line(1340, 3680, 1940, 3700), [Machinery.Beehive], 50);
        scene.Line(Shape.Line(40, 3560, 1300, 3570), [Goods.FruitCrate, Goods.Basket, Machinery.Wheelbarrow, Livestock.Goose], 170);
        acres.Field(Shape.Poly(2440, 3020, 3300, 3020, 3200, 3620, 2400, 3620), Crops.PumpkinVine, 160, 110);
        acres.Field(Shape.Poly(3400, 3120, 4300, 3120, 4300, 3620, 3300, 3620), Crops.Maize, 120, 125);
        acres.Field(Shape.Poly(2320, 3720, 4300, 3720, 4300, 4200, 2260, 4200), Crops.Cabbages, 115, 90);
        scene.Put(3000, 3900, Farmhands.Carrier);
        scene.Put(3700, 3990, Farmhands.Scarecrow);
        acres.Populate();
    }

    private static void Barn(Scene scene)
    {
        var acres = new Acres(scene);
        Sky.Paint(scene, 1100);
        acres.Meadow(Scene.Below(1400));
        // Backdrop props come before GreatBarn.Raise, which draws its wall on the same backdrop
        // and so covers whatever overlaps it. That hides the feet of the silo and the wind pump,
        // leaving them to rise from behind the roof.
        foreach (var x in new[] { 60, 4040 })
            scene.Backdrop.Put(x, 1560, Plants.Tree, 1.3f);
        scene.Backdrop.Put(3760, 1500, FarmBuildings.Silo, 1.2f);
        scene.Backdrop.Put(330, 1400, FarmBuildings.WindPump, 1.2f);
        scene.Put(640, 450, Sky.HotAirBalloon);
        scene.Put(3180, 400, Sky.Kite);
        // The roof peaks at y 130 but is drawn in a layer at GreatBarn.Ground + 42, or 3102.
        // Sorted by its own y the cockerel would go under it, hence the depth of Scene.Size.
        scene.Put(2048, 110, Livestock.Cockerel, depth: Scene.Size);
        acres.Yard(Scene.Below(GreatBarn.Ground), 18);
        GreatBarn.Raise(scene);
        var fold = Acres.Plot(-300, 1000, 4000, 600);
        acres.Pasture(fold, 16, Flock);
        acres.Fence(fold);
        scene.Feature(1900, 3560, pen => Horses.Wagon(pen, load => load.Put(-20, 20, Crops.Haystack, 0.9f)));
        scene.Feature(2700, 3560, FarmBuildings.Well);
        scene.Feature(3700, 3560, FarmBuildings.HenHouse);
        acres.Pond(3200, 3890, 460);
        scene.Stand(1600, 4040, Crops.Bales);
        scene.Stand(2250, 4000, Machinery.Trough);
        acres.Populate();
    }
}
