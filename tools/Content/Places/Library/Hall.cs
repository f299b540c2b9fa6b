/*
 * Draws the big fixed parts of a room: floor, galleries, pillars, stairs, windows, doors and floor
 * coverings. Floor and Gallery take the Scene, because they paint its backdrop or add layers of
 * their own; the others take a Pen. Floor has to run before Carpet, since both paint the backdrop
 * and a later floor would cover the carpet. Floor also returns the area that the layouts later
 * pass to Scatter. Carpet and Cordon work in the coordinates of the whole scene, while most other
 * pieces are drawn about a local origin.
 */
namespace Purrloom.Content.Places.Reading;

/// <summary>The architecture of a great room.</summary>
internal static class Hall
{
    /// <summary>
    /// Stands on y 0 and is 84 high, centred on x 0, so moving it to a point puts its foot there.
    /// </summary>
    private static readonly Shape Baluster =
        Shape.Path("M-5,-84 h10 q-2,22 6,44 q4,16 -6,24 v16 h-10 v-16 q-10,-8 -6,-24 q8,-22 6,-44Z");

    /// <summary>A floor from the foot of the back wall to the foot of the page. Returns where things may stand.</summary>
    public static Shape Floor(Scene scene, float top, Action<Patch> finish)
    {
        // Finds how deep the floor must be, in floor units, to climb from the foot of the page to
        // the wall; Scene.Right serves as the bottom edge too. If Back were (0.5, -0.5), a climb
        // of 2000 would need a reach of 4000.
        var (pen, reach) = (scene.Backdrop, (Scene.Right - top) / -Pen.Back.Y);
        // Going back also shifts the floor sideways by this much. The floor starts that far to the
        // left and is that much wider, so its far left corner is not left bare.
        var overhang = reach * Pen.Back.X;
        // The slanted floor is larger than the area it has to fill, so it is clipped to the part
        // below the wall, with 4 units of overlap at the seam.
        using (pen.Inside(Shape.Rect(Scene.Left, top - 4, Scene.Right - Scene.Left, Scene.Size)))
        using (pen.OnTop(Scene.Left - overhang, Scene.Right))
            finish(pen.Rect(0, -reach, Scene.Right - Scene.Left + overhang, reach));
        // Starts 90 below the foot of the wall, so that things scattered later keep clear of it.
        return Shape.Rect(Scene.Left, top + 90, Scene.Right - Scene.Left, Scene.Size);
    }

    /// <summary>A balcony along the wall, with people on it, given by its front edge.</summary>
    public static void Gallery(Scene scene, float left, float right, float y)
    {
        // The balcony's floor lies behind what stands on it. For a gallery at 630 this layer is
        // 550, behind bookcases with their feet at 570.
        scene.Layer(y - 80, pen => pen.Rect(left, y - 70, right - left, 70, Tone.Pale).Planks(24, 0));
        // The front lies 700 further forward, to pass over the furniture of the storey below. For
        // a gallery at 630 it is layer 1330, in front of bookcases at 1270 but behind the stairs
        // at 2080.
        scene.Layer(y + 700, pen =>
        {
            pen.Shade(Shape.Rect(left, y + 40, right - left, 26));
            Prop[] visitors = [.. Readers.All, Books.Trolley, Readers.OnLadder, Books.Tower];
            // Visitors are drawn before the balusters and the rail, which then cover their legs.
            // The rail spans 96 to 79 above the edge and hides the baluster tops at 84.
            pen.Row(left + 20, right - 20, y - 26, visitors, 510, 190);
            for (var x = left + 24; x < right; x += 44)
                pen.Draw(Baluster.Moved(x, y), Tone.Paper, Nib.Fine);
            pen.Round(left, y - 96, right - left, 17, 6, Tone.Light);
            // The band is one cell high, so the grid makes a single row of 56 by 44 cells, and
            // adding 28 and 22 finds the middle of a cell.
            pen.Rect(left, y, right - left, 44).Grid(56, 44, 0, (x, _, _, _) => pen.Circle(x + 28, y + 22, 10, Tone.Light, Nib.Hair));
            for (var x = left + 150; x < right - 80; x += 230)
                pen.Ledge(x, y - 96);
        });
    }

    /// <summary>A fluted pillar.</summary>
    public static void Column(Pen pen, float height)
    {
        var side = pen.Dice.Sign();
        if (pen.Dice.Chance(0.3f))
            pen.Corner(side * 36, -130, side);
        pen.Rect(-38, -height, 76, height).Hatch(15, 90).Shaded(18, 0);
        pen.Round(-52, -36, 104, 36, 6, Tone.Pale);
        pen.Round(-54, -height, 108, 30, 6, Tone.Pale);
        // The scroll is described for the left side and repeated mirrored on the right. Its centre
        // is 32 below the top: -578 on a pillar 610 high.
        pen.BothSides(() => pen.Circle(-48, 32 - height, 20).Pen
            .Line($"M-48,{32 - height} c8,-2 6,10 -2,9 c-12,-2 -8,-20 4,-18", Nib.Hair));
    }

    public static void SpiralStair(Pen pen, float height)
    {
        const float Radius = 190, Rise = 40, Turn = 30;
        // A height of 1430 gives 35 full rises and so 36 steps, the highest at y -1420. Twelve
        // steps of 30 degrees make one full turn and climb 480.
        var steps = Enumerable.Range(0, (int)(height / Rise) + 1)
            .Select(step => (From: Rim(step), To: Rim(step + 1), Y: -step * Rise - 20))
            .ToList();
        // Steps whose outer edge lies behind the pole are drawn before it, and the rest after it,
        // so that the stair appears to wind round. Both passes run from the bottom up.
        steps.Where(step => step.From.Y + step.To.Y < 0).ToList().ForEach(Tread);
        pen.Tube($"M0,-10 V{-height - 110}", 34, Tone.Dark);
        pen.Circle(0, -height - 136, 26);
        steps.Where(step => step.From.Y + step.To.Y >= 0).ToList().ForEach(Tread);

        // The circle is flattened to look seen from slightly above. A step ends at the rim point
        // where the next one begins, so the treads meet without gaps.
        static Vector2 Rim(int step) => Shape.Polar(Radius, 150 - step * Turn) * new Vector2(1, Pen.Squash * 0.7f);

        void Tread((Vector2 From, Vector2 To, float Y) step)
        {
            var (a, b, y) = step;
            pen.Poly([0, y, a.X, a.Y + y, a.X, a.Y + y + 20, 0, y + 20], Tone.Mid);
            pen.Poly([a.X, a.Y + y, b.X, b.Y + y, b.X, b.Y + y + 20, a.X, a.Y + y + 20], Tone.Light);
            pen.Poly([0, y, a.X, a.Y + y, b.X, b.Y + y]);
            // Picks the steps near the far left and right of the turn, where a tread is seen
            // broadside. A step from 30 to 0 degrees sums to about 355, over the limit of 304; one
            // from 60 to 30 sums to about 260 and is passed over.
            if (Math.Abs(a.X + b.X) > Radius * 1.6f)
                pen.Perch((a.X + b.X) * 0.32f, y, 150);
            pen.Line($"M{a.X},{a.Y + y} v-90 M{(a.X + b.X) / 2},{(a.Y + b.Y) / 2 + y} v-110", Nib.Bold);
            // The far end is one Rise higher, which is where the next step's handrail starts.
            pen.Tube($"M{a.X},{a.Y + y - 90} L{b.X},{b.Y + y - 90 - Rise}", 13, Tone.Mid);
        }
    }

    /// <summary>Three lancets under a rose of stained glass: 700 wide and 1080 high.</summary>
    public static void RoseWindow(Pen pen)
    {
        pen.Arch(-350, -1080, 700, 1080, Tone.Light).Stones(1, 70, 44);
        pen.Arch(-310, -1040, 620, 1040);
        pen.Circle(0, -750, 250, Tone.Mid);
        for (var petal = 0; petal < 12; petal++)
        {
            // The pen turns about the middle of the rose for one petal and is restored at the end
            // of the pass. Twelve petals of 30 degrees close the circle, and their even number
            // keeps the two tones alternating all the way round.
            using var turn = pen.At(0, -750, turn: petal * 30);
            pen.Draw(Shape.Leaf(0, -60, 184, -90, 0.24f), petal % 2 == 0 ? Tone.Paper : Tone.Pale);
            pen.Circle(0, -136, 15, Tone.Dark, Nib.Hair);
            pen.Circle(56, -210, 19, Tone.Paper, Nib.Fine);
        }

        pen.Circle(0, -750, 72);
        pen.Put(0, -726, Books.Open);
        for (var x = -190; x <= 190; x += 190)
        {
            pen.Arch(x - 80, -490, 160, 470, Tone.Pale).Net(44);
            pen.Circle(x, -330, 56, Tone.Paper, Nib.Fine);
            pen.Put(x, -290, x < 0 ? Curiosities.Inkwell : x > 0 ? Curiosities.Hourglass : Housewares.Candle, 0.7f);
        }

        pen.Round(-370, -20, 740, 30, 6);
    }

    public static void Portal(Pen pen)
    {
        pen.Arch(-230, -480, 460, 480, Tone.Light).Stones(1, 60, 40);
        pen.Arch(-184, -434, 368, 434, Tone.Pale);
        // Describes the left door, which fills half of the 368-wide opening; its mirror image
        // fills the other half.
        pen.BothSides(() =>
        {
            pen.Rect(-184, -260, 184, 260, Tone.Light);
            pen.Round(-160, -236, 136, 120, 8, Tone.Pale, Nib.Fine).Glint();
            pen.Round(-160, -96, 136, 74, 8, Tone.Pale, Nib.Fine);
            pen.Circle(-13, -108, 8, Tone.Dark, Nib.Fine);
        });
        Housewares.ClockFace(pen, 0, -346, 68);
    }

    /// <summary>A ring of candles on a chain, about the ring's middle.</summary>
    public static void Chandelier(Pen pen, float drop)
    {
        pen.Line($"M0,{-drop} V-170 L-170,0 M0,-170 L170,0 M0,-170 V-40", Nib.Bold);
        pen.Circle(0, -170, 16, Tone.Mid);
        // The far half of the ring goes before the candles and the near half after them, so the
        // candles stand inside it. The candles at 166 stand about 10 higher than those at 104,
        // following the ring's curve.
        pen.Draw(Shape.Arc(0, 0, 180, 40, 180, 360).Band(18), Tone.Dark);
        pen.Perch(0, 34, 200, 170);
        foreach (var x in new[] { -166, -104, 104, 166 })
            pen.Put(x, 36 - Math.Abs(x) * 0.16f, Housewares.Candle, 0.85f);
        pen.Draw(Shape.Arc(0, 0, 180, 40, 180, 0).Band(26), Tone.Light);
        foreach (var (x, y, _) in Shape.Arc(0, 26, 180, 40, 180, 0).Every(44))
            pen.Draw(Shape.Leaf(x, y, 44, 90), Tone.Paper, Nib.Fine);
    }

    /// <summary>A bordered carpet, given by the middle of its front edge. It is drawn on the backdrop.</summary>
    public static void Carpet(Pen pen, float x, float y, float width, float depth)
    {
        using var floor = pen.OnTop(x - width / 2, y);
        // The fringe threads run right across and stick out 18 at both sides; the carpet drawn
        // over them hides the rest.
        for (var thread = 8; thread < depth; thread += 26)
            pen.Line(-18, -thread, width + 18, -thread, Nib.Hair);
        pen.Rect(0, -depth, width, depth, Tone.Light, Nib.Fine).Dots(44, 7);
        // The inner field is inset 44 at the sides and 70 at front and back, so a carpet must be
        // wider than 88 and deeper than 140.
        pen.Rect(44, 70 - depth, width - 88, depth - 140, Tone.Pale, Nib.Fine).Grid(100, 130, 0.5f, (left, top, _, _) =>
            pen.Line(Shape.Star(left + 50, top + 65, 38, 4), Nib.Hair, 0.5f));
    }

    /// <summary>A rope on posts along a left-to-right line.</summary>
    public static void Cordon(Pen pen, Shape line)
    {
        var posts = line.Every(230).ToList();
        // Pairs each post with the next, so a single post gets no rope. Ropes are drawn before the
        // posts, which cover their ends.
        foreach (var (from, to) in posts.Zip(posts.Skip(1)))
            pen.Draw(Shape.Rope(from.X, from.Y - 74, to.X, to.Y - 74, 40).Thick(11), Tone.Dark, Nib.Fine);
        foreach (var (x, y, _) in posts)
        {
            pen.Oval(x, y, 26, 9, Tone.Light);
            pen.Tube($"M{x},{y - 4} v-76", 11);
            pen.Circle(x, y - 90, 13);
        }
    }
}
