/*
 * Fills a Scene with one of three layouts: an inn in cross-section, a deep banquet hall, or a
 * bakery with a yard. A caller picks an action from Layouts and passes it the scene. Each layout
 * cuts a Dollhouse into rooms and hands them to helpers, which furnish the wall and then call
 * Finish for free-standing pieces and litter. Coordinates are absolute, with y growing downwards,
 * so neighbouring rooms depend on each other's numbers. Order matters where areas are scattered
 * and reserved, because a reservation only affects the scatters after it.
 */
using static Purrloom.Content.Places.Kitchens.Fittings;
using static Purrloom.Content.Places.Kitchens.KitchenStaff;

namespace Purrloom.Content.Places.Kitchens;

/// <summary>An inn from attic to cellar, the great kitchen on the day of a banquet, and a bakery with its courtyard.</summary>
internal sealed class Kitchen : IPlace
{
    private static readonly Prop[] Wares = [.. Housewares.Crockery, .. Housewares.Pantry, Plants.Potted];
    private static readonly Prop[] Parlour = [.. Housewares.Ornaments, Housewares.Plate, Housewares.Teapot];

    /// <summary>
    /// Courtyard takes the first three entries by position, so reordering this list also changes
    /// what lies about in the yard.
    /// </summary>
    private static readonly Prop[] Underfoot =
    [
        Goods.Sack, Goods.Basket, Goods.Bucket, Goods.Carton, Goods.FruitCrate, Goods.Churn, Furniture.Stool,
        Cookware.StockPot, Creatures.Mouse, Spill,
    ];

    public IReadOnlyList<Action<Scene>> Layouts { get; } = [Inn, Banquet, Bakery];

    private static void Inn(Scene scene)
    {
        var house = new Dollhouse(scene);
        Rafters(scene, 250);
        // Each x after the two heights is a partition: 1500 and 2750 give three rooms, indexed 0
        // to 2, while a single partition gives only 0 and 1. Each ceiling lies 44 below the floor
        // above it, as 1004 does below 960, so moving a floor means moving the next storey too.
        var attic = house.Storey(250, 960, 1500, 2750);
        Larder(attic[0]);
        Sitting(attic[1]);
        Dining(attic[2], TeaTable);

        var upstairs = house.Storey(1004, 1760, 2350);
        Dining(upstairs[0], Feast, TeaTable);
        Scullery(upstairs[1]);

        var downstairs = house.Storey(1804, 2580, 1250);
        Larder(downstairs[0]);
        Cooking(downstairs[1], WorkTable, Island, WorkTable);

        var below = house.Storey(2624, 3380, 1950, 3100);
        Baking(below[0]);
        Scullery(below[1]);
        Sitting(below[2]);
        Cellar(house, 3424, 2200);
    }

    private static void Banquet(Scene scene)
    {
        var house = new Dollhouse(scene);
        var gallery = house.Storey(-40, 640, 1400, 2800);
        Larder(gallery[0]);
        Sitting(gallery[1]);
        Scullery(gallery[2]);

        // The room is built from x -3400, far off the page, and the with expression then makes a
        // copy whose Left is -40. Furniture placed through the copy therefore starts near the
        // visible edge instead of being spread over the hidden part.
        var hall = house.Room(-3400, Scene.Right, 684, 4160, 2700, wall => wall.Bricks(0.5f, 52, 24), _ => { }) with { Left = -40 };
        // The 2700 repeats the depth given to the room, and OnTop repeats its corner, -3400 and
        // 4160. All of them have to change together, or the checks no longer fit the hall.
        scene.Backdrop.Over(Shape.Rect(Scene.Left, hall.Back, 4300, 2700)).With(outline: 0, draw: () =>
        {
            using (scene.Backdrop.OnTop(-3400, 4160))
                scene.Backdrop.Over(Shape.Rect(0, -6750, 7600, 6750)).Checks(190, Tone.Light);
        });
        hall.Furnish([Dresser, Sink, Counter, Range, Hearth, Range, Fridge, Counter, BreadOven], KitchenHangings.Wall, Wares);

        var carpet = scene.Backdrop.Rect(Scene.Left, 3400, 4300, 760, Tone.Light).Dots(64, 7, Tone.Light).Shape;
        scene.Backdrop.Rect(Scene.Left, 3400, 4300, 40).Net(20);
        Interior.Rug(scene.Backdrop, 2060, 2770, 520, 0.3f);
        scene.Stand(2020, 2800, GrandCake);
        Prop[] stations = [WorkTable, Island, WorkTable, Range, Island, Trolley];
        // Rows run from the back of the hall to the front. Those at 2330 and 2780 are split,
        // ending at 1700 and 1560 and resuming at 2420 and 2640, which keeps the middle open for
        // the cake on its rug.
        scene.Line(Shape.Line(-60, 1900, 4200, 1900), stations, gap: 110);
        scene.Line(Shape.Line(60, 2330, 1700, 2330), stations, gap: 90);
        scene.Line(Shape.Line(2420, 2330, 4200, 2330), stations, gap: 90);
        scene.Line(Shape.Line(-80, 2780, 1560, 2780), [Sink, Island, BreadRack, WorkTable], gap: 80);
        scene.Line(Shape.Line(2640, 2780, 4200, 2780), [Island, Preserves, WorkTable, Trolley], gap: 80);
        scene.Line(Shape.Line(0, 3230, 4200, 3230), [Trolley, Waiter, WorkTable, CakeCounter, Waiter, Island], gap: 110);
        scene.Line(Shape.Line(-100, 3640, 4300, 3640), [Feast, Feast, TeaTable], gap: 70);
        scene.Line(Shape.Line(-300, 4020, 4400, 4020), [Feast, TeaTable, Waiter], gap: 70);

        var floor = Shape.Rect(0, hall.Back + 90, Scene.Size, 2600);
        scene.Scatter(floor, 8, [Cook, Waiter, Folk.Child], overlap: 0.3f);
        // The carpet gets its own scatter before it is reserved. Swapping the two would turn these
        // things away, and without the reservation the 90 oddments scattered over the floor below
        // could pile up here as well.
        scene.Scatter(carpet, 16, [Plants.Potted, Furniture.Stool, Creatures.Mouse, Folk.Child], overlap: 0.35f);
        scene.Reserve(carpet);
        scene.Reserve(Shape.Oval(2060, 2770, 560, 190));
        scene.Scatter(floor, 90, [.. Underfoot, Goods.Barrel, Plants.Potted, Creatures.Hen], overlap: 0.3f);
    }

    private static void Bakery(Scene scene)
    {
        const float West = 330, East = 3760, Eaves = 700, Ground = 2330;
        Sky.Paint(scene, 520);
        scene.Backdrop.Fill(Shape.Rect(Scene.Left, 640, 4300, 1700), Tone.Pale).Grass();
        // y takes 900, 1240, 1580, 1920 and 2260, so five trees stand on each side. The x ranges
        // lie outside the house, which spans 330 to 3760, and depth 0 sorts the trees behind it
        // whatever their y.
        for (var y = 900; y < Ground; y += 340)
        {
            scene.Put(scene.Dice.Range(40, 160), y, Plants.FruitTree, depth: 0);
            scene.Put(scene.Dice.Range(3930, 4060), y, Plants.Tree, depth: 0);
        }

        var house = new Dollhouse(scene);
        var teaRoom = house.Room(West, 2600, Eaves, 1500, 230);
        teaRoom.Furnish([Dresser, Plants.Potted, Hearth, Furniture.Armchair, Sideboard], Interior.Hangings, Parlour);
        Finish(teaRoom, TeaTable, Waiter, TeaTable, Trolley);
        Larder(house.Room(2600, East, Eaves, 1500));
        Baking(house.Room(West, 2000, 1544, Ground));
        var shop = house.Room(2000, East, 1544, Ground, 230);
        shop.Furnish([BreadRack, Preserves, BreadRack, Dresser], KitchenHangings.Wall, Cookware.Baking);
        Finish(shop, CakeCounter, CakeCounter);
        // The shell shares one layer at depth 2380, past the ground floor's 2330, so it comes out
        // over the rooms. The dormers skip the middle, where the sign spans 1560 to 2540 with its
        // text centred at 2050.
        scene.Layer(Ground + 50, pen =>
        {
            pen.Rect(East - 20, Eaves, 40, Ground - Eaves + Dollhouse.Slab, Tone.Mid).Bricks(1.2f, 40, 22);
            pen.Poly([West - 70, Eaves, West + 260, 330, East - 260, 330, East + 70, Eaves], Tone.Light).Scales(46, 36);
            pen.Round(West - 80, Eaves - 14, East - West + 160, 28, 8);
            foreach (var x in new[] { 800, 1260, 2840, 3300 })
                pen.Put(x, Eaves - 50, Roofs.Dormer, 1.4f);
            pen.Put(1020, 370, Joinery.Chimney, 1.4f);
            pen.Put(3080, 370, Joinery.Chimney, 1.4f);
            pen.Round(1560, 430, 980, 190, 30).Shaded();
            pen.Text("THE WARM BUN", 2050, 524, 84, 660);
            pen.Put(1640, 556, Cookware.Pretzel);
            pen.Put(2460, 566, Food.Cupcake, 1.3f);
        });
        Courtyard(scene, Ground + Dollhouse.Slab);
    }

    /// <summary>The morning's deliveries, the queue for bread, and tables in the sun.</summary>
    private static void Courtyard(Scene scene, float top)
    {
        var yard = scene.Backdrop.Rect(Scene.Left, top - 60, 4300, 1900).Cobbles(0.55f).Shape;
        var terrace = Shape.Line(Scene.Left, 3380, 2500, 3380, 3000, 2980, Scene.Right, 2980);
        var boards = scene.Backdrop.Draw(terrace.Band(1200), Tone.Light).Planks(52, 0).Shape;
        // Each fence is layered at its own y, so tables further down the page come in front of it.
        // Between x 1750 and 3000 there is no fence, which leaves a way through.
        scene.Layer(3380, pen => Street.Fence(pen, Shape.Line(Scene.Left, 3380, 1750, 3380)));
        scene.Layer(2980, pen => Street.Fence(pen, Shape.Line(3000, 2980, Scene.Right, 2980)));
        scene.Line(Shape.Line(0, 2660, 1250, 2660), [Woodpile, Goods.Sack, Goods.Crates, Goods.Churn, Cask], gap: 20);
        scene.Stand(1420, 2700, Cook);
        scene.Line(Shape.Line(2500, 2640, 4100, 2760), [Folk.Stroller, Folk.Person, Folk.Stroller, Folk.Child], gap: 30, scale: 1.2f);
        scene.Stand(2150, 2740, CakeCounter);
        scene.Stand(620, 3200, BreadCart);
        scene.Stand(2080, 3400, Plants.FruitTree, 1.2f);
        scene.Stand(1500, 3120, WorkTable);
        scene.Stand(2860, 3250, Trolley);
        scene.Stand(3130, 3260, Waiter, flip: true);
        foreach (var (x, y) in new[]
        {
            (3660, 3330), (1380, 3720), (2700, 3700), (330, 3760), (3700, 3830), (2030, 3960), (880, 3990), (3150, 3990),
        })
        {
            // The table is drawn last so that it covers the foot of the parasol's pole.
            scene.Stand(x, y, pen =>
            {
                pen.Line(20, -140, 20, -400, Nib.Bold);
                pen.Lurk(20, -470);
                pen.Put(20, -360, Street.Parasol, 1.35f);
                TeaTable(pen);
            });
        }

        scene.Line(Shape.Line(-40, 4090, 4200, 4090), [Plants.Planter, Plants.Bush, Plants.Potted], gap: 20, scale: 1.2f);
        scene.Reserve(Shape.Rect(Scene.Left, top - 80, 4300, 170));
        scene.Scatter(boards, 5, [Waiter, Folk.Child]);
        scene.Scatter(boards, 26, [Plants.Potted, Plants.Potted, Creatures.Bird, Furniture.Stool, Plants.EmptyPot], overlap: 0.3f);
        // The boards lie over part of the yard, so they are filled first and reserved afterwards;
        // otherwise the hens and sacks meant for the yard could land among the tables.
        scene.Reserve(boards);
        scene.Scatter(yard, 4, [Street.Bicycle, Cook, Trolley, Goods.Crates], overlap: 0.25f);
        scene.Scatter(
            yard, 44, [Creatures.Hen, Creatures.Hen, Creatures.Bird, Goods.Sack, Goods.FruitCrate, .. Underfoot[..3]], overlap: 0.3f);
    }

    private static void BreadCart(Pen pen)
    {
        pen.Tube("M200,-130 L350,-170 M190,-90 V0", 13, Tone.Mid);
        pen.Put(-10, -100, rack => Furniture.Shelving(rack, 440, 2, Cookware.Baking));
        pen.Put(-10, -392, awning => Joinery.Awning(awning, 480));
        pen.Round(-250, -112, 480, 50, 6, Tone.Pale);
        pen.Text("FRESH BREAD", 70, -87, 24);
        Street.Wheel(pen, -140, -70, 70);
    }

    private static void Cooking(Room room, params Prop[] tables)
    {
        room.Furnish([Fridge, Counter, Range, Hearth, Dresser, Sink], KitchenHangings.Wall, Wares);
        room.Hang(0.36f, KitchenHangings.CeilingRack);
        Finish(room, tables);
    }

    private static void Baking(Room room)
    {
        room.Furnish([BreadRack, BreadOven, Woodpile, Counter, Range], KitchenHangings.Wall, Cookware.Baking);
        Finish(room, WorkTable, Trolley, Cook);
    }

    private static void Scullery(Room room)
    {
        room.Furnish([Sink, Dresser, Fridge, Counter, Goods.Broom], KitchenHangings.Wall, Housewares.Crockery);
        Finish(room, Cook, Trolley);
    }

    private static void Larder(Room room)
    {
        Prop[] stores = [Preserves, Goods.Crates, Preserves, Goods.Barrel, BottleRack, Goods.Sack];
        room.Furnish(room.Scene.Dice.Shuffled(stores), KitchenHangings.Larder, [.. Housewares.Pantry, Food.Cheese]);
        Finish(room, room.Scene.Dice.Pick<Prop>(Goods.Ladder, Cook, Goods.Crates));
    }

    private static void Dining(Room room, params Prop[] tables)
    {
        room.Furnish([Sideboard, Dresser, Plants.Potted, Hearth], Interior.Hangings, Parlour);
        room.Hang(0.2f, Interior.Pendant);
        // The waiter counts as one more standing piece, so with two tables the three stand at
        // about 0.10, 0.43 and 0.77 of the width.
        Finish(room, [.. tables, Waiter]);
    }

    private static void Sitting(Room room)
    {
        // The rug is centred at 0.4 of the width because Finish puts a lone table at 0.38.
        // Changing the spacing there moves the table but not the rug.
        Interior.Rug(room.Scene.Backdrop, room.X(0.4f), room.Front - 70, 260, 0.2f);
        room.Furnish([Furniture.Armchair, Sideboard, Dresser, Plants.Potted], Interior.Hangings, Parlour);
        Finish(room, TeaTable);
    }

    private static void Cellar(Dollhouse house, float ceiling, float partition)
    {
        // The two vaults meet at the partition. Finish gets no standing pieces here, so it only
        // strews litter.
        foreach (var (left, right) in new[] { (-150f, partition), (partition, Scene.Right) })
        {
            var vault = house.Room(left, right, ceiling, 4110, 130, wall => wall.Stones(0.8f, 76, 44));
            vault.Furnish([Cask, Cask, BottleRack, Goods.Crates, Woodpile], KitchenHangings.Larder, Housewares.Pantry);
            Finish(vault);
        }
    }

    private static void Sideboard(Pen pen) => Furniture.Cupboard(pen, 270, [.. Cookware.Dishes, Housewares.Lamp]);

    /// <summary>Spreads the given things across the front of the floor, and drops oddments between them.</summary>
    private static void Finish(Room room, params Prop[] standing)
    {
        // Divides the width into equal shares and puts each piece a little left of the middle of
        // its share: one piece lands at 0.38, two at 0.17 and 0.67. With none, the loop is
        // skipped.
        for (var i = 0; i < standing.Length; i++)
            room.Stand((i + 0.42f) / standing.Length - 0.04f, standing[i]);
        // Asks for one oddment per full 170 of width. A room 2270 wide gets 13, since the cast
        // drops the fraction.
        room.Scene.Scatter(room.Floor, (int)((room.Right - room.Left) / 170), Underfoot, 0.9f, overlap: 0.7f);
    }

    /// <summary>
    /// The depth is eaves + 900, so eaves at 250 give 1150, past the attic floor at 960. Scene.Left
    /// doubles as the top edge, and the height eaves - Scene.Left makes the roof end exactly at the
    /// eaves.
    /// </summary>
    private static void Rafters(Scene scene, float eaves) => scene.Layer(eaves + 900, pen =>
    {
        pen.Rect(Scene.Left, Scene.Left, 4300, eaves - Scene.Left, Tone.Light).Scales(52, 40);
        for (var x = 420; x < Scene.Size; x += 820)
            pen.Put(x, eaves - 26, Roofs.Dormer, 1.2f);
        pen.Round(Scene.Left, eaves - 10, 4300, 28, 8);
    });
}
