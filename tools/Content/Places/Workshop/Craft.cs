using static Purrloom.Content.Places.Workshops.Benches;

namespace Purrloom.Content.Places.Workshops;

/// <summary>A craft's room: what lines its wall, hangs on it and fills its shelves, and the work going on in the middle.</summary>
internal sealed record Craft(Prop[] Fittings, Prop[] Hangings, Prop[] Wares, Prop[] Work)
{
    private static readonly Prop[] Timepieces = [Toys.AlarmClock, Housewares.MantelClock, Tools.Cog];
    private static readonly Prop[] Pots = [Housewares.Jug, Housewares.Bowls, Housewares.Plate, Housewares.Teapot, Housewares.Mug];
    private static readonly Prop[] Notions = [Tools.Spools, Marketplace.Wares.Bolts, Marketplace.Wares.Yarn];

    public static Craft Joiner { get; } = new(
        [Timber, Workbench(Tools.Bench), Lathe, PillarDrill], [Tools.Board], Tools.Bench,
        [Sawhorse, Street.Chair, Workbench([Tools.Plane], true)]);

    public static Craft Clockmaker { get; } = new(
        [Toys.Longcase, Workbench(Timepieces), Toys.Longcase, Drawers],
        [Toys.CuckooClock, Interior.WallClock],
        Timepieces,
        [Workbench([Tools.Anglepoise, .. Timepieces], true), Toys.Longcase]);

    public static Craft Toymaker { get; } = new(
        [Shelves(Toys.All), Workbench(Toys.All), Drawers], [Blueprint, Sky.Kite], Toys.All,
        [Toys.RockingHorse, Workbench(Toys.All, true), Folk.Child]);

    public static Craft Potter { get; } =
        new([Shelves(Pots), Kiln, Workbench(Pots)], [Interior.Window], Pots, [PottersWheel, Marketplace.Wares.Urn, PottersWheel]);

    public static Craft Smith { get; } = new(
        [Workbench(Tools.Bench), Forge, Goods.Barrel, Drawers], [Horseshoes, Tools.Board], Tools.Bench, [Anvil, Grindstone, Anvil]);

    public static Craft Tailor { get; } = new(
        [Dummy, Shelves(Notions), Workbench([SewingMachine, Tools.Spools])],
        [Interior.Window, Interior.Picture],
        Notions,
        [Workbench([SewingMachine, .. Notions], true), Dummy]);

    public static Craft FiddleMaker { get; } = new(
        [Toys.DoubleBass, Workbench([Toys.Fiddle, Toys.Drum, Tools.Brushes]), Drawers],
        [Toys.Fiddles, Tools.Board],
        [Toys.Drum, Housewares.Bottle, Tools.Brushes],
        [Toys.DoubleBass, Workbench([Tools.Plane, Tools.PaintTin], true)]);

    public static Craft Mechanic { get; } = new(
        [Tyres, Workbench(Tools.Bench), PillarDrill, Drawers, Lathe], [Wheels, Tools.Board, Blueprint], Tools.Bench,
        [Street.Bicycle, Worker, Tyres]);

    public static Craft Cobbler { get; } = new(
        [Shelves([Marketplace.Wares.Boots]), Workbench([SewingMachine, Marketplace.Wares.Boots]), Drawers],
        [Tools.Board],
        [Marketplace.Wares.Boots, Tools.Spools],
        [Workbench([Marketplace.Wares.Boots], true), Goods.Suitcase]);

    public static Craft Painter { get; } = new(
        [Drawers, Workbench([Tools.Brushes, Tools.PaintTin, Food.FruitBowl]), Furniture.Armchair],
        [Interior.Picture, Interior.Window],
        [Tools.Brushes, Tools.PaintTin, Housewares.Vase],
        [Townscape.TownProps.Painter, DrawingBoard]);

    public static Prop Shelves(IReadOnlyList<Prop> wares) => pen => Furniture.Shelving(pen, pen.Dice.Range(300, 380), 3, wares);

    public void Occupy(Room room)
    {
        room.Furnish(Fittings, Hangings, Wares);
        var count = Math.Max(1, (int)((room.Right - room.Left) / 480));
        for (var i = 0; i < count; i++)
            room.Stand((i + 0.4f) / count, Work[i % Work.Length]);
        room.Scene.Scatter(room.Floor, 8, [.. Clutter, .. Wares], overlap: 0.6f);
    }
}
