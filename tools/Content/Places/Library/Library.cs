/*
 * Composes three full pages, offered through Layouts as methods that take a Scene. The reading
 * room and the children's wing paint a wall, get a floor from Hall.Floor, place the large pieces
 * at fixed points and scatter small things over that floor at the end. The dollhouse page instead
 * splits the page into storeys and rooms, which Fit furnishes one by one. Shelf signs come from a
 * deck made anew for each page, and the drawing lambdas share it by capture. What lies on the
 * floor is painted on the backdrop, beneath everything that stands.
 */
namespace Purrloom.Content.Places.Reading;

/// <summary>A grand old library: its reading room, the whole house from dome to cellar, and the children's wing.</summary>
internal sealed class Library : IPlace
{
    /// <summary>
    /// The reading room deals 22 of these 24 signs: 14 for wall cases and 8 for free-standing
    /// stacks. Adding more than two signed shelves there, or cutting this list, would use up the
    /// deck.
    /// </summary>
    private static readonly string[] Subjects =
    [
        "POETRY", "HISTORY", "TRAVEL", "COOKERY", "BIRDS", "MYSTERY", "MUSIC", "KNITTING", "FISH", "ROMANCE", "STARS", "GARDENS",
        "PLAYS", "LAW", "MICE", "ATLASES", "ART", "NAPS", "SHIPS", "RIDDLES", "GHOSTS", "CLOCKS", "LETTERS", "WEATHER",
    ];

    /// <summary>
    /// Clutter for the reading room and for the rooms of the dollhouse alike. Books.Tower fills two
    /// of the five entries.
    /// </summary>
    private static readonly Prop[] Strays = [Books.Tower, Books.Tower, Books.Crate, Housewares.BookPile, Plants.Potted];

    public IReadOnlyList<Action<Scene>> Layouts { get; } = [ReadingRoom, WholeHouse, ChildrensWing];

    private static void ReadingRoom(Scene scene)
    {
        var subjects = scene.Dice.Deck(Subjects);
        scene.Backdrop.Rect(Scene.Left, Scene.Left, Scene.Right - Scene.Left, 2000, Tone.Paper).Stones(0.5f, 90, 48);
        // The floor is painted after the wall, so it covers whatever part of the wall hangs below
        // 1950.
        var floor = Hall.Floor(scene, 1950, tiles => tiles.Checks(210, 0.07f));
        // Three storeys of bookcases, 700 apart. The upper two rows stand 60 above the gallery
        // edges at 630 and 1330, which puts them on the balcony floors.
        foreach (var foot in new[] { 570, 1270, 1970 })
        {
            foreach (var x in new[] { 250, 810, 1370, 2726, 3286, 3846 })
            {
                // The stairs have bare bays, or their ironwork would be lost against the books.
                if (foot < 600 || x is not (810 or 3286))
                    scene.Put(x, foot, pen => Books.Case(pen, 476, 4, subjects.Deal(), 20));
                // Lies outside the condition, so bare bays keep their pillar too. The pillar goes
                // on the side towards the middle: 810 gives 1090 and 3286 gives 3006. The
                // innermost two, at 1650 and 2446, frame the rose window.
                scene.Put(x + (x < 2048 ? 280 : -280), foot + 10, pen => Hall.Column(pen, 610));
            }
        }

        scene.Put(2048, 1130, Hall.RoseWindow);
        scene.Put(2048, 1960, Hall.Portal, 1.15f);
        // The upper galleries stop at 1700 and 2396 because the window, 700 wide about 2048, fills
        // the gap from 1698 to 2398. The lower one can run right across, since the window ends
        // above it.
        Hall.Gallery(scene, Scene.Left, 1700, 630);
        Hall.Gallery(scene, 2396, Scene.Right, 630);
        Hall.Gallery(scene, Scene.Left, Scene.Right, 1330);
        // Rises from 2080 to about 650, just short of the upper gallery's edge at 630. A change to
        // either gallery or stair has to keep the two in step.
        scene.Put(810, 2080, pen => Hall.SpiralStair(pen, 1430));
        scene.Put(3286, 2080, pen => Hall.SpiralStair(pen, 1430), flip: true);
        foreach (var x in new[] { 1090, 3006 })
            scene.Put(x, 230, pen => Hall.Chandelier(pen, 400), depth: 2100);
        scene.Stand(1700, 2070, Curiosities.Armour);
        scene.Stand(2400, 2070, Curiosities.Armour, flip: true);
        scene.Stand(1300, 2060, Readers.OnLadder);
        scene.Stand(3760, 2090, Desks.Catalogue);

        scene.Stand(2000, 3060, Curiosities.Dinosaur);
        scene.Layer(3170, pen => Hall.Cordon(pen, Shape.Line(1160, 3170, 2780, 3170)));
        // Keeps the ground around the skeleton and behind the cordon free of the things scattered
        // later.
        scene.Reserve(Shape.Rect(1240, 2900, 1480, 330));
        foreach (var (x, y) in new[] { (460, 2460), (520, 3480), (3560, 2470), (3540, 3490) })
        {
            // The carpet's front edge lies 70 below the table's foot, and its middle 50 to the
            // left to allow for the slant of the floor.
            Hall.Carpet(scene.Backdrop, x - 50, y + 70, 880, 440);
            scene.Stand(x, y, Desks.ReadingTable);
        }

        foreach (var x in new[] { 120, 720, 3300, 3900 })
            scene.Stand(x, 3020, pen => Books.Stack(pen, 480, 2, subjects.Deal()));
        scene.Stand(1240, 2560, Curiosities.Globe);
        scene.Stand(2830, 2640, Curiosities.Showcase);
        scene.Stand(1240, 3480, Desks.Lectern);
        scene.Stand(2800, 3480, Books.Trolley);
        Hall.Carpet(scene.Backdrop, 1900, 3930, 1200, 1000);
        scene.Stand(1950, 2360, Desks.WritingDesk);
        scene.Stand(2030, 3600, Desks.IssueDesk);
        scene.Line(Shape.Line(1560, 3860, 2560, 3860), [Readers.Borrower, Readers.Pupil, Readers.Scholar, Readers.Browser], 50);
        foreach (var x in new[] { 260, 960, 3100, 3800 })
            scene.Stand(x, 4070, pen => Books.Stack(pen, 560, 2, subjects.Deal()));
        scene.Stand(1500, 4120, Readers.InArmchair);
        scene.Stand(2540, 4120, Books.Display);
        // Scattering follows all the fixed pieces and goes from bulky things to small ones, so the
        // large get their pick of the free ground. The last pass allows no overlap, as a mouse or
        // an open book would vanish behind its neighbours.
        scene.Scatter(floor, 9, [Curiosities.Pedestal, Desks.Notice, Books.Trolley, Furniture.Armchair]);
        scene.Scatter(floor, 14, Readers.All);
        scene.Scatter(floor, 12, [Groups.Huddle(Strays)]);
        scene.Scatter(floor, 20, Strays);
        scene.Scatter(floor, 22, [Books.Open, Housewares.BookPile, Creatures.Mouse], overlap: 0);
    }

    private static void WholeHouse(Scene scene)
    {
        var (house, subjects) = (new Dollhouse(scene), scene.Dice.Deck(Subjects));
        Prop[] charts = [Curiosities.Map, Curiosities.Map, Interior.Window];
        var decor = Interior.Hangings;
        // The eaves must equal the top of the attic storey below, or roof and house would part.
        Rooftop(scene, 560);

        // Takes the top, the bottom and the x of the inner walls. Two walls give three rooms, so
        // the indexes 0 to 2 are valid here, while storeys with one wall have rooms 0 and 1. The
        // next storey starts 44 lower, at 1284, which leaves the thickness of the floor.
        var attic = house.Storey(560, 1240, 1500, 2900);
        Fit(attic[0], [Desks.WritingDesk, Low, Desks.LongcaseClock, Low], decor, Readers.Sprawler, Books.Crate);
        Fit(attic[1], [Curiosities.Orrery, Low, Tall], charts, Readers.Scholar, Curiosities.Telescope, Desks.Lectern);
        Fit(attic[2], [Tall, Books.Tower, Curiosities.Armour, Low], decor, Books.Crate, Readers.Borrower);

        var third = house.Storey(1284, 1964, 2200);
        Fit(third[0], [Tall, Stairs, Tall, Low, Curiosities.Pedestal], decor, Readers.OnLadder, Books.Trolley, Readers.Browser, Readers.InArmchair);
        Fit(third[1], [Pigeonholes, Curiosities.Showcase, Curiosities.Pedestal, Low], charts, Curiosities.Globe, Desks.ReadingTable);

        var second = house.Storey(2008, 2688, 1150, 3000);
        Fit(second[0], [Tall, Desks.Catalogue, Curiosities.Pedestal], decor, Books.Trolley, Readers.Scholar);
        Fit(second[1], [Tall, Desks.Fireplace, Desks.LongcaseClock, Tall], [Interior.Picture],
            Readers.InArmchair, TeaTable, Furniture.Armchair);
        Fit(second[2], [Low, Tall, Books.Tower], decor, Readers.Sprawler, Storyland.Blocks);

        var first = house.Storey(2732, 3412, 2500);
        Fit(first[0], [Tall, Desks.Catalogue, Low, Low, Low, Stairs, Curiosities.Pedestal], decor,
            Books.Display, Desks.IssueDesk, Readers.Borrower);
        Fit(first[1], [Tall, Low, Tall], [Interior.Window], Desks.ReadingTable, Desks.Notice);

        var cellar = house.Storey(3456, 4110, 1900);
        Fit(cellar[0], [Desks.Press, Workbench, Pigeonholes, Desks.Press], [Interior.WallClock],
            Readers.Librarian, Books.Crate, Goods.Bucket);
        Fit(cellar[1], [Pigeonholes, Tall, Goods.Crates, Low], charts, Books.Crate, Readers.Borrower, Books.Trolley);
        cellar[0].Hang(0.5f, Desks.DryingPages);

        // Captures the page's deck, so each case drawn takes the next sign; the other local
        // functions need nothing from outside and are static.
        void Tall(Pen pen) => Books.Case(pen, pen.Dice.Range(340, 440), 3, subjects.Deal());

        static void Low(Pen pen)
        {
            Books.Case(pen, 320, 1);
            pen.Row(-150, 170, -176, Desks.Stationery, 120, 24);
        }

        static void Stairs(Pen pen)
        {
            pen.Rect(-200, -540, 400, 496, Tone.Light, Nib.Fine).Stones(0.6f);
            // The stair's pole and knob rise to more than 630 above its foot, beyond the stone
            // backing that ends at 540. Clipping there makes the stair seem to pass through the
            // ceiling.
            using (pen.Inside(Shape.Rect(-220, -540, 440, 600)))
                pen.Put(0, 0, stair => Hall.SpiralStair(stair, 520));
        }

        static void Pigeonholes(Pen pen) => Furniture.Shelving(pen, 300, 3, [Books.Scrolls, Books.Scrolls, Housewares.BookPile]);

        static void TeaTable(Pen pen) => Furniture.Table(pen, 250, [Housewares.Teapot, Food.Cake, Housewares.Cups], cloth: true);

        static void Workbench(Pen pen) => Furniture.Cupboard(pen, 400, [Housewares.Jar, Books.Open, Housewares.BookPile]);
    }

    private static void ChildrensWing(Scene scene)
    {
        var pen = scene.Backdrop;
        pen.Rect(Scene.Left, Scene.Left, Scene.Right - Scene.Left, 1300, Tone.Pale)
            .Sprinkle(150, (x, y) => pen.Draw(Shape.Star(x, y, pen.Dice.Range(10, 20)), Tone.Paper, Nib.Hair), 0.7f);
        var floor = Hall.Floor(scene, 1200, boards => boards.Tiles(520, 150, ink: 0.4f));
        var subjects = scene.Dice.Deck("FABLES", "RHYMES", "PIRATES", "GIANTS", "JOKES", "SPACE", "MAGIC", "BEDTIME", "COMICS");
        // The row begins left of the page and ends beyond its right edge, so that no gap shows at
        // either side.
        scene.Line(Shape.Line(-120, 1250, Scene.Right + 200, 1250), [cottage => Storyland.Cottage(cottage, subjects.Deal())], 4);
        for (var x = 90; x < Scene.Size; x += 230)
            scene.Put(x, 0, Storyland.Mobile, depth: 0);

        Interior.Rug(pen, 1500, 2640, 900, 0.3f);
        pen.Over(Shape.Oval(1500, 2640, 760, 210)).Sprinkle(130, (x, y) =>
            pen.Draw(Shape.Star(x, y, 20), Tone.Paper, Nib.Hair));
        scene.Stand(1400, 2400, Storyland.Tree);
        scene.Stand(1480, 2600, Readers.InArmchair, 1.1f);
        // Seats the audience along the near half of an oval around the armchair. About four places
        // in five get a child and the rest an empty cushion; those right of the middle are
        // mirrored to face inwards.
        foreach (var (x, y, _) in Shape.Arc(1500, 2560, 660, 270, 180, 0).Every(160))
            scene.Stand(x, y, scene.Dice.Chance(0.8f) ? Readers.Listener : Storyland.Cushion, flip: x > 1500);
        // These three areas, the story circle, a strip from x 1900 to 2300 and the pond, are held
        // free before any scattering starts.
        scene.Reserve(Shape.Oval(1500, 2640, 900, 330));
        scene.Reserve(Shape.Rect(1900, 1560, 400, 800));
        scene.Reserve(Shape.Oval(3380, 3540, 640, 230));
        scene.Stand(3330, 2200, Storyland.Castle);
        scene.Stand(300, 2330, Storyland.Rocket);
        scene.Stand(2500, 1900, Books.Display);
        // This carpet and the next belong to the reading tables at (3560, 2760) and (700, 4060),
        // with the same shift of 50 left and 70 down as in the reading room. Move a table and its
        // carpet has to move with it.
        Hall.Carpet(pen, 3510, 2830, 880, 440);
        Hall.Carpet(pen, 650, 4130, 880, 440);
        scene.Stand(2660, 2780, Storyland.Tent);
        scene.Stand(3560, 2760, Desks.ReadingTable);
        scene.Stand(2300, 3200, Storyland.Bookworm);
        scene.Stand(1950, 3560, Storyland.Train);
        // The pond is painted on the backdrop, so the boat stands over it. It is a little smaller
        // than the oval reserved for it, which leaves a clear bank.
        pen.Draw(Shape.Oval(3380, 3520, 600, 170).Scalloped(70), Tone.Light).Ripples();
        scene.Stand(3380, 3540, Storyland.Boat);
        scene.Stand(330, 3080, stack => Books.Stack(stack, 560, 2, "PICTURE BOOKS"));
        scene.Stand(850, 3560, stack => Books.Stack(stack, 620, 2, "FAIRY TALES"));
        scene.Stand(180, 3700, Storyland.Tent);
        scene.Stand(1800, 4020, Desks.IssueDesk);
        scene.Stand(700, 4060, Desks.ReadingTable);
        scene.Stand(2720, 4080, stack => Books.Stack(stack, 560, 2, "ADVENTURE"));
        scene.Stand(3700, 4100, stack => Books.Stack(stack, 640, 1, "A B C"));
        scene.Scatter(floor, 8, [Books.Trolley, Furniture.Armchair, Readers.InArmchair], 0.9f);
        scene.Scatter(floor, 22, [Readers.Sprawler, Readers.Pupil, Readers.Listener, Readers.Sprawler, Readers.Borrower]);
        scene.Scatter(floor, 12, [Groups.Huddle([Storyland.Toadstool, Books.Tower, Books.Tower, Books.Cover])]);
        scene.Scatter(floor, 30, [Storyland.Toadstool, Storyland.Blocks, Storyland.Cushion, Books.Tower, Plants.Potted]);
        scene.Scatter(floor, 36, [Books.Open, Books.Cover, Housewares.BookPile, Goods.Ball], overlap: 0);
    }

    /// <summary>Furnishes a room's back wall, and spaces the rest out along its floor.</summary>
    private static void Fit(Room room, Prop[] furniture, Prop[] hangings, params Prop[] inFront)
    {
        room.Furnish(furniture, hangings, [Housewares.Books, Housewares.Books, Housewares.BookPile, Books.Cover, Housewares.Vase]);
        // Gives places as fractions of the room's width, in the order listed. Three things stand
        // at about 0.13, 0.47 and 0.8; a single one stands at 0.4, and an empty list places
        // nothing.
        for (var i = 0; i < inFront.Length; i++)
            room.Stand((i + 0.4f) / inFront.Length, inFront[i]);
        // Comes after the furniture and the standing pieces, and is confined to this room's own
        // floor.
        room.Scene.Scatter(room.Floor, 5, [.. Strays, Books.Open], 0.9f, 0.6f);
    }

    /// <summary>
    /// Measures every height from the eaves, so the roof moves as one when that value changes. The
    /// sky is painted first, and the roof goes over it as a single layer.
    /// </summary>
    private static void Rooftop(Scene scene, float eaves)
    {
        Sky.Paint(scene, eaves);
        scene.Layer(eaves, pen =>
        {
            pen.Rect(Scene.Left, eaves - 230, Scene.Right - Scene.Left, 230, Tone.Light).Scales(44, 34);
            foreach (var x in new[] { 260, 760, 1260, 2836, 3336, 3836 })
            {
                pen.Put(x, eaves - 50, Roofs.Dormer);
                // The remainder serves as a fixed pattern, not a random choice: 1260 and 3336
                // divide by 3 and get a bird, while the other four get a chimney.
                pen.Put(x + 240, eaves - 190, x % 3 == 0 ? Creatures.Bird : Joinery.Chimney);
            }

            // Globe, dome, gable and name board are drawn from back to front. The dome hides the
            // globe's foot, the gable hides the dome's base, and the board covers the gutter in
            // the middle.
            pen.Put(2048, eaves - 440, Curiosities.DeskGlobe, 0.8f);
            pen.Arch(1698, eaves - 450, 700, 400, Tone.Pale).Scales().Shaded(70, 0);
            pen.Poly([1498, eaves - 90, 2048, eaves - 270, 2598, eaves - 90]).Overhung(26);
            pen.Put(2048, eaves - 120, Books.Open, 1.7f);
            pen.Rect(Scene.Left, eaves - 36, Scene.Right - Scene.Left, 36).Hatch(40, 90);
            pen.Rect(1520, eaves - 90, 1056, 90);
            pen.Text("PUBLIC LIBRARY", 2048, eaves - 45, 52);
        });
    }
}
