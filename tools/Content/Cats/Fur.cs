namespace Purrloom.Content.Cats;

/// <summary>Draws the parts of a cat's body in the pattern of its fur.</summary>
internal sealed class Fur(Pen pen, Pattern pattern)
{
    public const float Marking = 0.27f;
    public const float Stripe = 0.42f;

    private const float LegWidth = 17;

    public Pen Pen => pen;

    /// <param name="back">The line of the back, with the body on its right; markings hang from it.</param>
    /// <param name="legs">Lines for the legs that flow into the body without an outline between.</param>
    public void Trunk(string outline, string back, string legs = "")
    {
        var trunk = Shape.Path(outline);
        var limbs = legs == "" ? [] : Shape.Paths(legs);
        pen.Merge(Tone.Paper, [trunk, .. limbs.Select(leg => leg.Thick(LegWidth + 4, LegWidth - 2))]);
        using (pen.Inside(trunk))
        {
            foreach (var line in Shape.Paths(back))
                Markings(line);
        }
    }

    /// <summary>Legs with outlines of their own, in front of the body or beyond it.</summary>
    public void Legs(string lines, bool far = false) =>
        pen.Tube(lines, LegWidth + 2, far ? Tone.Pale : Tone.Paper, LegWidth);

    /// <summary>A leg that grows out of the body: its outline is left open at the shoulder.</summary>
    public void Arm(string line)
    {
        var outline = Shape.Path(line).Thick(LegWidth + 3, LegWidth + 1);
        pen.Fill(outline);
        pen.Line(new Shape(outline.Points[..^5], closed: false), Nib.Line * 1.15f);
    }

    public void Tail(string line)
    {
        var spine = Shape.Path(line);
        var dark = pattern is Pattern.Capped or Pattern.Pointed;
        var tail = pen.Draw(spine.Thick(15, 17), dark ? Marking : Tone.Paper);
        using (tail.Inside())
        {
            if (pattern == Pattern.Tabby)
            {
                foreach (var (x, y, angle) in spine.Every(17))
                {
                    using (pen.At(x, y, turn: angle))
                        pen.Shade(Shape.Rect(-3, -11, 6.5f, 22), Stripe);
                }
            }
            else if (pattern is Pattern.Patched or Pattern.Spotted)
            {
                pen.Shade(Shape.Circle(spine.Points[^1].X, spine.Points[^1].Y, 19), Marking);
            }
        }
    }

    /// <summary>A paw seen from above, with its toes pointing down unless turned.</summary>
    public void Paw(float x, float y, float turn = 0)
    {
        using (pen.At(x, y, turn: turn))
        {
            pen.Path("M-12,1 C-13,-11 13,-11 12,1 C12,11 -12,11 -12,1Z", pattern == Pattern.Pointed ? Tone.Light : Tone.Paper);
            pen.Line("M-4,8 V2 M4,8 V2", Nib.Hair * 1.2f);
        }
    }

    /// <summary>A paw seen from below, pads and all.</summary>
    public void Sole(float x, float y, float turn = 0)
    {
        using (pen.At(x, y, turn: turn))
        {
            pen.Oval(0, 0, 13, 15);
            pen.Fill(Shape.Oval(0, 4, 5.4f, 4.6f), Tone.Dark);
            foreach (var (toeX, toeY) in new[] { (-6f, -3.5f), (0, -7), (6, -3.5f) })
                pen.Dot(toeX, toeY, 2.4f, Tone.Dark);
        }
    }

    public void Crease(string lines) => pen.Line(lines, Nib.Line);

    private void Markings(Shape back)
    {
        switch (pattern)
        {
            case Pattern.Tabby:
                foreach (var (x, y, angle) in back.Every(17))
                {
                    using (pen.At(x, y, turn: angle))
                        pen.Shade(Shape.Leaf(0, -12, pen.Dice.Range(30, 37), 90, 0.15f), Stripe);
                }

                break;
            case Pattern.Patched:
                foreach (var (x, y, _) in back.Every(50))
                    pen.Shade(Shape.Oval(x, y, pen.Dice.Range(16, 22), pen.Dice.Range(18, 25)), Marking);
                break;
            case Pattern.Capped:
                pen.Shade(back.Thick(42), Marking);
                break;
            case Pattern.Spotted:
                var inner = false;
                foreach (var (x, y, angle) in back.Every(13))
                {
                    var spot = new Vector2(x, y) + Shape.Polar((inner = !inner) ? 21 : 8, angle + 90);
                    pen.Shade(Shape.Circle(spot.X, spot.Y, pen.Dice.Range(3.6f, 5.6f)), Stripe);
                }

                break;
        }
    }
}
