namespace Purrloom.Content.Places.Workshops;

/// <summary>Wheels, pipes, belts and the machines that are built of them.</summary>
internal static class Gearing
{
    public static void Gear(Pen pen, float x, float y, float radius)
    {
        var (teeth, tooth, tone) =
            ((int)(radius / 11) + 5, Math.Min(26, radius * 0.24f), pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid));
        using var turned = pen.At(x, y, turn: pen.Dice.Range(0, 90));
        var rim = Enumerable.Range(0, 4 * teeth).Select(i => Shape.Polar(i % 4 < 2 ? radius : radius - tooth, 90f * i / teeth));
        pen.Draw(new Shape([.. rim]), tone);
        if (radius > 56)
        {
            var (spokes, round) = (pen.Dice.Int(4, 6), pen.Dice.Chance(0.4f));
            for (var spoke = 0; spoke < spokes; spoke++)
            {
                float from = 360f * spoke / spokes, to = from + 360f / spokes, outer = (radius - tooth) * 0.8f;
                var middle = Shape.Polar(outer * 0.7f, from);
                var window = Shape.Arc(0, 0, outer, outer, from + 7, to - 7)
                    .To(Shape.Arc(0, 0, outer * 0.38f, outer * 0.38f, from + 16, to - 16));
                pen.Draw(round ? Shape.Circle(middle.X, middle.Y, outer * 0.27f) : window, tone + Tone.Mid, Nib.Fine);
            }
        }

        pen.Circle(0, 0, radius * 0.16f + 3, Tone.Dark, Nib.Fine);
    }

    /// <summary>Wheels in mesh, one after another, in the given directions from the first.</summary>
    public static void Train(Pen pen, float x, float y, float radius, params (float Heading, float Radius)[] others)
    {
        Gear(pen, x, y, radius);
        foreach (var (heading, next) in others)
        {
            var step = Shape.Polar(radius + next - 18, heading);
            (x, y, radius) = (x + step.X, y + step.Y, next);
            Gear(pen, x, y, radius);
        }
    }

    public static void Pipe(Pen pen, string route, float width = 44)
    {
        var line = Shape.Path(route);
        pen.Draw(line.Thick(width), pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid));
        foreach (var (x, y, angle) in line.Every(210))
        {
            using (pen.At(x, y, turn: angle))
                pen.Round(-9, -width / 2 - 7, 18, width + 14, 4, Tone.Dark, Nib.Fine);
            if (pen.Dice.Chance(0.22f))
                Gauge(pen, x, y, 36);
            else if (Math.Abs(angle) % 180 < 2)
                pen.Ledge(x + 50, y - width / 2, 200, 150);
        }
    }

    public static void Gauge(Pen pen, float x, float y, float radius)
    {
        pen.Circle(x, y, radius, Tone.Dark);
        pen.Circle(x, y, radius * 0.78f, Tone.Paper, Nib.Hair);
        pen.Line(Shape.Arc(x, y, radius * 0.58f, radius * 0.58f, 170, 370), Nib.Hair);
        var needle = Shape.Polar(radius * 0.66f, pen.Dice.Range(190, 350));
        pen.Line(x, y, x + needle.X, y + needle.Y, Nib.Line);
    }

    public static void Boiler(Pen pen)
    {
        pen.Corner(-170, -80, -1);
        pen.Lurk(-110, -470);
        pen.Put(110, -530, Joinery.Smoke);
        pen.Rect(96, -524, 28, 100, Tone.Dark);
        Rivets(pen, pen.Arch(-170, -520, 340, 520, Tone.Light).Shaded(44, 0).Hatch(170, 0, Nib.Line));
        Gauge(pen, 0, -400, 48);
        pen.Round(-100, -300, 200, 56, 12);
        pen.Text("STEAM", 0, -272, 28);
        Benches.Fire(pen, pen.Arch(-90, -200, 180, 160, Tone.Deep));
        pen.Round(-190, -30, 380, 30, 6, Tone.Dark);
    }

    /// <summary>A machine that sits astride a belt, about 400 wide and 520 high. No two have the same works.</summary>
    public static void Machine(Pen pen, string job)
    {
        var (dice, half) = (pen.Dice, pen.Dice.Range(170, 200));
        pen.Lurk(half * 0.7f, -410);
        switch (dice.Int(0, 2))
        {
            case 0:
                pen.Row(-150, 60, -486, [Tools.Cog, Goods.Ball, Toys.Blocks], 70, -8);
                pen.Poly([-160, -500, 70, -500, 0, -380, -90, -380], Tone.Pale).Stripes(20, Tone.Light, 0);
                pen.Peek(-40, -500);
                break;
            case 1:
                Train(pen, -80, -410, 96, (-14, 58));
                break;
            default:
                for (var x = -130; x < 40; x += 76)
                    pen.Arch(x, -dice.Range(470, 530), 60, 150).Shaded(0, 90, Tone.Mid).Dots(22, 4, Tone.Light);
                break;
        }

        Rivets(pen, pen.Round(-half, -400, 2 * half, 400, dice.Pick(14, 60),
            dice.Pick(Tone.Paper, Tone.Light, Tone.Mid)).Shaded(20, 0));
        pen.Round(-120, -366, 240, 54, 10);
        pen.Text(job, 0, -339, 28, 204);
        var side = dice.Sign();
        pen.Circle(side * 66, -206, 86, Tone.Dark);
        pen.Circle(side * 66, -206, 70, Tone.Pale, Nib.Fine).With(() =>
        {
            if (dice.Chance())
                pen.Put(side * 66, -148, dice.Pick(Toys.All), 0.9f);
            else
                pen.Lurk(side * 66, -152, 130, 130);
        }).Glint();
        Gauge(pen, -side * 96, -256, 36);
        for (var button = 0; button < 6; button++)
            pen.Circle(-side * (62 + button % 3 * 34), -186 + button / 3 * 36, 11, dice.Pick(Tone.Paper, Tone.Deep), Nib.Fine);
        pen.Round(-110, -90, 220, 54, 8, Tone.Dark, Nib.Fine).Hatch(16, 90);
    }

    /// <summary>A belt on legs between two abscissas, carrying things.</summary>
    public static void Conveyor(Pen pen, float left, float right, float floor, IReadOnlyList<Prop> load)
    {
        for (var x = left + 90; x < right - 40; x += 260)
        {
            pen.Perch(x + 130, floor - 4, 220, 104);
            pen.Poly([x - 22, floor, x - 10, floor - 120, x + 10, floor - 120, x + 22, floor], Tone.Mid);
        }

        // The load comes in batches, with room for a cat between them.
        for (var x = left + 30; x < right - 150;)
        {
            var end = Math.Min(right - 30, x + pen.Dice.Range(300, 480));
            if (end < right - 130)
                pen.Perch(end + 44, floor - 154, 190);
            pen.Row(x, end, floor - 152, load, 150, 12, 1.15f);
            x = end + 88;
        }

        pen.Round(left, floor - 154, right - left, 46, 23, Tone.Dark);
        for (var x = left + 24; x < right - 16; x += 46)
            pen.Circle(x, floor - 131, 15, Tone.Paper, Nib.Fine);
    }

    /// <summary>A jointed arm with a tool, which reaches about 330 below its origin.</summary>
    public static void Arm(Pen pen)
    {
        var elbow = pen.Dice.Range(50, 90);
        pen.Put(0, 176, pen.Dice.Pick<Prop>(Tools.Spanner, Tools.Chisel, Tools.Scissors, Tools.Brace), 0.9f);
        pen.Tube($"M0,10 L{elbow},96 M{elbow},96 L0,176", 24, Tone.Light);
        pen.Round(-44, 0, 88, 26, 6, Tone.Dark);
        pen.Circle(elbow, 96, 20, Tone.Dark);
        pen.Circle(0, 176, 17, Tone.Dark);
    }

    /// <summary>Toys that travel on hooks along a rail, whose left end is at the origin.</summary>
    public static void Overhead(Pen pen, float length)
    {
        var toys = pen.Dice.Deck<Prop>(Toys.Robot, Toys.Boat, Toys.Drum, Toys.Engine, Toys.PullDuck);
        for (var x = 70f; x < length - 40; x += 150)
        {
            pen.Line(x, 0, x, 110, Nib.Line);
            if (pen.Dice.Chance(0.3f))
                pen.Put(x, 190, Goods.Bucket, 1.2f);
            else
                pen.Put(x, 170, toys.Deal(), turn: pen.Dice.Spread(6));
            pen.Circle(x, 0, 17, Tone.Dark);
        }
    }

    /// <summary>A glass tank of paint with a dripping spout, which reaches about 260 below its origin.</summary>
    public static void PaintTank(Pen pen)
    {
        var paint = pen.Dice.Pick(Tone.Light, Tone.Mid, Tone.Dark);
        pen.Tube("M0,0 V200", 18, Tone.Dark);
        pen.Round(-54, 36, 108, 140, 40)
            .With(() => pen.Rect(-60, pen.Dice.Range(70, 120), 120, 120, paint, Nib.Hair).Dots(30, 5, Tone.Light)).Glint();
        pen.Draw(Shape.Leaf(0, 250, 30, -90, 0.4f), paint, Nib.Fine);
    }

    public static void Console(Pen pen)
    {
        pen.Lurk(0, -210);
        pen.Line(120, -110, 176, -190, Nib.Bold);
        pen.Circle(178, -196, 15, Tone.Dark);
        Rivets(pen, pen.Box(-110, -200, 220, 200, 50, Tone.Pale));
        for (var x = -58; x <= 58; x += 58)
            Gauge(pen, x, -144, 25);
        pen.Over(Shape.Rect(-78, -90, 156, 56)).Dots(30, 9, Tone.Deep);
    }

    /// <summary>A hook on a chain below its origin, holding a load by its top.</summary>
    public static void Hoist(Pen pen, float drop, Prop load)
    {
        var sketch = pen.Sketch(load);
        pen.Line($"M-14,0 V{drop} M14,0 V{drop}", Nib.Line);
        var floor = drop + 120 + sketch.Bounds.Height;
        pen.Line($"M-130,{floor} L0,{drop + 30} L130,{floor}", Nib.Line);
        pen.Circle(0, drop, 32, Tone.Mid);
        pen.Dot(0, drop, 7);
        pen.Put(-40, floor, sketch);
        pen.Round(-146, floor, 292, 20, 4, Tone.Light);
        pen.Ledge(74, floor, 150);
    }

    public static void Rivets(Pen pen, Patch plate)
    {
        var box = plate.Shape.Bounds;
        var inset = Matrix3x2.CreateScale(1 - 26 / box.Width, 1 - 26 / box.Height, new Vector2(box.MidX, box.MidY));
        foreach (var (x, y, _) in plate.Shape.Transformed(inset).Every(42))
            pen.Dot(x, y, 3.4f, Tone.Deep);
    }
}
