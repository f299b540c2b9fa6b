/*
 * Composes three views of a city of roofs, one for each entry of Layouts. A layout paints its sky
 * and the far houses on the backdrop, then calls Row from the farthest street to the nearest, with
 * eaves further down the page each time. Row shares out the width and calls each building's Top
 * with a pen at the middle of its eaves. Tops come straight from other classes, from the Deck
 * fields below, or from Ridge, which puts a chosen scene on a pitched roof. The depth given to the
 * scene settles what stands in front.
 */
using static Purrloom.Content.Places.Roofscape.RoofFittings;
using static Purrloom.Content.Places.Roofscape.RoofFolk;
using static Purrloom.Content.Places.Roofscape.Tops;

namespace Purrloom.Content.Places.Roofscape;

/// <summary>Above the city: the old quarter's chimneys, the flat roofs on a summer's day, and the towers by night.</summary>
internal sealed class Rooftops : IPlace
{
    /// <summary>
    /// Has to be declared above the Deck fields, as does Pots: static fields are initialised in the
    /// order of the text, and a list moved below its user would still be null there.
    /// </summary>
    private static readonly Prop[] Plant = [WaterTank, Stairhead, Fan, Cowl, Stack];
    private static readonly Prop[] Pots = [Plants.Potted, Plants.Planter, Plants.EmptyPot, Plants.Potted, Plants.Bush];

    /// <summary>
    /// The first prop in the brackets leads the back of the roof, so it should be the one that
    /// gives the building its character. The field holds a recipe and not a drawing: each use draws
    /// afresh with the dice of the pen it gets.
    /// </summary>
    private static readonly Top Allotment = Deck([Pergola, Plants.Bush, Plants.Potted], [.. Pots, Goods.WateringCan, Folk.Person]);
    private static readonly Top Fancier =
        Deck([PigeonLoft, Stack, Cowl, Aerial], Birds, Folk.Person, Goods.Sack, Birds, Goods.Basket);
    private static readonly Top WashDay =
        Deck([Laundry, Stairhead, Cowl], Goods.Basket, Goods.Bucket, Folk.Child, Plants.Potted, Goods.Carton);
    private static readonly Top Works = Deck(Plant, Fan, Cowl, Goods.Crates, Goods.Barrel, Birds);
    private static readonly Top Advert = Deck([Billboard, WaterTank, Fan], Painter, Goods.Bucket, Cowl, Goods.Carton);
    private static readonly Top Cafe = Deck([Street.CafeTable, Plants.Potted], Street.CafeTable, Plants.Planter);
    private static readonly Top Party = Deck([Drummer, Trumpeter, Fiddler, Plants.Potted], Dancers, Dancers, Plants.Potted);
    private static readonly Top Lido = Deck([Barbecue, Street.CafeTable], PaddlingPool, Goods.Ball, Viewer, Plants.Potted);
    private static readonly Top Pictures = Deck([Cinema, Stack], Viewer, Viewer, Furniture.Stool);
    private static readonly Top Lookout = Deck([Stairhead, Stargazer, Stack], Stargazer, Folk.Child, Goods.Crate, Plants.Potted);

    public IReadOnlyList<Action<Scene>> Layouts { get; } = [Chimneys, Terraces, Night];

    private static void Chimneys(Scene scene)
    {
        Sky.Paint(scene, 520);
        Distance(scene, 560, Tone.Pale);
        // Depth 0 is less than any row's eaves, so the balloon stays behind the houses. That is
        // why Terraces can add its own after its rows.
        scene.Put(700, 420, Sky.HotAirBalloon, 0.9f, depth: 0);
        // The numbers are shares of the width, not units: they add up to 47 here, so a building
        // with 8 gets 8/47 of the row.
        Row(scene, 1150, 50, (8, Pitched), (8, Gables), (7, Pitched), (8, Ridge(StorksNest)), (9, Landmarks.Dome), (7, Pitched));
        Row(
            scene, 1800, 70, (6, Gables), (9, Landmarks.Turret), (6, Landmarks.ClockTower), (8, Ridge(Sweep)),
            (8, WashDay), (8, Gables));
        Row(scene, 2460, 70, (9, Studio), (8, Ridge(Roofer)), (8, Gables), (9, Pitched), (9, Ridge(Fiddler)));
        Row(scene, 3120, 70, (7, Ridge(StorksNest)), (8, Fancier), (9, Pitched), (8, Studio), (9, Landmarks.Turret), (4, Gables));
        Row(scene, 3780, 60, (8, Gables), (9, Ridge(Sweep)), (8, Allotment), (8, Gables), (9, Pitched));
        Row(scene, 4330, 20, (9, Pitched), (9, Studio), (9, Pitched), (9, Ridge(Birds)), (8, Pitched));
    }

    private static void Terraces(Scene scene)
    {
        Sky.Paint(scene, 480);
        Distance(scene, 540, Tone.Pale);
        Row(scene, 1200, 90, (9, Advert), (8, Works), (9, Allotment), (8, Ridge(KiteFlyer)), (9, Fancier));
        Row(scene, 1960, 130, (8, WashDay), (10, Cafe), (8, Studio), (10, Lido), (8, Works));
        Row(scene, 2740, 130, (9, Allotment), (8, Fancier), (11, Party), (9, Advert), (7, WashDay));
        Row(scene, 3520, 110, (9, Works), (10, Pictures), (8, Gables), (9, Allotment), (9, Cafe));
        Row(scene, 4200, 40, (9, Advert), (9, WashDay), (9, Works), (9, Pitched), (8, Fancier));
        scene.Put(1500, 430, Sky.HotAirBalloon, depth: 0);
    }

    private static void Night(Scene scene)
    {
        var sky = scene.Backdrop;
        // Two in five of the sprinkled points become stars and the rest dots. Moon and clouds are
        // put on the same backdrop later, so they cover the stars behind them.
        sky.Fill(Shape.Rect(Scene.Left, Scene.Left, 4300, 2200), Tone.Dark).Sprinkle(130, (x, y) =>
        {
            if (sky.Dice.Chance(0.4f))
                sky.Draw(Shape.Star(x, y, sky.Dice.Range(14, 28)), Tone.Paper, Nib.Hair);
            else
                sky.Dot(x, y, 4, Tone.Paper);
        });
        sky.Put(1500, 400, Landmarks.Moon);
        foreach (var (x, y) in new[]
        {
            (1260, 600), (1770, 520), (240, 330), (900, 200), (3800, 260), (900, 820), (3900, 960), (3300, 200),
        })
            sky.Put(x, y, Sky.Cloud, 1.2f);
        scene.Put(2900, 800, Landmarks.Airship);
        // The far houses start much lower than by day, which leaves the sky clear for moon, clouds
        // and airship.
        Distance(scene, 1290, Tone.Dark);

        Row(
            scene, 1850, 60, (3, Gables), (6, Landmarks.ClockTower), (8, Ridge(Fiddler)), (8, Lookout),
            (8, Landmarks.Turret), (6, Landmarks.ClockTower), (4, Gables));
        Row(scene, 2620, 90, (9, Pictures), (7, Gables), (10, Landmarks.Observatory), (8, Studio), (9, Party));
        Row(scene, 3380, 90, (9, Landmarks.Turret), (8, Lookout), (8, Ridge(Stargazer)), (9, Cafe), (9, Landmarks.Turret));
        Row(scene, 4080, 50, (8, Studio), (9, Ridge(StorksNest)), (8, Gables), (9, Fancier), (9, Pitched));
        // Depth 1900 is between the rows at 1850 and 2620, so the rope passes in front of the
        // first and behind the second. The other two strings are fitted between rows in the same
        // way; move a row's eaves and its layer must move too.
        scene.Layer(1900, pen =>
        {
            var rope = Shape.Rope(690, 990, 3290, 990, 70);
            pen.Line(rope, Nib.Bold);
            // The rope sags by 70, so the walker's height is read from the curve at his own x.
            // Both values have to use the same x or his feet leave the rope.
            pen.Put(1760, rope.YAt(1760), TightropeWalker);
            pen.Ledge(2200, rope.YAt(2200));
            Lanterns(pen, rope);
        });
        scene.Layer(2700, pen => Lanterns(pen, Shape.Rope(3150, 1900, 4150, 1920, 40)));
        scene.Layer(3400, pen => Lanterns(pen, Shape.Rope(2440, 2690, 3240, 2690, 50)));
    }

    /// <summary>Buildings shoulder to shoulder across the page, each with its share of the width.</summary>
    /// <param name="unevenness">How far their eaves are by turns above and below the row's.</param>
    private static void Row(Scene scene, float eaves, float unevenness, params (int Share, Top Top)[] buildings)
    {
        // A row runs from -260 to Scene.Size + 60. The shares must add up to more than zero, since
        // the width is divided by their sum.
        var (left, unit, up) = (-260f, (Scene.Size + 320) / buildings.Sum(building => building.Share), scene.Dice.Sign());
        foreach (var (share, top) in buildings)
        {
            // Declared inside the loop so that each callback keeps its own width, even if it is
            // run after the loop has moved on.
            var width = share * unit;
            // Flipping the sign for every building keeps neighbours at different heights, and the
            // random start decides which goes first. With an unevenness of 50 the eaves are 20 to
            // 50 above or below the row's line.
            up = -up;
            // The 16 taken off the width leaves a gap between walls. The depth is the row's line
            // and not the shifted eaves, so the whole street counts as one distance.
            scene.Put(
                left + width / 2, eaves + up * unevenness * scene.Dice.Range(0.4f, 1), pen => top(pen, width - 16), depth: eaves);
            left += width;
        }
    }

    /// <summary>
    /// Having a story replaces the random things on the ridge, so a stack is added here for
    /// company. At a width of 700 it stands at -238 and the story at 56, with the pen's origin at
    /// the middle of the ridge.
    /// </summary>
    private static Top Ridge(Prop story) => (pen, width) => Pitched(pen, width, ridge =>
    {
        ridge.Put(-width * 0.34f, 0, Stack);
        ridge.Put(width * 0.08f, -4, story);
    });

    /// <summary>The rest of the city, too far off for cats.</summary>
    private static void Distance(Scene scene, float y, float tone)
    {
        var (pen, dice) = (scene.Backdrop, scene.Dice);
        // Five rows, each 120 lower than the last. The houses are 420 tall, so every row hides the
        // lower part of the one behind and no sky shows between them.
        for (var row = 0; row < 5; row++)
        {
            for (var x = -dice.Range(60, 160); x < Scene.Right; x += dice.Range(130, 190))
            {
                using var plot = pen.At(x, y + row * 120 + dice.Spread(36));
                // Outlines are left open and closed with the Z added below. The steeple, 220 high,
                // is offered in the farthest row alone; later rows get a low flat roof in its
                // place.
                var outline = dice.Pick(
                    "M-80,0 L0,-76 L80,0", "M-90,0 L-66,-56 H66 L90,0", "M-80,0 V-30 h30 v-28 h30 v-26 h40 v26 h30 v28 h30 V0",
                    "M-90,0 L-60,-60 H20 v-34 h24 v34 H60 L90,0", row == 0 ? "M-40,0 V-70 L0,-220 L40,-70 V0" : "M-80,0 V-24 H80 V0");
                pen.Rect(-76, 0, 152, 420, tone, Nib.Hair).Grid(50, 62, 0, (left, top, column, _) =>
                {
                    // The front is 152 wide and a cell 50, so the test on column drops the sliver
                    // left over. The test on top keeps the windows that start at 0, 62, 124 and
                    // 186; further down, nearer rows cover the wall.
                    if (column < 3 && top < 200)
                        pen.Rect(left + 15, top + 16, 22, 32, dice.Chance(0.6f) ? Tone.Paper : tone + Tone.Light, Nib.Hair * 0.7f);
                });
                pen.Path(outline + "Z", tone + dice.Range(0.04f, 0.16f), Nib.Hair);
            }
        }
    }

    private static void Lanterns(Pen pen, Shape rope)
    {
        pen.Line(rope, Nib.Line);
        // Every lantern is 66 long and hangs from the rope. The oval covers it from 9 to 59, so
        // short ends of the dark strip show above and below as caps.
        foreach (var (x, y, _) in rope.Every(120))
        {
            pen.Rect(x - 9, y, 18, 66, Tone.Dark, Nib.Fine);
            pen.Oval(x, y + 34, 30, 25).Hatch(9, 0);
        }
    }
}
