/*
 * Draws large railway structures by layering shapes from back to front. Fanlight, Stall and
 * Turntable work about the pen's origin, while Viaduct takes its edges in the caller's
 * coordinates. They borrow smaller props from other classes, such as a wagon wheel for the hub of
 * the fanlight. Where a detail runs past the edge of an opening, it is drawn inside With to keep
 * it within the shape.
 */
namespace Purrloom.Content.Places.Railway;

/// <summary>The railway's great works in brick and iron.</summary>
internal static class Works
{
    /// <summary>One bay of the glazed end of a train shed, 1400 wide, about the middle of its springing line.</summary>
    public static void Fanlight(Pen pen)
    {
        pen.Draw(Shape.Arc(0, 0, 690, 560, 180, 360), Tone.Mid);
        foreach (var (x, y, angle) in Shape.Arc(0, 0, 660, 532, 180, 360).Every(56))
        {
            using (pen.At(x, y, turn: angle))
                pen.Line("M-28,24 L0,-24 L28,24");
        }

        pen.Draw(Shape.Arc(0, 0, 630, 504, 180, 360), Tone.Pale).With(() =>
        {
            // The rays run to 700, past the glass edge at 630, and are flattened by 0.8 like the
            // arc itself. Those at 210, 240, 270, 300 and 330 degrees are bold.
            for (var ray = 190; ray < 360; ray += 10)
            {
                var tip = Shape.Polar(700, ray);
                pen.Line(0, 0, tip.X, tip.Y * 0.8f, ray % 30 == 0 ? Nib.Bold : Nib.Hair);
            }

            for (var radius = 280; radius < 600; radius += 120)
                pen.Line(Shape.Arc(0, 0, radius, radius * 0.8f, 180, 360), Nib.Line);
        });
        pen.Draw(Shape.Arc(0, 0, 190, 160, 180, 360).Scalloped(50), Tone.Light);
        // The wheel comes after the rays and covers the point where they meet.
        pen.Put(0, 0, hub => Wagons.Wheel(hub, 0, 66));
        pen.Put(pen.Dice.Sign() * 400, -4, Townscape.TownProps.Pigeons);
    }

    /// <summary>One stall of an engine shed, 560 wide.</summary>
    public static void Stall(Pen pen, int number)
    {
        pen.Box(-280, -660, 560, 660, 200, Tone.Pale).Bricks(0.75f);
        pen.Arch(-236, -600, 472, 600, Tone.Light).Stones(1, 44, 34);
        pen.Arch(-206, -570, 412, 570, 0.55f).With(() =>
        {
            // Stall numbers that divide by three show a lamp and shelves, the others an engine.
            // This return leaves only the callback. The engine is drawn outside With, so the arch
            // does not cut it off where it stands 20 in front of the doorway.
            if (number % 3 != 0)
                return;

            pen.Put(0, -570, Interior.Pendant);
            pen.Put(-10, -14, rack => Furniture.Shelving(rack, 330, 2, [Street.Lantern, Housewares.Tin, Goods.WateringCan]));
        });
        if (number % 3 != 0)
            pen.Put(0, 20, Engines.HeadOn);
        using (pen.At(0, -660))
            Roofs.Gable(pen, 560, 200, Tone.Pale);
        pen.Circle(0, -612, 36);
        pen.Text($"{number}", 0, -612, 36);
    }

    /// <summary>Arches across the page, from the rails down to the valley floor.</summary>
    public static void Viaduct(Pen pen, float left, float right, float top, float foot)
    {
        // Span is the distance from one arch to the next and includes a pier, so an opening is 490
        // wide. From left 0 to right 2000 the centres are 375, 995 and 1615, and the openings
        // start at 130, 750 and 1370.
        const float Span = 620, Pier = 130;
        // One outline for the whole wall. It goes over the top from right to left, then back along
        // the foot, where the loop adds the arches as notches. The arches must therefore be added
        // from left to right.
        var outline = new List<Vector2> { new(right, foot), new(right, top), new(left, top), new(left, foot) };
        var arches = new List<Shape>();
        for (var x = left + Pier + (Span - Pier) / 2; x < right - Span / 2; x += Span)
        {
            const float Half = (Span - Pier) / 2;
            var arch = Shape.Arc(x, top + 110 + Half, Half, Half, 180, 360);
            pen.Corner(x + Half, foot - 100, -1);
            // The shaded inner side of the pier goes down before the wall face, which then covers
            // the part above the curve.
            pen.Poly([x - Half, foot, x - Half, top + 120, x - Half + 56, top + 100, x - Half + 56, foot - 44], Tone.Mid)
                .Hatch(34, -39);
            outline.AddRange([new(x - Half, foot), .. arch.Points, new(x + Half, foot)]);
            arches.Add(arch);
        }

        pen.Draw(new Shape([.. outline]), Tone.Pale).Stones(0.8f).Overhung(50);
        foreach (var arch in arches)
        {
            foreach (var (x, y, angle) in arch.Every(40))
            {
                using (pen.At(x, y, turn: angle))
                    pen.Rect(-20, -48, 40, 48, Tone.Paper, Nib.Fine);
            }

            // The last point of the arch is its right springing, where the next pier begins. With
            // the centre at 375 it is 620, and the capstone runs from 596 to 774, 24 beyond the
            // pier on both sides.
            var spring = arch.Points[^1];
            pen.Round(spring.X - 24, spring.Y, Pier + 48, 24, 5);
            if (pen.Dice.Chance(0.4f))
                pen.Ledge(spring.X + Pier / 2, spring.Y, 150);
            else
                pen.Put(spring.X + Pier / 2, spring.Y, Creatures.Bird, flip: pen.Dice.Chance());
            Plants.Vine(pen, Shape.Path($"M{spring.X + 90},{foot} q-70,-90 -20,-160 t-20,-110"));
        }

        pen.Rect(left, top, right - left, 30).Hatch(80, 90);
    }

    /// <summary>A round pit with a bridge of track across it, about its middle. It is drawn on the backdrop.</summary>
    public static void Turntable(Pen pen)
    {
        pen.Oval(0, 0, 900, 290).Stones(1, 70, 30);
        pen.Oval(0, 0, 850, 256, Tone.Mid).Bricks(0.9f).With(() =>
        {
            // The floor is the same oval moved down 70, which leaves the brick of the far wall
            // showing above it.
            pen.Oval(0, 70, 850, 256, Tone.Light).Speckle();
            pen.Line(Shape.Oval(0, 66, 760, 200), Nib.Bold);
            pen.Rect(-860, 30, 1720, 84, Tone.Pale).Net(58);
            pen.Rect(-860, -70, 1720, 104).Planks(40);
            foreach (var rail in new[] { -56, 8 })
                pen.Rect(-860, rail, 1720, 12, Tone.Mid, Nib.Fine);
        });
    }
}
