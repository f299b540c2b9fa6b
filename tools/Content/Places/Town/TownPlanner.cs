/*
 * Turns left-to-right curves into streets, water, walls and rows of houses. Ground goes straight
 * onto the backdrop, so its order of calls decides what covers what, while upright things go into
 * scene layers by depth. Paving, Lawn and Footpath also store a callback that fills their area.
 * Populate runs these at the end, once roads, canals and walls have reserved their space, so it
 * must follow the other calls.
 */
namespace Purrloom.Content.Places.Townscape;

/// <summary>Lays out ground, streets and terraces along left-to-right lines. Lay the ground from the top down.</summary>
internal sealed class TownPlanner(Scene scene)
{
    /// <summary>
    /// The drop from the quay line to the water. Canal and Bridge both use it, so the wall, the
    /// ducks and the side of the bridge agree.
    /// </summary>
    private const float QuayWall = 110;

    /// <summary>
    /// Benches, lamp posts and couples are listed twice so that they turn up more often.
    /// </summary>
    private static readonly Prop[] Furniture =
    [
        Street.Bench, Street.LampPost, Street.Bicycle, Street.Dustbin, Street.Signpost, TownProps.PostBox,
        TownProps.PhoneBox, TownProps.PosterColumn, TownProps.Pram, TownProps.Couple, TownProps.Couple,
        Plants.Planter, Goods.Crates, Street.LampPost, Street.Bench,
    ];

    private static readonly Prop[] PassersBy = [Folk.Person, Folk.Stroller, Folk.Stroller, Folk.Child];

    private static readonly Prop[] Oddments =
    [
        Plants.Potted, Plants.Potted, Plants.EmptyPot, Creatures.Bird, TownProps.Pigeons, TownProps.Hydrant,
        Goods.Carton, Goods.Basket, Goods.Barrel, Goods.Suitcase, Plants.Planter,
    ];

    private readonly Pen _ground = scene.Backdrop;
    /// <summary>
    /// The decks belong to the planner, so the terraces of a town draw from the same shops and
    /// roofs instead of starting afresh.
    /// </summary>
    private readonly Deck<Shop> _shops = scene.Dice.Deck(Shop.All);
    private readonly Deck<Roof> _roofs = scene.Dice.Deck(Roofs.All);
    /// <summary>
    /// Kept in the order of laying, which Populate needs in order to go backwards.
    /// </summary>
    private readonly List<(Shape Area, Action<Shape> Fill)> _grounds = [];

    /// <summary>Small, far houses and trees to fill the gaps between the nearer roofs.</summary>
    public void Skyline(float y)
    {
        _ground.Fill(Shape.Rect(Scene.Left, y - 40, Scene.Right - Scene.Left, 600), Tone.Pale).Grass();
        // At scale 0.46 a house is about 147 to 193 wide against a step of 190 to 260, so gaps
        // remain. The second row of trees, 190 further down, stands in front of them.
        for (var x = 0f; x < Scene.Right; x += scene.Dice.Range(190, 260))
        {
            var house = new House(scene.Dice.Range(320, 420), scene.Dice.Int(0, 1)) { Roof = _roofs.Deal() };
            scene.Put(x, y + scene.Dice.Spread(30), scene.Dice.Chance(0.7f) ? house.Draw : Plants.Tree, 0.46f);
            scene.Put(x + 90, y + 190 + scene.Dice.Spread(40), scene.Dice.Pick<Prop>(Plants.Tree, Plants.Poplar, Plants.Fir), 0.6f);
        }
    }

    /// <summary>
    /// The ground is drawn at once and the callback waits for Populate. The counts follow the
    /// height alone: 2000 gives 28 pieces of furniture, 15 people and 33 oddments, while 300 gives
    /// 4, 2 and 5.
    /// </summary>
    public void Paving(Shape top, float height) => _grounds.Add((
        _ground.Draw(top.Band(height), Tone.Paper, Nib.Fine).Cobbles(0.34f).Shape,
        area =>
        {
            scene.Scatter(area, (int)(height / 70), Furniture, overlap: 0.3f);
            scene.Scatter(area, (int)(height / 130), PassersBy, overlap: 0.4f);
            scene.Scatter(area, (int)(height / 60), Oddments, 0.9f, 0.3f);
        }
    ));

    /// <summary>
    /// Trees come before bushes and flowers, so the large things find room first. A height of 1100
    /// asks for 8 trees, 6 benches or people, 27 bushes and 78 small things.
    /// </summary>
    public void Lawn(Shape top, float height) => _grounds.Add((
        _ground.Draw(top.Band(height), Tone.Pale, Nib.Fine).Grass(62).Shape,
        area =>
        {
            scene.Scatter(area, (int)(height / 130), [Plants.Tree, Plants.Poplar, Plants.FruitTree, Plants.Fir], 0.8f, 0.3f);
            scene.Scatter(area, (int)(height / 160), [Street.Bench, Folk.Child, TownProps.Couple, Folk.Stroller]);
            scene.Scatter(area, (int)(height / 40), [Plants.Bush], overlap: 0.35f);
            scene.Scatter(area, (int)(height / 14), [Plants.Flowers, Plants.Flowers, Plants.Tuft, Creatures.Bird, Creatures.Butterfly]);
        }
    ));

    /// <summary>
    /// The number of people follows the length, one for each full 330, so a shorter path stays
    /// empty.
    /// </summary>
    public void Footpath(Shape line, float width) => _grounds.Add((
        _ground.Draw(line.Thick(width), Tone.Paper, Nib.Fine).Cobbles(0.6f).Shape,
        area => scene.Scatter(area, (int)(line.Length / 330), [.. PassersBy, TownProps.Pigeons], overlap: 0.3f)));

    public void Road(Shape top, float width, bool rails)
    {
        // The kerb is a band 14 wider on both sides. The road is drawn over it and leaves only the
        // two strips, which the short strokes below divide into stones.
        _ground.Draw(top.Moved(0, -14).Band(width + 28), Tone.Paper, Nib.Fine);
        foreach (var (x, y, _) in top.Every(80))
            _ground.Line($"M{x},{y - 14} v14 m0,{width} v14", Nib.Hair);
        // Reserved at once and not added to the grounds, so Populate puts nobody on the road.
        scene.Reserve(_ground.Draw(top.Band(width), Tone.Light).Cobbles(0.4f).Overhung(12).Shape);
        foreach (var track in rails ? new[] { 104, 146 } : [])
            _ground.Draw(top.Moved(0, track).Band(8), Tone.Paper, Nib.Fine);
    }

    /// <summary>Water below a quay wall, with a kerb on its near side.</summary>
    public void Canal(Shape quay, float width)
    {
        // The water starts at the quay line, behind the wall that a layer later sets over its
        // first 110, and ends 6 under the kerb.
        _ground.Draw(quay.Band(width + 20), Tone.Light).Ripples().Shaded(0, -QuayWall - 26);
        _ground.Draw(quay.Moved(0, width + 14).Band(28)).Hatch(80, 90);
        scene.Reserve(quay.Moved(0, -20).Band(width + 70));
        scene.Layer(quay.Bounds.Top - 10, pen => Street.Wall(pen, quay.Moved(0, QuayWall), QuayWall));
        // Ducks keep 70 clear of the wall and 20 clear of the near edge, so the width must exceed
        // 200. For 380 they swim 180 to 360 below the quay.
        for (var x = 200f; x < Scene.Size; x += scene.Dice.Range(300, 620))
            scene.Put(x, quay.YAt(x) + scene.Dice.Range(QuayWall + 70, width - 20), Creatures.Duck, 0.85f, scene.Dice.Chance());
    }

    /// <summary>A hump-backed bridge that comes towards the viewer from the far quay.</summary>
    public void Bridge(float x, Shape quay, float width)
    {
        const float Half = 130;
        // The far end lies 20 above the quay line and the near end width + 60 below it. For width
        // 380 that is 440, past the kerb that ends at 422. The negative sag of the rope makes it
        // arch upwards.
        var far = new Vector2(x, quay.YAt(x) - 20);
        var near = far + new Vector2(-240, width + 80);
        var hump = Shape.Rope(near.X, near.Y, far.X, far.Y, -70);
        scene.Reserve(hump.Thick(2 * Half + 60));
        scene.Layer(near.Y - 60, pen =>
        {
            // The side wall, the deck and the left rail come first, then the walker, then the
            // right rail, so the walker appears between the rails.
            var side = hump.Moved(Half + 14, 0);
            pen.Draw(side.To(Shape.Line(near.X + Half + 14, near.Y, far.X + Half + 60, far.Y + QuayWall + 30)), Tone.Mid).Stones(0.8f, 40, 26);
            pen.Draw(hump.Moved(-Half, 0).To(hump.Moved(Half, 0)), Tone.Paper).Planks(26, 0);
            Rail(pen, hump.Moved(-Half, 0));
            pen.Put(far.X - 60, far.Y + 70, Folk.Stroller);
            pen.Perch(near.X + 60, near.Y - 150);
            Rail(pen, hump.Moved(Half, 0));
        });

        static void Rail(Pen pen, Shape edge)
        {
            // The edge runs from the near end to the far one. Going backwards draws the far posts
            // first and lets the nearer ones overlap them.
            foreach (var (left, top, _) in edge.Every(46).Reverse())
                pen.Round(left - 6, top - 76, 12, 80, 4, Tone.Light);
            pen.Draw(edge.Moved(0, -76).Thick(15));
            foreach (var end in new[] { edge.Points[^1], edge.Points[0] })
            {
                pen.Box(end.X - 24, end.Y - 100, 48, 108, 30, Tone.Pale).Bricks(0.8f, 24);
                pen.Ledge(end.X + 6, end.Y - 104, 140);
            }
        }
    }

    /// <summary>A wall that holds up the street above it, with a flight of steps.</summary>
    public void Rampart(Shape top, float height, float stairsAt)
    {
        scene.Reserve(top.Moved(0, -24).Band(height + 30));
        scene.Layer(top.Bounds.Bottom, pen =>
        {
            Street.Wall(pen, top.Moved(0, height), height);
            foreach (var (x, y, _) in top.Every(330))
                Plants.Vine(pen, Shape.Path($"M{x},{y} q30,50 0,90 t10,{pen.Dice.Range(20, 70)}"), blossoms: 0.15f);
            // A wall of 200 gets 5 + 2 = 7 steps. They end 44 below its foot, which brings them
            // out onto the ground in front.
            Street.Steps(pen, stairsAt - 70, top.YAt(stairsAt) + height + 44, 230, (int)(height / 38) + 2);
        });
        // Also keeps the head and the foot of the steps clear, from 80 above the wall to 50 below
        // it.
        scene.Reserve(Shape.Rect(stairsAt - 200, top.YAt(stairsAt) - 80, 380, height + 130));
    }

    /// <summary>Houses shoulder to shoulder between two abscissas.</summary>
    /// <param name="shops">The part of them that are shops.</param>
    public void Terrace(Shape line, float left, float right, float shops, int tallest = 2)
    {
        var dice = scene.Dice.Fork();
        // About one house for each 450, and at least one: 1640 gives 4. The list must be built
        // here, or every Sum below would roll the dice again and the plots would not add up to the
        // terrace.
        var widths = Enumerable.Range(0, Math.Max(1, (int)MathF.Round((right - left) / 450)))
            .Select(_ => dice.Range(0.8f, 1.2f))
            .ToList();
        // The greatest height is listed twice: 2 gives a deck of 2, 1, 2, and 1 gives 1, 0, 1.
        var storeys = dice.Deck(tallest, Math.Max(0, tallest - 1), Math.Max(1, tallest));

        // One depth for them all, or a house lower down would show its side wall over its neighbour's front.
        var depth = Math.Min(line.YAt(left), line.YAt(right));
        var x = left;
        foreach (var share in widths)
        {
            // Scales the shares to fill the span exactly. Shares of 0.8, 1.2, 1 and 1 over 1640
            // become 328, 492, 410 and 410.
            var plot = share / widths.Sum() * (right - left);
            var y = line.YAt(x + plot / 2) + dice.Spread(8);
            // The house is narrower than its plot by 4, or now and then by 40, which leaves an
            // alley on its right.
            var house = new House(plot - dice.Pick(4, 4, 40), storeys.Deal())
            {
                Roof = _roofs.Deal(),
                Front = dice.Chance(shops) ? _shops.Deal().Front : null,
            };
            scene.Put(x + house.Width / 2, y, house.Draw, depth: depth - 30);
            x += plot;
        }
    }

    /// <summary>Bunting on poles across a square.</summary>
    public void Festoon(float left, float right, float foot) => scene.Layer(foot - 200, pen =>
    {
        // Two ropes meet at a middle pole that stands 30 higher than the outer ones. For 1000,
        // 3130 and 1940 it is at x 2065 with its top at 1510.
        var middle = (left + right) / 2;
        Street.Bunting(pen, Shape.Rope(left, foot - 400, middle, foot - 430, 60));
        Street.Bunting(pen, Shape.Rope(middle, foot - 430, right, foot - 400, 60));
    });

    public void Drive(Shape lane, params (float X, Prop Vehicle)[] traffic)
    {
        foreach (var (x, vehicle) in traffic)
        {
            // Takes the slope over 200 units as an angle in radians, which is close enough on
            // gentle streets: a fall of 20 gives 0.1, or 5.7 degrees.
            var slope = float.RadiansToDegrees((lane.YAt(x + 100) - lane.YAt(x - 100)) / 200);
            scene.Stand(x, lane.YAt(x), pen => pen.Put(0, 0, vehicle, turn: slope), flip: scene.Dice.Chance());
        }
    }

    /// <summary>
    /// Boats stay level, unlike vehicles, and take only their height from the course.
    /// </summary>
    public void Sail(Shape course, params (float X, Prop Boat)[] boats)
    {
        foreach (var (x, boat) in boats)
            scene.Put(x, course.YAt(x), boat);
    }

    /// <summary>Fills what is still free of each ground, the last laid first, since it covers the earlier ones.</summary>
    public void Populate()
    {
        // Reserving an area after its fill keeps things meant for the ground beneath from landing
        // on it: a path across a lawn gets its walkers, then the lawn's bushes stay off it.
        // Enumerable.Reverse leaves the list as it is, whereas the list's own Reverse would turn
        // it round in place.
        foreach (var (area, fill) in Enumerable.Reverse(_grounds))
        {
            fill(area);
            scene.Reserve(area);
        }
    }
}
