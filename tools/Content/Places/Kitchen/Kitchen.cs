using static Purrloom.Content.Places.Kitchens.Fittings;
using static Purrloom.Content.Places.Kitchens.KitchenStaff;

namespace Purrloom.Content.Places.Kitchens;

/// <summary>An inn from attic to cellar, the great kitchen on the day of a banquet, and a bakery with its tea room.</summary>
internal sealed class Kitchen : IPlace
{
    private static readonly Prop[] Wares = [.. Housewares.Crockery, .. Housewares.Pantry, Plants.Potted];
    private static readonly Prop[] Parlour = [.. Housewares.Ornaments, Housewares.Plate, Housewares.Teapot];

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
        var attic = house.Storey(250, 960, 1500, 2750);
        Larder(attic[0]);
        Sitting(attic[1]);
        Larder(attic[2]);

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
        Array.ForEach(gallery, Larder);

        var hall = house.Room(-3400, Scene.Right, 684, 4160, 2700, wall => wall.Bricks(0.5f, 52, 24), _ => { }) with { Left = -40 };
        scene.Backdrop.Over(Shape.Rect(Scene.Left, hall.Back, 4300, 2700)).With(outline: 0, draw: () =>
        {
            using (scene.Backdrop.OnTop(-3400, 4160))
                scene.Backdrop.Over(Shape.Rect(0, -6750, 7600, 6750)).Checks(190, 0.09f);
        });
        hall.Furnish([Dresser, Sink, Counter, Range, Hearth, Range, Fridge, Counter, BreadOven], KitchenHangings.Wall, Wares);

        Interior.Rug(scene.Backdrop, 2060, 2770, 520, 0.3f);
        scene.Stand(2020, 2800, GrandCake);
        Prop[] stations = [WorkTable, Island, WorkTable, Range, Island, Trolley];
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
        scene.Scatter(floor, 120, [.. Underfoot, Goods.Barrel, Plants.Potted, Creatures.Hen], overlap: 0.35f);
    }

    private static void Bakery(Scene scene)
    {
        var house = new Dollhouse(scene);
        var top = house.Storey(-30, 760, 1150, 3000);
        Sitting(top[0]);
        Scullery(top[1]);
        Larder(top[2]);

        var teaRoom = house.Room(-190, 2700, 804, 1800, 380);
        teaRoom.Furnish([Dresser, Plants.Potted, Hearth, Furniture.Armchair, Sideboard], Interior.Hangings, Parlour);
        scene.Line(Shape.Line(120, 1610, 2640, 1610), [TeaTable, TeaTable, Waiter], gap: 150);
        scene.Line(Shape.Line(-60, 1780, 2600, 1780), [TeaTable, Trolley, Furniture.Stool, Plants.Potted], gap: 260);
        var landing = house.Room(2700, Scene.Right, 804, 1800);
        scene.Put(3280, landing.Back + 50, pen => Interior.Stairs(pen, 850));
        (landing with { Right = 3440 }).Furnish([Sideboard], Interior.Hangings, Parlour);
        Finish(landing, Waiter, Trolley);

        Larder(house.Room(-150, 1100, 1844, 2780));
        var shop = house.Room(1100, Scene.Right, 1844, 2780, 300);
        shop.Furnish([BreadRack, Preserves, BreadRack, Dresser], KitchenHangings.Wall, Cookware.Baking);
        Finish(shop, CakeCounter, Folk.Child, CakeCounter, Trolley, CakeCounter);

        var bakehouse = house.Storey(2824, 3600, 2300);
        Baking(bakehouse[0]);
        Cooking(bakehouse[1], Island, WorkTable);
        Cellar(house, 3644, 1500);
    }

    private static void Cooking(Room room, params Prop[] tables)
    {
        room.Furnish([Fridge, Counter, Range, Hearth, Dresser, Sink], KitchenHangings.Wall, Wares);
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
        Finish(room, [.. tables, Waiter]);
    }

    private static void Sitting(Room room)
    {
        Interior.Rug(room.Scene.Backdrop, room.X(0.4f), room.Front - 70, 260, 0.2f);
        room.Furnish([Furniture.Armchair, Sideboard, Dresser, Plants.Potted], Interior.Hangings, Parlour);
        Finish(room, TeaTable);
    }

    private static void Cellar(Dollhouse house, float ceiling, float partition)
    {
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
        for (var i = 0; i < standing.Length; i++)
            room.Stand((i + 0.42f) / standing.Length - 0.04f, standing[i]);
        room.Scene.Scatter(room.Floor, (int)((room.Right - room.Left) / 170), Underfoot, 0.9f, overlap: 0.7f);
    }

    private static void Rafters(Scene scene, float eaves) => scene.Layer(eaves + 900, pen =>
    {
        pen.Rect(Scene.Left, Scene.Left, 4300, eaves - Scene.Left, Tone.Light).Scales(52, 40);
        for (var x = 420; x < Scene.Size; x += 820)
            pen.Put(x, eaves - 26, Roofs.Dormer, 1.2f);
        pen.Round(Scene.Left, eaves - 10, 4300, 28, 8);
    });
}
