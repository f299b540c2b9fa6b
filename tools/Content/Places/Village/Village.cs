/*
 * Composes three pictures of the same village by calling Winter for the ground and buildings and
 * the scene for single props. Each layout follows one order: mountains first, then the snowfield,
 * then what lies on the snow, then the props placed by hand, and last the random filling. The
 * shape that Field returns is kept until the end, because Populate scatters over it. Reserve marks
 * areas that later scattering must leave free, so its place among the calls matters. All positions
 * are page coordinates, in which a larger y is nearer to the viewer.
 */
namespace Purrloom.Content.Places.Alpine;

/// <summary>A mountain village in the snow: its square at midwinter, its ski slopes, and its frozen lake.</summary>
internal sealed class Village : IPlace
{
    /// <summary>
    /// Built once per Village from static methods, so the layouts share nothing but the Scene they
    /// are given.
    /// </summary>
    public IReadOnlyList<Action<Scene>> Layouts { get; } = [Square, Slopes, Lake];

    /// <summary>
    /// The square is the centre, with lanes leading to it, stalls around the tree and rows of
    /// chalets above, beside and below.
    /// </summary>
    private static void Square(Scene scene)
    {
        var winter = new Winter(scene);
        winter.Mountains(720, moon: 3300);
        // Drawn over the foot of the mountains. The result reaches down to the foot of the page,
        // so it also covers the ground under the lanes and the square.
        var snow = winter.Field(Shape.Curve(Scene.Left, 700, 1400, 740, 2800, 700, Scene.Right, 730));
        winter.Forest(Shape.Line(Scene.Left, 900, Scene.Right, 940), 0.7f);
        winter.Chalets(Shape.Line(Scene.Left, 1300, 1240, 1380), storeys: 1, shops: false);
        scene.Put(1480, 1440, Landmarks.Belfry);
        winter.Chalets(Shape.Line(1800, 1420, Scene.Right + 140, 1500), storeys: 2, shops: true);

        var road = winter.Lane(Shape.Curve(-200, 3200, 900, 3130, 2000, 3200, 3100, 3230, 4300, 3080), 260);
        var path = winter.Lane(Shape.Curve(1480, 1560, 1560, 1800, 1900, 2100), 220);
        winter.Lane(Shape.Curve(2050, 3400, 1900, 3800, 2100, 4300), 240);
        // Painted after the lanes, so that it covers the end of the path at (1900, 2100), which is
        // inside the oval, and the two join without a seam.
        var square = scene.Backdrop.Draw(Shape.Oval(2100, 2460, 1150, 620).Scalloped(110, scene.Dice, -0.12f), Tone.Pale, Nib.Fine)
            .Cobbles(0.5f).Shape;
        scene.Stand(2100, 2560, Woods.FestiveTree);
        scene.Stand(1340, 2230, pen => Landmarks.Stall(pen, "HOT COCOA", Housewares.Mug, Housewares.Jug));
        scene.Stand(2780, 2160, pen => Landmarks.Stall(pen, "CHESTNUTS", Food.FruitBowl, Housewares.Packet));
        scene.Stand(2900, 2820, pen => Landmarks.Stall(pen, "MINCE PIES", Food.Pie, Food.Cupcake));
        scene.Stand(1450, 2720, Villagers.Choir);
        scene.Stand(2250, 2930, Landmarks.Brazier);
        scene.Stand(1780, 2960, Landmarks.Lamp);
        winter.Chalets(Shape.Line(Scene.Left, 2240, 1100, 2160), storeys: 1, shops: true);
        winter.Chalets(Shape.Line(3200, 2420, Scene.Right + 200, 2480), storeys: 1, shops: true);
        scene.Stand(260, 2960, Chalet.Cabin);
        scene.Stand(820, 2800, Landmarks.Well);
        scene.Stand(3700, 2860, Snow.Snowman, 1.15f);
        // The lights hang high up but get their depth by hand: at 2150 they pass in front of the
        // distant chalets and behind the tree, which stands at 2560. The two ropes share the point
        // (2100, 1700) and so look like one string.
        scene.Layer(2150, pen =>
        {
            Landmarks.Lights(pen, Shape.Rope(860, 1600, 2100, 1700, 50));
            Landmarks.Lights(pen, Shape.Rope(2100, 1700, 3400, 1900, 10));
        });

        scene.Stand(1100, 3220, Rides.Sleigh);
        scene.Stand(3300, 3280, Rides.Snowplough, flip: true);
        winter.Chalets(Shape.Line(Scene.Left, 4040, 1760, 4080), storeys: 1, shops: false);
        winter.Chalets(Shape.Line(2900, 4100, Scene.Right + 100, 4060), storeys: 1, shops: false);
        scene.Stand(2520, 3800, Snow.Fort, flip: true);
        scene.Stand(2000, 3700, Villagers.Thrower);
        // The groups need more room than single figures, so they are scattered while the square is
        // emptiest.
        scene.Scatter(square, 3, [Groups.Chat([Villagers.Sipper, Villagers.Shopper]), Groups.Huddle([Woods.Present, Goods.Basket])]);
        scene.Scatter(square, 14, [.. Villagers.About, Landmarks.Lamp, Villagers.Sledge, Woods.Present]);
        foreach (var way in new[] { road, path })
            scene.Scatter(way, 4, Villagers.About, overlap: 0.3f);
        // Must follow the scattering above, which needs these areas free. From here on they are
        // closed, so Populate puts no trees or drifts on them.
        foreach (var way in new[] { road, path, square })
            scene.Reserve(way);
        winter.Populate(snow, trees: 12, people: 15);
    }

    /// <summary>
    /// A run winds down between gates to the finish, with a cable car above, a chairlift on the
    /// left and a hotel by the foot.
    /// </summary>
    private static void Slopes(Scene scene)
    {
        var winter = new Winter(scene);
        winter.Mountains(1000, moon: 2500);
        var snow = winter.Field(Shape.Curve(Scene.Left, 620, 700, 680, 1700, 940, 3000, 1000, Scene.Right, 960));
        // A nearer brow painted over the first field. Its shape isn't kept, because the first one
        // already reaches the foot of the page and takes in this ground.
        winter.Field(Shape.Curve(Scene.Left, 1900, 1000, 2060, 2400, 2600, Scene.Right, 2760));
        var run = Shape.Curve(700, 1150, 1500, 1420, 2500, 1760, 2650, 2150, 1700, 2500, 1150, 2900, 1600, 3300, 2200, 3560);
        // Ovals 580 wide at steps of 110 overlap heavily, and merging them gives one smooth strip
        // without inner outlines.
        scene.Backdrop.Merge(Tone.Pale, [.. run.Every(110).Select(bend => Shape.Oval(bend.X, bend.Y, 290, 210))]);
        foreach (var track in new[] { -70, -52, 60, 78 })
            scene.Backdrop.Line(run.Moved(track, track), Nib.Hair, 0.4f);
        // Gates change sides from turn to turn: side is -1 on even turns and 1 on odd ones. On
        // turn 0 the gate stands at (x - 120, y + 130) and the racer at (x + 60, y - 30), across
        // the line from it.
        foreach (var (turn, (x, y, angle)) in run.Every(330).Index())
        {
            var side = turn % 2 * 2 - 1;
            scene.Put(x + side * 120, y - side * 130, Rides.Gate);
            // Turns 2, 6, 10 and so on get a sledger, the others a skier.
            Prop racer = turn % 4 == 2 ? Villagers.Sledger : Villagers.Skier;
            // The figures face right, so one is flipped where the run heads left, that is where
            // its angle is beyond 90 degrees either way.
            scene.Put(x - side * 60, y + side * 70 + 40, racer, flip: Math.Abs(angle) > 90);
        }

        // Keeps later scattering off the run, with a margin for gates and racers, and off the
        // finish area below it.
        scene.Reserve(run.Thick(480));
        scene.Reserve(Shape.Rect(1500, 3500, 2700, 700));
        winter.Forest(Shape.Line(1750, 1060, Scene.Right, 1120), 0.7f);
        scene.Put(380, 1180, new Chalet(600, 1) { Sign = "SUMMIT HUT" }.Draw);
        winter.Cableway(Shape.Rope(690, 700, Scene.Right + 200, 1400, 30), 2000, Rides.Gondola, 760);
        scene.Put(2980, 1900, pen => Rides.Pylon(pen, 750));
        // The cable ends at (960, 2760), on the crosspiece of the pylon placed next: that one
        // stands at 3290 and is 540 high, so its crosspiece spans 2738 to 2760. Change these
        // numbers together. The depth of 3300 puts cable and chairs just in front of the pylon.
        winter.Cableway(Shape.Rope(Scene.Left, 1560, 960, 2760, 20), 3300, Rides.Chair, 400);
        scene.Stand(960, 3290, pen => Rides.Pylon(pen, 540));
        scene.Stand(420, 3560, pen => Landmarks.Stall(pen, "LIFT PASSES", Housewares.Mug));
        scene.Stand(1500, 2060, Snow.Igloo);
        scene.Stand(3040, 2420, Villagers.Tumbled);
        scene.Stand(3640, 2200, Rides.Snowplough, flip: true);
        scene.Stand(2350, 2930, Chalet.Cabin);

        scene.Put(3440, 3480, new Chalet(860, 2) { Sign = "HOTEL EDELWEISS" }.Draw);
        scene.Stand(2760, 3480, Rides.SkiRack);
        scene.Stand(3200, 3800, Groups.Chat([Villagers.Sipper, Villagers.Shopper]));
        scene.Stand(3760, 3820, Landmarks.Brazier);
        scene.Stand(2940, 3720, Landmarks.Lamp);
        scene.Stand(3480, 3660, Villagers.Sledge);
        scene.Stand(4030, 3680, Snow.Snowman);
        scene.Line(Shape.Line(1560, 4110, Scene.Right, 4130), [Woods.Holly, Woods.Sapling, Snow.Drift, Woods.Woodpile], 50);
        // The depth equals the y of the posts' feet, so the banner sorts like a thing standing
        // there, and the spectators at 3860 and below come in front of it.
        scene.Layer(3700, pen =>
        {
            pen.Tube("M1900,3700 V3330 M2500,3700 V3330", 16, Tone.Mid);
            pen.Rect(1908, 3336, 584, 80);
            pen.Text("FINISH", 2200, 3378, 44);
            pen.Ledge(2000, 3336);
        });
        scene.Line(Shape.Line(1640, 3860, 2800, 3880), [Villagers.Villager, Villagers.Child, Villagers.Sipper], 24);
        scene.Layer(3960, pen => Landmarks.Fence(pen, Shape.Line(1560, 3960, Scene.Right, 4020)));
        winter.Chalets(Shape.Line(Scene.Left + 100, 4180, 1500, 4120), storeys: 0, shops: true);
        scene.Stand(1150, 3560, Rides.SkiRack);
        scene.Scatter(Shape.Rect(0, 1200, Scene.Size, 2300), 14, [Woods.Woodpile, Woods.Stump, Villagers.Sledge], overlap: 0.05f);
        winter.Populate(snow, trees: 56, people: 12);
    }

    /// <summary>
    /// The ice fills the middle, with hockey, curling and fishing each in a fixed spot, skaters
    /// scattered between them, and a snowball fight on the near shore.
    /// </summary>
    private static void Lake(Scene scene)
    {
        var winter = new Winter(scene);
        winter.Mountains(680, moon: 700);
        var snow = winter.Field(Shape.Curve(Scene.Left, 690, 1500, 660, 3000, 700, Scene.Right, 660));
        var ice = winter.Ice(Shape.Blob(
            700, 1900, 1500, 1620, 2500, 1640, 2900, 1400, 3150, 1420, 3200, 1800,
            3600, 2200, 3400, 2800, 2500, 3080, 1400, 3020, 620, 2600));
        winter.Forest(Shape.Line(Scene.Left, 860, Scene.Right, 900), 0.7f);
        winter.Chalets(Shape.Line(Scene.Left, 1380, 2560, 1300), storeys: 1, shops: false);
        scene.Put(3560, 1560, Landmarks.Mill);
        scene.Layer(1500, pen => Landmarks.Fence(pen, Shape.Curve(Scene.Left, 1640, 700, 1560, 1300, 1490)));
        scene.Stand(1950, 1540, Rides.Sleigh);

        // An island of snow on the ice, which therefore has to be painted after it.
        scene.Backdrop.Draw(Shape.Oval(2050, 2300, 330, 110).Scalloped(70, scene.Dice, 0.2f));
        scene.Stand(2150, 2290, Woods.BareTree, 1.1f);
        scene.Stand(1930, 2340, Snow.Snowman);
        scene.Stand(900, 2380, Rides.Goal);
        // Those to the right of 1150 are flipped to face the goal at 900; the one at 1130 faces
        // them.
        foreach (var (x, y) in new[] { (1180, 2330), (1460, 2480), (1130, 2620) })
            scene.Stand(x, y, Villagers.HockeyPlayer, flip: x > 1150);
        scene.Backdrop.Oval(1020, 2500, 18, 9, Tone.Deep);
        scene.Stand(2900, 2060, Landmarks.FishingHut);
        scene.Stand(3240, 2520, Landmarks.FishingHut);
        scene.Stand(2740, 2400, Villagers.IceFisher);
        scene.Stand(2950, 2780, Villagers.IceFisher, flip: true);
        // From the largest to the smallest, as each ring is a full oval that would cover any
        // smaller one already there.
        foreach (var (radius, tone) in new[] { (210, Tone.Mid), (140, Tone.Paper), (70, Tone.Mid) })
            scene.Backdrop.Oval(2250, 2830, radius, radius * Pen.Squash, tone, Nib.Fine);
        scene.Line(Shape.Line(1900, 2800, 2440, 2880), [Rides.CurlingStone], 130);
        scene.Stand(1760, 2840, Villagers.HockeyPlayer);
        scene.Stand(1400, 1950, Snow.Sculpture);
        scene.Stand(2400, 1880, Street.Bench);
        // Larger than the island, so that skaters also keep clear of the tree and the snowman on
        // it. The next rectangle does the same for the curling rink.
        scene.Reserve(Shape.Oval(2050, 2330, 380, 170));
        scene.Reserve(Shape.Rect(1700, 2720, 860, 520));
        scene.Scatter(ice, 2, [Villagers.SledgePuller], overlap: 0, afloat: true);
        scene.Scatter(ice, 26, [Villagers.Skater], overlap: 0.02f, afloat: true);
        scene.Scatter(ice, 10, [Creatures.Duck, Snow.Drift], overlap: 0, afloat: true);
        // Comes after the skaters and ducks, which need the ice free, and before Populate, which
        // would otherwise plant trees on it.
        scene.Reserve(ice);
        // Repeats the curve of the fence drawn above; if the fence moves, this must move with it.
        scene.Reserve(Shape.Curve(Scene.Left, 1640, 700, 1560, 1300, 1490).Thick(150));

        scene.Stand(260, 2300, pen => Landmarks.Stall(pen, "SKATES", Rides.Skate));
        scene.Stand(3860, 2900, pen => Landmarks.Stall(pen, "HOT SOUP", Housewares.Bowls, Food.Loaf));
        scene.Stand(360, 2900, Landmarks.Brazier);
        scene.Stand(3850, 2150, Rides.Reindeer, flip: true);
        scene.Stand(500, 3520, Snow.Fort);
        scene.Stand(1500, 3560, Snow.Fort, flip: true);
        // Snowballs in flight between the forts, which face each other. The negative sag bends the
        // rope upwards into an arc, and the streak to the left of each ball shows it flying right.
        scene.Layer(3600, pen =>
        {
            foreach (var (x, y, _) in Shape.Rope(760, 3340, 1260, 3360, -90).Every(130))
                pen.Circle(x, y, 16).Pen.Line($"M{x - 26},{y + 4} l-26,6", Nib.Hair);
        });
        scene.Reserve(Shape.Rect(600, 3200, 800, 560));
        winter.Footprints(Shape.Curve(1000, 3100, 1050, 3600, 1500, 3800, 2200, 3700));
        scene.Stand(2250, 3520, Snow.Igloo);
        // The gaps shrink with the sizes (260, 200, 160, 120), so the row seems evenly spaced as
        // it dwindles.
        foreach (var (x, size) in new[] { (2740, 1.25f), (3000, 1.05f), (3200, 0.75f), (3360, 0.6f), (3480, 0.45f) })
            scene.Stand(x, 3480, Snow.Snowman, size);
        scene.Stand(3680, 3470, Villagers.Roller, flip: true);
        winter.Chalets(Shape.Line(2500, 4160, Scene.Right + 200, 4120), storeys: 0, shops: true);
        scene.Put(300, 4180, Chalet.Cabin);
        scene.Stand(1500, 4040, Landmarks.Well);
        winter.Populate(snow, trees: 34, people: 15);
    }
}
