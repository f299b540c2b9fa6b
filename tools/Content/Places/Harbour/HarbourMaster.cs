using Purrloom.Content.Places.Townscape;

namespace Purrloom.Content.Places.Seaside;

/// <summary>Lays out water, quays, piers and waterfronts. Lay the water first.</summary>
internal sealed class HarbourMaster(Scene scene)
{
    private const float QuayWall = 140;

    private static readonly Shop[] Shops =
    [
        new("CHANDLER", [Street.Lantern, Quayside.RopeCoil, Quayside.Anchor], [Quayside.RopeCoil, Quayside.Anchor]),
        new("FISH & CHIPS", [Food.Fish, Housewares.Bottle], [TownProps.Chalkboard, Goods.Barrel]),
        new("THE ANCHOR", [Housewares.Mug, Housewares.Bottle, Housewares.Jug], [Goods.Barrel]),
        new("SHELLS", [Shore.Shell, Shore.Starfish], [Goods.Basket, Goods.Bucket]),
        new("SMOKEHOUSE", [Food.Fish], [Quayside.FishBox]),
        new("BAIT & TACKLE", [Housewares.Jar, Food.Fish, Goods.Bucket], [Quayside.Creel]),
        new("CRAB SHACK", [Shore.Crab, Housewares.Plate], [Quayside.Creel, TownProps.Chalkboard]),
    ];

    private readonly Pen _ground = scene.Backdrop;
    private readonly Deck<Shop> _shops = scene.Dice.Deck(Shops);
    private readonly Deck<Roof> _roofs = scene.Dice.Deck<Roof>(Roofs.Gable, Roofs.Pitched, Roofs.Stepped, Roofs.Bell);

    public static Prop[] FishingGear { get; } =
    [
        Quayside.Creels, Quayside.FishBox, Quayside.RopeCoil, Goods.Barrel, Quayside.Creel, Goods.Crate,
        Quayside.FishBox, Goods.Basket,
    ];

    public static Shape Below(Shape edge) => edge.To(Shape.Line(edge.Points[0].X, 4200, edge.Points[^1].X, 4200));

    public void Sea(float horizon) =>
        _ground.Draw(Below(Shape.Line(Scene.Left, horizon, Scene.Right, horizon)), Tone.Light, Nib.Fine).Ripples(104);

    /// <summary>Cobbles from a height down to an edge, and a wall from there down to the water.</summary>
    public Shape FarQuay(float top, Shape edge)
    {
        _ground.Shade(edge.Band(QuayWall + 30));
        var land = _ground.Draw(edge.To(Shape.Line(Scene.Left, top, Scene.Right, top))).Cobbles(0.36f).Shape;
        _ground.Draw(edge.Band(QuayWall), Tone.Pale).Stones(0.85f).Shaded(0, 36, Tone.Mid);
        Kerb(edge);
        foreach (var (x, y, _) in edge.Every(270))
            Quayside.Fender(_ground, x, y + 14);
        return land;
    }

    /// <summary>Cobbles from the water's edge to the foot of the page.</summary>
    public Shape NearQuay(Shape edge)
    {
        var land = _ground.Draw(Below(edge)).Cobbles(0.36f).Shape;
        Kerb(edge.Moved(0, 14));
        return land;
    }

    /// <summary>A boardwalk on piles, given by its front edge. Returns the part of the deck that things may stand on.</summary>
    public Shape Pier(float left, float right, float y, float depth)
    {
        var back = Pen.Back * depth;
        scene.Layer(y + back.Y, pen =>
        {
            pen.Shade(Shape.Rect(left, y, right - left, 130));
            for (var x = right - 24; x > left; x -= 190)
            {
                if (x - 190 > left)
                    pen.Tube($"M{x},{y + 30} l-190,80 M{x},{y + 110} l-190,-80", 10, Tone.Mid);
                pen.Rect(x - 15, y, 30, 140, Tone.Mid).Shaded(10, 0);
                pen.Put(x, y + 140, foot => Boats.Wash(foot, 34));
            }

            pen.Box(left, y, right - left, 26, depth, Tone.Light);
            using (pen.OnTop(left, y))
                pen.Rect(0, -depth, right - left, depth).Planks(40);
        });
        scene.Reserve(Shape.Rect(left - 60, y + 20, right - left + 120, 200));
        for (var x = left + 100; x < right - 60; x += 220)
            Ledge(x, y);
        return Shape.Poly(left, y - 10, right, y - 10, right + back.X, y + back.Y + 20, left + back.X, y + back.Y + 20);
    }

    /// <summary>Houses or shops shoulder to shoulder.</summary>
    public void Waterfront(float left, float right, float y, int storeys, bool shops)
    {
        var count = (int)MathF.Round((right - left) / 440);
        var plot = (right - left) / count;
        for (var i = 0; i < count; i++)
        {
            var house = new House(plot - scene.Dice.Pick(4, 30), Math.Max(shops ? 1 : 0, storeys - scene.Dice.Pick(0, 0, 1)))
            {
                Roof = _roofs.Deal(),
                Front = shops ? _shops.Deal().Front : null,
            };
            scene.Put(left + (i + 0.5f) * plot, y + scene.Dice.Spread(10), house.Draw, depth: y - 20);
        }
    }

    public void Warehouse(float x, float y, string name, int storeys)
    {
        scene.Put(x, y, new House(560, storeys) { Roof = _roofs.Deal(), Front = LoadingBay }.Draw);

        void LoadingBay(Pen pen, float width)
        {
            pen.Rect(-130, -226, 260, 226, Tone.Dark).With(() => pen.Row(-126, 126, -2, Goods.Clutter, gap: 0));
            pen.BothSides(() => pen.Rect(-250, -226, 120, 226, Tone.Light).Planks(24)
                .With(() => pen.Tube("M-250,-200 H-130 L-250,-30 H-130", 13)));
            pen.Round(-230, -292, 460, 54, 8);
            pen.Text(name, 0, -265, 28, 410);
        }
    }

    /// <summary>Puts things on the water, where no cat may sit beside them.</summary>
    public void Moor(params (float X, float Y, Prop Craft)[] fleet)
    {
        foreach (var (x, y, craft) in fleet)
            scene.Put(x, y, craft, flip: scene.Dice.Chance());
    }

    /// <summary>Fills what is still free of a quay with its people, their gear and the gulls that follow them.</summary>
    public void Crowd(Shape quay, int bustle, IReadOnlyList<Prop> people, IReadOnlyList<Prop> gear)
    {
        scene.Scatter(quay, bustle / 4, [Groups.Chat(people)], overlap: 0.1f);
        scene.Scatter(quay, bustle * 3 / 4, [Groups.Huddle(gear)]);
        scene.Scatter(quay, bustle * 2 / 3, people, overlap: 0.2f);
        scene.Scatter(quay, bustle, gear, overlap: 0.2f);
        scene.Scatter(quay, bustle, [Shore.Gull, Shore.Gull, Shore.Gull, Shore.Crab], 0.9f, 0.05f);
    }

    /// <summary>Fills the open water with birds and fish. Use it last.</summary>
    public void Wildlife(Shape water, int count)
    {
        scene.Scatter(water, 1, [Shore.MessageInABottle], overlap: 0, afloat: true);
        scene.Scatter(water, count, [Shore.FloatingGull, Shore.FloatingGull, Shore.LeapingFish], overlap: 0, afloat: true);
    }

    private void Kerb(Shape edge)
    {
        _ground.Draw(edge.Moved(0, -14).Band(30)).Hatch(84, 90);
        scene.Reserve(edge.Moved(0, -22).Band(44));
        foreach (var (x, y, _) in edge.Every(560))
        {
            scene.Put(x, y + 2, Quayside.Bollard);
            Ledge(x + 170, edge.YAt(x + 170));
        }
    }

    // At its own depth, or what stands behind the cat would be cut out of it.
    private void Ledge(float x, float y) => scene.Layer(y, pen => pen.Ledge(x, y));
}
