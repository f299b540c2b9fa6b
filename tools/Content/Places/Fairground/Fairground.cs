/*
 * Lays out the fairground chapter: two open-air levels of its own, with the circus from BigTop
 * between them. Atlas looks the class up by its lower-case name and creates it without arguments,
 * so it needs a parameterless constructor. Both layouts here take the same path: sky and ground
 * first, then the placed rides and booths with the ground they reserve, and Throng last to fill
 * what is left. The paved shape that Ground returns is handed on to Throng.
 */
namespace Purrloom.Content.Places.Funfair;

/// <summary>The fair: its midway under the big wheel, the circus, and the park below the switchback.</summary>
internal sealed class Fairground : IPlace
{
    /// <summary>
    /// One entry for each level, in order. The layouts are static methods, because a property
    /// initializer cannot refer to instance ones.
    /// </summary>
    public IReadOnlyList<Action<Scene>> Layouts { get; } = [Midway, BigTop.Pitch, Park];

    private static void Midway(Scene scene)
    {
        // Dealing from one deck varies the booths from game to game: eight are dealt below out of
        // nine, so there are enough without repeating one.
        var booths = scene.Dice.Deck(Sideshow.All);
        Sky.Paint(scene, 820);
        var way = Ground(scene, 1000, Shape.Blob(
            -300, 2250, 2000, 2100, 2500, 1700, 2600, 2150, 4400, 2250, 4400, 2480, 2800, 2560, 2800, 3100, 4400, 3100,
            4400, 3850, 2500, 3800, 2400, 4300, 1700, 4300, 1500, 3750, -300, 3800, -300, 2900));
        scene.Line(Shape.Line(-100, 1100, 4200, 1100), [Plants.Tree, Plants.Poplar, Plants.Tree], 10, 0.8f);
        scene.Put(1050, 2060, Rides.BigWheel);
        scene.Scatter(Shape.Rect(260, 1240, 1580, 700), 26, [Plants.Bush, Plants.Flowers]);
        // Comes after the bushes, which belong under the wheel, and keeps every later scatter off
        // the same ground. The next line does so for the space before the wheel's platform.
        scene.Reserve(Shape.Rect(260, 1000, 1580, 1000));
        scene.Reserve(Shape.Rect(800, 2000, 760, 300));
        scene.Stand(40, 1640, Sideshow.Tent, 0.9f);
        scene.Stand(1760, 2080, Sideshow.TicketBooth);
        scene.Line(Shape.Line(60, 2130, 700, 2170), [Troupe.Reveller, Folk.Child], 6);
        scene.Put(2340, 1480, Rides.HelterSkelter);
        // Needs a lambda, because the sized tent takes more than a pen. A plain Sideshow.Tent
        // means the one with random size and name.
        scene.Put(3380, 1420, pen => Sideshow.Tent(pen, 640, "CIRCUS"));
        // Depth 0 puts the balloon behind the rides and trees, whatever its height in the picture.
        scene.Put(2840, 420, Sky.HotAirBalloon, depth: 0);
        foreach (var (x, y) in new[] { (2720, 2090), (3270, 2120), (3830, 2160), (270, 2830), (830, 2860), (270, 3560) })
            scene.Stand(x, y, booths.Deal().Booth);
        scene.Feature(2200, 2060, Troupe.StiltWalker);
        scene.Feature(2000, 3080, Rides.Carousel);
        scene.Feature(1360, 2900, Sideshow.HighStriker);
        scene.Feature(3300, 2900, Rides.Teacups);
        scene.Feature(2700, 2620, Troupe.Clown);
        scene.Stand(3960, 2740, Sideshow.Tent, 0.9f);
        scene.Feature(960, 3540, Rides.SwingBoat);
        scene.Feature(2760, 3400, Troupe.Juggler);
        foreach (var x in new[] { 3260, 3840 })
            scene.Stand(x, 3600, booths.Deal().Booth);
        scene.Put(2048, 4060, Sideshow.Entrance);
        // Keeps the whole strip at the entrance and fences clear of the crowd.
        scene.Reserve(Shape.Rect(Scene.Left, 3990, Scene.Right - Scene.Left, 200));
        // The poles stop at 1400 and start again at 2700, which leaves the entrance, about 1200
        // wide around 2048, in full view.
        Festoon(scene, 3960, Scene.Left, 680, 1400);
        Festoon(scene, 3960, 2700, 3420, Scene.Right);
        // At depth 4050 the fences are just behind the entrance at 4060, and their ends at 1450
        // and 2650 meet its ticket booths.
        scene.Layer(4050, pen => Street.Fence(pen, Shape.Line(Scene.Left, 4060, 1450, 4060)));
        scene.Layer(4050, pen => Street.Fence(pen, Shape.Line(2650, 4060, Scene.Right, 4060)));
        Throng(scene, way);
    }

    private static void Park(Scene scene)
    {
        var booths = scene.Dice.Deck(Sideshow.All);
        Sky.Paint(scene, 900);
        var way = Ground(scene, 1240, Shape.Curve(Scene.Left, 2260, 2048, 2200, Scene.Right, 2300).Band(2000));
        // Covers the feet of both switchbacks, at 1300 and 1500, before anything can be scattered
        // there.
        scene.Reserve(Shape.Rect(Scene.Left, 1200, Scene.Right - Scene.Left, 330));
        scene.Layer(1300, pen => Thrills.Switchback(
            pen, Shape.Curve(-300, 900, 700, 270, 1500, 760, 2300, 560, 3300, 230, 4400, 800), 1300, 260, 2700));
        scene.Layer(1500, pen => Thrills.Switchback(
            pen, Shape.Curve(-300, 760, 600, 1230, 1400, 1240, 2200, 900, 3100, 1260, 3800, 1000, 4400, 900), 1500, 1640, 3300));
        // Depth 1310 puts the signs in front of the far track and behind the near one, although
        // they are added after both.
        scene.Layer(1310, pen =>
        {
            Trimmings.Marquee(pen, "BIG DIPPER", 3280, 640, 420, 80);
            Trimmings.Marquee(pen, "HOLD TIGHT!", 740, 680, 340, 60);
        });
        scene.Line(
            Shape.Line(-60, 1620, 4200, 1620), [Plants.Tree, Sideshow.Tent, Plants.Fir, Sideshow.TicketBooth, Plants.FruitTree],
            90, 0.8f);
        scene.Reserve(Shape.Rect(1300, 1600, 1100, 480));
        scene.Feature(560, 2260, Thrills.GhostTrain);
        scene.Feature(1840, 2330, Rides.ChairSwing);
        scene.Put(3100, 2340, Thrills.Dodgems);
        scene.Reserve(Shape.Rect(2500, 1900, 1500, 460));

        // One curve serves for the reserved strip, the sleepers and both rails, so bending it
        // moves the whole track. The train is placed separately, at a fixed point near the curve's
        // middle.
        var rails = Shape.Curve(Scene.Left, 2640, 2048, 2700, Scene.Right, 2660);
        scene.Reserve(rails.Thick(130));
        // Planted before the strip is reserved on the next line, which then keeps later scatters
        // from crowding it.
        scene.Line(Shape.Line(1480, 2930, 2760, 2920), [Plants.Bush, Plants.Planter, Plants.Flowers], 20);
        scene.Reserve(Shape.Rect(1500, 2700, 1300, 300));
        scene.Backdrop.Draw(rails.Thick(64), Tone.Light, Nib.Fine).Hatch(36, -50, Nib.Bold);
        foreach (var rail in new[] { -18, 14 })
            scene.Backdrop.Draw(rails.Moved(0, rail).Thick(8), Tone.Paper, Nib.Fine);
        scene.Feature(2150, 2712, Thrills.Miniature);

        var lake = Shape.Blob(1180, 3380, 1600, 2990, 2500, 2980, 2900, 3330, 2500, 3700, 1600, 3720);
        scene.Backdrop.Draw(lake.Thick(50), Tone.Pale);
        // The drawn water itself is reserved, so Throng keeps off the lake. The boats and ducks
        // are put there by position.
        scene.Reserve(scene.Backdrop.Draw(lake, Tone.Light).Ripples().Overhung().Shape);
        // The condition on y decides which boats are taken: those at 3200, 3540 and 3620 are,
        // those at 3230 and 3470 are not.
        foreach (var (x, y) in new[] { (1700, 3230), (2300, 3200), (1500, 3540), (2060, 3620), (2620, 3470) })
            scene.Put(x, y, pen => Thrills.SwanBoat(pen, taken: y is < 3220 or > 3500), flip: scene.Dice.Chance());
        foreach (var (x, y) in new[] { (2000, 3330), (1330, 3330), (2680, 3200), (2340, 3400) })
            scene.Put(x, y, Creatures.Duck, 0.85f, scene.Dice.Chance());
        scene.Feature(480, 3340, Thrills.BouncyCastle);
        scene.Feature(1030, 3120, Troupe.Clown);
        foreach (var (x, y) in new[] { (3240, 3300), (3820, 3340), (300, 4080), (880, 4120) })
            scene.Stand(x, y, booths.Deal().Booth);
        scene.Feature(3060, 4000, Sideshow.Caravan);
        scene.Stand(3760, 4060, Sideshow.Tent);
        foreach (var x in new[] { 1560, 2300 })
            scene.Feature(x, 4070, Street.CafeTable);
        Throng(scene, way);
    }

    /// <summary>Grass, with a paved way across it, which is returned.</summary>
    private static Shape Ground(Scene scene, float top, Shape way)
    {
        // Grass goes down first, because the paving is painted over it.
        scene.Backdrop.Draw(Scene.Below(top), Tone.Pale, Nib.Fine).Grass(70);
        Trimmings.Confetti(scene.Backdrop.Draw(way, Tone.Paper, Nib.Fine).Cobbles(0.4f), 120);
        return way;
    }

    /// <summary>Bunting from pole to pole.</summary>
    private static void Festoon(Scene scene, float foot, params float[] poles) => scene.Layer(foot, pen =>
    {
        // Pairs each pole with the next, so three poles give two lengths of bunting and a single
        // pole gives none.
        foreach (var (left, right) in poles.Zip(poles.Skip(1)))
            Street.Bunting(pen, Shape.Rope(left, foot - 330, right, foot - 330, 50));
        // Poles come after the ropes and reach 10 above them, so they cover the ends.
        foreach (var x in poles)
        {
            pen.Tube($"M{x},{foot} v-340", 15).Stripes(16, Tone.Dark, 40);
            pen.Circle(x, foot - 350, 17, Tone.Mid);
        }
    });

    /// <summary>
    /// Fills the ground that is still free, so it has to be the last call of a layout. Attractions
    /// go first and people, furniture and small things after them, while there is still room for
    /// the large ones.
    /// </summary>
    private static void Throng(Scene scene, Shape way)
    {
        var ground = Shape.Rect(Scene.Left, 1240, Scene.Right - Scene.Left, Scene.Size - 1270);
        scene.Scatter(ground, 11, Amusements.All, overlap: 0.25f);
        scene.Scatter(ground, 46, Troupe.Visitors, overlap: 0.25f);
        scene.Scatter(ground, 44, Sideshow.Furniture, overlap: 0.22f);
        scene.Scatter(ground, 40, [Creatures.Bird, Creatures.Bird, Plants.Potted, Goods.Ball]);
        // Reserved between the scatters on purpose: people and stalls may stand on the paving, but
        // the flowers and tufts that follow are kept to the grass.
        scene.Reserve(way);
        scene.Scatter(ground, 70, [Plants.Flowers, Plants.Tuft, Creatures.Butterfly]);
    }
}
