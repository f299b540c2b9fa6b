/*
 * Adds material textures to a patch, each drawn through the pen and returning the patch so that
 * calls can be chained. Regular materials are laid out by Grid, which masks to the shape;
 * scattered ones use Sprinkle, which does not, so those that must stay inside open the mask
 * themselves. Lambdas in a struct cannot reach its instance members, which is why the pen is first
 * copied to a local. The rolls come from the pen's dice, so adding or removing one changes those
 * that follow.
 */
namespace Purrloom.Content.Kit;

// An illustrator suggests a material with a few patches of it and lets the eye fill in the rest.
internal readonly partial record struct Patch
{
    /// <summary>Boards with a little grain, upright unless turned.</summary>
    public Patch Planks(float width = 30, float angle = 90)
    {
        // The mask is opened before the pen turns, as the shape is in unturned coordinates. The
        // box is in turned ones, so its height runs across the boards.
        using (Inside())
        using (Turned(angle, out var box))
        {
            // Adjusts the width so that whole boards fill the box: 100 across at width 30 makes 3
            // boards of 33.3.
            width = box.Height / Math.Max(1, MathF.Round(box.Height / width));
            // Stopping 1 short keeps a rounding error from starting a sliver of a board at the
            // end.
            for (var y = box.Top; y < box.Bottom - 1; y += width)
            {
                if (y > box.Top)
                    Pen.Line(box.Left - 4, y, box.Right + 4, y, Nib.Hair * 1.15f, 0.85f);
                if (Dice.Chance(0.25f))
                    Pen.Shade(Shape.Rect(box.Left, y, box.Width, width), 0.05f);
                // Boards of 17 or narrower get no grain; the test uses the adjusted width.
                for (var x = box.Left + Dice.Range(0, 120); x < box.Right && width > 17; x += Dice.Range(110, 280))
                {
                    var grain = y + width * Dice.Range(0.3f, 0.7f);
                    Pen.Line(x, grain, x + Dice.Range(18, 50), grain + Dice.Spread(2), Nib.Hair, 0.45f);
                }
            }
        }

        return this;
    }

    /// <param name="density">How much of the wall shows its bricks, from 0 to 1.</param>
    public Patch Bricks(float density = 0.4f, float width = 38, float height = 18)
    {
        // One roll for the whole wall slides the noise along, so that walls differ while the
        // bricks of one wall still share a field.
        var (pen, seed) = (Pen, Dice.Range(0, 900));
        return Grid(width, height, 0.5f, (x, y, _, _) =>
        {
            // Noise makes bricks show in clusters, and the roll frays their edges. At density 0.4,
            // noise of -0.5 gives 0.2 and is drawn whatever the roll; noise of 0.5 gives 0.8 and
            // is not.
            if (Noise.At(x / 95 + seed, y / 60) * 0.6f + 0.5f + pen.Dice.Spread(0.12f) > density)
                return;

            var brick = Shape.Rect(x + 2, y + 2, width - 4, height - 4);
            if (pen.Dice.Chance(0.45f))
                pen.Shade(brick, pen.Dice.Range(0.07f, 0.2f));
            pen.Line(brick, Nib.Hair, 0.6f);
        });
    }

    /// <summary>Rounded stones, for a wall or, flatter, for cobbles.</summary>
    public Patch Stones(float density = 1, float width = 62, float height = 36, float ink = 0.62f)
    {
        var (pen, shape, seed) = (Pen, Shape, Dice.Range(0, 900));
        return Grid(width, height, 0.5f, (x, y, _, _) =>
        {
            var dice = pen.Dice;
            // Tests only two opposite corners of the cell. A stone dropped here uses no rolls, as
            // the noise test is then skipped.
            var far = !shape.Contains(x, y) && !shape.Contains(x + width, y + height);
            // Even at density 1 the limit is 1.1, so a few stones can go missing where the noise
            // is above 0.75.
            if (far || Noise.At(x / 170 + seed, y / 90) * 0.6f + 0.5f + dice.Spread(0.15f) > density * 1.1f)
                return;

            // The stone moves right by no more than it is narrowed, so it ends at least 2 short of
            // the next cell.
            var slim = dice.Range(4, width * 0.22f);
            var stone = Shape.Round(
                x + dice.Range(0, slim), y + dice.Range(1, 3), width - slim - 2, height - dice.Range(4, 8), height * 0.36f);
            if (dice.Chance(0.4f))
                pen.Shade(stone, dice.Range(0.04f, 0.12f));
            pen.Line(stone, Nib.Hair * 1.1f, ink);
        });
    }

    public Patch Cobbles(float density = 0.45f) => Stones(density, 48, 22, 0.42f);

    /// <summary>Rows of round-ended tiles, or fish scales.</summary>
    public Patch Scales(float width = 34, float height = 26)
    {
        var pen = Pen;
        return Grid(width, height, 0.5f, (x, y, _, _) =>
        {
            var tile = Shape.Arc(x + width / 2, y, width / 2, height, 0, 180);
            if (pen.Dice.Chance(0.14f))
                pen.Shade(tile, Tone.Light);
            if (pen.Dice.Chance(0.93f))
                pen.Line(tile, Nib.Hair * 1.2f, 0.8f);
        });
    }

    /// <summary>Courses of slates, flagstones or wall tiles; without a shift they line up in columns.</summary>
    public Patch Tiles(float width = 44, float height = 28, float shift = 0.5f, float ink = Faint)
    {
        var pen = Pen;
        return Grid(width, height, shift, (x, y, _, _) =>
        {
            if (pen.Dice.Chance(0.16f))
                pen.Shade(Shape.Rect(x, y, width, height), pen.Dice.Range(0.05f, 0.13f));
            // Draws the left and lower edges only; the next tile and the row above supply the
            // others, so joints are not inked twice.
            pen.Line(Shape.Line(x, y + 1, x, y + height, x + width + 1, y + height), Nib.Hair * 1.1f, ink);
        });
    }

    public Patch Wicker(float size = 15)
    {
        var pen = Pen;
        // Arcs reach 0.7 of the size either side of the middle of a cell 1.6 wide, which leaves a
        // gap between neighbours.
        return Grid(size * 1.6f, size * 0.75f, 0.5f, (x, y, _, _) =>
            pen.Line(Shape.Arc(x + size * 0.8f, y + size * 0.2f, size * 0.7f, size * 0.4f, 10, 170), Nib.Hair, 0.8f));
    }

    /// <summary>Little curls that make a puff read as foliage.</summary>
    public Patch Leafy(float spacing = 44)
    {
        var pen = Pen;
        using (Inside())
        {
            return Sprinkle(spacing, density: 0.75f, draw: (x, y) =>
            {
                using (pen.At(x, y, pen.Dice.Range(0.8f, 1.2f), pen.Dice.Spread(30)))
                    pen.Line(pen.Dice.Chance() ? Curl : DoubleCurl, Nib.Hair * 1.2f, 0.8f);
            });
        }
    }

    /// <summary>
    /// Unmasked, so tufts root inside the shape while their blades may rise over its edge.
    /// </summary>
    public Patch Grass(float spacing = 70)
    {
        var pen = Pen;
        return Sprinkle(spacing, density: 0.8f, draw: (x, y) =>
        {
            for (int blade = 0, blades = pen.Dice.Int(2, 4); blade < blades; blade++)
            {
                // Centres the tuft on x and fans it out: three blades lean -1, 0 and 1, with feet
                // at -5, 0 and 5 and tips at -9, 2 and 13.
                var lean = blade - (blades - 1) / 2f;
                pen.Line(x + lean * 5, y, x + lean * 11 + 2, y - pen.Dice.Range(11, 21), Nib.Hair * 1.2f, Faint);
            }
        });
    }

    public Patch Ripples(float spacing = 95)
    {
        var pen = Pen;
        // Sprinkle tests only the middle of a ripple, which can be 82 wide at the largest scale,
        // so the mask trims the ends.
        using (Inside())
        {
            return Sprinkle(spacing, density: 0.85f, draw: (x, y) =>
            {
                using (pen.At(x, y, pen.Dice.Range(0.7f, 1.25f)))
                    pen.Line(pen.Dice.Chance(0.6f) ? Wave : Calm, Nib.Hair * 1.2f, Faint);
            });
        }
    }

    /// <summary>Specks: sand, soil, plaster, crumbs.</summary>
    public Patch Speckle(float spacing = 34)
    {
        var pen = Pen;
        return Sprinkle(spacing, density: 0.7f, draw: (x, y) =>
            pen.Line(x, y, x + pen.Dice.Range(1, 5), y + pen.Dice.Spread(1), Nib.Fine, 0.55f));
    }

    /// <summary>Two slanting glints, for glass.</summary>
    public Patch Glint()
    {
        var box = Shape.Bounds;
        // Follows the shorter side up to a limit: a pane 50 by 200 gives 20, and one 200 by 300
        // gives 44 rather than 80.
        var size = Math.Min(44, Math.Min(box.Width, box.Height) * 0.4f);
        using (Inside())
        using (Pen.At(box.Left + box.Width * 0.16f, box.Top + box.Height * 0.14f))
        {
            Pen.Line(0, size * 0.7f, size * 0.6f, 0, Nib.Hair, 0.6f);
            Pen.Line(size * 0.1f, size * 1.1f, size * 0.9f, size * 0.2f, Nib.Hair, 0.6f);
        }

        return this;
    }

    /// <summary>
    /// This curve and those below run equally far either side of x 0, so the pen scales and turns
    /// them about their middle.
    /// </summary>
    private static Shape Curl { get; } = Shape.Path("M-8,-3 q7,12 16,0");

    private static Shape DoubleCurl { get; } = Shape.Path("M-14,-4 q5,12 14,2 q8,9 14,-3");

    private static Shape Wave { get; } = Shape.Path("M-33,0 q11,10 22,0 q11,10 22,0 q11,10 22,0");

    private static Shape Calm { get; } = Shape.Path("M-26,0 q13,-5 26,0 t26,0");
}
