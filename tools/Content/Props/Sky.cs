/*
 * Paints the background of an outdoor scene and supplies things that float in the air. Painting
 * works on the scene's backdrop from far to near: sky, sun, clouds and birds, then two ranges of
 * hills, so each layer covers the one before. The hills must come last because they hide the lower
 * edge of the sky. The remaining props are drawn about their own origin and can be put anywhere.
 */
namespace Purrloom.Content.Props;

/// <summary>What hangs over an outdoor scene, and the land behind it.</summary>
internal static class Sky
{
    /// <summary>Fills the top of the page with sky, clouds and birds, and closes it with hills at the horizon.</summary>
    public static void Paint(Scene scene, float horizon)
    {
        var (pen, dice) = (scene.Backdrop, scene.Dice);
        // The sky goes 200 below the horizon so that no bare page shows where the hills dip.
        pen.Fill(Shape.Rect(Scene.Left, Scene.Left, Scene.Right - Scene.Left, horizon + 200), Tone.Pale)
            .Sprinkle(190, (x, y) => pen.Line($"M{x},{y} h{dice.Range(40, 110)} m-60,14 h50", Nib.Hair, 0.3f), 0.5f);
        pen.Put(dice.Pick(520, 1300, 2900, 3560), 250, Sun);
        for (var x = dice.Range(0, 200); x < Scene.Size; x += dice.Range(330, 520))
        {
            // Math.Max keeps the upper limit above the lower one when the horizon is high on the
            // page. At horizon 300 the difference is only 80, so 150 is used; the bird's range is
            // guarded in the same way.
            pen.Put(x, dice.Range(110, Math.Max(150, horizon - 220)), Cloud, dice.Range(0.7f, 1.15f));
            pen.Put(x + 220, dice.Range(80, Math.Max(120, horizon - 220)), Creatures.FlyingBird, dice.Range(0.6f, 0.9f), dice.Chance());
        }

        // The farther range sits 90 higher and is drawn first, so the nearer one covers its foot.
        Hills(pen, horizon - 90, Tone.Light);
        Hills(pen, horizon, Tone.Pale);
    }

    public static void Cloud(Pen pen)
    {
        float half = pen.Dice.Range(110, 170), height = pen.Dice.Range(75, 105);
        var top = Shape.Curve(-half, 0, -half * 0.6f, -height * 0.5f, -half * 0.1f, -height, half * 0.5f, -height * 0.55f, half, 0);
        var billows = top.Scalloped(76, pen.Dice, 0.42f).Points;
        // The billows run left to right and the flatter base right to left, so their points join
        // into one closed outline.
        pen.Draw(new Shape([.. billows, .. Shape.Line(half, 0, -half, 0).Scalloped(110, pen.Dice, 0.13f).Points]), Tone.Paper, Nib.Fine)
            .Shaded(6, 14, Tone.Pale);
        pen.Line($"M{-half * 0.4f},-26 q14,-22 36,-8 M{half * 0.15f},-22 q16,-18 34,-2", Nib.Hair, 0.6f);
    }

    public static void Sun(Pen pen)
    {
        for (var ray = 0; ray < 16; ray++)
        {
            // Sixteen rays 22.5 degrees apart make a full turn, alternately long and short. They
            // start 92 from the centre, which leaves a gap of 18 round the disc of radius 74.
            Vector2 from = Shape.Polar(92, ray * 22.5f), to = Shape.Polar(ray % 2 == 0 ? 140 : 118, ray * 22.5f);
            pen.Line(from.X, from.Y - 70, to.X, to.Y - 70, Nib.Line);
        }

        pen.Circle(0, -70, 74);
        pen.Line(Shape.Arc(0, -70, 58, 58, 190, 260), Nib.Hair);
    }

    public static void HotAirBalloon(Pen pen)
    {
        pen.Line("M-36,-112 L-34,-50 M36,-112 L34,-50 M-12,-110 L-12,-50 M12,-110 V-50");
        pen.Path("M-36,-112 C-60,-160 -122,-190 -122,-264 C-122,-410 122,-410 122,-264 C122,-190 60,-160 36,-112Z").With(() =>
        {
            pen.Path("M-24,-108 C-110,-230 -100,-350 0,-376 C100,-350 110,-230 24,-108Z", Tone.Mid, Nib.Fine);
            pen.Path("M-9,-108 C-42,-230 -40,-340 0,-376 C40,-340 42,-230 9,-108Z", Tone.Paper, Nib.Fine);
            pen.Draw(Shape.Rope(130, -236, -130, -236, 18).Scalloped(36).Band(-20), Tone.Light, Nib.Fine);
        }).Shaded(22, 0);
        // The collar covers the tops of the ropes and the mouth of the balloon. The rider's head
        // follows, and the basket comes last so that its front hides the neck.
        pen.Round(-40, -118, 80, 14, 5, Tone.Light);
        pen.Put(0, -68, head => Folk.Head(head), 0.7f);
        pen.Poly([-42, -52, 42, -52, 34, 0, -34, 0], Tone.Pale).Wicker(12);
    }

    public static void Kite(Pen pen)
    {
        var tail = Shape.Path("M0,-90 C-30,-50 -10,-20 -70,0");
        pen.Line(tail);
        // The corners are listed so that the outline crosses itself at the tail, which makes two
        // triangles, a bow.
        foreach (var (x, y, _) in tail.Every(36))
            pen.Poly([x - 11, y - 8, x + 11, y + 8, x + 11, y - 8, x - 11, y + 8], Tone.Mid, Nib.Hair);
        pen.Poly([0, -90, -22, -186, 44, -226, 76, -156]);
        pen.Path("M0,-90 L-22,-186 L29,-172Z M44,-226 L76,-156 L29,-172Z", Tone.Mid, Nib.Fine);
    }

    private static void Hills(Pen pen, float y, float tone)
    {
        var knots = new List<float>();
        // Knots are stored flat as x, y pairs and alternate between crest and dip. They start at
        // -300, and since a step is at most 620, the last lies at least 80 beyond Scene.Size. The
        // ridge therefore spans the stretch where YAt is asked for tree positions below.
        for (var (x, up) = (-300f, pen.Dice.Chance()); x < Scene.Size + 700; x += pen.Dice.Range(380, 620), up = !up)
            knots.AddRange([x, y - (up ? pen.Dice.Range(70, 150) : pen.Dice.Range(-20, 20))]);

        var ridge = Shape.Curve([.. knots]);
        // In the flat list knots[0] is the first x and knots[^2] the last, so the base lies
        // straight below the two ends of the ridge.
        pen.Draw(ridge.To(Shape.Line(knots[0], y + 500, knots[^2], y + 500)), tone, Nib.Fine).Grass(110);
        for (var x = 0f; x < Scene.Size; x += pen.Dice.Pick(46, 60, 150, 330))
            pen.Put(x, ridge.YAt(x) + pen.Dice.Range(10, 50), DistantTree, pen.Dice.Range(0.7f, 1.1f));
    }

    private static void DistantTree(Pen pen)
    {
        var tone = pen.Dice.Pick(Tone.Paper, Tone.Light, Tone.Mid);
        pen.Draw(pen.Dice.Chance() ? Shape.Circle(0, -48, 26).Scalloped(20) : Shape.Leaf(0, -14, 84, -90), tone, Nib.Fine);
        pen.Line("M0,0 V-54 M0,-30 l10,-12");
    }
}
