/*
 * Fills a Scene in one of three ways: craft rooms stacked under a saw-tooth roof, a hangar of
 * inventions, or a toy works with belts on either side of a well of gears. Layouts offers the
 * three as actions, and nothing is kept between calls. Hangar and ToyWorks paint the backdrop
 * first, then place the large pieces and lines of props, and end with a loose scatter over the
 * floor shape they kept. Catwalk, Truss and Sign are shared fittings, and ToyWorks calls
 * AssemblyLine once for each of its belts.
 */
namespace Purrloom.Content.Places.Workshops;

/// <summary>Where things are made: a house of crafts, an inventor's hangar, and a toy works.</summary>
internal sealed class Workshop : IPlace
{
    private const float Span = Scene.Right - Scene.Left;

    public IReadOnlyList<Action<Scene>> Layouts { get; } = [Guild, Hangar, ToyWorks];

    private static void Guild(Scene scene)
    {
        var house = new Dollhouse(scene);
        Sky.Paint(scene, 560);
        // Each storey starts 44 below the end of the one above, as 1200 to 1244, which leaves the
        // thickness of a floor between them; move both numbers together.
        Room[] rooms =
        [
            .. house.Storey(470, 1200, 1750),
            .. house.Storey(1244, 1974, 1500),
            .. house.Storey(2018, 2748, 1500),
            .. house.Storey(2792, 3522, 2150),
            .. house.Storey(3566, 4200, 1900),
        ];
        Craft[] crafts =
        [
            Craft.Tailor, Craft.Toymaker, Craft.FiddleMaker, Craft.Clockmaker, Craft.Potter,
            Craft.Joiner, Craft.Smith, Craft.Mechanic, Craft.Cobbler, Craft.Painter,
        ];
        // Pairs by position and stops at the shorter list, so the order of crafts decides who gets
        // which room, and a room past the tenth would get no craft.
        foreach (var (room, craft) in rooms.Zip(crafts))
            craft.Occupy(room);

        scene.Layer(480, pen =>
        {
            // A bay is 720 wide, the same as the step, so bays meet edge to edge, each rising over
            // 560 and dropping over 160. The chimney goes first because its foot at 360 lies just
            // below the slope, which is at 350 there and covers it.
            for (var x = -200; x < Scene.Size; x += 720)
            {
                pen.Put(x + 200, 360, Joinery.Chimney, 1.3f);
                pen.Poly([x, 450, x + 560, 170, x + 720, 450], Tone.Pale).Bricks(0.6f);
                pen.Tube($"M{x},440 L{x + 560},164 M{x + 560},164 L{x + 720},440", 26, Tone.Dark);
                Gearing.Train(pen, x + 510, 330, 92, (160, 52));
            }

            pen.Rect(Scene.Left, 440, Span, 40, Tone.Mid).Planks(20, 0);
            Sign(pen, "MAKERS & MENDERS", 2048, 400, 560);
        });
    }

    private static void Hangar(Scene scene)
    {
        var pen = scene.Backdrop;
        pen.Fill(Scene.Below(Scene.Left), Tone.Pale);
        pen.Over(Shape.Rect(0, 0, Scene.Size, 1900)).Bricks(0.42f, 60, 28);
        for (var x = 60; x < Scene.Size; x += 680)
            pen.Arch(x, 420, 560, 1000, Tone.Mid).With(() => pen.Arch(x + 24, 444, 512, 952).Tiles(86, 106, 0, 1));
        Truss(pen, 150, 200);
        pen.Rect(Scene.Left, 1860, Span, 640, Tone.Pale).Planks(70).Overhung(60);
        var floor = pen.Draw(Scene.Below(2460)).Tiles(260, 104, ink: 0.35f).Speckle(110).Shape;
        Gearing.Pipe(pen, "M-60,1900 H4200");
        new Room(scene, 0, Scene.Right, 1950, 2460, 2640).Furnish(
            [.. Craft.Mechanic.Fittings, Benches.Forge, Gearing.Console, Benches.Timber], Craft.Mechanic.Hangings, Tools.Bench);
        Catwalk(scene, 1820, Scene.Left, Scene.Right);
        scene.Line(Shape.Line(560, 1780, 1340, 1780), [Benches.DrawingBoard, Benches.Drawers], 10);
        scene.Line(Shape.Line(2740, 1780, 3560, 1780), [Gearing.Console, Goods.Crates, Benches.Tyres], 10);
        scene.Line(Shape.Line(0, 1808, 4100, 1808), [.. Benches.Clutter, Tools.Cog, Goods.Crate], 70, 0.9f);
        // 132 is the top of the truss's upper beam, 150 less half its thickness of 36. Bird is
        // listed twice to make it likelier than a paint tin.
        for (var x = 130; x < Scene.Size; x += 400)
            pen.Put(x, 132, scene.Dice.Pick<Prop>(Creatures.Bird, Tools.PaintTin, Creatures.Bird), flip: scene.Dice.Chance());
        // Things in the air pass a depth of their own, as their y tells how high they are and not
        // how near. The hoists' 350 is the truss's lower beam, 150 plus 200.
        scene.Put(3040, 1040, Inventions.Flapper, depth: 1800);
        scene.Put(2080, 800, Inventions.Airship, depth: 1900);
        scene.Put(300, 1790, tower => Inventions.Scaffold(tower, 4));
        scene.Put(3800, 1790, tower => Inventions.Scaffold(tower, 3));
        scene.Put(3420, 350, hook => Gearing.Hoist(hook, 720, Goods.Barrel), depth: 1900);
        scene.Put(700, 350, hook => Gearing.Hoist(hook, 330, Tools.Toolbox), depth: 1900);

        scene.Feature(2140, 3440, Inventions.Automaton);
        scene.Stand(1900, 3460, ladder => Goods.Ladder(ladder, 440));
        scene.Put(1930, 3290, Benches.Worker, depth: 3470);
        scene.Reserve(Shape.Rect(150, 2640, 1150, 500));
        scene.Feature(760, 3160, Inventions.Biplane);
        scene.Feature(3420, 3200, Inventions.Jalopy);
        scene.Feature(2100, 3980, Inventions.Submarine);
        scene.Stand(2760, 3300, Gearing.Console);
        scene.Line(
            Shape.Line(-60, 3660, 1560, 3680),
            [Benches.Workbench(Tools.Bench, true), Benches.Sawhorse, Benches.Grindstone, Benches.Lathe], 50);
        scene.Line(Shape.Line(2640, 3680, 4200, 3660), [Benches.Workbench(Toys.All, true), Benches.DrawingBoard, Benches.Anvil], 50);
        scene.Line(Shape.Line(-60, 4070, 1700, 4070), [.. Craft.Mechanic.Work, Benches.Drawers, Goods.Crates, Gearing.Console], 50);
        scene.Line(Shape.Line(2480, 4070, 4200, 4070), [.. Craft.Toymaker.Work, Benches.Tyres, Benches.Lathe], 50);
        scene.Line(Shape.Line(0, 2700, 1400, 2700), [Goods.Barrel, Benches.Tyres, Benches.Offcuts, Tools.Toolbox], 120);
        scene.Stand(1560, 2960, Benches.Workbench([Toys.Robot], manned: true));
        scene.Stand(2890, 2880, Benches.Workbench([Tools.Cog, Tools.Anglepoise], manned: true));
        scene.Scatter(floor, 5, [Benches.Worker], overlap: 0.2f);
        scene.Scatter(floor, 64, [.. Benches.Clutter, Benches.Tyres, Goods.Barrel, Goods.Crate], overlap: 0.22f);
        scene.Scatter(floor, 24, [Tools.Cog, Toys.Robot, Tools.PaintTin, Creatures.Mouse]);
    }

    private static void ToyWorks(Scene scene)
    {
        var pen = scene.Backdrop;
        pen.Fill(Scene.Below(Scene.Left), Tone.Pale).Bricks(0.34f, 64, 30);
        Truss(pen, -20, 150);
        Gearing.Train(pen, 120, 330, 190, (-8, 110), (20, 160), (-30, 90), (14, 130));
        Gearing.Train(pen, 3980, 300, 200, (170, 120), (200, 150), (160, 100), (190, 120));
        Sign(pen, "TOY WORKS", 2048, 290, 620);

        // The great wheels that drive every belt stand in a well down the middle.
        pen.Rect(1500, 440, 1096, 2960, Tone.Light).Tiles(137, 185, 0, 0.4f);
        Gearing.Pipe(pen, "M1560,3340 V460", 54);
        Gearing.Pipe(pen, "M2536,3340 V460", 54);
        pen.Over(Shape.Rect(1640, 540, 830, 2600)).Sprinkle(250, (x, y) => Gearing.Gear(pen, x, y, pen.Dice.Range(70, 125)));
        Gearing.Train(pen, 1900, 760, 290, (25, 170), (110, 220), (160, 150), (60, 340), (130, 160), (20, 210), (120, 250));
        scene.Put(2048, 3330, Gearing.Boiler, 1.1f);
        scene.Stand(1700, 3340, Gearing.Console);
        scene.Stand(2420, 3340, Benches.Worker, flip: true);

        string[] jobs = ["SAW", "GLUE", "PAINT", "WIND UP", "TEST", "VARNISH", "SORT", "WRAP"];
        Prop[][] loads =
        [
            [Toys.Blocks, Toys.Rings, Toys.Top], [Toys.Engine, Toys.Boat], [Toys.Robot], [Toys.Doll, Toys.Jack],
            [Toys.PullDuck, Toys.Drum], [Toys.AlarmClock, Goods.Ball], Toys.All, [Toys.Parcel],
        ];
        // Lines go in pairs, even on the left and odd on the right, on floors 1130, 1870, 2610 and
        // 3350. jobs and loads are matched by index and must be of equal length.
        for (var line = 0; line < loads.Length; line++)
        {
            var (left, right) = line % 2 == 0 ? (Scene.Left, 1520f) : (2576f, Scene.Right);
            // Adding the row number flips the machine's place on every second floor, so neighbours
            // across and down differ: the eight lines get 0.26, 0.76, 0.76, 0.26, then the same
            // again.
            var across = (line + line / 2) % 2 == 0 ? 0.26f : 0.76f;
            AssemblyLine(scene, left, right, 1130 + line / 2 * 740, jobs[line], loads[line], across, line % 3);
        }

        // Joins the lowest pair of lines, also at 3350, across the foot of the well.
        Catwalk(scene, 3350, 1520, 2576);
        // These bridges lie halfway between the floors at either side, such as 1500 between 1130
        // and 1870.
        foreach (var y in new[] { 1500, 2240 })
        {
            Catwalk(scene, y, 1580, 2516);
            scene.Line(Shape.Line(1620, y - 30, 2480, y - 30), [Benches.Worker, Tools.OilCan, Tools.Toolbox, Goods.Bucket], 90);
        }

        var floor = pen.Draw(Scene.Below(3880)).Planks(44, 0).Shape;
        new Room(scene, 0, Scene.Right, 3410, 3880, 4090).Furnish(
            [Craft.Shelves(Toys.All), Toys.Parcels, Benches.Workbench([Toys.Parcel]), Goods.Crates], [Benches.Blueprint], Toys.All);
        scene.Line(Shape.Line(0, 4080, 4160, 4080), [Toys.RockingHorse, Toys.Parcels, Folk.Child, Benches.Worker, Goods.Carton], 90);
        scene.Scatter(floor, 24, Toys.All, overlap: 0.5f);
    }

    /// <param name="across">Where along the belt its machine stands, from 0 to 1.</param>
    /// <param name="kind">What works above the belt: arms, a rail of hooks, or paint tanks.</param>
    private static void AssemblyLine(
        Scene scene, float left, float right, float floor, string job, Prop[] load, float across, int kind)
    {
        // Floors are 740 apart and a catwalk's beam is 50 deep, so 690 above the floor is the
        // underside of the one above. The machine leaves a short and a long side, and from and to
        // mark the long one, 260 clear of the machine's centre, for the fittings and workers.
        var (pen, ceiling, machine) = (scene.Backdrop, floor - 690, float.Lerp(left, right, across));
        var (from, to) = across < 0.5f ? (machine + 260, right - 60) : (left + 80, machine - 260);
        var (bend, end) = across < 0.5f ? (70, right) : (-70, left);
        Gearing.Pipe(pen, $"M{machine + 130},{floor - 400} V{ceiling + 130} q0,-70 {bend},-70 H{end}");
        switch (kind)
        {
            case 0:
                pen.Put(float.Lerp(from, to, 0.5f), ceiling + 270, shelf => Interior.Shelf(shelf, 420, Toys.All, 130));
                pen.Put(from + 70, ceiling + 80, Gearing.Arm, flip: true);
                pen.Put(to - 70, ceiling + 80, Gearing.Arm);
                break;
            case 1:
                pen.Put(from, ceiling + 84, rail => Gearing.Overhead(rail, to - from));
                break;
            default:
                for (var x = from + 70; x < to; x += 170)
                    pen.Put(x, ceiling + 80, Gearing.PaintTank);
                break;
        }

        pen.Put(across < 0.5f ? left + 150 : right - 130, ceiling + 330, board => Tools.Board(board, 3, 2));
        // Depths rise from belt to machine to workers to catwalk beam, at floor less 60, 44, 12
        // and 0, so each stands in front of the one before.
        scene.Layer(floor - 60, belt => Gearing.Conveyor(belt, left, right - 10, floor - 56, load));
        scene.Put(machine, floor - 44, works => Gearing.Machine(works, job));
        scene.Line(Shape.Line(from, floor - 12, to, floor - 12),
            [Benches.Worker, Goods.Carton, Tools.PaintTin, Benches.Offcuts, Toys.Parcel], 130, 0.9f);
        Catwalk(scene, floor, left, right);
    }

    private static void Catwalk(Scene scene, float edge, float left, float right)
    {
        // The boards go on the backdrop and the beam in a layer at edge, so that what stands on
        // the boards, with a smaller y, comes between the two.
        scene.Backdrop.Rect(left, edge - 110, right - left, 110).Planks(28, 0);
        scene.Layer(edge, pen => Gearing.Rivets(pen, pen.Rect(left, edge, right - left, 50, Tone.Mid)));
    }

    private static void Truss(Pen pen, float top, float height)
    {
        // Each pass draws one stroke up and one down, both at 45 degrees since height is the run
        // as well as the rise; it must be above 0 for x to advance. The beams follow, to cover the
        // joints.
        for (var x = -100f; x < Scene.Right; x += 2 * height)
            pen.Tube($"M{x},{top + height} l{height},{-height} M{x + height},{top} l{height},{height}", 20, Tone.Mid);
        foreach (var y in new[] { top, top + height })
            pen.Rect(Scene.Left, y - 18, Span, 36, Tone.Dark).Dots(44, 4);
    }

    private static void Sign(Pen pen, string name, float x, float y, float half)
    {
        // x and y are the board's centre and half is half its width. The text is given 110 less
        // than the full width, so 1010 of 1120 for the guild's sign.
        Gearing.Rivets(pen, pen.Round(x - half, y - 80, 2 * half, 160, 30));
        pen.Text(name, x, y, 84, 2 * half - 110);
    }
}
