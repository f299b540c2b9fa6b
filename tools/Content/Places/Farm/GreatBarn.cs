/*
 * Builds the cutaway barn in two stages, all through Raise. First it draws the shell: back wall
 * and straw on the backdrop, then posts, floors and roof in layers sorted by depth. Then it fills
 * four storeys, each by its own method, which takes the y of its floor and places things relative
 * to it. Smaller helpers draw the fittings that several storeys share. The caller must put
 * anything meant to show behind the barn on the backdrop before Raise runs.
 */
namespace Purrloom.Content.Places.Farmland;

/// <summary>A barn as wide as the page, with its front taken off: two lofts over a dairy floor and the stalls.</summary>
internal static class GreatBarn
{
    public const float Ground = 3060;

    private const float Middle = Scene.Size / 2;

    /// <summary>
    /// An open line from eave to eave, symmetrical about x 2048. Raise joins it to the ground line
    /// for the interior and thickens it for the roof itself.
    /// </summary>
    private static readonly Shape Roof = Shape.Line(130, 1700, 760, 620, Middle, 130, 3336, 620, 3966, 1700);

    private static readonly Prop[] Stores =
        [Crops.Bales, Goods.Sack, Goods.Crates, Produce.Pumpkins, Goods.Barrel, Crops.Stook, Goods.Basket, Machinery.Logs];

    public static void Raise(Scene scene)
    {
        var (pen, inside) = (scene.Backdrop, Roof.To(Shape.Line(130, Ground, 3966, Ground)));
        pen.Draw(inside, Tone.Light).Planks(74);
        foreach (var floor in new[] { 1060, 1720, 2390, Ground })
        {
            using (pen.Inside(inside))
                Crops.Straw(pen, pen.Rect(0, floor - 150, Scene.Size, 150), 0, 56);
            // Each floor's frame sorts at 40 below its floor line, in front of things standing on
            // that floor. The ladders use floor + 41 to come in front of the frame in turn.
            scene.Layer(floor + 40, frame => Frame(frame, inside, floor));
        }

        // At 42 the walls and roof come after the lowest frame, at 40, and cover the ends of the
        // beams.
        scene.Layer(Ground + 42, frame =>
        {
            frame.Tube($"M150,1700 V{Ground} M3946,1700 V{Ground}", 50, Tone.Mid);
            frame.Draw(Roof.Thick(84), Tone.Dark).Scales();
        });
        scene.Reserve(inside);
        scene.Reserve(Shape.Rect(100, Ground, 3900, 110));

        HayLoft(scene, 1060);
        HenLoft(scene, 1720);
        Dairy(scene, 2390);
        Stalls(scene, Ground);
    }

    private static void Frame(Pen pen, Shape inside, float floor)
    {
        using var within = pen.Inside(inside);
        // A post starts 626 above its floor, which for 2390 gives 1764, the underside of the
        // 44-thick beam at 1720. The top loft has no beam over it, so its posts start at 100,
        // above the ridge, and the clip trims them to the roof.
        var top = floor < 1100 ? 100 : floor - 626;
        foreach (var x in new[] { 1390, 2706 })
        {
            pen.Corner(x + 22, floor - 90, 1);
            pen.Tube($"M{x},{top + 150} l-150,-160 M{x},{top + 150} l150,-160", 28, Tone.Mid);
            pen.Rect(x - 22, top, 44, floor - top, Tone.Mid).Planks(44);
        }

        pen.Rect(0, floor, Scene.Size, 44, Tone.Mid).Planks(22, 0);
        for (var x = 300; x < Scene.Size; x += 310)
            pen.Ledge(x, floor);
    }

    private static void HayLoft(Scene scene, float floor)
    {
        scene.Put(Middle, 470, Joinery.RoundWindow, 2.4f);
        scene.Put(Middle, floor - 90, hay => Crops.Stack(hay, 7, 5));
        scene.Put(1080, floor - 70, Crops.Haystack, 1.2f);
        scene.Put(3060, floor - 70, hay => Crops.Stack(hay, 3));
        scene.Layer(floor - 140, pen =>
        {
            foreach (var (left, right) in new[] { (860, 1700), (2400, 3236) })
            {
                pen.Put((left + right) / 2f + 100, 660, beam => Strings(beam, 450));
                pen.Row(left + 200, right - 200, 620, [Creatures.Bird, Goods.Basket, Creatures.Hen], gap: 40, headroom: 90);
                // The rail runs 100 past each end, so the outer ends reach x 760 and 3336, where
                // the roof bends at this same y of 620. Drawn last, it covers the tops of the
                // strings, which start at 640.
                pen.Rect(left - 100, 620, right - left + 200, 30, Tone.Mid);
            }
        });
        scene.Line(Shape.Line(640, floor - 16, 3480, floor - 16),
            [Farmhands.Farmer, Crops.Stook, Creatures.Hen, Goods.Sack, Crops.Bale], 230);
    }

    private static void HenLoft(Scene scene, float floor)
    {
        scene.Put(Middle, floor - 130, pen => NestBoxes(pen, 7, 3));
        scene.Put(930, floor - 130, pen => Furniture.Shelving(pen, 700, 3, [Produce.FruitTray, Produce.Pumpkin, Produce.GreensTray]));
        scene.Line(Shape.Line(2760, floor - 110, 3720, floor - 110), Stores, 4);
        scene.Put(3100, floor - 600, pen => Strings(pen, 600), depth: floor - 140);
        scene.Line(Shape.Line(1440, floor - 20, 2660, floor - 20), [.. Livestock.Poultry, Farmhands.Feeder], 70);
        scene.Line(
            Shape.Line(240, floor - 20, 1340, floor - 20), [Farmhands.Carrier, Goods.Basket, Produce.Pumpkins, Goods.Barrel], 110);
        scene.Line(Shape.Line(3020, floor - 20, 3860, floor - 20), [Creatures.Mouse, Machinery.Wheelbarrow, Goods.Sack], 90);
        // From 1710 a ladder of 720 reaches 990, which is 70 past the hay loft's floor at 1060.
        // The dairy's ladder passes the floor above it by 60.
        scene.Put(2860, floor - 10, pen => Goods.Ladder(pen, 720), depth: floor + 41);
    }

    private static void Dairy(Scene scene, float floor)
    {
        scene.Put(520, floor - 120, pen => Furniture.Shelving(pen, 560, 3, [Food.Cheese, Housewares.Jug, Housewares.Bottle]));
        scene.Put(1090, floor - 110, pen => Furniture.Dresser(pen, 420, [Housewares.Jar, Food.Cheese, Housewares.Bowls]));
        scene.Line(Shape.Line(200, floor - 18, 1340, floor - 18), [Machinery.Churns, Folk.Person, Goods.Bucket, Goods.Churn], 130);
        foreach (var x in new[] { 1740, 2360, 3020, 3640 })
        {
            scene.Put(x, floor - 350, Tack, depth: floor - 150);
            // Alternates along the wall: 1740 and 3020 leave 20 and get a bale, 2360 and 3640
            // leave 0 and get a trough. The remainder by 80 below likewise gives sacks at the ends
            // and stooks between.
            scene.Stand(x, floor - 110, x % 40 == 0 ? Machinery.Trough : Crops.Bale);
        }

        scene.Put(Middle, floor - 330, Window, 1.4f, depth: floor - 150);
        scene.Put(3330, floor - 330, Window, 1.4f, depth: floor - 150);
        foreach (var x in new[] { 1560, 2560, 2880, 3780 })
            scene.Stand(x, floor - 120, x % 80 == 0 ? Crops.Stook : Goods.Sack);
        scene.Line(Shape.Line(1440, floor - 50, 2660, floor - 50), [Livestock.Sheep, Livestock.Sheep, Livestock.Lamb], 20);
        scene.Line(Shape.Line(2760, floor - 40, 3900, floor - 40), [Livestock.Pig, Livestock.Piglets, Livestock.Pig], 50);
        scene.Put(1230, floor - 10, pen => Goods.Ladder(pen, 720), depth: floor + 41);
    }

    private static void Stalls(Scene scene, float floor)
    {
        // At 1.25 a box is 240 wide, so a spacing of 285 leaves 45 between them. The empty box is
        // found by its name, so renaming STAR means changing the test too.
        foreach (var (x, name) in new[] { (340, "BESS"), (625, "STAR"), (910, "MAJOR"), (1195, "POPPY") })
            scene.Put(x, floor - 130, pen => FarmBuildings.LooseBox(pen, name, occupied: name != "STAR"), 1.25f);
        scene.Line(Shape.Line(200, floor - 18, 1340, floor - 18), Machinery.YardGear, 150);
        scene.Put(780, floor - 620, pen => Strings(pen, 900), depth: floor - 150);
        scene.Put(1720, floor - 350, Tack, depth: floor - 150);
        scene.Put(2400, floor - 110, hay => Crops.Stack(hay, 3));
        scene.Put(2380, floor - 620, pen => Strings(pen, 340), depth: floor - 150);
        scene.Stand(1900, floor - 20, Machinery.Tractor, 1.1f);
        scene.Put(3330, floor - 290, pen => NestBoxes(pen, 6, 2), depth: floor - 150);
        scene.Stand(3030, floor - 24, Farmhands.Milking);
        scene.Stand(3620, floor - 24, Livestock.Cow, flip: true);
    }

    private static void Window(Pen pen) => Joinery.Window(pen, WindowStyle.Sash, lively: false);

    private static void NestBoxes(Pen pen, int wide, int high)
    {
        const float Cell = 146;
        pen.Box(-wide * Cell / 2 - 8, -high * 132 - 8, wide * Cell + 16, high * 132 + 8, 50, Tone.Pale);
        for (var box = 0; box < wide * high; box++)
        {
            // Boxes fill row by row from the bottom left. With 7 wide, box 8 is column 1 of row 1,
            // at x (1.5 - 3.5) * 146 = -292 and y -140. The row needs whole-number division, while
            // 2f keeps an odd width centred.
            using var at = pen.At((box % wide + 0.5f - wide / 2f) * Cell, -(box / wide) * 132 - 8);
            pen.Arch(-62, -116, 124, 116, Tone.Dark, Nib.Fine);
            if (pen.Dice.Chance(0.55f))
                pen.Put(0, 0, Creatures.Hen, 1.1f, pen.Dice.Chance());
            else if (pen.Dice.Chance())
                pen.Row(-44, 44, -16, [egg => egg.Oval(0, -16, 12, 16, Tone.Paper, Nib.Fine)], gap: 2);
            else
                pen.Lurk(0, -22, 130, 120);
            // Straw comes last, in front of whatever the box holds.
            Crops.Straw(pen, pen.Round(-66, -24, 132, 26, 10, Tone.Pale, Nib.Fine), 0, 24);
        }
    }

    /// <summary>A rail of tools and harness, about its lower edge.</summary>
    private static void Tack(Pen pen)
    {
        // Six things for four hooks, so a rail never shows the whole set. A new deck is made for
        // each rail, and each thing is drawn downwards from its hook.
        var things = pen.Dice.Deck<Prop>(
            hook => hook.Tube("M0,6 C-50,20 -50,130 0,130 S50,20 0,6", 20, Tone.Dark),
            hook => hook.Put(0, 96, Street.Lantern),
            hook => hook.Tube("M-20,70 C-40,-10 40,-10 20,70", 12, Tone.Mid),
            hook => hook.Put(-26, 170, Goods.Broom, 0.8f),
            hook => hook.Path("M-4,0 V90 H-24 V136 Q0,166 24,136 V90 H4 V0Z", Tone.Light),
            hook => hook.Put(0, 70, Farmhands.StrawHat));
        pen.Round(-200, -170, 400, 22, 4, Tone.Pale);
        for (var x = -150; x <= 150; x += 100)
            pen.Put(x, -160, things.Deal());
    }

    /// <summary>Onions and corn hung up to dry, below the origin.</summary>
    private static void Strings(Pen pen, float width)
    {
        // Both ends count, so a width of 450 gives 7 strings. Only multiples of 75 come out
        // centred: 340 gives 5 strings, from -170 to 130.
        for (var x = -width / 2; x <= width / 2; x += 75)
        {
            var (drop, crop) = (pen.Dice.Range(30, 70), pen.Dice.Pick<Prop>(Produce.Onion, Produce.Corn, Produce.Carrot));
            pen.Line(x, -20, x, drop + 30);
            // Runs from the lowest piece up, so that each overlaps the one beneath it. With a drop
            // of 50 they hang at 134, 116, 98 and 80, leaning left and right by turns.
            for (var i = 3; i >= 0; i--)
                pen.Put(x + i % 2 * 20 - 10, drop + 30 + i * 18, crop, 0.9f, turn: 18 - i % 2 * 36);
        }
    }
}
